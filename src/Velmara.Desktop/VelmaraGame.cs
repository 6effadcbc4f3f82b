using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Velmara.Platform;
using XGame = Microsoft.Xna.Framework.Game;

namespace Velmara.Desktop;

/// <summary>The MonoGame host: owns the window, runs one game frame per displayed frame and draws the canvas.</summary>
public sealed class VelmaraGame : XGame
{
    private readonly GraphicsDeviceManager _graphics;
    private readonly LaunchOptions _options;
    private readonly DataFolder _data;
    private readonly FileLogSink _log;
    private DesktopHost? _host;
    private Velmara.Core.Game? _game;
    private FontStore? _fonts;
    private PictureStore? _pictures;
    private MonoGameRenderer? _renderer;
    private DesktopInput? _input;
    private ScriptRunner? _script;
    private string? _pendingShot;
    private DesktopWindow? _window;

    public VelmaraGame(LaunchOptions options)
    {
        _options = options;
        _data = new DataFolder(DataFolder.DefaultPath());
        _log = new FileLogSink(_data.PathOf("velmara.log"));
        Log.AddSink(_log);
        _graphics = new GraphicsDeviceManager(this) { SynchronizeWithVerticalRetrace = !options.Fast };
        IsFixedTimeStep = !options.Fast;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / 60.0);
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = "Velmara";
    }

    public int ExitCode { get; private set; }

    /// <summary>The folder of the game's pictures and sounds, beside the executable.</summary>
    public static string AssetsDir => Path.Combine(AppContext.BaseDirectory, "assets");

    protected override void Initialize()
    {
        _window = new DesktopWindow(this, _graphics, _data);
        _window.Open(_options.Width, _options.Height);
        base.Initialize();
    }

    protected override void LoadContent()
    {
        _fonts = new FontStore(Path.Combine(AssetsDir, "fonts", "VelmaraSans.otf"));
        _pictures = new PictureStore(GraphicsDevice, Path.Combine(AssetsDir, "pictures"));
        _renderer = new MonoGameRenderer(GraphicsDevice, _fonts, _pictures);
        _host = new DesktopHost(_data, Exit);
        _game = new Velmara.Core.Game(_host);
        _input = new DesktopInput(this, _game, _window!.ToggleFullscreen);
        if (_options.ScriptPath is { } path)
            _script = new ScriptRunner(_game, File.ReadAllLines(path), name => _pendingShot = name, HostCommand);
    }

    protected override void Update(GameTime gameTime)
    {
        var game = _game!;
        _window!.Tick();
        _input!.Update(CurrentTransform());
        // A screenshot is taken when the frame is drawn; at 60 frames a second a busy machine may
        // run two updates before one draw, so the script waits for its shot before going on.
        if (_script is not null && _pendingShot is null)
        {
            _script.Step();
            if (_script.Failed is not null) { ExitCode = 1; Exit(); }
            else if ((_script.QuitRequested || _script.Finished) && _pendingShot is null) Exit();
        }
        game.Ui.Tick(gameTime.ElapsedGameTime.TotalSeconds);
        game.Frame();
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(new Microsoft.Xna.Framework.Color(12, 12, 14));
        var t = CurrentTransform();
        var r = _renderer!;
        r.Begin(t);
        Velmara.Widgets.WidgetRenderer.Draw(_game!.Ui, r, _fonts!);
        r.End();
        if (_pendingShot is { } name)
        {
            _pendingShot = null;
            Screenshot.Save(GraphicsDevice, Path.Combine(_options.ScreenshotDir, name));
        }
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (_options.FirstFrameExit && _game!.MainUI.IsShowIng()) EmptyWindow.ReportFirstFrame(this);
    }

    private ScreenTransform CurrentTransform()
    {
        var pp = GraphicsDevice.PresentationParameters;
        return ScreenTransform.For(pp.BackBufferWidth, pp.BackBufferHeight);
    }

    // Script commands that belong to the window rather than the game.
    private void HostCommand(string[] p)
    {
        var window = _window!;
        var args = string.Join(' ', p.Skip(1)).Split(' ', StringSplitOptions.RemoveEmptyEntries);
        int Arg(int i) => int.Parse(args[i], System.Globalization.CultureInfo.InvariantCulture);
        switch (p[0])
        {
            case "resize" when args.Length >= 2:
                window.Resize(Arg(0), Arg(1));
                break;
            case "move" when args.Length >= 2:
                window.Move(Arg(0), Arg(1));
                break;
            case "fullscreen":
                window.ToggleFullscreen();
                break;
            case "expect-window" when args.Length >= 1:
                // expect-window fullscreen | expect-window W H [X Y]: the real window as SDL reports it
                var b = window.Bounds;
                bool ok = args[0] == "fullscreen" ? window.IsFullScreen
                    : !window.IsFullScreen && b.Width == Arg(0) && b.Height == Arg(1) && (args.Length < 4 || (b.X == Arg(2) && b.Y == Arg(3)));
                if (!ok) FailScript("expect-window " + string.Join(' ', args) + ": the window is " + b.Width + "x" + b.Height
                    + " at " + b.X + "," + b.Y + (window.IsFullScreen ? " fullscreen" : ""));
                break;
            default:
                FailScript("unknown script command " + p[0]);
                break;
        }
    }

    private void FailScript(string message)
    {
        Log.Error(message);
        ExitCode = 1;
        Exit();
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        _game?.TurnBased.OnApplicationQuit();
        _game?.Music.SaveVolumes();
        _window?.Remember();
        base.OnExiting(sender, args);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _renderer?.Dispose();
            _pictures?.Dispose();
            _host?.Dispose();
            Log.RemoveSink(_log);
            _log.Dispose();
        }
        base.Dispose(disposing);
    }
}
