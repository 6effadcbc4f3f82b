using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;

namespace Velmara.Desktop.UnitTests;

/// <summary>
/// Glyphs made ahead on the glyph threads stand in for the font's own rasteriser: the same metrics and
/// the same pixels, taken once, and the font still answers for everything nobody prepared.
/// </summary>
public class GlyphPreparerTests
{
    private static readonly byte[] Font = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "VelmaraSans.otf"));

    [Theory]
    [InlineData("仁心医院 Velmara 0%", 93f, false)]
    [InlineData("骨科内科，。！（）¥", 25f, false)]
    [InlineData("正在获取网络时间...", 58f, true)]
    public void WhatTheThreadsMakeIsWhatTheFontMakes(string text, float size, bool metricsOnly)
    {
        using var preparer = new GlyphPreparer(() => Font);
        using var prepared = preparer.Load(Font);
        using var direct = new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings()).Load(Font);
        var batch = preparer.Prepare(text, size, metricsOnly);
        Assert.True(SpinWait.SpinUntil(() => batch.Done, TimeSpan.FromSeconds(20)));
        Assert.Equal(metricsOnly, preparer.Waiting == 0);
        // "未" was never prepared: the font's own rasteriser answers for it.
        foreach (char c in text + "未")
        {
            int id = direct.GetGlyphId(c)!.Value;
            Assert.Equal(Metrics(direct, id, size), Metrics(prepared, id, size));
            Assert.Equal(Pixels(direct, id, size), Pixels(prepared, id, size));
        }
        Assert.Equal(0, preparer.Waiting);
    }

    [Fact]
    public void NothingIsPreparedBeforeTheFontIsLoadedOrAfterTheEnd()
    {
        var preparer = new GlyphPreparer(() => Font);
        Assert.True(preparer.Prepare("医院", 40f).Done);
        using var source = preparer.Load(Font);
        preparer.Dispose();
        Assert.True(preparer.Prepare("医院", 40f).Done);
        Assert.Equal(0, preparer.Waiting);
    }

    private static (int, int, int, int, int) Metrics(IFontSource font, int id, float size)
    {
        font.GetGlyphMetrics(id, size, out var advance, out var x0, out var y0, out var x1, out var y1);
        return (advance, x0, y0, x1, y1);
    }

    // Into a buffer with a margin and a wider stride, as FontStashSharp hands it over.
    private static byte[] Pixels(IFontSource font, int id, float size)
    {
        font.GetGlyphMetrics(id, size, out _, out var x0, out var y0, out var x1, out var y1);
        int w = x1 - x0, h = y1 - y0, stride = w + 4;
        var buffer = new byte[stride * (h + 4)];
        if (w > 0 && h > 0) font.RasterizeGlyphBitmap(id, size, buffer, 2 * stride + 2, w, h, stride);
        return buffer;
    }
}
