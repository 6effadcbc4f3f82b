namespace Velmara.Widgets;

/// <summary>The outcome of laying out a label: placed runs and the size the text really takes.</summary>
public sealed class TextLayout
{
    internal TextLayout(IReadOnlyList<TextRun> runs, int lineCount, float width, float height, bool overflows)
    {
        Runs = runs;
        LineCount = lineCount;
        Width = width;
        Height = height;
        Overflows = overflows;
    }

    /// <summary>Runs in reading order, positions local to the label's rectangle.</summary>
    public IReadOnlyList<TextRun> Runs { get; }

    /// <summary>Number of lines, counting empty ones.</summary>
    public int LineCount { get; }

    /// <summary>Width of the widest line.</summary>
    public float Width { get; }

    /// <summary>Height of all lines together.</summary>
    public float Height { get; }

    /// <summary>True when some text lies outside the label's rectangle (too wide or too many lines), i.e. would be clipped.</summary>
    public bool Overflows { get; }
}
