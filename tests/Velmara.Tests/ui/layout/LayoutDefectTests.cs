/*
 * Faults of the real screens are pinned down here, each by opening the screen in a prepared game
 * and asking the layout check, or the widgets' rectangles, whether the fault is back. Games come
 * from LayoutStates or TestGame, screens are opened through ScreenOpeners or by clicks, and
 * LayoutCheckTests supplies the front screen and the findings gathered while its lists are
 * scrolled. Cases that need certain data first run the game clock, and pause it again before they
 * look. A language has to be chosen before its game is made.
 */
using Velmara.Widgets;
using Velmara.UI.Widgets;

namespace Velmara.Tests.UI.Layout;

/// <summary>The faults first seen in the window, each as a case of the layout check.</summary>
public class LayoutDefectTests
{
    /// <summary>
    /// A row gives the fault's description, used only in the failure message, then the language,
    /// the game state, the key in ScreenOpeners.All and the finding's prefix. Key and prefix may
    /// name the screen differently: "PeopleListUIMulti" opens PeopleListUI in another mode, and
    /// findings carry the widget's own name.
    /// </summary>
    [Theory]
    [InlineData("payroll buttons left-aligned", GameLanguage.Chinese, LayoutStates.NewGame, "PayOffBoxNoSponsor", "row off-centre: PayOffBox/box/btn")]
    [InlineData("a blank card for the empty separator row", GameLanguage.Chinese, LayoutStates.NewGame, "MonthSettleUI", "blank card: MonthSettleUI/")]
    [InlineData("the business grid off-centre", GameLanguage.Chinese, LayoutStates.NewGame, "MoreFunUI", "row off-centre: MoreFunUI/")]
    [InlineData("the sex and age headers cramped", GameLanguage.Chinese, LayoutStates.LateGame, "PeopleListUI", "cramped: PeopleListUI/head/")]
    [InlineData("the multi-select tick at the left edge", GameLanguage.Chinese, LayoutStates.LateGame, "PeopleListUIMulti", "edge: PeopleListUI/list/Content/cell0/sel/mark")]
    [InlineData("charity descriptions near the border", GameLanguage.Chinese, LayoutStates.LateGame, "FuPinUi", "edge: FuPinUi/list/Content/")]
    [InlineData("charity descriptions near the border", GameLanguage.English, LayoutStates.LateGame, "FuPinUi", "edge: FuPinUi/list/Content/")]
    [InlineData("luxury descriptions near the border", GameLanguage.Chinese, LayoutStates.LateGame, "SheChiPingUI5", "edge: SheChiPingUI/list/Content/")]
    [InlineData("luxury descriptions near the border", GameLanguage.English, LayoutStates.LateGame, "SheChiPingUI5", "edge: SheChiPingUI/list/Content/")]
    [InlineData("parking captions at the top of their buttons", GameLanguage.Chinese, LayoutStates.LateGame, "ParkLotUI", "off-centre: ParkLotUI/")]
    [InlineData("canteen captions at the top of their buttons", GameLanguage.Chinese, LayoutStates.LateGame, "CanTeenUI", "off-centre: CanTeenUI/")]
    [InlineData("an empty slot in the button bar while sign-in is hidden", GameLanguage.Chinese, LayoutStates.NewGame, "FuncUI", "hole: FuncUI/buttons/")]
    [InlineData("the chart's axis too thin for a small window", GameLanguage.Chinese, LayoutStates.NewGame, "FuncUI", "thin line: FuncUI/")]
    [InlineData("tiny counters on the department buttons", GameLanguage.Chinese, LayoutStates.LateGame, "KeShiDetailUI", "tiny: KeShiDetailUI/")]
    [InlineData("white on gold in the speed panel", GameLanguage.Chinese, LayoutStates.NewGame, "JiaSuSet", "contrast: JiaSuSet/")]
    public void TheFaultIsGone(string fault, GameLanguage language, string state, string screen, string finding)
    {
        // Locals declared with using are disposed in reverse order, so the game is gone before the
        // language scope ends.
        using var _ = LgManager.UseLanguage(language);
        using var g = LayoutStates.Make(state);
        ScreenOpeners.All[screen](g);
        // Only findings with this prefix count, so another broken rule on the same screen does not
        // fail the case. The lists are scrolled because a fault may sit in a row that has no cell
        // until it comes into view.
        var hits = LayoutCheckTests.FindingsThroughLists(g, LayoutCheckTests.FrontScreen(g)).Where(f => f.StartsWith(finding, StringComparison.Ordinal)).ToList();
        Assert.True(hits.Count == 0, fault + ":\n" + string.Join("\n", hits));
    }

    [Theory]
    [InlineData(LayoutStates.NewGame)]
    [InlineData(LayoutStates.LateGame)]
    public void TheRatingTrackDoesNotJutAboveTheFirstMarker(string state)
    {
        using var g = LayoutStates.Make(state);
        g.Click("FuncUI/rating");
        var track = g.W("PingJiUI/ladder/track").ScreenRect;
        var first = g.W("PingJiUI/ladder/yuan1").ScreenRect;
        // Y grows downwards, so a track that starts above the marker has the smaller Y. Equal tops
        // pass.
        Assert.True(track.Y >= first.Y, $"the track starts at {track.Y}, above the first marker at {first.Y}");
    }

