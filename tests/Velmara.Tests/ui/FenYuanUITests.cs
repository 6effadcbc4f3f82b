/*
 * Follows a branch on the screen from an unowned island to founding, investing and renaming.
 * Island gives the player one island and shows the screen, and Branch looks up the founded branch
 * behind it. Each action starts at a button in the row, asks through PopBox and is checked in the
 * row as well as in the data. Tests that unlock a branch directly call UpdateInfo afterwards,
 * because the screen is already open. Video actions must change nothing unless the video is
 * watched to its end.
 */
using static Velmara.Tests.UI.BusinessScreenKit;

namespace Velmara.Tests.UI;

/// <summary>The branch screen: one row per owned island, founding, investing and renaming for a video.</summary>
public class FenYuanUITests
{
    private const string List = "FenYuanUI/list";
    /// <summary>
    /// Given as the exact money, this ends at 0 after founding; one yuan less is refused.
    /// </summary>
    private const long FoundingPrice = 1576000000;

    // Level 7 with island 0 (开曼群岛) owned and enough prestige to found on it.
    private static TestGame Island(long money, long prestige = 4000)
    {
        var g = Rich(7, money);
        g.Hospital.prestige.SetValue(prestige);
        // 500 is the island's goods number, and the branch founded on it is looked up by the same
        // number. Buying it this way takes no money, so the given sum is still whole.
        g.Data.ShechipinM.BuyGoods(500);
        g.Game.FenYuanUI.Show();
        return g;
    }

    /// <summary>
    /// Null until the branch is founded, which is how the tests prove that a refusal built nothing.
    /// </summary>
    private static FenYuanInfo? Branch(TestGame g) => g.Hospital.GetFenYuanInfo(500);

    [Fact]
    public void WithoutIslandsOnlyTheNoteIsShown()
    {
        using var g = Rich(7);
        g.Game.FenYuanUI.Show();
        Assert.True(g.IsShowing("FenYuanUI/nodata"));
        Assert.Empty(Rows(g, List));
    }

    [Fact]
    public void AnUnfoundedBranchAsksWithItsTermsAndIsBuiltOverItsDays()
    {
        using var g = Island(FoundingPrice);
        Assert.False(g.IsShowing("FenYuanUI/nodata"));
        var row = Assert.Single(Rows(g, List));
        Assert.True(RowShows(row, "lock"));
        Assert.Equal("「开曼群岛」分院", RowText(row, "lock/des"));
        MainScreenKit.AssertNothingClipped(g.Game.FenYuanUI.Root);

        g.Click(In(g, List, 0, "lock/build"));
        // The numbers are the terms: 1000 prestige is spent, 4000 must be there, and building
        // takes 720 days.
        Assert.Equal(string.Format(LgManager.GetLgById(488), "开曼群岛", GlobaleData.MoneySplit(FoundingPrice), 1000, 4000, 720), Des(g));
        // The order gives the button numbers used below: 0 builds by video, 1 builds for the price
        // and 2 cancels.
        Assert.Equal(new[] { "视频修建", "直接修建", "取  消" }, new[] { 0, 1, 2 }.Select(i => ((Velmara.Widgets.Button)g.W("PopBox/btn" + i)).Text));
        Assert.False(g.IsShowing("PopBox/close"));
        g.Click("PopBox/btn1");
        Assert.False(g.Game.PopBox.IsShowIng());
        AssertMessage(g, LogType.LogType_good, 492);
        Assert.Equal(0, g.Data.HosptialMoney);
        // 4000 - 1000 = 3000: the required prestige is a threshold, and just a part of it is
        // spent.
        Assert.Equal(3000, g.Data.Prestige());

        row = Rows(g, List)[0];
        Assert.False(RowShows(row, "lock"));
        Assert.Equal("开曼群岛医院", RowText(row, "name"));
        // The monthly income stays a dash while the branch is being built; the finished one in the
        // video test shows ¥4,000,000.
        Assert.Equal("分院等级: 暂无等级\n预计月收益: ---\n地理位置: 开曼群岛", RowText(row, "des"));
        Assert.Equal("", RowText(row, "buildtime"));
        Assert.False(RowShows(row, "touzi"));
        Assert.True(RowShows(row, "xiujian"));
        Assert.Equal("距离完成720天", RowText(row, "xiujian/num"));
        MainScreenKit.AssertNothingClipped(g.Game.FenYuanUI.Root);
    }

