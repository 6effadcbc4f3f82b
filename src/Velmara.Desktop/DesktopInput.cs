using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Velmara.Widgets;
using WKey = Velmara.Widgets.Key;
using XKeys = Microsoft.Xna.Framework.Input.Keys;

namespace Velmara.Desktop;

/// <summary>Turns mouse, wheel, keyboard and text input into widget events on the canvas.</summary>
public sealed class DesktopInput
{
    private readonly Velmara.Core.Game _game;
    private readonly Action _toggleFullscreen;
    private readonly Queue<Action> _events = new();
    private readonly PointerFeed _pointer;

    public DesktopInput(Microsoft.Xna.Framework.Game host, Velmara.Core.Game game, Action toggleFullscreen)
    {
        _game = game;
        _toggleFullscreen = toggleFullscreen;
        _game.Ui.Clipboard = new SdlClipboard();
        _pointer = new PointerFeed(game.Ui, SdlMouseButtonWatch.TryStart(), Mouse.GetState().ScrollWheelValue);
        host.Window.KeyDown += (_, e) => _events.Enqueue(() => OnKey(e.Key));
        host.Window.TextInput += (_, e) =>
        {
            if (IsTypedText(e.Character)) _events.Enqueue(() => _game.Ui.TextInput(e.Character.ToString()));
        };
    }

    /// <summary>Feeds the keys, text and mouse that arrived since the last frame to the widget tree.</summary>
    public void Update(ScreenTransform t)
    {
        while (_events.Count > 0) _events.Dequeue()();
        _pointer.Update(Mouse.GetState(), t);
    }

    private void OnKey(XKeys key)
    {
        if (key == XKeys.F11)
        {
            _toggleFullscreen();
            return;
        }
        var k = Map(key);
        if (k == WKey.Other) return;
        var kb = Keyboard.GetState();
        var mods = KeyModifiers.None;
        if (kb.IsKeyDown(XKeys.LeftControl) || kb.IsKeyDown(XKeys.RightControl)) mods |= KeyModifiers.Ctrl;
        if (kb.IsKeyDown(XKeys.LeftShift) || kb.IsKeyDown(XKeys.RightShift)) mods |= KeyModifiers.Shift;
        if (kb.IsKeyDown(XKeys.LeftAlt) || kb.IsKeyDown(XKeys.RightAlt)) mods |= KeyModifiers.Alt;
        _game.KeyDown(k, mods);
    }

    /// <summary>
    /// Whether a character from the window's text input is text for a field. The window also sends
    /// Enter, Esc, Backspace and Delete as control characters; those arrive as keys instead.
    /// </summary>
    internal static bool IsTypedText(char c) => !char.IsControl(c);

    /// <summary>The widget key of a window key; <see cref="WKey.Other"/> for keys the game does not use.</summary>
    internal static WKey Map(XKeys key) => key switch
    {
        XKeys.Enter => WKey.Enter,
        XKeys.Escape => WKey.Escape,
        XKeys.Back => WKey.Backspace,
        XKeys.Delete => WKey.Delete,
        XKeys.Left => WKey.Left,
        XKeys.Right => WKey.Right,
        XKeys.Up => WKey.Up,
        XKeys.Down => WKey.Down,
        XKeys.Home => WKey.Home,
        XKeys.End => WKey.End,
        XKeys.Space => WKey.Space,
        XKeys.Tab => WKey.Tab,
        XKeys.F11 => WKey.F11,
        XKeys.PageUp => WKey.PageUp,
        XKeys.PageDown => WKey.PageDown,
        XKeys.V => WKey.V,
        XKeys.C => WKey.C,
        XKeys.A => WKey.A,
        XKeys.M => WKey.M,
        XKeys.D1 or XKeys.NumPad1 => WKey.D1,
        XKeys.D2 or XKeys.NumPad2 => WKey.D2,
        XKeys.D3 or XKeys.NumPad3 => WKey.D3,
        XKeys.D4 or XKeys.NumPad4 => WKey.D4,
        _ => WKey.Other,
    };
}
