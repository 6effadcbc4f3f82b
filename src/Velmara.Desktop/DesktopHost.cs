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
    }

    public IClock Clock { get; } = new SystemClock();
    public DataFolder Data { get; }
    public IHttpFetcher Http => _http;
    public IDevice Device { get; }
    public ISoundDevice Sound => _sound;

    public void Dispose()
    {
        _http.Dispose();
        _sound.Dispose();
    }
}
