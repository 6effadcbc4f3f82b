/*
 * Binds KaoShiEvent to nurses and dialog text 458; running the exam and handling its buttons stay
 * there.
 */
namespace Velmara.Events;

/// <summary>The nurses' qualification exam, every May.</summary>
public sealed class NurseKaoShiEvent : KaoShiEvent
{
    public NurseKaoShiEvent() : base(GameEventType.event_nursekaoshi, PeoType.PeoType_nurse, 458) { }

    public NurseKaoShiEvent(int beginDay) : base(GameEventType.event_nursekaoshi, PeoType.PeoType_nurse, 458, beginDay) { }
}
