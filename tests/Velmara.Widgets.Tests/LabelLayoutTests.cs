/*
 * Checks how a Label turns its text into positioned runs: wrapping, alignment, mixed sizes,
 * overflow and shrinking to a minimum size. The later tests cover the layout a label keeps between
 * calls: LayoutCount shows when it was made again, and a newly built label gives the expected
 * content. The layout is refilled in place, so a test that compares before and after copies the
 * runs first. Lines rebuilds the text of each line from the runs.
 */
namespace Velmara.Widgets.Tests;

// With the fixed-width font at size 20: Latin characters are 10 wide, Chinese ones 20, a line is 30 high.
public class LabelLayoutTests
{
    private static readonly ITextMeasurer M = FixedWidthMeasurer.Instance;

    /// <summary>
    /// The '|' marks line ends. "hello world" is 110 wide and fits 120, but "foo" no longer does.
    /// Spaces at a break vanish, and a word wider than the label is cut, here every five
    /// characters. "医院很大" would fill 80 exactly, but a comma may not start a line, so "大" moves
    /// down with it.
    /// </summary>
    [Theory]
    [InlineData("hello world foo", 120, "hello world|foo")]
    [InlineData("医院的病人很多", 100, "医院的病人|很多")]
    [InlineData("abcdefghijkl", 50, "abcde|fghij|kl")]
    [InlineData("医院很大，病人", 80, "医院很|大，病人")]
    [InlineData("病人说「你好」", 80, "病人说|「你好」")]
    [InlineData("aaaa    bbbb", 60, "aaaa|bbbb")]
    [InlineData("共 3 人hello", 100, "共 3 人|hello")]
    [InlineData("一\n\n二", 100, "一||二")]
    [InlineData("no wrap needed", 500, "no wrap needed")]
    [InlineData("剩8天 ( 0/25 )", 90, "剩8天|( 0/25 )")] // no line ends on an opening bracket and its space
    [InlineData("ab 0/25 )", 70, "ab|0/25 )")] // nor does one start with a closing bracket
    public void WrapsAtSpacesForWordsAndBetweenChineseCharacters(string text, float width, string expected)
    {
        var label = new Label { Text = text, FontSize = 20, Wrap = true, Rect = new RectF(0, 0, width, 500) };
        Assert.Equal(expected, string.Join('|', Lines(label)));
    }

    [Fact]
    public void WithoutWrapOnlyLineBreaksStartNewLines()
    {
        // Wrap is left off, so the first line stays whole though it is far wider than 50.
        var label = new Label { Text = "a long line that is wider\n第二行", FontSize = 20, Rect = new RectF(0, 0, 50, 500) };
        Assert.Equal(["a long line that is wider", "第二行"], Lines(label));
    }

    [Theory]
    [InlineData(HorizontalAlign.Left, VerticalAlign.Top, 0, 0)]
    [InlineData(HorizontalAlign.Center, VerticalAlign.Middle, 40, 35)]
    [InlineData(HorizontalAlign.Right, VerticalAlign.Bottom, 80, 70)]
    public void AlignmentPlacesTheTextBlock(HorizontalAlign h, VerticalAlign v, float x, float y)
    {
        var label = new Label { Text = "ab", FontSize = 20, HorizontalAlign = h, VerticalAlign = v, Rect = new RectF(0, 0, 100, 100) };
        var run = Assert.Single(label.GetLayout(M).Runs);
        // The text is 20 by 30 in a box of 100: the centre is at (100 - 20) / 2 = 40 and (100 -
        // 30) / 2 = 35, the far corner at 80 and 70.
        Assert.Equal((x, y), (run.X, run.Y));
    }

    [Fact]
    public void EachLineIsAlignedOnItsOwnIgnoringTrailingSpaces()
    {
        var label = new Label { Text = "aaaa    bbbbb", FontSize = 20, Wrap = true, HorizontalAlign = HorizontalAlign.Right, Rect = new RectF(0, 0, 60, 100) };
        // "aaaa" is 40 wide and starts at 60 - 40 = 20; counting the spaces after it would push it
        // further left. "bbbbb" is 50 wide and starts at 10.
        Assert.Equal([(20f, 0f), (10f, 30f)], label.GetLayout(M).Runs.Select(r => (r.X, r.Y)));
    }

    [Fact]
    public void LineSpacingMovesLaterLinesDown()
    {
        var label = new Label { Text = "a\nb\nc", FontSize = 20, LineSpacing = 2f, Rect = new RectF(0, 0, 100, 200) };
        var layout = label.GetLayout(M);
        Assert.Equal([0f, 60f, 120f], layout.Runs.Select(r => r.Y));
        // Spacing multiplies the step between lines, 30 * 2 = 60, but nothing is added below the
        // last: 120 + 30 = 150.
        Assert.Equal(150f, layout.Height);
    }

