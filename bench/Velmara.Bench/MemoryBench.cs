using Velmara.Widgets;

namespace Velmara.Bench;

/// <summary>
/// Figure 5: the managed heap after ten simulated years of the late-game hospital against after one,
/// each read after a full collection, and the process's private bytes beside it. The days run through the real clock and event queue at the
/// highest speed, every dialog answered through the widget tree, the hospital kept as it is.
/// </summary>
public static class MemoryBench
{
    public const double Target = 1.2;

    public static void Run(ITextMeasurer fonts, BenchOptions o, Report report)
    {
        report.Section("5. Memory after ten simulated years against after one");
        double before = Heap();
        using var g = LateGame.Build(fonts, seed: 11);
        var strategy = new LateGameStrategy();
        g.Game.TurnBased.IsPause = false;
        // The top speed counts its days down, so the run is given enough of them.
        g.Hospital.AddJiaSuDay(11 * GlobaleData.YearNum);
        g.Hospital.JiaSuIndex = 3;
        // Drawing every frame keeps the widget tree's caches in the picture; the quick run does not draw.
        bool draw = !o.Quick;
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        g.RunDays(GlobaleData.YearNum, strategy, draw);
        double one = Heap();
        double oneLarge = LargeMb();
        double onePrivate = PrivateMb();
        var jit1 = Compiled();
        var c1 = Census.Of(g.Game);
        g.RunDays(4 * GlobaleData.YearNum, strategy, draw);
        double fiveHeap = Heap();
        double fivePrivate = PrivateMb();
        g.RunDays(5 * GlobaleData.YearNum, strategy, draw);
        double ten = Heap();
        double tenLarge = LargeMb();
        double tenPrivate = PrivateMb();
        var jit10 = Compiled();
        var c10 = Census.Of(g.Game);
        double seconds = Stats.MsSince(start) / 1000;
        report.Add(new Figure("5", "managed memory after 10 years vs after 1", ten, one, Target, "MB", "after 1 year",
            $"GC.GetTotalMemory(true) after a full collection, once each in one run of {seconds:0} s " +
            $"({(draw ? "every frame drawn" : "frames not drawn")}), {g.FrameLog.TotalLines} log lines"));
        report.Add(new Figure("5b", "private memory after 10 years vs after 1", tenPrivate, onePrivate, Target, "MB", "after 1 year",
            "the process's private written bytes (/proc/self/smaps_rollup Private_Dirty: managed heap with what the collector keeps, " +
            "native memory, JIT code, font atlases; not the clean pages of the program files), read right after the managed figure"));
        report.Detail($"after 5 years: managed {fiveHeap:0.0} MB, private {fivePrivate:0.0} MB (growth that stops by then is the runtime " +
            "settling in, such as methods compiled again optimised, rather than the game holding more)");
        report.Detail($"of the managed heap, large objects (arrays of 85 KB and more, such as file buffers): {oneLarge:0.0} MB after 1 year, {tenLarge:0.0} MB after 10");
        report.Detail($"the runtime's compiler meanwhile: {jit1.methods} methods compiled ({jit1.il / 1024} KB of IL) by year 1, " +
            $"{jit10.methods} ({jit10.il / 1024} KB) by year 10: methods compiled again optimised once they have been called often enough " +
            "(a monthly one in its third year), each a new copy of its code in the private bytes");
        report.Detail($"before the game was made: {before:0.0} MB (runtime and font); the late game itself so holds about {one - before:0.0} MB");
        report.Detail("after 1 year: " + c1.Describe());
        report.Detail("after 10 years: " + c10.Describe());
        if (g.FrameLog.Errors.Count > 0) report.Detail("error lines logged: " + string.Join(" | ", g.FrameLog.Errors.Take(5)));
    }

    /// <summary>
    /// The process's private bytes in megabytes: on Linux the private pages it has written (heaps, native
    /// memory, JIT code; not the clean pages of the program files it has read); elsewhere what the runtime
    /// reports as private memory.
    /// </summary>
    public static double PrivateMb()
    {
        const string rollup = "/proc/self/smaps_rollup";
        if (File.Exists(rollup))
        {
            long kb = 0;
            foreach (var line in File.ReadLines(rollup))
                if (line.StartsWith("Private_Dirty:", StringComparison.Ordinal))
                    kb += long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], System.Globalization.CultureInfo.InvariantCulture);
            return kb / 1024.0;
        }
        using var p = System.Diagnostics.Process.GetCurrentProcess();
        return p.PrivateMemorySize64 / (1024.0 * 1024.0);
    }

    // The large-object heap after the last collection.
    private static double LargeMb() => GC.GetGCMemoryInfo(GCKind.Any).GenerationInfo[3].SizeAfterBytes / (1024.0 * 1024.0);

    private static (long methods, long il) Compiled() =>
        (System.Runtime.JitInfo.GetCompiledMethodCount(), System.Runtime.JitInfo.GetCompiledILBytes());

    /// <summary>The managed heap in megabytes after a full, compacting, aggressive collection.</summary>
    public static double Heap()
    {
        // Aggressive: the collector also hands back the memory it keeps in reserve, so private bytes show what the game holds.
        GC.Collect(2, GCCollectionMode.Aggressive, true, true);
        GC.WaitForPendingFinalizers();
        GC.Collect(2, GCCollectionMode.Aggressive, true, true);
        return GC.GetTotalMemory(true) / (1024.0 * 1024.0);
    }
}
