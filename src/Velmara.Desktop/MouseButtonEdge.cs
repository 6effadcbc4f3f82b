namespace Velmara.Desktop;

/// <summary>The left mouse button going down or up, at a point in window pixels.</summary>
public readonly record struct MouseButtonEdge(bool Down, int X, int Y);
