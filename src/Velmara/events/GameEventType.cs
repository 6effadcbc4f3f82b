namespace Velmara.Events;

/// <summary>The kind of a timed event; its numeric value is its key in the save file.</summary>
public enum GameEventType
{
    event_null = 0,
    event_payoff = 1,
    event_pause = 2,
    event_nextday = 3,
    event_dailySettlement = 4,
    event_leaveJob = 5,
    event_palyAds = 6,
    event_updateStar = 7,
    event_nianzhongjiang = 8,
    event_tuixiu = 9,
    event_jiasu = 10,
    event_nursekaoshi = 11,
    event_doctorkaoshi = 12,
    event_zpzhushou = 13,
    event_fenyuanupdateStar = 14,
}
