/*
 * Builds the game's screens once and groups them for the rest of Game. The constructor calls
 * CreateScreens, then walks AllScreens to hang each Root on Ui and again to run Init; later Frame
 * ticks the same list and ChangeLanguage rebuilds it. Two narrower groups are built afresh on each
 * call: HideGameScreens hides GameScreens, and IsClockHeld asks whether one of ClockHoldingScreens
 * is showing. A new screen therefore needs a property, a creation and a place in AllScreens, plus
 * an entry in either group whose behaviour it should share.
 */
using Velmara.UI;

namespace Velmara.Core;

public sealed partial class Game
{
    /// <summary>
    /// The null! initialisers only quiet the compiler: until CreateScreens has run, reading one of
    /// these properties yields null, so earlier constructor steps must not use them.
    /// </summary>
    public MainUI MainUI { get; private set; } = null!;
    public FuncUI FuncUI { get; private set; } = null!;
    public PopBox PopBox { get; private set; } = null!;
    public PayOffBox PayOffbox { get; private set; } = null!;
    public LogTextUI LogTextUI { get; private set; } = null!;
    public MonthSettleUI MonthSettleUI { get; private set; } = null!;
    public SaveFileUI SaveFileUI { get; private set; } = null!;
    public PeopleListUI PeopleListUI { get; private set; } = null!;
    public ChengJiuUI ChengJiuUI { get; private set; } = null!;
    public XuanChuanUI XuanChuanUI { get; private set; } = null!;
    public SheChiPingUI SheChiPingUI { get; private set; } = null!;
    public SetUI SetUI { get; private set; } = null!;
    public PingJiUI PingJiUI { get; private set; } = null!;
    public MoreFunUI MoreFunUI { get; private set; } = null!;
    public ParkLotUI ParkLotUI { get; private set; } = null!;
    public CanTeenUI CanTeenUI { get; private set; } = null!;
    public FenYuanUI FenYuanUI { get; private set; } = null!;
    public FuPinUi FuPinUi { get; private set; } = null!;
    public ChaoGuUI ChaoGuUI { get; private set; } = null!;
    public GuPiaoPriceUI GuPiaoPriceUI { get; private set; } = null!;
    public CaiPuUI CaiPuUI { get; private set; } = null!;
    public HelpUI HelpUI { get; private set; } = null!;
    public PoChanUI PoChanUI { get; private set; } = null!;
    public InputUI InputUI { get; private set; } = null!;
    public KeShiDetailUI KeShiDetailUI { get; private set; } = null!;
    public SignInUI SignInUI { get; private set; } = null!;
    public JiaSuSet JiaSuSet { get; private set; } = null!;
    /// <summary>
    /// Absent from GameScreens, so SetGameState hides it with a call of its own for the start-up
    /// check and the title screen.
    /// </summary>
    public ZhaoPinSetUI ZhaoPinSetUI { get; private set; } = null!;
    public InitSDKUI InitSDKUI { get; private set; } = null!;
    /// <summary>
    /// Ads is built before the screens exist, so it receives a lambda that reads this property when
    /// called; passing the value itself would hand over null.
    /// </summary>
    public SponsorVideoUI SponsorVideoUI { get; private set; } = null!;
    public GuideUI GuideUI { get; private set; } = null!;
    public BadgeUI BadgeUI { get; private set; } = null!;
    public TooltipUI TooltipUI { get; private set; } = null!;

    /// <summary>Every screen in the order their Init runs at scene start.</summary>
    public IReadOnlyList<UIScreen> AllScreens { get; private set; } = Array.Empty<UIScreen>();

    /// <summary>
    /// Runs after the data manager and TurnBased are set, and before LogTextUI is handed to
    /// GameDataManager.Notices and the Init pass begins.
    /// </summary>
    private void CreateScreens()
    {
        MainUI = new MainUI();
        FuncUI = new FuncUI();
        PopBox = new PopBox();
        PayOffbox = new PayOffBox();
        LogTextUI = new LogTextUI();
        MonthSettleUI = new MonthSettleUI();
        SaveFileUI = new SaveFileUI();
        PeopleListUI = new PeopleListUI();
        ChengJiuUI = new ChengJiuUI();
        XuanChuanUI = new XuanChuanUI();
        SheChiPingUI = new SheChiPingUI();
        SetUI = new SetUI();
        PingJiUI = new PingJiUI();
        MoreFunUI = new MoreFunUI();
        ParkLotUI = new ParkLotUI();
        CanTeenUI = new CanTeenUI();
        FenYuanUI = new FenYuanUI();
        FuPinUi = new FuPinUi();
        ChaoGuUI = new ChaoGuUI();
        GuPiaoPriceUI = new GuPiaoPriceUI();
        CaiPuUI = new CaiPuUI();
        HelpUI = new HelpUI();
        PoChanUI = new PoChanUI();
        InputUI = new InputUI();
        KeShiDetailUI = new KeShiDetailUI();
        SignInUI = new SignInUI();
        JiaSuSet = new JiaSuSet();
        ZhaoPinSetUI = new ZhaoPinSetUI();
        InitSDKUI = new InitSDKUI();
        SponsorVideoUI = new SponsorVideoUI();
        GuideUI = new GuideUI();
        BadgeUI = new BadgeUI();
        TooltipUI = new TooltipUI();
        // The order here, not the order of creation above, decides how Ui.Add, Init, Tick and
        // Rebuild proceed: BadgeUI is created after GuideUI yet comes before it in each pass.
        // FrontMostScreen also matches visible roots against this list, so a screen left out would
        // be neither attached nor initialised, and Esc and Enter would never find it.
        AllScreens = new UIScreen[]
        {
            MainUI, FuncUI, PopBox, PayOffbox, LogTextUI, MonthSettleUI, SaveFileUI, PeopleListUI, ChengJiuUI,
            XuanChuanUI, SheChiPingUI, SetUI, PingJiUI, MoreFunUI, ParkLotUI, CanTeenUI, FenYuanUI, FuPinUi,
            ChaoGuUI, GuPiaoPriceUI, CaiPuUI, HelpUI, PoChanUI, InputUI, KeShiDetailUI, SignInUI, JiaSuSet,
            ZhaoPinSetUI, InitSDKUI, SponsorVideoUI, BadgeUI, GuideUI, TooltipUI,
        };
    }

    // The screens hidden when the title screen or the start-up check is shown.
    private IEnumerable<UIScreen> GameScreens() => new UIScreen[]
    {
        FuncUI, PopBox, PayOffbox, InputUI, PoChanUI, SetUI, PingJiUI, MoreFunUI, ParkLotUI, CanTeenUI,
        FenYuanUI, FuPinUi, ChaoGuUI, GuPiaoPriceUI, CaiPuUI,
    };

    // Modal screens: while any is showing the clock runs no events.
    private IEnumerable<UIScreen> ClockHoldingScreens() => new UIScreen[]
    {
        PopBox, ChengJiuUI, XuanChuanUI, InputUI, KeShiDetailUI, MonthSettleUI, PayOffbox, PeopleListUI,
        PingJiUI, PoChanUI, SaveFileUI, SetUI, MoreFunUI, ParkLotUI, CanTeenUI, CaiPuUI, FenYuanUI, FuPinUi,
        ChaoGuUI, SignInUI, JiaSuSet, ZhaoPinSetUI,
    };
}
