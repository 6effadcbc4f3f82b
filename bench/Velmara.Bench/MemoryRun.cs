using System.Globalization;
using Velmara.Widgets;

namespace Velmara.Bench;

/// <summary>
/// Ten simulated years of the late-game hospital, with the memory read after the first, the fifth and
/// the tenth. The days run through the real clock and event queue at the highest speed, every dialog
/// answered through the widget tree, the hospital kept as it is.
/// </summary>
public sealed class MemoryRun
{
    public double Before { get; private set; }
    public double OneHeap { get; private set; }
    public double OnePrivate { get; private set; }
    public double OneLarge { get; private set; }
    public double FiveHeap { get; private set; }
    public double FivePrivate { get; private set; }
    public double TenHeap { get; private set; }
    public double TenPrivate { get; private set; }
    public double TenLarge { get; private set; }
    public (long methods, long il) Jit1 { get; private set; }
    public (long methods, long il) Jit10 { get; private set; }
    public PrivateSplit? Split1 { get; private set; }
    public PrivateSplit? Split10 { get; private set; }
    public Census? Census1 { get; private set; }
    public Census? Census10 { get; private set; }
    public double Seconds { get; private set; }
    public long LogLines { get; private set; }
    public IReadOnlyList<string> Errors { get; private set; } = [];

    public static MemoryRun Measure(ITextMeasurer fonts, bool draw)
    {
        var m = new MemoryRun { Before = Heap() };
        using var g = LateGame.Build(fonts, seed: 11);
        var strategy = new LateGameStrategy();
        g.Game.TurnBased.IsPause = false;
        // The top speed counts its days down, so the run is given enough of them.
        g.Hospital.AddJiaSuDay(11 * GlobaleData.YearNum);
        g.Hospital.JiaSuIndex = 3;
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        g.RunDays(GlobaleData.YearNum, strategy, draw);
        m.OneHeap = Heap();
        m.OneLarge = LargeMb();
        m.OnePrivate = MemoryBench.PrivateMb();
        m.Split1 = PrivateSplit.Now();
        m.Jit1 = Compiled();
        // Counted after the readings: the count builds the slot text (into a writer the game does not keep).
        m.Census1 = Census.Of(g.Game);
        g.RunDays(4 * GlobaleData.YearNum, strategy, draw);
        m.FiveHeap = Heap();
        m.FivePrivate = MemoryBench.PrivateMb();
        g.RunDays(5 * GlobaleData.YearNum, strategy, draw);
        m.TenHeap = Heap();
        m.TenLarge = LargeMb();
        m.TenPrivate = MemoryBench.PrivateMb();
        m.Split10 = PrivateSplit.Now();
        m.Jit10 = Compiled();
        m.Seconds = Stats.MsSince(start) / 1000;
        m.Census10 = Census.Of(g.Game);
        m.LogLines = g.FrameLog.TotalLines;
        m.Errors = g.FrameLog.Errors.ToList();
        return m;
    }

    /// <summary>The figures as one line, for a child process to hand to the harness.</summary>
    public string ToLine() => string.Join(' ', new[] { OneHeap, TenHeap, OnePrivate, TenPrivate, FiveHeap, FivePrivate }
        .Select(v => v.ToString("R", CultureInfo.InvariantCulture))) + $" {Jit1.methods} {Jit10.methods}";

    public static (double oneHeap, double tenHeap, double onePrivate, double tenPrivate, long jit1, long jit10) ParseLine(string line)
    {
        var p = line.Split(' ');
        double D(int i) => double.Parse(p[i], CultureInfo.InvariantCulture);
        return (D(0), D(1), D(2), D(3), long.Parse(p[6], CultureInfo.InvariantCulture), long.Parse(p[7], CultureInfo.InvariantCulture));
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
