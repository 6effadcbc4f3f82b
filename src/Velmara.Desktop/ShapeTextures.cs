using Microsoft.Xna.Framework.Graphics;

namespace Velmara.Desktop;

/// <summary>
/// Generated masks for rounded boxes, cached by their size in window pixels: a filled disc, a ring
/// and a soft shadow. Each is drawn as nine slices (four corner quarters and stretched edges), so
/// a box of any size costs a handful of sprites in the ordinary batch. The masks normally live in the
/// font's atlas (<see cref="ShapeAtlas"/>); these textures of their own are for when it has no room.
/// </summary>
internal sealed class ShapeTextures(GraphicsDevice device) : IDisposable
{
    private readonly Dictionary<(int, int, int), Texture2D> _cache = [];

    /// <summary>A disc of radius r pixels in a 2r square, edges smoothed over one pixel.</summary>
    public Texture2D Disc(int r) => Get((0, r, 0), () => DiscMask(r));

    /// <summary>A ring of outer radius r and thickness t pixels in a 2r square.</summary>
    public Texture2D Ring(int r, int t) => Get((1, r, t), () => RingMask(r, t));

    /// <summary>A soft shadow: solid within radius r of the centre, fading to nothing over s pixels, in a 2(r+s)+1 square.</summary>
    public Texture2D Shadow(int r, int s) => Get((2, r, s), () => ShadowMask(r, s));

    /// <summary>A plain white square of the given size.</summary>
    public Texture2D White(int size) => Get((3, size, 0), () => Make(size, (_, _) => 1f));

    public static (byte[] rgba, int size) DiscMask(int r) => Make(2 * r, (x, y) => Coverage(r - Distance(x, y, r)));

    public static (byte[] rgba, int size) RingMask(int r, int t) => Make(2 * r, (x, y) =>
    {
        var d = Distance(x, y, r);
        return Coverage(r - d) - Coverage(r - t - d);
    });

    public static (byte[] rgba, int size) ShadowMask(int r, int s)
    {
        int k = r + s;
        return Make(2 * k + 1, (x, y) =>
        {
            float dx = x + 0.5f - (k + 0.5f), dy = y + 0.5f - (k + 0.5f);
            var d = MathF.Sqrt(dx * dx + dy * dy);
            var t = Math.Clamp((k - d) / MathF.Max(1, s), 0f, 1f);
            return t * t * (3f - 2f * t);
        });
    }

    private Texture2D Get((int, int, int) key, Func<(byte[] rgba, int size)> make)
    {
        if (!_cache.TryGetValue(key, out var tex))
        {
            var (rgba, size) = make();
            tex = new Texture2D(device, size, size);
            tex.SetData(rgba);
            _cache[key] = tex;
        }
        return tex;
    }

    private static (byte[] rgba, int size) Make(int size, Func<int, int, float> alpha)
    {
        size = Math.Max(1, size);
        var data = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // White premultiplied by coverage, as the alpha blend state wants it.
                var a = (byte)MathF.Round(Math.Clamp(alpha(x, y), 0f, 1f) * 255f);
                data.AsSpan((y * size + x) * 4, 4).Fill(a);
            }
        return (data, size);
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
