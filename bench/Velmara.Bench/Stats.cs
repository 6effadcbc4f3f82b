using System.Diagnostics;

namespace Velmara.Bench;

/// <summary>Medians, percentiles and tick conversions.</summary>
public static class Stats
{
    /// <summary>Stopwatch ticks in milliseconds.</summary>
    public static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    /// <summary>Milliseconds since an earlier <see cref="Stopwatch.GetTimestamp"/>.</summary>
    public static double MsSince(long start) => Ms(Stopwatch.GetTimestamp() - start);

    public static double Median(IReadOnlyList<double> values) => Percentile(values, 0.5);

    /// <summary>The value at a fraction of the sorted samples, interpolated between neighbours.</summary>
    public static double Percentile(IReadOnlyList<double> values, double p)
    {
        if (values.Count == 0) return double.NaN;
        var sorted = values.ToArray();
        Array.Sort(sorted);
        double pos = p * (sorted.Length - 1);
        int lo = (int)Math.Floor(pos), hi = (int)Math.Ceiling(pos);
        return sorted[lo] + (sorted[hi] - sorted[lo]) * (pos - lo);
    }

    /// <summary>Times an action once, in milliseconds.</summary>
    public static double Time(Action action)
    {
        long t = Stopwatch.GetTimestamp();
        action();
        return MsSince(t);
    }

    /// <summary>
    /// Runs an action at least <paramref name="minReps"/> times and for at least <paramref name="minMs"/>
    /// milliseconds, so that the runtime has compiled its hot code fully before anything is timed.
    /// </summary>
    public static void Warm(Action action, int minReps, double minMs = 1000)
    {
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < minReps || MsSince(start) < minMs; i++) action();
    }

    /// <summary>The median time of <paramref name="action"/>, each run prepared by an untimed <paramref name="setup"/>.</summary>
    public static double MedianWithSetup(int reps, Action setup, Action action)
    {
        var samples = new List<double>(reps);
        for (int i = 0; i < reps; i++)
        {
            setup();
            samples.Add(Time(action));
        }
        return Median(samples);
    }

    /// <summary>The median of an action timed after warm-up runs.</summary>
    public static double MedianOf(int warmup, int reps, Action action)
    {
        for (int i = 0; i < warmup; i++) action();
        var samples = new List<double>(reps);
        for (int i = 0; i < reps; i++) samples.Add(Time(action));
        return Median(samples);
    }
}
