using System.Diagnostics;
using Velmara.Core;
using Velmara.Platform;
using Velmara.Simulation;
using Velmara.UI;
using Velmara.Widgets;

namespace Velmara.Desktop.UnitTests;

// The screen warm-up walks every screen in a stand-in game; the running game must come out of it as it went in.
public sealed class ScreenWarmupTests : IDisposable
{
    private readonly List<(Game game, string dir)> _games = new();

    [Fact]
    public void TheWalkDrawsEveryScreenAndLeavesTheRunningGameAsAGameWithoutItWouldBe()
    {
        var walked = Grown();
        var twin = Grown();
        var lines = new CountingSink();
        walked.game.Context.AddSink(lines);
        var filesBefore = Files(walked);
        // What a walk cut short by a kill left behind (no process has this number): the next walk removes it.
        var leftover = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "velmara-warm-2147483647-" + Guid.NewGuid().ToString("N")[..8]));
        File.WriteAllText(Path.Combine(leftover.FullName, "hospital_1.xml"), "<");
        var drawn = new CountingRenderer();
        var walk = new ScreenWarmup(ui => WidgetRenderer.Draw(ui, drawn, TextEstimate.Instance));
        using (walked.game.Enter())
        {
            var watch = Stopwatch.StartNew();
            while (!walk.Done && watch.Elapsed < TimeSpan.FromSeconds(60))
            {
                walk.Step(walked.game, 0, 1000.0 / 60);
                Thread.Sleep(1);
            }
        }
        Assert.True(walk.Done, "the walk never finished");
        Assert.Null(walk.Failure);
        Assert.False(Directory.Exists(leftover.FullName), "a dead game's warm-up folder was left");
        Assert.Equal(WarmScreens.All.Count, walk.Drawn);
        // The slot list of the stand-in shows the running game's hospital, so the snapshot was the running game.
        Assert.Contains("仁心医院", drawn.Texts);
        Assert.True(drawn.Texts.Count > 300, "the stand-in's screens drew only " + drawn.Texts.Count + " texts");
        Assert.Equal(0, lines.Count);
        Assert.Equal(filesBefore, Files(walked));
        Assert.True(walked.game.FuncUI.IsShowIng());
        // Played on alike, the two games stay alike: the walk took no random number and changed no counter.
        foreach (var (game, _) in new[] { walked, twin }) PlayDays(game, 20);
        Assert.Equal(Files(twin), Files(walked));
        Assert.Equal(SlotNow(twin.game), SlotNow(walked.game));
    }

    // A hospital a year into a growing game, on the hospital screen, in a context of its own.
    private (Game game, string dir) Grown()
    {
        var dir = Path.Combine(Path.GetTempPath(), "velmara-warmtest-" + Guid.NewGuid().ToString("N")[..8]);
        var host = new HeadlessHost(new DataFolder(dir), new DateTime(2026, 1, 5, 1, 0, 0, DateTimeKind.Utc));
        var game = new Game(host, null, new GameContext());
        _games.Add((game, dir));
        using (game.Enter()) new SimulationRunner(game, SimulationRunner.Strategy("grow"), _ => { }).Run(1, host.Tick);
        return (game, dir);
    }

    private static void PlayDays(Game game, int days)
    {
        using var entered = game.Enter();
        var answerer = new DialogAnswerer(game);
        int end = game.GameDataManager.Day + days;
        game.TurnBased.IsPause = false;
        for (int i = 0; i < 200000 && game.GameDataManager.Day < end; i++)
        {
            answerer.Answer();
            ((HeadlessHost)game.Host).Tick();
            game.Frame();
        }
        game.TurnBased.IsPause = true;
        game.GameDataManager.WaitForSaves();
    }

    private static byte[] SlotNow(Game game)
    {
        using var entered = game.Enter();
        var at = new DateTime(2026, 12, 25, 6, 0, 0);
        return game.GameDataManager.BuildSlotBytes(at, at.ToUniversalTime());
    }

    private static List<string> Files((Game game, string dir) g)
    {
        g.game.GameDataManager.WaitForSaves();
        // The log file is the host's, not the game's; there is none headless.
        return Directory.EnumerateFiles(g.dir).Order(StringComparer.Ordinal).Select(f => Path.GetFileName(f) + " " + Convert.ToBase64String(File.ReadAllBytes(f))).ToList();
    }

    public void Dispose()
    {
        foreach (var (game, dir) in _games)
        {
            game.Dispose();
            try { Directory.Delete(dir, recursive: true); }
            catch (IOException) { }
        }
    }

    private sealed class CountingSink : ILogSink
    {
        public int Count;
        public void Write(LogLevel level, string line) => Interlocked.Increment(ref Count);
    }

    private sealed class CountingRenderer : IRenderer
    {
        public readonly HashSet<string> Texts = new();
        public void FillRect(RectF rect, Color color) { }
        public void DrawImage(string source, RectF rect, Color tint, float fillAmount, bool preserveAspect) { }
        public void DrawText(string text, Vector2F position, float size, Color color) => Texts.Add(text);
        public void DrawTriangles(IReadOnlyList<ColoredVertex> vertices) { }
        public void PushClip(RectF rect) { }
        public void PopClip() { }
    }
}
