namespace Velmara.Widgets.Tests;

/// <summary>
/// A font where every Latin character is half the em size wide, every Chinese character (and
/// full-width form) a full em, and a line is one and a half ems high — easy widths to reason about.
/// </summary>
internal sealed class FixedWidthMeasurer : ITextMeasurer
{
    public static readonly FixedWidthMeasurer Instance = new();

    public float MeasureWidth(string text, float size) => text.Sum(c => c >= '\u2E80' ? size : size / 2f);

    public float LineHeight(float size) => size * 1.5f;
}
