namespace Velmara.Platform;

/// <summary>
/// The lock file that keeps a second running game off the same data folder. It is held open with
/// an exclusive lock for as long as the game runs; the system lets go of it when the game ends,
/// also when it is killed or crashes, so a stale lock file never blocks a later start.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "velmara.lock";
    private Stream? _stream;

    private DataFolderLock(Stream stream) => _stream = stream;

    /// <summary>
    /// Takes the folder's lock. When another running game holds it, the folder is marked in use (it
    /// will refuse every write) and null is returned; a folder where the lock file cannot even be
    /// made is no one else's either, and its writes will tell their own causes.
    /// </summary>
    public static DataFolderLock? Take(DataFolder data)
    {
        try
        {
            return new DataFolderLock(data.Files.OpenExclusive(data.PathOf(FileName)));
        }
        catch (Exception e) when (IsHeldElsewhere(e))
        {
            data.MarkInUse();
            Log.Error("data folder " + data.Path + " is in use by another running game; nothing will be written");
            return null;
        }
        catch (Exception e) when (WriteResult.IsFileError(e))
        {
            Log.Info("data folder lock not taken: " + e.Message);
            return null;
        }
    }

    // A lock another process holds: EWOULDBLOCK on Unix (11, 35 on macOS), a sharing violation on Windows.
    private static bool IsHeldElsewhere(Exception e) =>
        e is IOException io && e.GetType() == typeof(IOException) && io.HResult is 11 or 35 or unchecked((int)0x80070020) or unchecked((int)0x80070021);

    public void Dispose()
    {
        _stream?.Dispose();
        _stream = null;
    }
}
