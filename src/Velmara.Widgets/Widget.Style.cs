namespace Velmara.Widgets;

// The look of a widget's own box: rounded corners, a soft shadow, fading and a brief highlight.
public abstract partial class Widget
{
    /// <summary>Radius of the rounded corners of the background, the border and the shadow, in canvas units.</summary>
    public float CornerRadius { get; set; }

    /// <summary>How far the soft shadow under the box spreads, in canvas units; 0 draws none.</summary>
    public float ShadowSize { get; set; }

    /// <summary>How far the shadow is moved down, so it reads as light from above.</summary>
    public float ShadowOffset { get; set; } = 6f;

    /// <summary>How much of the widget and its children shows, 0..1 (a dialog fading in).</summary>
    public float Opacity
    {
        get;
        set => field = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f);
    } = 1f;

    /// <summary>Strength 0..1 of the highlight laid over the box (a figure that just changed).</summary>
    public float Glow
    {
        get;
        set => field = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Colour of the highlight at full <see cref="Glow"/>.</summary>
    public Color GlowColor { get; set; } = new(215, 212, 3, 90);

    /// <summary>Draws the shadow, the fill and the border of the box, all with the widget's corner radius.</summary>
    protected void DrawBox(IRenderer renderer, RectF r, Color? fill)
    {
        if (ShadowSize > 0f && fill is { A: 255 })
            renderer.DrawShadowUnderOpaque(r.Offset(0f, ShadowOffset), CornerRadius, ShadowSize, ShadowColor, r);
        else if (ShadowSize > 0f)
            renderer.DrawShadow(r.Offset(0f, ShadowOffset), CornerRadius, ShadowSize, ShadowColor);
        if (fill is { IsTransparent: false } f)
            FillBox(renderer, r, f);
        if (Glow > 0f && !GlowColor.IsTransparent)
            FillBox(renderer, r, GlowColor.WithAlpha((byte)(GlowColor.A * Glow)));
    }

    /// <summary>Draws the border inside the rectangle's edges, rounded like the fill.</summary>
    protected void DrawBorder(IRenderer renderer, RectF r)
    {
        if (BorderColor is not { IsTransparent: false } border || BorderWidth <= 0f)
            return;
        if (CornerRadius > 0f)
            renderer.DrawRoundedFrame(r, border, CornerRadius, BorderWidth);
        else
            DrawFrame(renderer, r, border, BorderWidth);
    }

    /// <summary>Fills a rectangle with the widget's corner radius.</summary>
    protected void FillBox(IRenderer renderer, RectF r, Color c)
    {
        if (CornerRadius > 0f)
            renderer.FillRoundedRect(r, c, CornerRadius);
        else
            renderer.FillRect(r, c);
    }

    private static Color ShadowColor => new(0, 0, 0, 150);
}
