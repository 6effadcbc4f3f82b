using Velmara.Core;
using Velmara.Widgets;

namespace Velmara.UI;

/// <summary>The one-line floating message: good news in white, errors in red, hidden 2.5 s after the last one.</summary>
public sealed class LogTextUI : UIScreen, INotices
{
    // Where the line rests over a screen; over a dialog it moves just above the dialog's box.
    private const float RestY = 1380, TopLimit = 150, Gap = 16;
    private Label desText = null!;
    private Panel pill = null!;
    private double _hideAt = -1;

    public LogTextUI() : base("LogTextUI") { }

    public override bool IsOverlay => true;

    protected override void Build()
    {
        Root.Interactable = false;
        pill = UiKit.Panel(Root, "pill", 90, RestY, 900, 110, new Color(10, 10, 12, 230));
        pill.BorderColor = UiKit.Grey;
        pill.CornerRadius = UiKit.CardRadius;
        desText = UiKit.Label(pill, "text", 20, 0, 860, 110, "", UiKit.BodySize, UiKit.White, HorizontalAlign.Center, wrap: true);
    }

    public string Text => desText.Text;

    public LogType Type { get; private set; }

    /// <summary>Shows a message; a later one replaces it and restarts the 2.5 s.</summary>
    public void Show(string des, LogType type)
    {
        Type = type;
        desText.Text = des;
        desText.Color = UiKit.Of(type == LogType.LogType_error ? UIColor.UIColor_red : UIColor.UIColor_baise);
        Show();
        Place();
        _hideAt = GlobaleData.Clock.RealtimeSinceStartup + 2.5;
    }

    public void Good(string text) => Show(text, LogType.LogType_good);

    public void Error(string text) => Show(text, LogType.LogType_error);
    // The line never covers the front dialog's buttons: it sits above the dialog's box (or below it
    // when the box reaches the top of the canvas), else at its resting place.
    private void Place()
    {
        float y = RestY;
        if (Root.Parent is { } ui && FrontBox(ui) is { } box)
        {
            var b = box.ScreenRect;
            // The picture on the box's corner juts above it: the line keeps clear of the picture too.
            float top = box.Parent?.Find("picture") is { Visible: true } corner && corner.ScreenRect.Y < b.Y ? corner.ScreenRect.Y : b.Y;
            y = top - Gap - pill.Rect.Height >= TopLimit ? top - Gap - pill.Rect.Height : b.Bottom + Gap;
        }
        pill.Rect = pill.Rect with { Y = y };
    }

    private Widget? FrontBox(Widget ui)
    {
        for (int i = ui.Children.Count - 1; i >= 0; i--)
        {
            var screen = ui.Children[i];
            if (!screen.Visible || ReferenceEquals(screen, Root)) continue;
            return screen.Children.FirstOrDefault(c => c.Visible && c.Name == "box");
        }
        return null;
    }

    public override void Tick()
    {
        if (Root.Visible) Place();
        if (_hideAt >= 0 && GlobaleData.Clock.RealtimeSinceStartup >= _hideAt)
        {
            _hideAt = -1;
            Hide();
        }
    }
}
