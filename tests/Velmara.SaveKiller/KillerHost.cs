/*
 * Supplies the game's platform services without a window or network: web requests complete at once
 * with an "offline" error, and opening links or quitting does nothing.
 */
using Velmara.Platform;

namespace Velmara.SaveKiller;

/// <summary>A host with no window, no network and a clock that moves only when told.</summary>
internal sealed class KillerHost : IGameHost
{
    public KillerHost(string dataPath) => Data = new DataFolder(dataPath);

    public ManualClock ManualClock { get; } = new();

    /// <summary>
    /// The same object as ManualClock, so advancing that one moves the time the game reads.
    /// </summary>
    public IClock Clock => ManualClock;

    public DataFolder Data { get; }

    public IHttpFetcher Http { get; } = new NoNetwork();

    public IDevice Device { get; } = new QuietDevice();

    private sealed class NoNetwork : IHttpFetcher
    {
        public Task<HttpHeaderResult> GetHeadersAsync(string url, TimeSpan timeout) =>
            Task.FromResult(new HttpHeaderResult(null, "offline"));
    }

    private sealed class QuietDevice : IDevice
    {
        public string CultureName => "en-US";

        public string DeviceId => "save-killer";

        public void OpenUrl(string url) { }

        public void Quit() { }
    }
}
