/*
 * Drives the department screen through widget paths, then compares its texts, dialogs, money and
 * timers with what the game model holds. Most tests start from OpenGuKe, which opens the screen on
 * a new game after an optional change to that game; the advert test builds its own game, because
 * it needs an advertising service it can play by hand. Expected texts are often formatted from the
 * same language table and model getters that the game offers, so a test pins the numbers and the
 * layout but not the wording of those entries. Money checks start from a balance of 1,500,000.
 */
using System.Xml.Linq;
using Velmara.Widgets;

namespace Velmara.Tests.UI;

/// <summary>The department screen: its values and every per-kind action.</summary>
public class KeShiDetailUITests
{
    /// <summary>
    /// The change in "before" runs ahead of UpdateInfo and the click, so staff or levels set there
    /// are in place when the hospital list is refreshed and the department opens from its first
    /// cell. The caller owns the returned game and must dispose it.
    /// </summary>
    private static TestGame OpenGuKe(Action<TestGame>? before = null)
    {
        var g = TestGame.NewGame();
        before?.Invoke(g);
        g.Game.UpdateInfo();
        g.Click("FuncUI/cell0/open");
        return g;
    }

    /// <summary>
    /// Reads the separate "num" label under a button, which carries counts and remaining days; the
    /// button's own wording is read by Caption.
    /// </summary>
    private static string Num(TestGame g, string button) => g.Text("KeShiDetailUI/" + button + "/num");

    private static string Caption(TestGame g, string button) => ((Button)g.W("KeShiDetailUI/" + button)).Text;

    [Fact]
    public void TheScreenShowsTheDepartmentByKindAndTitle()
    {
        using var g = OpenGuKe(g =>
        {
            var guke = MainScreenKit.GuKe(g);
            // The titles count from zero. ZhiCheng 2 puts the doctor on the third of the four
            // doctor lines and 4 puts the nurse on the fifth nurse line, while the nurse left as
            // drawn is expected on the first.
            MainScreenKit.Hire(guke, PeoType.PeoType_doctor).ZhiCheng = 2;
            MainScreenKit.Hire(guke, PeoType.PeoType_nurse).ZhiCheng = 4;
            MainScreenKit.Hire(guke, PeoType.PeoType_nurse);
        });
        var guke = MainScreenKit.GuKe(g);
        Assert.Equal("骨科详情", g.Text("KeShiDetailUI/title"));
        // Upkeep and wages are taken from the department instead of being written out, so this
        // checks their place and formatting. The headcount is fixed: 1 doctor + 2 nurses = 3.
        Assert.Equal(string.Format("科室等级: Lv.0\n维护费用: {0}/月\n总人数: 3\n总薪资: {1}/月",
            GlobaleData.MoneySplit(guke.GetWeiHuCost()), GlobaleData.MoneySplit(guke.GetTotalXinZi())), g.Text("KeShiDetailUI/keshi/des"));
        // Only the start is compared, which leaves the busy value after it unchecked.
        Assert.StartsWith("医生总人数: 1\n繁忙度: ", g.Text("KeShiDetailUI/doctor/des"));
        Assert.Equal("医士: 0\n主治医师: 0\n副主任医师: 1\n主任医师: 0", g.Text("KeShiDetailUI/doctor/titles"));
        Assert.Equal("护士: 1\n护师: 0\n主管护师: 0\n副主任护师: 0\n主任护师: 1", g.Text("KeShiDetailUI/nurse/titles"));
        Assert.Equal("升 级", Caption(g, "keshi/upgrade"));
        Assert.Equal("", Num(g, "keshi/upgrade"));
        Assert.Equal("( 0/25 )", Num(g, "doctor/zhaopin"));
        Assert.Equal("x0", Num(g, "doctor/jianli"));
        Assert.Equal("培训", Caption(g, "doctor/peixun"));
        MainScreenKit.AssertNothingClipped(g.Game.KeShiDetailUI.Root);
    }

