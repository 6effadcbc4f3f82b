namespace Velmara.Widgets;

/// <summary>
/// The outcome of laying out a label: placed runs and the size the text really takes. A label keeps
/// one and fills it again when its text or rectangle changes, so its runs are the label's current ones.
/// </summary>
public sealed class TextLayout
{
    private readonly List<TextRun> _runs = [];

    internal TextLayout()
    {
    }

    /// <summary>Runs in reading order, positions local to the label's rectangle.</summary>
    public IReadOnlyList<TextRun> Runs => _runs;

    /// <summary>Number of lines, counting empty ones.</summary>
    public int LineCount { get; private set; }

    /// <summary>Width of the widest line.</summary>
    public float Width { get; private set; }

    /// <summary>Height of all lines together.</summary>
    public float Height { get; private set; }

    /// <summary>True when some text lies outside the label's rectangle (too wide or too many lines), i.e. would be clipped.</summary>
    public bool Overflows { get; private set; }

    // The runs are written in place: the text of the run laid out before at the same place is at hand
    // there, and the list's array is kept rather than made again.
    internal List<TextRun> RunBuffer => _runs;

    internal void Finish(int runCount, int lineCount, float width, float height, bool overflows)
    {
        if (_runs.Count > runCount)
            _runs.RemoveRange(runCount, _runs.Count - runCount);
        LineCount = lineCount;
        Width = width;
        Height = height;
        Overflows = overflows;
    }
}
