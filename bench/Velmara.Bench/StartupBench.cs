using System.Diagnostics;
using Velmara.Desktop;

namespace Velmara.Bench;

/// <summary>
/// Figure 4: from starting the desktop program to its first presented frame of the title screen, against
/// the same program started as an empty window that loads the same font and draws one line. Each side is
/// a fresh child process with a fresh data folder; the two alternate.
/// </summary>
public static class StartupBench
{
    public const double Target = 1.2;
    private const string Size = "720x1280";

    /// <summary>Settings without network: the title's time requests fail at once, as on a machine that is offline.</summary>
    public const string OfflineSettings =
        "{ \"TimeUrls\": [\"http://127.0.0.1:9/a\",\"http://127.0.0.1:9/b\",\"http://127.0.0.1:9/c\",\"http://127.0.0.1:9/d\"] }";

    public static void Run(XDisplay display, BenchOptions o, Report report, HarnessBuild harness)
    {
        report.Section($"4. Time to the first drawn frame ({display.Origin})");
        if (!File.Exists(BenchPaths.DesktopDll))
        {
            report.Detail("the desktop program is not built at " + BenchPaths.DesktopDll);
            return;
        }
        var dll = PublishedDesktop.Publish(out string build) ?? BenchPaths.DesktopDll;
        var game = new List<double>();
        var empty = new List<double>();
        try
        {
            for (int i = 0; i <= o.StartupReps; i++)
            {
                double g = FirstFrame(display, dll, "--first-frame-exit", "--size", Size);
                double e = FirstFrame(display, dll, "--empty-window", "--first-frame-exit", "--size", Size);
                if (i == 0) continue;
                game.Add(g);
                empty.Add(e);
            }
        }
        catch (InvalidOperationException ex)
        {
            report.Detail(ex.Message);
            return;
        }
        finally
        {
            if (dll != BenchPaths.DesktopDll) BenchPaths.TryDelete(Path.GetDirectoryName(dll)!);
        }
        report.Add(new Figure("4", "first frame of the title screen", Stats.Median(game), Stats.Median(empty), Target, "ms",
            "empty window with the font", $"median of {o.StartupReps} child processes each, alternating, after one warm-up each; " +
            $"from process start to the line printed after the first present; window {Size}; {build}"));
        StartupParts.Run(display, report, harness);
    }

    /// <summary>Milliseconds from starting the child to its first-frame line.</summary>
    private static double FirstFrame(XDisplay display, string dll, params string[] args)
    {
        var dir = BenchPaths.NewTempDir("start");
        try
        {
            File.WriteAllText(Path.Combine(dir, GameSettings.FileName), OfflineSettings);
            var psi = ChildProcess.For(dll, args);
            display.Prepare(psi);
            psi.Environment["VELMARA_DATA_DIR"] = dir;
            psi.Environment["VELMARA_CULTURE"] = "en-US";
            double at = -1;
            var sw = Stopwatch.StartNew();
            var (code, errors) = ChildProcess.Run(psi, line =>
            {
                if (line == EmptyWindow.FirstFrameLine && at < 0) at = sw.Elapsed.TotalMilliseconds;
            }, TimeSpan.FromMinutes(2));
            if (at < 0) throw new InvalidOperationException($"{string.Join(' ', args)}: no first frame (exit code {code}): {errors}");
            return at;
        }
        finally
        {
            BenchPaths.TryDelete(dir);
        }
    }
}
