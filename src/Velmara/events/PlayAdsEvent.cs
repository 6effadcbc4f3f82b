namespace Velmara.Events;

/// <summary>The event of an offer of money for watching a video.</summary>
public sealed class PlayAdsEvent : GameEvent
{
    public PlayAdsEvent() : base(GameEventType.event_palyAds, EventPriority.low) { }

    public PlayAdsEvent(int beginDay) : base(GameEventType.event_palyAds, EventPriority.low, beginDay) { }

    public override bool Update(int day)
    {
        Stop();
        return false;
    }
}