    /// <summary>
    /// The pool limit follows the hospital level: 25 candidates at level 0 and 61 at level 3. The
    /// larger row also gives the longest text, three-digit days with the colour tag, for the
    /// clipping check.
    /// </summary>
    [Theory]
    [InlineData(0, 12, 25)]
    [InlineData(3, 120, 61)]
    public void ARunningCampaignWithAFullPoolShowsDaysFirstAndThePoolInRed(int level, int days, int cap)
    {
        using var g = OpenGuKe(g =>
        {
            g.Data.HospitalLvl = level;
            var guke = MainScreenKit.GuKe(g);
            var campaign = guke.GetZhaoPinInfo(PeoType.PeoType_doctor);
            // Fills the pool exactly to the limit by drawing candidates, saving each as XML and
            // loading them all back through Open, which also sets the remaining days. A pool at
            // its limit is what turns the first number red.
            var pes = string.Concat(Enumerable.Range(0, cap).Select(_ => campaign.GeneralPeople(guke).Save() + "\n"));
            campaign.Open(XElement.Parse($"<zhapin type=\"0\" peotype=\"0\"  time=\"{days}\">\n<peoplelist>\n{pes}</peoplelist>\n</zhapin>"));
        });
        Assert.Equal($"( 还剩{days}天 ) ( <color=red>{cap}</color>/{cap} )", Num(g, "doctor/zhaopin"));
        Assert.Equal($"x{cap}", Num(g, "doctor/jianli"));
        MainScreenKit.AssertNothingClipped(g.Game.KeShiDetailUI.Root);
        g.Game.KeShiDetailUI.Hide();
        g.Click("FuncUI/assistant");
        // Only the level 3 row checks the assistant's recruiting panel, which must show the same
        // text as the department screen. At level 0 the click is made but its result is not
        // examined.
        if (level >= 1)
        {
            Assert.Equal($"( 还剩{days}天 ) ( <color=red>{cap}</color>/{cap} )", g.Text("ZhaoPinSetUI/cell0/doctor/num"));
            MainScreenKit.AssertNothingClipped(g.Game.ZhaoPinSetUI.Root);
        }
    }

    [Fact]
    public void RecruitingAsksThenAddsOnePurchaseOfDaysEachTime()
    {
        using var g = OpenGuKe();
        g.Click("KeShiDetailUI/nurse/zhaopin");
        var box = g.Game.PopBox.Info;
        Assert.Equal("护士", box.title);
        Assert.Equal(string.Format(LgManager.GetLgById(56), "护士", 30, "¥58,000"), box.des);
        Assert.True(box.isShowMoney && box.isShowClose);
        g.Click("PopBox/btn0");
        Assert.Equal("护士招聘启动～", g.Game.LogTextUI.Text);
        Assert.Equal("( 还剩30天 ) ( 0/25 )", Num(g, "nurse/zhaopin"));
        // A second purchase while the campaign is running extends it instead of restarting it: 30
        // + 30 = 60 days.
        g.Click("KeShiDetailUI/nurse/zhaopin");
        g.Click("PopBox/btn0");
        Assert.Equal(60, MainScreenKit.GuKe(g).GetZhaoPinInfo(PeoType.PeoType_nurse).Time());
        // Both confirmations are charged in full: 1,500,000 − 2 × 58,000 = 1,384,000.
        Assert.Equal(1_500_000 - 2 * 58_000, (long)g.Data.HosptialMoney);
    }

