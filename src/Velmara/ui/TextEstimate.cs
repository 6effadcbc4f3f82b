using Velmara.Widgets;

namespace Velmara.UI;

/// <summary>
/// Text widths before the window's font has measured anything (a headless game, a dialog filled before
/// its first frame): a full-width character takes an em, any other a little over half of one, lines the
/// bundled font's height. A dialog sized with it is sized again with the real font when it draws.
/// </summary>
public sealed class TextEstimate : ITextMeasurer
{
    public static readonly TextEstimate Instance = new();

    private TextEstimate() { }

    public float MeasureWidth(string text, float size)
    {
        float w = 0;
        foreach (var c in text) w += c >= '\u2E80' ? size : 0.56f * size;
        return w;
    }

    public float LineHeight(float size) => 1.45f * size;
}
