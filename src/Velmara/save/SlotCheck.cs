using System.Xml.Linq;

namespace Velmara.Save;

/// <summary>
/// The checks a slot must pass before it replaces the running game. The owners read their elements;
/// these checks refuse values the game itself never writes (a level past 10, a negative countdown,
/// an unknown stock, a second campaign of one kind), so a damaged file cannot become a broken game.
/// </summary>
internal static partial class SlotCheck
{
    /// <summary>The last game day a slot may carry: ten thousand years.</summary>
    public const int MaxGameDay = 3_600_000;

    private const long MaxDepartmentLevel = 100_000;

    /// <summary>
    /// The prestige a slot may carry either way. Prestige moves by small whole steps (a rating brings
    /// at most 200) and may fall below zero when staff are let go or pensions refused; no game gets
    /// anywhere near this, and beyond it the guarded counter itself would overflow.
    /// </summary>
    public const long MaxPrestige = 1_000_000_000_000_000;

    // A campaign day brings a department at most three candidates for each of its two campaigns, and
    // every member of staff was a candidate first; the two pools may hold more at the start.
    private const int CandidatesPerDay = 2 * 3;

    // The largest candidate pool, at star level 10.
    private const int MaxPool = 12 * 10 + 25;

    /// <summary>Fails the load unless lo ≤ v ≤ hi.</summary>
    public static void Range(string what, long v, long lo, long hi)
    {
        if (v < lo || v > hi) throw new SaveFormatException(what + " = " + v + " is outside " + lo + " … " + hi);
    }

    private static void NotNegative(string what, long v) => Range(what, v, 0, long.MaxValue);

    /// <summary>
    /// The most staff a department can hold by a game day: staff far more numerous than the day allows
    /// fail the load as soon as they are met, as reading them all would take long.
    /// </summary>
    public static long ReachableStaff(int day) => 2L * MaxPool + (long)CandidatesPerDay * day;

    /// <summary>The parking lot element before its owner reads it: what its reading cannot show afterwards.</summary>
    public static void ParkLotElement(XElement park)
    {
        Range("<parklotinfo> level", XmlRead.Long(park, "level"), 0, MaxDepartmentLevel);
        Range("<parklotinfo> uplvltime", XmlRead.Long(park, "uplvltime"), 0, 1000);
        long spaces = XmlRead.Long(park, "carpos");
        if (XmlRead.Flag(park, "isopen")) CarPos(spaces);
        else Range("<parklotinfo> carpos of an unbuilt lot", spaces, 0, 0);
        Range("<parklotinfo> addcarposTime", XmlRead.Long(park, "addcarposTime"), 0, 1500);
        NotNegative("<parklotinfo> monthshouru", XmlRead.Long(park, "monthshouru"));
    }

    /// <summary>An ordinary campaign's staff kind, before it is read: a doctor's or a nurse's, and one of each per department.</summary>
    public static void CampaignKind(int kind, ref bool doctorSeen, ref bool nurseSeen)
    {
        Range("<zhapin> peotype", kind, 0, 1);
        ref bool seen = ref kind == 0 ? ref doctorSeen : ref nurseSeen;
        if (seen) throw new SaveFormatException("a department has two campaigns of peotype " + kind);
        seen = true;
    }

    /// <summary>The hospital record as read: level, counters, departments with staff and campaigns, businesses.</summary>
    public static void Hospital(HospitalInfo h, int day)
    {
        Range("<hospital> level", h.level, 0, GlobaleData.MaxHospitalLvl());
        // Money only leaves through a deduction that refuses to go below zero.
        if (h.money.Sign < 0) throw new SaveFormatException("<hospital> money " + h.money + " is negative");
        Range("<hospital> prestige", h.Prestige(), -MaxPrestige, MaxPrestige);
        Range("<hospital> signday", h.signday, 0, 31);
        Range("<hospital> jiasuindex", h.JiaSuIndex, 0, 3);
        NotNegative("<hospital> jiasuday", h.GetJiaSuDay());
        NotNegative("<hospital> zsday", h.GetZhuShouDay());
        NotNegative("<hospital> yijianpeixun", h.GetYiJianPeiXunCount());
        if (h.zpxuelistr.Length > HospitalInfo.modestr.Length || h.zpxuelistr.Any(c => c is not ('0' or '1')))
            throw new SaveFormatException("<hospital> zsxueli=\"" + h.zpxuelistr + "\" is not a filter of 0 and 1");
        foreach (var (lvl, reached) in h.pingjiRocordList)
        {
            Range("<pingji> lvl", lvl, 0, GlobaleData.MaxHospitalLvl());
            Range("<pingji> day", reached, 0, MaxGameDay);
        }
        foreach (var k in h.keshiInfoList.Values) Department(k, h.level, day);
        Business(h);
    }

