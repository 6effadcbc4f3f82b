using System.Numerics;

namespace Velmara.Simulation;

/// <summary>
/// The rules on counts that hold between any two frames of a running game: nothing that only
/// counts down goes below zero, no pool outgrows its capacity, the market keeps ten stocks open,
/// the queue never holds a day twice. Reliability runs call it after every game day.
/// </summary>
public static partial class GameInvariants
{
    /// <summary>Checks the running game; every broken rule gives one line naming the record and its values.</summary>
    public static List<string> Check(Game game)
    {
        var data = game.GameDataManager;
        return Check(data.Day, data.HospitalInfo(), data.ShechipinM, data.XuanChuanM, data.GameEventM.Events);
    }

    /// <summary>
    /// Checks a game given by its parts, as a slot read from a file holds them before it replaces
    /// the running game; every broken rule gives one line.
    /// </summary>
    public static List<string> Check(int day, HospitalInfo h, SheChiPinManager goods, XuanChuanManager publicity, IReadOnlyList<GameEvent> events)
    {
        var v = new List<string>();
        CheckHospital(day, h, v);
        CheckDepartments(h, v);
        CheckParkLot(h.parklotinfo, v);
        CheckCanteen(h.canteeninfo, v);
        CheckStocks(h.stockMarketinfo, v);
        CheckBranches(goods, h, v);
        CheckPublicity(publicity, v);
        CheckEvents(events, v);
        return v;
    }

    private static void CheckHospital(int today, HospitalInfo h, List<string> v)
    {
        if (today < 1) v.Add("day " + today + " < 1");
        if (h.level is < 0 or > 10) v.Add("hospital level " + h.level + " outside 0..10");
        // Money only leaves through DeductMoney, which refuses to go below zero; the one negative
        // AddMoney (an advert founding of a branch) takes a sum that was checked before the video.
        if (h.money < BigInteger.Zero) v.Add("money " + h.money + " < 0");
        NotNegative(v, "super speed days", h.GetJiaSuDay());
        NotNegative(v, "recruit assistant days", h.GetZhuShouDay());
        NotNegative(v, "one-click trainings", h.GetYiJianPeiXunCount());
        NotNegative(v, "offline seconds", h.GetOfflinetime());
        NotNegative(v, "offline profit", h.GetOfflineProfit());
        if (h.JiaSuIndex is < 0 or > 3) v.Add("speed level " + h.JiaSuIndex + " outside 0..3");
        if (h.JiaSuIndex >= 2 && h.GetJiaSuDay() < 1) v.Add("super speed level " + h.JiaSuIndex + " with no days left");
        if (h.signday is < 0 or > 31) v.Add("sign-in day " + h.signday + " outside 0..31");
        if (h.zpxuelistr.Length != 10 || h.zpxuelistr.Any(c => c is not ('0' or '1')))
            v.Add("recruit assistant filter '" + h.zpxuelistr + "' is not ten 0/1 characters");
        foreach (var (lvl, day) in h.pingjiRocordList)
        {
            if (lvl < 1 || lvl > h.level) v.Add("rating record of level " + lvl + " at hospital level " + h.level);
            if (day < 1 || day > today) v.Add("rating record of level " + lvl + " on day " + day + " (today " + today + ")");
        }
        foreach (var p in h.fupinList.Values)
            NotNegative(v, "charity " + p.GoodsId + " fundings", p.GetFuPinCount());
    }

    private static void CheckDepartments(HospitalInfo h, List<string> v)
    {
        int cap = 12 * h.level + 25;
        // Every person of a late game (over 5,000) is in it: the set is kept per thread and emptied after
        // each check, so a load does not make its large arrays anew (nor keeps a loaded game's people).
        var seen = t_seen ??= new HashSet<PeopleInfo>(ReferenceEqualityComparer.Instance);
        try
        {
            CheckDepartments(h, v, cap, seen);
        }
        finally
        {
            seen.Clear();
        }
    }

    [ThreadStatic] private static HashSet<PeopleInfo>? t_seen;

    private static void CheckDepartments(HospitalInfo h, List<string> v, int cap, HashSet<PeopleInfo> seen)
    {
        foreach (var (type, k) in h.keshiInfoList)
        {
            string name = "department " + type;
            if (k.KeShi != type) v.Add(name + " is stored as " + k.KeShi);
            if (!k.IsOpen) v.Add(name + " is in the map but closed");
            if (h.level < k.GetLockLvl()) v.Add(name + " open at hospital level " + h.level + " < " + k.GetLockLvl());
            NotNegative(v, name + " level", k.GetShowLvl());
            NotNegative(v, name + " month patients", k.GetJieZhenPeoNum());
            NotNegative(v, name + " month income", k.GetMonthInCome());
            NotNegative(v, name + " patients today", k.TodayPeo);
            InRange(v, name + " doctor training days", k.GetPeiXun_DoctorTime(), 0, 10L * h.level + 30);
            InRange(v, name + " nurse training days", k.GetPeiXun_NurseTime(), 0, 10L * h.level + 30);
            InRange(v, name + " upgrade days", k.GetUpgradeTime(), 0, k.GetNeedUpgradeTime());
            for (int d = 0; d < k.jiezhenRate.Length; d++)
                InRange(v, name + " reception rate of day " + (d + 1), k.jiezhenRate[d], 0, 100);
            Staff(v, name + " doctors", k.doctorList, PeoType.PeoType_doctor, seen);
            Staff(v, name + " nurses", k.nurseList, PeoType.PeoType_nurse, seen);
            foreach (var kind in new[] { PeoType.PeoType_doctor, PeoType.PeoType_nurse })
            {
                var z = k.GetZhaoPinInfo(kind);
                string zn = name + " " + kind + " campaign";
                NotNegative(v, zn + " days", z.Time());
                if (z.ZhaoPinPeoType != kind) v.Add(zn + " recruits " + z.ZhaoPinPeoType);
                // The capacity grows with the star level, which never falls, so a full pool stays within it.
                if (z.GetCurPeopleCount() > cap) v.Add(zn + " pool " + z.GetCurPeopleCount() + " > capacity " + cap);
                Staff(v, zn + " pool", z.peopleList, kind, seen);
            }
        }
    }

    private static void Staff(List<string> v, string where, List<PeopleInfo> list, PeoType kind, HashSet<PeopleInfo> seen)
    {
        int maxTitle = kind == PeoType.PeoType_doctor ? 3 : 4;
        foreach (var p in list)
        {
            if (!seen.Add(p)) v.Add(where + ": " + p.GetName() + " is listed twice in the hospital");
            if (p.PeoType != kind) v.Add(where + ": " + p.GetName() + " is a " + p.PeoType);
            if (p.ZhiCheng < 0 || p.ZhiCheng > maxTitle) v.Add(where + ": " + p.GetName() + " title " + p.ZhiCheng);
            if (p.XueLi is < XueLiType.XueLi_zhongguan or >= XueLiType.XueLiType_count) v.Add(where + ": " + p.GetName() + " education " + p.XueLi);
            if (p.GetWages() <= 0) v.Add(where + ": " + p.GetName() + " wage " + p.GetWages());
            if (p.Age < 18) v.Add(where + ": " + p.GetName() + " age " + p.Age);
        }
    }

    private static void NotNegative(List<string> v, string what, long value)
    {
        if (value < 0) v.Add(what + " " + value + " < 0");
    }

    private static void InRange(List<string> v, string what, long value, long min, long max)
    {
        if (value < min || value > max) v.Add(what + " " + value + " outside " + min + ".." + max);
    }
}