    [Fact]
    public void TrainingIsRefusedWithoutStaffAndAskedOtherwise()
    {
        // With one doctor and no nurse, the same game shows both outcomes: the nurse button only
        // logs a message, and the doctor button asks.
        using var g = OpenGuKe(g => MainScreenKit.Hire(MainScreenKit.GuKe(g), PeoType.PeoType_doctor));
        g.Click("KeShiDetailUI/nurse/peixun");
        Assert.False(g.Game.PopBox.IsShowIng());
        Assert.Equal("暂无员工", g.Game.LogTextUI.Text);

        g.Click("KeShiDetailUI/doctor/peixun");
        // 15 × 20,000 + 1 × (8,000 + 12,000)
        Assert.Equal(string.Format(LgManager.GetLgById(367), "骨科", 1, "医生", 30, "¥320,000"), g.Game.PopBox.Info.des);
        // The second button declines, so no training time may be set. The question is then raised
        // again to take the accepting path.
        g.Click("PopBox/btn1");
        Assert.Equal(0, MainScreenKit.GuKe(g).GetPeiXun_DoctorTime());
        g.Click("KeShiDetailUI/doctor/peixun");
        g.Click("PopBox/btn0");
        // 1,500,000 − 320,000 = 1,180,000, which also shows that the declined question cost
        // nothing.
        Assert.Equal(1_180_000, (long)g.Data.HosptialMoney);
        Assert.Equal("培训中", Caption(g, "doctor/peixun"));
        Assert.Equal("还剩30天", Num(g, "doctor/peixun"));

        // While training runs, a further click must log the state and open no dialog, so it cannot
        // be paid for twice.
        g.Click("KeShiDetailUI/doctor/peixun");
        Assert.False(g.Game.PopBox.IsShowIng());
        Assert.Equal("培训中", g.Game.LogTextUI.Text);
    }

    [Fact]
    public void UpgradingDirectlyChargesAndStartsThenRefusesWhileRunning()
    {
        using var g = OpenGuKe();
        g.Click("KeShiDetailUI/keshi/upgrade");
        Assert.Equal(string.Format(LgManager.GetLgById(361), "骨科", 30, "¥100,000"), g.Game.PopBox.Info.des);
        Assert.Equal("视频升级", ((Button)g.W("PopBox/btn0")).Text);
        g.Click("PopBox/btn0"); // no video ready: nothing happens, the box stays
        Assert.True(g.Game.PopBox.IsShowIng());
        Assert.Equal(0, MainScreenKit.GuKe(g).GetUpgradeTime());
        // The second button pays directly: 1,500,000 − 100,000 = 1,400,000, and the full 30 days
        // start.
        g.Click("PopBox/btn1");
        Assert.False(g.Game.PopBox.IsShowIng());
        Assert.Equal(1_400_000, (long)g.Data.HosptialMoney);
        Assert.Equal("升级中", Caption(g, "keshi/upgrade"));
        Assert.Equal("还剩30天", Num(g, "keshi/upgrade"));
        g.Click("KeShiDetailUI/keshi/upgrade");
        Assert.False(g.Game.PopBox.IsShowIng());
        Assert.Equal("升级中", g.Game.LogTextUI.Text);
    }

    [Fact]
    public void UpgradingAfterAVideoTakesHalfTheDaysForTheFullPrice()
    {
        var (g, ads) = MainScreenKit.WithAdverts();
        // The game arrives inside a tuple, so this extra variable exists to have it disposed when
        // the test ends.
        using var _ = g;
        g.Click("FuncUI/cell0/open");
        g.Click("KeShiDetailUI/keshi/upgrade");
        // Choosing the video charges and starts nothing yet. The upgrade begins once WatchVideo
        // has reported the reward and the close and has run the frames that deliver them.
        g.Click("PopBox/btn0");
        MainScreenKit.WatchVideo(g, ads);
        Assert.False(g.Game.PopBox.IsShowIng());
        // Half of the usual 30 days, while the price stays at 100,000.
        Assert.Equal(15, MainScreenKit.GuKe(g).GetUpgradeTime());
        Assert.Equal(1_400_000, (long)g.Data.HosptialMoney);
        Assert.Equal("还剩15天", Num(g, "keshi/upgrade"));
    }

