namespace Velmara.Platform;

/// <summary>A clock that only moves when told to: the default before a host is attached, and the tests' clock.</summary>
public sealed class ManualClock : IClock
{
    private DateTime _utc;

    public ManualClock() : this(new DateTime(2026, 1, 5, 4, 0, 0, DateTimeKind.Utc)) { }

    public ManualClock(DateTime utc, TimeSpan? localOffset = null)
    {
        _utc = DateTime.SpecifyKind(utc, DateTimeKind.Utc);
        LocalOffset = localOffset ?? TimeSpan.FromHours(8);
    }

    /// <summary>Difference between local time and universal time.</summary>
    public TimeSpan LocalOffset { get; set; }

    public DateTime UtcNow => _utc;

    public DateTime LocalNow => DateTime.SpecifyKind(_utc + LocalOffset, DateTimeKind.Local);

    public double RealtimeSinceStartup { get; private set; }

    /// <summary>Moves real time forward.</summary>
    public void Advance(TimeSpan span)
    {
        _utc += span;
        RealtimeSinceStartup += span.TotalSeconds;
    }

    /// <summary>Sets the local date and time without moving the time since start.</summary>
    public void SetLocal(DateTime local) => _utc = DateTime.SpecifyKind(local - LocalOffset, DateTimeKind.Utc);
}
