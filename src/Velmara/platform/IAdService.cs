namespace Velmara.Platform;

/// <summary>
/// A rewarded-video advertising service: configured and started once, then asked to load a video
/// per slot; a loaded video shows itself (<see cref="IRewardedAd.Show"/>). Every callback arrives
/// on the main thread.
/// </summary>
public interface IAdService
{
    /// <summary>Configures and starts the service; <paramref name="started"/> reports success and a message.</summary>
    void Start(AdConfig config, Action<bool, string> started);

    /// <summary>True once the service can load videos.</summary>
    bool IsReady { get; }

    /// <summary>Asks for one rewarded video; the outcome goes to the listener.</summary>
    void LoadRewardVideo(AdRequest request, IRewardVideoAdListener listener);

    /// <summary>Runs once per frame on the main thread: a service delivers its pending callbacks here.</summary>
    void Update();
}
