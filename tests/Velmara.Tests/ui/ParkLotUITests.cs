/*
 * Drives the parking lot screen through clicks and checks the money, messages and button texts
 * that result. A lot that is not built leads to the build question in PopBox; a built one shows
 * the screen, where a level-up or an extension is asked for in PopBox, paid for on btn0 and then
 * counted down on its own button. Most balances are the exact price or one short of it, so a
 * changed price breaks these tests.
 */
using static Velmara.Tests.UI.BusinessScreenKit;

namespace Velmara.Tests.UI;

/// <summary>The parking lot screen: building it, its figures, level-ups and extensions.</summary>
public class ParkLotUITests
{
    /// <summary>
    /// Unlocks the lot directly instead of buying it, so the money passed in is still there in full
    /// for the test: 800,000 pays for one level-up and leaves 0.
    /// </summary>
    private static TestGame Built(long money)
    {
        var g = Rich(1, money);
        g.Hospital.parklotinfo.UnLock();
        g.Game.ParkLotUI.Show();
        return g;
    }

    /// <summary>
    /// The num text is empty while nothing runs and holds the days left once work has started.
    /// </summary>
    private static (string text, string num) Button(TestGame g, string name) =>
        (g.Text("ParkLotUI/" + name + "/Text"), g.Text("ParkLotUI/" + name + "/num"));

    [Fact]
    public void BuildingTheLotTakesItsPriceAndOpensTheScreen()
    {
        // Exactly the price: a balance equal to the cost must be accepted and end at 0.
        using var g = Rich(1, 10000000);
        g.Game.MoreFunUI.Show();
        g.Click("MoreFunUI/parklot");
        Assert.Equal("你是否决定为医院修建一个停车场?\n从而造福他人(赚取利润)!\n所需资金：「¥10,000,000」", Des(g));
        Assert.True(g.IsShowing("PopBox/money"));
        Assert.False(g.IsShowing("PopBox/close"));

        g.Click("PopBox/btn0");
        Assert.False(g.Game.PopBox.IsShowIng());
        Assert.True(g.Game.ParkLotUI.IsShowIng());
        Assert.Equal(0, g.Data.HosptialMoney);
        AssertMessage(g, LogType.LogType_good, 384);
        Assert.Equal("等级: Lv.0", g.Text("ParkLotUI/level"));
        Assert.Equal("车位数量: 100\n收费标准: ¥1/时\n维护费用: ¥100,000/月", g.Text("ParkLotUI/des"));
        Assert.Equal(("升 级", ""), Button(g, "uplvl"));
        Assert.Equal(("新增车位", ""), Button(g, "carpos"));
        MainScreenKit.AssertNothingClipped(g.Game.ParkLotUI.Root);
    }

    [Theory]
    [InlineData("PopBox/btn0", true)]
    [InlineData("PopBox/btn1", false)]
    public void WithoutTheMoneyTheBuildQuestionStaysAndCancellingBuildsNothing(string button, bool staysOpen)
    {
        using var g = Rich(1, 9999999);
        // Showing the screen of an unbuilt lot brings up the build question instead, which is why
        // PopBox buttons can be clicked next.
        g.Game.ParkLotUI.Show();
        g.Click(button);
        Assert.Equal(staysOpen, g.Game.PopBox.IsShowIng());
        if (staysOpen) AssertMessage(g, LogType.LogType_error, 69);
        Assert.False(g.Hospital.parklotinfo.IsOpen);
        Assert.False(g.Game.ParkLotUI.IsShowIng());
        Assert.Equal(9999999, g.Data.HosptialMoney);
    }

    [Fact]
    public void ALevelUpIsAskedForThenCountsDownAndCannotBeAskedForAgain()
    {
        using var g = Built(800000);
        g.Click("ParkLotUI/uplvl");
        Assert.Equal("你是否打算对停车场设施进行升级?\n所需时间：「20」天\n所需资金：「¥800,000」\n(升级期间停车场将暂停营业)", Des(g));
        Assert.True(g.IsShowing("PopBox/money"));
        g.Click("PopBox/btn0");
        Assert.False(g.Game.PopBox.IsShowIng());
        Assert.Equal(0, g.Data.HosptialMoney);
        AssertMessage(g, LogType.LogType_good, 362);
        Assert.Equal(("升级中", "还剩20天"), Button(g, "uplvl"));

        g.Click("ParkLotUI/uplvl");
        AssertMessage(g, LogType.LogType_error, 360);
        Assert.False(g.Game.PopBox.IsShowIng());
    }

    [Fact]
    public void AnExtensionRunsBesideALevelUpAndShortMoneyKeepsItsQuestionOpen()
    {
        // The extension takes 1,100,000 and leaves 799,999, one short of the 800,000 for the
        // level-up.
        using var g = Built(1100000 + 800000 - 1);
        g.Click("ParkLotUI/carpos");
        Assert.Equal("你是否打算给停车场扩建「100」个停车位?\n所需时间：「30」天\n所需资金：¥1,100,000", Des(g));
        g.Click("PopBox/btn0");
        AssertMessage(g, LogType.LogType_good, 382);
        Assert.Equal(("车位修建中", "还剩30天"), Button(g, "carpos"));
        g.Click("ParkLotUI/carpos");
        AssertMessage(g, LogType.LogType_error, 379);
        Assert.False(g.Game.PopBox.IsShowIng());

        g.Click("ParkLotUI/uplvl");
        g.Click("PopBox/btn0");
        Assert.True(g.Game.PopBox.IsShowIng());
        AssertMessage(g, LogType.LogType_error, 69);
        // Zero days left means that the refused payment started no level-up.
        Assert.Equal(0, g.Hospital.parklotinfo.UpLvlTime());
        g.Click("PopBox/btn1");
        Assert.False(g.Game.PopBox.IsShowIng());
    }

    [Fact]
    public void TheBackButtonClosesTheScreen()
    {
        using var g = Built(0);
        g.Click("ParkLotUI/back");
        Assert.False(g.Game.ParkLotUI.IsShowIng());
    }
}
