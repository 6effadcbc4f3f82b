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
    // One place is one float: its bits, its text's length (0 for a free place, as every float's text
    // has a character) and the text's 16 bytes, side by side so a look-up touches one place in memory.
    private readonly Place[] _places = new Place[1 << Bits];

    private struct Place
    {
        public int Key;
        public int Length;
        public ulong Low;
        public ulong High;
    }

    private static int At(int bits) => (int)((uint)(bits * -1640531535) >> (32 - Bits));

    /// <summary>
    /// Writes the known text of the float into <paramref name="to"/> (which has room for 16 bytes) and
    /// returns its length, or 0 when the float is not known.
    /// </summary>
    public int TryCopy(int bits, Span<byte> to)
    {
        ref readonly var place = ref _places[At(bits)];
        if (place.Length == 0 || place.Key != bits) return 0;
        BinaryPrimitives.WriteUInt64LittleEndian(to, place.Low);
        BinaryPrimitives.WriteUInt64LittleEndian(to[8..], place.High);
        return place.Length;
    }

    /// <summary>Keeps the text written for a float (a text longer than 16 bytes is not kept).</summary>
    public void Remember(int bits, ReadOnlySpan<byte> text)
    {
        if (text.Length is 0 or > MaxText) return;
        Span<byte> room = stackalloc byte[MaxText];
        room.Clear();
        text.CopyTo(room);
        ref var place = ref _places[At(bits)];
        place.Key = bits;
        place.Length = text.Length;
        place.Low = BinaryPrimitives.ReadUInt64LittleEndian(room);
        place.High = BinaryPrimitives.ReadUInt64LittleEndian(room[8..]);
    }
}
