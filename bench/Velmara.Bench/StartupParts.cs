using System.Globalization;
using System.Diagnostics;

namespace Velmara.Bench;

/// <summary>
/// What the game does before its first frame that the empty window does not, each step timed cold in a
/// fresh process of its own (`--startup-parts`), in the order the desktop program does them.
/// </summary>
public static class StartupParts
{
    private static readonly (string key, string text)[] Steps =
    {
        ("main", "runtime start to Main"), ("window", "Main to the window's first content call"), ("font", "loading the font"),
        ("renderer", "the renderer and pictures"), ("host", "the desktop host (device id, HTTP, sound)"),
        ("texts", "loading the text tables"), ("game", "creating the game (every screen built)"), ("input", "input"),
        ("frame", "the first game frame (start-up check, title screen with its music, time requests)"),
        ("layout", "laying out the title screen's texts"), ("draw", "drawing it (glyphs rasterised and uploaded)"),
        ("present", "the first present"),
    };

    /// <summary>Runs in the child: prints "startup KEY=MS …".</summary>
    public static int Child()
    {
        // The process start is known only as a wall-clock moment, so this one figure needs the wall clock.
#pragma warning disable RS0030
        double main = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
#pragma warning restore RS0030
        var dir = BenchPaths.NewTempDir("parts");
        try
        {
            File.WriteAllText(Path.Combine(dir, GameSettings.FileName), StartupBench.OfflineSettings);
            using var window = new StartupWindow(new DataFolder(dir));
            window.Run();
            var t = new Dictionary<string, double> { ["main"] = main };
            foreach (var p in window.Steps) t[p.Key] = p.Value;
            Console.WriteLine("startup " + string.Join(" ", t.Select(p => p.Key + "=" + p.Value.ToString("R", CultureInfo.InvariantCulture))));
            return 0;
        }
        finally
        {
            BenchPaths.TryDelete(dir);
        }
    }

    /// <summary>Runs the child a few times (with the game's settings: no network) and reports the median of each step.</summary>
    public static void Run(XDisplay display, Report report)
    {
        var runs = new List<Dictionary<string, double>>();
        for (int i = 0; i < 3; i++)
        {
            var psi = ChildProcess.For(typeof(StartupParts).Assembly.Location, "--startup-parts");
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
        report.Detail("the game's start-up steps timed cold in a replica of the desktop start (median of 3): " +
            string.Join(", ", Steps.Select(s => s.text + " " + Report.Ms(Stats.Median(runs.Select(r => r[s.key]).ToList())))));
    }
}
