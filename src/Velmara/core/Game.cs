using Velmara.Platform;
using Velmara.Save;
using Velmara.UI;

namespace Velmara.Core;

/// <summary>The single controller of the game scene: owns the data, the clock and every screen.</summary>
public sealed partial class Game : IDisposable
{
    private readonly IDisposable _entered;
    private int _frame;

    /// <summary>
    /// The game the current flow of execution works for: the one whose constructor or
    /// <see cref="Enter"/> it ran through last, or the desktop's one game.
    /// </summary>
    public static Game? Instance => GameContext.Current.Game;

    /// <summary>This game's clock, settings, random generator, language and log destinations.</summary>
    public GameContext Context { get; }

    public IGameHost Host { get; }

    /// <summary>Work handed back to the main thread (network completions and the like).</summary>
    public MainThreadQueue MainThread { get; } = new();

    public GameDataManager GameDataManager { get; }

    /// <summary>The canvas every screen's panel hangs from.</summary>
    public Velmara.Widgets.UiRoot Ui { get; } = new();

    public TurnBased TurnBased { get; }

    public NetWorkTime NetWorkTime { get; }

    /// <summary>The rewarded-advert front.</summary>
    public PlayAdsManager Ads { get; }

    /// <summary>The key/value preferences kept beside the saves.</summary>
    public PreferenceStore Prefs { get; }

    /// <summary>The first-game guide's steps and progress.</summary>
    public UI.Guide.FirstGameGuide Guide { get; }

    /// <summary>The news of the day with its badges.</summary>
    public UI.Notices.NoticeBoard Notices { get; }

    /// <summary>The background music and click sounds.</summary>
    public MusicManager Music { get; }

    public MyPlatformType PlatformType { get; private set; }

    public GameState State { get; private set; } = GameState.GameState_initsdkui;

    /// <summary>
    /// Scene start: services, data manager, clock and every screen, in that order. The game runs
    /// in the context given, or else in one begun from the creating flow's (the desktop's one
    /// game takes the process's own); the creating flow works for the new game from here on.
    /// </summary>
    public Game(IGameHost host, GameSettings? settings = null, GameContext? context = null)
    {
        Host = host;
        Context = context ?? ContextForNewGame();
        Context.Attach(this);
        _entered = Context.Enter();
        try
        {
            Context.Clock = host.Clock;
            Context.Settings = settings ?? GameSettings.Load(host.Data);
            PlatformType = MyPlatformType.Platform_Tap;
            NetWorkTime = new NetWorkTime(host.Http, host.Clock, MainThread, Context.Settings.TimeUrls);
            NetWorkTime.Init();
            Prefs = new PreferenceStore(host.Data);
            ApplyStoredLanguage();
            Guide = new UI.Guide.FirstGameGuide(this);
            Notices = new UI.Notices.NoticeBoard(this);
            Music = new MusicManager(host.Sound, Prefs);
            GameDataManager = new GameDataManager(host.Data, MainThread);
            Prefs.WriteReported = r => GameDataManager.Notice.Report(WriteKind.WriteKind_preferences, "preferences", r);
            GameDataManager.ChengJiuM.InitInfo();
            GameDataManager.OpenGameBaseInfo();
            Ads = new PlayAdsManager(new SponsorVideoService(() => SponsorVideoUI));
            TurnBased = new TurnBased(this);
            TurnBased.InitInfo();
            CreateScreens();
            GameDataManager.Notices = LogTextUI;
            foreach (var s in AllScreens) Ui.Add(s.Root);
            foreach (var s in AllScreens) s.Init();
        }
        catch
        {
            // A game that could not start leaves its context as it found it.
            Context.Detach(this);
            _entered.Dispose();
            throw;
        }
    }

    private static GameContext ContextForNewGame()
    {
        var current = GameContext.Current;
        return ReferenceEquals(current, GameContext.Process) && current.Game is null ? current : current.Branch();
    }

    /// <summary>Makes this game the current flow's until the scope ends (a flow that drives two games in turn).</summary>
    public IDisposable Enter() => Context.Enter();

    /// <summary>
    /// Ends the game's hold on its context: a save on its way reaches the disk, then no flow sees
    /// this game as its own any more and the creating flow goes back to what it worked for before.
    /// </summary>
    public void Dispose()
    {
        GameDataManager.WaitForSaves();
        Context.Detach(this);
        _entered.Dispose();
    }

