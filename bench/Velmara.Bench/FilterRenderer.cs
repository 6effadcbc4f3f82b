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

    public void PassAll() => Text = Rects = Triangles = Images = Clips = true;

    public void FillRect(RectF rect, Color color)
    {
        if (Rects) _inner.FillRect(rect, color);
    }

    public void DrawImage(string source, RectF rect, Color tint, float fillAmount, bool preserveAspect)
    {
        if (Images) _inner.DrawImage(source, rect, tint, fillAmount, preserveAspect);
    }

    public void DrawText(string text, Vector2F position, float size, Color color)
    {
        if (Text) _inner.DrawText(text, position, size, color);
    }

    public void DrawTriangles(IReadOnlyList<ColoredVertex> vertices)
    {
        if (Triangles) _inner.DrawTriangles(vertices);
    }

    public void PushClip(RectF rect)
    {
        if (Clips) _inner.PushClip(rect);
    }

    public void PopClip()
    {
        if (Clips) _inner.PopClip();
    }

    // The shapes and the pixel size go through too: left to the interface's plain defaults, the frame
    // would be drawn with square corners and no shadows, cheaper than the game's own.
    public float PixelSize => _inner.PixelSize;

    public void FillRoundedRect(RectF rect, Color color, float radius)
    {
        if (Rects) _inner.FillRoundedRect(rect, color, radius);
    }

    public void DrawRoundedFrame(RectF rect, Color color, float radius, float thickness)
    {
        if (Rects) _inner.DrawRoundedFrame(rect, color, radius, thickness);
    }

    public void DrawShadow(RectF rect, float radius, float spread, Color color)
    {
        if (Rects) _inner.DrawShadow(rect, radius, spread, color);
    }

    public void DrawShadowUnderOpaque(RectF rect, float radius, float spread, Color color, RectF box)
    {
        if (Rects) _inner.DrawShadowUnderOpaque(rect, radius, spread, color, box);
    }

    // The split beneath / front goes through whatever is switched off, so the kept backdrop works as in the game.
    public void BeginBeneath() => _inner.BeginBeneath();

    public void EndBeneath() => _inner.EndBeneath();
}
