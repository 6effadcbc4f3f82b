/*
 * Covers the two pure functions behind a cached raster: Parse splits a source into name and hue,
 * and Bucket rounds a drawn size up to a shared raster size.
 */
namespace Velmara.Desktop.Tests.Pictures;

/// <summary>Picture names with modifiers, and the raster sizes kept for drawn sizes.</summary>
public class PictureKeyTests
{
    [Theory]
    [InlineData("keshi/guke", "keshi/guke", 0)]
    [InlineData("lux/racing-car#h120", "lux/racing-car", 120)]
    [InlineData("lux/racing-car#h-90", "lux/racing-car", 270)]
    [InlineData("lux/racing-car#h725", "lux/racing-car", 5)]
    [InlineData("lux/racing-car#hx", "lux/racing-car", 0)]
    [InlineData("lux/racing-car#", "lux/racing-car", 0)]
    public void AModifierAfterTheHashTurnsTheHueAndAnythingElseIsIgnored(string source, string name, int hue)
    {
        // Hues wrap into 0 to 359: -90 becomes 270, and 725 loses two full turns to become 5.
        var key = PictureKey.Parse(source);
        Assert.Equal(name, key.Name);
        Assert.Equal(hue, key.Hue);
    }

    [Theory]
    [InlineData(0f, 8)]
    [InlineData(60.2f, 64)]
    [InlineData(128f, 128)]
    [InlineData(129f, 160)]
    [InlineData(500f, 512)]
    [InlineData(513f, 576)]
    [InlineData(99999f, 2048)]
    public void ARasterIsNeverSmallerThanItIsDrawnSoItIsOnlyEverScaledDown(float pixels, int bucket)
    {
        Assert.Equal(bucket, PictureKey.Bucket(pixels));
        // Sizes stop at 2048, so for 99999 the bound is 2048 rather than the drawn size.
        Assert.True(bucket >= Math.Min(pixels, 2048));
    }

    [Fact]
    public void NearbySizesShareARasterSoAResizeByAFewPixelsMakesNoNewOne()
    {
        Assert.Equal(PictureKey.Bucket(200f), PictureKey.Bucket(210f));
        // Caps the waste of sharing: the raster for 200 pixels must be under 240.
        Assert.True(PictureKey.Bucket(200f) / 200f < 1.2f);
    }
}
