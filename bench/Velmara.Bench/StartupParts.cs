using System.Globalization;
using System.Diagnostics;
using Velmara.Desktop;

namespace Velmara.Bench;

/// <summary>
/// What the game does before its first frame that the empty window does not, timed cold in a fresh
/// process of its own (`--startup-parts`) that starts as the desktop program does: the main thread's steps
/// one after another, and when each step on the start threads (which run while the window opens) ended.
/// </summary>
public static class StartupParts
{
    private static readonly (string key, string text)[] Steps =
    {
        ("main", "runtime start to Main"), ("window", "Main to the window's first content call"),
        ("wait", "waiting there for the start threads"), ("renderer", "the pictures' store and the renderer"), ("input", "input"),
        ("frame", "the first update (the game's second frame)"), ("layout", "laying out what the start threads left"),
        ("draw", "drawing the title (glyphs rasterised and uploaded)"), ("present", "the first present"),
    };

    private static readonly (string key, string text)[] ThreadSteps =
    {
        ("texts", "text tables"), ("font", "font"), ("pictures", "picture threads started"), ("host", "desktop host"),
        ("sounds", "sound clips read"), ("game", "game with every screen"), ("frame", "its first frame (start-up check, title, time requests)"),
        ("layout", "the title laid out"),
    };

    /// <summary>Runs in the child: prints "startup KEY=MS …".</summary>
    public static int Child()
    {
        // The process start is known only as a wall-clock moment, so this one figure needs the wall clock.
#pragma warning disable RS0030
        double main = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
#pragma warning restore RS0030
        long begun = Stopwatch.GetTimestamp();
        var dir = BenchPaths.NewTempDir("parts");
        try
        {
            File.WriteAllText(Path.Combine(dir, GameSettings.FileName), StartupBench.OfflineSettings);
            Environment.SetEnvironmentVariable("VELMARA_DATA_DIR", dir);
            var start = GameStart.Begin(Velmara.Desktop.LaunchOptions.Parse(Array.Empty<string>()));
            using var window = new StartupWindow(start, begun);
            window.Run();
            var t = new Dictionary<string, double> { ["main"] = main };
            foreach (var p in window.Steps) t[p.Key] = p.Value;
            foreach (var p in start.StepsDoneAt) t["bg-" + p.Key] = p.Value;
            Console.WriteLine("startup " + string.Join(" ", t.Select(p => p.Key + "=" + p.Value.ToString("R", CultureInfo.InvariantCulture))));
            return 0;
        }
        finally
        {
            BenchPaths.TryDelete(dir);
        }
    }

    /// <summary>Runs the child a few times (with the game's settings: no network) and reports the median of each step.</summary>
    public static void Run(XDisplay display, Report report, HarnessBuild harness)
    {
        var runs = new List<Dictionary<string, double>>();
        for (int i = 0; i < 3; i++)
        {
            var psi = ChildProcess.For(harness.Dll, "--startup-parts");
            display.Prepare(psi);
            psi.Environment["VELMARA_CULTURE"] = "en-US";
            Dictionary<string, double>? parts = null;
            var (code, errors) = ChildProcess.Run(psi, line =>
            {
                if (line.StartsWith("startup ", StringComparison.Ordinal))
                    parts = line[8..].Split(' ').Select(p => p.Split('=')).ToDictionary(p => p[0], p => double.Parse(p[1], CultureInfo.InvariantCulture));
            }, TimeSpan.FromMinutes(2));
            if (parts is null)
            {
                report.Detail($"the start-up parts child failed (exit code {code}): {errors}");
                return;
            }
            runs.Add(parts);
        }
        string Median(string key) => Report.Ms(Stats.Median(runs.Where(r => r.ContainsKey(key)).Select(r => r[key]).ToList()));
        report.Detail("the game's start-up steps timed cold in a replica of the desktop start (median of 3; " + harness.Note +
            "), on the main thread: " + string.Join(", ", Steps.Select(s => s.text + " " + Median(s.key))));
        report.Detail("  on the start threads, beside the window's opening, each done at (from Main): " +
            string.Join(", ", ThreadSteps.Select(s => s.text + " " + Median("bg-" + s.key))));
    }
}
