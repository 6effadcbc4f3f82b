using Velmara.Widgets;

namespace Velmara.Bench;

/// <summary>
/// One of the busiest screens, opened the way the player reaches it over the hospital screen, and the
/// empty floor: the same frame with every screen hidden.
/// </summary>
public sealed class Scenario
{
    private readonly Action<Game> _open;
    private List<Widget> _shown = new();

    private Scenario(string id, string title, Action<Game> open)
    {
        Id = id;
        Title = title;
        _open = open;
    }

    public string Id { get; }
    public string Title { get; }

    /// <summary>
    /// Every screen and dialog of the late game, each opened over the hospital screen the way the player
    /// reaches it; the busiest is found by measuring them all, not named in advance.
    /// </summary>
    public static IReadOnlyList<Scenario> All { get; } = new[]
    {
        new Scenario("hospital", "hospital screen, 13 departments", OpenHospital),
        new Scenario("department", "department screen, the largest staff", g => Over(g, () => g.KeShiDetailUI.Show(Largest(g)))),
        new Scenario("staff", "staff list of 500 people", g => Over(g, () => g.PeopleListUI.Show(StaffList(g, 500)))),
        new Scenario("stocks", "stock market", g => Over(g, g.ChaoGuUI.Show)),
        new Scenario("charts", "price charts of 10 stocks", g => Over(g, () => { g.ChaoGuUI.Show(); g.ChaoGuUI.GuPiaoPriceCLick(); })),
        new Scenario("rating", "rating screen", g => Over(g, g.PingJiUI.Show)),
        new Scenario("achievements", "achievements", g => Over(g, g.ChengJiuUI.Show)),
        new Scenario("publicity", "publicity campaigns", g => Over(g, g.XuanChuanUI.Show)),
        new Scenario("luxury", "luxury goods", g => Over(g, g.SheChiPingUI.Show)),
        new Scenario("settings", "settings over the hospital", g => Over(g, g.SetUI.Show)),
        new Scenario("business", "business menu", g => Over(g, g.MoreFunUI.Show)),
        new Scenario("parking", "parking lot", g => Over(g, () => { g.MoreFunUI.Show(); g.ParkLotUI.Show(); })),
        new Scenario("canteen", "canteen, 8 kitchen lines", g => Over(g, () => { g.MoreFunUI.Show(); g.CanTeenUI.Show(); })),
        new Scenario("recipes", "recipes of a kitchen line", g => Over(g, () =>
        {
            g.MoreFunUI.Show();
            g.CanTeenUI.Show();
            g.CaiPuUI.Show(g.GameDataManager.HospitalInfo().canteeninfo.produceInfoList.Values.First());
        })),
        new Scenario("branches", "branch hospitals", g => Over(g, () => { g.MoreFunUI.Show(); g.FenYuanUI.Show(); })),
        new Scenario("charity", "charity projects", g => Over(g, () => { g.MoreFunUI.Show(); g.FuPinUi.Show(); })),
        new Scenario("signin", "sign-in panel", g => Over(g, g.SignInUI.Show)),
        new Scenario("speed", "speed-up panel", g => Over(g, g.JiaSuSet.Show)),
        new Scenario("assistant", "recruit assistant panel", g => Over(g, g.ZhaoPinSetUI.Show)),
        new Scenario("slots", "save slots", g => Over(g, () => g.SaveFileUI.Show(SaveType.saveFile))),
        new Scenario("monthend", "month-end list", g => Over(g, g.MonthSettleUI.Show)),
        new Scenario("dialog", "dialog box with money line and number chooser", g => Over(g, () => g.PopBox.Show(NumberDialog()))),
        new Scenario("name", "name dialog", g => Over(g, () => g.InputUI.Show(g.GameDataManager.HospitalName))),
        new Scenario("help", "help panel", g => Over(g, () => g.HelpUI.Show(LgManager.GetLgById(433)))),
    };

    /// <summary>The few screens the parts of a frame are taken apart for when no measurement has ranked them.</summary>
    public static IReadOnlyList<Scenario> Usual => All.Where(s => s.Id is "hospital" or "staff" or "charts").ToList();

    public static Scenario ById(string id) => All.First(s => s.Id == id);

    /// <summary>Opens the screen over a paused hospital screen; every other screen is closed.</summary>
    public void Open(Game game)
    {
        OpenProbe.Open(Id, () => _open(game));
    }

    /// <summary>Notes which screens are showing now, so the floor and the screen can be swapped cheaply.</summary>
    public void Capture(Game game) => _shown = game.AllScreens.Where(s => s.IsShowIng()).Select(s => (Widget)s.Root).ToList();

    /// <summary>The screens that make up this frame, front-most last.</summary>
    public IReadOnlyList<Widget> Shown => _shown;

    /// <summary>Shows the captured screens (true) or hides every screen (false, the empty frame).</summary>
    public void Apply(Game game, bool subject)
    {
        foreach (var s in game.AllScreens) s.Root.Visible = false;
        if (subject)
            foreach (var w in _shown) w.Visible = true;
    }

    private static void Over(Game g, Action open)
    {
        OpenHospital(g);
        open();
    }

    private static KeShiCellInfo Largest(Game g) =>
        g.GameDataManager.HospitalInfo().keshiInfoList.Values.Where(k => k.IsOpen).MaxBy(k => k.GetTotalPeoSize())!;

    // A question of the kind the business screens ask: an amount to choose, the money line, three answers.
    private static PopBoxInfo NumberDialog()
    {
        var info = new PopBoxInfo("") { des = LgManager.GetLgById(156), isShowMoney = true, isShowClose = true, IsShowNumBtn = true, maxNum = 199 };
        info.btnTitle[0] = LgManager.GetLgById(34);
        info.btnTitle[1] = LgManager.GetLgById(35);
        return info;
    }

    private static void OpenHospital(Game g)
    {
        foreach (var s in g.AllScreens) s.Hide();
        g.TurnBased.IsPause = true;
        g.FuncUI.Show();
    }

    /// <summary>The staff list as the calendar events open it: everyone in hospital order, to look at.</summary>
    public static CommonListUIInfo StaffList(Game g, int count)
    {
        var info = new CommonListUIInfo
        {
            title = LgManager.GetLgById(121),
            isCanMulSel = false,
            peotype = PeoType.PeoType_both,
            functype = FuncType.FuncType_show,
        };
        foreach (var k in g.GameDataManager.HospitalInfo().keshiInfoList.Values)
        {
            k.GetDoctorList(info.cellDataInfoList);
            k.GetNurseList(info.cellDataInfoList);
        }
        if (info.cellDataInfoList.Count < count)
            throw new InvalidOperationException("the hospital has only " + info.cellDataInfoList.Count + " staff");
        info.cellDataInfoList.RemoveRange(count, info.cellDataInfoList.Count - count);
        info.titleList.AddRange(new[]
        {
            TitelType.TitelType_name, TitelType.TitelType_zhiwei, TitelType.TitelType_ability, TitelType.TitelType_wages,
            TitelType.TitelType_xueli, TitelType.TitelType_xingfudu, TitelType.TitelType_kaoshizhishu, TitelType.TitelType_entrytime,
        });
        return info;
    }
}
