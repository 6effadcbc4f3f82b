using Velmara.UI.Guide;
using Velmara.Widgets;

namespace Velmara.UI;

/// <summary>
/// The first-game guide's callout: the rest of the canvas dimmed around the widget it points at, a
/// gold frame on that widget, and a card with the step's text, 跳过引导 and (for a step the player
/// only reads) 知道了. Only those two buttons take the pointer, so the clock and every click run on.
/// It shows only while the widget's screen is the front-most one.
/// </summary>
public sealed class GuideUI : UIScreen
{
    private const float Pad = 12, CardW = 1000, CardH = 270, Gap = 24;
    private static readonly Color DimColor = new(0, 0, 0, 140);

    // The dimming draws the eye when a step begins, then lifts so the game can be played in full
    // view while the frame and the card stay.
    private const double DimSeconds = 3, FadeSeconds = 0.15;
    private GuideStep? _dimmedFor;
    private double _stepShownAt;
    private readonly Panel[] _dim = new Panel[4];
    private Panel _spot = null!;
    private Panel _card = null!;
    private Label _text = null!;
    private Button _ok = null!;
    private RectF _placedFor;

    public GuideUI() : base("GuideUI") { }

    public override bool IsOverlay => true;

    protected override void Build()
    {
        _placedFor = default;
        Root.HitTestable = false;
        for (int i = 0; i < _dim.Length; i++)
        {
            _dim[i] = UiKit.Panel(Root, "dim" + i, 0, 0, 0, 0, DimColor);
            _dim[i].HitTestable = false;
        }
        _spot = UiKit.Panel(Root, "spot", 0, 0, 0, 0);
        _spot.HitTestable = false;
        _spot.BorderColor = UiKit.Gold;
        _spot.BorderWidth = 6;
        _spot.CornerRadius = UiKit.ButtonRadius + Pad;
        _card = UiKit.StyleDialog(UiKit.Panel(Root, "card", (1080 - CardW) / 2, 0, CardW, CardH, UiKit.Cell));
        _card.BorderColor = UiKit.Gold;
        _card.HitTestable = false;
        _text = UiKit.Label(_card, "text", 32, 20, CardW - 64, 150, "", UiKit.BodySize, UiKit.White, wrap: true);
        UiKit.Button(_card, "skip", 32, CardH - 96, 280, 72, LgManager.GetLgById(FirstGameGuide.SkipTextId), () => Game.Guide.Skip(), UiKit.SmallSize);
        _ok = UiKit.Button(_card, "ok", CardW - 32 - 280, CardH - 96, 280, 72, LgManager.GetLgById(FirstGameGuide.AcknowledgeTextId),
            () => Game.Guide.Acknowledge(), UiKit.SmallSize, accent: true);
    }

    public override void Tick()
    {
        var game = Game;
        game.Guide.Update();
        var step = game.Guide.Current;
        var target = step is null ? null : step.Target(game);
        if (step is null || target is not { IsVisibleInTree: true } || !FrontScreen.Holds(game, target))
        {
            if (Root.Visible) Hide();
            return;
        }
        if (!Root.Visible || Root.Parent?.Children[^1] != Root) Show();
        Place(game, target, step);
        Dim(step);
    }

    private void Dim(GuideStep step)
    {
        double now = GlobaleData.Clock.RealtimeSinceStartup;
        if (!ReferenceEquals(step, _dimmedFor))
        {
            _dimmedFor = step;
            _stepShownAt = now;
        }
        double left = 1 - Math.Clamp((now - _stepShownAt - DimSeconds) / FadeSeconds, 0, 1);
        foreach (var band in _dim)
        {
            band.Visible = left > 0;
            band.Background = DimColor.WithAlpha((byte)(DimColor.A * left));
        }
    }

    private void Place(Core.Game game, Widget targetWidget, GuideStep step)
    {
        var target = targetWidget.ScreenRect;
        var spot = new RectF(target.X - Pad, target.Y - Pad, target.Width + 2 * Pad, target.Height + 2 * Pad);
        _spot.Rect = spot;
        // Four bands around the spotlight: above, below, left and right of it.
        _dim[0].Rect = new RectF(0, 0, UiRoot.CanvasWidth, Math.Max(0, spot.Y));
        _dim[1].Rect = new RectF(0, spot.Bottom, UiRoot.CanvasWidth, Math.Max(0, UiRoot.CanvasHeight - spot.Bottom));
        _dim[2].Rect = new RectF(0, spot.Y, Math.Max(0, spot.X), spot.Height);
        _dim[3].Rect = new RectF(spot.Right, spot.Y, Math.Max(0, UiRoot.CanvasWidth - spot.Right), spot.Height);
        // Placing the card walks the screen's buttons, so it is redone only when the spotlight moves.
        if (spot != _placedFor)
        {
            _placedFor = spot;
            _card.Rect = _card.Rect with { Y = CardY(game, targetWidget, spot) };
        }
        _text.Text = LgManager.GetLgById(step.TextId);
        _ok.Visible = step.Acknowledge;
    }

    // The card sits where it covers none of the front screen's buttons, so it takes no click the
    // player means for the game: beside the target's group first, else the first free band.
    private float CardY(Core.Game game, Widget target, RectF spot)
    {
        var group = target.Parent is { } p && p.Rect.Height < UiRoot.CanvasHeight / 2 ? p.ScreenRect : spot;
        float below = Math.Max(group.Bottom, spot.Bottom) + Gap, above = Math.Min(group.Y, spot.Y) - Gap - CardH;
        var buttons = Buttons(game, target).ToList();
        bool Free(float y) => y >= Gap && y + CardH <= UiRoot.CanvasHeight - Gap
            && !new RectF(0, y, UiRoot.CanvasWidth, CardH).Intersects(spot)
            && !buttons.Any(b => b.Intersects(new RectF(_card.Rect.X, y, CardW, CardH)));
        foreach (var y in new[] { below, above }.Concat(Enumerable.Range(0, (int)(UiRoot.CanvasHeight / 8)).Select(i => i * 8f)))
            if (Free(y)) return y;
        return Math.Clamp(spot.Y < UiRoot.CanvasHeight / 2 ? below : above, Gap, UiRoot.CanvasHeight - CardH - Gap);
    }

    private static IEnumerable<RectF> Buttons(Core.Game game, Widget target)
    {
        var screen = game.AllScreens.First(s => s.Root.IsAncestorOf(target));
        var stack = new Stack<Widget>();
        stack.Push(screen.Root);
        while (stack.Count > 0)
        {
            var w = stack.Pop();
            if (!w.Visible) continue;
            if (w is Selectable && w.IsInteractableInTree) yield return w.ScreenRect;
            else foreach (var c in w.Children) stack.Push(c);
        }
    }
}
