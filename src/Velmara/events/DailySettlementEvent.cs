namespace Velmara.Events;

/// <summary>The day's work of every part of the hospital; queues the day's calendar events.</summary>
public sealed class DailySettlementEvent : GameEvent
{
    public DailySettlementEvent() : base(GameEventType.event_dailySettlement, EventPriority.medium) { }

    public DailySettlementEvent(int beginDay) : base(GameEventType.event_dailySettlement, EventPriority.medium, beginDay) { }

    public override bool Update(int day)
    {
        Game.Instance!.DailySettlement();
        Stop();
        return true;
    }
}
