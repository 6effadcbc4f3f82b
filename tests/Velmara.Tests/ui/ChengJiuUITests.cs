/*
 * Checks the achievements screen against the achievement data behind it. Tests set money or the
 * IsFinish flag first and then show the screen, so its rows are built from that state. Claiming
 * goes through a click on a row, which must pay once, set the row's taken mark and write the state
 * to the file. Rows are found by index or, further down the list, by scrolling with RowOf.
 */
using Velmara.Widgets;
using static Velmara.Tests.UI.BusinessScreenKit;

namespace Velmara.Tests.UI;

/// <summary>The achievements screen: the count, each one's condition, progress and reward, and taking a reward once.</summary>
public class ChengJiuUITests
{
    private const string List = "ChengJiuUI/list";

    private static ChengJiuInfo Achievement(TestGame g, ChengJiuType type) => g.Data.ChengJiuM.GetChengJiuInfo(type)!;

    // Scrolls the list so that the achievement's row is the top one, and returns that row.
    private static Widget RowOf(TestGame g, ChengJiuType type)
    {
        var scroll = (ScrollView)g.W(List);
        // Rows follow the enum's numeric order at a step of 270, after an offset of 15; the type
        // with value 2 needs 15 + 540 = 555.
        scroll.ScrollOffset = 15 + 270 * (int)type;
        // Rows that begin above the visible top are skipped, so the first one left is the row
        // scrolled to.
        return Rows(g, List).First(r => r.ScreenRect.Y >= scroll.ScreenRect.Y);
    }

    [Fact]
    public void TheCountReadsTheFinishedOnesOfAllTwenty()
    {
        using var g = Rich(0);
        // IsFinish alone makes an achievement count; none of these three rewards has been taken.
        foreach (var t in new[] { ChengJiuType.ChengJiuType_playads_5, ChengJiuType.ChengJiuType_nzj_10, ChengJiuType.ChengJiuType_buy_daoyu })
            Achievement(g, t).IsFinish = true;
        g.Game.ChengJiuUI.Show();
        Assert.Equal("成就列表", g.Text("ChengJiuUI/title"));
        Assert.Equal("已完成:3/20", g.Text("ChengJiuUI/num"));
        Assert.Equal(20, g.Game.ChengJiuUI.Records.Count);
        MainScreenKit.AssertNothingClipped(g.Game.ChengJiuUI.Root);
    }

    /// <summary>
    /// Progress is capped at the target: one yuan short is shown as it is, while 300000000 reads
    /// 5000000.
    /// </summary>
    [Theory]
    [InlineData(4999999, "当前进度: 4999999/5000000")]
    [InlineData(300000000, "当前进度: 5000000/5000000")]
    public void TheMoneyProgressNeverShowsMoreThanTheTarget(long money, string progress)
    {
        using var g = Rich(0, money);
        g.Game.ChengJiuUI.Show();
        var row = RowOf(g, ChengJiuType.ChengJiuType_diyitongjin_500);
        Assert.Equal("第一桶金", RowText(row, "name"));
        Assert.Equal("条件: 挣得人生中的第一个五百万\n" + progress + "\n奖励: ¥1,000,000", RowText(row, "text1"));
        // The reward mark follows the IsFinish flag, not the money, so it stays hidden even in the
        // case far above the target.
        Assert.False(RowShows(row, "reward"));
        Assert.False(RowShows(row, "geticon"));
        MainScreenKit.AssertNothingClipped(g.Game.ChengJiuUI.Root);
    }

    [Fact]
    public void APrestigeRewardIsWrittenWithItsNumber()
    {
        using var g = Rich(0);
        g.Game.ChengJiuUI.Show();
        var row = RowOf(g, ChengJiuType.ChengJiuType_playads_15);
        Assert.Equal("条件: 观看视频广告15次\n当前进度: 0/15\n奖励: 声望20", RowText(row, "text1"));
    }

    [Fact]
    public void AFinishedRewardIsTakenOnceAndWrittenToTheFile()
    {
        using var g = Rich(0, 0);
        // This type has the value 0, so it is row 0 here and type="0" in the saved file.
        Achievement(g, ChengJiuType.ChengJiuType_playads_5).IsFinish = true;
        g.Game.ChengJiuUI.Show();
        var row = Rows(g, List)[0];
        Assert.True(RowShows(row, "reward"));
        Assert.False(RowShows(row, "geticon"));

        g.Click(In(g, List, 0, "bg"));
        Assert.Equal(200000, g.Data.HosptialMoney);
        Assert.Equal(("领取「助人为乐」成功！", LogType.LogType_good), Message(g));
        // Fetched again, so the marks are read from the list as it stands after the claim.
        row = Rows(g, List)[0];
        Assert.False(RowShows(row, "reward"));
        Assert.True(RowShows(row, "geticon"));
        // The claim itself writes the file; the test asks for no save.
        Assert.Contains("<chengjiu type=\"0\" isfinish=\"1\" isget=\"1\" />", g.Host.Data.ReadAllText(ChengJiuManager.FileName));

        // With the first claim's message cleared, any answer to the second click would be noticed.
        // The money must stay at 200000, not become 400000.
        ClearMessage(g);
        g.Click(In(g, List, 0, "bg"));
        Assert.Equal(200000, g.Data.HosptialMoney);
        Assert.Equal("", Message(g).text);
    }

    [Fact]
    public void AnUnfinishedAchievementGivesNothing()
    {
        using var g = Rich(0, 0);
        g.Game.ChengJiuUI.Show();
        // Messages from opening the screen are removed, so the empty text below speaks for the
        // click alone.
        ClearMessage(g);
        g.Click(In(g, List, 0, "bg"));
        Assert.Equal(0, g.Data.HosptialMoney);
        Assert.False(Achievement(g, ChengJiuType.ChengJiuType_playads_5).IsGet);
        Assert.Equal("", Message(g).text);
        g.Click("ChengJiuUI/back");
        Assert.False(g.Game.ChengJiuUI.IsShowIng());
        // Closing the screen also empties its list.
        Assert.Empty(Rows(g, List));
    }
}
