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
    /// <summary>Fills a rectangle with rounded corners; a host without shapes fills it square.</summary>
    void FillRoundedRect(RectF rect, Color color, float radius) => FillRect(rect, color);

    /// <summary>Draws a border of the given thickness inside a rectangle with rounded corners.</summary>
    void DrawRoundedFrame(RectF rect, Color color, float radius, float thickness)
    {
        thickness = MathF.Min(thickness, MathF.Min(rect.Width, rect.Height) / 2f);
        FillRect(new RectF(rect.X, rect.Y, rect.Width, thickness), color);
        FillRect(new RectF(rect.X, rect.Bottom - thickness, rect.Width, thickness), color);
        FillRect(new RectF(rect.X, rect.Y + thickness, thickness, rect.Height - 2f * thickness), color);
        FillRect(new RectF(rect.Right - thickness, rect.Y + thickness, thickness, rect.Height - 2f * thickness), color);
    }

    /// <summary>Draws a soft shadow of a rounded box that fades out over <paramref name="spread"/> beyond its edges; a host without shapes draws none.</summary>
    void DrawShadow(RectF rect, float radius, float spread, Color color)
    {
    }

    /// <summary>
    /// Draws the shadow of a box whose opaque fill, with the same corner radius, is drawn over
    /// <paramref name="box"/> right after it: the part the box hides may be left out (a dialog's
    /// shadow would otherwise blend a whole dialog's area that nobody sees).
    /// </summary>
    void DrawShadowUnderOpaque(RectF rect, float radius, float spread, Color color, RectF box) => DrawShadow(rect, radius, spread, color);

    /// <summary>
    /// Says that what is drawn from now until <see cref="EndBeneath"/> lies beneath the front-most screen
    /// (a dialog over the hospital): a host may keep it drawn and reuse it while it draws exactly the same.
    /// </summary>
    void BeginBeneath()
    {
    }

    /// <summary>Ends the part begun by <see cref="BeginBeneath"/>; what follows is the front screen, drawn live.</summary>
    void EndBeneath()
    {
    }
}
