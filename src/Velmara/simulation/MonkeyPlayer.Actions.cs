using Velmara.Widgets;

namespace Velmara.Simulation;

public sealed partial class MonkeyPlayer
{
    private readonly List<Widget> _targets = new();

    // Mostly blind taps, keys and text; now and then what any player does to keep a game going:
    // back out of a panel, run the clock, pay the month's bill.
    private void Act(UIScreen? front)
    {
        if (front is null) return;
        bool home = front == _game.FuncUI || front == _game.MainUI;
        if (!home && _sameFront > 6 && Chance(40))
        {
            Press(Key.Escape);
            return;
        }
        if (front == _game.FuncUI && _game.TurnBased.IsPause && Chance(50) && front.Find("run") is { } run)
        {
            TapIn(run);
            return;
        }
        if (front == _game.PayOffbox && Chance(40) && front.Find("btn1") is { } pay)
        {
            TapIn(pay);
            return;
        }
        CollectTargets(front.Root);
        int r = _rand.Range(0, 100);
        if (r < 50) TapTarget(front);
        else if (r < 55) DoubleTap(front);
        else if (r < 65) Drag(front);
        else if (r < 70) WheelOver();
        else if (r < 80) TypeText();
        else if (r < 92) Press(Keys[_rand.Range(0, Keys.Length)]);
        else TapAnywhere();
    }

    private bool Chance(int percent) => _rand.Range(0, 100) < percent;

    // Going bankrupt and leaving for the title end a game; the monkey does them, but seldom.
    private bool IsDrastic(UIScreen front, Widget w) =>
        (front == _game.PoChanUI && w.Name == "btn0") || (front == _game.SetUI && w.Name is "backmain" or "endgame");

    // What would end the game being played: bankruptcy, leaving for the title, quitting, loading a slot.
    private bool EndsTheGame(Widget hit)
    {
        for (Widget? w = hit; w is not null; w = w.Parent)
        {
            if (w.Name is "pochan" or "backmain" or "endgame") return true;
            if (w == _game.PoChanUI.Root) return hit.Name == "btn0";
            if (w == _game.SaveFileUI.Root) return _game.SaveFileUI.Mode == UI.SaveType.fetchFile;
        }
        return false;
    }

    private void CollectTargets(Widget w)
    {
        _targets.Clear();
        Collect(w);
    }

    private void Collect(Widget w)
    {
        if (!w.Visible || !w.Interactable) return;
        if ((w is Selectable || w is ScrollView) && !VisibleRect(w).IsEmpty) _targets.Add(w);
        foreach (var c in w.Children) Collect(c);
    }

    private Widget? Pick(Func<Widget, bool>? filter = null)
    {
        var list = filter is null ? _targets : _targets.Where(filter).ToList();
        return list.Count == 0 ? null : list[_rand.Range(0, list.Count)];
    }

    private void TapTarget(UIScreen front)
    {
        var w = Pick();
        if (w is not null && IsDrastic(front, w) && !Chance(15)) w = Pick();
        if (w is not null) TapIn(w);
        else TapAnywhere();
    }

    // Two quick taps that reach the game within one frame, as an impatient double click does.
    private void DoubleTap(UIScreen front)
    {
        if (Pick() is not { } w || IsDrastic(front, w)) return;
        TapIn(w);
        TapIn(w);
    }

    // A press and release at a random point of the widget's visible part; whatever lies on top there takes it.
    private void TapIn(Widget w)
    {
        var r = VisibleRect(w);
        if (r.IsEmpty) return;
        float x = r.X + _rand.Range(0.05f, 0.95f) * r.Width, y = r.Y + _rand.Range(0.05f, 0.95f) * r.Height;
        Note("tap " + w.FullPath + Caption(w));
        Tap(x, y);
    }

    private void TapAnywhere()
    {
        float x = _rand.Range(0f, UiRoot.CanvasWidth), y = _rand.Range(0f, UiRoot.CanvasHeight);
        Note("tap at " + (int)x + "," + (int)y);
        Tap(x, y);
    }

    private void Tap(float x, float y)
    {
        var ui = _game.Ui;
        if (StaysInOneGame && ui.HitTest(x, y) is { } hit && EndsTheGame(hit))
        {
            Note("held back from " + hit.FullPath);
            return;
        }
        ui.PointerMove(x, y);
        ui.PointerDown(x, y);
        ui.PointerUp(x, y);
    }

    // A drag over a list or a slider, in a few moves with frames between them.
    private void Drag(UIScreen front)
    {
        if (Pick(t => t is ScrollView or Slider) is not { } w)
        {
            TapTarget(front);
            return;
        }
        var r = VisibleRect(w);
        float x0 = r.X + _rand.Range(0.1f, 0.9f) * r.Width, y0 = r.Y + _rand.Range(0.1f, 0.9f) * r.Height;
        float x1 = w is Slider ? r.X + _rand.Range(-0.2f, 1.2f) * r.Width : x0;
        float y1 = w is Slider ? y0 : y0 + _rand.Range(-1.5f, 1.5f) * r.Height;
        Note("drag " + w.FullPath + " to " + (int)x1 + "," + (int)y1);
        var ui = _game.Ui;
        ui.PointerMove(x0, y0);
        ui.PointerDown(x0, y0);
        int moves = _rand.Range(2, 8);
        for (int i = 1; i <= moves; i++)
        {
            float t = (float)i / moves;
            ui.PointerMove(x0 + (x1 - x0) * t, y0 + (y1 - y0) * t);
            if (_rand.Range(0, 3) == 0) RunFrames(1);
        }
        ui.PointerUp(x1, y1);
    }

    private void WheelOver()
    {
        var w = Pick(t => t is ScrollView);
        var r = w is null ? new RectF(0, 0, UiRoot.CanvasWidth, UiRoot.CanvasHeight) : VisibleRect(w);
        float notches = _rand.Range(-3, 4);
        Note("wheel " + notches + " over " + (w?.FullPath ?? "the canvas"));
        _game.Ui.PointerMove(r.X + r.Width / 2, r.Y + r.Height / 2);
        _game.Ui.Wheel(notches);
    }

    // Types into the focused field, or first taps a field of the screen; like a paste or key by key.
    private void TypeText()
    {
        if (_game.Ui.Focused is not InputField && Pick(t => t is InputField) is { } field) TapIn(field);
        var text = MonkeyText.Next(_rand);
        Note("type '" + (text.Length > 40 ? text[..40] + "…(" + text.Length + ")" : text) + "'");
        if (text.Length <= 12 && _rand.Range(0, 2) == 0)
            foreach (var ch in text) _game.Ui.TextInput(ch.ToString());
        else _game.Ui.TextInput(text);
    }

    private void Press(Key key)
    {
        Note("key " + key);
        _game.KeyDown(key, KeyModifiers.None);
    }

    // The part of the widget inside the canvas and every clipping ancestor.
    private static RectF VisibleRect(Widget w)
    {
        var r = w.ScreenRect.Intersect(new RectF(0, 0, UiRoot.CanvasWidth, UiRoot.CanvasHeight));
        for (var p = w.Parent; p is not null; p = p.Parent)
            if (p.ClipChildren) r = r.Intersect(p.ScreenRect);
        return r;
    }

    private static string Caption(Widget w) => w switch
    {
        Button b when b.Text.Length > 0 => " '" + b.Text + "'",
        Toggle t when t.Caption.Text.Length > 0 => " '" + t.Caption.Text + "'",
        _ => "",
    };
}
