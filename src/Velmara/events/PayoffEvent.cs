namespace Velmara.Events;

/// <summary>The event of month-end payroll.</summary>
public sealed class PayoffEvent : GameEvent
{
    public PayoffEvent() : base(GameEventType.event_payoff, EventPriority.low) { }

    public PayoffEvent(int beginDay) : base(GameEventType.event_payoff, EventPriority.low, beginDay) { }

    public override bool Update(int day)
    {
        Stop();
        return false;
    }
}
