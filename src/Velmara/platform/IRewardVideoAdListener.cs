namespace Velmara.Platform;

/// <summary>What the advertising service reports while a slot loads; called on the main thread.</summary>
public interface IRewardVideoAdListener
{
    /// <summary>The load failed.</summary>
    void OnError(int code, string message);

    /// <summary>The video is loaded and can be shown.</summary>
    void OnRewardVideoAdLoad(IRewardedAd ad);

    /// <summary>The video's file is cached (informational).</summary>
    void OnRewardVideoCached();

    /// <summary>The video's file is cached, with the video (informational).</summary>
    void OnRewardVideoCached(IRewardedAd ad);
}
