using System.Globalization;
using System.Diagnostics;
using Velmara.Desktop;

namespace Velmara.Bench;

/// <summary>
/// The game's start and the floor's (the empty window with the font) laid side by side, each timed cold
/// in fresh processes of their own (`--startup-parts`, `--startup-floor`) that start as the desktop
/// program does: the main thread's steps one after another, with the compiler's share of each, and when
/// each step on the game's start threads (which run while the window opens) ended.
/// </summary>
public static class StartupParts
{
    private const int Runs = 3;

    // The main thread's steps in the order they run, as the game and the floor do them.
    private static readonly (string key, string text)[] Steps =
    {
        ("main", "runtime start to Main"),
        ("begun", "game: the start threads begun (the data folder and the log are opened on one of them)"),
        ("made", "the window object (MonoGame, SDL)"),
        ("device", "the GL device and the native window"),
        ("sized", "the window sized (game: its title from the text tables)"),
        ("loading", "to MonoGame's content call (game: nothing is loaded there)"),
        ("content", "content (floor: the font, at the content call; game: waiting for the start threads, in the first update)"),
        ("renderer", "the renderer (floor: the batch; game: the pictures' store, the renderer, input)"),
        ("update", "to the first draw: the updates (game: the game's second frame) and MonoGame's wait for its first timed frame"),
        ("draw", "the frame's batch built (game: what is left to lay out, glyphs and shapes into the atlas)"),
        ("flush", "the batch handed to GL"),
        ("present", "the first present"),
    };

    private static readonly (string key, string text)[] ThreadSteps =
    {
        ("folder", "data folder, its lock and the log"), ("texts", "text tables"), ("font", "font"), ("pictures", "picture threads made"), ("host", "desktop host"),
        ("sounds", "sound clips read"), ("game", "game with every screen"), ("frame", "its first frame (start-up check, title; its time requests held until the first present)"),
        ("layout", "the title laid out"),
    };

    /// <summary>Runs in the child: prints "startup KEY=MS …" for the game, or for the floor.</summary>
    public static int Child(bool floor)
    {
        // The process start is known only as a wall-clock moment, so this one figure needs the wall clock.
#pragma warning disable RS0030
        double main = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
#pragma warning restore RS0030
        var t = new Dictionary<string, double> { ["main"] = main };
        // The game's data folder (with the offline settings) is the harness's own preparation, left out of the steps.
        var dir = floor ? null : BenchPaths.NewTempDir("parts");
        try
        {
            if (dir is not null)
            {
                File.WriteAllText(Path.Combine(dir, GameSettings.FileName), StartupBench.OfflineSettings);
                Environment.SetEnvironmentVariable("VELMARA_DATA_DIR", dir);
            }
            var timeline = new StartupTimeline(Stopwatch.GetTimestamp());
            if (floor)
            {
                using var window = new StartupFloorWindow(timeline);
                window.Run();
            }
            else
            {
                var start = GameStart.Begin(Velmara.Desktop.LaunchOptions.Parse(Array.Empty<string>()));
                timeline.Mark("begun");
                using var window = new StartupWindow(start, timeline);
                window.Run();
                foreach (var p in start.StepsDoneAt) t["bg-" + p.Key] = p.Value;
            }
            foreach (var p in timeline.Steps) t[p.Key] = p.Value;
            foreach (var p in timeline.Compiling) t["jit-" + p.Key] = p.Value;
            foreach (var p in timeline.Collecting) t["gc-" + p.Key] = p.Value;
            foreach (var p in timeline.Collections) t["gcn-" + p.Key] = p.Value;
            (t["collections"], t["full-collections"], t["allocated-mb"]) = timeline.Heap;
        }
        finally
        {
            if (dir is not null) BenchPaths.TryDelete(dir);
        }
        Console.WriteLine("startup " + string.Join(" ", t.Select(p => p.Key + "=" + p.Value.ToString("R", CultureInfo.InvariantCulture))));
        return 0;
    }

    /// <summary>Runs each child a few times, alternating (the game with its settings: no network), and reports the median of each step.</summary>
    public static void Run(XDisplay display, Report report, HarnessBuild harness)
    {
        var game = new List<Dictionary<string, double>>();
        var floor = new List<Dictionary<string, double>>();
        for (int i = 0; i < Runs; i++)
        {
            foreach (var (side, runs) in new[] { ("--startup-parts", game), ("--startup-floor", floor) })
            {
                if (Once(display, harness, side, out string failure) is not { } parts)
                {
                    report.Detail($"the start-up parts child ({side}) failed: {failure}");
                    return;
                }
                runs.Add(parts);
            }
        }
        double Median(List<Dictionary<string, double>> runs, string key) =>
            Stats.Median(runs.Where(r => r.ContainsKey(key)).Select(r => r[key]).ToList());
        string Cell(List<Dictionary<string, double>> runs, string key)
        {
            if (!runs.Any(r => r.ContainsKey(key))) return "-";
            if (!runs.Any(r => r.ContainsKey("jit-" + key))) return Report.Ms(Median(runs, key));
            string gc = Median(runs, "gcn-" + key) > 0 ? ", collecting " + Report.Ms(Median(runs, "gc-" + key)) : "";
            return Report.Ms(Median(runs, key)) + " (compiling " + Report.Ms(Median(runs, "jit-" + key)) + gc + ")";
        }
        report.Detail($"the main thread's steps timed cold, the floor (the empty window with the font) beside the game (median of {Runs} each, alternating; " +
            harness.Note + "; compiling: the runtime's compiler on the main thread within the step; collecting: the collector's pauses within it, shown where the median run had one):");
        report.Detail($"  {"step",-100} {"floor",-44} game");
        double floorSum = 0, gameSum = 0;
        foreach (var (key, text) in Steps)
        {
            floorSum += floor.Any(r => r.ContainsKey(key)) ? Median(floor, key) : 0;
            gameSum += game.Any(r => r.ContainsKey(key)) ? Median(game, key) : 0;
            report.Detail($"  {text,-100} {Cell(floor, key),-44} {Cell(game, key)}");
        }
        report.Detail($"  {"sum of the steps' medians",-100} {Report.Ms(floorSum),-44} {Report.Ms(gameSum)}");
        string Heap(List<Dictionary<string, double>> runs) =>
            $"{Median(runs, "collections"):0} collections ({Median(runs, "full-collections"):0} full), {Median(runs, "allocated-mb"):0.0} MB allocated";
        report.Detail($"  before the first present, every thread: floor {Heap(floor)}; game {Heap(game)}");
        report.Detail("  on the game's start threads, beside the window's opening, each done at (from Main): " +
            string.Join(", ", ThreadSteps.Where(s => game.Any(r => r.ContainsKey("bg-" + s.key))).Select(s => s.text + " " + Report.Ms(Median(game, "bg-" + s.key)))));
    }

    private static Dictionary<string, double>? Once(XDisplay display, HarnessBuild harness, string side, out string failure)
    {
        var psi = ChildProcess.For(harness.Dll, side);
        display.Prepare(psi);
        psi.Environment["VELMARA_CULTURE"] = "en-US";
        Dictionary<string, double>? parts = null;
        var (code, errors) = ChildProcess.Run(psi, line =>
        {
            if (line.StartsWith("startup ", StringComparison.Ordinal))
                parts = line[8..].Split(' ').Select(p => p.Split('=')).ToDictionary(p => p[0], p => double.Parse(p[1], CultureInfo.InvariantCulture));
        }, TimeSpan.FromMinutes(2));
        failure = $"exit code {code}: {errors}";
        return parts;
    }
}
