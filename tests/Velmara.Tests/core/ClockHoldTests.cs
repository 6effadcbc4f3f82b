/*
 * The tests advance a game frame by frame and watch when the day's settlement is queued and when
 * it runs. At the lowest speed index a step is full on frame 41, which queues the event; a later
 * frame carries it out. A modal screen holds back these actions while the step value goes on
 * growing, whereas the pause flag freezes the step itself. The tests tell queued from done by
 * looking at the event list and at the log.
 */
using Velmara.Events;
using Velmara.UI;

namespace Velmara.Tests.Core;

/// <summary>What stops the clock: modal screens, the pause flag and its blinking refresh.</summary>
public class ClockHoldTests
{
    /// <summary>
    /// `TestGame.Playing` hands over a paused clock, so the flag is cleared here; the speed is set
    /// first so that the first step already uses it.
    /// </summary>
    private static TestGame Running(int jiaSuIndex = 0)
    {
        var g = TestGame.Playing();
        g.Hospital.JiaSuIndex = jiaSuIndex;
        g.Game.TurnBased.IsPause = false;
        return g;
    }

    /// <summary>
    /// `Single` makes a missing or doubled screen name fail the test instead of passing unnoticed.
    /// </summary>
    private static UIScreen Screen(TestGame g, string name) => g.Game.AllScreens.Single(s => s.ScreenName == name);

    private static bool SettlementQueued(TestGame g) => g.Data.GameEventM.Events.Any(e => e is DailySettlementEvent);

    private static bool SettlementRan(TestGame g) => g.Logs.Infos.Any(l => l.StartsWith("更新日常工作= ", StringComparison.Ordinal));

    [Fact]
    public void DialogHoldsTheQueuedSettlementWhateverTheStepGrowsTo()
    {
        using var g = Running();
        g.Frames(41);
        Assert.True(SettlementQueued(g));

        g.Game.PopBox.Show();
        g.Frames(1000);
        // The step keeps growing behind the dialog, so holding the event cannot rest on the step
        // value; the event's own `StepDay` and the day must stay put.
        Assert.True(g.Game.TurnBased.CurStep > 10f);
        Assert.False(SettlementRan(g));
        Assert.Equal(0, g.Data.GameEventM.Events.Single().StepDay);
        Assert.Equal(1, g.Data.Day);

        g.Game.PopBox.Hide();
        g.Frames(1);
        Assert.True(SettlementRan(g));
    }

    [Fact]
    public void DialogOpenedMidStepKeepsTheSettlementAndTheAutomaticSaveBack()
    {
        using var g = Running();
        // Frame 20 is about halfway through a step, so nothing is queued yet when the dialog
        // opens.
        g.Frames(20);
        g.Game.PopBox.Show();
        g.Frames(300);
        Assert.Empty(g.Data.GameEventM.Events);
        Assert.False(File.Exists(Path.Combine(g.Host.DataPath, "hospital_0.xml")));

        g.Game.PopBox.Hide();
        // One frame is enough, because the step passed its limit while the dialog was open.
        g.Frames(1);
        // Saving may still be under way after the frame, so it is awaited before the file is
        // looked for.
        g.AwaitSaves();
        Assert.True(SettlementQueued(g));
        Assert.True(File.Exists(Path.Combine(g.Host.DataPath, "hospital_0.xml")));
    }

