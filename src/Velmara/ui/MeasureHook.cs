using Velmara.Widgets;

namespace Velmara.UI;

/// <summary>
/// An empty widget that hands the window's text measurer to its screen each time the screen draws,
/// before anything after it in the tree is drawn: a dialog placed first in its screen sizes itself
/// to its text with the real font in the very frame it is drawn.
/// </summary>
public sealed class MeasureHook : Widget
{
    private readonly Action<ITextMeasurer> _measured;

    public MeasureHook(Action<ITextMeasurer> measured) : base("measure") => _measured = measured;

    protected override void OnDraw(IRenderer renderer, ITextMeasurer measurer, RectF screenRect) => _measured(measurer);
}
