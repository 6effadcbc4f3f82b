using System.Globalization;
using System.Numerics;
using System.Text;

namespace Velmara.Save;

/// <summary>
/// The UTF-8 bytes of a saved file, written in one pass: every element appends its text here instead
/// of returning a string that the element above copies again. The data manager keeps its writers and
/// reuses their buffers, so a save allocates next to nothing.
/// </summary>
public sealed class SlotWriter
{
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;
    private byte[] _buffer;
    private int _length;

    private readonly FloatTexts? _floats;

    /// <summary>A writer; one of a game's saves shares the game's float texts with its others.</summary>
    public SlotWriter(int capacity = 4096, FloatTexts? floats = null)
    {
        _buffer = new byte[Math.Max(capacity, 64)];
        _floats = floats;
    }

    /// <summary>The bytes written so far.</summary>
    public ReadOnlySpan<byte> Written => _buffer.AsSpan(0, _length);

    public int Length => _length;

    /// <summary>The bytes written so far, for a writer on another thread (valid until the next <see cref="Clear"/>).</summary>
    public ReadOnlyMemory<byte> WrittenMemory => _buffer.AsMemory(0, _length);

    /// <summary>The size of the buffer, which grows with the largest file written into it.</summary>
    public int Capacity => _buffer.Length;

    /// <summary>Empties the writer, keeping its buffer for the next file; people are written in place again.</summary>
    public void Clear()
    {
        _length = 0;
        _people?.Clear();
        _peopleLeftOut = false;
    }

    // The people left out of this writer's bytes, each with the place its element belongs at.
    private List<(int At, PersonRecord Person)>? _people;
    private bool _peopleLeftOut;

    /// <summary>
    /// From now until <see cref="Clear"/>, a person's element is not written: the person's values are
    /// kept with its place, for <see cref="WriteWhole"/> to write later (on another thread).
    /// </summary>
    public void LeavePeopleOut()
    {
        (_people ??= new List<(int, PersonRecord)>()).Clear();
        _peopleLeftOut = true;
    }

    /// <summary>Room for the values of <paramref name="count"/> people left out, made now rather than grown by the first save.</summary>
    public void ReservePeople(int count) => (_people ??= new List<(int, PersonRecord)>(count)).EnsureCapacity(count);

    /// <summary>A person's <c>pe</c> element, or, while people are left out, its values and place.</summary>
    public SlotWriter Person(PeopleInfo p)
    {
        var record = PersonRecord.Of(p);
        if (_peopleLeftOut) _people!.Add((_length, record));
        else record.WriteTo(this);
        return this;
    }

    /// <summary>The whole file into <paramref name="target"/> (emptied first): these bytes with the people left out written in their places.</summary>
    public void WriteWhole(SlotWriter target)
    {
        target.Clear();
        int from = 0;
        if (_people is not null)
            foreach (var (at, person) in _people)
            {
                target.Raw(_buffer.AsSpan(from, at - from));
                person.WriteTo(target);
                from = at;
            }
        target.Raw(_buffer.AsSpan(from, _length - from));
    }

    /// <summary>A copy of the bytes written: the finished file.</summary>
    public byte[] ToArray() => Written.ToArray();

    /// <summary>The bytes written, as text.</summary>
    public override string ToString() => Encoding.UTF8.GetString(Written);

    /// <summary>The text one element writes (for the element formats and their tests).</summary>
    public static string Text(Action<SlotWriter> write)
    {
        var w = new SlotWriter(256);
        write(w);
        return w.ToString();
    }

    /// <summary>Text as it stands: markup and values that need no escaping.</summary>
    public SlotWriter Raw(string text)
    {
        Ensure(Encoding.UTF8.GetMaxByteCount(text.Length));
        _length += Encoding.UTF8.GetBytes(text, _buffer.AsSpan(_length));
        return this;
    }

    /// <summary>Markup as UTF-8 bytes (the formats' fixed texts, written as u8 literals).</summary>
    public SlotWriter Raw(ReadOnlySpan<byte> utf8)
    {
        Ensure(utf8.Length);
        utf8.CopyTo(_buffer.AsSpan(_length));
        _length += utf8.Length;
        return this;
    }

    /// <summary>One character of markup (ASCII).</summary>
    public SlotWriter Raw(char c)
    {
        Ensure(1);
        _buffer[_length++] = (byte)c;
        return this;
    }

    public SlotWriter Int(long value)
    {
        Ensure(20);
        _length += IntInto(_buffer.AsSpan(_length), value);
        return this;
    }

    /// <summary>Room for at least <paramref name="size"/> bytes at the end, written in place; <see cref="Advance"/> keeps them.</summary>
    public Span<byte> Room(int size)
    {
        Ensure(size);
        return _buffer.AsSpan(_length);
    }

    /// <summary>Keeps <paramref name="count"/> bytes written into the <see cref="Room"/>.</summary>
    public void Advance(int count) => _length += count;

    /// <summary>A whole number into <paramref name="to"/> (room for 20 bytes), as <see cref="Int"/> writes it; returns its length.</summary>
    public static int IntInto(Span<byte> to, long value)
    {
        if ((ulong)value < 10)
        {
            to[0] = (byte)('0' + value);
            return 1;
        }
        if ((ulong)value < 100)
        {
            to[0] = (byte)('0' + value / 10);
            to[1] = (byte)('0' + value % 10);
            return 2;
        }
        value.TryFormat(to, out int n, default, Inv);
        return n;
    }

    /// <summary>Money, which has no size limit (written a few times a file, so its text may be made).</summary>
    public SlotWriter Big(BigInteger value) => Raw(value.ToString(Inv));

    /// <summary>A flag as 1 or 0.</summary>
    public SlotWriter Flag(bool b) => Raw(b ? '1' : '0');

    /// <summary>A 32-bit float in plain decimal text, the shortest that reads back to the same float.</summary>
    public SlotWriter Float(float f)
    {
        int bits = BitConverter.SingleToInt32Bits(f);
        Ensure(64);
        int known = _floats?.TryCopy(bits, _buffer.AsSpan(_length)) ?? 0;
        if (known > 0)
        {
            _length += known;
            return this;
        }
        int start = _length;
        f.TryFormat(_buffer.AsSpan(_length, 64), out int n, default, Inv);
        var written = _buffer.AsSpan(_length, n);
        if (written.IndexOf((byte)'E') < 0) _length += n;
        // Very small and very large values come out in exponent form, which the file formats do not use.
        else Raw(XmlText.PlainDecimal(Encoding.ASCII.GetString(written)));
        _floats?.Remember(bits, _buffer.AsSpan(start, _length - start));
        return this;
    }

    /// <summary>An attribute value with the XML escapes (see <see cref="XmlText.Escape"/>).</summary>
    public SlotWriter Escaped(string? text)
    {
        if (string.IsNullOrEmpty(text)) return this;
        if (!XmlText.NeedsEscape(text)) return Raw(text);
        return Raw(XmlText.Escape(text));
    }

    private void Ensure(int more)
    {
        if (_length + more <= _buffer.Length) return;
        Array.Resize(ref _buffer, Math.Max(_buffer.Length * 2, _length + more));
    }
}
