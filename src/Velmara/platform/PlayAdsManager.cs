namespace Velmara.Platform;

/// <summary>
/// The one way to pay a reward for watching an advert. The caller hands over the reward code; it
/// runs only after a shown video closed following a valid reward that came at least 2999 ms after
/// the show, one frame after the close. Behind it a small pool of slots is loaded ahead of time
/// and reloaded after every view.
/// </summary>
public sealed class PlayAdsManager
{
    public const string default_gamename = "Velmara";

    // "广告加载中...请稍后重试"
    private const int NotLoadedTextId = 256;

    public string adsappid = "";
    public string gamename = default_gamename;

    public string[] rewardcodeIdStr = Array.Empty<string>();
    public readonly List<AdsInfo> adsCellInfoList = new();
    private Action? palyAdsCallBack;
    private double playAdsTime;
    private bool _started;
    private AdsInfo? _finished;
    private int _finishWait;

    public PlayAdsManager(IAdService? service = null) => Service = service ?? new NoAdService();

    /// <summary>The current game's advert front.</summary>
    public static PlayAdsManager? Instance => Core.Game.Instance?.Ads;

    /// <summary>The advertising service behind the front; replace it before the title screen starts it.</summary>
    public IAdService Service { get; set; }

    /// <summary>Raised once for every completed rewarded view, right after its reward code ran.</summary>
    public event Action? RewardGranted;

    /// <summary>Starts the advertising service and creates one slot per configured unit id (once).</summary>
    public void InitAdsSdk()
    {
        if (_started)
        {
            Ready();
            return;
        }
        _started = true;
        var settings = GlobaleData.Settings;
        adsappid = settings.AdsAppId;
        gamename = string.IsNullOrEmpty(settings.AdsGameName) ? default_gamename : settings.AdsGameName;
        rewardcodeIdStr = (string[])settings.AdsUnitIds.Clone();
        // The slots exist before the service starts, so a service that reports ready at once finds them.
        foreach (var id in rewardcodeIdStr)
            adsCellInfoList.Add(new AdsInfo(id) { onAdsEvent = AdsPlayFinishCallBack });
        var config = new AdConfig { AppId = adsappid, AppName = gamename, UseMediation = true, Debug = false, AgeGroup = 0 };
        Service.Start(config, (ok, message) =>
        {
            Log.Info("advert service start: " + (ok ? "ok" : "failed") + " " + message);
            if (Service.IsReady) Ready();
        });
    }

    /// <summary>Starts loading every slot that holds nothing.</summary>
    public void Ready()
    {
        foreach (var slot in adsCellInfoList)
        {
            if (slot.AdsState != AdsState.none) continue;
            if (!Service.IsReady)
            {
                Log.Info("advert service not ready yet");
                return;
            }
            slot.Load(Service, BuildRequest(slot));
        }
    }

    /// <summary>Shows an advert; with nothing loaded the player is told to try again later and the callback never runs.</summary>
    public void PlayAds(Action callback)
    {
        palyAdsCallBack = callback;
        playAdsTime = GlobaleData.Clock.RealtimeSinceStartup;
        foreach (var slot in adsCellInfoList)
        {
            if (slot.AdsState != AdsState.load_ok) continue;
            slot.Play();
            return;
        }
        Ready();
        Game.Instance?.LogTextUI.Show(LgManager.GetLgById(NotLoadedTextId), UI.LogType.LogType_error);
    }

    /// <summary>A slot's rewarded view ended; the reward follows one frame later.</summary>
    public void AdsPlayFinishCallBack(AdsInfo slot, AdsState state)
    {
        _finished = slot;
        _finishWait = 1;
    }

    /// <summary>Once per frame, after everything else of the frame: finishes a view and lets the service deliver.</summary>
    public void Tick()
    {
        if (_finished is not null)
        {
            if (_finishWait > 0) _finishWait--;
            else
            {
                _finished = null;
                Log.Info(string.Format("Ads play time:{0}s", (GlobaleData.Clock.RealtimeSinceStartup - playAdsTime).ToString("0.0")));
                var reward = palyAdsCallBack;
                palyAdsCallBack = null;
                reward?.Invoke();
                // Every completed view counts towards the advert achievements.
                Game.Instance?.GameDataManager.ChengJiuM.AddPlayAdsCount();
                RewardGranted?.Invoke();
                Ready();
            }
        }
        Service.Update();
    }

    private static AdRequest BuildRequest(AdsInfo slot)
    {
        var s = GlobaleData.Settings;
        var extras = new Dictionary<string, string>();
        for (int i = 0; i < s.AdsExtraValues.Length; i++) extras["extraObject" + (i + 1)] = s.AdsExtraValues[i];
        return new AdRequest { CodeId = slot.adsId, UserId = s.AdsUserId, MediationExtras = extras };
    }

    // Until the game gives the manager a real service: never ready, so nothing ever loads.
    private sealed class NoAdService : IAdService
    {
        public bool IsReady => false;
        public void Start(AdConfig config, Action<bool, string> started) => started(false, "no advertising service");
        public void LoadRewardVideo(AdRequest request, IRewardVideoAdListener listener) { }
        public void Update() { }
    }
}
