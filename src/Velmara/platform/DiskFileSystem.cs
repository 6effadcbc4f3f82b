/*
 * Passes each operation straight to System.IO and keeps no state, so one shared instance is
 * enough. Exceptions are not caught here; they reach the caller.
 */
using System.Text;

namespace Velmara.Platform;

/// <summary>The real disk.</summary>
public sealed class DiskFileSystem : IFileSystem
{
    public static DiskFileSystem Instance { get; } = new();

    /// <summary>
    /// False for a directory, which lets DataFolder.Prepare detect a plain file sitting at the
    /// folder's path.
    /// </summary>
    public bool FileExists(string path) => File.Exists(path);

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public string ReadAllText(string path) => File.ReadAllText(path, Encoding.UTF8);

    public TextReader OpenText(string path) => new StreamReader(path, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);

    public Stream Create(string path) => new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);

    public Stream Append(string path) => new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);

    public void Delete(string path) => File.Delete(path);

    /// <summary>
    /// The overwrite flag is needed by DataFolder.Replace, which renames its temporary file over a
    /// target that usually exists.
    /// </summary>
    public void Move(string from, string to) => File.Move(from, to, true);

    // FileShare.None takes an advisory lock on Unix (flock), which the system drops when the process ends or dies.
    public Stream OpenExclusive(string path) => new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
}
