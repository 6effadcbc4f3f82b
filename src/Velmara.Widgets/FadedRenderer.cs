/*
 * Each drawing call goes to Inner with the same geometry and only the colour's alpha multiplied by
 * Alpha; clips pass through unchanged. Set Inner before any other call, since it starts out null.
 */
namespace Velmara.Widgets;

/// <summary>Passes drawing on to another renderer with every colour's alpha scaled, so a widget tree fades as one.</summary>
internal sealed class FadedRenderer : IRenderer
{
    private readonly List<ColoredVertex> _vertices = [];

    public IRenderer Inner { get; set; } = null!;

    public float Alpha { get; set; } = 1f;

    /// <summary>
    /// Forwarded because the interface's default would report 1 whatever the inner renderer's
    /// scale.
    /// </summary>
    public float PixelSize => Inner.PixelSize;

    public void FillRect(RectF rect, Color color) => Inner.FillRect(rect, Fade(color));

    public void FillRoundedRect(RectF rect, Color color, float radius) => Inner.FillRoundedRect(rect, Fade(color), radius);

    public void DrawRoundedFrame(RectF rect, Color color, float radius, float thickness) =>
        Inner.DrawRoundedFrame(rect, Fade(color), radius, thickness);

    public void DrawShadow(RectF rect, float radius, float spread, Color color) => Inner.DrawShadow(rect, radius, spread, Fade(color));

    // Faded, the box over the shadow no longer hides it.
    public void DrawShadowUnderOpaque(RectF rect, float radius, float spread, Color color, RectF box) =>
        Inner.DrawShadow(rect, radius, spread, Fade(color));

    public void DrawImage(string source, RectF rect, Color tint, float fillAmount, bool preserveAspect) =>
        Inner.DrawImage(source, rect, Fade(tint), fillAmount, preserveAspect);

    public void DrawText(string text, Vector2F position, float size, Color color) => Inner.DrawText(text, position, size, Fade(color));

    public void DrawTriangles(IReadOnlyList<ColoredVertex> vertices)
    {
        // The one list is refilled on each call, so Inner has to read the vertices before
        // returning; a kept reference would show the next call's.
        _vertices.Clear();
        for (var i = 0; i < vertices.Count; i++)
            _vertices.Add(vertices[i] with { Color = Fade(vertices[i].Color) });
        Inner.DrawTriangles(_vertices);
    }

    public void PushClip(RectF rect) => Inner.PushClip(rect);

    public void PopClip() => Inner.PopClip();

    /// <summary>
    /// RGB stays as it is because colours aren't premultiplied. With Alpha in 0..1 the product fits
    /// a byte: 200 at 0.25 gives 50.
    /// </summary>
    private Color Fade(Color c) => c.WithAlpha((byte)MathF.Round(c.A * Alpha));
}
