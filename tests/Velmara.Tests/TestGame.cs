using Velmara.Core;
using Velmara.Save;

namespace Velmara.Tests;

/// <summary>
/// The game with a fake host: data folder in a temporary directory, manual clock, no window.
/// It runs in a context of its own, begun from the test's (its language, its log lines), which
/// the test's flow works in until the game is disposed. Disposing waits for a save on its way,
/// checks that no unexpected error line was logged and leaves nothing of the game behind.
/// </summary>
public sealed class TestGame : IDisposable
{
    private TestGame(FakeHost host, int seed)
    {
        Host = host;
        // Another test game's recorder stays with its own game.
        var context = OwnGameContextAttribute.Ensure().Branch(sink => sink is not LogRecorder { OfOneGame: true });
        context.Rand.Seed(seed);
        Logs = new LogRecorder(context) { OfOneGame = true };
        Game = new Game(host, null, context);
    }

    public FakeHost Host { get; }
    public Game Game { get; }
    public LogRecorder Logs { get; }

    /// <summary>Error lines the test expects; anything else logged as an error fails the test.</summary>
    public List<string> ExpectedErrors { get; } = new();

    public GameDataManager Data => Game.GameDataManager;
    public Velmara.Hospital.HospitalInfo Hospital => Game.GameDataManager.HospitalInfo();

    public static TestGame Start(int seed = 7, FakeHost? host = null) => new(host ?? new FakeHost(), seed);

    /// <summary>
    /// A new game named as given, begun the way <see cref="Playing"/> begins one: the start-up and
    /// the title screen's network time have run, so no title dialog is left to hold the clock.
    /// </summary>
    public static TestGame NewGame(string name = "仁心", int seed = 7) => Playing(name, seed);

    /// <summary>The widget at a path of the canvas ("FuncUI/run"), or a failure.</summary>
    public Velmara.Widgets.Widget W(string path) =>
        Game.Ui.Find(path) ?? throw new Xunit.Sdk.XunitException("no widget " + path);

    public bool IsShowing(string path) => Game.Ui.Find(path) is { IsVisibleInTree: true };

    /// <summary>Presses a visible button (or toggle) the way a pointer would.</summary>
    public void Click(string path)
    {
        using var entered = Game.Enter();
        var w = W(path);
        Assert.True(w.IsVisibleInTree, path + " is not visible");
        var r = w.ScreenRect;
        float x = r.X + r.Width / 2, y = r.Y + r.Height / 2;
        var hit = Game.Ui.HitTest(x, y);
        Assert.True(hit is not null && (hit == w || w.IsAncestorOf(hit)), path + " is covered by " + hit?.FullPath);
        Game.Ui.PointerMove(x, y);
        Game.Ui.PointerDown(x, y);
        Game.Ui.PointerUp(x, y);
    }

    /// <summary>Focuses a text field and types into it.</summary>
    public void Type(string path, string text)
    {
        using var entered = Game.Enter();
        Click(path);
        Game.Ui.TextInput(text);
    }

    /// <summary>The text of a label at a path.</summary>
    public string Text(string path) =>
        (W(path) as Velmara.Widgets.Label ?? throw new Xunit.Sdk.XunitException(path + " is not a label")).Text;

    /// <summary>
    /// A new game begun from the title screen after the first frames have run with the network
    /// time answering, so the start-up screens stay out of the clock's way; clock paused.
    /// </summary>
    public static TestGame Playing(string name = "仁心", int seed = 7, FakeHost? host = null)
    {
        var g = Start(seed, host);
        g.Host.FakeHttp.Default = new Velmara.Platform.HttpHeaderResult(
            new Dictionary<string, string> { ["Date"] = "Tue, 15 Nov 1994 08:12:31 GMT" }, null);
        g.Frames(2);
        g.Game.BeginGame(name);
        return g;
    }

    /// <summary>
    /// Waits for the slot save on its way to the disk and hands its result to the main thread, as
    /// the next frame would, without running the clock.
    /// </summary>
    public void AwaitSaves()
    {
        using var entered = Game.Enter();
        Data.WaitForSaves();
        Game.MainThread.Drain();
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
        // As the program does when it closes: a save still on its way reaches the disk first.
        // The game's language, clock and random generator go with its context; the test's flow
        // goes back to what it worked in before the game started.
        Game.Dispose();
        var unexpected = Logs.Errors.Where(e => !ExpectedErrors.Any(x => e.Contains(x, StringComparison.Ordinal))).ToList();
        Logs.Dispose();
        Host.Dispose();
        Assert.True(unexpected.Count == 0, "unexpected error lines: " + string.Join(" | ", unexpected));
    }
}
