using System.Globalization;
using System.Text.RegularExpressions;
using Velmara.Widgets;

namespace Velmara.Platform;

/// <summary>
/// The scripted "play-until PATH TEXT": runs the clock and answers every dialog until the label
/// shows the text. A date ("1年10月20日") is compared as a date, so a day the game has already
/// passed stops the play too; a play that runs longer than its bound of game days,
/// or whose game day stands still, fails with a message saying where it stood.
/// </summary>
public sealed partial class ScriptPlayUntil
{
    /// <summary>The longest play one line may ask for, in game days (ten years).</summary>
    public const int MaxGameDays = 3600;

    /// <summary>Frames the game day may stand still (a dialog nobody can answer) before the play fails.</summary>
    public const int MaxStillFrames = 20000;

    private readonly Game _game;
    private readonly string _path;
    private readonly string _text;
    private readonly int? _targetDay;
    private readonly IDialogAnswerer _answerer;
    private readonly int _startDay;
    private readonly int _maxDays;
    private int _lastDay;
    private int _stillFrames;

    public ScriptPlayUntil(Game game, IDialogAnswerer answerer, string path, string text, int maxDays = MaxGameDays)
    {
        _maxDays = maxDays;
        _game = game;
        _path = path;
        _text = text;
        _targetDay = DayOf(text);
        _answerer = answerer;
        _startDay = _lastDay = game.GameDataManager.Day;
    }

    /// <summary>One frame of play: true once the goal is reached and the clock is paused again.</summary>
    public bool Step(Func<string, Widget> need, Action<Widget> click)
    {
        CheckBounds();
        if (_answerer.Answer()) return false;
        var run = need("FuncUI/run");
        var label = _game.Ui.Find(_path) as Label;
        bool reached = label is { IsVisibleInTree: true } && Reached(label.Text);
        // The run button both starts and pauses the clock: running until the goal, paused at it.
        if (reached != _game.TurnBased.IsPause) click(run);
        if (reached && label is not null && !label.Text.Contains(_text, StringComparison.Ordinal))
            Log.Info("play-until " + _text + ": already passed, stopped at " + label.Text);
        return reached;
    }

    private bool Reached(string shown)
    {
        if (_targetDay is not { } target) return shown.Contains(_text, StringComparison.Ordinal);
        return DayOf(shown) is { } day && day >= target;
    }

    private void CheckBounds()
    {
        int day = _game.GameDataManager.Day;
        if (day != _lastDay)
        {
            _lastDay = day;
            _stillFrames = 0;
        }
        else if (++_stillFrames > MaxStillFrames)
            throw new ScriptFailure("game day " + Shown() + " stood still for " + MaxStillFrames + " frames while playing until " + _text);
        if (day - _startDay > _maxDays)
            throw new ScriptFailure(_text + " not reached after " + _maxDays + " game days; " + _path + " shows '" + Shown() + "'");
    }

    private string Shown() => (_game.Ui.Find(_path) as Label)?.Text ?? "(no label " + _path + ")";

    /// <summary>The game day of the first "Y年M月D日" in a text (360-day years of 30-day months), or null.</summary>
    public static int? DayOf(string text)
    {
        var m = DatePattern().Match(text);
        if (!m.Success) return null;
        int year = int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
        int month = int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture);
        int day = int.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture);
        if (year < 1 || month is < 1 or > 12 || day is < 1 or > 30) return null;
        return (year - 1) * 360 + (month - 1) * 30 + day;
    }

    [GeneratedRegex(@"(\d{1,6})年(\d{1,2})月(\d{1,2})日")]
    private static partial Regex DatePattern();
}
