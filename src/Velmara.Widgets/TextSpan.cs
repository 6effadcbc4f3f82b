namespace Velmara.Widgets;

/// <summary>A stretch of text in one style; a null colour or size means the label's own.</summary>
public readonly record struct TextSpan(string Text, Color? Color, float? Size);
