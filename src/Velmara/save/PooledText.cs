namespace Velmara.Save;

/// <summary>
/// A file's whole text in the game's <see cref="SlotTextBuffer"/>: a late-game slot is most of a megabyte
/// of characters, and a load, the slot list and the check before an autosave read one, so the buffer is
/// reused rather than made as a new string each time. Dispose hands it back.
/// </summary>
public sealed class PooledText : IDisposable
{
    private readonly SlotTextBuffer _buffer;
    private char[]? _chars;

    private PooledText(SlotTextBuffer buffer, char[] chars, int length)
    {
        _buffer = buffer;
        _chars = chars;
        Length = length;
    }

    public int Length { get; }

    public ReadOnlySpan<char> Span => (_chars ?? throw new ObjectDisposedException(nameof(PooledText))).AsSpan(0, Length);

    /// <summary>A reader of the text (valid until this is disposed).</summary>
    public TextReader Reader() => new CharsReader(_chars ?? throw new ObjectDisposedException(nameof(PooledText)), Length);

    /// <summary>Reads a reader to its end into a buffer of <paramref name="buffer"/>; more than <paramref name="limit"/> characters are refused.</summary>
    public static PooledText ReadAll(TextReader reader, int expected, long limit, SlotTextBuffer buffer)
    {
        var chars = buffer.Take(Math.Max(expected, 16));
        int n = 0;
        try
        {
            while (true)
            {
                if (n == chars.Length)
                {
                    if (n > limit) throw new SaveFormatException("more than " + limit + " characters");
                    // Larger than its size said (the file grew while it was read): a buffer twice as large.
                    var larger = new char[n * 2];
                    chars.AsSpan(0, n).CopyTo(larger);
                    chars = larger;
                }
                int got = reader.Read(chars, n, chars.Length - n);
                if (got == 0) break;
                n += got;
            }
            if (n > limit) throw new SaveFormatException("more than " + limit + " characters");
            return new PooledText(buffer, chars, n);
        }
        catch
        {
            buffer.Give(chars);
            throw;
        }
    }

    public void Dispose()
    {
        if (_chars is { } chars) _buffer.Give(chars);
        _chars = null;
    }

    // The text as the XML reader takes it in, without a string of the whole of it.
    private sealed class CharsReader(char[] chars, int length) : TextReader
    {
        private int _at;

        public override int Peek() => _at < length ? chars[_at] : -1;

        public override int Read() => _at < length ? chars[_at++] : -1;

        public override int Read(char[] buffer, int index, int count) => Read(buffer.AsSpan(index, count));

        public override int Read(Span<char> buffer)
        {
            int n = Math.Min(buffer.Length, length - _at);
            chars.AsSpan(_at, n).CopyTo(buffer);
            _at += n;
            return n;
        }
    }
}
