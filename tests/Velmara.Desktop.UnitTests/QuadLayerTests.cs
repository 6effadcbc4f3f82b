using Velmara.Desktop;

namespace Velmara.Desktop.UnitTests;

// The batch draws a later layer after the first one; a draw into the first layer that shares a pixel
// with anything already in a later one would come out beneath it, so the overlap test must never miss.
public class QuadLayerTests
{
    private static QuadLayer WithPictures(int count)
    {
        var layer = new QuadLayer();
        // Pictures 40 pixels square in a column, 100 apart.
        for (int i = 0; i < count; i++)
        {
            layer.Cover(10, 100 * i, 50, 100 * i + 40);
            layer.AddQuad(default, default, default, default);
        }
        return layer;
    }

    [Theory]
    [InlineData(20, 10, 30, 20, true)]     // on the first picture
    [InlineData(49, 239, 60, 250, true)]   // a corner pixel of the third
    [InlineData(50, 0, 90, 40, false)]     // beside the first: edges that only touch share no pixel
    [InlineData(10, 40, 50, 100, false)]   // in the gap between the first two
    [InlineData(0, 0, 500, 5, true)]       // a wide text line across the top
    [InlineData(60, 0, 90, 990, false)]    // right of the whole column
    public void ADrawOverlapsExactlyWhenItSharesAPixelWithAPicture(float x0, float y0, float x1, float y1, bool overlaps) =>
        Assert.Equal(overlaps, WithPictures(10).Overlaps(x0, y0, x1, y1));

    [Fact]
    public void PastTheRememberedRectanglesTheWholeBoundsCount()
    {
        // Too many to remember one by one: a gap between pictures then counts as covered, never the other way.
        var many = WithPictures(300);
        Assert.True(many.Overlaps(10, 40, 50, 100));
        Assert.False(many.Overlaps(60, 0, 90, 990));
    }

    [Fact]
    public void AnEmptiedLayerCoversNothing()
    {
        var layer = WithPictures(3);
        layer.Clear();
        Assert.False(layer.Overlaps(20, 10, 30, 20));
    }
}
