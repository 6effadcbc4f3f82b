namespace Velmara.Events;

/// <summary>The event of the recruit assistant's monthly report.</summary>
public sealed class ZpZhuShouEvent : GameEvent
{
    public ZpZhuShouEvent() : base(GameEventType.event_zpzhushou, EventPriority.low) { }

    public ZpZhuShouEvent(int beginDay) : base(GameEventType.event_zpzhushou, EventPriority.low, beginDay) { }

    public override bool Update(int day)
    {
        Stop();
        return false;
    }
}
