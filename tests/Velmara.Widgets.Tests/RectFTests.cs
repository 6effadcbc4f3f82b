/*
 * Pins down half-open rectangles: the left and top edges count as inside, the right and bottom
 * ones do not, so rectangles that merely touch share nothing.
 */
namespace Velmara.Widgets.Tests;

public class RectFTests
{
    [Theory]
    [InlineData(10, 20, true)]
    [InlineData(109.9f, 69.9f, true)]
    [InlineData(110, 30, false)] // the right edge belongs to the neighbour
    [InlineData(50, 70, false)]
    [InlineData(9.9f, 30, false)]
    public void ContainsIncludesTopLeftEdgesOnly(float x, float y, bool inside) =>
        Assert.Equal(inside, new RectF(10, 20, 100, 50).Contains(x, y));

    [Fact]
    public void IntersectGivesTheOverlapOrNothing()
    {
        var a = new RectF(0, 0, 100, 100);
        // The overlap runs from (50, 60) to a's corner at (100, 100), hence 50 wide and 40 high.
        Assert.Equal(new RectF(50, 60, 50, 40), a.Intersect(new RectF(50, 60, 200, 200)));
        Assert.True(a.Intersect(new RectF(100, 0, 10, 10)).IsEmpty);
        Assert.False(a.Intersects(new RectF(-10, 100, 500, 5)));
    }
}