    // The month's figures of a running hospital are the longest the details screen shows.
    [Theory]
    [InlineData(GameLanguage.Chinese)]
    [InlineData(GameLanguage.English)]
    public void TheMonthDetailsFitTheFiguresOfARunningHospital(GameLanguage language)
    {
        using var _ = LgManager.UseLanguage(language);
        using var g = LayoutStates.Make(LayoutStates.LateGame);
        // The late game comes back paused, so the clock is started for three more days and stopped
        // again: from day 2 it would run until day 5. Pausing keeps the figures still while they
        // are replaced and checked.
        int until = g.Data.Day + 3;
        g.Game.TurnBased.IsPause = false;
        g.Until(() => g.Data.Day >= until);
        g.Game.TurnBased.IsPause = true;
        ScreenOpeners.All["MonthSettleUI"](g);
        // Every amount as long as a big hospital's month makes it: ten digits and a sign.
        foreach (var row in g.Game.MonthSettleUI.Rows.OfType<StringInfo>())
            (row.str1, row.str2, row.str3) = (LongAmounts(row.str1), LongAmounts(row.str2), LongAmounts(row.str3));
        var list = (ScrollView)g.W("MonthSettleUI/list");
        // The rows' strings were replaced after Show had opened the screen. Moving the offset to 1
        // and back, then running a frame, is meant to have the list take up the new strings before
        // the check reads its cells.
        list.ScrollOffset = 1;
        list.ScrollOffset = 0;
        g.Frames(1);
        var findings = LayoutCheckTests.FindingsThroughLists(g, LayoutCheckTests.FrontScreen(g));
        Assert.True(findings.Count == 0, string.Join("\n", findings));
    }

    // Some shares close on some days; the marker on a closed holding is read on its card.
    [Theory]
    [InlineData(GameLanguage.Chinese)]
    [InlineData(GameLanguage.English)]
    public void TheClosedMarkerOnAHoldingIsReadable(GameLanguage language)
    {
        using var _ = LgManager.UseLanguage(language);
        using var g = LayoutStates.Make(LayoutStates.LateGame);
        // This also opens the stock screen and leaves it open. The check after the loop relies on
        // that, since it reads whichever screen is in front.
        bool ClosedHolding()
        {
            g.Game.ChaoGuUI.Show();
            return LayoutCheck.Visible(LayoutCheckTests.FrontScreen(g)).Any(w => w.Name == "bishi" && w.FullPath.StartsWith("ChaoGuUI/own/", StringComparison.Ordinal));
        }
        // The day count is tested first, so after sixty days the loop ends without another look
        // and with the stock screen hidden. The call in the assertion below then opens it again
        // and judges the state after the sixtieth day.
        for (int day = 0; day < 60 && !ClosedHolding(); day++)
        {
            // The clock runs under the hospital screen, not under the stock screen.
            g.Game.ChaoGuUI.Hide();
            // The target is taken from the current day, so each round runs one day, and the clock
            // is paused again before the screen is looked at.
            int next = g.Data.Day + 1;
            g.Game.TurnBased.IsPause = false;
            g.Until(() => g.Data.Day >= next);
            g.Game.TurnBased.IsPause = true;
        }
        Assert.True(ClosedHolding(), "no holding closed in sixty days");
        // Only findings on widgets inside the marker count. The rest of the stock screen is not
        // judged here.
        var hits = LayoutCheckTests.FindingsThroughLists(g, LayoutCheckTests.FrontScreen(g)).Where(f => f.Contains("/bishi/", StringComparison.Ordinal)).ToList();
        Assert.True(hits.Count == 0, string.Join("\n", hits));
    }

    /// <summary>
    /// An optional minus is matched along with the amount so that it is not doubled: both "¥1,000"
    /// and "-¥50" become "-¥9,999,999,999". Text without a ¥ amount comes back unchanged, and a
    /// null would throw.
    /// </summary>
    private static string LongAmounts(string text) => System.Text.RegularExpressions.Regex.Replace(text, "-?¥[0-9,]+", "-¥9,999,999,999");

    /// <summary>
    /// All the openers are listed, full screens included. The test returns early, and so passes,
    /// for a screen without a child named "box".
    /// </summary>
    public static TheoryData<string> Dialogs() => new(ScreenOpeners.All.Keys);

    [Theory]
    [MemberData(nameof(Dialogs))]
    public void TheMessageLineKeepsClearOfTheFrontDialogsButtons(string screen)
    {
        using var g = TestGame.Playing();
        ScreenOpeners.All[screen](g);
        var dialog = LayoutCheckTests.FrontScreen(g);
        var box = dialog.Children.FirstOrDefault(c => c.Name == "box");
        if (box is null) return; // a full screen, not a dialog
        // The longest text is shown so that the line takes up as much room as a message from the
        // tables can make it.
        g.Game.LogTextUI.Show(ScreenOpeners.LongestText(), LogType.LogType_error);
        var line = g.W("LogTextUI/pill").ScreenRect;
        // A button counts as covered if it can be pressed, its rectangle meets the line's, and it
        // does not enclose the whole box. Disabled buttons under the line are accepted.
        var covered = LayoutCheck.Visible(dialog).OfType<Selectable>()
            .Where(b => b.IsInteractableInTree && b.ScreenRect.Intersects(line) && !Surrounds(b.ScreenRect, box.ScreenRect))
            .Select(b => b.FullPath).ToList();
        Assert.True(covered.Count == 0, $"the message line covers {string.Join(", ", covered)}");
    }

    // A tap-anywhere closer around the whole box is no button the line could hide.
    private static bool Surrounds(RectF outer, RectF inner) =>
        outer.X <= inner.X && outer.Y <= inner.Y && outer.Right >= inner.Right && outer.Bottom >= inner.Bottom;
}
