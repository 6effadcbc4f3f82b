using Microsoft.Xna.Framework.Graphics;

namespace Velmara.Desktop;

/// <summary>
/// Pictures by resource name, as textures of the size they are drawn at. Names in the manifest are vector
/// pictures, rasterised for the window's real scale (in the background, cached per size, redone after a
/// resize) into a shared atlas; while a new size is being made the nearest size already made stands in. When the vector
/// library cannot load, the PNG rendered ahead of time is shown instead. Other names are the game's own
/// PNG pictures (assets/pictures/NAME.png).
/// </summary>
public sealed class PictureStore : IDisposable
{
    // A size not drawn for this many frames is given back, keeping the most recent one of each picture.
    private const int EvictAfterFrames = 300;
    private const int UploadsPerFrame = 24;

    private readonly GraphicsDevice _device;
    private readonly string _root;
    private readonly PictureManifest _manifest;
    private readonly PictureWorker? _worker;
    private List<PictureWorker.Request>? _held;
    private readonly PictureAtlas _atlas;
    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private int _frame;
    private int _pending;
    private bool _firstReported;

    public PictureStore(GraphicsDevice device, string root, bool vector = true)
        : this(device, root, vector ? PictureWorker.ForFolder(root) : null)
    {
    }

    /// <param name="worker">The threads that rasterise the vector pictures; null shows the PNGs.</param>
    /// <param name="held">The threads start only at <see cref="Release"/>; what is asked for until then waits for them.</param>
    public PictureStore(GraphicsDevice device, string root, PictureWorker? worker, bool held = false)
    {
        _device = device;
        _root = root;
        _manifest = PictureManifest.Load(Path.Combine(root, "manifest.tsv"));
        _atlas = new PictureAtlas(device);
        _worker = worker;
        if (held) _held = new List<PictureWorker.Request>();
        else _worker?.Start();
    }

    /// <summary>
    /// Starts the picture threads held at creation (the game holds them until its first frame is on screen:
    /// loading the vector library is work the first frame would otherwise share its processor with).
    /// </summary>
    public void Release()
    {
        if (_held is null) return;
        var held = _held;
        _held = null;
        _worker?.Start();
        foreach (var r in held) _worker?.Enqueue(r);
    }

    /// <summary>Rasters taken into the atlas so far (each an upload to the graphics card).</summary>
    public int Uploads { get; private set; }

    /// <summary>PNG pictures read and decoded on the main thread so far.</summary>
    public int PngsRead { get; private set; }

    /// <summary>Rasters are still being made (a screenshot waits for them).</summary>
    public bool Busy => _pending > 0;

    /// <summary>Whether pictures are drawn from their vectors (false: the PNGs rendered ahead of time).</summary>
    public bool VectorOn => _worker is { Failed: false };

    /// <summary>A white block in the pictures' atlas: plain rectangles drawn from it share the pictures' batch.</summary>
    public PictureRegion White => _atlas.White;

    /// <summary>Where to draw the picture from when it is about <paramref name="pixels"/> pixels across; null when there is none.</summary>
    public PictureRegion? Get(string source, float pixels)
    {
        if (string.IsNullOrEmpty(source)) return null;
        if (!_entries.TryGetValue(source, out var e))
        {
            var key = PictureKey.Parse(source);
            // Resource names are the game's own; one that climbs out of the folder draws nothing.
            e = key.Name.Contains("..", StringComparison.Ordinal) ? new Entry(key, null) { Missing = true } : new Entry(key, _manifest.FileOf(key.Name));
            _entries[source] = e;
        }
        if (e.Missing) return null;
        if (e.File is null) return OwnPicture(e);
        if (!VectorOn)
        {
            e.Fallback ??= LoadPng(Path.Combine(_root, "png", e.File + ".png"), e.Key.Hue);
            return e.Fallback is { } png ? PictureRegion.Whole(png) : Nearest(e, 0);
        }
        int size = PictureKey.Bucket(pixels);
        if (e.Sizes.TryGetValue(size, out var made))
        {
            made.LastUsed = _frame;
            e.Newest = size;
            return made.Region;
        }
        if (e.Waiting.Add(size))
        {
            _pending++;
            var request = new PictureWorker.Request(source, e.File, size, e.Key.Hue);
            if (_held is not null) _held.Add(request);
            else _worker!.Enqueue(request);
        }
        return Nearest(e, size);
    }

