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
    private IEnumerator<Planned>? _planned;
    private bool _planDone;
    // What a take has cost lately: the step starts another only when it should still fit.
    private double _takeMs = 0.5;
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
    public bool Done => _planDone && _work.Count == 0;

    /// <summary>Glyph chunks taken in so far.</summary>
    public int Steps { get; private set; }

    /// <summary>What handing chunks to the glyph threads cost the last step, in milliseconds (for the benchmark).</summary>
    public double HandOutMs { get; private set; }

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
            // Made lazily: laid out in full at once it would cost the first step the plan of thousands of chunks.
            _planned = Plan(ui, scale, characters).GetEnumerator();
        }
        long topUp = Stopwatch.GetTimestamp();
        while (_work.Count < Ahead && !_planDone)
        {
            if (_planned.MoveNext()) _work.Enqueue((_planned.Current.Prepare(), _planned.Current.Take));
            else _planDone = true;
        }
        HandOutMs = Stopwatch.GetElapsedTime(topUp).TotalMilliseconds;
        budgetMs = Math.Min(budgetMs, FrameMs - spentMs);
        long start = Stopwatch.GetTimestamp();
        LongestTakeMs = 0;
        bool first = true;
        while (_work.Count > 0 && _work.Peek().ready.Done && (first || Stopwatch.GetElapsedTime(start).TotalMilliseconds + _takeMs < budgetMs))
        {
            long take = Stopwatch.GetTimestamp();
            int pages = _fonts.AtlasPages;
            _work.Dequeue().take();
            double ms = Stopwatch.GetElapsedTime(take).TotalMilliseconds;
            LongestTakeMs = Math.Max(LongestTakeMs, ms);
            Steps++;
            first = false;
            // A new atlas page is a large texture the driver has just made: that is the frame's share.
            if (_fonts.AtlasPages != pages) break;
            _takeMs = 0.8 * _takeMs + 0.2 * ms;
        }
    }

    private IEnumerable<Planned> Plan(UiRoot ui, float scale, Characters characters)
    {
        // The metrics for measuring first (every screen lays its texts out), then the common sizes: body
        // text is on every screen. Every size gets the interface's characters first and then those of the
        // content tables (names, dishes, goods and descriptions are shown in lists of several sizes).
        foreach (var chunk in Chunks(characters.All))
            yield return new Planned(() => _fonts.Prepare(chunk, 0, forMeasuring: true), () => _fonts.MeasureAhead(chunk));
        var sizes = GameTexts.Sizes(ui);
        // A size only one label uses (the game's name on the start-up screens) gets that label's characters
        // and ASCII, not every table's: at display sizes every character would fill pages of the atlas, each
        // a large texture the driver makes in the middle of a frame.
        foreach (var text in new[] { characters.Interface, characters.Content })
            foreach (var size in sizes)
            {
                float em = size.Size * scale;
                var font = _fonts.Get(em);
                string wanted = size.Uses > 1 ? text : ReferenceEquals(text, characters.Interface) ? size.ShownCharacters() : "";
                foreach (var chunk in Chunks(wanted))
                    yield return new Planned(() => _fonts.Prepare(chunk, em), () => font.DrawText(_sink, chunk, Vector2.Zero, Microsoft.Xna.Framework.Color.White));
            }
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
