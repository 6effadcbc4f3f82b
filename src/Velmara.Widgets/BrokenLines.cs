namespace Velmara.Widgets;

/// <summary>
/// The lines a text was broken into: each line a stretch of one list of characters. Kept and filled
/// again from one layout to the next, so laying a label out again makes no lists of its own.
/// </summary>
internal sealed class BrokenLines
{
    private readonly List<LineBreaker.Piece> _pieces = [];
    private readonly List<Line> _lines = [];

    /// <summary>The characters of every line, in reading order.</summary>
    public List<LineBreaker.Piece> Pieces => _pieces;

    public int Count => _lines.Count;

    public Line this[int index] => _lines[index];

    /// <summary>Whether the line being filled has no characters yet.</summary>
    public bool LastIsEmpty => _lines[^1].Count == 0;

    /// <summary>Whether the line being filled was started by wrapping rather than by a line break.</summary>
    public bool LastWrapped => _lines[^1].Wrapped;

    /// <summary>The width of the line being filled.</summary>
    public float LastWidth => _lines[^1].Width;

    public void Clear()
    {
        _pieces.Clear();
        _lines.Clear();
    }

    public void StartLine(bool wrapped) => _lines.Add(new Line(_pieces.Count, 0, 0f, wrapped));

    /// <summary>Puts chars[from..to), as wide as <paramref name="width"/>, at the end of the line being filled.</summary>
    public void Add(List<LineBreaker.Piece> chars, int from, int to, float width)
    {
        for (var k = from; k < to; k++)
            _pieces.Add(chars[k]);
        var last = _lines[^1];
        _lines[^1] = last with { Count = last.Count + to - from, Width = last.Width + width };
    }

    /// <summary>A line: <see cref="Count"/> characters of <see cref="Pieces"/> from <see cref="Start"/>.</summary>
    public readonly record struct Line(int Start, int Count, float Width, bool Wrapped)
    {
        public bool IsEmpty => Count == 0;
    }
}
