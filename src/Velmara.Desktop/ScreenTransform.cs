/*
 * Derives one uniform scale and centring offsets from the window size, then converts canvas points
 * and rectangles to window pixels and window points back.
 */
using Microsoft.Xna.Framework;

namespace Velmara.Desktop;

/// <summary>Maps the 1080 × 1920 canvas into the window, letterboxed and centred.</summary>
public readonly record struct ScreenTransform(float Scale, float OffsetX, float OffsetY)
{
    public const float CanvasWidth = 1080f;
    public const float CanvasHeight = 1920f;

    public static ScreenTransform For(int windowWidth, int windowHeight)
    {
        // The tighter axis decides: a 1920 × 1080 window gives min(1.78, 0.5625) = 0.5625, leaving
        // 656.25 pixels on each side.
        float scale = MathF.Min(windowWidth / CanvasWidth, windowHeight / CanvasHeight);
        // A zero-sized window would give scale 0, by which ToCanvas divides.
        if (scale <= 0) scale = 0.01f;
        return new ScreenTransform(scale, (windowWidth - CanvasWidth * scale) / 2f, (windowHeight - CanvasHeight * scale) / 2f);
    }

    public Vector2 ToScreen(float x, float y) => new(OffsetX + x * Scale, OffsetY + y * Scale);

    public (float x, float y) ToCanvas(float sx, float sy) => ((sx - OffsetX) / Scale, (sy - OffsetY) / Scale);

    public Rectangle ToScreen(Velmara.Widgets.RectF r)
    {
        var p = ToScreen(r.X, r.Y);
        // Edges round outward to include partly covered pixels: 10.2 to 20.1 becomes x 10, width
        // 11.
        int x0 = (int)MathF.Floor(p.X), y0 = (int)MathF.Floor(p.Y);
        int x1 = (int)MathF.Ceiling(OffsetX + (r.X + r.Width) * Scale);
        int y1 = (int)MathF.Ceiling(OffsetY + (r.Y + r.Height) * Scale);
        return new Rectangle(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