    /// <summary>
    /// Each case misses one term by a single unit and meets the other exactly, so the message tells
    /// which check refused.
    /// </summary>
    [Theory]
    [InlineData(3999, FoundingPrice, 491)]
    [InlineData(4000, FoundingPrice - 1, 69)]
    public void UnmetTermsKeepTheQuestionOpen(long prestige, long money, int message)
    {
        using var g = Island(money, prestige);
        g.Click(In(g, List, 0, "lock/build"));
        g.Click("PopBox/btn1");
        Assert.True(g.Game.PopBox.IsShowIng());
        AssertMessage(g, LogType.LogType_error, message);
        Assert.Null(Branch(g));
        g.Click("PopBox/btn2");
        Assert.False(g.Game.PopBox.IsShowIng());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AVideoFoundingIsBuiltAtOnceOnlyAfterTheWholeVideo(bool toTheEnd)
    {
        using var g = Island(FoundingPrice);
        LoadAdverts(g);
        g.Click(In(g, List, 0, "lock/build"));
        g.Click("PopBox/btn0");
        // Pressing the video button does not close the question; it must survive until the video's
        // result is known.
        Assert.True(g.Game.PopBox.IsShowIng());
        FinishVideo(g, toTheEnd);
        Assert.Equal(!toTheEnd, g.Game.PopBox.IsShowIng());
        if (!toTheEnd)
        {
            Assert.Null(Branch(g));
            return;
        }
        // Finished at once, where the direct way needs 720 days, so the row offers investing
        // straight away.
        Assert.True(Branch(g)!.IsXiuJianFinish());
        var row = Rows(g, List)[0];
        Assert.True(RowShows(row, "touzi"));
        Assert.False(RowShows(row, "xiujian"));
        Assert.Equal(LgManager.GetTimeStr(g.Data.Day) + "\n当前等级投资：0次", RowText(row, "buildtime"));
        Assert.Equal("分院等级: 暂无等级\n预计月收益: ¥4,000,000\n地理位置: 开曼群岛", RowText(row, "des"));
    }

    [Fact]
    public void InvestingInABuiltBranchIsCounted()
    {
        // Exactly the price of one investment, so the second try below fails for lack of money.
        using var g = Island(8000000);
        var branch = new FenYuanInfo(500) { name = "开曼群岛" };
        // Passing true unlocks the branch as already built, which makes its invest button
        // available without waiting.
        g.Hospital.UnLockFenYuan(branch, true);
        g.Game.FenYuanUI.UpdateInfo(false);
        g.Click(In(g, List, 0, "touzi"));
        Assert.Equal("是否为「开曼群岛」重金投资？\n投资金额：¥8,000,000\n（投资可以一定范围内提高该分院下次评级成功率）", Des(g));
        Assert.True(g.IsShowing("PopBox/money"));
        g.Click("PopBox/btn0");
        AssertMessage(g, LogType.LogType_good, 494);
        Assert.EndsWith("当前等级投资：1次", RowText(Rows(g, List)[0], "buildtime"));

        g.Click(In(g, List, 0, "touzi"));
        g.Click("PopBox/btn0");
        Assert.True(g.Game.PopBox.IsShowIng());
        AssertMessage(g, LogType.LogType_error, 69);
    }

    /// <summary>
    /// The three ways to answer the question; a video broken off and a cancelled question must both
    /// keep the old name.
    /// </summary>
    [Theory]
    [InlineData("watched", "海风")]
    [InlineData("closed early", "开曼群岛")]
    [InlineData("cancelled", "开曼群岛")]
    public void ANewNameIsTakenOnlyAfterAWholeVideo(string answer, string nameAfter)
    {
        // With no money at all, a successful rename shows that it costs nothing but the video.
        using var g = Island(0);
        g.Hospital.UnLockFenYuan(new FenYuanInfo(500) { name = "开曼群岛" }, true);
        g.Game.FenYuanUI.UpdateInfo(false);
        LoadAdverts(g);
        g.Click(In(g, List, 0, "rename"));
        Assert.True(g.Game.InputUI.IsShowIng());
        Assert.Equal("开曼群岛", g.Game.InputUI.FieldText);
        ((Velmara.Widgets.InputField)g.W("InputUI/inputfield")).Text = "海风";
        g.Click("InputUI/btn0");
        // The name dialog stays open beneath the question, so the typed name is not lost if the
        // player declines.
        Assert.True(g.Game.InputUI.IsShowIng());
        Assert.Equal("提 示", g.Text("PopBox/title"));
        Assert.Equal(LgManager.GetLgById(156), Des(g));
        Assert.True(g.IsShowing("PopBox/close"));

        if (answer == "cancelled") g.Click("PopBox/close");
        else
        {
            g.Click("PopBox/btn0");
            FinishVideo(g, answer == "watched");
        }
        Assert.Equal(nameAfter, Branch(g)!.name);
        // The name dialog closes just on success; otherwise it stays for another try.
        Assert.Equal(answer == "watched", !g.Game.InputUI.IsShowIng());
        // The row adds 医院 to the name, while the stored name is the bare 海风.
        if (answer == "watched") Assert.Equal("海风医院", RowText(Rows(g, List)[0], "name"));
    }
}
