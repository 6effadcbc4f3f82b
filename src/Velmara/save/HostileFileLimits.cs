using System.Xml;

namespace Velmara.Save;

/// <summary>
/// The bounds every file the game reads back must keep: slots, base info and achievements. They lie
/// far above anything the game writes (a late-game slot is about 0.8 MB and eight elements deep), so
/// only a damaged or hostile file meets them, and it is refused before it can stall the game.
/// </summary>
public static class HostileFileLimits
{
    /// <summary>The largest file read, in bytes (and the most characters a document may hold).</summary>
    public const long MaxFileBytes = 16L * 1024 * 1024;

    /// <summary>The deepest element nesting read; the root is depth 0.</summary>
    public const int MaxDepth = 32;

    /// <summary>
    /// The most elements a file may hold: ten times a late-game slot with thirteen full departments
    /// (about 5,700), and some forty times the staff of a hospital after two centuries of play.
    /// </summary>
    public const int MaxElements = 60_000;

    /// <summary>
    /// Every block of this many characters of a file holds a quote mark. Every value the game writes
    /// is short and quoted, and no element holds long text; a value or text of millions of characters
    /// would keep the parser busy long before any check could see it.
    /// </summary>
    public const int QuoteBlock = 32 * 1024;

    /// <summary>No document type (so no entities to expand), no outside references, a bounded size.</summary>
    public static XmlReaderSettings ReaderSettings() => new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        MaxCharactersInDocument = MaxFileBytes,
        MaxCharactersFromEntities = 1024,
        IgnoreComments = true,
        // The blank lines between elements are no part of any value.
        IgnoreWhitespace = true,
        IgnoreProcessingInstructions = true,
    };

    /// <summary>Checked at every element: its depth, and how many elements came before it.</summary>
    public static void CheckElement(int depth, int count)
    {
        if (depth > MaxDepth) throw new SaveFormatException("elements nested deeper than " + MaxDepth);
        if (count > MaxElements) throw new SaveFormatException("more than " + MaxElements + " elements");
    }

    /// <summary>The text of a file of the data folder, refused unread when it is larger than the limit.</summary>
    public static string ReadText(Platform.DataFolder data, string name)
    {
        long size = new FileInfo(data.PathOf(name)).Length;
        if (size > MaxFileBytes) throw new SaveFormatException(name + " holds " + size + " bytes, more than " + MaxFileBytes);
        var text = data.ReadAllText(name);
        CheckRuns(text);
        CheckMarkup(text);
        return text;
    }

    /// <summary>
    /// The text of a file of the data folder in a buffer of the game's <paramref name="buffer"/>, with the
    /// same refusals as <see cref="ReadText"/>: for the slots, which are large and read often.
    /// </summary>
    public static PooledText ReadPooled(Platform.DataFolder data, string name, SlotTextBuffer buffer)
    {
        long size = new FileInfo(data.PathOf(name)).Length;
        if (size > MaxFileBytes) throw new SaveFormatException(name + " holds " + size + " bytes, more than " + MaxFileBytes);
        PooledText text;
        using (var reader = data.OpenText(name)) text = PooledText.ReadAll(reader, (int)size + 1, MaxFileBytes, buffer);
        try
        {
            CheckRuns(text.Span);
            CheckMarkup(text.Span);
            return text;
        }
        catch
        {
            text.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Refuses a text with more tags than <see cref="MaxElements"/> elements can have (a start and an
    /// end tag each) before it is parsed: every "&lt;" of a well-formed file opens a tag or other markup.
    /// </summary>
    public static void CheckMarkup(ReadOnlySpan<char> text)
    {
        int tags = text.Count('<');
        if (tags > 2L * MaxElements) throw new SaveFormatException(tags + " tags, more than " + MaxElements + " elements can have");
    }

    /// <summary>
    /// Refuses a text with a block of <see cref="QuoteBlock"/> characters that holds no quote mark,
    /// so any stretch without one of twice that length is refused, and none shorter than a block is.
    /// </summary>
    public static void CheckRuns(ReadOnlySpan<char> text)
    {
        for (int at = 0; at + QuoteBlock <= text.Length; at += QuoteBlock)
            if (text.Slice(at, QuoteBlock).IndexOfAny('"', '\'') < 0)
                throw new SaveFormatException("characters " + at + " to " + (at + QuoteBlock) + " hold no quote mark");
    }
}
