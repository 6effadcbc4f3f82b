using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XColor = Microsoft.Xna.Framework.Color;

namespace Velmara.Desktop;

/// <summary>
/// The frame's batch of textured, coloured triangles: rectangles, pictures, glyphs and chart triangles
/// all go into it. Clips are applied here on the CPU, so a scroll list or a chart never ends the batch.
/// Colours and textures are premultiplied.
/// <para>
/// It gathers a few textures at once, one layer each, handed to GL one after the other: a picture
/// between two labels goes to a later layer and the text runs on in the first. That keeps the look only
/// while nothing drawn later into a layer lies on something already in a later layer, so such a draw
/// first hands every layer to GL; so does a texture past the last layer or a change of blending.
/// </para>
/// </summary>
public sealed class QuadBatch : IFontStashRenderer2, IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly BasicEffect _effect;
    // Four: the font's page, the pictures' page and a picture or two of their own (the rating ladder's stars).
    private readonly QuadLayer[] _layers = [new(), new(), new(), new()];
    private int _count;
    private bool _opaque;
    private readonly Vector2[] _polygon = new Vector2[16], _scratch = new Vector2[16];
    private static readonly int[] BlitIndices = [0, 1, 2, 1, 3, 2];
    private readonly VertexPositionColorTexture[] _blit = new VertexPositionColorTexture[4];

    public QuadBatch(GraphicsDevice device)
    {
        _device = device;
        _effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true };
    }

    public GraphicsDevice GraphicsDevice => _device;

    /// <summary>The clip in back-buffer pixels; nothing is drawn outside it.</summary>
    public Rectangle Clip { get; set; }

    /// <summary>
    /// The texture of the first layer: a plain fill from the same one joins it (a panel after a picture
    /// stays beneath, with the text on it, rather than on top of the picture's layer).
    /// </summary>
    public Texture2D? Texture => _count > 0 ? _layers[0].Texture : null;

    /// <summary>Draws handed to GL this frame (for the benchmark).</summary>
    public int DrawCalls { get; private set; }

    public void Begin()
    {
        var pp = _device.PresentationParameters;
        _effect.Projection = Matrix.CreateOrthographicOffCenter(0, pp.BackBufferWidth, pp.BackBufferHeight, 0, 0, 1);
        _effect.View = Matrix.Identity;
        _effect.World = Matrix.Identity;
        DrawCalls = 0;
        _opaque = false;
    }

    public void End() => Flush();

    /// <summary>While set, what is gathered is thrown away instead of handed to GL (a screen drawn only to warm its caches).</summary>
    public bool Discarding { get; set; }

    /// <summary>A texture (or part of it) stretched over a rectangle, tinted.</summary>
    public void Draw(Texture2D texture, Rectangle dest, XColor color) => Draw(texture, dest, null, color);

    /// <summary>A part of a texture stretched over a rectangle, tinted; clipped to <see cref="Clip"/>.</summary>
    public void Draw(Texture2D texture, Rectangle dest, Rectangle? source, XColor color, bool opaque = false)
    {
        var clip = Clip;
        float x0 = Math.Max(dest.Left, clip.Left), y0 = Math.Max(dest.Top, clip.Top);
        float x1 = Math.Min(dest.Right, clip.Right), y1 = Math.Min(dest.Bottom, clip.Bottom);
        if (x1 <= x0 || y1 <= y0 || dest.Width <= 0 || dest.Height <= 0) return;
        var src = source ?? new Rectangle(0, 0, texture.Width, texture.Height);
        // The texture coordinates follow the clipped edges.
        float su = src.Width / (float)dest.Width / texture.Width, sv = src.Height / (float)dest.Height / texture.Height;
        float u0 = src.X / (float)texture.Width + (x0 - dest.X) * su, u1 = src.X / (float)texture.Width + (x1 - dest.X) * su;
        float v0 = src.Y / (float)texture.Height + (y0 - dest.Y) * sv, v1 = src.Y / (float)texture.Height + (y1 - dest.Y) * sv;
        Use(texture, opaque, x0, y0, x1, y1).AddQuad(new VertexPositionColorTexture(new Vector3(x0, y0, 0), color, new Vector2(u0, v0)),
            new VertexPositionColorTexture(new Vector3(x1, y0, 0), color, new Vector2(u1, v0)),
            new VertexPositionColorTexture(new Vector3(x0, y1, 0), color, new Vector2(u0, v1)),
            new VertexPositionColorTexture(new Vector3(x1, y1, 0), color, new Vector2(u1, v1)));
    }

    /// <summary>A glyph from the font's atlas (FontStashSharp hands over upright quads).</summary>
    public void DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight) =>
        Glyph(texture, topLeft.Position.X, topLeft.Position.Y, bottomRight.Position.X, bottomRight.Position.Y,
            topLeft.TextureCoordinate, bottomRight.TextureCoordinate, topLeft.Color);

    /// <summary>An upright glyph quad with its corners and texture coordinates, clipped to <see cref="Clip"/>.</summary>
    public void Glyph(Texture2D texture, float x0, float y0, float x1, float y1, Vector2 t0, Vector2 t1, XColor c)
    {
        var clip = Clip;
        if (x0 >= clip.Left && y0 >= clip.Top && x1 <= clip.Right && y1 <= clip.Bottom)
        {
            Use(texture, false, x0, y0, x1, y1).AddQuad(new VertexPositionColorTexture(new Vector3(x0, y0, 0), c, t0),
                new VertexPositionColorTexture(new Vector3(x1, y0, 0), c, new Vector2(t1.X, t0.Y)),
                new VertexPositionColorTexture(new Vector3(x0, y1, 0), c, new Vector2(t0.X, t1.Y)),
                new VertexPositionColorTexture(new Vector3(x1, y1, 0), c, t1));
            return;
        }
        float cx0 = Math.Max(x0, clip.Left), cy0 = Math.Max(y0, clip.Top), cx1 = Math.Min(x1, clip.Right), cy1 = Math.Min(y1, clip.Bottom);
        if (cx1 <= cx0 || cy1 <= cy0) return;
        float U(float x) => t0.X + (t1.X - t0.X) * (x - x0) / (x1 - x0);
        float V(float y) => t0.Y + (t1.Y - t0.Y) * (y - y0) / (y1 - y0);
        Use(texture, false, cx0, cy0, cx1, cy1).AddQuad(new VertexPositionColorTexture(new Vector3(cx0, cy0, 0), c, new Vector2(U(cx0), V(cy0))),
            new VertexPositionColorTexture(new Vector3(cx1, cy0, 0), c, new Vector2(U(cx1), V(cy0))),
            new VertexPositionColorTexture(new Vector3(cx0, cy1, 0), c, new Vector2(U(cx0), V(cy1))),
            new VertexPositionColorTexture(new Vector3(cx1, cy1, 0), c, new Vector2(U(cx1), V(cy1))));
    }

    /// <summary>One flat-coloured triangle in back-buffer pixels, cut to the clip, read from a white part of a texture.</summary>
    public void Triangle(Vector2 a, Vector2 b, Vector2 c, XColor color, Texture2D white, Vector2 whiteUv)
    {
        var clip = Clip;
        float x0 = Math.Max(Math.Min(a.X, Math.Min(b.X, c.X)), clip.Left), y0 = Math.Max(Math.Min(a.Y, Math.Min(b.Y, c.Y)), clip.Top);
        float x1 = Math.Min(Math.Max(a.X, Math.Max(b.X, c.X)), clip.Right), y1 = Math.Min(Math.Max(a.Y, Math.Max(b.Y, c.Y)), clip.Bottom);
        if (x1 <= x0 || y1 <= y0) return;
        var layer = Use(white, false, x0, y0, x1, y1);
        if (Inside(a, clip) && Inside(b, clip) && Inside(c, clip))
        {
            layer.AddTriangle(a, b, c, color, whiteUv);
            return;
        }
        _polygon[0] = a;
        _polygon[1] = b;
        _polygon[2] = c;
        int n = TriangleClipper.ToRectangle(_polygon, 3, _scratch, clip);
        for (int i = 1; i + 1 < n; i++) layer.AddTriangle(_polygon[0], _polygon[i], _polygon[i + 1], color, whiteUv);
    }

    /// <summary>Hands what has been gathered to GL, the first layer first.</summary>
    public void Flush()
    {
        for (int i = 0; i < _count; i++)
        {
            Draw(_layers[i]);
            _layers[i].Texture = null;
        }
        _count = 0;
    }

    private void Draw(QuadLayer layer)
    {
        if (layer.IsEmpty || layer.Texture is null || Discarding)
        {
            layer.Clear();
            return;
        }
        if (Recording is { } recording)
            recording.Add(layer.Texture, PageVersions.Of(layer.Texture), _opaque, layer.Vertices.AsSpan(0, layer.VertexCount), layer.Indices.AsSpan(0, layer.IndexCount));
        else
            Submit(layer.Texture, _opaque, SamplerState.LinearClamp, layer.Vertices, 0, layer.VertexCount, layer.Indices, 0, layer.IndexCount);
        layer.Clear();
    }

    /// <summary>
    /// While set, what the batch hands on is written down here instead of drawn (see <see cref="KeptBackdrop"/>);
    /// <see cref="Replay"/> draws it later.
    /// </summary>
    internal BatchRecording? Recording { get; set; }

    /// <summary>Draws a recording's draws in order, as they were handed on when they were made.</summary>
    internal void Replay(BatchRecording recording)
    {
        foreach (var d in recording.Draws)
            Submit(d.Texture!, d.Opaque, SamplerState.LinearClamp, recording.Vertices, d.VertexStart, d.VertexCount, recording.Indices, d.IndexStart, d.IndexCount);
    }

    /// <summary>A picture the size of the back buffer copied over all of it, texel for pixel, without blending.</summary>
    public void Blit(Texture2D whole)
    {
        Flush();
        float w = whole.Width, h = whole.Height;
        var white = XColor.White;
        _blit[0] = new VertexPositionColorTexture(new Vector3(0, 0, 0), white, new Vector2(0, 0));
        _blit[1] = new VertexPositionColorTexture(new Vector3(w, 0, 0), white, new Vector2(1, 0));
        _blit[2] = new VertexPositionColorTexture(new Vector3(0, h, 0), white, new Vector2(0, 1));
        _blit[3] = new VertexPositionColorTexture(new Vector3(w, h, 0), white, new Vector2(1, 1));
        // Point sampling: each pixel takes its own texel, whatever rounding the texture coordinates had.
        Submit(whole, true, SamplerState.PointClamp, _blit, 0, 4, BlitIndices, 0, 6);
    }

    private void Submit(Texture2D texture, bool opaque, SamplerState sampler, VertexPositionColorTexture[] vertices, int vertexStart, int vertexCount,
        int[] indices, int indexStart, int indexCount)
    {
        _device.BlendState = opaque ? BlendState.Opaque : BlendState.AlphaBlend;
        _device.DepthStencilState = DepthStencilState.None;
        _device.RasterizerState = RasterizerState.CullNone;
        _device.SamplerStates[0] = sampler;
        // A texture made since the last draw (a new picture or glyph page) was bound by GL when it was made,
        // behind the device's record of what unit 0 holds: forgetting that record makes the draw bind its own.
        _device.Textures[0] = null;
        _effect.Texture = texture;
        foreach (var pass in _effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, vertexStart, vertexCount, indices, indexStart, indexCount / 3);
        }
        DrawCalls++;
    }

    // The layer a draw from this texture goes to, covering the given rectangle.
    private QuadLayer Use(Texture2D texture, bool opaque, float x0, float y0, float x1, float y1)
    {
        int target;
        if (opaque != _opaque || (opaque && (_count == 0 || _layers[0].Texture != texture)))
        {
            Flush();
            _opaque = opaque;
            target = Start(texture);
        }
        else if (opaque)
        {
            target = 0;
        }
        else
        {
            target = IndexOf(texture);
            if (target >= 0)
            {
                // Drawn into this layer, it would come out beneath the later layers' draws that came before it.
                for (int j = target + 1; j < _count; j++)
                {
                    if (!_layers[j].Overlaps(x0, y0, x1, y1)) continue;
                    Flush();
                    target = Start(texture);
                    break;
                }
            }
            else if (_count < _layers.Length)
            {
                target = _count++;
                _layers[target].Texture = texture;
            }
            else
            {
                Flush();
                target = Start(texture);
            }
        }
        var layer = _layers[target];
        // Only the later layers' rectangles are ever asked about.
        if (target > 0) layer.Cover(x0, y0, x1, y1);
        return layer;
    }

    private int Start(Texture2D texture)
    {
        _count = 1;
        _layers[0].Texture = texture;
        return 0;
    }

    private int IndexOf(Texture2D texture)
    {
        for (int i = 0; i < _count; i++)
            if (_layers[i].Texture == texture) return i;
        return -1;
    }

    private static bool Inside(Vector2 p, Rectangle r) => p.X >= r.Left && p.X <= r.Right && p.Y >= r.Top && p.Y <= r.Bottom;

    public void Dispose() => _effect.Dispose();
}