    /// <summary>Frames run so far.</summary>
    public int FrameCount => _frame;

    /// <summary>One displayed frame: handed-back work, the first-frame start-up, the clock, the screens' timers.</summary>
    public void Frame()
    {
        // A flow that drives two games in turn runs each frame in its own game's context.
        using var entered = Enter();
        MainThread.Drain();
        NetWorkTime.Update();
        if (_frame == 0) SetGameState(GameState.GameState_initsdkui);
        _frame++;
        ShowPendingNotices();
        TurnBased.Update();
        foreach (var s in AllScreens) s.Tick();
        Ads.Tick();
        ShowStartNotice();
        DialogKeys.Frame();
    }

    /// <summary>The consent and age check has finished.</summary>
    public void FinishInitSdkEvent() => SetGameState(GameState.GameState_mainUI);

    /// <summary>Shows one screen group.</summary>
    public void SetGameState(GameState state)
    {
        State = state;
        switch (state)
        {
            case GameState.GameState_initsdkui:
                MainUI.Hide();
                HideGameScreens();
                ZhaoPinSetUI.Hide();
                InitSDKUI.Show();
                break;
            case GameState.GameState_mainUI:
                InitSDKUI.Hide();
                MainUI.Show();
                HideGameScreens();
                ZhaoPinSetUI.Hide();
                break;
            case GameState.GameState_funcUI:
                MainUI.Hide();
                FuncUI.Show();
                SetUI.Hide();
                break;
        }
    }

    private void HideGameScreens()
    {
        foreach (var s in GameScreens()) s.Hide();
    }

    /// <summary>Starts a new game with the typed name; the clock stays paused until the player runs it.</summary>
    public void BeginGame(string hotelName)
    {
        GameDataManager.NewGame(hotelName);
        TurnBased.Reset();
        SetGameState(GameState.GameState_funcUI);
        FuncUI.UpdateTime();
        Guide.OnNewGame();
        Notices.Reset();
    }

    /// <summary>
    /// Loads a slot. A slot that cannot be read leaves the running game as it was and tells the
    /// player; a loaded game starts paused and may offer its offline revenue.
    /// </summary>
    public bool LoadGame(int index)
    {
        var result = GameDataManager.OpenSlot(index, out var error);
        if (result != SlotLoadResult.Loaded)
        {
            // A damaged file and a failure to read one are told apart: the second is not the save's fault.
            int text = result == SlotLoadResult.Failed ? LoadFaultTextId : LoadFailedTextId;
            LogTextUI.Show(Text.LgManager.GetLgById(text), LogType.LogType_error);
            Log.Info("load of slot " + index + " refused: " + error);
            return false;
        }
        TurnBased.Reset();
        Notices.Reset();
        SetGameState(GameState.GameState_funcUI);
        FuncUI.UpdateTime();
        TurnBased.IsPause = true;
        if (GameDataManager.HospitalInfo().IsOffLineProfit()) BeginOffLineRevenueCheck();
        return true;
    }

    /// <summary>Ends the running game and returns to the title screen.</summary>
    public void BackToMainUI()
    {
        TurnBased.IsPause = true;
        GameDataManager.Reset();
        SetGameState(GameState.GameState_mainUI);
    }

    /// <summary>The day's work, then the hospital screen's time line and department list.</summary>
    public void DailySettlement()
    {
        GameDataManager.DailySettlement();
        FuncUI.UpdateTime();
        FuncUI.UpdateKeShiList();
    }

    public void NextDay()
    {
        TurnBased.NextDay();
        GameDataManager.Day += 1;
        FuncUI.UpdateTime();
    }

    /// <summary>How many times the paused look was refreshed (observed by the clock tests).</summary>
    public int PauseDayCount { get; private set; }

    public void PauseDay()
    {
        PauseDayCount++;
        FuncUI.UpdateTime();
    }

    /// <summary>Refreshes the hospital screen after money, prestige or departments changed.</summary>
    public void UpdateInfo()
    {
        FuncUI.UpdateHotleInfo();
        FuncUI.UpdateKeShiList();
    }

    /// <summary>Opens the page of the makers' games in the system browser.</summary>
    public void GamesUrl() => Host.Device.OpenUrl(Context.Settings.GamesUrl);

    /// <summary>True while a screen that holds the clock is showing.</summary>
    public bool IsClockHeld()
    {
        foreach (var s in ClockHoldingScreens())
            if (s.IsShowIng()) return true;
        return false;
    }
}
