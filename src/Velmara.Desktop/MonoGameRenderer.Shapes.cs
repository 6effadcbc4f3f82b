using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Velmara.Widgets;
using XColor = Microsoft.Xna.Framework.Color;
using WColor = Velmara.Widgets.Color;

namespace Velmara.Desktop;

// Rounded boxes, rings and soft shadows, drawn as nine slices of generated masks in the ordinary batch.
public sealed partial class MonoGameRenderer
{
    private ShapeTextures? _shapes;

    private ShapeTextures Shapes => _shapes ??= new ShapeTextures(_device);

    public void FillRoundedRect(RectF rect, WColor color, float radius)
    {
        if (color.IsTransparent) return;
        var d = Transform.ToScreen(rect);
        int r = CornerPixels(d, radius);
        if (r < 2)
        {
            _batch.Draw(_pixel, d, ToX(color));
            return;
        }
        var c = ToX(color);
        DrawCorners(Shapes.Disc(r), d, r, r, c);
        _batch.Draw(_pixel, new Rectangle(d.X + r, d.Y, d.Width - 2 * r, d.Height), c);
        _batch.Draw(_pixel, new Rectangle(d.X, d.Y + r, r, d.Height - 2 * r), c);
        _batch.Draw(_pixel, new Rectangle(d.Right - r, d.Y + r, r, d.Height - 2 * r), c);
    }

    public void DrawRoundedFrame(RectF rect, WColor color, float radius, float thickness)
    {
        if (color.IsTransparent) return;
        var d = Transform.ToScreen(rect);
        int t = Math.Max(1, (int)MathF.Round(thickness * Transform.Scale));
        int r = Math.Max(CornerPixels(d, radius), t);
        var c = ToX(color);
        DrawCorners(Shapes.Ring(r, t), d, r, r, c);
        _batch.Draw(_pixel, new Rectangle(d.X + r, d.Y, d.Width - 2 * r, t), c);
        _batch.Draw(_pixel, new Rectangle(d.X + r, d.Bottom - t, d.Width - 2 * r, t), c);
        _batch.Draw(_pixel, new Rectangle(d.X, d.Y + r, t, d.Height - 2 * r), c);
        _batch.Draw(_pixel, new Rectangle(d.Right - t, d.Y + r, t, d.Height - 2 * r), c);
    }

    public void DrawShadow(RectF rect, float radius, float spread, WColor color)
    {
        if (color.IsTransparent || spread <= 0) return;
        var inner = Transform.ToScreen(rect);
        int s = Math.Max(1, (int)MathF.Round(spread * Transform.Scale));
        int r = CornerPixels(inner, radius);
        int k = r + s;
        var d = new Rectangle(inner.X - s, inner.Y - s, inner.Width + 2 * s, inner.Height + 2 * s);
        if (d.Width < 2 * k || d.Height < 2 * k) return;
        var tex = Shapes.Shadow(r, s);
        var c = ToX(color);
        DrawCorners(tex, d, k, k + 1, c);
        // The edges stretch the mask's middle row and column; the middle is solid.
        _batch.Draw(tex, new Rectangle(d.X + k, d.Y, d.Width - 2 * k, k), new Rectangle(k, 0, 1, k), c);
        _batch.Draw(tex, new Rectangle(d.X + k, d.Bottom - k, d.Width - 2 * k, k), new Rectangle(k, k + 1, 1, k), c);
        _batch.Draw(tex, new Rectangle(d.X, d.Y + k, k, d.Height - 2 * k), new Rectangle(0, k, k, 1), c);
        _batch.Draw(tex, new Rectangle(d.Right - k, d.Y + k, k, d.Height - 2 * k), new Rectangle(k + 1, k, k, 1), c);
        _batch.Draw(_pixel, new Rectangle(d.X + k, d.Y + k, d.Width - 2 * k, d.Height - 2 * k), c);
    }

    // The four quarters of a mask: k pixels each, the far ones read from offset `far` in the mask.
    private void DrawCorners(Texture2D tex, Rectangle d, int k, int far, XColor c)
    {
        _batch.Draw(tex, new Rectangle(d.X, d.Y, k, k), new Rectangle(0, 0, k, k), c);
        _batch.Draw(tex, new Rectangle(d.Right - k, d.Y, k, k), new Rectangle(far, 0, k, k), c);
        _batch.Draw(tex, new Rectangle(d.X, d.Bottom - k, k, k), new Rectangle(0, far, k, k), c);
        _batch.Draw(tex, new Rectangle(d.Right - k, d.Bottom - k, k, k), new Rectangle(far, far, k, k), c);
    }

    // The corner radius in pixels, never more than half the box's shorter side.
    private int CornerPixels(Rectangle d, float radius) =>
        Math.Max(0, Math.Min((int)MathF.Round(radius * Transform.Scale), Math.Min(d.Width, d.Height) / 2));

    private void DisposeShapes() => _shapes?.Dispose();
}
