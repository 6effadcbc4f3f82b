using Velmara.Platform;

namespace Velmara.Desktop;

/// <summary>The host services of the desktop program.</summary>
public sealed class DesktopHost : IGameHost, IDisposable
{
    private readonly HttpClientFetcher _http = new();
    private readonly DesktopSound _sound;

    public DesktopHost(DataFolder data, Action quit)
    {
        Data = data;
        Device = new DesktopDevice(quit);
        _sound = new DesktopSound(VelmaraGame.AssetsDir);
        Http = new OffThreadFetcher(_http);
    }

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
