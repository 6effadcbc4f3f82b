using System.Xml.Linq;
using Velmara.Save;

namespace Velmara.Events;

/// <summary>Base of every timed event of the queue.</summary>
public abstract class GameEvent
{
    protected GameEvent(GameEventType type, EventPriority priority)
    {
        EventType = type;
        Priority = priority;
    }

    protected GameEvent(GameEventType type, EventPriority priority, int beginDay) : this(type, priority)
    {
        BeginDay = beginDay;
        EndDay = beginDay;
    }

    public EventPriority Priority { get; protected set; }
    public GameEventType EventType { get; set; }
    public int BeginDay { get; set; }
    public int EndDay { get; set; }
    public int StepDay { get; set; }
    public bool IsDone { get; protected set; }

    /// <summary>An event may work on its begin day and, after each step, only on a later day.</summary>
    public virtual bool IsCanBegin(int day) => day >= BeginDay + StepDay;

    /// <summary>Marks the event finished; the queue removes it at its next update.</summary>
    public virtual void Stop() => IsDone = true;

    /// <summary>Counts one attempt and lets the event work when it may begin.</summary>
    public virtual bool Step(int day)
    {
        if (!IsCanBegin(day)) return false;
        StepDay += 1;
        return Update(day);
    }

    /// <summary>The event's work for the day; true when it did work that holds the rest of the frame.</summary>
    public virtual bool Update(int day) => false;

    public string Save() => SlotWriter.Text(WriteTo);

    public void WriteTo(SlotWriter w) =>
        w.Raw("<event type=\""u8).Int((int)EventType).Raw("\" beginday=\""u8).Int(BeginDay).Raw("\" endday=\""u8).Int(EndDay)
            .Raw("\" stepday=\""u8).Int(StepDay).Raw("\" "u8).Raw(SaveOther()).Raw(" /> "u8);

    public virtual void Open(XElement element)
    {
        EventType = (GameEventType)XmlRead.Int(element, "type");
        BeginDay = XmlRead.Int(element, "beginday");
        EndDay = XmlRead.Int(element, "endday");
        StepDay = XmlRead.Int(element, "stepday");
        OpenOther(element);
    }

    public virtual string SaveOther() => "";

    public virtual void OpenOther(XElement element) { }
}
