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

    // Glyphs per step: small enough that one step stays well inside the frame's budget.
    private const int Chunk = 16;
    private readonly FontStore _fonts;
    private readonly DiscardingRenderer _sink;
    private Queue<(GlyphPreparer.Batch ready, Action take)>? _work;
    private volatile Characters? _characters;

    public Warmup(GraphicsDevice device, FontStore fonts)
    {
        _fonts = fonts;
        _sink = new DiscardingRenderer(device);
        // Reading every table for its characters takes longer than a frame: it is done off the main thread.
        ThreadPool.QueueUserWorkItem(_ => _characters = new Characters(GameTexts.All(), GameTexts.Interface()));
    }

    /// <summary>True once every glyph is ready.</summary>
    public bool Done => _work is { Count: 0 };

    /// <summary>Glyph chunks taken in so far.</summary>
    public int Steps { get; private set; }

    /// <summary>
    /// Does warm-up work until the budget is spent or the glyph threads have nothing more ready; the first
    /// call once the tables' characters are read plans it from the game's widget tree and hands the glyphs
    /// to those threads.
    /// </summary>
    public void Step(UiRoot ui, float scale, double budgetMs)
    {
        if (_work is null)
        {
            if (_characters is not { } characters) return;
            _work = Plan(ui, scale, characters);
        }
        long start = Stopwatch.GetTimestamp();
        while (_work.Count > 0 && _work.Peek().ready.Done && Stopwatch.GetElapsedTime(start).TotalMilliseconds < budgetMs)
        {
            _work.Dequeue().take();
            Steps++;
        }
    }

    private Queue<(GlyphPreparer.Batch, Action)> Plan(UiRoot ui, float scale, Characters characters)
    {
        var work = new Queue<(GlyphPreparer.Batch, Action)>();
        var (all, captions) = characters;
        // The metrics for measuring first (every screen lays its texts out), then the common sizes: body
        // text is on every screen. Every size gets the interface's characters first and then those of the
        // content tables (names, dishes, goods and descriptions are shown in lists of several sizes).
        foreach (var chunk in Chunks(all))
            work.Enqueue((_fonts.Prepare(chunk, 0, forMeasuring: true), () => _fonts.MeasureAhead(chunk)));
        var sizes = GameTexts.Sizes(ui).OrderByDescending(s => s.count).Select(s => s.size).ToList();
        var content = new string(all.Where(c => !captions.Contains(c)).ToArray());
        foreach (var text in new[] { captions, content })
            foreach (var size in sizes)
            {
                var font = _fonts.Get(size * scale);
                float em = size * scale;
                foreach (var chunk in Chunks(text))
                    work.Enqueue((_fonts.Prepare(chunk, em), () => font.DrawText(_sink, chunk, Vector2.Zero, Microsoft.Xna.Framework.Color.White)));
            }
        return work;
    }

    private static IEnumerable<string> Chunks(string text)
    {
        for (int i = 0; i < text.Length; i += Chunk) yield return text.Substring(i, Math.Min(Chunk, text.Length - i));
    }

    private sealed record Characters(string All, string Interface);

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
