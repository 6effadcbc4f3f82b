namespace Velmara.Events;

/// <summary>The event of the nurses' qualification exam.</summary>
public sealed class NurseKaoShiEvent : GameEvent
{
    public NurseKaoShiEvent() : base(GameEventType.event_nursekaoshi, EventPriority.low) { }

    public NurseKaoShiEvent(int beginDay) : base(GameEventType.event_nursekaoshi, EventPriority.low, beginDay) { }

    public override bool Update(int day)
    {
        Stop();
        return false;
    }
}
