using Velmara.Widgets;

namespace Velmara.UI.Widgets;

/// <summary>Small builders for the pictures the screens place: fitted pictures, plain blocks and sky gradients.</summary>
public static class Pictures
{
    /// <summary>A picture fitted into a square.</summary>
    public static Image Add(Widget parent, string name, string source, float x, float y, float size, Color? tint = null) =>
        parent.Add(new Image(name, source) { Rect = new RectF(x, y, size, size), PreserveAspect = true, Tint = tint ?? Color.White });

    /// <summary>A plain block of colour (a floor, a window, the ground).</summary>
    public static Image Block(Widget parent, string name, float x, float y, float w, float h, Color color) =>
        parent.Add(new Image(name) { Rect = new RectF(x, y, w, h), Tint = color });

    /// <summary>The picture with its hue turned by the angle, so one picture can dress several items.</summary>
    public static string Hue(string source, int degrees) => degrees % 360 == 0 ? source : source + "#h" + ((degrees % 360) + 360) % 360;

    /// <summary>A vertical gradient from <paramref name="top"/> to <paramref name="bottom"/>, drawn in thin bands.</summary>
    public static QuadCanvas Gradient(Widget parent, string name, RectF rect, Color top, Color bottom, int bands = 48)
    {
        var sky = parent.Add(new QuadCanvas(name) { Rect = rect });
        sky.Rebuild = (canvas, quads) =>
        {
            float w = canvas.Rect.Width, h = canvas.Rect.Height;
            for (int i = 0; i < bands; i++)
            {
                // Local y grows upward: band 0 is at the bottom.
                float y0 = h * i / bands, y1 = h * (i + 1) / bands + 0.5f;
                var c = Lerp(bottom, top, (i + 0.5f) / bands);
                quads.Add(new Quad(new Vector2F(0, y0), new Vector2F(w, y0), new Vector2F(w, y1), new Vector2F(0, y1), c));
            }
        };
        return sky;
    }

    /// <summary>A screen's picture at the right end of its title bar, balancing the back button on the left.</summary>
    public static Image TitleIcon(Widget root, string source) => Add(root, "titleicon", source, 1080 - UiKit.Margin - 92, UiKit.Padding, 92);

    /// <summary>A dialog's picture on the top-left corner of its box, clear of a centred title and a close button at the right.</summary>
    public static Image Corner(Widget root, Widget box, string source) => Add(root, "picture", source, box.Rect.X + 24, box.Rect.Y - 92, 128);

    public static Color Lerp(Color a, Color b, float t) => new(
        (byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t), (byte)(a.B + (b.B - a.B) * t), (byte)(a.A + (b.A - a.A) * t));
}
