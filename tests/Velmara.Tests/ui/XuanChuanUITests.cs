using Velmara.Widgets;
using static Velmara.Tests.UI.BusinessScreenKit;

namespace Velmara.Tests.UI;

/// <summary>The publicity screen: the four campaigns, their pictures and prices, and buying days.</summary>
public class XuanChuanUITests
{
    private const string List = "XuanChuanUI/list";

    [Fact]
    public void TheFourKindsShowTheirPictureNameAndPrice()
    {
        using var g = Rich(0);
        g.Game.XuanChuanUI.Show();
        var rows = Rows(g, List);
        Assert.Equal(new[] { "发传单", "公交广告", "地铁广告", "明星代言" }, rows.Select(r => RowText(r, "name")));
        Assert.Equal(new[] { "xuanchuan/chuandan", "xuanchuan/gongjiaoche", "xuanchuan/ditie", "xuanchuan/mingxing" },
            rows.Select(r => r.Find<Image>("Image/icon")!.Source));
        Assert.Equal("资金: ¥60,000\n通过发传单的方式来宣传医院", RowText(rows[0], "des"));
        Assert.All(rows, r => Assert.False(RowShows(r, "ing")));
        MainScreenKit.AssertNothingClipped(g.Game.XuanChuanUI.Root);
    }

    [Fact]
    public void ARunningCampaignShowsItsDaysAndCanBeBoughtAgain()
    {
        using var g = Rich(1, 2400000);
        g.Game.XuanChuanUI.Show();
        g.Click(In(g, List, 2, "bg"));
        Assert.Equal("你是否对医院进行为期60天的宣传？\n宣传方式：地铁广告天\n所需资金：¥1,200,000", Des(g));
        g.Click("PopBox/btn0");
        Assert.False(g.Game.PopBox.IsShowIng());
        Assert.Equal("还剩60天", RowText(Rows(g, List)[2], "ing/num"));

        g.Click(In(g, List, 2, "bg"));
        g.Click("PopBox/btn0");
        Assert.Equal(0, g.Data.HosptialMoney);
        Assert.True(RowShows(Rows(g, List)[2], "ing"));
        Assert.Equal("还剩120天", RowText(Rows(g, List)[2], "ing/num"));
        Assert.Single(g.Data.XuanChuanM.playerXuanChuanCellInfo);
    }

    [Fact]
    public void ShortMoneyKeepsTheQuestionOpen()
    {
        using var g = Rich(0, 59999);
        g.Game.XuanChuanUI.Show();
        g.Click(In(g, List, 0, "bg"));
        g.Click("PopBox/btn0");
        Assert.True(g.Game.PopBox.IsShowIng());
        AssertMessage(g, LogType.LogType_error, 69);
        Assert.Empty(g.Data.XuanChuanM.playerXuanChuanCellInfo);
        g.Click("PopBox/btn1");
        g.Click("XuanChuanUI/back");
        Assert.False(g.Game.XuanChuanUI.IsShowIng());
    }
}