    [Fact]
    public void SmallerTextSitsOnTheLineOfTheLargest()
    {
        var label = new Label { Text = "<size=40>大</size>小<color=red>红</color>", FontSize = 20, Color = Color.White, Rect = new RectF(0, 0, 300, 100) };
        var runs = label.GetLayout(M).Runs;
        Assert.Equal(
            [new TextRun(0, 0, "大", 40, Color.White, 40), new TextRun(40, 30, "小", 20, Color.White, 20), new TextRun(60, 30, "红", 20, new Color(255, 100, 120), 20)],
            runs);
        Assert.Equal(60f, label.GetLayout(M).Height);
    }

    /// <summary>
    /// The twelve letters are 120 wide. Wrapped at 50 they make three lines, 90 high, which
    /// overflows a height of 60 and exactly fits 90.
    /// </summary>
    [Theory]
    [InlineData("abcdefghijkl", false, 100, 100, true)] // too wide
    [InlineData("abcdefghijkl", true, 50, 60, true)] // three lines in room for two
    [InlineData("abcdefghijkl", true, 50, 90, false)]
    [InlineData("医", true, 10, 100, true)] // one character wider than the label cannot be helped
    [InlineData("", false, 0, 0, false)]
    public void OverflowTellsWhetherTextWouldBeClipped(string text, bool wrap, float w, float h, bool overflows)
    {
        var label = new Label { Text = text, FontSize = 20, Wrap = wrap, Rect = new RectF(0, 0, w, h) };
        Assert.Equal(overflows, label.IsOverflowing(M));
    }

    [Fact]
    public void LayoutFollowsChangesToTextAndRect()
    {
        var label = new Label { Text = "ab cd", FontSize = 20, Wrap = true, Rect = new RectF(0, 0, 100, 100) };
        Assert.Single(Lines(label));
        label.Rect = new RectF(0, 0, 30, 100);
        Assert.Equal(2, Lines(label).Count);
        label.Text = "<color=red>x</color>";
        Assert.Equal("x", label.PlainText);
        Assert.Equal(new Color(255, 100, 120), label.GetLayout(M).Runs[0].Color);
        // With rich text off, the tags are ordinary characters and are drawn as written.
        label.RichText = false;
        Assert.Equal("<color=red>x</color>", string.Concat(label.GetLayout(M).Runs.Select(r => r.Text)));
    }

    [Fact]
    public void SettingTheSameTextAgainKeepsTheLayout()
    {
        // The hospital screen writes every label again each game day; unchanged ones are not laid out again.
        var label = new Label { Text = "科室: 骨科\n医生: 12", FontSize = 34, Wrap = true, Rect = new RectF(0, 0, 400, 200) };
        label.GetLayout(M);
        // Joining with a number builds a new string object at run time, so the label has to
        // compare contents, not references, to see that nothing changed.
        label.Text = "科室: 骨科\n医生: " + 12;
        label.GetLayout(M);
        Assert.Equal(1, label.LayoutCount);
        label.Text = "科室: 骨科\n医生: 13";
        label.GetLayout(M);
        Assert.Equal(2, label.LayoutCount);
    }

