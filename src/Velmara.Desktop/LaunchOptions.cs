using System.Globalization;

namespace Velmara.Desktop;

/// <summary>Command-line options of the desktop program, parsed from one table that also writes the help.</summary>
public sealed class LaunchOptions
{
    /// <summary>Print the help and stop.</summary>
    public bool Help { get; private set; }

    /// <summary>Print the version and stop.</summary>
    public bool Version { get; private set; }

    /// <summary>Years of headless simulation, when that was asked for instead of the window.</summary>
    public int? SimulateYears { get; private set; }

    /// <summary>The simulation's strategy.</summary>
    public string Strategy { get; private set; } = "basic";

    /// <summary>The simulation's random seed.</summary>
    public int Seed { get; private set; } = 1;

    /// <summary>A script to play (scripted mode for the window tests).</summary>
    public string? ScriptPath { get; private set; }

    /// <summary>Where scripted screenshots go.</summary>
    public string ScreenshotDir { get; private set; } = ".";

    /// <summary>Run frames as fast as the machine allows instead of 60 per second.</summary>
    public bool Fast { get; private set; }

    /// <summary>Initial window size, when given.</summary>
    public int? Width { get; private set; }
    public int? Height { get; private set; }

    /// <summary>Benchmark: print "first-frame" once the title screen has been presented, then quit.</summary>
    public bool FirstFrameExit { get; private set; }

    /// <summary>Benchmark: run a bare window that loads the font and draws one line instead of the game.</summary>
    public bool EmptyWindow { get; private set; }

    /// <summary>Tests: draw what lies beneath a dialog anew every frame instead of keeping it drawn.</summary>
    public bool NoKeptBackdrop { get; private set; }

    /// <summary>The language for this run ("--lang zh|en"), over the stored preference.</summary>
    public Velmara.Text.GameLanguage? Language { get; private set; }

    /// <summary>The strategies the simulation knows.</summary>
    public static readonly string[] Strategies = ["basic", "idle", "grow", "fast"];

    /// <summary>The largest window side accepted on the command line.</summary>
    public const int MaxWindowSide = 16384;

    /// <summary>Reads the arguments; a wrong one throws <see cref="LaunchOptionsException"/> saying what was wrong.</summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var o = new LaunchOptions();
        for (int i = 0; i < args.Count; i++)
        {
            var option = Table.FirstOrDefault(t => t.Name == args[i])
                ?? throw new LaunchOptionsException("unknown option '" + args[i] + "'");
            string? value = null;
            if (option.Value is not null)
            {
                if (i + 1 >= args.Count) throw new LaunchOptionsException(option.Name + " needs a value: " + option.Value);
                value = args[++i];
            }
            option.Apply(o, value ?? "");
        }
        if (o.SimulateYears is null && (args.Contains("--strategy") || args.Contains("--seed")))
            throw new LaunchOptionsException("--strategy and --seed belong to --simulate");
        return o;
    }

    /// <summary>The help text: one line per option, then where the game keeps its data.</summary>
    public static string HelpText()
    {
        var lines = new List<string>
        {
            "Velmara " + Core.GlobaleData.GameVersionNumber + " - a hospital-management game",
            "",
            "usage: Velmara [options]",
            "",
            "options:",
        };
        int width = Table.Max(t => Usage(t).Length);
        lines.AddRange(Table.Select(t => "  " + Usage(t).PadRight(width) + "  " + t.Help));
        lines.Add("");
        lines.Add("data folder (saves, achievements, preferences, settings.json, logs):");
        lines.Add("  $VELMARA_DATA_DIR when set, else the user's data folder:");
        lines.Add("    Linux    $XDG_DATA_HOME/Velmara (normally ~/.local/share/Velmara)");
        lines.Add("    Windows  %LOCALAPPDATA%\\Velmara");
        lines.Add("    macOS    ~/Library/Application Support/Velmara");
        lines.Add("  here: " + Platform.DataFolder.DefaultPath());
        return string.Join(Environment.NewLine, lines);
    }

    private static string Usage(OptionSpec t) => t.Value is null ? t.Name : t.Name + " " + t.Value;

    private static int PositiveInt(string name, string value, int max)
    {
        if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n < 1 || n > max)
            throw new LaunchOptionsException(name + " wants a whole number from 1 to " + max + ", not '" + value + "'");
        return n;
    }

    private static readonly OptionSpec[] Table =
    [
        new("--help", null, "show this help and exit", (o, _) => o.Help = true),
        new("--version", null, "show the game's version and exit", (o, _) => o.Version = true),
        new("--size", "WxH", "open the window at this size in pixels, e.g. 540x960", (o, v) =>
        {
            var wh = v.Split('x');
            if (wh.Length != 2) throw new LaunchOptionsException("--size wants WIDTHxHEIGHT, e.g. 540x960, not '" + v + "'");
            o.Width = PositiveInt("--size", wh[0], MaxWindowSide);
            o.Height = PositiveInt("--size", wh[1], MaxWindowSide);
        }),
        new("--simulate", "YEARS", "play YEARS game years headless and print the monthly ledger (no window)",
            (o, v) => o.SimulateYears = PositiveInt("--simulate", v, 100_000)),
        new("--strategy", "NAME", "the simulation's way of playing: " + string.Join(", ", Strategies) + " (default basic)",
            (o, v) => o.Strategy = Strategies.Contains(v) ? v
                : throw new LaunchOptionsException("--strategy wants one of " + string.Join(", ", Strategies) + ", not '" + v + "'")),
        new("--seed", "N", "the simulation's random seed (default 1)", (o, v) =>
            o.Seed = int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int s) ? s
                : throw new LaunchOptionsException("--seed wants a whole number, not '" + v + "'")),
        new("--script", "FILE", "play a list of commands against the window (scripted mode, for tests)", (o, v) => o.ScriptPath = v),
        new("--screenshots", "DIR", "where the script's screenshots go (default: the current folder)", (o, v) => o.ScreenshotDir = v),
        new("--lang", "zh|en", "play in Chinese or English this time (the settings panel keeps a choice)", (o, v) =>
            o.Language = Velmara.Text.LgManager.TryParseLanguage(v, out var language) ? language
                : throw new LaunchOptionsException("--lang wants zh or en, not '" + v + "'")),
        new("--fast", null, "run frames as fast as the machine allows instead of 60 a second", (o, _) => o.Fast = true),
        new("--first-frame-exit", null, "benchmark: report the first drawn title frame, then quit", (o, _) => o.FirstFrameExit = true),
        new("--empty-window", null, "benchmark: an empty window with the font instead of the game", (o, _) => o.EmptyWindow = true),
        new("--no-kept-backdrop", null, "tests: draw the screens beneath a dialog anew every frame instead of keeping them drawn",
            (o, _) => o.NoKeptBackdrop = true),
    ];

    private sealed record OptionSpec(string Name, string? Value, string Help, Action<LaunchOptions, string> Apply);
}
