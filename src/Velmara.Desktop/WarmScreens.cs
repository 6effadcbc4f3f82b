using Velmara.Hospital;
using Velmara.UI;

namespace Velmara.Desktop;

/// <summary>
/// Every screen and dialog the player reaches from the hospital screen, each opened the way its button
/// opens it. The screen warm-up walks them in a stand-in game (<see cref="ScreenWarmup"/>).
/// </summary>
public static class WarmScreens
{
    /// <summary>The openers, each given the game to open it in; one that has nothing to show in that game does nothing.</summary>
    public static IReadOnlyList<(string name, Action<Velmara.Core.Game> open)> All { get; } = new (string, Action<Velmara.Core.Game>)[]
    {
        ("department", g => { if (Largest(g) is { } k) g.KeShiDetailUI.Show(k); }),
        ("staff", g => { if (Largest(g) is { } k) g.PeopleListUI.Show(StaffOf(k)); }),
        ("stocks", g => g.ChaoGuUI.Show()),
        ("charts", g => { g.ChaoGuUI.Show(); g.ChaoGuUI.GuPiaoPriceCLick(); }),
        ("rating", g => g.PingJiUI.Show()),
        ("achievements", g => g.ChengJiuUI.Show()),
        ("publicity", g => g.XuanChuanUI.Show()),
        ("luxury", g => g.SheChiPingUI.Show()),
        ("settings", g => g.SetUI.Show()),
        ("business", g => g.MoreFunUI.Show()),
        ("parking", g => { g.MoreFunUI.Show(); g.ParkLotUI.Show(); }),
        ("canteen", g => { g.MoreFunUI.Show(); g.CanTeenUI.Show(); }),
        ("recipes", g =>
        {
            var lines = g.GameDataManager.HospitalInfo().canteeninfo.produceInfoList.Values;
            if (!lines.Any()) return;
            g.MoreFunUI.Show();
            g.CanTeenUI.Show();
            g.CaiPuUI.Show(lines.First());
        }),
        ("branches", g => { g.MoreFunUI.Show(); g.FenYuanUI.Show(); }),
        ("charity", g => { g.MoreFunUI.Show(); g.FuPinUi.Show(); }),
        ("signin", g => g.SignInUI.Show()),
        ("speed", g => g.JiaSuSet.Show()),
        ("assistant", g => g.ZhaoPinSetUI.Show()),
        ("slots", g => g.SaveFileUI.Show(SaveType.saveFile)),
        ("monthend", g => g.MonthSettleUI.Show()),
        ("dialog", g => g.PopBox.Show(NumberDialog())),
        ("name", g => g.InputUI.Show(g.GameDataManager.HospitalName)),
        ("help", g => g.HelpUI.Show(Velmara.Text.LgManager.GetLgById(433))),
    };

    /// <summary>Closes every screen and shows the paused hospital screen, where each opener starts.</summary>
    public static void BackToHospital(Velmara.Core.Game g)
    {
        foreach (var s in g.AllScreens) s.Hide();
        g.TurnBased.IsPause = true;
        g.FuncUI.Show();
    }

    private static KeShiCellInfo? Largest(Velmara.Core.Game g) =>
        g.GameDataManager.HospitalInfo().keshiInfoList.Values.Where(k => k.IsOpen).MaxBy(k => k.GetTotalPeoSize());

    // A department's staff as its staff button lists them.
    private static CommonListUIInfo StaffOf(KeShiCellInfo k)
    {
        var info = new CommonListUIInfo
        {
            title = Velmara.Text.LgManager.GetLgById(121),
            isCanMulSel = false,
            peotype = PeoType.PeoType_both,
            functype = FuncType.FuncType_show,
            keshiinfo = k,
        };
        k.GetDoctorList(info.cellDataInfoList);
        k.GetNurseList(info.cellDataInfoList);
        info.titleList.AddRange(new[]
        {
            TitelType.TitelType_name, TitelType.TitelType_zhiwei, TitelType.TitelType_ability, TitelType.TitelType_wages,
            TitelType.TitelType_xueli, TitelType.TitelType_xingfudu, TitelType.TitelType_kaoshizhishu, TitelType.TitelType_entrytime,
        });
        return info;
    }

    // A question of the kind the business screens ask: an amount to choose, the money line, two answers.
    private static PopBoxInfo NumberDialog()
    {
        var info = new PopBoxInfo("") { des = Velmara.Text.LgManager.GetLgById(156), isShowMoney = true, isShowClose = true, IsShowNumBtn = true, maxNum = 199 };
        info.btnTitle[0] = Velmara.Text.LgManager.GetLgById(34);
        info.btnTitle[1] = Velmara.Text.LgManager.GetLgById(35);
        return info;
    }
}
