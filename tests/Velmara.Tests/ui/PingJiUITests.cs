/*
 * Opens the rating screen and checks its texts, term boxes, level markers and bar for a new
 * hospital, one at level 1 and one at level 10. Each test builds its own game, sets level and
 * records straight on the data where needed, and only then clicks the rating button, so the screen
 * is filled from that state. Widgets are found by path, with levels counted from 1 and terms from
 * 0.
 */
using Velmara.Widgets;

namespace Velmara.Tests.UI;

/// <summary>The rating screen: the ladder of ten levels, their terms, markers and the bar.</summary>
public class PingJiUITests
{
    private static Image Term(TestGame g, int lvl, int j) => (Image)g.W($"PingJiUI/lvl{lvl}/term{j}");

    private static string TermText(TestGame g, int lvl, int j) => g.Text($"PingJiUI/lvl{lvl}/term{j}/text");

    /// <summary>
    /// A box passes only if picture and tint agree: met is hollow-1 in red, unmet is hollow-0 in
    /// grey (huise).
    /// </summary>
    private static void AssertMet(Image box, bool met)
    {
        Assert.Equal(met ? "newui/hollow-1" : "newui/hollow-0", box.Source);
        Assert.Equal(UiKit.Of(met ? UIColor.UIColor_red : UIColor.UIColor_huise), box.Tint);
    }

    [Fact]
    public void ANewHospitalHasReachedNothingAndSeesOnlyLevelOnesTerms()
    {
        using var g = TestGame.NewGame();
        g.Click("FuncUI/rating");
        Assert.Equal("暂无等级", g.Text("PingJiUI/lvl"));
        for (int i = 1; i <= 10; i++)
        {
            Assert.Equal(LgManager.GetHospitalLvlStr(i), g.Text($"PingJiUI/lvl{i}/title"));
            Assert.Equal("尚未达成", g.Text($"PingJiUI/lvl{i}/finish"));
        }
        Assert.Equal("解锁「骨科」", TermText(g, 1, 0));
        AssertMet(Term(g, 1, 0), true);
        Assert.Equal("解锁「内科」", TermText(g, 1, 1));
        AssertMet(Term(g, 1, 1), false);
        var levels = new List<PingJiTerms>();
        // The number of terms per level is read from the game's own table. The list starts at 0
        // while the widgets start at lvl1, hence levels[i - 1].
        g.Data.GetPingJiTermsList(levels);
        for (int i = 2; i <= 10; i++)
            for (int j = 0; j < levels[i - 1].pingjitermlist.Count; j++)
            {
                Assert.Equal("------", TermText(g, i, j));
                AssertMet(Term(g, i, j), false);
            }
        Assert.Equal(0, g.Game.PingJiUI.BarHeight);
        Assert.Equal(UiKit.Of(UIColor.UIColor_huise), g.W("PingJiUI/yuan1/dot").Background);
        MainScreenKit.AssertNothingClipped(g.Game.PingJiUI.Root);
    }

    [Fact]
    public void AReachedLevelShowsItsDateAndTheNextLevelItsTerms()
    {
        using var g = TestGame.NewGame();
        g.Data.HospitalLvl = 1;
        // Months have 30 days, so day 95 is three full months plus 5 days: 1年04月05日.
        g.Hospital.AddPingJiRecord2(1, 95);
        g.Click("FuncUI/rating");
        Assert.Equal("一级丙等", g.Text("PingJiUI/lvl"));
        Assert.Equal("1年04月05日", g.Text("PingJiUI/lvl1/finish"));
        // This same term is unmet in a new game. Only the level and its record were set here, so a
        // reached level shows its terms as met.
        AssertMet(Term(g, 1, 1), true);
        Assert.Equal("解锁「外科」", TermText(g, 2, 0));
        Assert.Equal("「外科」达到「Lv.5」", TermText(g, 2, 2));
        AssertMet(Term(g, 2, 0), false);
        Assert.Equal("------", TermText(g, 3, 0));
        var marker = g.W("PingJiUI/yuan1");
        Assert.Equal(g.W("PingJiUI/lvl1").Rect.Y + 20, marker.Rect.Y);
        Assert.Equal(UiKit.Of(UIColor.UIColor_red), g.W("PingJiUI/yuan1/dot").Background);
        Assert.Equal(UiKit.Of(UIColor.UIColor_huise), g.W("PingJiUI/yuan2/dot").Background);
        Assert.True(g.Game.PingJiUI.BarHeight > 0);
        Assert.True(g.Game.PingJiUI.BarHeight < g.W("PingJiUI/yuan2").Rect.Y);
    }

    [Fact]
    public void AtTheTopLevelEveryBoxIsMet()
    {
        using var g = TestGame.NewGame();
        g.Data.HospitalLvl = 10;
        // Every level gets a record of its own, on day 360 * i, the last day of year i, so a date
        // shown beside the wrong level would fail the check.
        for (int i = 1; i <= 10; i++) g.Hospital.AddPingJiRecord2(i, 360 * i);
        g.Click("FuncUI/rating");
        var levels = new List<PingJiTerms>();
        g.Data.GetPingJiTermsList(levels);
        for (int i = 1; i <= 10; i++)
        {
            Assert.Equal(LgManager.GetTimeStr(360 * i), g.Text($"PingJiUI/lvl{i}/finish"));
            for (int j = 0; j < levels[i - 1].pingjitermlist.Count; j++) AssertMet(Term(g, i, j), true);
        }
        MainScreenKit.AssertNothingClipped(g.Game.PingJiUI.Root);
    }
}
