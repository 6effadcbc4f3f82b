using System.Text;
using System.Xml.Linq;
using Velmara.Core;
using Velmara.Platform;
using Velmara.Save;

namespace Velmara.Events;

/// <summary>The queue of timed events: chooses the event that works each frame and saves the queue.</summary>
public sealed partial class GameEventManager : IGameManager
{
    private readonly GameDataManager _data;
    private readonly List<GameEvent> gameEventList = new();
    private readonly List<GameEvent> _work = new();
    private static readonly EventPriority[] PriorityOrder =
        { EventPriority.high, EventPriority.medium, EventPriority.low, EventPriority.very_low };

    public GameEventManager(GameDataManager data) => _data = data;

    /// <summary>The events in the order they were added.</summary>
    public IReadOnlyList<GameEvent> Events => gameEventList;

    public void InitInfo() { }

    public void AddGameEvent(GameEvent e) => gameEventList.Add(e);

    public void RemoveAllEvent() => gameEventList.Clear();

    /// <summary>Replaces the whole queue (a loaded game's queue).</summary>
    public void ReplaceWith(IEnumerable<GameEvent> events)
    {
        gameEventList.Clear();
        gameEventList.AddRange(events);
    }

    /// <summary>Queues a next-day event for the current game day.</summary>
    public void AddNextDayEvent() => AddGameEvent(new NextDayEvent(_data.Day));

    /// <summary>Queues the current day's settlement event.</summary>
    public void AddDailySettlementEvent()
    {
        Log.Info(string.Format("放入每日更新事件：第{0}天", _data.Day));
        AddGameEvent(new DailySettlementEvent(_data.Day));
    }

    /// <summary>
    /// Lets one event work, highest priority first and in queue order within a priority.
    /// True when an event other than the next-day event did work.
    /// </summary>
    public bool UpdateEvent(int day)
    {
        RemoveDone();
        _work.Clear();
        foreach (var p in PriorityOrder)
            foreach (var e in gameEventList)
                if (e.Priority == p) _work.Add(e);

        foreach (var e in _work)
        {
            if (e.IsDone || !e.Step(day)) continue;
            var t = GlobaleData.GetTimeInfo(_data.Day);
            Log.Info(string.Format("更新事件：<{0}-{1}-{2}> = {3} -eventtype:{4}", t.year, t.month, t.day, t.totalDay, e.EventType));
            RemoveDone();
            _work.Clear();
            return e.EventType != GameEventType.event_nextday;
        }
        _work.Clear();
        RemoveDone();
        return false;
    }

    private void RemoveDone()
    {
        for (int i = gameEventList.Count - 1; i >= 0; i--)
            if (gameEventList[i].IsDone) gameEventList.RemoveAt(i);
    }

    /// <summary>A new event of the class of that type, or none (with an error line) for an unknown type.</summary>
    public static GameEvent? CreateEvent(GameEventType type)
    {
        GameEvent? e = type switch
        {
            GameEventType.event_payoff => new PayoffEvent(),
            GameEventType.event_pause => new PauseEvent(),
            GameEventType.event_nextday => new NextDayEvent(),
            GameEventType.event_dailySettlement => new DailySettlementEvent(),
            GameEventType.event_leaveJob => new LeaveJobEvent(),
            GameEventType.event_palyAds => new PlayAdsEvent(),
            GameEventType.event_updateStar => new UpdateStarEvent(),
            GameEventType.event_nianzhongjiang => new NianZhongJiangEvent(),
            GameEventType.event_tuixiu => new TuiXiuEvent(),
            GameEventType.event_jiasu => new JiaSuEvent(),
            GameEventType.event_nursekaoshi => new NurseKaoShiEvent(),
            GameEventType.event_doctorkaoshi => new DoctorKaoShiEvent(),
            GameEventType.event_zpzhushou => new ZpZhuShouEvent(),
            GameEventType.event_fenyuanupdateStar => new FenYuanUpdateStar(),
            _ => null,
        };
        if (e is null) Log.Error("error event");
        return e;
    }

    public string Save() => SlotWriter.Text(WriteTo);

    public void WriteTo(SlotWriter w)
    {
        w.Raw("<gameeventlist> \n"u8);
        foreach (var e in gameEventList)
        {
            w.Raw('\n');
            e.WriteTo(w);
        }
        w.Raw("\n</gameeventlist>"u8);
    }

    /// <summary>Replaces the queue with the events of a saved element; unknown types are skipped.</summary>
    public void Open(XElement element)
    {
        var list = new List<GameEvent>();
        foreach (var child in element.Elements())
        {
            var type = (GameEventType)XmlRead.Int(child, "type");
            var e = CreateEvent(type);
            if (e is null) continue;
            e.Open(child);
            list.Add(e);
        }
        gameEventList.Clear();
        gameEventList.AddRange(list);
    }
}
