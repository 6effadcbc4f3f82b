using System.Diagnostics;
using Velmara.Platform;

namespace Velmara.Desktop;

/// <summary>The machine's clock; the one place that reads the wall clock.</summary>
public sealed class SystemClock : IClock
{
    private readonly Stopwatch _sinceStart = Stopwatch.StartNew();

    public DateTime LocalNow => DateTime.Now;

    public DateTime UtcNow => DateTime.UtcNow;

    public double RealtimeSinceStartup => _sinceStart.Elapsed.TotalSeconds;
}
