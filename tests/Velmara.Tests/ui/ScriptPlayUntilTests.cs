/*
 * Tests the script command play-until, which runs the game until a label shows a given text or
 * date. Run feeds script lines to a ScriptRunner and alternates its steps with game frames until
 * the script ends. The tests then look at the runner's failure text and at the day the game stands
 * on. DayOf, which turns a date text into a day number, is also tested alone.
 */
namespace Velmara.Tests.UI;

/// <summary>The scripted play-until: dates compared as dates, days already passed, and a bounded play.</summary>
public class ScriptPlayUntilTests
{
    private static ScriptRunner Run(TestGame g, int maxDays, params string[] lines)
    {
        var runner = new ScriptRunner(g.Game, lines, _ => { }, answerer: new Velmara.Simulation.DialogAnswerer(g.Game)) { PlayUntilMaxDays = maxDays };
        // Each round does one script step and then one frame, since the clock only moves with
        // frames. The cap ends a stuck script, and the assertion after the loop reports it.
        for (int i = 0; i < 200000 && !runner.Finished; i++)
        {
            runner.Step();
            g.Game.Frame();
        }
        Assert.True(runner.Finished, "script still running");
        return runner;
    }

    [Theory]
    [InlineData("1年10月20日", 290)]
    [InlineData("1年1月5日", 5)] // the label writes 1年01月05日: the same day
    [InlineData("1年02月01日", 31)]
    public void PlayStopsOnTheDayAskedForWithTheClockPaused(string date, int day)
    {
        using var g = TestGame.NewGame();
        var runner = Run(g, ScriptPlayUntil.MaxGameDays, "play-until FuncUI/time " + date);
        Assert.Null(runner.Failed);
        Assert.Equal(day, g.Data.Day);
        Assert.True(g.Game.TurnBased.IsPause);
        // Another 200 frames must not move the day, which shows that the clock really stopped and
        // was not merely read at the right moment.
        g.Frames(200);
        Assert.Equal(day, g.Data.Day);
    }

    [Fact]
    public void ADayTheGameHasAlreadyPassedStopsThePlayAtOnce()
    {
        using var g = TestGame.NewGame();
        g.Data.Day = 300;
        // The day was set behind the screen's back, so the label has to be refreshed before the
        // script compares it.
        g.Game.FuncUI.UpdateTime();
        var runner = Run(g, ScriptPlayUntil.MaxGameDays, "play-until FuncUI/time 1年10月20日", "expect FuncUI/time 1年10月30日");
        Assert.Null(runner.Failed);
        Assert.Equal(300, g.Data.Day);
        Assert.Contains(g.Logs.Infos, l => l.StartsWith("play-until 1年10月20日: already passed", StringComparison.Ordinal));
    }

    [Fact]
    public void TextThatNeverShowsFailsAfterTheBoundWithWhereThePlayStood()
    {
        using var g = TestGame.NewGame();
        g.ExpectedErrors.Add("script failed");
        var runner = Run(g, 40, "play-until FuncUI/name 不存在的医院");
        Assert.NotNull(runner.Failed);
        Assert.Contains("不存在的医院 not reached after 40 game days; FuncUI/name shows '仁心医院'", runner.Failed);
        // Play starts on day 1, so a bound of 40 days is reached on day 41. Two more days are
        // allowed for the stop.
        Assert.InRange(g.Data.Day, 41, 43);
    }

    [Theory]
    [InlineData("1年01月01日 (总天数1)", 1)]
    [InlineData("3年12月30日", 1080)]
    [InlineData("0年01月01日", null)]
    [InlineData("1年13月01日", null)]
    [InlineData("星期一", null)]
    public void DatesAreReadAsGameDays(string text, int? day)
    {
        // Years have 12 months of 30 days: 3年12月30日 is 2 * 360 + 11 * 30 + 30 = 1080. Text after
        // the date is ignored, while year 0, month 13 or text without a date gives null.
        Assert.Equal(day, ScriptPlayUntil.DayOf(text));
    }
}
