namespace Velmara.Desktop.Tests;

/// <summary>
/// Something a screenshot of a screen must show: text or fill of one colour inside a rectangle of
/// the canvas (as the script located it), or, when <see cref="Absent"/>, none of that colour there;
/// or a picture there.
/// </summary>
public sealed record ScreenMark(string What, (float x, float y, float w, float h) Where, (byte r, byte g, byte b) Colour)
{
    /// <summary>How many pixels of the colour the rectangle needs (a few glyphs' worth by default).</summary>
    public int MinPixels { get; init; } = 40;

    /// <summary>The colour must not be there (covered or dimmed).</summary>
    public bool Absent { get; init; }

    /// <summary>A rasterised picture: many colours in the rectangle rather than one colour.</summary>
    public bool IsPicture { get; init; }

    /// <summary>A picture (an icon, a dish) drawn inside the rectangle.</summary>
    public static ScreenMark Picture(string what, (float x, float y, float w, float h) where) => new(what, where, (0, 0, 0)) { IsPicture = true };
}
