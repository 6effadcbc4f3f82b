namespace Velmara.Platform;

/// <summary>A slot's load listener: a loaded video makes the slot ready, an error frees it for the next try.</summary>
public sealed class RewardVideoAdListener : IRewardVideoAdListener
{
    public RewardVideoAdListener(AdsInfo adsInfo) => this.adsInfo = adsInfo;

    public readonly AdsInfo adsInfo;

    public void OnError(int code, string message)
    {
        Log.Error("advert load error, slot " + adsInfo.adsId + ": code " + code + " " + message);
        adsInfo.AdsState = AdsState.none;
    }

    public void OnRewardVideoAdLoad(IRewardedAd ad)
    {
        adsInfo.rewardAd = ad;
        adsInfo.AdsState = AdsState.load_ok;
    }

    public void OnRewardVideoCached() => Log.Info("advert video cached, slot " + adsInfo.adsId);

    public void OnRewardVideoCached(IRewardedAd ad) => Log.Info("advert video cached with its video, slot " + adsInfo.adsId);
}
