namespace Velmara.Desktop.Tests;

/// <summary>
/// Tells a screenshot of the expected screen from any other picture: the canvas letterboxed into
/// the window with the window's clear colour in the bars, and the screen's own marks (a label's
/// text in its colour, a panel's fill) where the script located those widgets.
/// </summary>
public static class ScreenshotCheck
{
    // The game's palette, and the colour the window is cleared to outside the canvas.
    public static readonly (byte, byte, byte) White = (231, 233, 238);
    public static readonly (byte, byte, byte) Red = (255, 100, 120); // the red of text, lighter than the palette's alert red so it reads on dark cells
    public static readonly (byte, byte, byte) Gold = (215, 212, 3);
    public static readonly (byte, byte, byte) Clear = (12, 12, 14);

    private const int Tolerance = 6;

    public static void Shows(string path, params ScreenMark[] marks)
    {
        Assert.True(File.Exists(path), "no screenshot " + path);
        var img = PngImage.Load(path);
        var name = Path.GetFileName(path);
        HasLetterbox(img, name);
        foreach (var m in marks)
        {
            if (m.IsPicture)
            {
                int colours = Pixels(img, m.Where).Distinct().Count();
                Assert.True(colours >= 60, $"{name}: {m.What}: only {colours} colours");
                continue;
            }
            int n = Count(img, m.Where, m.Colour);
            if (m.Absent) Assert.True(n < 3, $"{name}: {m.What}: {n} pixels of {m.Colour}");
            else Assert.True(n >= m.MinPixels, $"{name}: {m.What}: only {n} pixels of {m.Colour}; most there: {Commonest(img, m.Where)}");
        }
    }

    /// <summary>The canvas's scale and offsets in a window of this size: the smaller ratio, centred.</summary>
    public static (double scale, double ox, double oy) Letterbox(int w, int h)
    {
        double scale = Math.Min(w / 1080.0, h / 1920.0);
        return (scale, (w - 1080 * scale) / 2, (h - 1920 * scale) / 2);
    }

    // Bars wider than two pixels are the clear colour all along; the canvas's first column is not
    // (not all of it: a dialog's dimmed backdrop comes close to the clear colour).
    private static void HasLetterbox(PngImage img, string name)
    {
        var (scale, ox, oy) = Letterbox(img.Width, img.Height);
        if (ox > 2)
        {
            for (int y = 0; y < img.Height; y += 7)
            {
                Assert.True(Near(img.Pixel((int)(ox / 2), y), Clear), $"{name}: the left bar at y {y} is {img.Pixel((int)(ox / 2), y)}");
                Assert.True(Near(img.Pixel(img.Width - 1 - (int)(ox / 2), y), Clear), $"{name}: the right bar at y {y}");
            }
            int inside = (int)Math.Ceiling(ox) + 1;
            Assert.True(Enumerable.Range(0, img.Height).Any(y => img.Pixel(inside, y) != Clear), $"{name}: no canvas after the left bar");
        }
        if (oy > 2)
        {
            for (int x = 0; x < img.Width; x += 7)
            {
                Assert.True(Near(img.Pixel(x, (int)(oy / 2)), Clear), $"{name}: the top bar at x {x}");
                Assert.True(Near(img.Pixel(x, img.Height - 1 - (int)(oy / 2)), Clear), $"{name}: the bottom bar at x {x}");
            }
        }
        Assert.True(scale > 0);
    }

    private static string Commonest(PngImage img, (float x, float y, float w, float h) r)
    {
        var counts = new Dictionary<(byte, byte, byte), int>();
        foreach (var p in Pixels(img, r)) counts[p] = counts.GetValueOrDefault(p) + 1;
        return string.Join(" ", counts.OrderByDescending(kv => kv.Value).Take(6).Select(kv => kv.Key + "×" + kv.Value));
    }

    // Pixels of the colour drawn over the rectangle's own background (its commonest colour): at
    // least 60 % of the way from the background to the colour and close to the line between them,
    // so the anti-aliased glyphs of small text count as well as a fill.
    private static int Count(PngImage img, (float x, float y, float w, float h) r, (byte r, byte g, byte b) colour)
    {
        var pixels = Pixels(img, r).ToList();
        if (pixels.Count == 0) return 0;
        var bg = pixels.GroupBy(p => p).OrderByDescending(g => g.Count()).First().Key;
        double dr = colour.r - bg.r, dg = colour.g - bg.g, db = colour.b - bg.b;
        double len2 = dr * dr + dg * dg + db * db;
        if (len2 < 1) return pixels.Count;
        return pixels.Count(p =>
        {
            double vr = p.r - bg.r, vg = p.g - bg.g, vb = p.b - bg.b;
            double a = (vr * dr + vg * dg + vb * db) / len2;
            double er = vr - a * dr, eg = vg - a * dg, eb = vb - a * db;
            return a is >= 0.6 and <= 1.15 && er * er + eg * eg + eb * eb <= 12 * 12;
        });
    }

    private static IEnumerable<(byte r, byte g, byte b)> Pixels(PngImage img, (float x, float y, float w, float h) r)
    {
        var (scale, ox, oy) = Letterbox(img.Width, img.Height);
        int x0 = Math.Max(0, (int)(ox + r.x * scale)), y0 = Math.Max(0, (int)(oy + r.y * scale));
        int x1 = Math.Min(img.Width, (int)Math.Ceiling(ox + (r.x + r.w) * scale));
        int y1 = Math.Min(img.Height, (int)Math.Ceiling(oy + (r.y + r.h) * scale));
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                yield return img.Pixel(x, y);
    }

    private static bool Near((byte r, byte g, byte b) p, (byte r, byte g, byte b) c) =>
        Math.Abs(p.r - c.r) <= Tolerance && Math.Abs(p.g - c.g) <= Tolerance && Math.Abs(p.b - c.b) <= Tolerance;
}
