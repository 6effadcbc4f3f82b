/*
 * A table of named actions brings a running test game to a given screen, so that the layout tests
 * can open any of them by key. Some actions call Show directly, others click their way through
 * from the hospital screen and therefore need it in front, as LayoutStates.Make and
 * TestGame.Playing are expected to leave it. Where a screen depends on data, its action creates
 * what is missing first. Boxes with free content are filled with long texts and large numbers,
 * because those strain the layout.
 */
namespace Velmara.Tests.UI.Layout;

/// <summary>Every screen and dialog, opened the way the player opens it where that is short, else directly.</summary>
internal static class ScreenOpeners
{
    /// <summary>The longest text of the tables, for the boxes that show a free message.</summary>
    public static string LongestText() => LgManager.AllTexts().Where(t => !t.Contains('{')).OrderByDescending(t => t.Length).First();

    /// <summary>
    /// The keys name test cases, not widgets, so one screen can appear under several. They feed
    /// LayoutCheckTests.Screens and LayoutDefectTests.Dialogs: a new entry adds four runs there,
    /// two languages by two game states, and one for the message line, and so must work in a new
    /// game as well as a late one. Texts are looked up inside the lambdas, so they follow the
    /// language in force when the screen is opened.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Action<TestGame>> All = new Dictionary<string, Action<TestGame>>
    {
        ["MainUI"] = g => g.Game.MainUI.Show(),
        ["FuncUI"] = g => g.Game.FuncUI.Show(),
        ["PopBox"] = g => g.Game.PopBox.Show(new PopBoxInfo(LgManager.GetLgById(64))
        {
            des = LongestText(), btnTitle = [LgManager.GetLgById(34), LgManager.GetLgById(35), LgManager.GetLgById(37)],
            isShowMoney = true, isShowClose = true,
        }),
        ["PopBoxNumber"] = g => g.Game.PopBox.Show(new PopBoxInfo(LgManager.GetLgById(64))
        {
            des = LgManager.GetLgById(69), btnTitle = [LgManager.GetLgById(34), LgManager.GetLgById(35), ""],
            IsShowNumBtn = true, minNum = 0, maxNum = 999_999_999, curNum = 999_999_999, isShowMoney = true,
        }),
        ["PayOffBox"] = g => g.Game.PayOffbox.Show(new PopBoxInfo("") { isShowMoney = true, btnTitle = [LgManager.GetLgById(34), LgManager.GetLgById(35), ""] },
            PayCells(6, "¥12.345 千兆"), PayCells(6, "¥12.345 千兆"), LgManager.GetLgById(69)),
        ["PayOffBoxNoSponsor"] = g =>
        {
            g.Game.PayOffbox.Show(new PopBoxInfo("") { isShowMoney = true }, PayCells(3, "¥1,000"), PayCells(6, "¥1,000"), LgManager.GetLgById(69));
            // Called after Show, on the box that is already filled. The layout case for the
            // payroll buttons depends on this state.
            g.Game.PayOffbox.SetIsZhaZu(false);
        },
        ["MonthSettleUI"] = g => g.Game.MonthSettleUI.Show(),
        ["SaveFileUI"] = g => g.Game.SaveFileUI.Show(SaveType.saveFile),
        ["LoadFileUI"] = g => g.Game.SaveFileUI.Show(SaveType.fetchFile),
        ["KeShiDetailUI"] = g => g.Click("FuncUI/cell0/open"),
        ["PeopleListUI"] = g =>
        {
            // The list is reached through the first department's row and then its doctors, so the
            // department screen must be open before the second click can find its button.
            g.Click("FuncUI/cell0/open");
            g.Click("KeShiDetailUI/doctor/jiegu");
        },
        ["PeopleListUIMulti"] = g =>
        {
            g.Click("FuncUI/cell0/open");
            g.Click("KeShiDetailUI/doctor/jiegu");
            // Goes on from the plain list: mulsel is clicked first, then allsel. LayoutDefectTests
            // looks for the tick this brings up at cell0/sel/mark.
            g.Click("PeopleListUI/mulsel");
            g.Click("PeopleListUI/allsel");
        },
        ["JianLiList"] = g =>
        {
            g.Click("FuncUI/cell0/open");
            g.Click("KeShiDetailUI/doctor/jianli");
        },
        ["ChengJiuUI"] = g => g.Game.ChengJiuUI.Show(),
        ["XuanChuanUI"] = g => g.Game.XuanChuanUI.Show(),
        ["SheChiPingUI0"] = g => g.Game.SheChiPingUI.Show(0),
        ["SheChiPingUI1"] = g => g.Game.SheChiPingUI.Show(1),
        ["SheChiPingUI2"] = g => g.Game.SheChiPingUI.Show(2),
        ["SheChiPingUI3"] = g => g.Game.SheChiPingUI.Show(3),
        ["SheChiPingUI4"] = g => g.Game.SheChiPingUI.Show(4),
        ["SheChiPingUI5"] = g => g.Game.SheChiPingUI.Show(5),
        ["SetUI"] = g => g.Game.SetUI.Show(),
        ["PingJiUI"] = g => g.Click("FuncUI/rating"),
        ["MoreFunUI"] = g => g.Click("FuncUI/more"),
        ["ParkLotUI"] = g => g.Game.ParkLotUI.Show(),
        ["CanTeenUI"] = g => g.Game.CanTeenUI.Show(),
        ["FenYuanUI"] = g => g.Game.FenYuanUI.Show(),
        ["FuPinUi"] = g => g.Game.FuPinUi.Show(),
        ["ChaoGuUI"] = g => g.Game.ChaoGuUI.Show(),
        ["GuPiaoPriceUI"] = g =>
        {
            g.Game.ChaoGuUI.Show();
            // The chart button belongs to the stock screen, which is why that is shown first.
            g.Click("ChaoGuUI/chart");
        },
        ["CaiPuUI"] = g =>
        {
            var canteen = g.Hospital.canteeninfo;
            // A late game already has kitchen lines and skips this block. In a new game the order
            // counts: money first, then the canteen, then its first line.
            if (canteen.produceInfoList.Count == 0)
            {
                // The recipes open from a kitchen line, so a new game builds the canteen and its first line.
                g.Data.AddMoney(new System.Numerics.BigInteger(1_000_000_000));
                CanTeenActions.Build(canteen);
                CanTeenActions.UnLockLine(canteen, ProduceType.ProduceType_0);
            }
            // First throws on an empty collection, so the block above has to leave at least one
            // line behind.
            g.Game.CaiPuUI.Show(canteen.produceInfoList.Values.First());
        },
        ["HelpUI"] = g => g.Game.HelpUI.Show(LgManager.GetLgById(434)),
        ["PoChanUI"] = g => g.Game.PoChanUI.Show(),
        ["InputUI"] = g => g.Game.InputUI.Show(LayoutStates.LongestHospitalName()),
        ["SignInUI"] = g => g.Game.SignInUI.Show(),
        ["JiaSuSet"] = g => g.Game.JiaSuSet.Show(),
        ["ZhaoPinSetUI"] = g => g.Game.ZhaoPinSetUI.Show(),
        ["InitSDKUI"] = g => g.Game.InitSDKUI.Show(),
        // The consent box the first start asks in front of the title.
        ["InitSDKUIConsent"] = g =>
        {
            // A test machine's system is not Chinese, so the screen closes at once; the box is opened by hand.
            g.Game.InitSDKUI.Show();
            g.Game.InitSDKUI.Root.Visible = true;
            // FrontScreen takes the last visible child of the Ui, so the box must be both visible
            // and in front, or the check would judge another screen.
            g.Game.InitSDKUI.Root.BringToFront();
            g.Game.InitSDKUI.SetInitState(InitSdkState.yinsi_xunwen);
        },
        // The first-game guide's card over the hospital screen, at its longest step.
        ["GuideUI"] = g =>
        {
            g.Game.FuncUI.Show();
            g.Game.Guide.Restart();
            // The guide is restarted over the hospital screen, and a frame is run so that its card
            // is up to date before anything is measured.
            g.Frames(1);
        },
        // A tooltip over the bar's right-most button, where it has the least room.
        ["TooltipUI"] = g =>
        {
            g.Game.FuncUI.Show();
            var run = g.W("FuncUI/buttons/run").ScreenRect;
            // The pointer goes to the middle of the button: one at x 900 and 100 wide is hovered
            // at x 950.
            g.Game.Ui.PointerMove(run.X + run.Width / 2, run.Y + run.Height / 2);
            g.Frames(1);
            // The host's clock is moved by hand, so hovering time passes only here. The frame
            // before lets the Ui see the pointer on the button, and the frame after lets it act on
            // the second that has gone by.
            g.Host.ManualClock.Advance(TimeSpan.FromSeconds(1));
            g.Frames(1);
        },
    };

    /// <summary>
    /// Labels are consecutive texts from id 392, so three cells use 392 to 394 and six use 392 to
    /// 397. All cells share the same value.
    /// </summary>
    private static List<PayCellInfo> PayCells(int n, string value) =>
        Enumerable.Range(0, n).Select(i => new PayCellInfo(LgManager.GetLgById(392 + i), value)).ToList();
}
