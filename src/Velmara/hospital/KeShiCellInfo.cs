namespace Velmara.Hospital;

/// <summary>A department: staff, campaigns, countdowns and month-to-date statistics.</summary>
public sealed partial class KeShiCellInfo : CellDataInfo
{
    // Star level needed and unlock price, by type value.
    private static readonly int[] LockLvl = { 0, 0, 1, 1, 2, 2, 3, 3, 4, 4, 5, 5, 6 };
    private static readonly long[] LockCost =
    {
        10_000, 900_000, 1_800_000, 4_800_000, 6_800_000, 8_800_000, 58_800_000,
        88_800_000, 188_800_000, 368_800_000, 618_800_000, 818_800_000, 998_800_000,
    };

    public const int RateDays = 30;

    public KeShiType KeShi;
    public bool IsOpen;
    public TempDatainfo level = new(GuardOffsets.KeShiLevel);
    public TempDatainfo monthJiezhenpeonum = new(GuardOffsets.KeShiMonthPatients);
    public TempDatainfo doctor_peixuntime = new(GuardOffsets.KeShiDoctorTraining);
    public TempDatainfo nurse_peixuntime = new(GuardOffsets.KeShiNurseTraining);
    public TempDatainfo upgradetime = new(GuardOffsets.KeShiUpgrade);
    public TempDatainfo monthIncome = new(GuardOffsets.KeShiMonthIncome);
    public readonly int[] jiezhenRate = new int[RateDays];
    public readonly ZhaoPinInfo putongzhaopin_doctor = new(PeoType.PeoType_doctor, ZhaoPingType.ZhaoPingType_putong);
    public readonly ZhaoPinInfo putongzhaopin_nurse = new(PeoType.PeoType_nurse, ZhaoPingType.ZhaoPingType_putong);
    public readonly List<PeopleInfo> doctorList = new();
    public readonly List<PeopleInfo> nurseList = new();
    /// <summary>Patients who arrived on the last settled day, before the reception factor.</summary>
    public long TodayPeo;

    /// <summary>A closed department of that type with empty staff lists and idle campaigns.</summary>
    public KeShiCellInfo(KeShiType type) => KeShi = type;

    /// <summary>Run on every newly created department: closed, level 0.</summary>
    public void Init()
    {
        IsOpen = false;
        level.SetValue(0);
    }

    /// <summary>The department's display name.</summary>
    public override string GetName() => LgManager.GetKeShiName(KeShi);

    /// <summary>The department's description.</summary>
    public string GetDes() => LgManager.GetKeShiDes(KeShi);

    /// <summary>The department level L.</summary>
    public int GetShowLvl() => (int)level.GetShowValue();

    /// <summary>Patients treated this month.</summary>
    public long GetJieZhenPeoNum() => monthJiezhenpeonum.GetShowValue();

    /// <summary>Fees earned this month.</summary>
    public long GetMonthInCome() => monthIncome.GetShowValue();

    /// <summary>Appends the reception rates of the month's first <paramref name="day"/> days.</summary>
    public void GetJieZhenRateList(List<float> list, int day)
    {
        int n = Math.Clamp(day, 0, RateDays);
        for (int i = 0; i < n; i++) list.Add(jiezhenRate[i]);
    }

    /// <summary>The star level the hospital needs before this department can be unlocked.</summary>
    public int GetLockLvl() => LockLvl[(int)KeShi];

    /// <summary>The unlock price.</summary>
    public long GetLockCost() => LockCost[(int)KeShi];

    /// <summary>The staff list of a kind: doctors for kind 0, nurses otherwise.</summary>
    public List<PeopleInfo> GetPeoList(PeoType kind) => kind == PeoType.PeoType_doctor ? doctorList : nurseList;

    /// <summary>Number of doctors.</summary>
    public int GetDoctorSize() => doctorList.Count;

    /// <summary>Number of nurses.</summary>
    public int GetNurseSize() => nurseList.Count;

    /// <summary>Doctors plus nurses.</summary>
    public int GetTotalPeoSize() => doctorList.Count + nurseList.Count;

    /// <summary>The doctors' monthly wages.</summary>
    public long GetDoctorXinZi() => SumWages(doctorList);

    /// <summary>The nurses' monthly wages.</summary>
    public long GetNurseXinZi() => SumWages(nurseList);

    /// <summary>The whole staff's monthly wages.</summary>
    public long GetTotalXinZi() => GetDoctorXinZi() + GetNurseXinZi();

    /// <summary>Fills counts[0..3] with the number of doctors of each title.</summary>
    public void GetDoctorDetailNum(int[] counts) => CountTitles(doctorList, counts);

    /// <summary>Fills counts[0..4] with the number of nurses of each title.</summary>
    public void GetNurseDetailNum(int[] counts) => CountTitles(nurseList, counts);

    /// <summary>Appends the doctors in hiring order.</summary>
    public void GetDoctorList(List<CellDataInfo> list) => list.AddRange(doctorList);

    public void GetDoctorList(List<PeopleInfo> list) => list.AddRange(doctorList);

    /// <summary>Appends the nurses in hiring order.</summary>
    public void GetNurseList(List<CellDataInfo> list) => list.AddRange(nurseList);

    public void GetNurseList(List<PeopleInfo> list) => list.AddRange(nurseList);

    /// <summary>A day's work of an open department: staff, campaigns, patients and fees, then the countdowns.</summary>
    public override void DailySettlement()
    {
        if (!IsOpen) return;
        for (int i = 0; i < doctorList.Count; i++) doctorList[i].DailySettlement();
        for (int i = 0; i < nurseList.Count; i++) nurseList[i].DailySettlement();
        putongzhaopin_doctor.DailySettlement(this);
        putongzhaopin_nurse.DailySettlement(this);
        long income = GetDayProfit();
        if (income > 0) HospitalRules.Data.AddMoney(income);
        UpgradeCountDown();
        PeiXunCountDown(ref doctor_peixuntime, PeoType.PeoType_doctor);
        PeiXunCountDown(ref nurse_peixuntime, PeoType.PeoType_nurse);
    }

    /// <summary>Month-to-date patients and fees back to 0; the daily rates stay.</summary>
    public void MonthBeginEvent()
    {
        monthJiezhenpeonum.SetValue(0);
        monthIncome.SetValue(0);
    }

    private static long SumWages(List<PeopleInfo> list)
    {
        long sum = 0;
        for (int i = 0; i < list.Count; i++) sum += list[i].GetWages();
        return sum;
    }

    private static void CountTitles(List<PeopleInfo> list, int[] counts)
    {
        Array.Clear(counts);
        if (counts.Length == 0) return;
        for (int i = 0; i < list.Count; i++) counts[Math.Clamp(list[i].ZhiCheng, 0, counts.Length - 1)]++;
    }
}
