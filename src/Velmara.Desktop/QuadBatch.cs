using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XColor = Microsoft.Xna.Framework.Color;

namespace Velmara.Desktop;

/// <summary>
/// The frame's one batch of textured, coloured triangles: rectangles, pictures, glyphs and chart
/// triangles all go into it, and it is handed to GL only when the texture or the blending changes.
/// Clips are applied here on the CPU, so a scroll list or a chart never ends the batch. Colours and
/// textures are premultiplied.
/// </summary>
public sealed class QuadBatch : IFontStashRenderer2, IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly BasicEffect _effect;
    private VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[4096];
    private int[] _indices = new int[6144];
    private int _vertexCount, _indexCount;
    private Texture2D? _texture;
    private bool _opaque;
    private readonly Vector2[] _polygon = new Vector2[16], _scratch = new Vector2[16];

    public QuadBatch(GraphicsDevice device)
    {
        _device = device;
        _effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true };
    }

    public GraphicsDevice GraphicsDevice => _device;

    /// <summary>The clip in back-buffer pixels; nothing is drawn outside it.</summary>
    public Rectangle Clip { get; set; }

    /// <summary>The texture the draw being gathered reads, if any: a plain fill can come from the same one.</summary>
    public Texture2D? Texture => _texture;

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
        Use(texture, opaque);
        AddQuad(new VertexPositionColorTexture(new Vector3(x0, y0, 0), color, new Vector2(u0, v0)),
            new VertexPositionColorTexture(new Vector3(x1, y0, 0), color, new Vector2(u1, v0)),
            new VertexPositionColorTexture(new Vector3(x0, y1, 0), color, new Vector2(u0, v1)),
            new VertexPositionColorTexture(new Vector3(x1, y1, 0), color, new Vector2(u1, v1)));
    }

    /// <summary>A glyph from the font's atlas (FontStashSharp hands over upright quads).</summary>
    public void DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        var clip = Clip;
        float x0 = topLeft.Position.X, y0 = topLeft.Position.Y, x1 = bottomRight.Position.X, y1 = bottomRight.Position.Y;
        if (x0 >= clip.Left && y0 >= clip.Top && x1 <= clip.Right && y1 <= clip.Bottom)
        {
            Use(texture, false);
            AddQuad(topLeft, topRight, bottomLeft, bottomRight);
            return;
        }
        float cx0 = Math.Max(x0, clip.Left), cy0 = Math.Max(y0, clip.Top), cx1 = Math.Min(x1, clip.Right), cy1 = Math.Min(y1, clip.Bottom);
        if (cx1 <= cx0 || cy1 <= cy0) return;
        var t0 = topLeft.TextureCoordinate;
        var t1 = bottomRight.TextureCoordinate;
        float U(float x) => t0.X + (t1.X - t0.X) * (x - x0) / (x1 - x0);
        float V(float y) => t0.Y + (t1.Y - t0.Y) * (y - y0) / (y1 - y0);
        var c = topLeft.Color;
        Use(texture, false);
        AddQuad(new VertexPositionColorTexture(new Vector3(cx0, cy0, 0), c, new Vector2(U(cx0), V(cy0))),
            new VertexPositionColorTexture(new Vector3(cx1, cy0, 0), c, new Vector2(U(cx1), V(cy0))),
            new VertexPositionColorTexture(new Vector3(cx0, cy1, 0), c, new Vector2(U(cx0), V(cy1))),
            new VertexPositionColorTexture(new Vector3(cx1, cy1, 0), c, new Vector2(U(cx1), V(cy1))));
    }

    /// <summary>One flat-coloured triangle in back-buffer pixels, cut to the clip, read from a white part of a texture.</summary>
    public void Triangle(Vector2 a, Vector2 b, Vector2 c, XColor color, Texture2D white, Vector2 whiteUv)
    {
        var clip = Clip;
        Use(white, false);
        if (Inside(a, clip) && Inside(b, clip) && Inside(c, clip))
        {
            AddTriangle(a, b, c, color, whiteUv);
            return;
        }
        _polygon[0] = a;
        _polygon[1] = b;
        _polygon[2] = c;
        int n = TriangleClipper.ToRectangle(_polygon, 3, _scratch, clip);
        for (int i = 1; i + 1 < n; i++) AddTriangle(_polygon[0], _polygon[i], _polygon[i + 1], color, whiteUv);
    }

    /// <summary>Hands what has been gathered to GL.</summary>
    public void Flush()
    {
        if (_indexCount == 0 || _texture is null) return;
        _device.BlendState = _opaque ? BlendState.Opaque : BlendState.AlphaBlend;
        _device.DepthStencilState = DepthStencilState.None;
        _device.RasterizerState = RasterizerState.CullNone;
        _device.SamplerStates[0] = SamplerState.LinearClamp;
        _effect.Texture = _texture;
        foreach (var pass in _effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, 0, _vertexCount, _indices, 0, _indexCount / 3);
        }
        DrawCalls++;
        _vertexCount = 0;
        _indexCount = 0;
    }

    // A change of texture or of blending is the one thing that ends a draw.
    private void Use(Texture2D texture, bool opaque)
    {
        if (_texture == texture && _opaque == opaque) return;
        Flush();
        _texture = texture;
        _opaque = opaque;
    }

    private void AddQuad(VertexPositionColorTexture tl, VertexPositionColorTexture tr, VertexPositionColorTexture bl, VertexPositionColorTexture br)
    {
        Reserve(4, 6);
        int v = _vertexCount;
        _vertices[v] = tl;
        _vertices[v + 1] = tr;
        _vertices[v + 2] = bl;
        _vertices[v + 3] = br;
        var i = _indices;
        int k = _indexCount;
        i[k] = v; i[k + 1] = v + 1; i[k + 2] = v + 2;
        i[k + 3] = v + 1; i[k + 4] = v + 3; i[k + 5] = v + 2;
        _vertexCount += 4;
        _indexCount += 6;
    }

    private void AddTriangle(Vector2 a, Vector2 b, Vector2 c, XColor color, Vector2 uv)
    {
        Reserve(3, 3);
        int v = _vertexCount;
        _vertices[v] = new VertexPositionColorTexture(new Vector3(a, 0), color, uv);
        _vertices[v + 1] = new VertexPositionColorTexture(new Vector3(b, 0), color, uv);
        _vertices[v + 2] = new VertexPositionColorTexture(new Vector3(c, 0), color, uv);
        _indices[_indexCount] = v;
        _indices[_indexCount + 1] = v + 1;
        _indices[_indexCount + 2] = v + 2;
        _vertexCount += 3;
        _indexCount += 3;
    }

    private void Reserve(int vertices, int indices)
    {
        if (_vertexCount + vertices > _vertices.Length) Array.Resize(ref _vertices, _vertices.Length * 2);
        if (_indexCount + indices > _indices.Length) Array.Resize(ref _indices, _indices.Length * 2);
    }

    private static bool Inside(Vector2 p, Rectangle r) => p.X >= r.Left && p.X <= r.Right && p.Y >= r.Top && p.Y <= r.Bottom;

    public void Dispose() => _effect.Dispose();
}
