namespace Velmara.Platform;

/// <summary>One loaded rewarded video, as the advertising service hands it over.</summary>
public interface IRewardedAd
{
    /// <summary>Shows the video; everything that happens while it plays is reported to the listener.</summary>
    void Show(IRewardAdInteractionListener listener);

    /// <summary>Releases the video; it cannot be shown afterwards.</summary>
    void Dispose();
}
