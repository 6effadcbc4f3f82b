namespace Velmara.Platform;

/// <summary>A stopwatch on the game's clock interface, so tests can move time by hand.</summary>
public sealed class ClockStopwatch
{
    private double _start;
    private double _stoppedAt = -1;

    /// <summary>Zero, then running.</summary>
    public void Restart()
    {
        _start = Core.GlobaleData.Clock.RealtimeSinceStartup;
        _stoppedAt = -1;
    }

    public void Stop()
    {
        if (_stoppedAt < 0) _stoppedAt = Core.GlobaleData.Clock.RealtimeSinceStartup;
    }

    /// <summary>Whole milliseconds from the last restart to now, or to the stop.</summary>
    public long ElapsedMilliseconds
    {
        get
        {
            double end = _stoppedAt >= 0 ? _stoppedAt : Core.GlobaleData.Clock.RealtimeSinceStartup;
            // The clock counts seconds in floating point; the tiny allowance keeps 2.999 s from
            // coming out as 2998 ms.
            return (long)Math.Floor((end - _start) * 1000.0 + 1e-6);
        }
    }
}
