/*
 * Checks the canteen screen from building the canteen to running its kitchen lines. Canteen sets
 * up a built canteen with some lines already open and shows the screen, while the building test
 * starts without one and answers the question that appears instead. Clicks go through row paths
 * made by In, and results are read from the money, the message line, the question box and freshly
 * fetched rows. Prices are matched exactly by the starting money, so a balance of 0 proves the
 * right amount was taken.
 */
using static Velmara.Tests.UI.BusinessScreenKit;

namespace Velmara.Tests.UI;

/// <summary>The canteen screen: building it, the kitchen lines up to the first locked one, unlocking and upgrades.</summary>
public class CanTeenUITests
{
    private const string List = "CanTeenUI/list";

    /// <summary>
    /// Opens the first lines directly on the data, which leaves the given money untouched, and
    /// shows the screen last so it lists them.
    /// </summary>
    private static TestGame Canteen(int openLines, long money = 0)
    {
        var g = Rich(2, money);
        var c = g.Hospital.canteeninfo;
        c.UnLock();
        for (int t = 0; t < openLines; t++) c.UnLockProduce(c.CreateProduce((ProduceType)t));
        g.Game.CanTeenUI.Show();
        return g;
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    [InlineData(7, 8)]
    [InlineData(8, 8)]
    public void TheListEndsWithTheFirstLockedLine(int openLines, int cells)
    {
        // There are eight lines, and one locked line follows the open ones: 2 open give 3 cells, 7
        // give 8, and 8 stay at 8 because none is left.
        using var g = Canteen(openLines);
        var lines = g.Game.CanTeenUI.Records.Cast<ProduceInfo>().ToList();
        Assert.Equal(cells, lines.Count);
        Assert.Equal(Enumerable.Range(0, cells), lines.Select(l => (int)l.GetProduceType()));
        Assert.Equal(Math.Min(openLines, cells), lines.Count(l => l.IsOpen));
        Assert.All(lines.Take(openLines), l => Assert.True(l.IsOpen));
    }

    [Fact]
    public void OpenAndLockedCellsShowTheirOwnParts()
    {
        using var g = Canteen(2, 0);
        var rows = Rows(g, List);
        Assert.Equal(3, rows.Count);
        Assert.Equal("鲁菜 (Lv.1)", RowText(rows[0], "name"));
        Assert.Equal("收费标准: ¥11/人\n受众度: 9%", RowText(rows[0], "profit"));
        Assert.False(RowShows(rows[0], "Panel"));
        // The cost label under the button is empty while no upgrade is running.
        Assert.Equal(("升 级", ""), (RowText(rows[0], "upgrade/Text"), RowText(rows[0], "upgrade/cost")));
        Assert.Equal("caixi/chuancai", rows[1].Find<Velmara.Widgets.Image>("img")!.Source);

        // A locked row swaps its upgrade button for a panel with the name and price of the line.
        Assert.True(RowShows(rows[2], "Panel"));
        Assert.False(RowShows(rows[2], "upgrade"));
        Assert.Equal("解锁 粤菜", RowText(rows[2], "Panel/title"));
        Assert.Equal("¥1,800,000", RowText(rows[2], "Panel/cost"));
        MainScreenKit.AssertNothingClipped(g.Game.CanTeenUI.Root);
    }

    [Fact]
    public void UnlockingTheLockedLineTakesItsPriceAndListsTheNextOne()
    {
        using var g = Canteen(2, 1800000);
        g.Click(In(g, List, 2, "unlock"));
        Assert.Equal(0, g.Data.HosptialMoney);
        AssertMessage(g, LogType.LogType_good, 387, "粤菜");
        Assert.Equal(4, g.Game.CanTeenUI.Records.Count);
        Assert.Equal("粤菜 (Lv.1)", RowText(Rows(g, List)[2], "name"));

        // The money is now 0, so the next line is refused with text 69 and the list keeps its four
        // entries.
        g.Click(In(g, List, 3, "unlock"));
        AssertMessage(g, LogType.LogType_error, 69);
        Assert.Equal(4, g.Game.CanTeenUI.Records.Count);
    }

    [Fact]
    public void AnUpgradeIsAskedForThenRunsAndIsRefusedWhileItRuns()
    {
        using var g = Canteen(1, 53861);
        g.Click(In(g, List, 0, "upgrade"));
        Assert.Equal("你是否决定升级「鲁菜」?\n 所需时间: 15天\n所需资金: ¥53,861\n(提升菜系等级可以解锁更多的菜品和受众度～)", Des(g));
        g.Click("PopBox/btn0");
        Assert.False(g.Game.PopBox.IsShowIng());
        Assert.Equal(0, g.Data.HosptialMoney);
        // The same two labels now show progress. All 15 days remain because the game clock is
        // paused in this fixture.
        Assert.Equal(("升级中", "还剩15天"), (RowText(Rows(g, List)[0], "upgrade/Text"), RowText(Rows(g, List)[0], "upgrade/cost")));

        // A second click is refused at once with text 360, before the question box opens.
        g.Click(In(g, List, 0, "upgrade"));
        AssertMessage(g, LogType.LogType_error, 360);
        Assert.False(g.Game.PopBox.IsShowIng());
    }

    [Fact]
    public void ShortMoneyKeepsTheUpgradeQuestionOpenAndLevel101OffersNoUpgrade()
    {
        using var g = Canteen(2, 100);
        g.Click(In(g, List, 0, "upgrade"));
        g.Click("PopBox/btn0");
        // Confirming with only 100 in hand leaves the question open, unlike a paid upgrade, which
        // closes it.
        Assert.True(g.Game.PopBox.IsShowIng());
        AssertMessage(g, LogType.LogType_error, 69);
        // True here means that no upgrade is running, so the refused click did not start one.
        Assert.True(g.Hospital.canteeninfo.GetProduceInfo(ProduceType.ProduceType_0)!.IsUpgradeFinish());
        g.Click("PopBox/btn1");

        var line = g.Hospital.canteeninfo.GetProduceInfo(ProduceType.ProduceType_1)!;
        while (line.GetProduceLvl() < 101) line.AddProLvl();
        // The level was changed on the data, so the list must be rebuilt before its buttons are
        // checked.
        g.Game.CanTeenUI.UpdateProduceList();
        // The first line, still at a low level, keeps its button, so the missing one below is due
        // to level 101 alone.
        Assert.True(RowShows(Rows(g, List)[0], "upgrade"));
        Assert.False(RowShows(Rows(g, List)[1], "upgrade"));
    }

    [Fact]
    public void BuildingTheCanteenTakesItsPriceAndListsTheFirstLine()
    {
        using var g = Rich(2, 40000000);
        // Without a canteen, Show asks whether to build one; the list appears only after the
        // question is confirmed.
        g.Game.CanTeenUI.Show();
        Assert.Equal("你是否决定为医院修建一个餐厅?\n从而方便员工和病人就餐(赚取利润)!\n所需资金：「¥40,000,000」", Des(g));
        Assert.True(g.IsShowing("PopBox/money"));
        g.Click("PopBox/btn0");
        AssertMessage(g, LogType.LogType_good, 391);
        Assert.True(g.Game.CanTeenUI.IsShowIng());
        // A new canteen has no open line, so the list holds just the first locked one.
        Assert.Single(g.Game.CanTeenUI.Records);
    }

    [Fact]
    public void TheRecipeButtonOpensTheLinesRecipes()
    {
        using var g = Canteen(1);
        g.Click(In(g, List, 0, "caipu"));
        Assert.True(g.Game.CaiPuUI.IsShowIng());
        // The title names the cuisine of the clicked row, which shows that the row's own line was
        // passed on.
        Assert.Equal("鲁菜-菜谱", g.Text("CaiPuUI/title"));
    }
}
