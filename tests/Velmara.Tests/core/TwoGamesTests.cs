using Velmara.Core;
using Velmara.Platform;
using Velmara.Text;

namespace Velmara.Tests.Core;

/// <summary>Two games in one process at once: each keeps its own clock, random sequence, language, log and controller.</summary>
public sealed class TwoGamesTests
{
    [Fact]
    public async Task TwoGamesRunSideBySideEachInItsOwnContextAndOneEndingLeavesTheOther()
    {
        using var chinese = TestGame.Playing("仁心", seed: 3);
        TestGame english;
        using (LgManager.UseLanguage(GameLanguage.English)) english = TestGame.Playing("Mercy", seed: 4);
        try
        {
            english.Host.ManualClock.Advance(TimeSpan.FromHours(5));
            var chineseNext = chinese.Game.Context.Rand.Copy();

            // Both clocks run at once on two threads; every frame's events, notices and saves
            // reach their game through Game.Instance, so any mix-up shows as a wrong game here.
            var seen = await Task.WhenAll(new[] { chinese, english }.Select(g => Task.Run(() => RunDays(g, 3))));
            Assert.Same(chinese.Game, seen[0].instance);
            Assert.Same(english.Game, seen[1].instance);
            Assert.Equal(GameLanguage.Chinese, seen[0].language);
            Assert.Equal(GameLanguage.English, seen[1].language);

            // The flow that made the English game last works for it until it ends.
            Assert.Same(english.Game, Game.Instance);

            using (english.Game.Enter())
            {
                Assert.Same(english.Game, Game.Instance);
                Assert.Same(english.Host.Clock, GlobaleData.Clock);
                Assert.Equal("Mercy", english.Hospital.name);
                Log.Error("only the English game's log has this");
                english.ExpectedErrors.Add("only the English game's log has this");
            }
            using (chinese.Game.Enter())
            {
                Assert.Same(chinese.Game, Game.Instance);
                Assert.Same(chinese.Host.Clock, GlobaleData.Clock);
                Assert.NotEqual(english.Host.Clock.LocalNow, GlobaleData.Clock.LocalNow);
                Assert.Equal(GameLanguage.Chinese, LgManager.Language);
                // The Chinese game's days drew from its own sequence only.
                Assert.NotEqual(chineseNext.Value, GlobaleData.Rand.Value);
            }
            Assert.DoesNotContain(chinese.Logs.Errors, e => e.Contains("English game", StringComparison.Ordinal));
            Assert.Single(english.Logs.Errors, e => e.Contains("English game", StringComparison.Ordinal));
        }
        finally
        {
            english.Dispose();
        }

        // The English game is gone; the Chinese one goes on as before, and is the flow's game again.
        Assert.Same(chinese.Game, Game.Instance);
        Assert.Equal(GameLanguage.Chinese, LgManager.Language);
        var (instance, language) = RunDays(chinese, 1);
        Assert.Same(chinese.Game, instance);
        Assert.Equal(GameLanguage.Chinese, language);
        Assert.Equal("仁心", chinese.Hospital.name);
    }

    [Fact]
    public void ADisposedTestGameLeavesNoGameAndTheTestsLanguageBehind()
    {
        // Every test has a context of its own, even before it starts a game.
        var before = GameContext.Current;
        Assert.NotSame(GameContext.Process, before);
        using (LgManager.UseLanguage(GameLanguage.English))
        {
            using (var g = TestGame.Playing())
            {
                Assert.Same(g.Game, Game.Instance);
                g.Game.ChangeLanguage(GameLanguage.Chinese);
                Assert.Equal(GameLanguage.Chinese, LgManager.Language);
            }
            Assert.Null(Game.Instance);
            Assert.Equal(GameLanguage.English, LgManager.Language);
        }
        Assert.Same(before, GameContext.Current);
        Assert.Equal(GameLanguage.Chinese, LgManager.Language);
    }

    // Runs the clock through whole days and reports what the game's own flow saw as its game and language.
    private static (Game instance, GameLanguage language) RunDays(TestGame g, int days)
    {
        using var entered = g.Game.Enter();
        int end = g.Data.Day + days;
        g.Game.TurnBased.IsPause = false;
        g.Until(() => g.Data.Day >= end, 20000);
        g.Game.TurnBased.IsPause = true;
        g.AwaitSaves();
        return (Game.Instance!, LgManager.Language);
    }
}
