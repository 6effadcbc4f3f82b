/*
 * Measures whether the dialog box and the payroll box fit their contents. Each test shows a box,
 * draws it once without output but with the bundled font, and then compares the screen rectangles
 * of the parts. Draw has to come between Show and the measuring, because the heights depend on the
 * wrapped text. Distances are given in steps of UiKit.Grid, so the checks follow that constant.
 */
using Velmara.Tests.Events;
using Velmara.Tests.UI.Layout;
using Velmara.Widgets;

namespace Velmara.Tests.UI;

/// <summary>The dialog box and the payroll box are as tall as what they show, measured with the bundled font.</summary>
public class DialogFitTests
{
    private static void Draw(TestGame g) => WidgetRenderer.Draw(g.Game.Ui, NullRenderer.Instance, BundledFontMeasurer.Instance);

    /// <summary>
    /// The cases run from an empty box without buttons to one with every part. "LONGEST" is a
    /// marker that the test replaces with the longest text ScreenOpeners knows; the repeated phrase
    /// makes 120 characters.
    /// </summary>
    public static TheoryData<string, bool, bool, int> Boxes() => new()
    {
        // message, money line, number chooser, buttons
        { "你是否打算购买「开曼群岛」\n预计花费：¥8,000,000,000", false, false, 2 },
        { "", false, false, 0 },
        { "药品到货了", true, true, 3 },
        { string.Concat(Enumerable.Repeat("医院扩建后病床更多，", 12)), true, false, 1 },
        { "LONGEST", true, true, 3 },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void TheBoxHoldsItsPartsInOrderCentredOnTheGrid(string des, bool money, bool number, int buttons)
    {
        using var g = TestGame.NewGame();
        var info = new PopBoxInfo("") { des = des == "LONGEST" ? ScreenOpeners.LongestText() : des, isShowMoney = money, IsShowNumBtn = number, maxNum = 100 };
        // Fills the first titles with texts 34 to 36; slots beyond the count keep their default
        // and show no button.
        for (int i = 0; i < buttons; i++) info.btnTitle[i] = LgManager.GetLgById(34 + i);
        g.Game.PopBox.Show(info);
        Draw(g);

        var box = g.W("PopBox/box").ScreenRect;
        Assert.InRange(box.Height, PopBox.MinBoxH, PopBox.MaxBoxH);
        // Centred on a height of 1920. As the top edge must also lie on the grid, the box can grow
        // only in steps whose half is a whole number of grid steps.
        Assert.Equal((1920 - box.Height) / 2, box.Y);
        Assert.Equal(0, box.Y % UiKit.Grid);
        Assert.Equal(0, box.Height % UiKit.Grid);
        var text = (Label)g.W("PopBox/des");
        // Holds at the maximum height too: even the longest text may not be cut off.
        Assert.False(text.IsOverflowing(BundledFontMeasurer.Instance));
        // Top to bottom: title, message, money line, chooser, buttons, each inside the box.
        var parts = new[] { "PopBox/title", "PopBox/des", "PopBox/money", "PopBox/num", "PopBox/btn0" }
            .Where(g.IsShowing).Select(p => g.W(p).ScreenRect).ToList();
        // Hidden parts were filtered out, so each visible part is compared with the next visible
        // one above it.
        for (int i = 1; i < parts.Count; i++) Assert.True(parts[i - 1].Bottom <= parts[i].Y, $"part {i} overlaps the one above");
        // At least five grid steps stay free below the last part; the next check sets eight as the
        // most for a box above its least height.
        Assert.True(parts[0].Y >= box.Y && parts[^1].Bottom <= box.Bottom - 5 * UiKit.Grid);
        // A message longer than the least height leaves no empty band: the box ends a few grid steps under its last part.
        if (box.Height > PopBox.MinBoxH) Assert.True(box.Bottom - parts[^1].Bottom <= 8 * UiKit.Grid);
        var layout = text.GetLayout(BundledFontMeasurer.Instance);
        // Boxes at either limit are left out, because there the limit and not the text sets the
        // height.
        if (box.Height > PopBox.MinBoxH && box.Height < PopBox.MaxBoxH) Assert.True(text.Rect.Height - layout.Height < 3 * UiKit.Grid);
    }

    [Fact]
    public void AShortQuestionIsAShortBoxAndTheCornerPictureAndBankruptcyButtonFollowIt()
    {
        using var g = TestGame.NewGame();
        // The tall box comes first, so the second Show proves that the same box shrinks again.
        g.Game.PopBox.Show(new PopBoxInfo("") { des = ScreenOpeners.LongestText(), btnTitle = ["好", "", ""] });
        Draw(g);
        float tall = g.W("PopBox/box").ScreenRect.Height;
        g.Game.PopBox.Show(new PopBoxInfo("") { des = "确定吗？", btnTitle = ["好", "不", ""] });
        g.Game.PopBox.ShowPoChan();
        Draw(g);
        var box = g.W("PopBox/box").ScreenRect;
        Assert.True(box.Height < tall);
        Assert.Equal(PopBox.MinBoxH, box.Height);
        var picture = g.W("PopBox/picture").ScreenRect;
        // The picture must cross the box's top edge, starting above it and ending below it.
        Assert.True(picture.Y < box.Y && picture.Bottom > box.Y && picture.X > box.X, "the picture sits on the box's top-left corner");
        // Measured from the bottom edge, so the button moves up when the box gets shorter.
        Assert.Equal(box.Bottom + 4 * UiKit.Grid, g.W("PopBox/pochan").ScreenRect.Y);
    }

    /// <summary>
    /// The pairs cover equal columns, a longer right one, a longer left one and no rows at all.
    /// </summary>
    [Theory]
    [InlineData(6, 6)]
    [InlineData(3, 6)]
    [InlineData(2, 1)]
    [InlineData(0, 0)]
    public void ThePayrollBoxEndsUnderItsLongerColumn(int left, int right)
    {
        using var g = CalendarEventKit.Game();
        List<PayCellInfo> Cells(int n) => Enumerable.Range(0, n).Select(i => new PayCellInfo(LgManager.GetLgById(392 + i), "¥1,000")).ToList();
        g.Game.PayOffbox.Show(new PopBoxInfo("") { isShowMoney = true }, Cells(left), Cells(right), LgManager.GetLgById(69));
        Draw(g);
        var box = g.W("PayOffBox/box").ScreenRect;
        Assert.Equal((1920 - box.Height) / 2, box.Y);
        Assert.Equal(0, box.Y % UiKit.Grid);
        int rows = Math.Max(left, right);
        var rule = g.W("PayOffBox/rule").ScreenRect;
        // The dividing line lies one gap below the last slot of the longer column, the left one on
        // a tie. For 3 and 6 that is slot 5 on the right. Without rows there is no slot to measure
        // from.
        if (rows > 0) Assert.Equal(g.W($"PayOffBox/{(left >= right ? "left" : "right")}listnode/slot{rows - 1}").ScreenRect.Bottom + UiKit.Gap, rule.Y);
        var result = (Label)g.W("PayOffBox/result");
        Assert.False(result.IsOverflowing(BundledFontMeasurer.Instance));
        var money = g.W("PayOffBox/money").ScreenRect;
        var pay = g.W("PayOffBox/btn0").ScreenRect;
        Assert.True(rule.Bottom <= result.ScreenRect.Y && result.ScreenRect.Bottom <= money.Y && money.Bottom <= pay.Y);
        // The pay button ends six grid steps above the box's bottom, with a tolerance of 8 units.
        Assert.Equal(box.Bottom, pay.Bottom + 6 * UiKit.Grid, 8f);
    }
}
