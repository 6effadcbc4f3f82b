using Velmara.Platform;

namespace Velmara.Desktop;

/// <summary>The host of the headless simulation: a clock that advances one 60th of a second per frame, no network, no window.</summary>
public sealed class HeadlessHost : IGameHost, IHttpFetcher, IDevice
{
    private readonly ManualClock _clock;

    public HeadlessHost(DataFolder data, DateTime startUtc)
    {
        Data = data;
        _clock = new ManualClock(startUtc);
    }

    public IClock Clock => _clock;
    public DataFolder Data { get; }
    public IHttpFetcher Http => this;
    public IDevice Device => this;

    /// <summary>One frame of real time.</summary>
    public void Tick() => _clock.Advance(TimeSpan.FromSeconds(1.0 / 60.0));

    public Task<HttpHeaderResult> GetHeadersAsync(string url, TimeSpan timeout) =>
        Task.FromResult(new HttpHeaderResult(null, "offline"));

    // The simulation skips the consent check, which only Chinese systems see.
    public string CultureName => "en-US";
    public string DeviceId => "simulation";
    public void OpenUrl(string url) { }
    public void Quit() { }
}
