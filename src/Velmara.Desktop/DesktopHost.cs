using Velmara.Platform;

namespace Velmara.Desktop;

/// <summary>The host services of the desktop program.</summary>
public sealed class DesktopHost : IGameHost, IDisposable
{
    private readonly HttpClientFetcher _http = new();
    private readonly DesktopSound _sound;
    private readonly OffThreadFetcher _fetcher;

    /// <param name="holdRequests">Web requests wait for <see cref="FirstFrameShown"/> (see <see cref="OffThreadFetcher"/>).</param>
    public DesktopHost(DataFolder data, Action quit, bool holdRequests = false)
    {
        Data = data;
        Device = new DesktopDevice(quit);
        _sound = new DesktopSound(VelmaraGame.AssetsDir);
        Http = _fetcher = new OffThreadFetcher(_http, holdRequests);
    }

    /// <summary>The window's first frame is on screen: held web requests go.</summary>
    public void FirstFrameShown() => _fetcher.Release();

    /// <summary>Reads the sound clips ahead of their first use (the title's music would otherwise be read in its first frame).</summary>
    public void PreloadSounds() => _sound.Preload();

    public IClock Clock { get; } = new SystemClock();
    public DataFolder Data { get; }
    public IHttpFetcher Http { get; }
    public IDevice Device { get; }
    public ISoundDevice Sound => _sound;

    public void Dispose()
    {
        _http.Dispose();
        _sound.Dispose();
    }
}
