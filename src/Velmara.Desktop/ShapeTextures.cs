using Microsoft.Xna.Framework.Graphics;
using XColor = Microsoft.Xna.Framework.Color;

namespace Velmara.Desktop;

/// <summary>
/// Generated masks for rounded boxes, cached by their size in window pixels: a filled disc, a ring
/// and a soft shadow. Each is drawn as nine slices (four corner quarters and stretched edges), so
/// a box of any size costs a handful of sprites in the ordinary batch.
/// </summary>
internal sealed class ShapeTextures(GraphicsDevice device) : IDisposable
{
    private readonly Dictionary<(int, int, int), Texture2D> _cache = [];

    /// <summary>A disc of radius r pixels in a 2r square, edges smoothed over one pixel.</summary>
    public Texture2D Disc(int r) => Get((0, r, 0), () => Make(2 * r, (x, y) => Coverage(r - Distance(x, y, r))));

    /// <summary>A ring of outer radius r and thickness t pixels in a 2r square.</summary>
    public Texture2D Ring(int r, int t) => Get((1, r, t), () => Make(2 * r, (x, y) =>
    {
        var d = Distance(x, y, r);
        return Coverage(r - d) - Coverage(r - t - d);
    }));

    /// <summary>A soft shadow: solid within radius r of the centre, fading to nothing over s pixels, in a 2(r+s)+1 square.</summary>
    public Texture2D Shadow(int r, int s) => Get((2, r, s), () =>
    {
        int k = r + s;
        return Make(2 * k + 1, (x, y) =>
        {
            float dx = x + 0.5f - (k + 0.5f), dy = y + 0.5f - (k + 0.5f);
            var d = MathF.Sqrt(dx * dx + dy * dy);
            var t = Math.Clamp((k - d) / MathF.Max(1, s), 0f, 1f);
            return t * t * (3f - 2f * t);
        });
    });

    private Texture2D Get((int, int, int) key, Func<Texture2D> make)
    {
        if (!_cache.TryGetValue(key, out var tex))
            _cache[key] = tex = make();
        return tex;
    }

    private Texture2D Make(int size, Func<int, int, float> alpha)
    {
        size = Math.Max(1, size);
        var data = new XColor[size * size];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // White premultiplied by coverage, as the alpha blend state wants it.
                var a = (byte)MathF.Round(Math.Clamp(alpha(x, y), 0f, 1f) * 255f);
                data[y * size + x] = new XColor(a, a, a, a);
            }
        var tex = new Texture2D(device, size, size);
        tex.SetData(data);
        return tex;
    }

    // Distance of a pixel's centre from the centre of a 2r square.
    private static float Distance(int x, int y, int r)
    {
        float dx = x + 0.5f - r, dy = y + 0.5f - r;
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    private static float Coverage(float inside) => Math.Clamp(inside + 0.5f, 0f, 1f);

    public void Dispose()
    {
        foreach (var t in _cache.Values) t.Dispose();
        _cache.Clear();
    }
}
