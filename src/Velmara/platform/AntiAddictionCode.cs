namespace Velmara.Platform;

/// <summary>The result codes of the play-time check.</summary>
public static class AntiAddictionCode
{
    /// <summary>Verification passed: the player may play.</summary>
    public const int Passed = 500;

    /// <summary>The player may not play at this time.</summary>
    public const int TimeLimited = 1030;

    /// <summary>Today's play time is used up.</summary>
    public const int TimeUsedUp = 1050;

    /// <summary>Real-name verification not completed.</summary>
    public const int RealNameMissing = 9002;

    /// <summary>The check failed to start.</summary>
    public const int InitFailed = -999;
}
