namespace Velmara.Events;

/// <summary>The doctors' qualification exam, every September.</summary>
public sealed class DoctorKaoShiEvent : GameEvent
{
    private readonly KaoShiEventFlow flow = new(PeoType.PeoType_doctor, 459);

    public DoctorKaoShiEvent() : base(GameEventType.event_doctorkaoshi, EventPriority.low) { }

    public DoctorKaoShiEvent(int beginDay) : base(GameEventType.event_doctorkaoshi, EventPriority.low, beginDay) { }

    /// <summary>Everyone who sat the exam, with the result.</summary>
    public IReadOnlyList<PeopleInfo> PeoList => flow.PeoList;

    public override bool Update(int day)
    {
        flow.Run(BoxClick);
        return true;
    }

    /// <summary>1 lists the candidates (the dialog stays); any other button closes and finishes.</summary>
    public int BoxClick(int type)
    {
        if (!flow.Click(type)) return 1;
        Stop();
        return 0;
    }
}
