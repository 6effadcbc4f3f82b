namespace Velmara.Events;

/// <summary>The event of the month's resignations.</summary>
public sealed class LeaveJobEvent : GameEvent
{
    public LeaveJobEvent() : base(GameEventType.event_leaveJob, EventPriority.low) { }

    public LeaveJobEvent(int beginDay) : base(GameEventType.event_leaveJob, EventPriority.low, beginDay) { }

    public override bool Update(int day)
    {
        Stop();
        return false;
    }
}
