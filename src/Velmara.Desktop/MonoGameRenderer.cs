using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Velmara.Widgets;
using XColor = Microsoft.Xna.Framework.Color;
using WColor = Velmara.Widgets.Color;

namespace Velmara.Desktop;

/// <summary>
/// Draws the widget tree in one batch of triangles (<see cref="QuadBatch"/>): rectangles, pictures,
/// FontStashSharp text at the scaled size (each run's glyphs placed once and kept), chart triangles, each clip applied on the CPU; large opaque
/// fills are drawn without blending.
/// </summary>
public sealed partial class MonoGameRenderer : IRenderer, IDisposable
{
    // A fill at least this share of the back buffer is worth a draw of its own without blending.
    private const float OpaqueShare = 1f / 16f;
    private readonly GraphicsDevice _device;
    private readonly QuadBatch _batch;
    private readonly FontStore _fonts;
    private readonly PictureStore _pictures;
    private readonly Stack<Rectangle> _clips = new();
    private readonly GlyphRunCache _glyphs;
    private readonly KeptBackdrop _backdrop;
    private bool _beneath, _backdropDrawn;

    public MonoGameRenderer(GraphicsDevice device, FontStore fonts, PictureStore pictures)
    {
        _device = device;
        _batch = new QuadBatch(device);
        _fonts = fonts;
        _pictures = pictures;
        _atlas = new ShapeAtlas(device, fonts);
        _glyphs = new GlyphRunCache(device);
        _backdrop = new KeptBackdrop(device);
    }

    /// <summary>The colour the back buffer is cleared to before a frame.</summary>
    public static XColor ClearColor { get; } = new(12, 12, 14);

    /// <summary>
    /// Whether what lies beneath a dialog is kept drawn between frames (see <see cref="KeptBackdrop"/>);
    /// off, every frame draws it anew (the window test compares the two).
    /// </summary>
    public bool KeepsBackdrop { get; set; } = true;

    /// <summary>Frames so far that drew the part beneath a dialog anew, and that reused it kept (for the benchmark).</summary>
    public (int Redrawn, int Reused) Backdrops => (_backdrop.Redrawn, _backdrop.Reused);

    /// <summary>Draws handed to GL in the last frame.</summary>
    public int DrawCalls => _batch.DrawCalls;

    public ScreenTransform Transform { get; private set; }

    public float PixelSize => 1f / Transform.Scale;

    /// <summary>Starts a frame for the current back buffer size.</summary>
    public void Begin(ScreenTransform transform)
    {
        Transform = transform;
        _pictures.BeginFrame();
        _clips.Clear();
        var full = new Rectangle(0, 0, _device.PresentationParameters.BackBufferWidth, _device.PresentationParameters.BackBufferHeight);
        _clips.Push(Rectangle.Intersect(full, transform.ToScreen(new RectF(0, 0, ScreenTransform.CanvasWidth, ScreenTransform.CanvasHeight))));
        _beneath = false;
        _backdropDrawn = false;
        _batch.Recording = null;
        StartBatch();
    }

    public void End()
    {
        if (_beneath) EndBeneath();
        _batch.End();
        if (!_backdropDrawn) _backdrop.Idle();
    }

    // Only the part beneath the front-most screen is ever kept: the front screen is drawn live every
    // frame. Keeping the screen being played (the hospital with nothing over it) would make its idle
    // frames a copy of a picture and hide what its own frames cost, such as a day's settlement against
    // an idle frame; the widget walk splits a frame only under a screen that veils what is beneath it.
    public void BeginBeneath()
    {
        // Only from the frame's start: the kept picture is read off a back buffer holding nothing else.
        // Drawing that reaches no pixel (the screens' warm-up) has nothing to keep.
        if (!KeepsBackdrop || _batch.Discarding || _beneath || _backdropDrawn || _batch.DrawCalls > 0 || _batch.Texture is not null) return;
        _batch.Flush();
        var pp = _device.PresentationParameters;
        _batch.Recording = _backdrop.Start(pp.BackBufferWidth, pp.BackBufferHeight);
        _beneath = true;
    }

    public void EndBeneath()
    {
        if (!_beneath) return;
        _batch.Flush();
        _batch.Recording = null;
        _beneath = false;
        _backdropDrawn = true;
        _backdrop.Finish(_batch);
    }

    /// <summary>
    /// Starts drawing that reaches no pixel: what a frame would need is made (shape masks, glyph runs, pictures
    /// asked for at their size) and the triangles are thrown away. The frame's own drawing must have ended.
    /// </summary>
    public void BeginDiscarding(ScreenTransform transform)
    {
        Transform = transform;
        _clips.Clear();
        var full = new Rectangle(0, 0, _device.PresentationParameters.BackBufferWidth, _device.PresentationParameters.BackBufferHeight);
        _clips.Push(Rectangle.Intersect(full, transform.ToScreen(new RectF(0, 0, ScreenTransform.CanvasWidth, ScreenTransform.CanvasHeight))));
        _batch.Discarding = true;
        StartBatch();
    }

