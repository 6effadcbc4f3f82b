using Velmara.Widgets;

namespace Velmara.Bench;

/// <summary>
/// Figure 5: the managed heap after ten simulated years of the late-game hospital against after one,
/// each read after a full collection, and the process's private bytes beside it, taken apart. The same
/// run is repeated in a child with the runtime's tiered compilation off, which tells the runtime's
/// recompiling of methods apart from what the game itself holds more.
/// </summary>
public static class MemoryBench
{
    public const double Target = 1.2;

    /// <summary>The option that makes this process the child that runs the years and prints its figures.</summary>
    public const string ChildOption = "--memory-child";

    public static void Run(ITextMeasurer fonts, BenchOptions o, Report report)
    {
        report.Section("5. Memory after ten simulated years against after one");
        // Drawing every frame keeps the widget tree's caches in the picture; the quick run does not draw.
        bool draw = !o.Quick;
        var m = MemoryRun.Measure(fonts, draw);
        report.Add(new Figure("5", "managed memory after 10 years vs after 1", m.TenHeap, m.OneHeap, Target, "MB", "after 1 year",
            $"GC.GetTotalMemory(true) after a full collection, once each in one run of {m.Seconds:0} s " +
            $"({(draw ? "every frame drawn" : "frames not drawn")}), {m.LogLines} log lines"));
        report.Add(new Figure("5b", "private memory after 10 years vs after 1", m.TenPrivate, m.OnePrivate, Target, "MB", "after 1 year",
            "the process's private written bytes (/proc/self/smaps_rollup Private_Dirty: managed heap with what the collector keeps, " +
            "native memory, JIT code, font atlases; not the clean pages of the program files), read right after the managed figure"));
        report.Detail($"after 5 years: managed {m.FiveHeap:0.0} MB, private {m.FivePrivate:0.0} MB");
        if (m.Split1 is { } s1 && m.Split10 is { } s10)
            report.Detail($"the private bytes taken apart, after 1 year: {s1.Describe()}; after 10: {s10.Describe()}");
        report.Detail($"of the managed heap, large objects (arrays of 85 KB and more, such as file buffers): {m.OneLarge:0.0} MB after 1 year, {m.TenLarge:0.0} MB after 10");
        report.Detail($"the runtime's compiler meanwhile: {m.Jit1.methods} methods compiled ({m.Jit1.il / 1024} KB of IL) by year 1, " +
            $"{m.Jit10.methods} ({m.Jit10.il / 1024} KB) by year 10: methods compiled again once they have been called often enough " +
            "(a monthly one in its third year; the first copy instrumented to learn its calls, then the optimised one), each a new copy of its code");
        Untiered(report);
        report.Detail($"before the game was made: {m.Before:0.0} MB (runtime and font); the late game itself so holds about {m.OneHeap - m.Before:0.0} MB");
        if (m.Census1 is { } c1) report.Detail("after 1 year: " + c1.Describe());
        if (m.Census10 is { } c10) report.Detail("after 10 years: " + c10.Describe());
        if (m.Errors.Count > 0) report.Detail("error lines logged: " + string.Join(" | ", m.Errors.Take(5)));
    }

    // The same years in a child whose runtime compiles every method once, optimised: what is left of the growth is the game's.
    private static void Untiered(Report report)
    {
        var psi = ChildProcess.For(typeof(MemoryBench).Assembly.Location, ChildOption);
        psi.Environment["DOTNET_TieredCompilation"] = "0";
        string? result = null;
        var (code, errors) = ChildProcess.Run(psi, line =>
        {
            if (line.StartsWith("memory ", StringComparison.Ordinal)) result = line[7..];
        }, TimeSpan.FromMinutes(5));
        if (result is null)
        {
            report.Detail($"the child with tiered compilation off failed (exit code {code}): {errors}");
            return;
        }
        var (oneHeap, tenHeap, onePrivate, tenPrivate, jit1, jit10) = MemoryRun.ParseLine(result);
        report.Detail($"the same years in a child with the runtime's tiered compilation off (every method compiled once, optimised; " +
            $"{jit1} methods by year 1, {jit10} by year 10): managed {tenHeap:0.0} MB vs {oneHeap:0.0} MB ({tenHeap / oneHeap:0.00}×), " +
            $"private {tenPrivate:0.0} MB vs {onePrivate:0.0} MB ({tenPrivate / onePrivate:0.00}×): the growth left there is the game's own, " +
            "the rest of the growth above is the runtime's recompiling");
    }

    /// <summary>The child: the years drawn as in the harness, the figures printed as one line.</summary>
    public static int Child()
    {
        var fonts = new Velmara.Desktop.FontStore(BenchPaths.FontPath);
        var m = MemoryRun.Measure(fonts, draw: true);
        Console.WriteLine("memory " + m.ToLine());
        return m.Errors.Count == 0 ? 0 : 1;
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
}
