using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Velmara.Platform;
using XGame = Microsoft.Xna.Framework.Game;

namespace Velmara.Desktop;

/// <summary>
/// The game window's size and place: never smaller than the readable minimum, opened where the
/// player left it (size, position, fullscreen — on a display where it still fits), F11 between
/// windowed and fullscreen, and the placement written back to the settings file at the end.
/// </summary>
public sealed class DesktopWindow
{
    private readonly XGame _game;
    private readonly GraphicsDeviceManager _graphics;
    private readonly DataFolder _data;
    private Rectangle _windowed;
    private bool _enforcing;
    private Point? _pendingPosition;
    private int _pendingFrames;

    public DesktopWindow(XGame game, GraphicsDeviceManager graphics, DataFolder data)
    {
        _game = game;
        _graphics = graphics;
        _data = data;
    }

    private IntPtr Handle => _game.Window.Handle;

    /// <summary>
    /// Opens the window: a size given on the command line wins; otherwise the remembered placement
    /// where it fits; otherwise portrait at 90 % of the display's height.
    /// </summary>
    public void Open(int? width, int? height)
    {
        SdlWindow.SetMinimumSize(Handle, WindowPlacement.MinWidth, WindowPlacement.MinHeight);
        var remembered = width is null && height is null
            ? WindowPlacement.Read(_data)?.FitOn(SdlWindow.Displays())
            : null;
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        int h = height ?? remembered?.Height ?? (int)(display.Height * 0.9);
        int w = width ?? remembered?.Width ?? (int)(h * ScreenTransform.CanvasWidth / ScreenTransform.CanvasHeight);
        (w, h) = WindowPlacement.AtLeastMinimum(w, h);
        _graphics.PreferredBackBufferWidth = w;
        _graphics.PreferredBackBufferHeight = h;
        _graphics.ApplyChanges();
        if (remembered is not null) _game.Window.Position = new Point(remembered.X, remembered.Y);
        _windowed = remembered is null ? new Rectangle(_game.Window.Position, new Point(w, h)) : new Rectangle(remembered.X, remembered.Y, w, h);
        _game.Window.ClientSizeChanged += (_, _) => OnClientSizeChanged();
        if (remembered is { Fullscreen: true }) EnterFullscreen();
    }

    public bool IsFullScreen => _graphics.IsFullScreen;

    /// <summary>The window's client area in desktop coordinates.</summary>
    public Rectangle Bounds => _game.Window.ClientBounds;

    /// <summary>F11: fullscreen on the window's display, and back to the windowed size and place.</summary>
    public void ToggleFullscreen()
    {
        if (_graphics.IsFullScreen)
        {
            _graphics.IsFullScreen = false;
            _graphics.PreferredBackBufferWidth = _windowed.Width;
            _graphics.PreferredBackBufferHeight = _windowed.Height;
            _graphics.ApplyChanges();
            // Leaving fullscreen moves the window some frames after this call returns: its
            // place is put back until it stays.
            _pendingPosition = _windowed.Location;
            _pendingFrames = PositionFrames;
            return;
        }
        _windowed = Bounds;
        EnterFullscreen();
    }

    // The windowed place stays in _windowed for the way back.
    private void EnterFullscreen()
    {
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        _graphics.PreferredBackBufferWidth = display.Width;
        _graphics.PreferredBackBufferHeight = display.Height;
        _graphics.IsFullScreen = true;
        _graphics.ApplyChanges();
    }

    /// <summary>Once a frame, before the game's frame.</summary>
    public void Tick()
    {
        if (_pendingPosition is not { } p) return;
        if (--_pendingFrames <= 0 || _graphics.IsFullScreen) _pendingPosition = null;
        else if (_game.Window.Position != p) _game.Window.Position = p;
    }

    private const int PositionFrames = 240;

    /// <summary>Resizes the window the way a window manager would; the minimum still holds.</summary>
    public void Resize(int w, int h)
    {
        if (_graphics.IsFullScreen) ToggleFullscreen();
        SdlWindow.Resize(Handle, w, h);
        OnClientSizeChanged();
    }

    public void Move(int x, int y)
    {
        if (_graphics.IsFullScreen) return;
        _game.Window.Position = new Point(x, y);
        _windowed.Location = new Point(x, y);
    }

    /// <summary>Writes where the window is (its windowed place when fullscreen) into the settings file.</summary>
    public void Remember()
    {
        var r = _graphics.IsFullScreen ? _windowed : Bounds;
        if (r.Width <= 0 || r.Height <= 0) return;
        new WindowPlacement(r.X, r.Y, r.Width, r.Height, _graphics.IsFullScreen).Write(_data);
    }

    // A window manager that ignores the size hints (or none at all) may still make the window
    // smaller than the minimum: it is put back at once.
    private void OnClientSizeChanged()
    {
        if (_enforcing || _graphics.IsFullScreen) return;
        var (w, h) = SdlWindow.Size(Handle);
        if (w <= 0 || h <= 0) return;
        var (mw, mh) = WindowPlacement.AtLeastMinimum(w, h);
        if (mw != w || mh != h)
        {
            _enforcing = true;
            try
            {
                SdlWindow.Resize(Handle, mw, mh);
                _graphics.PreferredBackBufferWidth = mw;
                _graphics.PreferredBackBufferHeight = mh;
                _graphics.ApplyChanges();
            }
            finally { _enforcing = false; }
        }
        // Only the size: while leaving fullscreen the window passes through other places.
        _windowed.Size = new Point(mw, mh);
    }
}