    /// <summary>Once per frame before drawing: takes in the rasters that are ready and gives back stale sizes.</summary>
    public void BeginFrame()
    {
        _frame++;
        if (_worker is null) return;
        for (int n = 0; n < UploadsPerFrame && _worker.TryTake(out var r); n++)
        {
            _pending--;
            if (!_entries.TryGetValue(r.Request.Source, out var e)) continue;
            e.Waiting.Remove(r.Request.Size);
            if (r.Pixels is null) continue;
            var region = _atlas.Add(r.Pixels, r.Request.Size);
            Uploads++;
            if (region is null)
            {
                // The pages are full of sizes from before a resize: start again; what is on screen comes back on its next draw.
                _atlas.Clear();
                foreach (var other in _entries.Values) other.Sizes.Clear();
                region = _atlas.Add(r.Pixels, r.Request.Size);
                if (region is null) continue;
            }
            e.Sizes[r.Request.Size] = new Made(region.Value) { LastUsed = _frame };
        }
        if (_pending == 0 && !_firstReported && _entries.Count > 0)
        {
            // How long the first screen waited for its sharp pictures, for the start-up figures.
            _firstReported = true;
            double since = Velmara.Core.GlobaleData.Clock.RealtimeSinceStartup;
            Velmara.Platform.Log.Info($"first pictures rasterised {since:F2}s after start ({_entries.Count} pictures, vector {VectorOn})");
        }
        if (_frame % EvictAfterFrames == 0) Evict();
    }

    private void Evict()
    {
        foreach (var e in _entries.Values)
        {
            foreach (var (size, made) in e.Sizes.ToList())
            {
                if (size == e.Newest || _frame - made.LastUsed < EvictAfterFrames) continue;
                e.Sizes.Remove(size);
            }
        }
    }

    // One of the game's own PNGs, placed in the atlas beside the vector pictures when it is square: the
    // rating ladder draws its hollow rings between vector ticks, and a texture of its own ended the batch
    // at every ring. Kept as size 0 (never given back); placed again after the atlas starts afresh.
    private PictureRegion? OwnPicture(Entry e)
    {
        if (e.Sizes.TryGetValue(0, out var placed)) return placed.Region;
        if ((e.Fallback ??= LoadPng(Path.Combine(_root, e.Key.Name + ".png"), 0)) is not { } png) return null;
        if (png.Width != png.Height) return PictureRegion.Whole(png);
        var pixels = new byte[png.Width * png.Height * 4];
        png.GetData(pixels);
        if (_atlas.Add(pixels, png.Width) is not { } region) return PictureRegion.Whole(png);
        e.Sizes[0] = new Made(region) { LastUsed = _frame };
        e.Newest = 0;
        return region;
    }

    // While the wanted size is made: the smallest larger raster, else the largest smaller, else the PNG.
    private PictureRegion? Nearest(Entry e, int size)
    {
        Made? best = null;
        int bestSize = 0;
        foreach (var (s, m) in e.Sizes)
        {
            bool better = best is null || (bestSize < size ? s > bestSize : s >= size && s < bestSize);
            if (better) { best = m; bestSize = s; }
        }
        if (best is not null) return best.Region;
        return Whole(e.Fallback);
    }

    private static PictureRegion? Whole(Texture2D? t) => t is null ? null : PictureRegion.Whole(t);

    private Texture2D? LoadPng(string path, int hue)
    {
        if (!File.Exists(path)) return null;
        try
        {
            PngsRead++;
            using var stream = File.OpenRead(path);
            var tex = Texture2D.FromStream(_device, stream, DefaultColorProcessors.PremultiplyAlpha);
            if (hue != 0)
            {
                var px = new byte[tex.Width * tex.Height * 4];
                tex.GetData(px);
                HueShift.Apply(px, hue);
                tex.SetData(px);
            }
            return tex;
        }
        catch (Exception e) when (e is InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            Velmara.Platform.Log.Info("picture " + path + " not read: " + e.Message);
            return null;
        }
    }

    /// <summary>
    /// The resource path of every one of the game's own PNG pictures, for decoding them ahead of their first
    /// use. The vector pictures are not among them: they are rasterised in the background at the size they
    /// are drawn, and their PNGs rendered ahead of time are read only when the vector library is off.
    /// </summary>
    public IEnumerable<string> Sources()
    {
        if (!Directory.Exists(_root)) yield break;
        foreach (var file in Directory.EnumerateFiles(_root, "*.png", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var name = Path.GetRelativePath(_root, file)[..^4].Replace('\\', '/');
            if (!name.StartsWith("png/", StringComparison.Ordinal) && _manifest.FileOf(name) is null) yield return name;
        }
    }

    /// <summary>Decodes one of the game's own pictures ahead of its first use.</summary>
    public PictureRegion? Get(string source) => Get(source, 0);

    public void Dispose()
    {
        _worker?.Dispose();
        foreach (var e in _entries.Values) e.Fallback?.Dispose();
        _entries.Clear();
        _atlas.Dispose();
    }

    private sealed class Entry(PictureKey key, string? file)
    {
        public PictureKey Key { get; } = key;
        public string? File { get; } = file;
        public Dictionary<int, Made> Sizes { get; } = new();
        public HashSet<int> Waiting { get; } = new();
        public Texture2D? Fallback { get; set; }
        public int Newest { get; set; }
        public bool Missing { get; init; }
    }

    private sealed class Made(PictureRegion region)
    {
        public PictureRegion Region { get; } = region;
        public int LastUsed { get; set; }
    }
}
