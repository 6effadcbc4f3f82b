using Velmara.Core;
using Velmara.Save;

namespace Velmara.Tests;

/// <summary>
/// The game with a fake host: data folder in a temporary directory, manual clock, no window.
/// Disposing checks that no unexpected error line was logged.
/// </summary>
public sealed class TestGame : IDisposable
{
    private TestGame(FakeHost host, int seed)
    {
        Host = host;
        Logs = new LogRecorder();
        GlobaleData.Rand.Seed(seed);
        Game = new Game(host);
    }

    public FakeHost Host { get; }
    public Game Game { get; }
    public LogRecorder Logs { get; }

    /// <summary>Error lines the test expects; anything else logged as an error fails the test.</summary>
    public List<string> ExpectedErrors { get; } = new();

    public GameDataManager Data => Game.GameDataManager;
    public Velmara.Hospital.HospitalInfo Hospital => Game.GameDataManager.HospitalInfo();

    public static TestGame Start(int seed = 7, FakeHost? host = null) => new(host ?? new FakeHost(), seed);

    /// <summary>A new game named as given, already past the title screen, clock paused.</summary>
    public static TestGame NewGame(string name = "仁心", int seed = 7)
    {
        var g = Start(seed);
        g.Game.BeginGame(name);
        return g;
    }

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Game.Frame();
    }

    /// <summary>Steps frames until the condition holds (at most the given number).</summary>
    public void Until(Func<bool> condition, int maxFrames = 100000)
    {
        for (int i = 0; i < maxFrames && !condition(); i++) Game.Frame();
        Assert.True(condition(), "condition not reached within " + maxFrames + " frames");
    }

    public void Dispose()
    {
        var unexpected = Logs.Errors.Where(e => !ExpectedErrors.Any(x => e.Contains(x, StringComparison.Ordinal))).ToList();
        Logs.Dispose();
        Host.Dispose();
        Assert.True(unexpected.Count == 0, "unexpected error lines: " + string.Join(" | ", unexpected));
    }
}
