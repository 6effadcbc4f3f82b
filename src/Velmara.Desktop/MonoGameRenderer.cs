using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Velmara.Widgets;
using XColor = Microsoft.Xna.Framework.Color;
using WColor = Velmara.Widgets.Color;

namespace Velmara.Desktop;

/// <summary>Draws the widget tree with SpriteBatch, FontStashSharp text at the scaled size and coloured triangles.</summary>
public sealed class MonoGameRenderer : IRenderer, IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly SpriteBatch _batch;
    private readonly Texture2D _pixel;
    private readonly FontStore _fonts;
    private readonly PictureStore _pictures;
    private readonly BasicEffect _effect;
    private readonly Stack<Rectangle> _clips = new();
    private readonly RasterizerState _scissor = new() { ScissorTestEnable = true, CullMode = CullMode.None };
    private VertexPositionColor[] _verts = new VertexPositionColor[256];
    private bool _begun;

    public MonoGameRenderer(GraphicsDevice device, FontStore fonts, PictureStore pictures)
    {
        _device = device;
        _batch = new SpriteBatch(device);
        _pixel = new Texture2D(device, 1, 1);
        _pixel.SetData(new[] { XColor.White });
        _fonts = fonts;
        _pictures = pictures;
        _effect = new BasicEffect(device) { VertexColorEnabled = true };
    }

    public ScreenTransform Transform { get; private set; }

    /// <summary>Starts a frame for the current back buffer size.</summary>
    public void Begin(ScreenTransform transform)
    {
        Transform = transform;
        _pictures.BeginFrame();
        _clips.Clear();
        var full = new Rectangle(0, 0, _device.PresentationParameters.BackBufferWidth, _device.PresentationParameters.BackBufferHeight);
        _clips.Push(Rectangle.Intersect(full, transform.ToScreen(new RectF(0, 0, ScreenTransform.CanvasWidth, ScreenTransform.CanvasHeight))));
        StartBatch();
    }

    public void End() => EndBatch();

    private void StartBatch()
    {
        _device.ScissorRectangle = _clips.Peek();
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, null, _scissor);
        _begun = true;
    }

    private void EndBatch()
    {
        if (!_begun) return;
        _batch.End();
        _begun = false;
    }

    public void FillRect(RectF rect, WColor color)
    {
        if (color.IsTransparent) return;
        // From the pictures' atlas, so that rectangles and pictures between two texts are one batch.
        var white = _pictures.White;
        _batch.Draw(white.Texture, Transform.ToScreen(rect), white.Source, ToX(color));
    }

    public void DrawImage(string source, RectF rect, WColor tint, float fillAmount, bool preserveAspect)
    {
        if (_pictures.Get(source, PixelSize(rect, preserveAspect)) is not { } pic) return;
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
    private float PixelSize(RectF rect, bool preserveAspect) =>
        (preserveAspect ? MathF.Min(rect.Width, rect.Height) : MathF.Max(rect.Width, rect.Height)) * Transform.Scale;

    public void DrawText(string text, Vector2F position, float size, WColor color)
    {
        if (string.IsNullOrEmpty(text) || color.IsTransparent) return;
        var font = _fonts.Get(size * Transform.Scale);
        font.DrawText(_batch, text, Transform.ToScreen(position.X, position.Y), ToX(color));
    }

    public void DrawTriangles(IReadOnlyList<ColoredVertex> vertices)
    {
        if (vertices.Count < 3) return;
        EndBatch();
        if (_verts.Length < vertices.Count) _verts = new VertexPositionColor[vertices.Count * 2];
        for (int i = 0; i < vertices.Count; i++)
        {
            var v = vertices[i];
            var p = Transform.ToScreen(v.Position.X, v.Position.Y);
            _verts[i] = new VertexPositionColor(new Vector3(p, 0), ToX(v.Color));
        }
        var pp = _device.PresentationParameters;
        _effect.Projection = Matrix.CreateOrthographicOffCenter(0, pp.BackBufferWidth, pp.BackBufferHeight, 0, 0, 1);
        _effect.View = Matrix.Identity;
        _effect.World = Matrix.Identity;
        _device.RasterizerState = _scissor;
        _device.ScissorRectangle = _clips.Peek();
        _device.BlendState = BlendState.AlphaBlend;
        foreach (var pass in _effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            _device.DrawUserPrimitives(PrimitiveType.TriangleList, _verts, 0, vertices.Count / 3);
        }
        StartBatch();
    }

    public void PushClip(RectF rect)
    {
        EndBatch();
        _clips.Push(Rectangle.Intersect(_clips.Peek(), Transform.ToScreen(rect)));
        StartBatch();
    }

    public void PopClip()
    {
        if (_clips.Count <= 1) return;
        EndBatch();
        _clips.Pop();
        StartBatch();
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
        _pixel.Dispose();
        _effect.Dispose();
        _scissor.Dispose();
    }
}
