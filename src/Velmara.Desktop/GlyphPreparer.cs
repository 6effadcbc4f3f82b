using System.Collections.Concurrent;
using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;

namespace Velmara.Desktop;

/// <summary>
/// Glyphs rasterised ahead on threads of their own. FontStashSharp asks the font source it loads through
/// this loader for every glyph's metrics and pixels; a glyph prepared ahead is answered from what the
/// threads made (the same rasteriser, one of its own on each thread, so the pixels are the same), anything
/// else by the font's own rasteriser as before. The thread that draws then only copies and uploads.
/// </summary>
public sealed class GlyphPreparer : IFontLoader, IDisposable
{
    private readonly IFontLoader _inner = new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings { KernelWidth = 0, KernelHeight = 0 });
    private readonly BlockingCollection<Batch> _batches = new();
    private readonly ConcurrentDictionary<(int glyph, float size), Glyph> _ready = new();
    private readonly Func<byte[]> _readFont;
    private readonly int _threads;
    private bool _loaded, _started;

    /// <param name="readFont">The font file's bytes for the threads' own rasterisers (asked for only once they start; they only read them).</param>
    public GlyphPreparer(Func<byte[]> readFont, int threads = 2)
    {
        _readFont = readFont;
        _threads = threads;
    }

    private int _onTheSpot;

    /// <summary>Glyphs the drawing thread had to rasterise itself, none being ready (for the benchmark).</summary>
    public int RasterisedOnTheSpot => Volatile.Read(ref _onTheSpot);

    /// <summary>Glyph pixels made ahead and not yet taken (for the memory figures).</summary>
    public int Waiting => _ready.Values.Count(g => g.Pixels is not null);

    public IFontSource Load(byte[] data)
    {
        _loaded = true;
        return new Source(_inner.Load(data), this);
    }

    /// <summary>Queues the characters at a font size (FontStashSharp's size): their metrics, and their pixels unless <paramref name="metricsOnly"/>.</summary>
    public Batch Prepare(string characters, float fontSize, bool metricsOnly = false)
    {
        var batch = new Batch(characters, fontSize, metricsOnly);
        if (!_loaded || _batches.IsAddingCompleted)
        {
            batch.Finish();
            return batch;
        }
        Start();
        _batches.Add(batch);
        return batch;
    }

    private void Start()
    {
        if (_started) return;
        _started = true;
        var font = _readFont();
        for (int i = 0; i < _threads; i++)
            new Thread(() => Run(font)) { IsBackground = true, Name = "glyphs-" + i, Priority = ThreadPriority.BelowNormal }.Start();
    }

    // Each thread has its own rasteriser on the font's bytes: the rasteriser keeps state while it works.
    private void Run(byte[] font)
    {
        using var own = _inner.Load(font);
        try
        {
            foreach (var batch in _batches.GetConsumingEnumerable())
            {
                foreach (char c in batch.Characters)
                {
                    if (own.GetGlyphId(c) is not { } id) continue;
                    if (_ready.TryGetValue((id, batch.FontSize), out var had) && (batch.MetricsOnly || had.Pixels is not null)) continue;
                    _ready[(id, batch.FontSize)] = Glyph.Make(own, id, batch.FontSize, batch.MetricsOnly);
                }
                batch.Finish();
            }
        }
        catch (ObjectDisposedException)
        {
            // the font went away while this thread waited
        }
    }

    public void Dispose() => _batches.CompleteAdding();

    /// <summary>Characters queued together; done once every one of them is ready.</summary>
    public sealed class Batch(string characters, float fontSize, bool metricsOnly)
    {
        private volatile bool _done;

        public string Characters { get; } = characters;
        public float FontSize { get; } = fontSize;
        public bool MetricsOnly { get; } = metricsOnly;
        public bool Done => _done;

        internal void Finish() => _done = true;
    }

    private sealed class Glyph
    {
        public int Advance, X0, Y0, X1, Y1;
        public byte[]? Pixels;

        public static Glyph Make(IFontSource font, int id, float size, bool metricsOnly)
        {
            var g = new Glyph();
            font.GetGlyphMetrics(id, size, out g.Advance, out g.X0, out g.Y0, out g.X1, out g.Y1);
            int w = g.X1 - g.X0, h = g.Y1 - g.Y0;
            if (!metricsOnly && w > 0 && h > 0)
            {
                g.Pixels = new byte[w * h];
                font.RasterizeGlyphBitmap(id, size, g.Pixels, 0, w, h, w);
            }
            return g;
        }
    }

    // The font as FontStashSharp sees it: prepared answers first, the font's own rasteriser otherwise.
    private sealed class Source(IFontSource own, GlyphPreparer preparer) : IFontSource
    {
        public int? GetGlyphId(int codepoint) => own.GetGlyphId(codepoint);

        public void GetMetricsForSize(float fontSize, out int ascent, out int descent, out int lineHeight) =>
            own.GetMetricsForSize(fontSize, out ascent, out descent, out lineHeight);

        public void GetGlyphMetrics(int glyphId, float fontSize, out int advance, out int x0, out int y0, out int x1, out int y1)
        {
            if (preparer._ready.TryGetValue((glyphId, fontSize), out var g))
            {
                (advance, x0, y0, x1, y1) = (g.Advance, g.X0, g.Y0, g.X1, g.Y1);
                return;
            }
            own.GetGlyphMetrics(glyphId, fontSize, out advance, out x0, out y0, out x1, out y1);
        }

        public void RasterizeGlyphBitmap(int glyphId, float fontSize, byte[] buffer, int startIndex, int outWidth, int outHeight, int outStride)
        {
            // Taken once: FontStashSharp keeps the glyph in its atlas from here on.
            if (preparer._ready.TryGetValue((glyphId, fontSize), out var g) && g.Pixels is { } px
                && outWidth == g.X1 - g.X0 && outHeight == g.Y1 - g.Y0)
            {
                for (int y = 0; y < outHeight; y++) Buffer.BlockCopy(px, y * outWidth, buffer, startIndex + y * outStride, outWidth);
                preparer._ready.TryRemove((glyphId, fontSize), out _);
                return;
            }
            Interlocked.Increment(ref preparer._onTheSpot);
            own.RasterizeGlyphBitmap(glyphId, fontSize, buffer, startIndex, outWidth, outHeight, outStride);
        }

        public int GetGlyphKernAdvance(int previousGlyphId, int glyphId, float fontSize) => own.GetGlyphKernAdvance(previousGlyphId, glyphId, fontSize);

        public void Dispose() => own.Dispose();
    }
}
