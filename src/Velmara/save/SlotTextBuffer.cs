namespace Velmara.Save;

/// <summary>
/// One game's buffer for the whole text of the slot files it reads (a load, the slot list, the check
/// before an autosave): most of a megabyte of characters, made at the first read and reused by every
/// read after it, so repeated loads make no new large arrays. A second read while one is running gets
/// a buffer of its own that is not kept.
/// </summary>
public sealed class SlotTextBuffer
{
    /// <summary>A buffer grown by one unusually large file is not kept for the life of the game.</summary>
    public const int LargestKept = 4 * 1024 * 1024;

    private char[]? _kept;

    /// <summary>A buffer of at least <paramref name="size"/> characters: the kept one when it is free and large enough.</summary>
    public char[] Take(int size)
    {
        var chars = Interlocked.Exchange(ref _kept, null);
        if (chars is not null && chars.Length >= size) return chars;
        // Room for the file to grow a little before the next read needs a larger one.
        return new char[Math.Max(size + size / 8, 4096)];
    }

    /// <summary>Hands a buffer back once its text is no longer read; the larger of it and the kept one stays.</summary>
    public void Give(char[] chars)
    {
        if (chars.Length > LargestKept) return;
        var kept = Volatile.Read(ref _kept);
        if (kept is null || kept.Length < chars.Length) Interlocked.CompareExchange(ref _kept, chars, kept);
    }
}
