using static Velmara.Tests.UI.BusinessScreenKit;

namespace Velmara.Tests.UI;

/// <summary>The luxury goods screen: one kind's items, the owned marker and buying.</summary>
public class SheChiPingUITests
{
    private const string List = "SheChiPingUI/list";

    [Theory]
    [InlineData(0, "摩托车", 12)]
    [InlineData(1, "跑车", 11)]
    [InlineData(2, "飞机", 10)]
    [InlineData(3, "轮船", 10)]
    [InlineData(4, "别墅", 17)]
    [InlineData(5, "岛屿", 10)]
    public void EachKindIsTitledAndListsItsItems(int kind, string title, int items)
    {
        using var g = Rich(2);
        g.Game.SheChiPingUI.Show(kind);
        Assert.Equal(title, g.Text("SheChiPingUI/title"));
        var cells = g.Game.SheChiPingUI.Records.Cast<SheChiPinCellInfo>().ToList();
        Assert.Equal(items, cells.Count);
        Assert.Equal(Enumerable.Range(kind * 100, items), cells.Select(c => c.GoodsId));
    }

    [Fact]
    public void ACellShowsPriceAndStoryAndBuyingMarksItOwned()
    {
        using var g = Rich(2, 8000000);
        g.Game.SheChiPingUI.Show(0);
        var row = Rows(g, List)[0];
        Assert.Equal("川崎忍者H2", RowText(row, "name"));
        Assert.Equal("价格: ¥8,000,000\n" + LgManager.GetMTCInfo(0).des, RowText(row, "des"));
        Assert.False(RowShows(row, "own"));
        MainScreenKit.AssertNothingClipped(g.Game.SheChiPingUI.Root);

        g.Click(In(g, List, 0, "bg"));
        Assert.Equal("你是否打算购买\n「川崎忍者H2」\n预计花费：¥8,000,000", Des(g));
        long prestige = g.Data.Prestige();
        g.Click("PopBox/btn0");
        Assert.False(g.Game.PopBox.IsShowIng());
        Assert.Equal(0, g.Data.HosptialMoney);
        long gain = g.Data.Prestige() - prestige;
        Assert.InRange(gain, 5, 10);
        AssertMessage(g, LogType.LogType_good, 430, gain);
        Assert.True(RowShows(Rows(g, List)[0], "own"));

        g.Click(In(g, List, 0, "bg"));
        AssertMessage(g, LogType.LogType_good, 431);
        Assert.False(g.Game.PopBox.IsShowIng());
    }

    [Fact]
    public void ShortMoneyKeepsTheQuestionOpenAndBuysNothing()
    {
        using var g = Rich(2, 7999999);
        g.Game.SheChiPingUI.Show(0);
        g.Click(In(g, List, 0, "bg"));
        g.Click("PopBox/btn0");
        Assert.True(g.Game.PopBox.IsShowIng());
        AssertMessage(g, LogType.LogType_error, 69);
        Assert.False(g.Data.ShechipinM.IsOwn(0));
        g.Click("PopBox/btn1");
        Assert.False(g.Game.PopBox.IsShowIng());
        Assert.False(RowShows(Rows(g, List)[0], "own"));
    }

    [Fact]
    public void TheBoughtIslandBecomesABranchSite()
    {
        using var g = Rich(7, 8000000000);
        g.Game.SheChiPingUI.Show(5);
        g.Click(In(g, List, 0, "bg"));
        g.Click("PopBox/btn0");
        g.Click("SheChiPingUI/back");
        g.Game.FenYuanUI.Show();
        Assert.Equal(500, ((FenYuanInfo)Assert.Single(g.Game.FenYuanUI.Records)).GoodsId);
    }
}
