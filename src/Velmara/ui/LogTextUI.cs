using Velmara.Core;
using Velmara.Widgets;

namespace Velmara.UI;

/// <summary>The one-line floating message: good news in white, errors in red, hidden 2.5 s after the last one.</summary>
public sealed class LogTextUI : UIScreen, INotices
{
    private Label desText = null!;
    private double _hideAt = -1;

    public LogTextUI() : base("LogTextUI") { }

    public override bool IsOverlay => true;

    protected override void Build()
    {
        Root.Interactable = false;
        var pill = UiKit.Panel(Root, "pill", 90, 1380, 900, 110, new Color(10, 10, 12, 220));
        pill.BorderColor = UiKit.Grey;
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
        _hideAt = GlobaleData.Clock.RealtimeSinceStartup + 2.5;
    }

    public void Good(string text) => Show(text, LogType.LogType_good);

    public void Error(string text) => Show(text, LogType.LogType_error);

    public override void Tick()
    {
        if (_hideAt >= 0 && GlobaleData.Clock.RealtimeSinceStartup >= _hideAt)
        {
            _hideAt = -1;
            Hide();
        }
    }
}
