using System.Numerics;
using Velmara.Business;

namespace Velmara.Hospital;

/// <summary>The root of a running game's state: name, level, money, prestige, departments and businesses.</summary>
public sealed partial class HospitalInfo
{
    /// <summary>The assistant's education filter with every level rejected.</summary>
    public static readonly string modestr = "0000000000";

    /// <summary>The assistant's education filter with every level accepted.</summary>
    public static readonly string modestr2 = "1111111111";

    public string name = "";
    public int level;
    public BigInteger money;
    public TempDatainfo prestige = new(GuardOffsets.Prestige);
    public ParkLotInfo parklotinfo = new();
    public CanTeenInfo canteeninfo = new();
    public StockMarketInfo stockMarketinfo = new();
    public TempDatainfo offlineProfit = new(GuardOffsets.OfflineProfit);
    public int offlinetime;
    public int signday;
    private int jiaSuIndex;
    public TempDatainfo yijianpeixuncount = new(GuardOffsets.YiJianPeiXun);
    public TempDatainfo jiasuday = new(GuardOffsets.JiaSuDay);
    public bool isOpenZHuShou;
    public TempDatainfo zpzhushouday = new(GuardOffsets.ZhuShouDay);
    public string zpxuelistr = modestr;
    /// <summary>The recruit assistant is switched on.</summary>
    public bool IsUseZhuSHou { get; set; }
    public DateTime lastExitTime = DateTime.MinValue;
    public readonly OrderedMap<KeShiType, KeShiCellInfo> keshiInfoList = new();
    public readonly OrderedMap<int, int> pingjiRocordList = new();
    public readonly OrderedMap<int, FenYuanInfo> fenyuanList = new();
    public readonly OrderedMap<int, FuPinCellInfo> fupinList = new();

    /// <summary>New-game values: prestige 25, 100 super speed days, 6 one-click trainings, ¥1,500,000 and 骨科 open.</summary>
    public void InitInfo(string hotelName)
    {
        name = hotelName;
        prestige.SetValue(25);
        jiasuday.SetValue(100);
        yijianpeixuncount.SetValue(6);
        level = 0;
        money = 1500000;
        var guke = CreateKeShi(KeShiType.KeShiType_guke);
        UnLockKeShi(guke);
        stockMarketinfo.InitInfo();
    }

    /// <summary>Clears the departments and the rating record (branches and charity stay).</summary>
    public void ResetAllData()
    {
        keshiInfoList.Clear();
        pingjiRocordList.Clear();
    }

    /// <summary>The shown prestige.</summary>
    public long Prestige() => prestige.GetShowValue();

    /// <summary>Prestige += v, without bounds or refresh.</summary>
    public void AddPrestige(int v) => prestige.AddValue(v);

    /// <summary>The chosen speed level 0–3.</summary>
    public int JiaSuIndex
    {
        get => jiaSuIndex;
        set => jiaSuIndex = value;
    }

    /// <summary>Adds super speed days.</summary>
    public void AddJiaSuDay(int v) => jiasuday.AddValue(v);

    /// <summary>Super speed days left.</summary>
    public long GetJiaSuDay() => jiasuday.GetShowValue();

    /// <summary>One-click trainings left.</summary>
    public long GetYiJianPeiXunCount() => yijianpeixuncount.GetShowValue();

    /// <summary>Uses up one one-click training.</summary>
    public void UsePeiXunCount() => yijianpeixuncount.AddValue(-1);

    /// <summary>Adds the fifteen one-click trainings of an advert.</summary>
    public void AddYiJianPeiXunCount() => yijianpeixuncount.AddValue(GlobaleData.GetSingleAddYiJianPeiXunCount());

    /// <summary>The recruit assistant has been opened once.</summary>
    public bool IsOpenZHuSHou() => isOpenZHuShou;

    /// <summary>Opens the recruit assistant: 100 days, every education accepted, switched on.</summary>
    public void OpenZHuSHou()
    {
        isOpenZHuShou = true;
        zpzhushouday.SetValue(100);
        zpxuelistr = modestr2;
        IsUseZhuSHou = true;
    }

    /// <summary>Adds recruit-assistant days.</summary>
    public void AddZhuShouDay(int v) => zpzhushouday.AddValue(v);

    /// <summary>Recruit-assistant days left.</summary>
    public long GetZhuShouDay() => zpzhushouday.GetShowValue();

    /// <summary>True unless the filter's character for that education is "0" (indexes past the end use the last one).</summary>
    public bool IsSetZPXueLi(int xueLi) => zpxuelistr.Length == 0 || zpxuelistr[ClampXueLi(xueLi)] != '0';

    /// <summary>Accepts or rejects an education level in the recruit assistant's filter.</summary>
    public void SetZPXueLi(int xueLi, bool on)
    {
        if (zpxuelistr.Length == 0) zpxuelistr = modestr2;
        var chars = zpxuelistr.ToCharArray();
        chars[ClampXueLi(xueLi)] = on ? '1' : '0';
        zpxuelistr = new string(chars);
    }

    private int ClampXueLi(int i) => Math.Clamp(i, 0, zpxuelistr.Length - 1);

    /// <summary>Stores the day of month of today's sign-in.</summary>
    public void SetSignDay(int d) => signday = d;

    /// <summary>Signed in today when the stored day of month equals today's (network date).</summary>
    public bool IsSign() => signday == Game.Instance!.NetWorkTime.GetCurrentTime().Day;

    /// <summary>Records the day a star level was reached; the first day recorded stays.</summary>
    public void AddPingJiRecord2(int lvl, int day)
    {
        if (!pingjiRocordList.ContainsKey(lvl)) pingjiRocordList.Add(lvl, day);
    }

    /// <summary>The game day a star level was reached, or 0.</summary>
    public int GetPingJiTime(int lvl) => pingjiRocordList.TryGetValue(lvl, out var d) ? d : 0;
}