    [Theory]
    [InlineData("PopBox")]
    [InlineData("ChengJiuUI")]
    [InlineData("XuanChuanUI")]
    [InlineData("InputUI")]
    [InlineData("KeShiDetailUI")]
    [InlineData("MonthSettleUI")]
    [InlineData("PayOffBox")]
    [InlineData("PeopleListUI")]
    [InlineData("PingJiUI")]
    [InlineData("PoChanUI")]
    [InlineData("SaveFileUI")]
    [InlineData("SetUI")]
    [InlineData("MoreFunUI")]
    [InlineData("ParkLotUI")]
    [InlineData("CanTeenUI")]
    [InlineData("CaiPuUI")]
    [InlineData("FenYuanUI")]
    [InlineData("FuPinUi")]
    [InlineData("ChaoGuUI")]
    [InlineData("SignInUI")]
    [InlineData("JiaSuSet")]
    [InlineData("ZhaoPinSetUI")]
    public void ModalScreenHoldsTheClock(string screen)
    {
        using var g = Running();
        // only the visibility matters to the clock, so the screen's own set-up is not needed
        Screen(g, screen).Root.Visible = true;
        // Far more than the 41 frames of a step, so without the hold an event would surely be
        // there.
        g.Frames(200);
        Assert.Empty(g.Data.GameEventM.Events);

        Screen(g, screen).Root.Visible = false;
        g.Frames(1);
        Assert.True(SettlementQueued(g));
    }

    [Theory]
    [InlineData("FuncUI")]
    [InlineData("MainUI")]
    [InlineData("LogTextUI")]
    [InlineData("HelpUI")]
    [InlineData("GuPiaoPriceUI")]
    [InlineData("SheChiPingUI")]
    public void OtherScreensLetTheClockRun(string screen)
    {
        using var g = Running();
        Screen(g, screen).Root.Visible = true;
        // Just the 41 frames of an undisturbed step: a screen that held the clock even for one
        // frame would fail this.
        g.Frames(41);
        Assert.True(SettlementQueued(g));
    }

    [Fact]
    public void PausingMidStepResumesFromTheStoredStep()
    {
        using var g = Running();
        g.Frames(20);
        var stored = g.Game.TurnBased.CurStep;

        g.Game.TurnBased.IsPause = true;
        g.Frames(500);
        Assert.Equal(stored, g.Game.TurnBased.CurStep);
        Assert.Empty(g.Data.GameEventM.Events);

        g.Game.TurnBased.IsPause = false;
        // The 20 frames before the pause count: 20 + 20 is still one short, and the next frame
        // completes 41. A step restarted from 0 would need 41 more.
        g.Frames(20);
        Assert.Empty(g.Data.GameEventM.Events);
        g.Frames(1);
        Assert.True(SettlementQueued(g));
    }

    /// <summary>
    /// The second number is the length of a step in frames at that speed. The paused look is
    /// refreshed on its last frame, then once per further step, so 3 × step frames add three more
    /// to the first.
    /// </summary>
    [Theory]
    [InlineData(0, 41)]
    [InlineData(1, 20)]
    [InlineData(3, 9)]
    public void PausedClockRefreshesThePausedLookEveryStep(int jiaSuIndex, int step)
    {
        using var g = TestGame.Playing();
        g.Hospital.JiaSuIndex = jiaSuIndex;
        int start = g.Game.PauseDayCount;

        g.Frames(step - 1);
        Assert.Equal(start, g.Game.PauseDayCount);
        g.Frames(1);
        Assert.Equal(start + 1, g.Game.PauseDayCount);
        g.Frames(step * 3);
        Assert.Equal(start + 4, g.Game.PauseDayCount);
        Assert.Empty(g.Data.GameEventM.Events);
        // The refresh keeps its rhythm without `CurStep`, which stays at 0 so that resuming begins
        // a full step.
        Assert.Equal(0f, g.Game.TurnBased.CurStep);
    }

    [Fact]
    public void EveryWriteOfThePauseFlagRefreshesAndARunningClockDoesNot()
    {
        using var g = TestGame.Playing();
        int start = g.Game.PauseDayCount;

        g.Game.TurnBased.IsPause = false;
        Assert.Equal(start + 1, g.Game.PauseDayCount);
        g.Frames(200);
        Assert.Equal(start + 1, g.Game.PauseDayCount);

        g.Game.TurnBased.IsPause = true;
        // Writing the value it already has still refreshes, so these two writes bring the count
        // from start + 1 to start + 3.
        g.Game.TurnBased.IsPause = true;
        Assert.Equal(start + 3, g.Game.PauseDayCount);
    }
}
