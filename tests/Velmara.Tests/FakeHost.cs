using Velmara.Platform;

namespace Velmara.Tests;

/// <summary>A host without a window: a manual clock, a temporary data folder, scripted HTTP, a quiet device.</summary>
public sealed class FakeHost : IGameHost, IDisposable
{
    public FakeHost(string? dataDir = null)
    {
        DataPath = dataDir ?? Path.Combine(Path.GetTempPath(), "velmara-test-" + Guid.NewGuid().ToString("N"));
        Data = new DataFolder(DataPath);
    }

    public string DataPath { get; }
    public ManualClock ManualClock { get; } = new();
    public IClock Clock => ManualClock;
    public DataFolder Data { get; }
    public FakeHttp FakeHttp { get; } = new();
    public IHttpFetcher Http => FakeHttp;
    public FakeDevice FakeDevice { get; } = new();
    public IDevice Device => FakeDevice;

    public void Dispose()
    {
        try { Directory.Delete(DataPath, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}

/// <summary>Answers every request with a fixed result unless a per-address answer is set.</summary>
public sealed class FakeHttp : IHttpFetcher
{
    public Dictionary<string, HttpHeaderResult> Answers { get; } = new();
    public HttpHeaderResult Default { get; set; } = new(null, "offline");
    public List<string> Requested { get; } = new();

    public Task<HttpHeaderResult> GetHeadersAsync(string url, TimeSpan timeout)
    {
        lock (Requested) Requested.Add(url);
        return Task.FromResult(Answers.TryGetValue(url, out var r) ? r : Default);
    }
}

public sealed class FakeDevice : IDevice
{
    public string CultureName { get; set; } = "zh-CN";
    public string DeviceId { get; set; } = "test-device-0001";
    public List<string> Opened { get; } = new();
    public int QuitCount { get; private set; }
    public void OpenUrl(string url) => Opened.Add(url);
    public void Quit() => QuitCount++;
}
