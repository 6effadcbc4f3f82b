/*
 * Tests the branch rating by calling Step directly on day 371, which is 11 January of year 2 with
 * months of 30 days (360 + 11). Step rates the built branches and fills Examined and HeGeNum
 * before its dialog opens. With nothing to examine it finishes at once and shows no dialog.
 */
using static Velmara.Tests.Events.CalendarEventKit;

namespace Velmara.Tests.Events;

/// <summary>The yearly branch rating: only built branches are examined.</summary>
public class FenYuanUpdateStarTests
{
    [Fact]
    public void NoBuiltBranchNoDialog()
    {
        using var g = Game();
        g.Data.ShechipinM.BuyGoods(500);
        g.Hospital.UnLockFenYuan(new FenYuanInfo(500), false); // still being built
        var e = new FenYuanUpdateStar(371);
        Assert.True(e.Step(371));
        Assert.True(e.IsDone);
        Assert.Empty(e.Examined);
        Assert.False(g.IsShowing("PopBox"));
    }

    [Fact]
    public void BuiltBranchesAreExaminedAndThoseThatPassRiseBeforeTheDialog()
    {
        using var g = Game();
        var branches = new[] { 500, 501, 502 }.Select(id =>
        {
            g.Data.ShechipinM.BuyGoods(id);
            var f = new FenYuanInfo(id);
            g.Hospital.UnLockFenYuan(f, true);
            return f;
        }).ToList();
        branches[2].level = 10; // examined, but cannot rise
        g.Data.Day = 371;
        var e = new FenYuanUpdateStar(371);
        Assert.True(e.Step(371));
        Assert.Equal(3, e.Examined.Count);
        // Who passes is not fixed by the test, so it compares the reported count with the levels
        // really raised; 0, 1 and 2 are all valid. The third branch is left out because level 10
        // has no room to rise.
        Assert.Equal(e.HeGeNum, branches.Take(2).Count(b => b.level == 1));
        Assert.Equal(10, branches[2].level);
        Assert.Equal($"本月总共「3」个分院接受了评级考核!\n通过分院「{e.HeGeNum}」！\n（每年1月11号将会对分院进行等级考核）", Des(g));
        g.Click("PopBox/btn0");
        Assert.True(e.IsDone);
    }
}
