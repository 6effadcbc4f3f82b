using System.Numerics;
using Velmara.Hospital;

namespace Velmara.Achievements;

/// <summary>
/// The twenty achievements and the four lifetime counters. Their state belongs to the installation,
/// not to a game: it lives in the achievements file and is read again for every new or loaded game.
/// </summary>
public sealed partial class ChengJiuManager : IGameManager
{
    private readonly OrderedMap<ChengJiuType, ChengJiuInfo> chengjiuList = new();
    private TempDatainfo playadscount = new(GuardOffsets.AchievementAds);
    private TempDatainfo nzjcount = new(GuardOffsets.AchievementNzj);
    private TempDatainfo txjcount = new(GuardOffsets.AchievementTxj);
    private TempDatainfo txj_peocount = new(GuardOffsets.AchievementTxjPeople);

    /// <summary>A manager of the given game data; empty until <see cref="InitInfo"/>.</summary>
    public ChengJiuManager(GameDataManager data) => Data = data;

    /// <summary>The running game the progress is measured in.</summary>
    internal GameDataManager Data { get; }

    /// <summary>Fresh achievements, then the state of the achievements file (start-up, new game, load).</summary>
    public void InitInfo()
    {
        Reset();
        for (int t = 0; t < (int)ChengJiuType.ChengJiuCount; t++)
            chengjiuList.Add((ChengJiuType)t, NewChengJiuInfo((ChengJiuType)t));
        Open();
    }

    /// <summary>Forgets every achievement and counter until the file is read again.</summary>
    public void Reset()
    {
        chengjiuList.Clear();
        playadscount.ResetValue();
        nzjcount.ResetValue();
        txjcount.ResetValue();
        txj_peocount.ResetValue();
    }

    public ChengJiuInfo NewChengJiuInfo(ChengJiuType type) => new(type, this);

    /// <summary>The achievement of that type, or null before the list is filled.</summary>
    public ChengJiuInfo? GetChengJiuInfo(ChengJiuType type) => chengjiuList.TryGetValue(type, out var c) ? c : null;

    /// <summary>Appends every achievement in value order and returns how many are finished.</summary>
    public int GetChengJiuList(List<CellDataInfo> infoList)
    {
        int finished = 0;
        foreach (var c in chengjiuList.Values)
        {
            infoList.Add(c);
            if (c.IsFinish) finished++;
        }
        return finished;
    }

    /// <summary>The daily check: finish what has been reached, then write the file.</summary>
    public void DailySettlement(int day)
    {
        foreach (var c in chengjiuList.Values)
            if (!c.IsFinish) c.CheckUpdate(day);
        Save();
    }

    /// <summary>
    /// Takes the reward of a finished achievement once: pays it, writes the file and says so on the
    /// message line. False, changing nothing, when it is not finished or was taken before.
    /// </summary>
    public bool TakeReward(ChengJiuType type)
    {
        var c = GetChengJiuInfo(type);
        if (c is null || !c.GetReward()) return false;
        Save();
        Data.Notices?.Good(string.Format(LgManager.GetLgById(269), c.GetName()));
        return true;
    }

    /// <summary>
    /// The highest value a lifetime counter holds. A counter stops there instead of wrapping to a
    /// negative value, which the next start would take for a damaged file and reset every achievement.
    /// </summary>
    public const long CounterMax = 999_999_999_999_999;

    /// <summary>A completed, rewarded advert view.</summary>
    public void AddPlayAdsCount() => Add(ref playadscount, 1);

    /// <summary>A year-end bonus was paid.</summary>
    public void AddNzjCount() => Add(ref nzjcount, 1);

    /// <summary>A pension payment was made.</summary>
    public void AddTXJCount() => Add(ref txjcount, 1);

    /// <summary>So many staff members received a pension.</summary>
    public void AddTXJPeoNum(int peo) => Add(ref txj_peocount, peo);

    private static void Add(ref TempDatainfo counter, long v)
    {
        long shown = counter.GetShowValue();
        counter.SetValue(v >= CounterMax - shown ? CounterMax : Math.Max(shown + v, 0));
    }

    // A counter read from the file is held to the same bound (an older file may carry more).
    private static long Saturate(long v) => Math.Min(v, CounterMax);

    public long GetPlayAdsCount() => playadscount.GetShowValue();

    public long GetNZJCount() => nzjcount.GetShowValue();

    public long GetTXJCount() => txjcount.GetShowValue();

    public long GetTXJPeoCount() => txj_peocount.GetShowValue();

    /// <summary>The running hospital's money.</summary>
    public BigInteger GetMoney() => Data.HosptialMoney;
}
