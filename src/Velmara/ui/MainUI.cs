/*
 * Drives the title screen from the first time request to the start menu. Show enters the ready
 * state, which asks the network clock for the time; GetTimeResult receives the answer and moves to
 * the loading state, where Tick advances the bar until it is full and the finish state reveals the
 * buttons. A failed request sets a flag that Tick turns into a retry dialog, and after the allowed
 * retries the local clock is used. Once finished, later visits skip the loading.
 */
using Velmara.Core;
using Velmara.Platform;
using Velmara.Text;
using Velmara.UI.Widgets;
using Velmara.Widgets;

namespace Velmara.UI;

/// <summary>
/// The title screen: a loading bar while the network time is fetched (with up to three retry
/// dialogs, then the local clock), then new game and continue.
/// </summary>
public sealed class MainUI : UIScreen
{
    private Panel opengamenode = null!;
    private Button gameob = null!;
    private Button gameob2 = null!;
    private Label processText = null!;
    private Label subtitleText = null!;
    private Image processImg = null!;
    private LoadState loadsate = LoadState.LoadState_ready;
    private int curprocess;
    /// <summary>
    /// Becomes true on first reaching the finish state and stays true, so showing the title again
    /// goes straight to the menu.
    /// </summary>
    private bool isHaveReqTime;
    private DateTime begintime;
    /// <summary>
    /// Failed time requests so far; it is not reset between retries.
    /// </summary>
    private int trynum;
    /// <summary>
    /// Raised by GetTimeResult and cleared by Tick, which opens the retry box.
    /// </summary>
    private bool _retryNextFrame;
    /// <summary>
    /// When the first time request was made; retries leave it unchanged, so the logged wait covers
    /// all of them.
    /// </summary>
    private double? _firstAskedAt;

    public MainUI() : base("MainUI") { }

    public LoadState LoadState => loadsate;
    public int CurProcess => curprocess;
    public int TryNum => trynum;

    public override void Init()
    {
        // Taken before the base class initialises, so the start-up time logged by UpdateGameShow
        // includes that work.
        begintime = GlobaleData.Clock.LocalNow;
        base.Init();
    }

    protected override void Build()
    {
        Root.Background = UiKit.Bg;
        TitleArt.Build(Root);
        UiKit.Label(Root, "title", 0, 200, 1080, 160, LgManager.GetLgById(6), 96, UiKit.Gold, HorizontalAlign.Center);
        subtitleText = UiKit.Label(Root, "subtitle", 0, 370, 1080, 70, LgManager.GetLgById(3), UiKit.BodySize, UiKit.White, HorizontalAlign.Center);
        var bar = UiKit.Panel(Root, "bar", 140, 1180, 800, 40, UiKit.Cell);
        bar.BorderColor = UiKit.Grey;
        processImg = bar.Add(new Image("fill") { Rect = new RectF(0, 0, 800, 40), Tint = UiKit.Gold, FillAmount = 0 });
        processText = UiKit.Label(Root, "process", 0, 1230, 1080, 60, "0%", UiKit.BodySize, UiKit.White, HorizontalAlign.Center);
        opengamenode = UiKit.Panel(Root, "opengamenode", 240, 1340, 600, 300);
        UiKit.Button(opengamenode, "begin", 0, 0, 600, 120, LgManager.GetLgById(0), Begin, UiKit.TitleSize, accent: true);
        UiKit.Button(opengamenode, "load", 0, 170, 600, 120, LgManager.GetLgById(1), Load, UiKit.TitleSize);
        gameob = UiKit.Button(Root, "gameob", 40, 1780, 300, 90, LgManager.GetLgById(85), () => Game.GamesUrl(), UiKit.SmallSize);
        gameob2 = UiKit.Button(Root, "gameob2", 740, 1780, 300, 90, LgManager.GetLgById(85), () => Game.GamesUrl(), UiKit.SmallSize);
    }

    public override void Show()
    {
        if (isHaveReqTime) SetLoadState(LoadState.LoadState_finish);
        else
        {
            PlayAdsManager.Instance?.InitAdsSdk();
            SetLoadState(LoadState.LoadState_ready);
        }
        base.Show();
        UpdateGameShow();
    }

