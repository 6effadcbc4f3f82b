using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Velmara.Desktop;

/// <summary>
/// The white block and the rounded-box masks, placed in the font's own atlas pages beside the glyphs:
/// rectangles, rounded boxes, shadows, chart triangles and text then share one texture, and the batch
/// runs on between a label and its panel instead of handing a draw to GL at every change. A mask is
/// placed in the page the batch is drawing from when it has room, else in the page glyphs go to now;
/// when the font has no room at all, the mask gets a texture of its own.
/// </summary>
internal sealed class ShapeAtlas(GraphicsDevice device, FontStore fonts) : IDisposable
{
    private const int WhiteSize = 8;
    private readonly Dictionary<Texture2D, Page> _pages = [];
    private readonly ShapeTextures _own = new(device);
    private Page? _current;

    /// <summary>A white block, from the page of <paramref name="preferred"/> where it can be.</summary>
    public PictureRegion White(Texture2D? preferred)
    {
        var page = PageFor(preferred);
        if (page.White is { } known) return known;
        var white = new byte[WhiteSize * WhiteSize * 4];
        Array.Fill(white, (byte)255);
        // Its middle only: linear sampling at the edge of the part drawn stays white.
        PictureRegion region = Place(page, WhiteSize, white, out var at) ? new(page.Texture, new Rectangle(at.X + 2, at.Y + 2, 4, 4))
            : page != Home() ? White(null) : new(_own.White(WhiteSize), new Rectangle(2, 2, 4, 4));
        page.White = region;
        return region;
    }

    /// <summary>A disc of radius r pixels in a 2r square (see <see cref="ShapeTextures.Disc"/>).</summary>
    public PictureRegion Disc(Texture2D? preferred, int r) => Mask(preferred, (0, r, 0));

    /// <summary>A ring of outer radius r and thickness t pixels (see <see cref="ShapeTextures.Ring"/>).</summary>
    public PictureRegion Ring(Texture2D? preferred, int r, int t) => Mask(preferred, (1, r, t));

    /// <summary>A soft shadow mask (see <see cref="ShapeTextures.Shadow"/>).</summary>
    public PictureRegion Shadow(Texture2D? preferred, int r, int s) => Mask(preferred, (2, r, s));

    // Found without allocating: this runs for every rounded box of every frame.
    private PictureRegion Mask(Texture2D? preferred, (int kind, int a, int b) key)
    {
        var page = PageFor(preferred);
        if (page.Masks.TryGetValue(key, out var found)) return found;
        var home = Home();
        if (page != home && home.Masks.TryGetValue(key, out found)) return found;
        var (rgba, size) = key.kind switch
        {
            0 => ShapeTextures.DiscMask(key.a),
            1 => ShapeTextures.RingMask(key.a, key.b),
            _ => ShapeTextures.ShadowMask(key.a, key.b),
        };
        foreach (var p in page == home ? [page] : new[] { page, home })
            if (Place(p, size, rgba, out var at))
                return p.Masks[key] = new PictureRegion(p.Texture, new Rectangle(at.X, at.Y, size, size));
        var own = key.kind switch { 0 => _own.Disc(key.a), 1 => _own.Ring(key.a, key.b), _ => _own.Shadow(key.a, key.b) };
        return home.Masks[key] = PictureRegion.Whole(own);
    }

    // The page of the preferred texture when it is one of the font's, else the page glyphs go to now.
    private Page PageFor(Texture2D? preferred)
    {
        if (preferred is not null && _pages.TryGetValue(preferred, out var known)) return known;
        if (preferred is not null)
            foreach (var atlas in fonts.Atlases)
                if (atlas.Texture == preferred) return _pages[preferred] = new Page(atlas, preferred);
        return Home();
    }

    private Page Home()
    {
        var atlas = fonts.CurrentAtlas(device);
        if (_current?.Atlas == atlas) return _current;
        if (!_pages.TryGetValue(atlas.Texture, out var page)) _pages[atlas.Texture] = page = new Page(atlas, atlas.Texture);
        return _current = page;
    }

    // A square raster with a one-pixel margin, so the glyphs beside it never touch it.
    private static bool Place(Page page, int size, byte[] rgba, out Point at)
    {
        int x = 0, y = 0;
        if (!page.Atlas.AddRect(size + 2, size + 2, ref x, ref y))
        {
            at = default;
            return false;
        }
        at = new Point(x + 1, y + 1);
        page.Texture.SetData(0, new Rectangle(at.X, at.Y, size, size), rgba, 0, rgba.Length);
        PageVersions.Bump(page.Texture);
        return true;
    }

    public void Dispose() => _own.Dispose();

    private sealed class Page(FontAtlas atlas, Texture2D texture)
    {
        public FontAtlas Atlas { get; } = atlas;
        public Texture2D Texture { get; } = texture;
        public PictureRegion? White { get; set; }
        public Dictionary<(int, int, int), PictureRegion> Masks { get; } = [];
    }
}