    /// <summary>Ends drawing begun by <see cref="BeginDiscarding"/>.</summary>
    public void EndDiscarding()
    {
        _batch.End();
        _batch.Discarding = false;
    }

    private void StartBatch()
    {
        _batch.Clip = _clips.Peek();
        _batch.Begin();
    }

    public void FillRect(RectF rect, WColor color)
    {
        if (color.IsTransparent) return;
        var white = CurrentWhite();
        var d = Transform.ToScreen(rect);
        _batch.Draw(white.Texture, d, white.Source, ToX(color), IsLargeOpaque(color, d));
    }

    // A white block in the font page the batch's lower layer reads (see QuadBatch), so that a fill
    // between two texts does not end the draw.
    private PictureRegion CurrentWhite() => _atlas.White(_batch.Texture);

    // Blending reads every pixel it writes; a big opaque panel does not need it.
    private bool IsLargeOpaque(WColor color, Rectangle d)
    {
        if (color.A != 255) return false;
        var pp = _device.PresentationParameters;
        return (float)d.Width * d.Height >= OpaqueShare * pp.BackBufferWidth * pp.BackBufferHeight;
    }

    public void DrawImage(string source, RectF rect, WColor tint, float fillAmount, bool preserveAspect)
    {
        if (_pictures.Get(source, PicturePixels(rect, preserveAspect)) is not { } pic) return;
        var tex = pic.Source;
        var dest = rect;
        if (preserveAspect && tex.Width > 0 && tex.Height > 0)
        {
            float s = MathF.Min(rect.Width / tex.Width, rect.Height / tex.Height);
            float w = tex.Width * s, h = tex.Height * s;
            dest = new RectF(rect.X + (rect.Width - w) / 2, rect.Y + (rect.Height - h) / 2, w, h);
        }
        float fill = Math.Clamp(fillAmount, 0f, 1f);
        if (fill <= 0) return;
        var src = new Rectangle(tex.X, tex.Y, Math.Max(1, (int)(tex.Width * fill)), tex.Height);
        _batch.Draw(pic.Texture, Transform.ToScreen(new RectF(dest.X, dest.Y, dest.Width * fill, dest.Height)), src, ToX(tint));
    }

    // Pictures are square: fitted, they are as wide as the rectangle's shorter side; stretched, its longer.
    private float PicturePixels(RectF rect, bool preserveAspect) =>
        (preserveAspect ? MathF.Min(rect.Width, rect.Height) : MathF.Max(rect.Width, rect.Height)) * Transform.Scale;

    public void DrawText(string text, Vector2F position, float size, WColor color)
    {
        if (string.IsNullOrEmpty(text) || color.IsTransparent) return;
        var run = _glyphs.Get(_fonts.Get(size * Transform.Scale), text);
        var at = Transform.ToScreen(position.X, position.Y);
        var c = ToX(color);
        for (int i = 0; i < run.Length; i++)
        {
            ref readonly var g = ref run[i];
            _batch.Glyph(g.Texture, at.X + g.X0, at.Y + g.Y0, at.X + g.X1, at.Y + g.Y1, g.Uv0, g.Uv1, c);
        }
    }

    public void DrawTriangles(IReadOnlyList<ColoredVertex> vertices)
    {
        if (vertices.Count < 3) return;
        var white = CurrentWhite();
        var uv = new Vector2((white.Source.X + white.Source.Width / 2f) / white.Texture.Width, (white.Source.Y + white.Source.Height / 2f) / white.Texture.Height);
        for (int i = 0; i + 2 < vertices.Count; i += 3)
        {
            var a = vertices[i];
            // A triangle has one colour: the game's quads are flat-coloured.
            _batch.Triangle(Transform.ToScreen(a.Position.X, a.Position.Y), Transform.ToScreen(vertices[i + 1].Position.X, vertices[i + 1].Position.Y),
                Transform.ToScreen(vertices[i + 2].Position.X, vertices[i + 2].Position.Y), ToX(a.Color), white.Texture, uv);
        }
    }

    // A clip is applied by the batch on the CPU, so changing it never ends the batch.
    public void PushClip(RectF rect)
    {
        _clips.Push(Rectangle.Intersect(_clips.Peek(), Transform.ToScreen(rect)));
        _batch.Clip = _clips.Peek();
    }

    public void PopClip()
    {
        if (_clips.Count <= 1) return;
        _clips.Pop();
        _batch.Clip = _clips.Peek();
    }

    // Colours are premultiplied for the alpha blend state.
    private static XColor ToX(WColor c)
    {
        var p = c.Premultiplied();
        return new XColor(p.R, p.G, p.B, p.A);
    }

    public void Dispose()
    {
        _batch.Dispose();
        _atlas.Dispose();
        _backdrop.Dispose();
    }
}