    /// <summary>
    /// Enters a state and does its entry work. The field is set first because the ready case starts
    /// the time request, and GetTimeResult checks for that state when the answer arrives.
    /// </summary>
    public void SetLoadState(LoadState state)
    {
        loadsate = state;
        switch (state)
        {
            case LoadState.LoadState_finish:
                // Logged once only: the flag is still false on the first finish and is set just
                // below.
                if (!isHaveReqTime && _firstAskedAt is { } asked)
                    Log.Info(string.Format("title ready {0:0.0}s after the first time request, on the {1}",
                        GlobaleData.Clock.RealtimeSinceStartup - asked, Game.NetWorkTime.IsLocalTime ? "local clock" : "network time"));
                isHaveReqTime = true;
                SetProcess(100);
                opengamenode.Visible = true;
                PlayAdsManager.Instance?.Ready();
                break;
            case LoadState.LoadState_ready:
                opengamenode.Visible = false;
                SetProcess(0);
                HandleData();
                break;
        }
    }

    public void SetProcess(int v)
    {
        // Caps the value at 100; 25 gives a fill of 0.25 and the text "25%".
        curprocess = Math.Min(v, 100);
        processImg.FillAmount = curprocess / 100f;
        processText.Text = string.Format("{0}%", curprocess);
    }

    public void HandleData()
    {
        _firstAskedAt ??= GlobaleData.Clock.RealtimeSinceStartup;
        var nt = Game.NetWorkTime;
        // The callback is attached before the request starts, so a quick answer is not missed.
        nt.onNetWorkTimeDelCallBack = GetTimeResult;
        nt.InitTime();
    }

    public void GetTimeResult(TimeState state)
    {
        if (state == TimeState.state_fail)
        {
            // Failures one to three each lead to a retry box and return with the state still
            // ready. The fourth falls through to the local clock and loading goes on.
            trynum += 1;
            if (trynum <= 3)
            {
                _retryNextFrame = true;
                return;
            }
            Game.NetWorkTime.UseLocalTime();
            subtitleText.Text = LgManager.GetLgByKey(LgKey.LocalTime);
        }
        else if (state == TimeState.state_success) subtitleText.Text = LgManager.GetLgByKey(LgKey.NetworkTime);
        else return;
        // Only a waiting screen moves on, so a further result during or after loading does not
        // restart the bar.
        if (loadsate == LoadState.LoadState_ready) SetLoadState(LoadState.LoadState_ing);
    }

    public override void Tick()
    {
        // The flag is cleared before the box is shown, so one failure opens one box.
        if (_retryNextFrame)
        {
            _retryNextFrame = false;
            var info = new PopBoxInfo("") { des = LgManager.GetLgById(442) };
            info.btnTitle[0] = LgManager.GetLgById(443);
            info.onClickEvent = GetDataErrorBoxClick;
            Game.PopBox.Show(info);
        }
        // The bar gains one percent per tick while IsShowIng allows it, so a full run takes 100
        // such ticks after the time is known.
        if (loadsate == LoadState.LoadState_ing && IsShowIng())
        {
            SetProcess(curprocess + 1);
            if (curprocess >= 100) SetLoadState(LoadState.LoadState_finish);
        }
    }

    /// <summary>
    /// Button 0 sends the request again, and its result comes back through GetTimeResult. False
    /// lets the box close.
    /// </summary>
    public bool GetDataErrorBoxClick(int type)
    {
        if (type == 0) HandleData();
        return false;
    }

    /// <summary>New game: the name dialog with an empty preset.</summary>
    public void Begin()
    {
        PlayAdsManager.Instance?.Ready();
        var input = Game.InputUI;
        // Show clears clickEvent, so the callback must be assigned after it, not before.
        input.Show("");
        input.clickEvent = BeginEvent;
    }

    /// <summary>
    /// The name dialog has already cleaned the text and refused an empty field on confirm. Type 0
    /// starts the game; anything else just closes the dialog.
    /// </summary>
    public bool BeginEvent(int type, string inputStr)
    {
        if (type == 0) Game.BeginGame(inputStr);
        return false;
    }

    /// <summary>Continue: the save screen for loading.</summary>
    public void Load()
    {
        PlayAdsManager.Instance?.Ready();
        Game.SaveFileUI.ShowLoad();
    }

    /// <summary>Only the iOS build shows a promotion button: the second on odd days, the first on even ones.</summary>
    public void UpdateGameShow()
    {
        var game = Game;
        bool ios = game.PlatformType == MyPlatformType.Platform_Ios;
        int day = GlobaleData.Clock.LocalNow.Day;
        // On the 14th the first button shows, on the 15th the second; on other platforms both stay
        // hidden.
        gameob.Visible = ios && day % 2 == 0;
        gameob2.Visible = ios && day % 2 == 1;
        Log.Info("title shown " + (GlobaleData.Clock.LocalNow - begintime).TotalSeconds.ToString("0.0") + "s after start");
    }
}
