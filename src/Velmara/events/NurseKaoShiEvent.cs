namespace Velmara.Events;

/// <summary>The nurses' qualification exam, every May.</summary>
public sealed class NurseKaoShiEvent : GameEvent
{
    private readonly KaoShiEventFlow flow = new(PeoType.PeoType_nurse, 458);

    public NurseKaoShiEvent() : base(GameEventType.event_nursekaoshi, EventPriority.low) { }

    public NurseKaoShiEvent(int beginDay) : base(GameEventType.event_nursekaoshi, EventPriority.low, beginDay) { }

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
