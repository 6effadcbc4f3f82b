using Velmara.Achievements;
using Velmara.Business;
using Velmara.Core;
using Velmara.Events;
using Velmara.Hospital;
using Velmara.Platform;

namespace Velmara.Save;

/// <summary>Owns the running game's data: the hospital, the managers, the current day and the slot count.</summary>
public sealed partial class GameDataManager : IGameManager
{
    private HospitalInfo hosptialInfo = new();
    private XuanChuanManager xuanchuanM = new();
    private SheChiPinManager shechipinM = new();
    private readonly GameEventManager gameEventM;
    private readonly ChengJiuManager chengjiuM;
    private int fileCount = 2;
    private readonly BackgroundWriter writer;

    public GameDataManager(DataFolder data, MainThreadQueue mainThread)
    {
        Data = data;
        writer = new BackgroundWriter(mainThread);
        Notice.ToldAtStart(data.StartProblem.Fault);
        gameEventM = new GameEventManager(this);
        chengjiuM = new ChengJiuManager(this);
    }

    /// <summary>The folder of the slot files, the base-info file and the achievements file.</summary>
    public DataFolder Data { get; }

    /// <summary>Tells the player and the log of every write the disk refused.</summary>
    public StorageNotice Notice { get; } = new();
    /// <summary>Where the data's notices for the player go; none until the game's message line is attached.</summary>
    public INotices? Notices { get; set; }

    /// <summary>The current game day; 1 is the first day of a game.</summary>
    public int Day { get; set; } = 1;

    public XuanChuanManager XuanChuanM => xuanchuanM;
    public SheChiPinManager ShechipinM => shechipinM;
    public GameEventManager GameEventM => gameEventM;
    public ChengJiuManager ChengJiuM => chengjiuM;

    public void InitInfo() { }

    public HospitalInfo HospitalInfo() => hosptialInfo;

    public TimeInfo GetTimeInfo() => GlobaleData.GetTimeInfo(Day);

    public bool IsMonthBegin() => GetTimeInfo().day == 1;

    public bool IsMonthEnd() => GetTimeInfo().day == 30;

    /// <summary>Starts a new game on day 1 with a freshly named hospital.</summary>
    public void NewGame(string inputName)
    {
        Day = 1;
        hosptialInfo = new HospitalInfo();
        hosptialInfo.InitInfo(inputName);
        chengjiuM.InitInfo();
        gameEventM.InitInfo();
        // A new game starts with no campaigns and no goods of an earlier game of this run.
        xuanchuanM.InitInfo();
        shechipinM.InitInfo();
    }

    /// <summary>Ends the running game: departments and rating cleared, queue emptied, day 1.</summary>
    public void Reset()
    {
        hosptialInfo.ResetAllData();
        gameEventM.RemoveAllEvent();
        chengjiuM.Reset();
        Day = 1;
    }

    /// <summary>The day's work, in its fixed order.</summary>
    public void DailySettlement()
    {
        Log.Info("更新日常工作= " + Day);
        if (IsMonthBegin()) hosptialInfo.MonthBeginEvent();
        xuanchuanM.DailySettlement();
        hosptialInfo.DailySettlement(Day);
        gameEventM.DailySettlement(Day);
        chengjiuM.DailySettlement(Day);
    }

    /// <summary>Appends the twenty achievements in value order and returns how many are finished.</summary>
    public int GetChengJiuList(List<CellDataInfo> infoList) => chengjiuM.GetChengJiuList(infoList);
}
