namespace Velmara.Events;

/// <summary>The event of the doctors' qualification exam.</summary>
public sealed class DoctorKaoShiEvent : GameEvent
{
    public DoctorKaoShiEvent() : base(GameEventType.event_doctorkaoshi, EventPriority.low) { }

    public DoctorKaoShiEvent(int beginDay) : base(GameEventType.event_doctorkaoshi, EventPriority.low, beginDay) { }

    public override bool Update(int day)
    {
        Stop();
        return false;
    }
}
