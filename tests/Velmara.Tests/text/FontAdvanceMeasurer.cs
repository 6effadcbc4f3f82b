/*
 * Parses an OpenType font file just far enough to know how wide each character is, and serves
 * those widths to the labels' overflow checks. The constructor finds the tables, reads the advance
 * widths and then fills the character map; MeasureWidth afterwards only looks things up. Bundled
 * builds one instance on first use and shares it.
 */
using System.Buffers.Binary;
using Velmara.Widgets;

namespace Velmara.Tests.Text;

/// <summary>
/// Measures text with the bundled font's own advance widths (cmap, hmtx), the way the window sets
/// it: the font carries no kerning, so a line's width is the sum of its glyphs' advances.
/// </summary>
internal sealed class FontAdvanceMeasurer : ITextMeasurer
{
    private static FontAdvanceMeasurer? s_bundled;
    private readonly Dictionary<int, int> _glyphOf = new();
    private readonly ushort[] _advances;
    private readonly float _unitsPerEm;

    private FontAdvanceMeasurer(byte[] font)
    {
        var tables = Tables(font);
        // Widths are stored in font units, and this value says how many make one em. With 1000
        // units per em, an advance of 500 at size 20 is 10 wide.
        _unitsPerEm = U16(font, tables["head"] + 18);
        int metrics = U16(font, tables["hhea"] + 34);
        _advances = new ushort[metrics];
        // Each record is four bytes, the advance followed by a side bearing that is not needed
        // here.
        for (int i = 0; i < metrics; i++) _advances[i] = (ushort)U16(font, tables["hmtx"] + 4 * i);
        ReadCmap(font, tables["cmap"]);
    }

    /// <summary>The game's font, read once.</summary>
    public static FontAdvanceMeasurer Bundled => s_bundled ??= new FontAdvanceMeasurer(File.ReadAllBytes(FontPath()));

    public float MeasureWidth(string text, float size)
    {
        float units = 0;
        for (int i = 0; i < text.Length; i++)
        {
            // A surrogate pair is one character, so the second half is skipped by the extra i++.
            // Characters missing from the map are measured as glyph 0.
            int cp = char.IsSurrogatePair(text, i) ? char.ConvertToUtf32(text, i++) : text[i];
            int glyph = _glyphOf.TryGetValue(cp, out var g) ? g : 0;
            // A font may leave out repeated widths at the end, in which case later glyphs share
            // the last advance listed.
            units += _advances[Math.Min(glyph, _advances.Length - 1)];
        }
        return units / _unitsPerEm * size;
    }

    // The same line height the window uses for the font.
    public float LineHeight(float size) => size * 1.448f;

    /// <summary>
    /// The directory starts after a 12-byte header and has 16 bytes per table: the tag first, the
    /// table's offset at byte 8.
    /// </summary>
    private static Dictionary<string, int> Tables(byte[] d)
    {
        var result = new Dictionary<string, int>();
        int count = U16(d, 4);
        for (int i = 0; i < count; i++)
        {
            int rec = 12 + 16 * i;
            result[System.Text.Encoding.ASCII.GetString(d, rec, 4)] = (int)U32(d, rec + 8);
        }
        return result;
    }

    private void ReadCmap(byte[] d, int cmap)
    {
        int subtables = U16(d, cmap + 2);
        for (int i = 0; i < subtables; i++)
        {
            int platform = U16(d, cmap + 4 + 8 * i);
            int o = cmap + (int)U32(d, cmap + 4 + 8 * i + 4);
            // Only format 4 subtables are read, which hold 16-bit codes, so characters above
            // U+FFFF stay out of the map.
            if ((platform != 0 && platform != 3) || U16(d, o) != 4) continue;
            int segX2 = U16(d, o + 6);
            // Four parallel arrays follow each other, with two padding bytes after the end codes.
            int ends = o + 14, starts = ends + segX2 + 2, deltas = starts + segX2, ranges = deltas + segX2;
            for (int s = 0; s < segX2 / 2; s++)
            {
                int end = U16(d, ends + 2 * s), start = U16(d, starts + 2 * s);
                short delta = (short)U16(d, deltas + 2 * s);
                int rangeOffset = U16(d, ranges + 2 * s);
                // The last segment ends at 0xFFFF as a closing mark, not a character.
                for (int c = start; c <= end && c != 0xFFFF; c++)
                {
                    // A nonzero offset counts from its own place in the array. Glyph 0 means
                    // missing and gets no delta, and sums wrap at 65536.
                    int glyph = rangeOffset == 0 ? (c + delta) & 0xFFFF : U16(d, ranges + 2 * s + rangeOffset + 2 * (c - start));
                    if (rangeOffset != 0 && glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                    // The first subtable to map a character wins.
                    if (glyph != 0) _glyphOf.TryAdd(c, glyph);
                }
            }
        }
    }

    private static string FontPath()
    {
        var dir = AppContext.BaseDirectory;
        while (dir is not null && !File.Exists(Path.Combine(dir, "Velmara.sln"))) dir = Path.GetDirectoryName(dir);
        return Path.Combine(dir ?? throw new DirectoryNotFoundException("repository root"), "assets", "fonts", "VelmaraSans.otf");
    }

    private static int U16(byte[] d, int at) => BinaryPrimitives.ReadUInt16BigEndian(d.AsSpan(at));

    private static uint U32(byte[] d, int at) => BinaryPrimitives.ReadUInt32BigEndian(d.AsSpan(at));
}
