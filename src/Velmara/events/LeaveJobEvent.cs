using static Velmara.UI.TitelType;

namespace Velmara.Events;

/// <summary>The month's resignations: the leavers have gone; the dialog tells how many and can list them.</summary>
public sealed class LeaveJobEvent : GameEvent
{
    private readonly List<PeopleInfo> leaveList = new();

    public LeaveJobEvent() : base(GameEventType.event_leaveJob, EventPriority.low) { }

    public LeaveJobEvent(int beginDay) : base(GameEventType.event_leaveJob, EventPriority.low, beginDay) { }

    /// <summary>The staff who resigned this month.</summary>
    public IReadOnlyList<PeopleInfo> LeaveList => leaveList;

    public override bool Update(int day)
    {
        leaveList.Clear();
        Game.Instance!.GameDataManager.LeaveJobEvent(leaveList);
        if (leaveList.Count == 0)
        {
            Stop();
            return true;
        }
        var info = new PopBoxInfo("")
        {
            picture = "dialog/leave",
            des = string.Format(LgManager.GetEventDes(4), leaveList.Count),
            onClickEvent = t => BoxClick(t) != 0,
        };
        info.btnTitle[0] = LgManager.GetLgById(34);
        info.btnTitle[1] = LgManager.GetLgById(92);
        Game.Instance!.PopBox.Show(info);
        return true;
    }

    /// <summary>1 lists the leavers (the dialog stays); any other button closes and finishes.</summary>
    public int BoxClick(int type)
    {
        if (type == 1)
        {
            StaffListInfo.ShowList(122, leaveList, PeoType.PeoType_both, TitelType_name, TitelType_zhiwei,
                TitelType_ability, TitelType_xueli, TitelType_keshi, TitelType_xingfudu, TitelType_entrytime);
            return 1;
        }
        Stop();
        return 0;
    }
}
