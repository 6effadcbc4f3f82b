using Velmara.Events;

namespace Velmara.Tests.Events;

/// <summary>An event that records the days it was updated on and answers as told.</summary>
public sealed class ProbeEvent : GameEvent
{
    private readonly bool _holds;
    private readonly bool _finishes;

    public ProbeEvent(string name, EventPriority priority, int beginDay, bool holds = true, bool finishes = true,
        GameEventType type = GameEventType.event_null)
        : base(type, priority, beginDay)
    {
        Name = name;
        _holds = holds;
        _finishes = finishes;
    }

    public string Name { get; }

    /// <summary>Days on which <see cref="Update"/> ran.</summary>
    public List<int> Updates { get; } = new();

    /// <summary>Shared log of which probe worked, in order.</summary>
    public List<string>? Journal { get; init; }

    public override bool Update(int day)
    {
        Updates.Add(day);
        Journal?.Add(Name);
        if (_finishes) Stop();
        return _holds;
    }

    public override string ToString() => Name;
}
