namespace Velmara.Platform;

/// <summary>Real time as the host knows it; the game never reads the wall clock itself.</summary>
public interface IClock
{
    /// <summary>The device's local date and time.</summary>
    DateTime LocalNow { get; }

    /// <summary>The current moment in universal time.</summary>
    DateTime UtcNow { get; }

    /// <summary>Seconds of real time since the program started.</summary>
    double RealtimeSinceStartup { get; }
}
