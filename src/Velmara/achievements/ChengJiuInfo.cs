using System.Globalization;
using System.Numerics;
using Velmara.Business;
using static Velmara.Achievements.ChengJiuTable;

namespace Velmara.Achievements;

/// <summary>One achievement: finished once its target is reached at a daily check, its reward taken once.</summary>
public sealed class ChengJiuInfo : CellDataInfo
{
    private readonly ChengJiuManager owner;

    internal ChengJiuInfo(ChengJiuType type, ChengJiuManager owner)
    {
        ChengJiuType = type;
        this.owner = owner;
    }

    public ChengJiuType ChengJiuType { get; }

    /// <summary>The target was reached; never cleared again.</summary>
    public bool IsFinish { get; internal set; }

    /// <summary>The reward has been taken; only <see cref="GetReward"/> sets it.</summary>
    public bool IsGet { get; internal set; }

    /// <summary>The target; set by every call of <see cref="GetCurValue"/>, 0 before the first.</summary>
    public long MaxValue { get; private set; }

    public override string GetName() => LgManager.GetChenhgJiuName((int)ChengJiuType);

    /// <summary>The condition with its target filled in.</summary>
    public string GetDes()
    {
        GetCurValue(out _);
        return string.Format(CultureInfo.InvariantCulture, LgManager.GetChenhgJiuDes((int)ChengJiuType), MaxValue);
    }

    /// <summary>The progress now; also sets <see cref="MaxValue"/> and gives the reward.</summary>
    public long GetCurValue(out RewardInfo rewardinfo)
    {
        var row = Of(ChengJiuType);
        MaxValue = row.target;
        rewardinfo = new RewardInfo(row.reward, row.amount);
        return row.measure switch
        {
            Measure.PlayAds => owner.GetPlayAdsCount(),
            Measure.Nzj => owner.GetNZJCount(),
            Measure.Txj => owner.GetTXJCount(),
            Measure.TxjPeople => owner.GetTXJPeoCount(),
            // Money above the target shows the target, so the progress never reads more than 100 %.
            Measure.Money => (long)BigInteger.Max(BigInteger.Min(owner.GetMoney(), row.target), long.MinValue),
            Measure.OwnedGoods => owner.Data.ShechipinM.GetOwnNumByType((int)row.goods),
            Measure.CarPos => owner.Data.HospitalInfo().parklotinfo.CarPos(),
            Measure.KitchenLines => owner.Data.HospitalInfo().canteeninfo.GetUnLockNum(),
            _ => 0,
        };
    }

    /// <summary>Finishes the achievement when its progress has reached the target; returns whether it is finished.</summary>
    public bool CheckUpdate(int day)
    {
        if (GetCurValue(out _) >= MaxValue) IsFinish = true;
        return IsFinish;
    }

    /// <summary>
    /// Pays the reward of a finished achievement whose reward was not taken yet and marks it taken.
    /// False, paying nothing, in every other case.
    /// </summary>
    public bool GetReward()
    {
        if (!IsFinish || IsGet) return false;
        IsGet = true;
        var reward = GetRewardInfo();
        if (reward.type == RewardType.RewardType_sw) owner.Data.AddPrestige((int)reward.rewardvalue);
        else owner.Data.AddMoney(reward.rewardvalue);
        return true;
    }

    public RewardInfo GetRewardInfo()
    {
        var row = Of(ChengJiuType);
        return new RewardInfo(row.reward, row.amount);
    }

    /// <summary>"声望" and the number for prestige, the money text for money.</summary>
    public string GetRewardStr()
    {
        var reward = GetRewardInfo();
        return reward.type == RewardType.RewardType_sw
            ? LgManager.GetLgById(112) + reward.rewardvalue.ToString(CultureInfo.InvariantCulture)
            : GlobaleData.MoneySplit(reward.rewardvalue);
    }

    /// <summary>The file line of a finished achievement; an unfinished one is not written.</summary>
    public string Save() => IsFinish
        ? string.Format(CultureInfo.InvariantCulture, "<chengjiu type=\"{0}\" isfinish=\"{1}\" isget=\"{2}\" />",
            (int)ChengJiuType, 1, IsGet ? 1 : 0)
        : "";
}
