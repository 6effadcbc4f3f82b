namespace Velmara.Events;

/// <summary>The event of the year-end bonus.</summary>
public sealed class NianZhongJiangEvent : GameEvent
{
    public NianZhongJiangEvent() : base(GameEventType.event_nianzhongjiang, EventPriority.low) { }

    public NianZhongJiangEvent(int beginDay) : base(GameEventType.event_nianzhongjiang, EventPriority.low, beginDay) { }

    public override bool Update(int day)
    {
        Stop();
        return false;
    }
}
