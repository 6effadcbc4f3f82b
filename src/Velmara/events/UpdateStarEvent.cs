namespace Velmara.Events;

/// <summary>The event of the yearly hospital rating.</summary>
public sealed class UpdateStarEvent : GameEvent
{
    public UpdateStarEvent() : base(GameEventType.event_updateStar, EventPriority.low) { }

    public UpdateStarEvent(int beginDay) : base(GameEventType.event_updateStar, EventPriority.low, beginDay) { }

    public override bool Update(int day)
    {
        Stop();
        return false;
    }
}
