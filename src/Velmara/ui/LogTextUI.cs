using Velmara.Core;

namespace Velmara.UI;

/// <summary>The one-line floating message: good news in white, errors in red, hidden after 2.5 s.</summary>
public sealed class LogTextUI : UIScreen
{
    private double _hideAt = -1;

    public LogTextUI() : base("LogTextUI") { }

    public string Text { get; private set; } = "";

    public LogType Type { get; private set; }

    /// <summary>Shows a message; a later one replaces it and restarts the 2.5 s.</summary>
    public void Show(string des, LogType type)
    {
        Text = des;
        Type = type;
        Show();
        _hideAt = GlobaleData.Clock.RealtimeSinceStartup + 2.5;
    }

    public override void Tick()
    {
        if (_hideAt >= 0 && GlobaleData.Clock.RealtimeSinceStartup >= _hideAt)
        {
            _hideAt = -1;
            Hide();
        }
    }
}
