namespace Velmara.Platform;

/// <summary>Everything the game needs from the program that runs it.</summary>
public interface IGameHost
{
    IClock Clock { get; }
    DataFolder Data { get; }
    IHttpFetcher Http { get; }
    IDevice Device { get; }
}
