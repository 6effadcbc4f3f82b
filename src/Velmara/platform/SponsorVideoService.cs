namespace Velmara.Platform;

/// <summary>
/// The desktop's advertising service: every slot "loads" a sponsor video after a short simulated
/// time (setting AdLoadSeconds), and showing it opens the full-window sponsor video screen.
/// </summary>
public sealed class SponsorVideoService : IAdService
{
    private readonly Func<UI.SponsorVideoUI> _screen;
    private readonly List<(double due, AdRequest request, IRewardVideoAdListener listener)> _loading = new();

    /// <summary>The screen is looked up when a video is shown, so the service can exist before the screens.</summary>
    public SponsorVideoService(Func<UI.SponsorVideoUI> screen) => _screen = screen;

    public bool IsReady { get; private set; }

    public void Start(AdConfig config, Action<bool, string> started)
    {
        IsReady = true;
        started(true, "sponsor videos for " + config.AppName);
    }

    public void LoadRewardVideo(AdRequest request, IRewardVideoAdListener listener) =>
        _loading.Add((GlobaleData.Clock.RealtimeSinceStartup + GlobaleData.Settings.AdLoadSeconds, request, listener));

    /// <summary>Hands over every video whose loading time has passed.</summary>
    public void Update()
    {
        if (_loading.Count == 0) return;
        double now = GlobaleData.Clock.RealtimeSinceStartup;
        var due = _loading.Where(l => l.due <= now).ToList();
        _loading.RemoveAll(l => l.due <= now);
        foreach (var (_, request, listener) in due)
            listener.OnRewardVideoAdLoad(new SponsorVideoAd(_screen, request.CodeId));
    }

    /// <summary>Videos still loading.</summary>
    public int LoadingCount => _loading.Count;
}
