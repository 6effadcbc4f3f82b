namespace Velmara.Achievements;

/// <summary>The reward of one achievement: its kind and amount.</summary>
public sealed class RewardInfo
{
    public RewardType type;
    public long rewardvalue;

    public RewardInfo() { }

    public RewardInfo(RewardType type, long rewardvalue)
    {
        this.type = type;
        this.rewardvalue = rewardvalue;
    }
}
