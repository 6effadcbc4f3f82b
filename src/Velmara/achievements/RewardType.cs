namespace Velmara.Achievements;

/// <summary>What an achievement pays: money or prestige.</summary>
public enum RewardType
{
    RewardType_money = 0,
    RewardType_sw = 1,
}
