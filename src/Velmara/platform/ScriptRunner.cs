using System.Globalization;
using Velmara.Widgets;

namespace Velmara.Platform;

/// <summary>
/// Plays a script against the running game, one command per frame: clicks on named widgets,
/// typing, keys, frame steps, waits and screenshots. The desktop program's scripted mode and the
/// headless tests tell the same story through it.
/// </summary>
public sealed class ScriptRunner
{
    private readonly Game _game;
    private readonly List<string> _lines;
    private readonly Action<string> _screenshot;
    private readonly Action<string[]> _hostCommand;
    private ScriptPlayUntil? _playUntil;
    private readonly IDialogAnswerer? _answerer;
    private int _next;
    private int _waitFrames;
    private int _waitBudget;

    /// <param name="answerer">Answers the dialogs during play-until; a script without play-until needs none.</param>
    public ScriptRunner(Game game, IEnumerable<string> lines, Action<string> screenshot, Action<string[]>? hostCommand = null,
        IDialogAnswerer? answerer = null)
    {
        _game = game;
        _lines = lines.Select(l => l.Trim()).Where(l => l.Length > 0 && !l.StartsWith('#')).ToList();
        _screenshot = screenshot;
        _hostCommand = hostCommand ?? (_ => { });
        _answerer = answerer;
    }

    /// <summary>The script has run to its end (or failed).</summary>
    public bool Finished => Failed is not null || _next >= _lines.Count;

    /// <summary>Why the script stopped early, if it did.</summary>
    public string? Failed { get; private set; }

    /// <summary>The most game days one play-until line may run before it fails.</summary>
    public int PlayUntilMaxDays { get; set; } = ScriptPlayUntil.MaxGameDays;

    /// <summary>The host should close the program.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Runs the script's work for one frame, before the game's own frame.</summary>
    public void Step()
    {
        if (Finished) return;
        if (_waitFrames > 0)
        {
            _waitFrames--;
            return;
        }
        var line = _lines[_next];
        var parts = line.Split(' ', 3, StringSplitOptions.RemoveEmptyEntries);
        try
        {
            if (Run(parts))
            {
                _next++;
                _playUntil = null;
            }
        }
        catch (Exception e) when (e is ScriptFailure or FormatException or ArgumentException)
        {
            Failed = "line '" + line + "': " + e.Message;
            Log.Error("script failed: " + Failed);
        }
    }

    // True when the command is complete; false to run it again next frame (waits).
    private bool Run(string[] p)
    {
        var ui = _game.Ui;
        switch (p[0])
        {
            case "frames":
                _waitFrames = Math.Max(0, Int(p, 1) - 1);
                return true;
            case "click":
                ClickAt(ui, Need(ui, Arg(p, 1)));
                return true;
            case "click-if":
                // Clicks only what is there to click: a player who looks before acting.
                if (ui.Find(Arg(p, 1)) is { IsVisibleInTree: true } maybe && IsUncovered(ui, maybe)) ClickAt(ui, maybe);
                return true;
            case "type":
                var target = Need(ui, Arg(p, 1));
                ClickAt(ui, target);
                ui.TextInput(p.Length > 2 ? p[2] : "");
                return true;
            case "key":
                var key = Enum.Parse<Key>(Arg(p, 1), true);
                _game.KeyDown(key, KeyModifiers.None);
                return true;
            case "wait":
                return Wait(() => ui.Find(Arg(p, 1)) is { IsVisibleInTree: true }, p);
            case "waittext":
                return Wait(() => ui.Find(Arg(p, 1)) is Label l && l.IsVisibleInTree && l.Text.Contains(p.Length > 2 ? p[2] : "", StringComparison.Ordinal), p);
            case "play-until":
                if (_answerer is null) throw new ScriptFailure("play-until needs a dialog answerer");
                _playUntil ??= new ScriptPlayUntil(_game, _answerer, Arg(p, 1), p.Length > 2 ? p[2] : "", PlayUntilMaxDays);
                return _playUntil.Step(path => Need(ui, path), w => ClickAt(ui, w));
            case "input":
                // Real input from outside the program (the window tests drive X): the request goes to
                // the log, with a widget's centre in canvas units, once the widget can be used; a
                // later line waits for its effect.
                if (InputRequest(ui, p) is not { } request) return Wait(() => false, p);
                _waitBudget = 0;
                Log.Info("script input " + request);
                return true;
            case "locate":
                var located = Need(ui, Arg(p, 1)).ScreenRect;
                Log.Info(string.Format(CultureInfo.InvariantCulture, "script locate {0} {1:0.##} {2:0.##} {3:0.##} {4:0.##}",
                    p[1], located.X, located.Y, located.Width, located.Height));
                return true;
            case "wait-gone":
                return Wait(() => ui.Find(Arg(p, 1)) is not { IsVisibleInTree: true }, p);
            case "wait-scrolled":
                return Wait(() => ui.Find(Arg(p, 1)) is ScrollView { ScrollOffset: > 0 }, p);
            case "expect":
                // A label's text, or a switch's state: expect SetUI/music off
                var expected = p.Length > 2 ? p[2] : "";
                switch (ui.Find(Arg(p, 1)))
                {
                    case Toggle t:
                        if ((t.IsOn ? "on" : "off") != expected) throw new ScriptFailure("switch is " + (t.IsOn ? "on" : "off"));
                        return true;
                    case Label label:
                        if (!label.Text.Contains(expected, StringComparison.Ordinal)) throw new ScriptFailure("text is '" + label.Text + "'");
                        return true;
                    default:
                        throw new ScriptFailure("no label " + p[1]);
                }
            case "screenshot":
                _screenshot(Arg(p, 1));
                return true;
            case "quit":
                QuitRequested = true;
                _next = _lines.Count;
                return true;
            default:
                _hostCommand(p);
                return true;
        }
    }

