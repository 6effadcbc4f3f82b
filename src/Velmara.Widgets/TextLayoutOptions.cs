namespace Velmara.Widgets;

/// <summary>What a text layout depends on besides the spans and the measurer.</summary>
public readonly record struct TextLayoutOptions(
    float Width,
    float Height,
    float FontSize,
    Color Color,
    HorizontalAlign HorizontalAlign = HorizontalAlign.Left,
    VerticalAlign VerticalAlign = VerticalAlign.Top,
    bool Wrap = false,
    float LineSpacing = 1f);
