using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XColor = Microsoft.Xna.Framework.Color;

namespace Velmara.Desktop;

/// <summary>
/// Triangles gathered for one texture, waiting to be handed to GL in one draw, with the rectangles they
/// cover (so the batch can tell whether a later draw from another texture lies on any of them).
/// </summary>
internal sealed class QuadLayer
{
    // Past this many rectangles the layer stops remembering them and counts as covering its whole bounds
    // (the rating ladder draws some 130 pictures between its texts).
    private const int MaxRects = 256;
    private VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[4096];
    private int[] _indices = new int[6144];
    private readonly float[] _rects = new float[MaxRects * 4];
    private int _rectCount;
    private float _x0, _y0, _x1, _y1;

    public Texture2D? Texture { get; set; }

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    public bool IsEmpty => IndexCount == 0;

    public VertexPositionColorTexture[] Vertices => _vertices;

    public int[] Indices => _indices;

    /// <summary>Notes a rectangle the next triangles cover.</summary>
    public void Cover(float x0, float y0, float x1, float y1)
    {
        if (_rectCount == 0 && IndexCount == 0)
            (_x0, _y0, _x1, _y1) = (x0, y0, x1, y1);
        else
            (_x0, _y0, _x1, _y1) = (MathF.Min(_x0, x0), MathF.Min(_y0, y0), MathF.Max(_x1, x1), MathF.Max(_y1, y1));
        if (_rectCount < MaxRects)
        {
            int k = _rectCount * 4;
            _rects[k] = x0;
            _rects[k + 1] = y0;
            _rects[k + 2] = x1;
            _rects[k + 3] = y1;
        }
        _rectCount++;
    }

    /// <summary>Whether the rectangle shares a pixel with anything in the layer (edges that only touch share none).</summary>
    public bool Overlaps(float x0, float y0, float x1, float y1)
    {
        if (IndexCount == 0 || x0 >= _x1 || x1 <= _x0 || y0 >= _y1 || y1 <= _y0) return false;
        if (_rectCount > MaxRects) return true;
        for (int k = 0; k < _rectCount * 4; k += 4)
            if (x0 < _rects[k + 2] && x1 > _rects[k] && y0 < _rects[k + 3] && y1 > _rects[k + 1]) return true;
        return false;
    }

    public void AddQuad(in VertexPositionColorTexture tl, in VertexPositionColorTexture tr, in VertexPositionColorTexture bl, in VertexPositionColorTexture br)
    {
        Reserve(4, 6);
        int v = VertexCount;
        _vertices[v] = tl;
        _vertices[v + 1] = tr;
        _vertices[v + 2] = bl;
        _vertices[v + 3] = br;
        var i = _indices;
        int k = IndexCount;
        i[k] = v; i[k + 1] = v + 1; i[k + 2] = v + 2;
        i[k + 3] = v + 1; i[k + 4] = v + 3; i[k + 5] = v + 2;
        VertexCount += 4;
        IndexCount += 6;
    }

    public void AddTriangle(Vector2 a, Vector2 b, Vector2 c, XColor color, Vector2 uv)
    {
        Reserve(3, 3);
        int v = VertexCount;
        _vertices[v] = new VertexPositionColorTexture(new Vector3(a, 0), color, uv);
        _vertices[v + 1] = new VertexPositionColorTexture(new Vector3(b, 0), color, uv);
        _vertices[v + 2] = new VertexPositionColorTexture(new Vector3(c, 0), color, uv);
        _indices[IndexCount] = v;
        _indices[IndexCount + 1] = v + 1;
        _indices[IndexCount + 2] = v + 2;
        VertexCount += 3;
        IndexCount += 3;
    }

    public void Clear()
    {
        VertexCount = 0;
        IndexCount = 0;
        _rectCount = 0;
    }

    private void Reserve(int vertices, int indices)
    {
        if (VertexCount + vertices > _vertices.Length) Array.Resize(ref _vertices, _vertices.Length * 2);
        if (IndexCount + indices > _indices.Length) Array.Resize(ref _indices, _indices.Length * 2);
    }
}
