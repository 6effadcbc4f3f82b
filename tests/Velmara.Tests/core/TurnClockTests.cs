/*
 * Counts frames to fix when the turn clock queues, runs and saves. A day goes through three
 * stages: the step fills up, the daily settlement does its work, and a next-day event raises the
 * day number. The tests tell a settlement that is queued, seen in the event list, from one that
 * has run, seen in the log. Exact counts matter here, so most tests check the frame before the
 * change as well as the frame of it.
 */
using Velmara.Events;

namespace Velmara.Tests.Core;

/// <summary>The turn clock: frames per step at each speed, the automatic save, and a day's rhythm.</summary>
public class TurnClockTests
{
    /// <summary>
    /// Day and speed are set while the clock is still paused and no frame has run, so each test
    /// counts from the first frame of a fresh step.
    /// </summary>
    private static TestGame Running(int jiaSuIndex = 0, int day = 1)
    {
        var g = TestGame.Playing();
        g.Data.Day = day;
        g.Hospital.JiaSuIndex = jiaSuIndex;
        g.Game.TurnBased.IsPause = false;
        return g;
    }

    private static string AutoSavePath(TestGame g) => Path.Combine(g.Host.DataPath, "hospital_0.xml");

    private static bool SettlementQueued(TestGame g) =>
        g.Data.GameEventM.Events.Any(e => e is DailySettlementEvent);

    private static bool SettlementRan(TestGame g, int day) => g.Logs.Infos.Contains("更新日常工作= " + day);

    /// <summary>
    /// The step fills on the last frame given, not before: at the slowest speed 40 frames leave the
    /// queue empty and the 41st adds the event. The counts are not simple fractions of each other,
    /// so each speed has its own.
    /// </summary>
    [Theory]
    [InlineData(0, 41)]
    [InlineData(1, 20)]
    [InlineData(2, 11)]
    [InlineData(3, 9)]
    public void FirstSettlementIsQueuedAfterAFullStepAtEachSpeed(int jiaSuIndex, int frames)
    {
        using var g = Running(jiaSuIndex);

        g.Frames(frames - 1);
        Assert.Empty(g.Data.GameEventM.Events);
        Assert.False(File.Exists(AutoSavePath(g)));

        g.Frames(1);
        var only = Assert.Single(g.Data.GameEventM.Events);
        Assert.IsType<DailySettlementEvent>(only);
        Assert.Equal(1, only.BeginDay);
        // Queuing and running are separate frames on the first day; the settlement has not yet
        // worked here.
        Assert.False(SettlementRan(g, 1));
    }

    [Fact]
    public void AutomaticSaveOfDayOneIsWrittenBeforeTheSettlementIsQueued()
    {
        using var g = Running();
        g.Frames(41);
        g.AwaitSaves();

        Assert.True(File.Exists(AutoSavePath(g)));
        var text = File.ReadAllText(AutoSavePath(g));
        Assert.Contains("gameday=\"1\"", text);
        // The empty event list in the file proves the order: had the settlement been queued first,
        // it would have been saved too.
        Assert.Contains("<gameeventlist> \n\n</gameeventlist>", text);
        Assert.DoesNotContain("<event ", text);
    }

    /// <summary>
    /// Months have 30 days, so a save is due when day - 1 is a multiple of 30: 331 gives 330 = 11 *
    /// 30, while 362 gives 361 and no save.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(30, false)]
    [InlineData(31, true)]
    [InlineData(331, true)]
    [InlineData(361, true)]
    [InlineData(362, false)]
    public void AutomaticSaveIsWrittenOnlyOnTheFirstOfAMonth(int day, bool written)
    {
        using var g = Running(day: day);
        g.Frames(41);
        g.AwaitSaves();

        Assert.True(SettlementQueued(g));
        Assert.Equal(written, File.Exists(AutoSavePath(g)));
        if (written) Assert.Contains("gameday=\"" + day + "\"", File.ReadAllText(AutoSavePath(g)));
    }

    [Theory]
    [InlineData(0, 41)]
    [InlineData(3, 9)]
    public void ADayIsStepSettlementThenNextDay(int jiaSuIndex, int step)
    {
        using var g = Running(jiaSuIndex);

        // day 1: the step fills, the settlement is queued, works in the next frame, the next day follows
        g.Frames(step + 1);
        // At the slowest speed day 1 settles on frame 42 and day 2 begins on frame 43. Day 2 then
        // settles on frame 43 + 41 = 84 and day 3 begins on frame 85.
        Assert.True(SettlementRan(g, 1));
        Assert.Equal(1, g.Data.Day);
        g.Frames(1);
        Assert.Equal(2, g.Data.Day);

        // each later day takes one step plus the frame of its next-day event
        for (int day = 2; day <= 4; day++)
        {
            g.Frames(step);
            Assert.Equal(day, g.Data.Day);
            Assert.True(SettlementRan(g, day));
            g.Frames(1);
            Assert.Equal(day + 1, g.Data.Day);
        }
    }

    [Fact]
    public void NextDayQueuesTheNewSettlementInTheSameFrameButItRunsAfterAFullStep()
    {
        using var g = Running();
        g.Until(() => g.Data.Day == 2, 200);

        // the month-end events of day 1 wait for day 30; the new settlement is the last one queued
        var queued = Assert.Single(g.Data.GameEventM.Events.OfType<DailySettlementEvent>());
        Assert.Same(queued, g.Data.GameEventM.Events[^1]);
        Assert.Equal(2, queued.BeginDay);
        // The step starts again from zero with the new day, which is why the waiting settlement
        // needs a full 41 frames.
        Assert.Equal(0f, g.Game.TurnBased.CurStep);

        g.Frames(40);
        Assert.False(SettlementRan(g, 2));
        Assert.Contains(queued, g.Data.GameEventM.Events);
        Assert.Equal(0, queued.StepDay);

        g.Frames(1);
        Assert.True(SettlementRan(g, 2));
    }

    [Fact]
    public void ApplicationGoingToTheBackgroundOnlyWritesTheLog()
    {
        using var g = Running();
        g.Frames(10);
        g.Game.TurnBased.OnApplicationPause(true);
        g.Game.TurnBased.OnApplicationPause(false);
        g.Game.TurnBased.OnApplicationQuit();

        Assert.False(g.Game.TurnBased.IsPause);
        Assert.Equal(new[] { "暂停", "运行", "游戏退出了！！" },
            g.Logs.Infos.Where(l => l is "暂停" or "运行" or "游戏退出了！！"));
        // 10 frames before the calls and 31 after them make the usual 41, so the calls neither
        // stopped the step nor reset it.
        g.Frames(31);
        Assert.True(SettlementQueued(g));
    }
}