    /// <summary>
    /// Each row is a name for the failure message, the change, and whether it must cause a new
    /// layout. The text is 323 wide, so it fits 400 but wraps at 300. Moving the label alone
    /// changes nothing, because runs are placed relative to it.
    /// </summary>
    public static TheoryData<string, Action<Label>, bool> Changes => new()
    {
        { "the text", l => l.Text = "科室: 骨科 医生: 13", true },
        { "the size", l => l.FontSize = 30, true },
        { "the width", l => l.Rect = new RectF(0, 0, 300, 200), true },
        { "the colour", l => l.Color = new Color(255, 0, 0), true },
        { "the place alone", l => l.Rect = new RectF(50, 700, 400, 200), false },
        { "the same text again", l => l.Text = "科室: 骨科 医生: " + 12, false },
        { "the same size again", l => l.FontSize = 34, false },
        { "rich text set on again", l => l.RichText = true, false },
        { "no backdrop set again", l => l.MarkupBackdrop = null, false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void TheKeptLayoutIsMadeAgainOnlyWhenWhatItDependsOnChanges(string what, Action<Label> change, bool laidOutAgain)
    {
        var label = new Label { Text = "科室: 骨科 医生: 12", FontSize = 34, Wrap = true, Rect = new RectF(0, 0, 400, 200) };
        // Copied because the layout is refilled in place; without the copy, the final comparison
        // would see the new runs on both sides.
        var first = label.GetLayout(M).Runs.ToList();
        change(label);
        var second = label.GetLayout(M);
        Assert.True(label.LayoutCount == (laidOutAgain ? 2 : 1), what);
        if (!laidOutAgain) return;
        // What is drawn follows the change.
        var fresh = new Label { Text = label.Text, FontSize = label.FontSize, Wrap = true, Rect = label.Rect, Color = label.Color };
        Assert.Equal(Lines(fresh), Lines(label));
        Assert.Equal(fresh.GetLayout(M).Runs, second.Runs);
        Assert.NotEqual(first, second.Runs);
    }

    /// <summary>
    /// Finds the line of a run by dividing its y by the line height. This holds only for
    /// top-aligned text of one size with normal line spacing. The list is filled with empty strings
    /// first, so a blank line, which has no run, still appears.
    /// </summary>
    private static List<string> Lines(Label label)
    {
        var layout = label.GetLayout(M);
        var lineHeight = M.LineHeight(label.FontSize);
        var lines = Enumerable.Repeat("", layout.LineCount).ToList();
        foreach (var run in layout.Runs)
            lines[(int)MathF.Round(run.Y / lineHeight)] += run.Text;
        return lines;
    }

    [Theory]
    // 仁心医院 is 4 ems: 80 at size 20. A 60-wide label sets it at 14 (56 wide) when allowed down to 12,
    // stays cut off when the floor is above what fits, and never grows text that fits.
    [InlineData(60f, 12f, 14f, false)]
    [InlineData(60f, 18f, 18f, true)]
    [InlineData(100f, 12f, 20f, false)]
    public void ALabelWithAFloorSetsATooLongTextSmallerDownToIt(float width, float floor, float size, bool cut)
    {
        var label = new Label("name", "仁心医院") { Rect = new RectF(0, 0, width, 40), FontSize = 20, MinFontSize = floor };
        var layout = label.GetLayout(M);
        // With the floor at 18 the text is still 72 wide, over the 60 available, so it is set at
        // the floor and reported as overflowing.
        Assert.Equal(size, layout.Runs.Single().Size);
        Assert.Equal(cut, layout.Overflows);
    }

    // The kept layout is filled again in place: after any earlier text, what it holds is what a new
    // label with the same text lays out (fewer runs than before, more, other sizes and colours).
    [Theory]
    [InlineData("医生: 12\n护士: 30\n接诊: 118", "医生: 13\n护士: 30\n接诊: 120", 120f)]
    [InlineData("a <color=red>b</color> c <size=30>d</size>\ne", "一行", 200f)]
    [InlineData("一行", "a <color=red>b</color> c <size=30>d</size>\n\ne f g h i j k", 60f)]
    [InlineData("hello world foo bar", "hello world", 120f)]
    [InlineData("", "<color=#00ff00>剩8天 ( 0/25 )</color>", 90f)]
    [InlineData("<size=40>大</size>小", "", 90f)]
    public void ALayoutFilledAgainEqualsAFreshOne(string before, string after, float width)
    {
        var label = new Label { Text = before, FontSize = 20, Wrap = true, Rect = new RectF(0, 0, width, 100), HorizontalAlign = HorizontalAlign.Center };
        label.GetLayout(M);
        label.Text = after;
        var again = label.GetLayout(M);
        // Must have the same settings as the label above, so that any difference can come only
        // from the refill.
        var fresh = new Label { Text = after, FontSize = 20, Wrap = true, Rect = new RectF(0, 0, width, 100), HorizontalAlign = HorizontalAlign.Center }.GetLayout(M);
        Assert.Equal(fresh.Runs, again.Runs);
        Assert.Equal((fresh.LineCount, fresh.Width, fresh.Height, fresh.Overflows), (again.LineCount, again.Width, again.Height, again.Overflows));
        // Going back refills in the other direction, so each row tests both growing and shrinking
        // contents.
        label.Text = before;
        var back = new Label { Text = before, FontSize = 20, Wrap = true, Rect = new RectF(0, 0, width, 100), HorizontalAlign = HorizontalAlign.Center }.GetLayout(M);
        Assert.Equal(back.Runs, label.GetLayout(M).Runs);
    }

    [Fact]
    public void ARunEqualToTheOneBeforeKeepsItsString()
    {
        // A label laid out again at another width keeps the strings of runs that did not change.
        var label = new Label { Text = "医生 12 人 护士 30 人", FontSize = 20, Wrap = true, Rect = new RectF(0, 0, 100, 80) };
        // "医生 12 人" is exactly 100 wide. At 110 only one more space would fit, so the lines break
        // at the same places although the layout is made again.
        var before = label.GetLayout(M).Runs.Select(r => r.Text).ToList();
        label.Rect = new RectF(0, 0, 110, 80);
        var after = label.GetLayout(M).Runs.Select(r => r.Text).ToList();
        Assert.Equal(2, label.LayoutCount);
        Assert.Equal(["医生 12 人", "护士 30 人"], after);
        // Assert.Same compares references: equal text in a newly made string would fail.
        Assert.All(before.Zip(after), p => Assert.Same(p.First, p.Second));
    }
}
