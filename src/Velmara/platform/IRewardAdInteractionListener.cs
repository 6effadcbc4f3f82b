namespace Velmara.Platform;

/// <summary>What the advertising service reports while a video is shown; called on the main thread.</summary>
public interface IRewardAdInteractionListener
{
    void OnAdShow();

    void OnAdVideoBarClick();

    void OnAdClose();

    void OnVideoComplete();

    void OnVideoError();

    void OnSkippedVideo();

    /// <summary>The service decided on the reward; only a valid one counts.</summary>
    void OnRewardVerify(bool rewardVerify, int rewardType, string extraInfo);
}
