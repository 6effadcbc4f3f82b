namespace Velmara.Platform;

/// <summary>Everything the game needs from the program that runs it.</summary>
public interface IGameHost
{
    IClock Clock { get; }
    DataFolder Data { get; }
    IHttpFetcher Http { get; }
    IDevice Device { get; }

    /// <summary>Sound playback; a host without one plays nothing.</summary>
    ISoundDevice Sound => SilentSound.Instance;
}
