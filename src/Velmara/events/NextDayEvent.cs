namespace Velmara.Events;

/// <summary>Advances the game by one day once every other event of the day has worked.</summary>
public sealed class NextDayEvent : GameEvent
{
    public NextDayEvent() : base(GameEventType.event_nextday, EventPriority.very_low) { }

    public NextDayEvent(int beginDay) : base(GameEventType.event_nextday, EventPriority.very_low, beginDay) { }

    public override bool Update(int day)
    {
        var game = Game.Instance!;
        game.GameDataManager.ChengJiuM.DailySettlement(day);
        game.NextDay();
        Stop();
        return true;
    }
}
