using System.Text;

namespace Velmara.Platform;

/// <summary>
/// The game's private data folder: whole-file reads and writes, existence, delete and rename, on a
/// file system that tests may replace. Opening it never throws: a folder that cannot be made or
/// written is remembered as <see cref="StartProblem"/> and every later write reports its own cause.
/// </summary>
public sealed class DataFolder
{
    private const string ProbeFileName = ".velmara-probe";
    private volatile bool _inUse;

    public DataFolder(string path, IFileSystem? files = null)
    {
        Path = path;
        Files = files ?? DiskFileSystem.Instance;
        StartProblem = Prepare();
    }

    /// <summary>The folder's absolute path.</summary>
    public string Path { get; }

    public IFileSystem Files { get; }

    /// <summary>What was wrong with the folder when the game opened it (Done when nothing was).</summary>
    public WriteResult StartProblem { get; private set; }

    /// <summary>True once another running game was found holding the folder: nothing is written then.</summary>
    public bool InUse => _inUse;

    /// <summary>From now on every write, delete and rename is refused, so another game's files stay as they are.</summary>
    public void MarkInUse()
    {
        _inUse = true;
        StartProblem = new WriteResult(StorageFault.StorageFault_inUse, "in use by another running game");
    }

    /// <summary>The path of a file in the folder, as the game names it ("/" then the name).</summary>
    public string PathOf(string name) => Path.TrimEnd('/', '\\') + "/" + name;

    public bool Exists(string name)
    {
        try
        {
            return Files.FileExists(PathOf(name));
        }
        catch (Exception e) when (WriteResult.IsFileError(e))
        {
            return false;
        }
    }

    /// <summary>The whole file as text; throws what the disk throws.</summary>
    public string ReadAllText(string name) => Files.ReadAllText(PathOf(name));

    /// <summary>The file as text to read through, decoded as <see cref="ReadAllText"/> decodes it; throws what the disk throws.</summary>
    public TextReader OpenText(string name) => Files.OpenText(PathOf(name));

    /// <summary>Writes the whole file (UTF-8 without a byte-order mark) and flushes it to disk; throws on failure.</summary>
    public void WriteAllText(string name, string text) => WriteAllBytes(name, Encode(text));

    /// <summary>Writes the whole file and flushes it to disk; throws on failure.</summary>
    public void WriteAllBytes(string name, byte[] bytes) => WriteAllBytes(name, bytes.AsSpan());

    /// <summary>Writes the whole file and flushes it to disk; throws on failure.</summary>
    public void WriteAllBytes(string name, ReadOnlySpan<byte> bytes)
    {
        RefuseWhenInUse();
        using var stream = Files.Create(PathOf(name));
        stream.Write(bytes);
        if (stream is FileStream fs) fs.Flush(true);
        else stream.Flush();
    }

    /// <summary>
    /// Replaces a file whole: the bytes go to the temporary file, are flushed, and the temporary file
    /// is renamed over the target in one step, so the target holds the old text or the new one
    /// whenever the program stops. On failure the target is untouched and the temporary file removed.
    /// Safe to call from any thread.
    /// </summary>
    public WriteResult Replace(string name, string tempName, byte[] bytes) => Replace(name, tempName, bytes.AsMemory());

    /// <inheritdoc cref="Replace(string, string, byte[])"/>
    public WriteResult Replace(string name, string tempName, ReadOnlyMemory<byte> bytes)
    {
        try
        {
            try
            {
                WriteAllBytes(tempName, bytes.Span);
            }
            catch (DirectoryNotFoundException) when (!_inUse && !Files.FileExists(Path))
            {
                // The folder has gone (removed while the game ran): it is the game's own, so it is
                // made again and the write tried once more; what was in it is not the game's to bring back.
                Files.CreateDirectory(Path);
                Log.Info("data folder " + Path + " was gone and has been made again");
                WriteAllBytes(tempName, bytes.Span);
            }
            catch (UnauthorizedAccessException) when (Exists(tempName))
            {
                // A temporary file left by another user (one run under sudo) cannot be opened, but in a
                // folder we may write it can be removed; the write is tried once more.
                Files.Delete(PathOf(tempName));
                WriteAllBytes(tempName, bytes.Span);
            }
            RefuseWhenInUse();
            Files.Move(PathOf(tempName), PathOf(name));
            return WriteResult.Done;
        }
        catch (Exception e) when (WriteResult.IsFileError(e))
        {
            if (e is not FolderInUseException) TryDelete(tempName);
            return WriteResult.Failed(e);
        }
    }

    /// <summary>Deletes a file if it exists; throws on failure.</summary>
    public void Delete(string name)
    {
        RefuseWhenInUse();
        if (Exists(name)) Files.Delete(PathOf(name));
    }

    /// <summary>Deletes a file if it exists and says whether that worked.</summary>
    public WriteResult TryDelete(string name)
    {
        try
        {
            Delete(name);
            return WriteResult.Done;
        }
        catch (Exception e) when (WriteResult.IsFileError(e))
        {
            return WriteResult.Failed(e);
        }
    }

    /// <summary>Renames a file, replacing the target if it exists; throws on failure.</summary>
    public void Rename(string from, string to)
    {
        RefuseWhenInUse();
        Files.Move(PathOf(from), PathOf(to));
    }

    public static byte[] Encode(string text) => new UTF8Encoding(false).GetBytes(text);

    /// <summary>The data folder of design: $VELMARA_DATA_DIR, else local application data + "Velmara".</summary>
    public static string DefaultPath()
    {
        var env = Environment.GetEnvironmentVariable("VELMARA_DATA_DIR");
        if (!string.IsNullOrEmpty(env)) return env;
        var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        return System.IO.Path.Combine(local, "Velmara");
    }

    private void RefuseWhenInUse()
    {
        if (_inUse) throw new FolderInUseException(Path);
    }

    // Makes the folder if needed and writes a tiny file into it, so a folder that will refuse every
    // save is known (and can be told) before the player has played a month into it.
    private WriteResult Prepare()
    {
        try
        {
            if (Files.FileExists(Path)) return new WriteResult(StorageFault.StorageFault_notFolder, Path + " is a file, not a folder");
            Files.CreateDirectory(Path);
            WriteAllBytes(ProbeFileName, new byte[] { (byte)'v' });
            Files.Delete(PathOf(ProbeFileName));
            return WriteResult.Done;
        }
        catch (Exception e) when (WriteResult.IsFileError(e))
        {
            try { Files.Delete(PathOf(ProbeFileName)); }
            catch (Exception gone) when (WriteResult.IsFileError(gone)) { }
            return WriteResult.Failed(e);
        }
    }
}
