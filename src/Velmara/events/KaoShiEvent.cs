namespace Velmara.Events;

/// <summary>A qualification exam: the staff of one kind sit it, one dialog reports the pass rate.</summary>
public abstract class KaoShiEvent : GameEvent
{
    private readonly KaoShiEventFlow flow;

    protected KaoShiEvent(GameEventType type, PeoType kind, int desId) : base(type, EventPriority.low) =>
        flow = new KaoShiEventFlow(kind, desId);

    protected KaoShiEvent(GameEventType type, PeoType kind, int desId, int beginDay) : base(type, EventPriority.low, beginDay) =>
        flow = new KaoShiEventFlow(kind, desId);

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
