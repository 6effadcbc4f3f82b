/*
 * Plans events from the calendar date and adds them to the shared queue, mostly with a later begin
 * day. GameEvent.Step holds each one back until that day, and UpdateEvent then picks by priority.
 */
using Velmara.Core;

namespace Velmara.Events;

public sealed partial class GameEventManager
{
    /// <summary>Queues the calendar events of a day, then the next-day event.</summary>
    public void DailySettlement(int day)
    {
        var t = GlobaleData.GetTimeInfo(day);
        var rand = GlobaleData.Rand;
        // Used only from the 1st: 29 days on is the 30th, the month's last day.
        int monthEnd = day + 29;
        if (t.day == 1)
        {
            AddGameEvent(new PayoffEvent(monthEnd));
            if (t.month == 12) AddGameEvent(new NianZhongJiangEvent(monthEnd));
            AddGameEvent(new TuiXiuEvent(monthEnd));
            AddGameEvent(new LeaveJobEvent(monthEnd));

            float gift = rand.Value;
            // Range excludes its upper bound, so 5 to 19 days come off and the gift falls on the
            // 11th to 25th.
            if (day > 150 && gift < 0.09f) AddGameEvent(new JiaSuEvent(monthEnd - rand.Range(5, 20)));

            float offer = rand.Value;
            if (day > 180 && offer < 0.09f) AddGameEvent(new PlayAdsEvent(monthEnd - rand.Range(1, 10)));

            if (t.month == 9) AddGameEvent(new DoctorKaoShiEvent(monthEnd - rand.Range(3, 15)));
            else if (t.month == 5) AddGameEvent(new NurseKaoShiEvent(monthEnd - rand.Range(3, 15)));
        }
        else if (t.month == 10 && t.day == 26)
        {
            if (_data.HospitalLvl <= 9) AddGameEvent(new UpdateStarEvent(day + 1));
        }
        else if (t.month == 1 && t.day == 10)
        {
            AddGameEvent(new FenYuanUpdateStar(day + 1));
        }

        if (t.day == 29 && _data.HospitalInfo().IsOpenZHuSHou()) AddGameEvent(new ZpZhuShouEvent(day + 1));

        // Its very_low priority lets the day's other ready events work first.
        AddNextDayEvent();
    }
}
