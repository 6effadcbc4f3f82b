using System.Collections.Concurrent;

namespace Velmara.Desktop;

/// <summary>
/// Rasterises pictures away from the main thread, so that a screen full of new pictures (or a resize)
/// never stalls a frame: the main thread queues requests and collects finished pixels each frame.
/// The first use loads the native vector library; if that fails, every request comes back empty and
/// <see cref="Failed"/> tells the store to use the pictures rendered ahead of time.
/// </summary>
public sealed class PictureWorker : IDisposable
{
    public readonly record struct Request(string Source, string File, int Size, int Hue);

    public readonly record struct Result(Request Request, byte[]? Pixels);

    private readonly Func<SvgRasterizer> _makeRasterizer;
    private readonly BlockingCollection<Request> _requests = new();
    private readonly ConcurrentQueue<Result> _results = new();
    private readonly int _threads;
    private readonly Lazy<SvgRasterizer?> _rasterizer;
    private bool _started;
    private volatile bool _failed;

    public PictureWorker(Func<SvgRasterizer> makeRasterizer, int threads = 0)
    {
        _makeRasterizer = makeRasterizer;
        // Half the cores, at most four: the rest stay with the game and the GL driver.
        _threads = threads > 0 ? threads : Math.Clamp(Environment.ProcessorCount / 2, 1, 4);
        _rasterizer = new Lazy<SvgRasterizer?>(CreateRasterizer, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>The worker for the set's SVG files under a pictures folder (its "svg" folder).</summary>
    public static PictureWorker ForFolder(string picturesRoot) => new(() => new SvgRasterizer(Path.Combine(picturesRoot, "svg")));

    /// <summary>The vector library could not be loaded on this machine.</summary>
    public bool Failed => _failed;

    /// <summary>
    /// Starts the threads and loads the vector library on one of them now, while the window opens, so
    /// that the first screen's pictures do not wait for it.
    /// </summary>
    public void Start()
    {
        if (_started) return;
        _started = true;
        new Thread(() => _ = _rasterizer.Value) { IsBackground = true, Name = "pictures-load", Priority = ThreadPriority.BelowNormal }.Start();
        for (int i = 0; i < _threads; i++)
            new Thread(Run) { IsBackground = true, Name = "pictures-" + i, Priority = ThreadPriority.BelowNormal }.Start();
    }

    public void Enqueue(Request request)
    {
        Start();
        if (!_requests.IsAddingCompleted) _requests.Add(request);
    }

    public bool TryTake(out Result result) => _results.TryDequeue(out result);

    private void Run()
    {
        try
        {
            foreach (var r in _requests.GetConsumingEnumerable())
                _results.Enqueue(new Result(r, Render(r)));
        }
        catch (ObjectDisposedException)
        {
            // the store was disposed while this thread waited
        }
    }

    private byte[]? Render(Request r)
    {
        var rasterizer = _failed ? null : _rasterizer.Value;
        if (rasterizer is null) return null;
        try
        {
            var pixels = rasterizer.Render(r.File, r.Size);
            if (pixels is not null) HueShift.Apply(pixels, r.Hue);
            return pixels;
        }
        catch (Exception e) when (IsNativeFailure(e))
        {
            Fail(e);
            return null;
        }
    }

    private SvgRasterizer? CreateRasterizer()
    {
        try
        {
            var r = _makeRasterizer();
            // Touch the native library once here, so that a missing or mismatched library shows up at once.
            SvgRasterizer.Probe();
            return r;
        }
        catch (Exception e) when (IsNativeFailure(e))
        {
            Fail(e);
            return null;
        }
    }

    private void Fail(Exception e)
    {
        if (_failed) return;
        _failed = true;
        Velmara.Platform.Log.Info("vector pictures are off, showing the pictures rendered ahead of time: " + e.GetType().Name + ": " + e.Message);
    }

    private static bool IsNativeFailure(Exception e) =>
        e is DllNotFoundException or TypeInitializationException or EntryPointNotFoundException or BadImageFormatException
            or TypeLoadException or InvalidOperationException or NotSupportedException;

    public void Dispose()
    {
        // The threads may still be drawing; they end with the process, and so do the parsed files.
        _requests.CompleteAdding();
    }
}
