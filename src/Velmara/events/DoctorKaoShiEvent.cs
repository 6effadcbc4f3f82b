/*
 * Supplies the exam flow of KaoShiEvent with the doctor kind and dialog text 459; the base does
 * the rest.
 */
namespace Velmara.Events;

/// <summary>The doctors' qualification exam, every September.</summary>
public sealed class DoctorKaoShiEvent : KaoShiEvent
{
    public DoctorKaoShiEvent() : base(GameEventType.event_doctorkaoshi, PeoType.PeoType_doctor, 459) { }

    public DoctorKaoShiEvent(int beginDay) : base(GameEventType.event_doctorkaoshi, PeoType.PeoType_doctor, 459, beginDay) { }
}
