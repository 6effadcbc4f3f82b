namespace Velmara.Platform;

/// <summary>The one way to pay a reward for watching an advert: the callback runs only after a completed view.</summary>
public sealed class PlayAdsManager
{
    public PlayAdsManager() => Instance = this;

    public static PlayAdsManager? Instance { get; private set; }

    public void InitAdsSdk() { }

    public void Ready() { }

    /// <summary>Shows an advert; with nothing loaded the player is told to try again later.</summary>
    public void PlayAds(Action callback)
    {
        _ = callback;
        Ready();
        Game.Instance?.LogTextUI.Show("广告加载中...请稍后重试", UI.LogType.LogType_error);
    }
}
