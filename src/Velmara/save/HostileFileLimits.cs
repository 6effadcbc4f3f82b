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

    /// <summary>No document type (so no entities to expand), no outside references, a bounded size.</summary>
    public static XmlReaderSettings ReaderSettings() => new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        MaxCharactersInDocument = MaxFileBytes,
        MaxCharactersFromEntities = 1024,
        IgnoreComments = true,
        IgnoreProcessingInstructions = true,
    };

    public static void CheckDepth(int depth)
    {
        if (depth > MaxDepth) throw new SaveFormatException("elements nested deeper than " + MaxDepth);
    }

    /// <summary>The text of a file of the data folder, refused unread when it is larger than the limit.</summary>
    public static string ReadText(Platform.DataFolder data, string name)
    {
        long size = new FileInfo(data.PathOf(name)).Length;
        if (size > MaxFileBytes) throw new SaveFormatException(name + " holds " + size + " bytes, more than " + MaxFileBytes);
        return data.ReadAllText(name);
    }
}
