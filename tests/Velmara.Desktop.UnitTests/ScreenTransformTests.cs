using CsCheck;
using Velmara.Widgets;

namespace Velmara.Desktop.UnitTests;

/// <summary>
/// The letterbox: the 1080 × 1920 canvas scaled by the smaller of the two ratios and centred, and
/// pointer positions mapped back through it. Expected figures are worked out by hand from that rule.
/// </summary>
public class ScreenTransformTests
{
    [Theory]
    // window, scale, offsets
    [InlineData(540, 960, 0.5, 0, 0)]              // the portrait window the game opens with: no bars
    [InlineData(900, 700, 0.364583, 253.125, 0)]   // wide: bars left and right (1080 × 700/1920 = 393.75 wide)
    [InlineData(1280, 1024, 0.533333, 352, 0)]     // a 1280 × 1024 screen in fullscreen: 576 wide
    [InlineData(1080, 2920, 1, 0, 500)]            // tall: bars above and below
    [InlineData(1080, 1920, 1, 0, 0)]
    public void TheCanvasIsScaledByTheSmallerRatioAndCentred(int w, int h, double scale, double ox, double oy)
    {
        var t = ScreenTransform.For(w, h);
        Assert.Equal(scale, t.Scale, 5);
        Assert.Equal(ox, t.OffsetX, 3);
        Assert.Equal(oy, t.OffsetY, 3);
    }

    [Theory]
    // a window pixel and the canvas point under it
    [InlineData(540, 960, 270, 480, 540, 960)]
    [InlineData(900, 700, 450, 350, 540, 960)]          // the window's centre is the canvas's centre
    [InlineData(900, 700, 253.125, 0, 0, 0)]            // the canvas's top left corner sits after the left bar
    [InlineData(900, 700, 646.875, 700, 1080, 1920)]    // and its bottom right corner before the right bar
    [InlineData(1280, 1024, 352 + 8 * 0.533333, 16 * 0.533333, 8, 16)]
    [InlineData(1080, 2920, 100, 600, 100, 100)]
    public void AWindowPixelMapsToTheCanvasPointUnderIt(int w, int h, double sx, double sy, double cx, double cy)
    {
        var (x, y) = ScreenTransform.For(w, h).ToCanvas((float)sx, (float)sy);
        Assert.Equal(cx, x, 2);
        Assert.Equal(cy, y, 2);
    }

    [Theory]
    [InlineData(900, 700, 100, 350)]    // in the left bar
    [InlineData(900, 700, 800, 350)]    // in the right bar
    [InlineData(1080, 2920, 540, 200)]  // in the bar above
    [InlineData(1080, 2920, 540, 2800)] // in the bar below
    public void APixelInABarLiesOutsideTheCanvasSoItHitsNothing(int w, int h, float sx, float sy)
    {
        var (x, y) = ScreenTransform.For(w, h).ToCanvas(sx, sy);
        var root = new UiRoot();
        root.Add(new Button("everywhere") { Rect = new RectF(0, 0, 1080, 1920) });
        Assert.False(x is >= 0 and <= 1080 && y is >= 0 and <= 1920, $"({x}, {y}) is on the canvas");
        Assert.Null(root.HitTest(x, y));
    }

    [Fact]
    public void ToCanvasUndoesToScreenAtEveryWindowSize()
    {
        Gen.Select(Gen.Int[120, 4000], Gen.Int[120, 4000], Gen.Float[0, 1080], Gen.Float[0, 1920]).Sample((w, h, cx, cy) =>
        {
            var t = ScreenTransform.For(w, h);
            var p = t.ToScreen(cx, cy);
            var (x, y) = t.ToCanvas(p.X, p.Y);
            return Math.Abs(x - cx) < 0.05 && Math.Abs(y - cy) < 0.05
                && p.X >= t.OffsetX - 0.01 && p.X <= w - t.OffsetX + 0.01 && p.Y >= t.OffsetY - 0.01 && p.Y <= h - t.OffsetY + 0.01;
        });
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 960)]
    [InlineData(540, 0)]
    public void AWindowWithNoAreaStillGivesFinitePositions(int w, int h)
    {
        var t = ScreenTransform.For(w, h);
        Assert.True(t.Scale > 0);
        var (x, y) = t.ToCanvas(10, 10);
        Assert.True(float.IsFinite(x) && float.IsFinite(y));
    }

    [Theory]
    // a canvas rectangle and the window pixels it covers, rounded outwards
    [InlineData(540, 960, 0, 0, 1080, 1920, 0, 0, 540, 960)]
    [InlineData(540, 960, 15, 151, 165, 111, 7, 75, 83, 56)]          // 7.5..90 × 75.5..131 → 7..90 × 75..131
    [InlineData(900, 700, 0, 0, 1080, 1920, 253, 0, 394, 700)]        // 253.125..646.875 → 253..647
    public void ARectangleCoversEveryPixelItTouches(int w, int h, float x, float y, float rw, float rh, int px, int py, int pw, int ph)
    {
        var r = ScreenTransform.For(w, h).ToScreen(new RectF(x, y, rw, rh));
        Assert.Equal((px, py, pw, ph), (r.X, r.Y, r.Width, r.Height));
    }
}
