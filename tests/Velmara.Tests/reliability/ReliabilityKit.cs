using System.Globalization;

namespace Velmara.Tests.Reliability;

/// <summary>What the long runs share: their size from the environment, a quick data folder, a clock moved per frame.</summary>
internal static class ReliabilityKit
{
    /// <summary>A positive whole number from the environment, or the default.</summary>
    public static int Env(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) && v > 0
            ? v
            : fallback;

    /// <summary>
    /// A host whose data folder lies in memory where the machine has one: the achievements file is
    /// written (and flushed to disk) every game day, which on a disk costs more than the day itself.
    /// </summary>
    public static FakeHost Host(string? settingsJson = null)
    {
        string root = Directory.Exists("/dev/shm") ? "/dev/shm" : Path.GetTempPath();
        var host = new FakeHost(Path.Combine(root, "velmara-reliability-" + Guid.NewGuid().ToString("N")));
        if (settingsJson is not null) host.Data.WriteAllText(Velmara.Platform.GameSettings.FileName, settingsJson);
        return host;
    }

    /// <summary>One frame's worth of real time, as the desktop's 60 frames per second pass it.</summary>
    public static void Tick(FakeHost host) => host.ManualClock.Advance(TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60));

    /// <summary>The violations as one readable block.</summary>
    public static string Lines(IEnumerable<string> lines) => string.Join("\n  ", lines.Prepend(""));
}
