using System.Diagnostics;
using Velmara.Platform;

namespace Velmara.Desktop;

/// <summary>The machine's clock; the one place that reads the wall clock.</summary>
public sealed class SystemClock : IClock
{
    private readonly Stopwatch _sinceStart = Stopwatch.StartNew();

    // The one reader of the wall clock: everything else asks IClock.
#pragma warning disable RS0030
    public DateTime LocalNow => DateTime.Now;

    public DateTime UtcNow => DateTime.UtcNow;
#pragma warning restore RS0030

    public double RealtimeSinceStartup => _sinceStart.Elapsed.TotalSeconds;
}
