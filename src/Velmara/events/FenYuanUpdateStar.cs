namespace Velmara.Events;

/// <summary>The event of the yearly branch rating.</summary>
public sealed class FenYuanUpdateStar : GameEvent
{
    public FenYuanUpdateStar() : base(GameEventType.event_fenyuanupdateStar, EventPriority.low) { }

    public FenYuanUpdateStar(int beginDay) : base(GameEventType.event_fenyuanupdateStar, EventPriority.low, beginDay) { }

    public override bool Update(int day)
    {
        Stop();
        return false;
    }
}