    [Fact]
    public void ResumesOpenTheCandidatesToHireAndClosingRefreshesTheCounts()
    {
        using var g = OpenGuKe(g =>
        {
            var guke = MainScreenKit.GuKe(g);
            var campaign = guke.GetZhaoPinInfo(PeoType.PeoType_nurse);
            // The candidate is put straight into the pool without opening a campaign, so a résumé
            // can be listed while no recruiting days are running.
            campaign.peopleList.Add(campaign.GeneralPeople(guke));
        });
        Assert.Equal("x1", Num(g, "nurse/jianli"));
        g.Click("KeShiDetailUI/nurse/jianli");
        var list = g.Game.PeopleListUI.Info;
        Assert.Equal("骨科-护士简历", list.title);
        Assert.Equal(FuncType.FuncType_zhaopin, list.functype);
        Assert.True(list.isCanMulSel);
        Assert.Equal(PeoType.PeoType_nurse, list.peotype);
        Assert.Single(list.cellDataInfoList);
        Assert.Equal(new[] { TitelType.TitelType_name, TitelType.TitelType_zhiwei, TitelType.TitelType_ability, TitelType.TitelType_wages, TitelType.TitelType_xueli, TitelType.TitelType_kaoshizhishu }, list.titleList);

        g.Click("PeopleListUI/cell0/row");
        g.Click("PopBox/btn0");
        // Hiring happened inside the list, so the department screen underneath holds old counts
        // until closing the list refreshes it: one résumé fewer, one nurse more.
        g.Click("PeopleListUI/back");
        Assert.False(g.Game.PeopleListUI.IsShowIng());
        Assert.Equal("x0", Num(g, "nurse/jianli"));
        Assert.StartsWith("护士总人数: 1", g.Text("KeShiDetailUI/nurse/des"));
    }

    /// <summary>
    /// The firing row uses nurses although only doctors are hired, so it also shows that the list
    /// opens with no rows, and that firing allows several picks where plain viewing does not.
    /// </summary>
    [Theory]
    [InlineData("doctor/yuangong", "骨科-医生列表", FuncType.FuncType_show, false)]
    [InlineData("nurse/jiegu", "骨科-护士列表", FuncType.FuncType_jiegu, true)]
    public void StaffAndFireOpenTheKindsStaff(string button, string title, FuncType func, bool mul)
    {
        using var g = OpenGuKe(g =>
        {
            MainScreenKit.Hire(MainScreenKit.GuKe(g), PeoType.PeoType_doctor);
            MainScreenKit.Hire(MainScreenKit.GuKe(g), PeoType.PeoType_doctor);
        });
        g.Click("KeShiDetailUI/" + button);
        var list = g.Game.PeopleListUI.Info;
        Assert.Equal(title, list.title);
        Assert.Equal(func, list.functype);
        Assert.Equal(mul, list.isCanMulSel);
        Assert.Equal(button.StartsWith("doctor", StringComparison.Ordinal) ? 2 : 0, list.cellDataInfoList.Count);
        Assert.Equal(8, list.titleList.Count);
        Assert.Equal(TitelType.TitelType_entrytime, list.titleList[^1]);
        Assert.Same(MainScreenKit.GuKe(g), list.keshiinfo);
    }

    [Theory]
    [InlineData("doctor/help", 434)]
    [InlineData("nurse/help", 435)]
    public void HelpButtonsExplainTheTitles(string button, int text)
    {
        using var g = OpenGuKe();
        g.Click("KeShiDetailUI/" + button);
        Assert.True(g.Game.HelpUI.IsShowIng());
        Assert.Equal(LgManager.GetLgById(text), g.Game.HelpUI.Des);
    }

    [Fact]
    public void TheDepartmentHelpShowsItsNameAndDescription()
    {
        using var g = OpenGuKe();
        g.Click("KeShiDetailUI/keshi/help");
        Assert.Equal("骨科：" + LgManager.GetKeShiDes(KeShiType.KeShiType_guke), g.Game.HelpUI.Des);
    }

    [Fact]
    public void BackRefreshesTheHospitalScreen()
    {
        using var g = OpenGuKe();
        // The nurse is hired directly in the model after the screen has opened, so the new count
        // can reach the hospital list only if going back refreshes it.
        MainScreenKit.Hire(MainScreenKit.GuKe(g), PeoType.PeoType_nurse);
        g.Click("KeShiDetailUI/back");
        Assert.False(g.Game.KeShiDetailUI.IsShowIng());
        Assert.Contains("护士: 1", g.Text("FuncUI/cell0/des"));
    }
}
