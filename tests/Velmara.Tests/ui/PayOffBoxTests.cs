/*
 * Shows the payroll box directly with made-up entries, so no month has to be played to reach it.
 * Cells builds the entries of a column and Record builds the box's settings with a callback that
 * logs each button pressed. The tests then check which slots and buttons appear, when a press
 * closes the box and what a second Show resets.
 */
using Velmara.Tests.Events;

namespace Velmara.Tests.UI;

/// <summary>The payroll box on its own: slots, buttons, money line and the bankruptcy button.</summary>
public class PayOffBoxTests
{
    /// <summary>
    /// Titles are taken from consecutive text numbers starting at 392, so the second entry is 停车场,
    /// which the slot test looks for.
    /// </summary>
    private static List<PayCellInfo> Cells(int n, string value = "¥1,000") =>
        Enumerable.Range(0, n).Select(i => new PayCellInfo(LgManager.GetLgById(392 + i), value)).ToList();

    /// <summary>
    /// The callback's return value decides the box's fate: true keeps it open, false lets it close.
    /// The press is logged either way.
    /// </summary>
    private static PopBoxInfo Record(List<int> presses, bool keepOpen)
    {
        var info = new PopBoxInfo("") { isShowMoney = true };
        info.onClickEvent = t =>
        {
            presses.Add(t);
            return keepOpen;
        };
        return info;
    }

    [Theory]
    [InlineData(2, 6)]
    [InlineData(0, 3)]
    [InlineData(6, 8)] // entries past the sixth are not shown
    public void EachColumnShowsAsManySlotsAsEntries(int left, int right)
    {
        using var g = CalendarEventKit.Game();
        g.Game.PayOffbox.Show(Record(new(), true), Cells(left), Cells(right), "x");
        // Runs over the slots the box has, not over the entries: with 8 entries all six slots must
        // show, and no seventh is looked up.
        for (int i = 0; i < PayOffBox.SlotCount; i++)
        {
            Assert.Equal(i < left, g.IsShowing($"PayOffBox/leftlistnode/slot{i}"));
            Assert.Equal(i < right, g.IsShowing($"PayOffBox/rightlistnode/slot{i}"));
        }
        if (left > 1) Assert.Equal("停车场", g.Text("PayOffBox/leftlistnode/slot1/title"));
        Assert.Equal("提 示", g.Text("PayOffBox/title")); // an empty title reads 提 示
    }

    [Fact]
    public void ButtonsCarryTheirOwnCaptionsAndCloseOnlyWhenTheCallbackSaysSo()
    {
        using var g = CalendarEventKit.Game();
        var presses = new List<int>();
        g.Game.PayOffbox.Show(Record(presses, keepOpen: true), Cells(4), Cells(6), "x");
        Assert.Equal(new[] { "支  付", "详细数据", "视频赞助" },
            new[] { 0, 1, 2 }.Select(i => ((Velmara.Widgets.Button)g.W("PayOffBox/btn" + i)).Text));
        g.Click("PayOffBox/btn2");
        g.Click("PayOffBox/btn1");
        Assert.True(g.IsShowing("PayOffBox"));
        // The box is still open here and is shown again with the same list, so the presses add up
        // to 2, 1, 0 across both records.
        g.Game.PayOffbox.Show(Record(presses, keepOpen: false), Cells(4), Cells(6), "x");
        g.Click("PayOffBox/btn0");
        Assert.Equal(new[] { 2, 1, 0 }, presses);
        Assert.False(g.IsShowing("PayOffBox"));
    }

    [Fact]
    public void ShowingAgainHidesTheBankruptcyButtonAndTheMoneyLineFollowsTheRecord()
    {
        using var g = CalendarEventKit.Game();
        var box = g.Game.PayOffbox;
        box.Show(Record(new(), true), Cells(4), Cells(6), "x");
        box.ShowPoChan();
        Assert.True(g.IsShowing("PayOffBox/pochan"));
        // The bankruptcy button is visible at this point, so its absence after the next Show
        // proves that Show itself hides it.
        var quiet = Record(new(), true);
        quiet.isShowMoney = false;
        box.Show(quiet, Cells(4), Cells(6), "x");
        Assert.False(g.IsShowing("PayOffBox/pochan"));
        Assert.False(g.IsShowing("PayOffBox/money"));
        Assert.True(g.Game.IsClockHeld());
    }

    [Fact]
    public void LargeAmountsFitTheirSlots()
    {
        using var g = CalendarEventKit.Game();
        string big = GlobaleData.MoneySplit(-987_654_321_098_765L); // far beyond any real month
        g.Game.PayOffbox.Show(Record(new(), true), Cells(4, big), Cells(6, big),
            LgManager.GetKeyValue(402, big) + "\n" + LgManager.GetKeyValue(403, big));
        g.Game.PayOffbox.ShowPoChan();
        MainScreenKit.AssertNothingClipped(g.Game.PayOffbox.Root);
    }
}
