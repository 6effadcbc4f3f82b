/*
 * Holds the values AdsInfo.Load passes unchanged to IAdService.LoadRewardVideo, fixed once the
 * record is created.
 */
namespace Velmara.Platform;

/// <summary>One slot's request for a rewarded video.</summary>
public sealed record AdRequest
{
    public string CodeId { get; init; } = "";
    public string UserId { get; init; } = "";
    public bool Vertical { get; init; } = true;
    public string RewardName { get; init; } = "n";
    public int RewardAmount { get; init; } = 1;
    public string MediaExtra { get; init; } = "media_extra";
    /// <summary>
    /// Each request gets its own dictionary, and equality compares it by reference, so two default
    /// requests are not equal.
    /// </summary>
    public IReadOnlyDictionary<string, string> MediationExtras { get; init; } = new Dictionary<string, string>();
    public string ScenarioId { get; init; } = "reward-m-scenarioId";
    public bool BidNotify { get; init; } = true;
    public bool UseSurfaceView { get; init; }
}
