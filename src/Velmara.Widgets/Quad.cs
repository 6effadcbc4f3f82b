namespace Velmara.Widgets;

/// <summary>
/// A four-cornered polygon in one colour, in the local units of a <see cref="QuadCanvas"/>:
/// origin at the canvas's bottom-left corner, x to the right, y UPWARD (the charts' convention).
/// Corners go round the outline in order; the polygon is drawn as triangles (A, B, C) and (A, C, D).
/// </summary>
public readonly record struct Quad(Vector2F A, Vector2F B, Vector2F C, Vector2F D, Color Color);