    // "click PATH" and "wheel PATH N" name a widget, sent on as its centre (null until it is visible
    // and nothing covers it); "key NAME", "type TEXT" and "resize W H" go on as they are.
    private static string? InputRequest(UiRoot ui, string[] p)
    {
        var verb = Arg(p, 1);
        var rest = p.Length > 2 ? p[2] : "";
        if (verb is not ("click" or "wheel")) return rest.Length > 0 ? verb + " " + rest : verb;
        var args = rest.Split(' ', 2, StringSplitOptions.RemoveEmptyEntries);
        if (args.Length == 0) throw new ScriptFailure("missing argument");
        if (ui.Find(args[0]) is not { IsVisibleInTree: true } w || !IsUncovered(ui, w)) return null;
        var r = w.ScreenRect;
        return string.Format(CultureInfo.InvariantCulture, "{0} {1:0.##} {2:0.##}{3}",
            verb, r.X + r.Width / 2, r.Y + r.Height / 2, args.Length > 1 ? " " + args[1] : "");
    }

    private bool Wait(Func<bool> condition, string[] p, int budget = 20000)
    {
        if (_waitBudget == 0) _waitBudget = budget;
        if (condition())
        {
            _waitBudget = 0;
            return true;
        }
        if (--_waitBudget <= 0) throw new ScriptFailure("timed out waiting for " + string.Join(' ', p.Skip(1)));
        return false;
    }

    private static bool IsUncovered(UiRoot ui, Widget w)
    {
        var r = w.ScreenRect;
        var hit = ui.HitTest(r.X + r.Width / 2, r.Y + r.Height / 2);
        return hit is not null && (hit == w || w.IsAncestorOf(hit));
    }

    private static void ClickAt(UiRoot ui, Widget w)
    {
        var r = w.ScreenRect;
        float x = r.X + r.Width / 2, y = r.Y + r.Height / 2;
        var hit = ui.HitTest(x, y);
        if (hit is null || (hit != w && !w.IsAncestorOf(hit)))
            throw new ScriptFailure(w.FullPath + " is covered by " + (hit?.FullPath ?? "nothing"));
        ui.PointerMove(x, y);
        ui.PointerDown(x, y);
        ui.PointerUp(x, y);
    }

    private static Widget Need(UiRoot ui, string path)
    {
        var w = ui.Find(path) ?? throw new ScriptFailure("no widget " + path);
        if (!w.IsVisibleInTree) throw new ScriptFailure(path + " is not visible");
        return w;
    }

    private static string Arg(string[] p, int i) => p.Length > i ? p[i] : throw new ScriptFailure("missing argument");

    private static int Int(string[] p, int i) => int.Parse(Arg(p, i), CultureInfo.InvariantCulture);
}
