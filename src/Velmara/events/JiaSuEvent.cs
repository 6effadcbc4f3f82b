namespace Velmara.Events;

/// <summary>The event of a gift of super speed days.</summary>
public sealed class JiaSuEvent : GameEvent
{
    public JiaSuEvent() : base(GameEventType.event_jiasu, EventPriority.low) { }

    public JiaSuEvent(int beginDay) : base(GameEventType.event_jiasu, EventPriority.low, beginDay) { }

    public override bool Update(int day)
    {
        Stop();
        return false;
    }
}
