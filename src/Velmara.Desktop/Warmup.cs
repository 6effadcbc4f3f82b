using System.Diagnostics;
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Velmara.Widgets;

namespace Velmara.Desktop;

/// <summary>
/// While the title screen shows (its loading bar), readies the glyphs of every text the game can show (its
/// text and content tables) at every size its screens use, and the metrics their widths are measured with:
/// the glyph threads rasterise them, and after each presented frame a few milliseconds here take what they
/// made into the font's atlases. A screen's first open then draws from warm caches instead of stalling.
/// (The pictures are rasterised by the picture store's own threads, at the size each screen asks for.)
/// </summary>
public sealed class Warmup
{
    /// <summary>Milliseconds of warm-up after each presented frame of the start-up screens.</summary>
    public const double FrameBudgetMs = 6;

    // What a whole frame may take (60 a second), less a margin for the next frame's update and drawing.
    private const double FrameMs = 1000.0 / 60 - 2;
    // Glyphs per step: small enough that one step stays well inside the frame's budget.
    private const int Chunk = 16;
    // Chunks handed to the glyph threads ahead of those taken in: a few frames' worth. More would only
    // hold their pixels waiting long enough to be moved through the collector's generations.
    private const int Ahead = 96;
    private readonly FontStore _fonts;
    private readonly DiscardingRenderer _sink;
    private Queue<Planned>? _planned;
    private readonly Queue<(GlyphPreparer.Batch ready, Action take)> _work = new();
    private volatile Characters? _characters;

    public Warmup(GraphicsDevice device, FontStore fonts)
    {
        _fonts = fonts;
        _sink = new DiscardingRenderer(device);
        // Reading every table for its characters takes longer than a frame: it is done off the main thread.
        ThreadPool.QueueUserWorkItem(_ => _characters = Characters.Read());
    }

    /// <summary>True once every glyph is ready.</summary>
    public bool Done => _planned is { Count: 0 } && _work.Count == 0;

    /// <summary>Glyph chunks taken in so far.</summary>
    public int Steps { get; private set; }

    /// <summary>The longest single chunk taken in by the last step, in milliseconds (for the benchmark).</summary>
    public double LongestTakeMs { get; private set; }

    /// <summary>
    /// Does warm-up work until the budget is spent or the glyph threads have nothing more ready; the first
    /// call once the tables' characters are read plans it from the game's widget tree. The glyphs are
    /// handed to those threads a few frames ahead of being taken in.
    /// </summary>
    /// <param name="spentMs">What the frame has taken so far when nothing waits for the screen's refresh (0 when one does):
    /// the step then keeps the whole frame inside a 60th of a second, though it always takes in one chunk.</param>
    public void Step(UiRoot ui, float scale, double budgetMs, double spentMs = 0)
    {
        if (_planned is null)
        {
            if (_characters is not { } characters) return;
            _planned = Plan(ui, scale, characters);
        }
        while (_work.Count < Ahead && _planned.TryDequeue(out var next))
            _work.Enqueue((next.Prepare(), next.Take));
        budgetMs = Math.Min(budgetMs, FrameMs - spentMs);
        long start = Stopwatch.GetTimestamp();
        LongestTakeMs = 0;
        bool first = true;
        while (_work.Count > 0 && _work.Peek().ready.Done && (first || Stopwatch.GetElapsedTime(start).TotalMilliseconds < budgetMs))
        {
            long take = Stopwatch.GetTimestamp();
            int pages = _fonts.AtlasPages;
            _work.Dequeue().take();
            LongestTakeMs = Math.Max(LongestTakeMs, Stopwatch.GetElapsedTime(take).TotalMilliseconds);
            Steps++;
            first = false;
            // A new atlas page is a large texture the driver has just made: that is the frame's share.
            if (_fonts.AtlasPages != pages) break;
        }
    }

    private Queue<Planned> Plan(UiRoot ui, float scale, Characters characters)
    {
        var work = new Queue<Planned>();
        // The metrics for measuring first (every screen lays its texts out), then the common sizes: body
        // text is on every screen. Every size gets the interface's characters first and then those of the
        // content tables (names, dishes, goods and descriptions are shown in lists of several sizes).
        foreach (var chunk in Chunks(characters.All))
            work.Enqueue(new Planned(() => _fonts.Prepare(chunk, 0, forMeasuring: true), () => _fonts.MeasureAhead(chunk)));
        var sizes = GameTexts.Sizes(ui).OrderByDescending(s => s.count).ToList();
        // A size only one label uses (the game's name on the start-up screens) gets that label's characters
        // and ASCII, not every table's: at display sizes every character would fill pages of the atlas, each
        // a large texture the driver makes in the middle of a frame.
        var lone = LoneSizeTexts(ui, sizes.Where(s => s.count == 1).Select(s => s.size).ToHashSet());
        foreach (var text in new[] { characters.Interface, characters.Content })
            foreach (var (size, _) in sizes)
            {
                var font = _fonts.Get(size * scale);
                float em = size * scale;
                string wanted = lone.TryGetValue(size, out var own) ? (ReferenceEquals(text, characters.Interface) ? own : "") : text;
                foreach (var chunk in Chunks(wanted))
                    work.Enqueue(new Planned(() => _fonts.Prepare(chunk, em), () => font.DrawText(_sink, chunk, Vector2.Zero, Microsoft.Xna.Framework.Color.White)));
            }
        return work;
    }

    // For each of the given sizes: printable ASCII and the characters its label shows.
    private static Dictionary<float, string> LoneSizeTexts(UiRoot ui, HashSet<float> sizes)
    {
        var texts = sizes.ToDictionary(s => s, _ => new HashSet<char>(Enumerable.Range(' ', '\x7f' - ' ').Select(c => (char)c)));
        void Walk(Widget w)
        {
            if (w is Label label)
                foreach (var span in label.Spans)
                    if (texts.TryGetValue(span.Size ?? label.FontSize, out var set)) set.UnionWith(span.Text);
            foreach (var c in w.Children) Walk(c);
        }
        Walk(ui);
        return texts.ToDictionary(t => t.Key, t => new string(t.Value.ToArray()));
    }

    // A chunk of the plan: how to hand it to the glyph threads, and how to take in what they made.
    private sealed record Planned(Func<GlyphPreparer.Batch> Prepare, Action Take);

    private static IEnumerable<string> Chunks(string text)
    {
        for (int i = 0; i < text.Length; i += Chunk) yield return text.Substring(i, Math.Min(Chunk, text.Length - i));
    }

    // Every shown character, the interface's, and the rest (the content tables'), read off the main thread.
    private sealed record Characters(string All, string Interface, string Content)
    {
        public static Characters Read()
        {
            string all = GameTexts.All(), captions = GameTexts.Interface();
            var interfaceSet = new HashSet<char>(captions);
            return new Characters(all, captions, new string(all.Where(c => !interfaceSet.Contains(c)).ToArray()));
        }
    }

    // Draws nowhere: drawing text is what makes FontStashSharp rasterise the glyphs into its atlases.
    private sealed class DiscardingRenderer(GraphicsDevice device) : IFontStashRenderer2
    {
        public GraphicsDevice GraphicsDevice { get; } = device;

        public void DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
            ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
        {
        }
    }
}
