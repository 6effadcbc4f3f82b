using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Velmara.Widgets;
using XColor = Microsoft.Xna.Framework.Color;
using WColor = Velmara.Widgets.Color;

namespace Velmara.Desktop;

// Rounded boxes, rings and soft shadows, drawn as nine slices of generated masks in the ordinary batch;
// the masks and the white block of their straight parts come from one texture (see ShapeAtlas).
public sealed partial class MonoGameRenderer
{
    private readonly ShapeAtlas _atlas;

    public void FillRoundedRect(RectF rect, WColor color, float radius)
    {
        if (color.IsTransparent) return;
        var d = Transform.ToScreen(rect);
        int r = CornerPixels(d, radius);
        if (r < 2)
        {
            var plain = CurrentWhite();
            _batch.Draw(plain.Texture, d, plain.Source, ToX(color));
            return;
        }
        var c = ToX(color);
        var disc = _atlas.Disc(_batch.Texture, r);
        DrawCorners(disc, d, r, r, c);
        var white = _atlas.White(disc.Texture);
        _batch.Draw(white.Texture, new Rectangle(d.X + r, d.Y, d.Width - 2 * r, d.Height), white.Source, c);
        _batch.Draw(white.Texture, new Rectangle(d.X, d.Y + r, r, d.Height - 2 * r), white.Source, c);
        _batch.Draw(white.Texture, new Rectangle(d.Right - r, d.Y + r, r, d.Height - 2 * r), white.Source, c);
    }

    public void DrawRoundedFrame(RectF rect, WColor color, float radius, float thickness)
    {
        if (color.IsTransparent) return;
        var d = Transform.ToScreen(rect);
        int t = Math.Max(1, (int)MathF.Round(thickness * Transform.Scale));
        int r = Math.Max(CornerPixels(d, radius), t);
        var c = ToX(color);
        var ring = _atlas.Ring(_batch.Texture, r, t);
        DrawCorners(ring, d, r, r, c);
        var white = _atlas.White(ring.Texture);
        _batch.Draw(white.Texture, new Rectangle(d.X + r, d.Y, d.Width - 2 * r, t), white.Source, c);
        _batch.Draw(white.Texture, new Rectangle(d.X + r, d.Bottom - t, d.Width - 2 * r, t), white.Source, c);
        _batch.Draw(white.Texture, new Rectangle(d.X, d.Y + r, t, d.Height - 2 * r), white.Source, c);
        _batch.Draw(white.Texture, new Rectangle(d.Right - t, d.Y + r, t, d.Height - 2 * r), white.Source, c);
    }

    public void DrawShadow(RectF rect, float radius, float spread, WColor color) => DrawShadow(rect, radius, spread, color, null);

    public void DrawShadowUnderOpaque(RectF rect, float radius, float spread, WColor color, RectF box) =>
        DrawShadow(rect, radius, spread, color, Transform.ToScreen(box));

    // With the opaque box that will cover it, the shadow's solid middle is drawn only where it shows below the box.
    private void DrawShadow(RectF rect, float radius, float spread, WColor color, Rectangle? box)
    {
        if (color.IsTransparent || spread <= 0) return;
        var inner = Transform.ToScreen(rect);
        int s = Math.Max(1, (int)MathF.Round(spread * Transform.Scale));
        int r = CornerPixels(inner, radius);
        int k = r + s;
        var d = new Rectangle(inner.X - s, inner.Y - s, inner.Width + 2 * s, inner.Height + 2 * s);
        if (d.Width < 2 * k || d.Height < 2 * k) return;
        var mask = _atlas.Shadow(_batch.Texture, r, s);
        var c = ToX(color);
        DrawCorners(mask, d, k, k + 1, c);
        // The edges stretch the mask's middle row and column; the middle is solid.
        var tex = mask.Texture;
        int mx = mask.Source.X, my = mask.Source.Y;
        _batch.Draw(tex, new Rectangle(d.X + k, d.Y, d.Width - 2 * k, k), new Rectangle(mx + k, my, 1, k), c);
        _batch.Draw(tex, new Rectangle(d.X + k, d.Bottom - k, d.Width - 2 * k, k), new Rectangle(mx + k, my + k + 1, 1, k), c);
        _batch.Draw(tex, new Rectangle(d.X, d.Y + k, k, d.Height - 2 * k), new Rectangle(mx, my + k, k, 1), c);
        _batch.Draw(tex, new Rectangle(d.Right - k, d.Y + k, k, d.Height - 2 * k), new Rectangle(mx + k + 1, my + k, k, 1), c);
        var white = _atlas.White(tex);
        var middle = new Rectangle(d.X + k, d.Y + k, d.Width - 2 * k, d.Height - 2 * k);
        if (box is { } b && CornerPixels(b, radius) == r && b.Left + r <= middle.Left && b.Right - r >= middle.Right
            && b.Top <= middle.Top && b.Bottom > middle.Top)
            middle = new Rectangle(middle.X, b.Bottom, middle.Width, middle.Bottom - b.Bottom);
        if (middle.Height > 0)
            _batch.Draw(white.Texture, middle, white.Source, c);
    }

    // The four quarters of a mask: k pixels each, the far ones read from offset `far` in the mask.
    private void DrawCorners(PictureRegion mask, Rectangle d, int k, int far, XColor c)
    {
        var tex = mask.Texture;
        int x = mask.Source.X, y = mask.Source.Y;
        _batch.Draw(tex, new Rectangle(d.X, d.Y, k, k), new Rectangle(x, y, k, k), c);
        _batch.Draw(tex, new Rectangle(d.Right - k, d.Y, k, k), new Rectangle(x + far, y, k, k), c);
        _batch.Draw(tex, new Rectangle(d.X, d.Bottom - k, k, k), new Rectangle(x, y + far, k, k), c);
        _batch.Draw(tex, new Rectangle(d.Right - k, d.Bottom - k, k, k), new Rectangle(x + far, y + far, k, k), c);
    }

    // The corner radius in pixels, never more than half the box's shorter side.
    private int CornerPixels(Rectangle d, float radius) =>
        Math.Max(0, Math.Min((int)MathF.Round(radius * Transform.Scale), Math.Min(d.Width, d.Height) / 2));
}
