using Velmara.Text;
using Velmara.Widgets;

namespace Velmara.Simulation;

/// <summary>
/// Answers whatever dialog is in front the way a thrifty player would: pay and confirm, skip the
/// videos, leave the detail lists; when the first choice does not close the dialog (money short),
/// the next press tries the next choice; a video it does start (a sponsorship when money is short)
/// is watched to the end and closed. Works only through the widget tree, like a player.
/// </summary>
public sealed class DialogAnswerer : IDialogAnswerer
{
    // Captions by text id, most wanted first.
    private static readonly int[] Preferred = { 91, 34, 201, 225, 455, 242, 443, 32, 224, 116, 59, 60, 153 };
    private static readonly int[] Avoided = { 92, 460, 94, 154 };
    private readonly Game _game;
    private Widget? _lastScreen;
    private string _lastKey = "";
    private int _attempt;

    public DialogAnswerer(Game game) => _game = game;

    public bool Answer()
    {
        // A sponsor video is watched to the end and then closed; until then there is nothing to press.
        var video = _game.SponsorVideoUI;
        if (video.IsShowIng())
        {
            if (video.Rewarded && video.Find("close") is { } close) _game.Ui.Tap(close);
            return true;
        }
        var front = FrontMostInteractive();
        if (front is null) return false;
        var buttons = new List<Button>();
        Collect(front, buttons);
        if (buttons.Count == 0) return false;
        var key = string.Join("|", buttons.Select(b => b.Text));
        if (front == _lastScreen && key == _lastKey) _attempt++;
        else _attempt = 0;
        _lastScreen = front;
        _lastKey = key;
        var choice = Choose(buttons, _attempt);
        if (choice is null) return false;
        var ui = _game.Ui;
        var r = choice.ScreenRect;
        ui.PointerMove(r.X + r.Width / 2, r.Y + r.Height / 2);
        if (!ui.Tap(choice)) choice.Click();
        return true;
    }

    private Widget? FrontMostInteractive()
    {
        var children = _game.Ui.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var c = children[i];
            if (!c.Visible) continue;
            foreach (var s in _game.AllScreens)
                if (s.Root == c && !s.IsOverlay)
                    return IsDialog(s) ? c : null;
        }
        return null;
    }

    private bool IsDialog(UI.UIScreen s) =>
        s == _game.PopBox || s == _game.PayOffbox || s == _game.PoChanUI || s == _game.PeopleListUI || s == _game.MonthSettleUI
        || s == _game.JiaSuSet;

    private static void Collect(Widget w, List<Button> into)
    {
        if (!w.Visible) return;
        if (w is Button b && b.IsInteractableInTree) into.Add(b);
        foreach (var c in w.Children) Collect(c, into);
    }

    private static Button? Choose(List<Button> buttons, int attempt)
    {
        var ranked = new List<Button>();
        foreach (int id in Preferred)
        {
            var text = LgManager.GetLgById(id);
            foreach (var b in buttons)
                if (b.Text == text && !ranked.Contains(b)) ranked.Add(b);
        }
        var avoid = Avoided.Select(LgManager.GetLgById).ToHashSet();
        foreach (var b in buttons)
            if (!ranked.Contains(b) && !b.Text.Contains("视频", StringComparison.Ordinal) && !avoid.Contains(b.Text)) ranked.Add(b);
        foreach (var b in buttons)
            if (!ranked.Contains(b) && !avoid.Contains(b.Text)) ranked.Add(b);
        if (ranked.Count == 0) return null;
        return ranked[Math.Min(attempt, ranked.Count - 1)];
    }
}
