namespace Velmara.Widgets;

/// <summary>A picture named by a resource path (such as "caixi/lucai"), tinted, optionally filled only partly from the left.</summary>
public class Image : Widget
{
    /// <summary>Creates an image.</summary>
    public Image(string name = "", string source = "") : base(name) => Source = source;

    /// <summary>Resource path of the picture; empty draws a plain block of the tint (a bar, a swatch).</summary>
    public string Source { get; set; }

    /// <summary>Colour the picture is multiplied by.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Part of the picture drawn from the left, 0..1 (a loading bar).</summary>
    public float FillAmount
    {
        get;
        set => field = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    } = 1f;

    /// <summary>Whether the picture keeps its proportions inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <inheritdoc/>
    protected internal override void OnDraw(IRenderer renderer, ITextMeasurer measurer, RectF screenRect)
    {
        base.OnDraw(renderer, measurer, screenRect);
        if (FillAmount <= 0f || Tint.IsTransparent) return;
        if (Source.Length > 0) renderer.DrawImage(Source, screenRect, Tint, FillAmount, PreserveAspect);
        else renderer.FillRect(screenRect with { Width = screenRect.Width * FillAmount }, Tint);
    }
}
