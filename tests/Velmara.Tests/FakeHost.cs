using Velmara.Platform;

namespace Velmara.Tests;

/// <summary>A host without a window: a manual clock, a temporary data folder, scripted HTTP, a quiet device.</summary>
public sealed class FakeHost : IGameHost, IDisposable
{
    public FakeHost(string? dataDir = null, IFileSystem? files = null)
    {
        DataPath = dataDir ?? NewDataPath();
        Data = new DataFolder(DataPath, files);
    }

    /// <summary>A fresh path for a data folder under the temporary folder (not made yet).</summary>
    public static string NewDataPath() => Path.Combine(Path.GetTempPath(), "velmara-test-" + Guid.NewGuid().ToString("N"));

    public string DataPath { get; }

    /// <summary>Leaves the data folder in place on dispose, for a later start of the game on it.</summary>
    public bool KeepData { get; init; }
    public ManualClock ManualClock { get; } = new();
    public IClock Clock => ManualClock;
    public DataFolder Data { get; }
    public FakeHttp FakeHttp { get; } = new();
    public IHttpFetcher Http => FakeHttp;
    public FakeDevice FakeDevice { get; } = new();
    public IDevice Device => FakeDevice;
    public FakeSound FakeSound { get; } = new();
    public ISoundDevice Sound => FakeSound;

    public void Dispose()
    {
        if (KeepData) return;
        try
        {
            if (Directory.Exists(DataPath)) Directory.Delete(DataPath, true);
            else if (File.Exists(DataPath)) File.Delete(DataPath);
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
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
    // Not Chinese, so the start-up consent and age check lets every test straight through to the
    // title screen; the check's own tests set a Chinese culture.
    public string CultureName { get; set; } = "en-US";
    public string DeviceId { get; set; } = "test-device-0001";
    public List<string> Opened { get; } = new();
    public int QuitCount { get; private set; }
    public void OpenUrl(string url) => Opened.Add(url);
    public void Quit() => QuitCount++;
}

/// <summary>Records what the game asked to play; a channel counts as sounding until it is stopped or replaced.</summary>
public sealed class FakeSound : ISoundDevice
{
    private readonly Dictionary<int, string> _sounding = new();

    public List<(int channel, string clip, bool loop)> Plays { get; } = new();
    public List<int> Stops { get; } = new();

    public void Play(int channel, string clip, bool loop)
    {
        Plays.Add((channel, clip, loop));
        _sounding[channel] = clip;
    }

    public void Stop(int channel)
    {
        Stops.Add(channel);
        _sounding.Remove(channel);
    }

    public bool IsPlaying(int channel) => _sounding.ContainsKey(channel);

    /// <summary>The last volume set on each channel (1 until set).</summary>
    public Dictionary<int, float> Volumes { get; } = new();

    public void SetVolume(int channel, float volume) => Volumes[channel] = volume;

    public float VolumeOf(int channel) => Volumes.TryGetValue(channel, out var v) ? v : 1f;

    /// <summary>A clip that does not loop has ended.</summary>
    public void Finish(int channel) => _sounding.Remove(channel);

    public int PlayCount(string clip) => Plays.Count(p => p.clip == clip);
}