    private static void Department(KeShiCellInfo k, int level, int day)
    {
        int pool = 12 * level + 25;
        long staff = (long)k.doctorList.Count + k.nurseList.Count;
        long reachable = 2L * pool + (long)CandidatesPerDay * day;
        if (staff > reachable)
            throw new SaveFormatException("<keshiinfo> " + (int)k.KeShi + " has " + staff + " staff, more than " + reachable + " by day " + day);
        Range("<keshiinfo> level", k.level.GetShowValue(), 0, MaxDepartmentLevel);
        NotNegative("<keshiinfo> monthJiezhenpeonum", k.monthJiezhenpeonum.GetShowValue());
        NotNegative("<keshiinfo> docterpxtime", k.doctor_peixuntime.GetShowValue());
        NotNegative("<keshiinfo> nursepxtime", k.nurse_peixuntime.GetShowValue());
        NotNegative("<keshiinfo> upgradetime", k.upgradetime.GetShowValue());
        NotNegative("<keshiinfo> monthincome", k.monthIncome.GetShowValue());
        foreach (int rate in k.jiezhenRate) Range("<jiezhenlv> rate", rate, 0, 100);
        foreach (var p in k.doctorList) Person(p, PeoType.PeoType_doctor);
        foreach (var p in k.nurseList) Person(p, PeoType.PeoType_nurse);
        foreach (var campaign in new[] { k.putongzhaopin_doctor, k.putongzhaopin_nurse })
        {
            NotNegative("<zhapin> time", campaign.Time());
            // The pool's capacity grows with the star level, which never falls.
            Range("<zhapin> candidates", campaign.GetCurPeopleCount(), 0, pool);
            foreach (var p in campaign.peopleList) Person(p, campaign.ZhaoPinPeoType);
        }
    }

    private static void Person(PeopleInfo p, PeoType kind)
    {
        if (p.PeoType != kind) throw new SaveFormatException("<pe> pt=\"" + (int)p.PeoType + "\" in a list of kind " + (int)kind);
        NotNegative("<pe> sn", p.SurnameId);
        NotNegative("<pe> n", p.NameId);
        Range("<pe> age", p.Age, 0, 200);
        NotNegative("<pe> et", p.EntryTime);
        Range("<pe> xl", (int)p.XueLi, 0, (int)XueLiType.XueLiType_count - 1);
        NotNegative("<pe> bw", p.BaseWages);
        NotNegative("<pe> gw", p.GrowthWages);
        if (!(p.Ability >= 0f)) throw new SaveFormatException("<pe> al=\"" + p.Ability + "\" is negative");
        int titles = kind == PeoType.PeoType_doctor ? GlobaleData.MaxDoctorLvl() : GlobaleData.MaxNurseLvl();
        Range("<pe> zc", p.ZhiCheng, 0, titles - 1);
        Range("<pe> ksy", p.GetKaoShiYuValue(), 0, 100);
    }

    // A parking lot is built with 100 spaces and every extension doubles them.
    private static void CarPos(long spaces)
    {
        long doubled = spaces / 100;
        if (spaces < 100 || spaces % 100 != 0 || (doubled & (doubled - 1)) != 0)
            throw new SaveFormatException("<parklotinfo> carpos " + spaces + " is not 100 doubled");
    }

    /// <summary>The queued events: days never run backwards past the first day of a game.</summary>
    public static void Events(List<GameEvent> events)
    {
        foreach (var e in events)
        {
            Range("<event> beginday", e.BeginDay, 0, MaxGameDay);
            Range("<event> endday", e.EndDay, 0, MaxGameDay);
            Range("<event> stepday", e.StepDay, 0, MaxGameDay);
        }
    }
}
