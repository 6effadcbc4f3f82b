/*
 * Turns the callbacks of one showing into changes on the AdsInfo it was given: a new state or, for
 * the reward, a RewardVerified call; click, completion and skip change nothing.
 */
namespace Velmara.Platform;

/// <summary>A slot's show listener: moves the slot through playing, rewarded and closed.</summary>
public sealed class RewardAdInteractionListener : IRewardAdInteractionListener
{
    public RewardAdInteractionListener(AdsInfo adsInfo) => this.adsInfo = adsInfo;

    public readonly AdsInfo adsInfo;

    public void OnAdShow() => adsInfo.AdsState = AdsState.play_ing;

    public void OnAdVideoBarClick() { }

    public void OnAdClose() => adsInfo.AdsState = AdsState.close;

    public void OnVideoComplete() { }

    /// <summary>
    /// Goes to none, as a failed load does, not to close.
    /// </summary>
    public void OnVideoError() => adsInfo.AdsState = AdsState.none;

    public void OnSkippedVideo() { }

    public void OnRewardVerify(bool rewardVerify, int rewardType, string extraInfo) => adsInfo.RewardVerified(rewardVerify);
}
