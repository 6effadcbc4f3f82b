/*
 * Parses just enough of a font file to list its mapped characters: it finds the cmap table in the
 * table directory, then merges the Unicode and Windows subtables (platforms 0 and 3) into one set.
 * Numbers are big-endian, and offsets inside cmap count from the start of that table.
 */
using System.Buffers.Binary;

namespace Velmara.Tests.Assets;

/// <summary>Reads the set of characters an OpenType font maps (cmap formats 4 and 12).</summary>
internal static class OpenTypeCmap
{
    public static HashSet<int> ReadCodePoints(string path)
    {
        var data = File.ReadAllBytes(path);
        int numTables = U16(data, 4);
        int cmap = -1;
        for (int i = 0; i < numTables; i++)
        {
            // Directory records start at byte 12 and take 16 bytes each: the tag comes first and
            // the table's offset at +8.
            int rec = 12 + 16 * i;
            if (data[rec] == 'c' && data[rec + 1] == 'm' && data[rec + 2] == 'a' && data[rec + 3] == 'p')
                cmap = (int)U32(data, rec + 8);
        }
        if (cmap < 0) throw new InvalidDataException("no cmap table");
        var points = new HashSet<int>();
        int subtables = U16(data, cmap + 2);
        for (int i = 0; i < subtables; i++)
        {
            int platform = U16(data, cmap + 4 + 8 * i);
            int offset = cmap + (int)U32(data, cmap + 4 + 8 * i + 4);
            if (platform != 0 && platform != 3) continue;
            int format = U16(data, offset);
            if (format == 4) ReadFormat4(data, offset, points);
            else if (format == 12) ReadFormat12(data, offset, points);
        }
        return points;
    }

    private static void ReadFormat4(byte[] d, int o, HashSet<int> points)
    {
        int segX2 = U16(d, o + 6);
        // The extra 2 skips the padding word between the end codes and the start codes.
        int ends = o + 14, starts = ends + segX2 + 2, deltas = starts + segX2, ranges = deltas + segX2;
        for (int s = 0; s < segX2 / 2; s++)
        {
            int end = U16(d, ends + 2 * s), start = U16(d, starts + 2 * s);
            short delta = (short)U16(d, deltas + 2 * s);
            int rangeOffset = U16(d, ranges + 2 * s);
            // 0xFFFF only closes the segment list and is not a character.
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The range offset counts from its own slot in the file, so that slot's
                    // position is part of the sum.
                    int at = ranges + 2 * s + rangeOffset + 2 * (c - start);
                    glyph = U16(d, at);
                    // Glyph 0 means unmapped, so delta must not turn it into a real glyph.
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0) points.Add(c);
            }
        }
    }

    private static void ReadFormat12(byte[] d, int o, HashSet<int> points)
    {
        long groups = U32(d, o + 12);
        for (long g = 0; g < groups; g++)
        {
            int at = o + 16 + (int)(12 * g);
            long start = U32(d, at), end = U32(d, at + 4);
            for (long c = start; c <= end; c++) points.Add((int)c);
        }
    }

    private static int U16(byte[] d, int at) => BinaryPrimitives.ReadUInt16BigEndian(d.AsSpan(at));

    private static uint U32(byte[] d, int at) => BinaryPrimitives.ReadUInt32BigEndian(d.AsSpan(at));
}
