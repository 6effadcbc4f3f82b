using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;

namespace Velmara.Desktop;

/// <summary>
/// The draws a part of a frame handed to GL, written down instead of drawn: each draw's texture (with the
/// page's change count at the time), its blending, its vertices and indices, in order, and the size of the
/// back buffer they were made for. Two recordings that are the same put the same pixels on the screen.
/// </summary>
internal sealed class BatchRecording
{
    private readonly List<RecordedDraw> _draws = new();
    private VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[8192];
    private int[] _indices = new int[12288];
    private int _vertexCount, _indexCount;

    public int Width { get; private set; }

    public int Height { get; private set; }

    public IReadOnlyList<RecordedDraw> Draws => _draws;

    public VertexPositionColorTexture[] Vertices => _vertices;

    public int[] Indices => _indices;

    /// <summary>Starts a recording for a back buffer of this size.</summary>
    public void Clear(int width, int height)
    {
        Width = width;
        Height = height;
        _draws.Clear();
        _vertexCount = 0;
        _indexCount = 0;
    }

    /// <summary>Writes down one draw; the indices count from the draw's own first vertex.</summary>
    public void Add(Texture2D? texture, int version, bool opaque, ReadOnlySpan<VertexPositionColorTexture> vertices, ReadOnlySpan<int> indices)
    {
        if (vertices.IsEmpty || indices.IsEmpty) return;
        if (_vertexCount + vertices.Length > _vertices.Length) Array.Resize(ref _vertices, Math.Max(_vertices.Length * 2, _vertexCount + vertices.Length));
        if (_indexCount + indices.Length > _indices.Length) Array.Resize(ref _indices, Math.Max(_indices.Length * 2, _indexCount + indices.Length));
        vertices.CopyTo(_vertices.AsSpan(_vertexCount));
        indices.CopyTo(_indices.AsSpan(_indexCount));
        _draws.Add(new RecordedDraw(texture, version, opaque, _vertexCount, vertices.Length, _indexCount, indices.Length));
        _vertexCount += vertices.Length;
        _indexCount += indices.Length;
    }

    /// <summary>
    /// Whether drawing this recording gives the same pixels as drawing the other: the same size, the same
    /// draws in the same order from the same pages unchanged since, with the same blending, vertices
    /// (corners, colours, texture coordinates) and indices.
    /// </summary>
    public bool SameAs(BatchRecording other)
    {
        if (Width != other.Width || Height != other.Height || _draws.Count != other._draws.Count
            || _vertexCount != other._vertexCount || _indexCount != other._indexCount) return false;
        for (int i = 0; i < _draws.Count; i++)
        {
            var a = _draws[i];
            var b = other._draws[i];
            if (!ReferenceEquals(a.Texture, b.Texture) || a.Version != b.Version || a.Opaque != b.Opaque
                || a.VertexCount != b.VertexCount || a.IndexCount != b.IndexCount) return false;
        }
        // Compared as bytes: the same bits draw the same (a -0 against a 0 only costs a needless redraw).
        return MemoryMarshal.AsBytes(_vertices.AsSpan(0, _vertexCount)).SequenceEqual(MemoryMarshal.AsBytes(other._vertices.AsSpan(0, _vertexCount)))
            && _indices.AsSpan(0, _indexCount).SequenceEqual(other._indices.AsSpan(0, _indexCount));
    }
}
