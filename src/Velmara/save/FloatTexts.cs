using System.Buffers.Binary;

namespace Velmara.Save;

/// <summary>
/// The texts of floats a game's saves wrote before, by their bits. Finding the shortest text that reads
/// back to the same float takes far longer than writing any other value, and most floats of a file (the
/// staff's abilities, the stocks' price histories) are the same from one save to the next. A fixed table,
/// each float in one place picked by its bits: a float met there is copied, any other is formatted
/// again and takes the place. Used on one thread at a time (the saves are built on the main thread).
/// </summary>
public sealed class FloatTexts
{
    private const int Bits = 14;
    private const int MaxText = 16;
    private readonly int[] _keys = new int[1 << Bits];
    private readonly ulong[] _low = new ulong[1 << Bits];
    private readonly ulong[] _high = new ulong[1 << Bits];
    // 0 marks a free place: every float's text has at least one character.
    private readonly byte[] _length = new byte[1 << Bits];

    private static int Place(int bits) => (int)((uint)(bits * -1640531535) >> (32 - Bits));

    /// <summary>
    /// Writes the known text of the float into <paramref name="to"/> (which has room for 16 bytes) and
    /// returns its length, or 0 when the float is not known.
    /// </summary>
    public int TryCopy(int bits, Span<byte> to)
    {
        int at = Place(bits);
        int n = _length[at];
        if (n == 0 || _keys[at] != bits) return 0;
        BinaryPrimitives.WriteUInt64LittleEndian(to, _low[at]);
        BinaryPrimitives.WriteUInt64LittleEndian(to[8..], _high[at]);
        return n;
    }

    /// <summary>Keeps the text written for a float (a text longer than 16 bytes is not kept).</summary>
    public void Remember(int bits, ReadOnlySpan<byte> text)
    {
        if (text.Length is 0 or > MaxText) return;
        Span<byte> room = stackalloc byte[MaxText];
        room.Clear();
        text.CopyTo(room);
        int at = Place(bits);
        _keys[at] = bits;
        _low[at] = BinaryPrimitives.ReadUInt64LittleEndian(room);
        _high[at] = BinaryPrimitives.ReadUInt64LittleEndian(room[8..]);
        _length[at] = (byte)text.Length;
    }
}
