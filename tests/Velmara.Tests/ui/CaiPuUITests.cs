/*
 * Checks the recipe screen of one cuisine line: its dish list, free unlocking and the picture
 * panel. Recipes builds the state on the hospital data first and only then shows the screen, and
 * the tests read either the screen's Records or the visible rows. A dish becomes available when
 * the line reaches a level of ten times its index, and the list shows the unlocked dishes plus at
 * most one locked one.
 */
using Velmara.Widgets;
using static Velmara.Tests.UI.BusinessScreenKit;

namespace Velmara.Tests.UI;

/// <summary>The recipe screen: unlocked dishes, the next locked one, free unlocking and the cuisine picture.</summary>
public class CaiPuUITests
{
    private const string List = "CaiPuUI/list";

    /// <summary>
    /// Opens the canteen and one line, then raises dishes and level separately. The loops only
    /// count upwards, so a target below the starting value changes nothing. Show comes last, so the
    /// list is built from the finished state.
    /// </summary>
    private static TestGame Recipes(ProduceType type, int dishes, int level)
    {
        var g = Rich(2);
        var c = g.Hospital.canteeninfo;
        c.UnLock();
        var line = c.CreateProduce(type);
        c.UnLockProduce(line);
        while (line.UnLockCaiPuIndex < dishes) line.UnLockCaiPu();
        while (line.GetProduceLvl() < level) line.AddProLvl();
        g.Game.CaiPuUI.Show(line);
        return g;
    }

    [Theory]
    [InlineData(1, 1, 2, 10)]
    [InlineData(4, 35, 5, 40)]
    [InlineData(9, 90, 10, 90)]
    [InlineData(10, 95, 10, 0)]
    public void TheUnlockedDishesAreFollowedByTheNextLockedOne(int dishes, int level, int listed, int lockedAt)
    {
        // For example, 4 dishes at level 35 list 5 cells, and the fifth waits for level 40. With
        // all 10 dishes unlocked there is no locked cell to add.
        using var g = Recipes(ProduceType.ProduceType_0, dishes, level);
        var cells = g.Game.CaiPuUI.Records.Cast<CaiCellInfo>().ToList();
        Assert.Equal(listed, cells.Count);
        Assert.Equal(Enumerable.Range(0, listed), cells.Select(c => (int)c.Caitype));
        // An UnlockLvl of 0 marks a dish that is already unlocked.
        Assert.All(cells.Take(dishes), c => Assert.Equal(0, c.UnlockLvl));
        Assert.Equal(lockedAt, listed > dishes ? cells[^1].UnlockLvl : 0);
        Assert.Equal(listed > dishes ? 1 : 0, cells.Count(c => c.UnlockLvl > 0));
    }

    [Fact]
    public void ALockedDishNamesTheLevelAndCanBeUnlockedForFreeOnceReached()
    {
        // Level 9 is one short of the 10 that the second dish needs, so its unlock button must
        // still be hidden.
        using var g = Recipes(ProduceType.ProduceType_1, 1, 9);
        var line = g.Hospital.canteeninfo.GetProduceInfo(ProduceType.ProduceType_1)!;
        Assert.Equal("川菜-菜谱", g.Text("CaiPuUI/title"));
        Assert.Equal("已解锁菜品: 1/10", g.Text("CaiPuUI/destitle"));
        var rows = Rows(g, List);
        Assert.Equal("麻婆豆腐", RowText(rows[0], "name"));
        Assert.True(RowShows(rows[0], "geticon"));
        Assert.False(RowShows(rows[0], "lock"));
        Assert.False(RowShows(rows[0], "ublockcaipu"));
        Assert.Equal("川菜菜系达到Lv.10可解锁", RowText(rows[1], "lock"));
        Assert.False(RowShows(rows[1], "geticon"));
        Assert.False(RowShows(rows[1], "ublockcaipu"));
        // Dishes are numbered across cuisines, ten to each, so 11 is the second dish of cuisine 1.
        Assert.Equal(LgManager.GetCaiInfo(11).des, RowText(rows[1], "des"));
        MainScreenKit.AssertNothingClipped(g.Game.CaiPuUI.Root);

        // The level is raised on the data, behind the screen's back, so the list has to be
        // refreshed before the unlock button can be clicked.
        line.AddProLvl();
        g.Game.CaiPuUI.UpdateList(false);
        long money = (long)g.Data.HosptialMoney;
        g.Click(In(g, List, 1, "ublockcaipu"));
        Assert.Equal(2, line.UnLockCaiPuIndex);
        Assert.Equal(money, (long)g.Data.HosptialMoney);
        Assert.Equal(3, g.Game.CaiPuUI.Records.Count);
        // Rows returns a snapshot, so it is called again after the click to see the newly listed
        // third dish.
        Assert.Equal("川菜菜系达到Lv.20可解锁", RowText(Rows(g, List)[2], "lock"));
        Assert.Equal("已解锁菜品: 2/10", g.Text("CaiPuUI/destitle"));
    }

    /// <summary>
    /// Cuisines 0 to 7 have pictures; 8 and -1 give an empty string instead of failing.
    /// </summary>
    [Theory]
    [InlineData(0, "caixi/lucai")]
    [InlineData(1, "caixi/chuancai")]
    [InlineData(2, "caixi/yuecai")]
    [InlineData(3, "caixi/jiangsucai")]
    [InlineData(4, "caixi/mincai")]
    [InlineData(5, "caixi/zhejiangcai")]
    [InlineData(6, "caixi/xiangcai")]
    [InlineData(7, "caixi/weicai")]
    [InlineData(8, "")]
    [InlineData(-1, "")]
    public void EachCuisineHasItsPicture(int type, string picture) => Assert.Equal(picture, CaiPuUI.GetCaiPuImg(type));

    [Fact]
    public void ThePicturePanelShowsTheCuisineAndClosesAgain()
    {
        using var g = Recipes(ProduceType.ProduceType_7, 1, 1);
        Assert.False(g.IsShowing("CaiPuUI/caipiimg"));
        g.Click("CaiPuUI/showimg");
        Assert.True(g.IsShowing("CaiPuUI/caipiimg"));
        Assert.Equal("caixi/weicai", ((Image)g.W("CaiPuUI/caipuicon")).Source);
        g.Click("CaiPuUI/caipiimg/close");
        Assert.False(g.IsShowing("CaiPuUI/caipiimg"));
        // Closing the picture panel leaves the recipe screen open; the back button closes the
        // screen itself.
        g.Click("CaiPuUI/back");
        Assert.False(g.Game.CaiPuUI.IsShowIng());
    }
}
