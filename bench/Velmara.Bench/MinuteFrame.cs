using System.Globalization;
using System.Text;

namespace Velmara.Bench;

/// <summary>
/// One frame of the minute of play: its time and parts as the window measured them, what the job did in
/// it, and what the runtime and the window's stores did meanwhile (counted from one update to the next,
/// the span the window times as the frame).
/// </summary>
public sealed class MinuteFrame(int index, double atSeconds, string cause)
{
    public int Index { get; } = index;
    public double AtSeconds { get; } = atSeconds;
    public string Cause { get; } = cause;
    public double Ms { get; set; }
    public double Update { get; set; }
    public double Draw { get; set; }
    public double Present { get; set; }
    public double Warmup { get; set; }

    /// <summary>Screens that became visible in the frame's update.</summary>
    public string? Shown { get; set; }

    public FrameCounters Delta { get; set; }

    /// <summary>The warm-up step's longest single chunk in this frame.</summary>
    public double LongestTakeMs { get; set; }

    /// <summary>What the warm-up step spent handing chunks to the glyph threads in this frame.</summary>
    public double HandOutMs { get; set; }

    /// <summary>The collections that ran during the frame, by number (the first and one past the last).</summary>
    public (int from, int to) Collections { get; set; }

    public bool Slow => Ms > 1000.0 / 60;

    /// <summary>What the frame held besides its cause, in a few words.</summary>
    public string Notes(GcWatch gc)
    {
        var d = Delta;
        var sb = new StringBuilder();
        if (Shown is not null) sb.Append("shows ").Append(Shown).Append("; ");
        for (int n = Collections.from; n < Collections.to; n++)
        {
            var c = gc.Find(n);
            sb.Append(c is { } k ? Describe(k) + "; " : "gc (no event); ");
        }
        if (d.PauseMs > 0.05) sb.Append(F("gc pause {0:0.0} ms; ", d.PauseMs));
        if (d.JitMethods > 0) sb.Append(F("{0} methods compiled on the main thread in {1:0.0} ms; ", d.JitMethods, d.JitMs));
        if (d.WarmupSteps > 0 || HandOutMs > 1) sb.Append(d.WarmupSteps).Append(F(" glyph chunks taken in (the longest {0:0.0} ms, handing out {1:0.0} ms); ", LongestTakeMs, HandOutMs));
        if (d.AtlasPages > 0) sb.Append(d.AtlasPages).Append(" new glyph atlas pages; ");
        if (d.Uploads > 0) sb.Append(d.Uploads).Append(" pictures uploaded; ");
        if (d.Pngs > 0) sb.Append(d.Pngs).Append(" PNGs read; ");
        if (d.OnTheSpot > 0) sb.Append(d.OnTheSpot).Append(" glyphs rasterised on the spot; ");
        if (d.Saves > 0) sb.Append(d.Saves).Append(" saves; ");
        if (d.LogLines > 0) sb.Append(d.LogLines).Append(" log lines; ");
        sb.Append(F("{0:0} KB allocated; the process's threads busy {1:0.0}× the frame", d.AllocatedBytes / 1024.0, Ms > 0 ? d.CpuMs / Ms : 0));
        return sb.ToString();
    }

    /// <summary>A collection in a few words: generation, kind, reason, and where its pause went.</summary>
    public static string Describe(GcWatch.Collection k) =>
        F("gen{0} {1} gc ({2}): threads stopped in {3:0.0} ms, collected in {4:0.0} ms, pause {5:0.0} ms, {6:0} KB survived, heap {7:0.0} MB",
            k.Generation, k.Kind, k.Reason, k.SuspendMs, k.CollectMs, k.PauseMs, k.PromotedBytes / 1024.0, k.HeapBytes / 1048576.0);

    private static string F(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}

/// <summary>Running totals read at each update (no allocation); a frame's own figures are the difference of two.</summary>
public readonly record struct FrameCounters(int Gcs, double PauseMs, int JitMethods, double JitMs, int WarmupSteps, int Uploads, int Pngs,
    int OnTheSpot, int Saves, long LogLines, long AllocatedBytes, double CpuMs, int AtlasPages)
{
    public static FrameCounters Read(BenchGame g) => new(GC.CollectionCount(0), GC.GetTotalPauseDuration().TotalMilliseconds,
        (int)System.Runtime.JitInfo.GetCompiledMethodCount(true), System.Runtime.JitInfo.GetCompilationTime(true).TotalMilliseconds,
        g.Warmup?.Steps ?? 0, g.Pictures?.Uploads ?? 0, g.Pictures?.PngsRead ?? 0,
        (g.Measurer as Velmara.Desktop.FontStore)?.GlyphsRasterisedOnTheSpot ?? 0, g.FrameLog.TotalSaves, g.FrameLog.TotalLines,
        GC.GetTotalAllocatedBytes(false), Environment.CpuUsage.TotalTime.TotalMilliseconds,
        (g.Measurer as Velmara.Desktop.FontStore)?.AtlasPages ?? 0);

    public static FrameCounters operator -(FrameCounters a, FrameCounters b) => new(a.Gcs - b.Gcs, a.PauseMs - b.PauseMs,
        a.JitMethods - b.JitMethods, a.JitMs - b.JitMs, a.WarmupSteps - b.WarmupSteps, a.Uploads - b.Uploads, a.Pngs - b.Pngs,
        a.OnTheSpot - b.OnTheSpot, a.Saves - b.Saves, a.LogLines - b.LogLines, a.AllocatedBytes - b.AllocatedBytes, a.CpuMs - b.CpuMs, a.AtlasPages - b.AtlasPages);
}
