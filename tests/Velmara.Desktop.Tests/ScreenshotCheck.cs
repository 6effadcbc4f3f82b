namespace Velmara.Desktop.Tests;

/// <summary>What a screenshot must show to count as a drawn screen rather than a blank frame.</summary>
public static class ScreenshotCheck
{
    /// <summary>
    /// Fails unless the picture has many colours (anti-aliased glyphs) and a share of light text
    /// pixels (white, gold or grey text on the dark screens): a blank or one-colour frame has neither.
    /// </summary>
    public static void HasDrawnText(string path)
    {
        Assert.True(File.Exists(path), "no screenshot " + path);
        var img = PngImage.Load(path);
        var colours = new HashSet<int>();
        long bright = 0;
        for (int y = 0; y < img.Height; y++)
            for (int x = 0; x < img.Width; x++)
            {
                var (r, g, b) = img.Pixel(x, y);
                colours.Add(r << 16 | g << 8 | b);
                if (r * 299 + g * 587 + b * 114 > 150_000) bright++;
            }
        double share = bright / (double)(img.Width * img.Height);
        Assert.True(colours.Count > 60, $"{Path.GetFileName(path)}: only {colours.Count} colours");
        Assert.True(share > 0.0005, $"{Path.GetFileName(path)}: bright share {share:P2}");
    }
}
