namespace Velmara.Widgets;

/// <summary>
/// The drawing surface the desktop host implements. Every coordinate is in canvas units
/// (1080 × 1920, top-left origin, y down); the host scales to the window.
/// </summary>
public interface IRenderer
{
    /// <summary>Fills a rectangle with a colour.</summary>
    void FillRect(RectF rect, Color color);

    /// <summary>
    /// Draws the picture at a resource path (such as "caixi/lucai") into a rectangle, multiplied by the tint.
    /// Only the left <paramref name="fillAmount"/> part (0..1) is drawn; with <paramref name="preserveAspect"/>
    /// the picture is fitted into the rectangle, centred, keeping its proportions.
    /// </summary>
    void DrawImage(string source, RectF rect, Color tint, float fillAmount, bool preserveAspect);

    /// <summary>Draws one run of text with its line box's top-left corner at the position.</summary>
    void DrawText(string text, Vector2F position, float size, Color color);

    /// <summary>Draws a list of triangles, three vertices each.</summary>
    void DrawTriangles(IReadOnlyList<ColoredVertex> vertices);

    /// <summary>Restricts drawing to a rectangle until the matching <see cref="PopClip"/>; it is already intersected with the enclosing clip.</summary>
    void PushClip(RectF rect);

    /// <summary>Restores the clip that was in force before the matching <see cref="PushClip"/>.</summary>
    void PopClip();

    /// <summary>How many canvas units one pixel of the window covers (3 in a 360-pixel-wide window).</summary>
    float PixelSize => 1f;
}
