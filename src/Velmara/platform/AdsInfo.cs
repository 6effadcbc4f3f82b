namespace Velmara.Platform;

/// <summary>
/// One advert slot: its unit id, the video it holds and its state. The state setter carries the
/// slot's rules: a failure falls back to none at once, and a close right after a rewarded view
/// tells the manager, then frees the video.
/// </summary>
public sealed class AdsInfo
{
    /// <summary>A reward reported sooner than this after the show counts as no view.</summary>
    public const double MinViewMilliseconds = 2999;

    private AdsState _state = AdsState.none;

    public AdsInfo(string adsId) => this.adsId = adsId;

    public IRewardedAd? rewardAd;
    public string adsId;
    public Action<AdsInfo, AdsState>? onAdsEvent;
    public readonly ClockStopwatch adsshowtime = new();

    public AdsState AdsState
    {
        get => _state;
        set
        {
            var before = _state;
            _state = value;
            switch (value)
            {
                case AdsState.load_fail:
                case AdsState.play_fail:
                    _state = AdsState.none;
                    break;
                case AdsState.close:
                    if (before == AdsState.play_ok) onAdsEvent?.Invoke(this, AdsState.close);
                    _state = AdsState.none;
                    DisposeAd();
                    break;
            }
        }
    }

    /// <summary>Asks the service for a fresh video; a slot whose service is not ready stays as it is.</summary>
    public void Load(IAdService service, AdRequest request)
    {
        if (!service.IsReady)
        {
            Log.Info("advert service not ready yet, slot " + adsId + " waits");
            return;
        }
        AdsState = AdsState.load_ing;
        DisposeAd();
        service.LoadRewardVideo(request, new RewardVideoAdListener(this));
    }

    /// <summary>Shows the loaded video; from here the show listener drives the state.</summary>
    public void Play()
    {
        var ad = rewardAd;
        if (ad is null)
        {
            Log.Error("advert slot " + adsId + " asked to play without a video");
            AdsState = AdsState.none;
            return;
        }
        adsshowtime.Restart();
        // The slot leaves load_ok before the video starts, so a service that reports the show
        // while still inside Show() is not overwritten.
        AdsState = AdsState.none;
        ad.Show(new RewardAdInteractionListener(this));
    }

    /// <summary>A valid reward counts only when it came at least 2999 ms after the show.</summary>
    public void RewardVerified(bool valid)
    {
        if (!valid) return;
        adsshowtime.Stop();
        AdsState = adsshowtime.ElapsedMilliseconds >= MinViewMilliseconds ? AdsState.play_ok : AdsState.none;
    }

    private void DisposeAd()
    {
        rewardAd?.Dispose();
        rewardAd = null;
    }
}
