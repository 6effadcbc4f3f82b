using FontStashSharp;
using Velmara.Widgets;

namespace Velmara.Desktop;

/// <summary>
/// The bundled font: glyphs rasterised on first use at the size they are drawn, or ahead of it on the
/// glyph threads (<see cref="Prepare"/>).
/// </summary>
public sealed class FontStore : ITextMeasurer, IDisposable
{
    // FontStashSharp sizes are ascent + descent in pixels; an em of E needs about E × 1.448.
    private const float EmToFontSize = 1.448f;
    private const int MaxRemembered = 2048;
    private const int AtlasSize = 2048;
    // Widths are measured at this em size and scaled.
    private const float ReferenceSize = 40f;
    private readonly FontSystem _system;
    private readonly GlyphPreparer _glyphs;
    // Widths at the reference size by text: line breaking measures the same pieces again and again.
    private readonly Dictionary<string, float> _widths = new(StringComparer.Ordinal);

    public FontStore(string fontPath)
    {
        // One copy of the file for the font and the glyph threads (the rasteriser only reads it).
        var file = ReadKept(fontPath);
        _glyphs = new GlyphPreparer(() => file);
        // Large atlases keep the glyphs of one size together, so a line of text is drawn from one texture.
        _system = new FontSystem(new FontSystemSettings
        {
            FontResolutionFactor = 1f, KernelWidth = 0, KernelHeight = 0, TextureWidth = AtlasSize, TextureHeight = AtlasSize,
            FontLoader = _glyphs,
        });
        _system.AddFont(file);
    }

    // The font's bytes stay as long as the game. Kept in the pinned heap they are not counted toward the
    // first collection of large objects, which they and the title's music (read beside them) would
    // otherwise set off in the middle of the first frame: a full collection of everything made so far.
    private static byte[] ReadKept(string path)
    {
        using var stream = File.OpenRead(path);
        var bytes = GC.AllocateUninitializedArray<byte>(checked((int)stream.Length), pinned: true);
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>The font for an em size in pixels (sizes are rounded to keep the glyph cache small).</summary>
    public DynamicSpriteFont Get(float emPixels) => _system.GetFont(FontSizeOf(emPixels));

    // FontStashSharp's size for an em size in pixels.
    private static float FontSizeOf(float emPixels) => MathF.Max(4f, MathF.Round(emPixels * EmToFontSize));

    /// <summary>
    /// Rasterises the characters at an em size in pixels on the glyph threads, so that drawing them later
    /// only uploads them; <paramref name="forMeasuring"/> readies the metrics that widths are measured with instead.
    /// </summary>
    public GlyphPreparer.Batch Prepare(string characters, float emPixels, bool forMeasuring = false) =>
        forMeasuring ? _glyphs.Prepare(characters, FontSizeOf(ReferenceSize), metricsOnly: true) : _glyphs.Prepare(characters, FontSizeOf(emPixels));

    /// <summary>Glyphs rasterised while drawing because none had been made ahead (for the benchmark).</summary>
    public int GlyphsRasterisedOnTheSpot => _glyphs.RasterisedOnTheSpot;

    /// <summary>Measures the text at the size widths are measured at (FontStashSharp makes the glyphs' metrics), without keeping its width.</summary>
    public void MeasureAhead(string text) => Get(ReferenceSize).MeasureString(text);

    /// <summary>How many atlas pages the glyphs fill so far (for the benchmark).</summary>
    public int AtlasPages => _system.Atlases.Count;

    /// <summary>The font's atlas pages so far (the renderer places its shapes in them too).</summary>
    internal IReadOnlyList<FontAtlas> Atlases => _system.Atlases;

    /// <summary>The page new glyphs go to, made now (with its texture) when no glyph has been drawn yet.</summary>
    internal FontAtlas CurrentAtlas(Microsoft.Xna.Framework.Graphics.GraphicsDevice device)
    {
        if (_system.CurrentAtlas is null)
            _system.SetFontAtlas(new FontAtlas(AtlasSize, AtlasSize, 256, NewPage(device)));
        var atlas = _system.CurrentAtlas!;
        // The font makes a page's texture with its first glyph; a shape may come first.
        atlas.Texture ??= NewPage(device);
        return atlas;
    }

    private static Microsoft.Xna.Framework.Graphics.Texture2D NewPage(Microsoft.Xna.Framework.Graphics.GraphicsDevice device) =>
        new(device, AtlasSize, AtlasSize, false, Microsoft.Xna.Framework.Graphics.SurfaceFormat.Color);

    public float MeasureWidth(string text, float size)
    {
        if (string.IsNullOrEmpty(text)) return 0;
        // Measure at a fixed reference so widths do not jitter with rounding, then scale.
        if (!_widths.TryGetValue(text, out float width))
        {
            // A long game shows ever new numbers; the table starts afresh rather than growing for ever.
            if (_widths.Count >= MaxRemembered) _widths.Clear();
            width = Get(ReferenceSize).MeasureString(text).X;
            _widths[text] = width;
        }
        return width * (size / ReferenceSize);
    }

    public float LineHeight(float size) => size * EmToFontSize;

    public void Dispose() => _glyphs.Dispose();
}
