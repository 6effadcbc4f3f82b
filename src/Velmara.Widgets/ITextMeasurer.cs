namespace Velmara.Widgets;

/// <summary>Measures text in canvas units; the host backs it with the real font, tests with a fixed-width fake.</summary>
public interface ITextMeasurer
{
    /// <summary>Advance width of the text drawn at the given em size.</summary>
    float MeasureWidth(string text, float size);

    /// <summary>Height of one line of text at the given em size.</summary>
    float LineHeight(float size);
}
