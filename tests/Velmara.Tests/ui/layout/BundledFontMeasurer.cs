/*
 * Loads the font once, when Instance is first needed, into a map from code point to glyph and an
 * array of advances; a missing folder, file or table therefore fails there. MeasureWidth only
 * looks up and adds these, with no kerning, and scales the sum from font units to the asked size.
 */
using System.Buffers.Binary;
using Velmara.Widgets;

namespace Velmara.Tests.UI.Layout;

/// <summary>
/// Measures text with the advance widths of the bundled font itself (its cmap and hmtx tables), the
/// widths the window's text renderer sets, so a layout that fits here fits on screen.
/// </summary>
internal sealed class BundledFontMeasurer : ITextMeasurer
{
    public static readonly BundledFontMeasurer Instance = new(FontPath());

    private readonly Dictionary<int, int> _glyphOf = [];
    private readonly ushort[] _advances;
    private readonly float _unitsPerEm;

    private BundledFontMeasurer(string path)
    {
        var d = File.ReadAllBytes(path);
        int head = Table(d, "head"), hhea = Table(d, "hhea"), hmtx = Table(d, "hmtx"), cmap = Table(d, "cmap");
        _unitsPerEm = U16(d, head + 18);
        // Count of full hmtx records; each takes four bytes, and its first two are the advance.
        int metrics = U16(d, hhea + 34);
        _advances = new ushort[metrics];
        for (int i = 0; i < metrics; i++) _advances[i] = (ushort)U16(d, hmtx + 4 * i);
        ReadCmap(d, cmap);
    }

    public float MeasureWidth(string text, float size)
    {
        float units = 0;
        for (int i = 0; i < text.Length; i++)
        {
            // The i++ steps over the second half of a surrogate pair, so the pair counts once.
            int cp = char.IsSurrogatePair(text, i) ? char.ConvertToUtf32(text, i++) : text[i];
            _glyphOf.TryGetValue(cp, out var glyph);
            // An unmapped code point falls to glyph 0, and glyphs past the last record share its
            // advance.
            units += _advances[Math.Min(glyph, _advances.Length - 1)];
        }
        // An advance of 500 in a 1000-unit em at size 20 gives 10.
        return units / _unitsPerEm * size;
    }

    // The line box the window uses: ascent plus descent of the font, 1.448 em.
    public float LineHeight(float size) => size * 1.448f;

    private void ReadCmap(byte[] d, int cmap)
    {
        int subtables = U16(d, cmap + 2);
        for (int s = 0; s < subtables; s++)
        {
            int platform = U16(d, cmap + 4 + 8 * s);
            int o = cmap + (int)U32(d, cmap + 8 + 8 * s);
            // Takes only format 4 tables of the Unicode (0) and Windows (3) platforms; these hold
            // 16-bit codes, so characters above U+FFFF measure as glyph 0.
            if ((platform != 0 && platform != 3) || U16(d, o) != 4) continue;
            int segX2 = U16(d, o + 6);
            int ends = o + 14, starts = ends + segX2 + 2, deltas = starts + segX2, ranges = deltas + segX2;
            for (int i = 0; i < segX2 / 2; i++)
            {
                int end = U16(d, ends + 2 * i), start = U16(d, starts + 2 * i), rangeOffset = U16(d, ranges + 2 * i);
                short delta = (short)U16(d, deltas + 2 * i);
                for (int c = start; c <= end && c != 0xFFFF; c++)
                {
                    // With no range offset, delta alone gives the glyph: code 65 with delta -29 is
                    // glyph 36. Otherwise the offset counts from its own place in the ranges
                    // array.
                    int glyph = rangeOffset == 0 ? (c + delta) & 0xFFFF : U16(d, ranges + 2 * i + rangeOffset + 2 * (c - start));
                    if (rangeOffset != 0 && glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                    if (glyph != 0) _glyphOf[c] = glyph;
                }
            }
        }
    }

    private static int Table(byte[] d, string tag)
    {
        int n = U16(d, 4);
        for (int i = 0; i < n; i++)
        {
            int rec = 12 + 16 * i;
            if (d[rec] == tag[0] && d[rec + 1] == tag[1] && d[rec + 2] == tag[2] && d[rec + 3] == tag[3]) return (int)U32(d, rec + 8);
        }
        throw new InvalidDataException("the font has no " + tag + " table");
    }

    private static string FontPath()
    {
        var dir = AppContext.BaseDirectory;
        while (dir is not null && !File.Exists(Path.Combine(dir, "Velmara.sln"))) dir = Path.GetDirectoryName(dir);
        // GetDirectoryName gives null above the root, so a run outside the repository ends in the
        // exception.
        return Path.Combine(dir ?? throw new DirectoryNotFoundException("repository root"), "assets", "fonts", "VelmaraSans.otf");
    }

    private static int U16(byte[] d, int at) => BinaryPrimitives.ReadUInt16BigEndian(d.AsSpan(at));

    private static uint U32(byte[] d, int at) => BinaryPrimitives.ReadUInt32BigEndian(d.AsSpan(at));
}
