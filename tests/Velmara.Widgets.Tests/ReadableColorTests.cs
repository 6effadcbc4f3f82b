/*
 * Checks that a colour too close to its backdrop is shifted until it reaches body contrast, while
 * one that already reads comes back unchanged. The theory measures contrast, hue and alpha; the
 * next test pins the direction of the shift, and the last follows a label's markup colour through
 * its spans into the laid-out runs.
 */
namespace Velmara.Widgets.Tests;

public class ReadableColorTests
{
    private static readonly Color DarkCard = new(52, 54, 60);
    private static readonly Color LightPaper = new(240, 240, 230);

    // The stock screen's fixed red and green (which already reads), a dim blue and a bright gold, on a dark card and on light paper.
    public static TheoryData<string, string> Cases() => new()
    {
        { "#db0a0aff", "#34363cff" },
        { "#74bc45ff", "#34363cff" },
        { "#3050a0ff", "#34363cff" },
        { "#d7d403ff", "#f0f0e6ff" },
        { "#db0a0a80", "#34363cff" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AColourIsMovedInLightnessOnlyUntilItReads(string text, string backdrop)
    {
        Assert.True(Color.TryParseHex(text, out var c));
        Assert.True(Color.TryParseHex(backdrop, out var b));
        var readable = ReadableColor.Against(c, b);
        if (ReadableColor.ContrastRatio(c, b) < ReadableColor.BodyContrast)
        {
            // The upper bound stops overshooting: a result more than 0.3 above the target has
            // moved further than it needed to.
            Assert.InRange(ReadableColor.ContrastRatio(readable, b), ReadableColor.BodyContrast, ReadableColor.BodyContrast + 0.3f);
            Assert.InRange(Hue(readable) - Hue(c), -4f, 4f);
        }
        else
            Assert.Equal(c, readable);
        Assert.Equal(c.A, readable.A);
    }

    [Fact]
    public void DarkBackdropsLightenAndLightOnesDarken()
    {
        var red = new Color(219, 10, 10);
        Assert.True(Sum(ReadableColor.Against(red, DarkCard)) > Sum(red));
        Assert.True(Sum(ReadableColor.Against(new Color(215, 212, 3), LightPaper)) < 215 + 212 + 3);
    }

    [Fact]
    public void ALabelLiftsOnlyItsMarkupColoursAndKeepsItsText()
    {
        const string text = "涨<color=#db0a0aff>(+1.00%)</color>";
        var label = new Label("num", text) { Color = new Color(60, 60, 60), Rect = new RectF(0, 0, 400, 40) };
        Assert.Equal(new Color(219, 10, 10), label.Spans[1].Color);
        label.MarkupBackdrop = DarkCard;
        Assert.Equal(text, label.Text);
        Assert.Null(label.Spans[0].Color);
        Assert.True(ReadableColor.ContrastRatio(label.Spans[1].Color!.Value, DarkCard) >= ReadableColor.BodyContrast);
        // A span without its own colour takes the label's in the layout, so the first run is
        // compared with label.Color and the last with the lifted span.
        var runs = label.GetLayout(FixedWidthMeasurer.Instance).Runs;
        Assert.Equal(label.Color, runs[0].Color);
        Assert.Equal(label.Spans[1].Color, runs[^1].Color);
    }

    private static int Sum(Color c) => c.R + c.G + c.B;

    /// <summary>
    /// Hue in degrees; adding 360 before the remainder wraps negative angles. For (215, 212, 3) red
    /// is the max and d is 212, so (212 - 3) / 212 * 60 gives about 59. Equal channels make d zero
    /// and the result NaN, so it suits only colours that are not grey.
    /// </summary>
    private static float Hue(Color c)
    {
        float r = c.R, g = c.G, b = c.B, max = MathF.Max(r, MathF.Max(g, b)), min = MathF.Min(r, MathF.Min(g, b)), d = max - min;
        float h = max == r ? (g - b) / d % 6 : max == g ? (b - r) / d + 2 : (r - g) / d + 4;
        return (h * 60 + 360) % 360;
    }
}
