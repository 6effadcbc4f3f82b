namespace Velmara.Widgets;

/// <summary>One corner of a coloured triangle, in canvas units (y down).</summary>
public readonly record struct ColoredVertex(Vector2F Position, Color Color);
