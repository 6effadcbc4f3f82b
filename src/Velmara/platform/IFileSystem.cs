namespace Velmara.Platform;

/// <summary>
/// The few file operations the data folder is built on, by full path. The desktop uses the real
/// disk; tests put a disk in its place that fills up, refuses permission or loses the folder.
/// Every operation may throw <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/>.
/// </summary>
public interface IFileSystem
{
    bool FileExists(string path);

    void CreateDirectory(string path);

    string ReadAllText(string path);

    /// <summary>The file as text to read through (UTF-8 unless a byte-order mark says otherwise), as <see cref="ReadAllText"/> reads it.</summary>
    TextReader OpenText(string path) => new StringReader(ReadAllText(path));

    /// <summary>Creates or truncates a file for writing.</summary>
    Stream Create(string path);

    /// <summary>Opens a file for appending, creating it if needed.</summary>
    Stream Append(string path);

    void Delete(string path);

    /// <summary>Renames a file, replacing the target in one step if it exists.</summary>
    void Move(string from, string to);

    /// <summary>Opens a file that only this process may open until the stream is closed.</summary>
    Stream OpenExclusive(string path);
}
