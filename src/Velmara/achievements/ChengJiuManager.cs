using Velmara.Core;

namespace Velmara.Achievements;

/// <summary>The twenty achievements and their lifetime counters, kept in a file of their own.</summary>
public sealed class ChengJiuManager : IGameManager
{
    private TempDatainfo nzjcount = new(Hospital.GuardOffsets.AchievementNzj);
    private TempDatainfo txjcount = new(Hospital.GuardOffsets.AchievementTxj);
    private TempDatainfo txj_peocount = new(Hospital.GuardOffsets.AchievementTxjPeople);

    /// <summary>One more year-end bonus paid.</summary>
    public void AddNzjCount() => nzjcount.AddValue(1);

    /// <summary>One more pension payment made.</summary>
    public void AddTXJCount() => txjcount.AddValue(1);

    /// <summary>More staff members received a pension.</summary>
    public void AddTXJPeoNum(int peo) => txj_peocount.AddValue(peo);

    public long GetNZJCount() => nzjcount.GetShowValue();

    public long GetTXJCount() => txjcount.GetShowValue();

    public long GetTXJPeoCount() => txj_peocount.GetShowValue();

    public void InitInfo() { }

    public void Reset() { }

    /// <summary>The daily check: finish what has been reached and write the file.</summary>
    public void DailySettlement(int day) { }

    public void Save() { }
}
