namespace Velmara.Events;

/// <summary>Stops the clock; only ever present when a save file holds one.</summary>
public sealed class PauseEvent : GameEvent
{
    public PauseEvent() : base(GameEventType.event_pause, EventPriority.low) { }

    public PauseEvent(int beginDay) : base(GameEventType.event_pause, EventPriority.low, beginDay) { }

    public override bool Update(int day)
    {
        Game.Instance!.TurnBased.IsPause = true;
        Stop();
        return true;
    }
}
