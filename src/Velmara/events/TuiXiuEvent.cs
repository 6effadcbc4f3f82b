namespace Velmara.Events;

/// <summary>The event of the month's retirements.</summary>
public sealed class TuiXiuEvent : GameEvent
{
    public TuiXiuEvent() : base(GameEventType.event_tuixiu, EventPriority.low) { }

    public TuiXiuEvent(int beginDay) : base(GameEventType.event_tuixiu, EventPriority.low, beginDay) { }

    public override bool Update(int day)
    {
        Stop();
        return false;
    }
}
