/*
 * Runs the benchmark stages the options select and turns the outcome into the process's exit code.
 * Run hands one Report through every stage and prints its summary at the end. Figures 2, 1 and 3
 * share a single late game, in that order, so each starts from the state the one before left; that
 * game is disposed before the window stage begins. Only errors the headless game logged make the
 * code 1: a missed target or an absent display does not.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Velmara.Desktop;

namespace Velmara.Bench;

/// <summary>The whole run: the headless figures on one late game, the memory run on another, then the window figures.</summary>
public static class BenchRun
{
    public static int Run(BenchOptions o)
    {
        Console.WriteLine($"Velmara benchmark ({BenchPaths.Configuration} build, {RuntimeInformation.FrameworkDescription}, " +
            $"{RuntimeInformation.OSDescription}, {Environment.ProcessorCount} processors{(o.Quick ? ", quick run" : "")})");
        if (BenchPaths.Configuration != "Release") Console.WriteLine("warning: a Debug build; run with -c Release for figures that mean something");
        var report = new Report();
        var fonts = new FontStore(BenchPaths.FontPath);
        int errors = 0;
        // The memory run goes first, while the process holds nothing of an earlier game.
        if (o.Runs(5)) MemoryBench.Run(fonts, o, report);
        if (o.Runs(1) || o.Runs(2) || o.Runs(3))
        {
            long t = Stopwatch.GetTimestamp();
            using var g = LateGame.Build(fonts);
            report.Section("The late game");
            report.Detail($"built in {Stats.MsSince(t) / 1000:0.0} s through the game's own actions: " + Census.Of(g.Game).Describe());
            if (o.Runs(2)) SettleBench.Run(g, o, report);
            if (o.Runs(1)) FrameBench.Run(g, o, report);
            if (o.Runs(3)) FileBench.Run(g, o, report);
            errors += ReportErrors(g, report);
        }
        // Figure 1 has a headless and a window half, so it opens both this block and the one
        // above; figure 4 exists only here, and "--only 4 --no-window" therefore measures nothing.
        if (!o.NoWindow && (o.Runs(1) || o.Runs(4)))
        {
            using var display = XDisplay.Acquire(out string why);
            if (display is null)
            {
                report.Section("Window figures skipped");
                report.Detail(why);
            }
            else
            {
                // The window children run from the harness compiled ahead, as the shipped game is.
                var harness = PublishedDesktop.PublishHarness(out string build);
                try
                {
                    // Without a published harness the children run from the assembly now
                    // executing.
                    var child = new HarnessBuild(harness ?? typeof(BenchRun).Assembly.Location, build);
                    if (o.Runs(1)) WindowRunner.Run(display, o, report, child);
                    if (o.Runs(4)) StartupBench.Run(display, o, report, child);
                }
                finally
                {
                    // The null check matters: in the fallback the folder would be the running
                    // harness's own.
                    if (harness is not null) BenchPaths.TryDelete(Path.GetDirectoryName(harness)!);
                }
            }
        }
        report.Summary();
        return errors == 0 ? 0 : 1;
    }

    /// <summary>
    /// Prints at most five errors but returns the full count: 12 logged errors show 5 and make Run
    /// return 1.
    /// </summary>
    private static int ReportErrors(BenchGame g, Report report)
    {
        if (g.FrameLog.Errors.Count == 0) return 0;
        report.Detail("error lines logged by the game: " + string.Join(" | ", g.FrameLog.Errors.Take(5)));
        return g.FrameLog.Errors.Count;
    }
}
