/*
 * Checks how calendar events come into being and when they may first run. One table of type, class
 * and priority feeds two theories: one builds the event through GameEventManager.CreateEvent, the
 * other through the class's own one-day constructor. Both must end with the same identity, but the
 * factory leaves the days at 0 while the constructor fills them. The remaining tests cover numbers
 * that stand for no event and the rule that ties a day to the attempts already made.
 */
using Velmara.Events;

namespace Velmara.Tests.Events;

/// <summary>Every event type makes its own class with its fixed priority; other values make none.</summary>
public class EventFactoryTests
{
    public static TheoryData<GameEventType, Type, EventPriority> Classes => new()
    {
        { GameEventType.event_payoff, typeof(PayoffEvent), EventPriority.low },
        { GameEventType.event_pause, typeof(PauseEvent), EventPriority.low },
        { GameEventType.event_nextday, typeof(NextDayEvent), EventPriority.very_low },
        { GameEventType.event_dailySettlement, typeof(DailySettlementEvent), EventPriority.medium },
        { GameEventType.event_leaveJob, typeof(LeaveJobEvent), EventPriority.low },
        { GameEventType.event_palyAds, typeof(PlayAdsEvent), EventPriority.low },
        { GameEventType.event_updateStar, typeof(UpdateStarEvent), EventPriority.low },
        { GameEventType.event_nianzhongjiang, typeof(NianZhongJiangEvent), EventPriority.low },
        { GameEventType.event_tuixiu, typeof(TuiXiuEvent), EventPriority.low },
        { GameEventType.event_jiasu, typeof(JiaSuEvent), EventPriority.low },
        { GameEventType.event_nursekaoshi, typeof(NurseKaoShiEvent), EventPriority.low },
        { GameEventType.event_doctorkaoshi, typeof(DoctorKaoShiEvent), EventPriority.low },
        { GameEventType.event_zpzhushou, typeof(ZpZhuShouEvent), EventPriority.low },
        { GameEventType.event_fenyuanupdateStar, typeof(FenYuanUpdateStar), EventPriority.low },
    };

    [Theory]
    [MemberData(nameof(Classes))]
    public void CreateEventMakesTheClassOfTheType(GameEventType type, Type cls, EventPriority priority)
    {
        var e = GameEventManager.CreateEvent(type);

        Assert.NotNull(e);
        Assert.IsType(cls, e);
        Assert.Equal((type, priority), (e.EventType, e.Priority));
        Assert.Equal((0, 0, 0, false), (e.BeginDay, e.EndDay, e.StepDay, e.IsDone));
    }

    /// <summary>
    /// Reflection finds the constructor by its single int argument, so a class in the table without
    /// a public one fails here with an exception, not an assertion. The day lands in both BeginDay
    /// and EndDay: 123 gives (123, 123).
    /// </summary>
    [Theory]
    [MemberData(nameof(Classes))]
    public void ConstructorWithADaySetsBeginAndEndDay(GameEventType type, Type cls, EventPriority priority)
    {
        var e = (GameEvent)Activator.CreateInstance(cls, 123)!;

        Assert.Equal((type, priority), (e.EventType, e.Priority));
        Assert.Equal((123, 123, 0, false), (e.BeginDay, e.EndDay, e.StepDay, e.IsDone));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(15)]
    [InlineData(-1)]
    [InlineData(99)]
    public void UnknownTypeLogsAnErrorAndMakesNoEvent(int value)
    {
        using var logs = new LogRecorder();

        Assert.Null(GameEventManager.CreateEvent((GameEventType)value));
        Assert.Equal(new[] { "error event" }, logs.Errors);
    }

    [Fact]
    public void StepCountsEveryAttemptAndAllowsOneAttemptPerDay()
    {
        var e = new PayoffEvent(10);
        Assert.False(e.IsCanBegin(9));
        Assert.False(e.Step(9));
        Assert.Equal(0, e.StepDay);

        // The first possible day moves on with the attempts: with BeginDay 10 and StepDay 0 it is
        // day 10, and with StepDay 1 day 10 is refused and day 11 accepted. The refused Step(9)
        // above must leave StepDay at 0, or day 10 would be lost.
        Assert.True(e.IsCanBegin(10));
        e.StepDay = 1;
        Assert.False(e.IsCanBegin(10));
        Assert.True(e.IsCanBegin(11));
    }
}
