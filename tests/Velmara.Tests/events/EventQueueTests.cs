/*
 * Drives GameEventManager.UpdateEvent by hand, one call standing for one frame, with the day
 * passed in. A call picks among the due, unfinished events by priority and then by queue order,
 * and stops at the first one that reports having worked. Probe events record the days they were
 * run on, which lets the tests tell an event that was passed over from one that ran without
 * effect. StepDay matters throughout: an attempt uses up the event's day, so events that were
 * merely passed over must keep their count.
 */
using Velmara.Events;

namespace Velmara.Tests.Events;

/// <summary>Which event works in a frame: priority, queue order, one per frame, retries only on a later day.</summary>
public class EventQueueTests
{
    [Fact]
    public void HigherPriorityWorksFirstWhateverTheQueueOrder()
    {
        using var g = TestGame.NewGame();
        var queue = new GameEventManager(g.Data);
        var journal = new List<string>();
        queue.AddGameEvent(new ProbeEvent("low", EventPriority.low, 1) { Journal = journal });
        queue.AddGameEvent(new ProbeEvent("very_low", EventPriority.very_low, 1) { Journal = journal });
        queue.AddGameEvent(new ProbeEvent("medium", EventPriority.medium, 1) { Journal = journal });
        queue.AddGameEvent(new ProbeEvent("high", EventPriority.high, 1) { Journal = journal });

        // The day stays 1 for all four calls, so only the one-per-frame rule spreads the events
        // out. The fifth call finds nothing left and returns false.
        for (int frame = 1; frame <= 4; frame++)
        {
            Assert.True(queue.UpdateEvent(1));
            Assert.Equal(frame, journal.Count);
        }
        Assert.False(queue.UpdateEvent(1));
        Assert.Equal(new[] { "high", "medium", "low", "very_low" }, journal);
        Assert.Empty(queue.Events);
    }

    [Fact]
    public void SettlementWorksBeforeAPayrollQueuedEarlier()
    {
        using var g = TestGame.NewGame();
        var queue = g.Data.GameEventM;
        var payroll = new PayoffEvent(1);
        queue.AddGameEvent(payroll);
        queue.AddDailySettlementEvent();

        Assert.True(queue.UpdateEvent(1));

        Assert.Contains("更新日常工作= 1", g.Logs.Infos);
        Assert.DoesNotContain(queue.Events, e => e is DailySettlementEvent);
        Assert.Same(payroll, queue.Events[0]);
        // The payroll lost to the medium settlement without being tried. Its count of 0 keeps it
        // due on day 1, so a later frame of the same day can still run it.
        Assert.Equal(0, payroll.StepDay);
        Assert.False(payroll.IsDone);
    }

    [Fact]
    public void TwoLowEventsWorkInQueueOrderOnePerFrame()
    {
        using var g = TestGame.NewGame();
        var queue = new GameEventManager(g.Data);
        var first = new ProbeEvent("first", EventPriority.low, 3);
        var second = new ProbeEvent("second", EventPriority.low, 3);
        queue.AddGameEvent(first);
        queue.AddGameEvent(second);

        Assert.True(queue.UpdateEvent(3));
        Assert.Equal(new[] { 3 }, first.Updates);
        Assert.Empty(second.Updates);
        // Had the first frame counted an attempt for the second event, its next possible day would
        // be 4 and the call below, still on day 3, would not run it.
        Assert.Equal(0, second.StepDay);

        Assert.True(queue.UpdateEvent(3));
        Assert.Equal(new[] { 3 }, second.Updates);
        Assert.Empty(queue.Events);
    }

    [Fact]
    public void AnEventThatDidNothingOnDayFortyIsTriedAgainOnlyOnDayFortyOne()
    {
        using var g = TestGame.NewGame();
        var queue = new GameEventManager(g.Data);
        // This probe neither holds the frame nor finishes, so it stays queued and the update
        // returns false even on days when it ran; Updates and StepDay are what show the attempts.
        var idle = new ProbeEvent("idle", EventPriority.low, 40, holds: false, finishes: false);
        queue.AddGameEvent(idle);

        Assert.False(queue.UpdateEvent(39));
        Assert.Equal(0, idle.StepDay);

        Assert.False(queue.UpdateEvent(40));
        Assert.Equal((40, 1), (idle.BeginDay, idle.StepDay));
        // BeginDay stays 40 but one attempt is counted, so further frames of day 40 pass the event
        // over. It becomes due again on day 41.
        Assert.False(queue.UpdateEvent(40));
        Assert.False(queue.UpdateEvent(40));
        Assert.Equal(new[] { 40 }, idle.Updates);

        Assert.False(queue.UpdateEvent(41));
        Assert.Equal(new[] { 40, 41 }, idle.Updates);
        Assert.Equal(2, idle.StepDay);
        Assert.Same(idle, Assert.Single(queue.Events));
    }

