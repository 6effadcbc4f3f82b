namespace Velmara.Platform;

/// <summary>
/// Writes finished bytes to the data folder on a worker task, one write at a time: a new write
/// first waits for the one still running, so two saves never race for the same files. The result
/// comes back to the main thread through the frame's queue.
/// </summary>
public sealed class BackgroundWriter
{
    private readonly MainThreadQueue _mainThread;
    private PendingWrite? _running;

    public BackgroundWriter(MainThreadQueue mainThread) => _mainThread = mainThread;

    /// <summary>The write started last (null before the first).</summary>
    public PendingWrite? Running => _running;

    /// <summary>
    /// Starts a write after the running one has ended. <paramref name="write"/> runs off the main
    /// thread and must touch nothing but the bytes it was given and the data folder.
    /// </summary>
    public PendingWrite Start(Func<WriteResult> write)
    {
        WaitForRunning();
        var pending = new PendingWrite();
        _running = pending;
        Task.Run(() =>
        {
            WriteResult result;
            try
            {
                result = write();
            }
            catch (Exception e)
            {
                // Anything the write did not expect still ends the save as failed, never as a lost task.
                result = WriteResult.Failed(e);
            }
            pending.Complete(result, _mainThread);
        });
        return pending;
    }

    /// <summary>Blocks until the running write (if any) has ended; the next save and quitting call it.</summary>
    public void WaitForRunning() => _running?.Wait();
}
