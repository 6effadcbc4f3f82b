using Velmara.Widgets;

namespace Velmara.Bench;

/// <summary>
/// Passes drawing on to the real renderer, leaving out the kinds of calls switched off: a frame drawn
/// without its text, rectangles, triangles, pictures or clips shows what that kind costs.
/// </summary>
public sealed class FilterRenderer : IRenderer
{
    private readonly IRenderer _inner;

    public FilterRenderer(IRenderer inner) => _inner = inner;

    public bool Text { get; set; } = true;
    public bool Rects { get; set; } = true;
    public bool Triangles { get; set; } = true;
    public bool Images { get; set; } = true;
    public bool Clips { get; set; } = true;

    /// <summary>Pictures asked for since the window last reset it (once a frame).</summary>
    public int Pictures { get; set; }

    /// <summary>When set, each call's time is added to its kind's slot (see <see cref="Kinds"/>), in milliseconds.</summary>
    public double[]? Timings { get; set; }

    /// <summary>The kinds of calls timed, in the order of <see cref="Timings"/>.</summary>
    public static readonly string[] Kinds = { "text", "fills", "rounded boxes", "shadows", "pictures", "triangles", "clips" };

    private long Start() => Timings is null ? 0 : System.Diagnostics.Stopwatch.GetTimestamp();

    private void Stop(int kind, long start)
    {
        if (Timings is { } t) t[kind] += Stats.Ms(System.Diagnostics.Stopwatch.GetTimestamp() - start);
    }

    public void PassAll() => Text = Rects = Triangles = Images = Clips = true;

    public void FillRect(RectF rect, Color color)
    {
        long t0 = Start();
        if (Rects) _inner.FillRect(rect, color);
        Stop(1, t0);
    }

    public void DrawImage(string source, RectF rect, Color tint, float fillAmount, bool preserveAspect)
    {
        long t0 = Start();
        Pictures++;
        if (Images) _inner.DrawImage(source, rect, tint, fillAmount, preserveAspect);
        Stop(4, t0);
    }

    public void DrawText(string text, Vector2F position, float size, Color color)
    {
        long t0 = Start();
        if (Text) _inner.DrawText(text, position, size, color);
        Stop(0, t0);
    }

    public void DrawTriangles(IReadOnlyList<ColoredVertex> vertices)
    {
        long t0 = Start();
        if (Triangles) _inner.DrawTriangles(vertices);
        Stop(5, t0);
    }

    public void PushClip(RectF rect)
    {
        long t0 = Start();
        if (Clips) _inner.PushClip(rect);
        Stop(6, t0);
    }

    public void PopClip()
    {
        long t0 = Start();
        if (Clips) _inner.PopClip();
        Stop(6, t0);
    }

    // The shapes and the pixel size go through too: left to the interface's plain defaults, the frame
    // would be drawn with square corners and no shadows, cheaper than the game's own.
    public float PixelSize => _inner.PixelSize;

    public void FillRoundedRect(RectF rect, Color color, float radius)
    {
        long t0 = Start();
        if (Rects) _inner.FillRoundedRect(rect, color, radius);
        Stop(2, t0);
    }

    public void DrawRoundedFrame(RectF rect, Color color, float radius, float thickness)
    {
        long t0 = Start();
        if (Rects) _inner.DrawRoundedFrame(rect, color, radius, thickness);
        Stop(2, t0);
    }

    public void DrawShadow(RectF rect, float radius, float spread, Color color)
    {
        long t0 = Start();
        if (Rects) _inner.DrawShadow(rect, radius, spread, color);
        Stop(3, t0);
    }

    public void DrawShadowUnderOpaque(RectF rect, float radius, float spread, Color color, RectF box)
    {
        long t0 = Start();
        if (Rects) _inner.DrawShadowUnderOpaque(rect, radius, spread, color, box);
        Stop(3, t0);
    }

    // The split beneath / front goes through whatever is switched off, so the kept backdrop works as in the game.
    public void BeginBeneath() => _inner.BeginBeneath();

    public void EndBeneath() => _inner.EndBeneath();
}
