/*
 * Checks Color on its own: parsing hex text, converting from floats and premultiplying by alpha.
 * Six digits mean full opacity, eight carry the alpha last, and other lengths or a missing '#' are
 * refused.
 */
namespace Velmara.Widgets.Tests;

public class ColorTests
{
    [Theory]
    [InlineData("#74bc45ff", 0x74, 0xbc, 0x45, 0xff)]
    [InlineData("#74BC45", 0x74, 0xbc, 0x45, 0xff)]
    [InlineData("#00000080", 0, 0, 0, 0x80)]
    public void HexColoursParseWithAndWithoutAlpha(string text, int r, int g, int b, int a)
    {
        Assert.True(Color.TryParseHex(text, out var c));
        Assert.Equal(new Color((byte)r, (byte)g, (byte)b, (byte)a), c);
    }

    [Theory]
    [InlineData("74bc45")]
    [InlineData("#74bc4")]
    [InlineData("#74bc45f")]
    [InlineData("#74bc45fff")]
    [InlineData("#zzbc45")]
    [InlineData("")]
    public void MalformedHexColoursAreRefused(string text) => Assert.False(Color.TryParseHex(text, out _));

    [Fact]
    public void FromFloatsRoundsAndClamps()
    {
        // 0.5 * 255 = 127.5 rounds up to 128, values outside 0 to 1 are clamped, and NaN becomes
        // 0.
        Assert.Equal(new Color(255, 0, 128, 255), Color.FromFloats(1.7f, -0.2f, 0.5f));
        Assert.Equal(0, Color.FromFloats(0f, 0f, 0f, float.NaN).A);
    }

    [Fact]
    public void PremultiplyingScalesTheChannelsByAlpha()
    {
        // 220 * 128 / 255 is about 110.4, giving 110, and 40 gives 20; the alpha itself stays 128.
        Assert.Equal(new Color(110, 20, 0, 128), new Color(220, 40, 0).WithAlpha(128).Premultiplied());
        Assert.Equal(new Color(220, 40, 0), new Color(220, 40, 0).Premultiplied());
    }
}
