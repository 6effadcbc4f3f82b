namespace Velmara.Widgets;

/// <summary>A placed piece of text in one style; X and Y are the top-left of its line box, local to the label.</summary>
public readonly record struct TextRun(float X, float Y, string Text, float Size, Color Color, float Width);
