using System.Diagnostics;
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Velmara.Widgets;

namespace Velmara.Desktop;

/// <summary>
/// While the title screen shows (its loading bar), rasterises the glyphs of every text the game can show
/// (its text and content tables) at every size its screens use, a few milliseconds a frame; a
/// screen's first open then draws from warm caches instead of stalling. (The pictures are
/// rasterised by the picture store's own threads, at the size each screen asks for.)
/// </summary>
public sealed class Warmup
{
    /// <summary>Milliseconds of warm-up after each presented frame of the start-up screens.</summary>
    public const double FrameBudgetMs = 6;

    // How many of the most used sizes get every character of the content tables as well.
    private const int ContentSizes = 2;

    // Glyphs per step: small enough that one step stays well inside the frame's budget.
    private const int Chunk = 16;
    private readonly FontStore _fonts;
    private readonly DiscardingRenderer _sink;
    private Queue<Action>? _work;

    public Warmup(GraphicsDevice device, FontStore fonts)
    {
        _fonts = fonts;
        _sink = new DiscardingRenderer(device);
    }

    /// <summary>True once every glyph is ready.</summary>
    public bool Done => _work is { Count: 0 };

    /// <summary>Glyph chunks rasterised so far.</summary>
    public int Steps { get; private set; }

    /// <summary>Does warm-up work until the budget is spent; the first call plans it from the game's widget tree.</summary>
    public void Step(UiRoot ui, float scale, double budgetMs)
    {
        _work ??= Plan(ui, scale);
        long start = Stopwatch.GetTimestamp();
        while (_work.Count > 0 && Stopwatch.GetElapsedTime(start).TotalMilliseconds < budgetMs)
        {
            _work.Dequeue()();
            Steps++;
        }
    }

    private Queue<Action> Plan(UiRoot ui, float scale)
    {
        var work = new Queue<Action>();
        var all = GameTexts.All();
        var captions = GameTexts.Interface();
        // The common sizes first: body text is on every screen. Names, dishes and goods are shown in the
        // lists' few sizes; every size gets the interface's characters.
        var sizes = GameTexts.Sizes(ui).OrderByDescending(s => s.count).Select(s => s.size).ToList();
        for (int k = 0; k < sizes.Count; k++)
        {
            var font = _fonts.Get(sizes[k] * scale);
            var text = k < ContentSizes ? all : captions;
            for (int i = 0; i < text.Length; i += Chunk)
            {
                var chunk = text.Substring(i, Math.Min(Chunk, text.Length - i));
                work.Enqueue(() => font.DrawText(_sink, chunk, Vector2.Zero, Microsoft.Xna.Framework.Color.White));
            }
        }
        return work;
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
