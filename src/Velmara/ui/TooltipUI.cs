using Velmara.Widgets;

namespace Velmara.UI;

/// <summary>
/// The hover tooltip: half a second after the pointer comes to rest on a button or a top-bar figure
/// of the front-most screen, one line says what it is and does, next to the pointer. A press or a
/// move to something else hides it; it never takes the pointer itself.
/// </summary>
public sealed class TooltipUI : UIScreen
{
    public const double Delay = 0.5;
    private const float TextSize = 28, PadX = 22, H = 64, Offset = 36;
    private Panel _box = null!;
    private Label _text = null!;
    private Widget? _over;
    private int _overText;
    private double _since;
    private Vector2F _lastPointer = new(-1, -1);
    private int _framesStill;

    public TooltipUI() : base("TooltipUI") { }

    public override bool IsOverlay => true;

    protected override void Build()
    {
        Root.HitTestable = false;
        _box = UiKit.Panel(Root, "box", 0, 0, 100, H, new Color(14, 14, 18, 240));
        UiKit.StyleCard(_box);
        _box.BorderColor = UiKit.Gold;
        _box.HitTestable = false;
        _text = UiKit.Label(_box, "text", PadX, 0, 100, H, "", TextSize, UiKit.White);
    }

    /// <summary>The tooltip's text while it shows.</summary>
    public string Text => IsShowIng() ? _text.Text : "";

    public override void Tick()
    {
        var game = Game;
        var ui = game.Ui;
        var pointer = ui.PointerPosition;
        double now = GlobaleData.Clock.RealtimeSinceStartup;
        // The search walks the screens' trees, so it runs when the pointer moves and a few times a second.
        if (pointer != _lastPointer || ui.Pressed is not null || ++_framesStill % 10 == 0)
        {
            _lastPointer = pointer;
            var (over, textId) = ui.Pressed is null ? Under(game, pointer) : (null, 0);
            if (over != _over)
            {
                _over = over;
                _overText = textId;
                _since = now;
                if (Root.Visible) Hide();
            }
        }
        if (_over is null)
        {
            if (Root.Visible) Hide();
            return;
        }
        if (!Root.Visible && now - _since >= Delay) Place(LgManager.GetLgById(_overText), pointer);
    }

    private void Place(string text, Vector2F pointer)
    {
        _text.Text = text;
        float w = Math.Min(UiRoot.CanvasWidth - 40, EstimateWidth(text) + 2 * PadX);
        _text.Rect = new RectF(PadX, 0, w - 2 * PadX, H);
        float x = Math.Clamp(pointer.X - w / 2, 20, UiRoot.CanvasWidth - 20 - w);
        float y = pointer.Y + Offset + H < UiRoot.CanvasHeight - 20 ? pointer.Y + Offset : pointer.Y - Offset - H;
        _box.Rect = new RectF(x, y, w, H);
        Show();
    }

    // Wide (CJK) characters take a full em, the rest about half of one.
    private static float EstimateWidth(string text) => text.Sum(c => c < 0x2E80 ? TextSize * 0.56f : TextSize);

    // What the pointer is really over (the widget a press would reach) or the nearest of its
    // parents with a tooltip, on the front-most screen only.
    private static (Widget?, int) Under(Core.Game game, Vector2F p)
    {
        var hit = game.Ui.HitTest(p.X, p.Y);
        if (hit is null || !FrontScreen.Holds(game, hit)) return (null, 0);
        var screen = game.AllScreens.FirstOrDefault(s => s.Root.IsAncestorOf(hit));
        if (screen is null) return (null, 0);
        for (Widget? w = hit; w is not null && w != screen.Root; w = w.Parent)
            if (TextOf(screen.ScreenName, w) is { } textId) return (w, textId);
        return (null, 0);
    }

    private static int? TextOf(string screen, Widget w)
    {
        foreach (var (s, path, textId) in TooltipTable.Entries)
            if (s == screen && EndsWith(w, path)) return textId;
        return null;
    }

    // Whether the widget's path ends with the given names ("doctor/peixun" matches ".../doctor/peixun").
    private static bool EndsWith(Widget w, string path)
    {
        Widget? at = w;
        var names = path.Split('/');
        for (int i = names.Length - 1; i >= 0; i--, at = at.Parent)
            if (at is null || at.Name != names[i]) return false;
        return true;
    }
}
