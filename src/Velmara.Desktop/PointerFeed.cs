using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Velmara.Widgets;

namespace Velmara.Desktop;

/// <summary>
/// Turns the mouse into pointer events on the canvas, once a frame. The left button comes from a
/// queue of presses and releases when the window gives one, each at the point where it happened,
/// so a quick click inside one slow frame is still a click on what was under it; without a queue
/// the button is read from the polled state. The pointer's position and the wheel are polled: the
/// position only matters where it ends, and the wheel's count keeps every notch.
/// </summary>
internal sealed class PointerFeed
{
    private readonly UiRoot _ui;
    private readonly IMouseButtonSource? _buttons;
    private readonly List<MouseButtonEdge> _edges = new();
    private bool _held;
    private int _lastWheel;
    private Point _lastPos = new(-1, -1);

    /// <param name="buttons">The button queue; null to read the button from the polled state.</param>
    /// <param name="wheel">The wheel count at start, so the first frame does not scroll.</param>
    public PointerFeed(UiRoot ui, IMouseButtonSource? buttons, int wheel)
    {
        _ui = ui;
        _buttons = buttons;
        _lastWheel = wheel;
    }

    /// <summary>Feeds what happened since the last frame; <paramref name="mouse"/> is the state polled now.</summary>
    public void Update(MouseState mouse, ScreenTransform t)
    {
        if (_buttons is not null)
        {
            _edges.Clear();
            _buttons.DrainInto(_edges);
            foreach (var edge in _edges) Press(edge.Down, new Point(edge.X, edge.Y), t);
            MoveTo(mouse.Position, t);
        }
        else
        {
            MoveTo(mouse.Position, t);
            Press(mouse.LeftButton == ButtonState.Pressed, mouse.Position, t);
        }
        int wheel = mouse.ScrollWheelValue;
        if (wheel != _lastWheel)
        {
            var (x, y) = t.ToCanvas(mouse.X, mouse.Y);
            _ui.PointerMove(x, y);
            _ui.Wheel((wheel - _lastWheel) / 120f);
            _lastWheel = wheel;
        }
    }

    // A press while held or a release while not held (one that began before the game listened) is no change.
    private void Press(bool down, Point at, ScreenTransform t)
    {
        if (down == _held) return;
        MoveTo(at, t);
        var (x, y) = t.ToCanvas(at.X, at.Y);
        if (down) _ui.PointerDown(x, y);
        else _ui.PointerUp(x, y);
        _held = down;
    }

    private void MoveTo(Point at, ScreenTransform t)
    {
        if (at == _lastPos) return;
        var (x, y) = t.ToCanvas(at.X, at.Y);
        _ui.PointerMove(x, y);
        _lastPos = at;
    }
}
