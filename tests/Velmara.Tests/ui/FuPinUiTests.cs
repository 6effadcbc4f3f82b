/*
 * Drives the charity screen through clicks and reads back its cells, the question box, the message
 * log, and the hospital's money and prestige. Projects prepares a game with a given amount of
 * money, and the tests then address a project by its index, so list row n has to stand for
 * fupinList[n]. Clicking an open project asks a question first and PopBox/btn0 pays; a funded or
 * closed project is answered with a message alone.
 */
using static Velmara.Tests.UI.BusinessScreenKit;

namespace Velmara.Tests.UI;

/// <summary>The charity screen: this year's projects, the funded and closed markers, and funding.</summary>
public class FuPinUiTests
{
    private const string List = "FuPinUi/list";

    private static TestGame Projects(long money)
    {
        var g = Rich(3, money);
        // RefreshFuPinState has to run before Show, because it supplies the year's projects;
        // without it the screen has no rows and shows only the nodata note.
        g.Hospital.RefreshFuPinState();
        g.Game.FuPinUi.Show();
        return g;
    }

    [Fact]
    public void BeforeTheFirstNewYearThereIsOnlyTheNote()
    {
        using var g = Rich(3);
        g.Game.FuPinUi.Show();
        Assert.True(g.IsShowing("FuPinUi/nodata"));
        Assert.Empty(Rows(g, List));
    }

    [Fact]
    public void ACellShowsCountPriceClosingDayAndStory()
    {
        using var g = Projects(0);
        Assert.False(g.IsShowing("FuPinUi/nodata"));
        Assert.Equal(9, g.Game.FuPinUi.Records.Count);
        var p = g.Hospital.fupinList[0];
        var row = Rows(g, List)[0];
        Assert.Equal("空巢老人救助行动", RowText(row, "name"));
        Assert.Equal("累计扶贫次数: 0", RowText(row, "count"));
        Assert.Equal("扶贫资金: " + GlobaleData.MoneySplit(1000000000) + "\n结束时间: " + LgManager.GetTimeStr(p.EndTime), RowText(row, "price"));
        Assert.Equal(p.GetDes(), RowText(row, "des"));
        Assert.False(RowShows(row, "finish"));
        Assert.False(RowShows(row, "jiesu"));
        MainScreenKit.AssertNothingClipped(g.Game.FuPinUi.Root);
    }

    [Fact]
    public void FundingTakesThePriceAndEarnsPrestigeOnce()
    {
        using var g = Projects(1000000000);
        long prestige = g.Data.Prestige();
        g.Click(In(g, List, 0, "bg"));
        Assert.Equal("你是否决定投资「空巢老人救助行动」项目？\n预计花费：" + GlobaleData.MoneySplit(1000000000), Des(g));
        g.Click("PopBox/btn0");
        Assert.False(g.Game.PopBox.IsShowIng());
        Assert.Equal(0, g.Data.HosptialMoney);
        // The gain is not a fixed figure, only bounded from 10 to 19 inclusive, so it is measured
        // as a difference and then matched with the number in message 502.
        long gain = g.Data.Prestige() - prestige;
        Assert.InRange(gain, 10, 19);
        AssertMessage(g, LogType.LogType_good, 502, gain);
        var row = Rows(g, List)[0];
        Assert.True(RowShows(row, "finish"));
        Assert.Equal("累计扶贫次数: 1", RowText(row, "count"));

        g.Click(In(g, List, 0, "bg"));
        AssertMessage(g, LogType.LogType_good, 499);
        Assert.False(g.Game.PopBox.IsShowIng());
    }

    [Fact]
    public void AClosedProjectIsMarkedAndRefused()
    {
        using var g = Projects(5000000000);
        // Show has already drawn this cell as open, so once the closing day lies in the past
        // UpdateInfo must run before the marker can be read.
        g.Hospital.fupinList[1].EndTime = g.Data.Day - 1;
        g.Game.FuPinUi.UpdateInfo(false);
        var row = Rows(g, List)[1];
        Assert.True(RowShows(row, "jiesu"));
        Assert.False(RowShows(row, "finish"));
        g.Click(In(g, List, 1, "bg"));
        AssertMessage(g, LogType.LogType_error, 500);
        Assert.False(g.Game.PopBox.IsShowIng());
    }

    [Fact]
    public void ShortMoneyKeepsTheQuestionOpen()
    {
        // One below the price of 1,000,000,000, so confirming fails: the project stays unowned and
        // the box stays up.
        using var g = Projects(999999999);
        g.Click(In(g, List, 0, "bg"));
        g.Click("PopBox/btn0");
        Assert.True(g.Game.PopBox.IsShowIng());
        AssertMessage(g, LogType.LogType_error, 69);
        Assert.False(g.Hospital.fupinList[0].IsOwn);
    }
}
