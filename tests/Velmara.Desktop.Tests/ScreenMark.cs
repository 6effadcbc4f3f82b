namespace Velmara.Desktop.Tests;

/// <summary>
/// Something a screenshot of a screen must show: text or fill of one colour inside a rectangle of
/// the canvas (as the script located it), or, when <see cref="Absent"/>, none of that colour there.
/// </summary>
public sealed record ScreenMark(string What, (float x, float y, float w, float h) Where, (byte r, byte g, byte b) Colour)
{
    /// <summary>How many pixels of the colour the rectangle needs (a few glyphs' worth by default).</summary>
    public int MinPixels { get; init; } = 40;

    /// <summary>The colour must not be there (covered or dimmed).</summary>
    public bool Absent { get; init; }
}
