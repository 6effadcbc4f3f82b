/*
 * Clicks the entries of the business menu at chosen hospital levels and checks what opens or which
 * message appears. Rich starts a game at the given level, and the Entries table drives two
 * theories: one level too low, where the entry must be refused, and exactly at the level, where it
 * must open. The remaining tests cover level zero, the luxury kinds, the achievements entry and
 * closing the menu.
 */
using static Velmara.Tests.UI.BusinessScreenKit;

namespace Velmara.Tests.UI;

/// <summary>The business menu and the hospital levels its entries need.</summary>
public class MoreFunUITests
{
    /// <summary>
    /// Both theories read this table, so a row added here is tested on both sides of its level.
    /// </summary>
    public static TheoryData<string, int, string> Entries => new()
    {
        // button, level it needs, what opens at that level (the build question for the parking lot and canteen)
        { "parklot", 1, "PopBox" },
        { "canteen", 2, "PopBox" },
        { "fupin", 3, "FuPinUi" },
        { "fenyuan", 7, "FenYuanUI" },
        { "shechipin0", 2, "SheChiPingUI" },
        { "shechipin5", 2, "SheChiPingUI" },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void BelowItsLevelAnEntryNamesTheLevelAndOpensNothing(string button, int level, string opens)
    {
        // The nearest level that must still be refused: fenyuan, which needs 7, runs at 6.
        using var g = Rich(level - 1);
        g.Game.MoreFunUI.Show();
        g.Click("MoreFunUI/" + button);
        Assert.Equal((string.Format("医院「{0}」开放", LgManager.GetHospitalLvlStr(level)), LogType.LogType_error), Message(g));
        Assert.False(g.IsShowing(opens));
        Assert.True(g.Game.MoreFunUI.IsShowIng());
    }

    [Theory]
    [MemberData(nameof(Entries))]
    public void AtItsLevelAnEntryOpens(string button, int level, string opens)
    {
        using var g = Rich(level);
        g.Game.MoreFunUI.Show();
        // Wiped before the click, so the empty text expected below shows that this click wrote no
        // message.
        ClearMessage(g);
        g.Click("MoreFunUI/" + button);
        Assert.True(g.IsShowing(opens), opens + " did not open");
        Assert.Equal("", Message(g).text);
    }

    [Fact]
    public void TheParkingLotAtLevelZeroIsRefusedWithTheNameOfLevelOne()
    {
        using var g = Rich(0);
        g.Game.MoreFunUI.Show();
        g.Click("MoreFunUI/parklot");
        Assert.Equal(("医院「一级丙等」开放", LogType.LogType_error), Message(g));
        Assert.False(g.Game.ParkLotUI.IsShowIng());
        Assert.False(g.Game.PopBox.IsShowIng());
    }

    [Fact]
    public void TheLuxuryEntriesOpenTheirOwnKindAndAchievementsOpenAtAnyLevel()
    {
        using var g = Rich(2);
        g.Game.MoreFunUI.Show();
        g.Click("MoreFunUI/shechipin3");
        Assert.Equal("轮船", g.Text("SheChiPingUI/title"));
        g.Click("SheChiPingUI/back");
        Assert.True(g.Game.MoreFunUI.IsShowIng());

        // Lowered while the menu is open, below the level of every row in Entries, so the
        // achievements entry is shown to need none of them.
        g.Data.HospitalLvl = 0;
        g.Click("MoreFunUI/chengjiu");
        Assert.True(g.Game.ChengJiuUI.IsShowIng());
    }

    [Fact]
    public void TheMenuFitsItsLabelsAndItsBackButtonCloses()
    {
        using var g = Rich(0);
        g.Game.MoreFunUI.Show();
        MainScreenKit.AssertNothingClipped(g.Game.MoreFunUI.Root);
        g.Click("MoreFunUI/back");
        Assert.False(g.Game.MoreFunUI.IsShowIng());
    }
}
