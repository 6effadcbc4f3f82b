/*
 * Checks the parser that turns colour and size tags into styled spans. The theory compares
 * Describe's one-line form of the parsed spans with the expected text, Strip is checked for plain
 * text, and a CsCheck property feeds random tag fragments through parsing and layout together.
 */
using CsCheck;

namespace Velmara.Widgets.Tests;

/// <summary>
/// The cases fix these rules: colour and size nest separately, so a closing tag ends only its own
/// kind; an unclosed tag lasts to the end of the text; a tag that cannot be read, or a closing tag
/// with nothing open, stays as literal text; neighbouring text with equal style becomes one span.
/// </summary>
public class TextMarkupTests
{
    // Each span is written as 'text', then its colour and size when the markup set them.
    [Theory]
    [InlineData("普通文字", "'普通文字'")]
    [InlineData("<color=red>欠款</color>已还", "'欠款' #ff6478ff + '已还'")]
    [InlineData("<color=#74bc45ff>+500</color>", "'+500' #74bc45ff")]
    [InlineData("<color=#74BC45>无透明度", "'无透明度' #74bc45ff")]
    [InlineData("<color=#dc274580>半透明</color>", "'半透明' #dc274580")]
    [InlineData("<color=red>a<color=blue>b</color>c</color>d", "'a' #ff6478ff + 'b' #0000ffff + 'c' #ff6478ff + 'd'")]
    [InlineData("<size=40>大</size>小", "'大' size 40 + '小'")]
    [InlineData("<size=12.5>f", "'f' size 12.5")]
    [InlineData("<color=green><size=20>x</size>y</color>", "'x' #008000ff size 20 + 'y' #008000ff")]
    [InlineData("<color=red>未关闭 <size=10>两层", "'未关闭 ' #ff6478ff + '两层' #ff6478ff size 10")]
    [InlineData("<color=red><size=10>x</color>y</size>z", "'x' #ff6478ff size 10 + 'y' size 10 + 'z'")]
    [InlineData("<COLOR=Orange>o</Color>", "'o' #ffa500ff")]
    [InlineData("<color=\"yellow\">q", "'q' #ffff00ff")]
    [InlineData("<color=grey>g</color><color=gray>h", "'gh' #808080ff")]
    [InlineData("<color=white>w</color><color=black>k", "'w' #ffffffff + 'k' #000000ff")]
    [InlineData("多余</color>的</size>结束", "'多余</color>的</size>结束'")]
    [InlineData("<color=nosuch>x</color>", "'<color=nosuch>x</color>'")]
    [InlineData("<color=#12345>x", "'<color=#12345>x'")]
    [InlineData("<color=#gg0000>x", "'<color=#gg0000>x'")]
    [InlineData("<color=>x", "'<color=>x'")]
    [InlineData("<size=abc>x<size=0>y<size=-3>z", "'<size=abc>x<size=0>y<size=-3>z'")]
    [InlineData("<b>粗</b>", "'<b>粗</b>'")]
    [InlineData("a < b 且 c > d", "'a < b 且 c > d'")]
    [InlineData("<<color=red>x", "'<' + 'x' #ff6478ff")]
    [InlineData("<color=red", "'<color=red'")]
    [InlineData("<color=red></color>", "")]
    [InlineData("", "")]
    public void MarkupBecomesStyledSpans(string text, string expected) =>
        Assert.Equal(expected, Describe(TextMarkup.Parse(text)));

    /// <summary>
    /// The colour tags go, but the closing size tag has no opener and so remains part of the
    /// readable text.
    /// </summary>
    [Fact]
    public void StripLeavesWhatThePlayerReads() =>
        Assert.Equal("总资金: ¥1,000 </size>", TextMarkup.Strip("总资金: <color=#d7d403>¥1,000</color> </size>"));

    [Fact]
    public void ParsingAndLayingOutNeverThrow()
    {
        // The pieces include cut-off tags, a line break and half of a surrogate pair, so joined
        // strings can break in the middle of a tag or a character.
        var pieces = Gen.OneOf("<color=red>", "</color>", "<size=20>", "</size>", "<color=#12", "<", ">", "=", "#ffffff",
            "字", "ab ", "\n", "<size=", "\ud83d\ude00", "\ud83d", " ");
        // Zero to thirty pieces are joined, so the empty string is covered too. Sample fails if
        // the body throws or an assertion in it fails.
        pieces.Array[0, 30].Select(string.Concat).Sample(text =>
        {
            // At size 20 a width of 90 holds few characters, which makes the longer texts wrap.
            var label = new Label { Text = text, Wrap = true, Rect = new RectF(0, 0, 90, 200), FontSize = 20 };
            var layout = label.GetLayout(FixedWidthMeasurer.Instance);
            Assert.All(layout.Runs, r => Assert.NotEmpty(r.Text));
        });
    }

    /// <summary>
    /// Leaves out a colour or size that is not set, and gives an empty string for no spans. The
    /// invariant culture keeps 12.5 from being written with a comma.
    /// </summary>
    private static string Describe(IReadOnlyList<TextSpan> spans) => string.Join(" + ", spans.Select(s =>
        $"'{s.Text}'{(s.Color is { } c ? " " + c : "")}{(s.Size is { } z ? " size " + z.ToString(System.Globalization.CultureInfo.InvariantCulture) : "")}"));
}
