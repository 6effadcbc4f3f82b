using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Velmara.Desktop;

/// <summary>
/// Rasters packed side by side into a few large textures, in shelves. Pictures drawn one after another
/// then share a texture, and so do the plain rectangles (through a white block on the first page): the
/// sprite batch draws them in one go instead of a draw call per picture.
/// </summary>
public sealed class PictureAtlas : IDisposable
{
    public const int PageSize = 2048;
    private const int Pad = 2, MaxPages = 4;
    private readonly GraphicsDevice _device;
    private readonly List<Page> _pages = new();
    private Texture2D? _lone;

    public PictureAtlas(GraphicsDevice device)
    {
        _device = device;
    }

    /// <summary>A white block of the first page, for plain rectangles in the same batch as the pictures.</summary>
    public PictureRegion White => _pages.Count == 0 ? new(Lone(), new Rectangle(2, 2, 4, 4)) : new(_pages[0].Texture, new Rectangle(2, 2, 4, 4));

    // Making a page costs a frame's worth of time on a software GL; the first one waits for the first
    // raster, and until then plain rectangles are drawn from a small white texture of their own, made
    // when first asked for (even a small texture is a few milliseconds of the first frame).
    private Texture2D Lone()
    {
        if (_lone is null)
        {
            _lone = new Texture2D(_device, 8, 8, false, SurfaceFormat.Color);
            _lone.SetData(WhiteBlock());
        }
        return _lone;
    }

    /// <summary>How many pages are in use.</summary>
    public int Pages => _pages.Count;

    /// <summary>Places a square raster; null when every page is full (the caller starts the atlas again).</summary>
    public PictureRegion? Add(byte[] rgba, int size)
    {
        if (size + 2 * Pad > PageSize) return null;
        if (_pages.Count == 0) AddPage();
        foreach (var page in _pages)
            if (page.TryPlace(size + 2 * Pad, out var at)) return Upload(page, at, rgba, size);
        if (_pages.Count >= MaxPages) return null;
        var fresh = AddPage();
        return fresh.TryPlace(size + 2 * Pad, out var spot) ? Upload(fresh, spot, rgba, size) : null;
    }

    /// <summary>Forgets every raster (after a resize filled the pages with sizes no longer drawn), keeping one empty page.</summary>
    public void Clear()
    {
        foreach (var p in _pages) p.Texture.Dispose();
        _pages.Clear();
        AddPage();
    }

    private PictureRegion Upload(Page page, Point at, byte[] rgba, int size)
    {
        var rect = new Rectangle(at.X + Pad, at.Y + Pad, size, size);
        page.Texture.SetData(0, rect, rgba, 0, size * size * 4);
        PageVersions.Bump(page.Texture);
        return new PictureRegion(page.Texture, rect);
    }

    private Page AddPage()
    {
        var page = new Page(new Texture2D(_device, PageSize, PageSize, false, SurfaceFormat.Color));
        if (_pages.Count == 0)
        {
            // The white block (with a margin, so linear sampling at its edge stays white).
            var white = WhiteBlock();
            page.Texture.SetData(0, new Rectangle(0, 0, 8, 8), white, 0, white.Length);
            page.Reserve(8);
        }
        _pages.Add(page);
        return page;
    }

    private static byte[] WhiteBlock()
    {
        var white = new byte[8 * 8 * 4];
        Array.Fill(white, (byte)255);
        return white;
    }

    public void Dispose()
    {
        foreach (var p in _pages) p.Texture.Dispose();
        _pages.Clear();
        _lone?.Dispose();
    }

    // Shelves from the top: a raster goes on the first shelf tall enough with room left, else on a new shelf.
    private sealed class Page(Texture2D texture)
    {
        private readonly List<(int y, int height, int used)> _shelves = new();
        private int _top;

        public Texture2D Texture { get; } = texture;

        public void Reserve(int height) => _top = height;

        public bool TryPlace(int size, out Point at)
        {
            for (int i = 0; i < _shelves.Count; i++)
            {
                var (y, h, used) = _shelves[i];
                // A shelf takes rasters up to its height, and not much smaller ones, so little is wasted.
                if (size <= h && size * 4 >= h * 3 && used + size <= PageSize)
                {
                    _shelves[i] = (y, h, used + size);
                    at = new Point(used, y);
                    return true;
                }
            }
            if (_top + size > PageSize)
            {
                at = default;
                return false;
            }
            _shelves.Add((_top, size, size));
            at = new Point(0, _top);
            _top += size;
            return true;
        }
    }
}