    [Fact]
    public void AnEventThatDidNothingLetsTheNextOneWorkInTheSameFrame()
    {
        using var g = TestGame.NewGame();
        var queue = new GameEventManager(g.Data);
        var idle = new ProbeEvent("idle", EventPriority.low, 5, holds: false, finishes: false);
        var busy = new ProbeEvent("busy", EventPriority.low, 5);
        queue.AddGameEvent(idle);
        queue.AddGameEvent(busy);

        // The idle event comes first and is really run, but its false result does not use up the
        // frame, so the search goes on to the busy one.
        Assert.True(queue.UpdateEvent(5));
        Assert.Equal(new[] { 5 }, idle.Updates);
        Assert.Equal(new[] { 5 }, busy.Updates);
    }

    [Fact]
    public void NextDayEventWorksButReportsFalse()
    {
        using var g = TestGame.NewGame();
        var queue = g.Data.GameEventM;
        queue.AddNextDayEvent();

        // False does not mean that nothing happened here: the day moved from 1 to 2 and the event
        // left the queue. A caller cannot use the result to learn whether the day changed.
        Assert.False(queue.UpdateEvent(1));
        Assert.Equal(2, g.Data.Day);
        Assert.Empty(queue.Events);
        Assert.Contains(g.Logs.Infos, l => l.StartsWith("更新事件：", StringComparison.Ordinal) && l.EndsWith("-eventtype:event_nextday", StringComparison.Ordinal));
    }

    [Fact]
    public void NextDayWaitsWhileAnotherEventOfTheDayWorks()
    {
        using var g = TestGame.NewGame();
        var queue = g.Data.GameEventM;
        queue.AddNextDayEvent();
        var report = new ProbeEvent("report", EventPriority.low, 1);
        queue.AddGameEvent(report);

        // The report was queued second but is low against very_low, so it takes the frame and the
        // day stands still. The day change keeps StepDay 0 and therefore works in the next frame
        // of the same day.
        Assert.True(queue.UpdateEvent(1));
        Assert.Equal(1, g.Data.Day);
        Assert.Equal(0, queue.Events.Single().StepDay);

        Assert.False(queue.UpdateEvent(1));
        Assert.Equal(2, g.Data.Day);
    }

    [Fact]
    public void EventsNotYetDueAreNotStepped()
    {
        using var g = TestGame.NewGame();
        var queue = new GameEventManager(g.Data);
        var later = new ProbeEvent("later", EventPriority.medium, 30);
        queue.AddGameEvent(later);

        // Twenty-nine early calls must leave no trace; if they counted as attempts, the event
        // would no longer be due on day 30.
        for (int day = 1; day < 30; day++) Assert.False(queue.UpdateEvent(day));
        Assert.Equal(0, later.StepDay);
        Assert.True(queue.UpdateEvent(30));
    }

    [Fact]
    public void DoneEventsAreSkippedAndRemovedAndTheOthersKeepTheirOrder()
    {
        using var g = TestGame.NewGame();
        var queue = new GameEventManager(g.Data);
        var names = new[] { "a", "x", "b", "y", "c" };
        // Only x and y are due on day 1, the others on day 99. That way the empty Updates below
        // prove that the done flag kept x and y from running, not their date.
        var events = names.Select(n => new ProbeEvent(n, EventPriority.low, n is "x" or "y" ? 1 : 99)).ToList();
        foreach (var e in events) queue.AddGameEvent(e);
        events[1].Stop();
        events[3].Stop();

        Assert.False(queue.UpdateEvent(1));
        Assert.Empty(events[1].Updates);
        Assert.Empty(events[3].Updates);
        Assert.Equal(new[] { "a", "b", "c" }, queue.Events.Select(e => e.ToString()));
    }

    [Fact]
    public void AnEventFinishedLaterByItsDialogIsRemovedAtTheNextUpdate()
    {
        using var g = TestGame.NewGame();
        var queue = new GameEventManager(g.Data);
        var dialog = new ProbeEvent("dialog", EventPriority.low, 1, holds: true, finishes: false);
        queue.AddGameEvent(dialog);

        Assert.True(queue.UpdateEvent(1));
        // The event held the frame but is not done, as with an open dialog, so it has to stay in
        // the queue until Stop is called.
        Assert.Same(dialog, Assert.Single(queue.Events));

        dialog.Stop(); // the player answered
        Assert.False(queue.UpdateEvent(1));
        Assert.Empty(queue.Events);
        Assert.Single(dialog.Updates);
    }

    [Fact]
    public void SettlementEventIsQueuedForTheCurrentDayWithItsLogLine()
    {
        using var g = TestGame.NewGame();
        // A day other than the starting one shows that both Add methods take the date from the
        // game data at the moment of queueing.
        g.Data.Day = 77;
        g.Data.GameEventM.AddDailySettlementEvent();
        g.Data.GameEventM.AddNextDayEvent();

        Assert.Equal(new[] { (GameEventType.event_dailySettlement, 77, EventPriority.medium), (GameEventType.event_nextday, 77, EventPriority.very_low) },
            g.Data.GameEventM.Events.Select(e => (e.EventType, e.BeginDay, e.Priority)));
        Assert.Contains("放入每日更新事件：第77天", g.Logs.Infos);
    }
}
