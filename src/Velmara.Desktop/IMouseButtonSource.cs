namespace Velmara.Desktop;

/// <summary>
/// The presses and releases of the left mouse button since the last frame, in the order they
/// happened, so a press and release that both fall inside one frame are both seen.
/// </summary>
public interface IMouseButtonSource
{
    /// <summary>Moves every edge that arrived since the last call into the list, oldest first.</summary>
    void DrainInto(List<MouseButtonEdge> edges);
}
