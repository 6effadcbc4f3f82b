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
    private int _shotWaitFrames;
    private int _windowedWidth, _windowedHeight;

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
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        int h = _options.Height ?? Math.Max(480, (int)(display.Height * 0.9));
        int w = _options.Width ?? (int)(h * ScreenTransform.CanvasWidth / ScreenTransform.CanvasHeight);
        _graphics.PreferredBackBufferWidth = w;
        _graphics.PreferredBackBufferHeight = h;
        _graphics.ApplyChanges();
        _windowedWidth = w;
        _windowedHeight = h;
        Window.ClientSizeChanged += (_, _) => { };
        base.Initialize();
    }

    protected override void LoadContent()
    {
        _fonts = new FontStore(Path.Combine(AssetsDir, "fonts", "VelmaraSans.otf"));
        // VELMARA_PICTURES=png shows the pictures rendered ahead of time, as on a machine without the vector library.
        bool vector = Environment.GetEnvironmentVariable("VELMARA_PICTURES") != "png";
        _pictures = new PictureStore(GraphicsDevice, Path.Combine(AssetsDir, "pictures"), vector);
        _renderer = new MonoGameRenderer(GraphicsDevice, _fonts, _pictures);
        _host = new DesktopHost(_data, Exit);
        _game = new Velmara.Core.Game(_host);
        _input = new DesktopInput(this, _game, ToggleFullscreen);
        if (_options.ScriptPath is { } path)
            _script = new ScriptRunner(_game, File.ReadAllLines(path), name => _pendingShot = name, HostCommand);
    }

    protected override void Update(GameTime gameTime)
    {
        var game = _game!;
        // A scripted screenshot waits (game and script held) until every picture on screen is sharp.
        if (ShotWaitsForPictures()) { base.Update(gameTime); return; }
        _input!.Update(CurrentTransform());
        if (_script is not null)
        {
            _script.Step();
            if (_script.Failed is not null) { ExitCode = 1; Exit(); }
            else if (_script.QuitRequested || _script.Finished) Exit();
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
        if (_pendingShot is { } name && !ShotWaitsForPictures())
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

    private bool ShotWaitsForPictures()
    {
        if (_pendingShot is null || !_pictures!.Busy || _shotWaitFrames > 600) { _shotWaitFrames = 0; return false; }
        _shotWaitFrames++;
        return true;
    }

    private ScreenTransform CurrentTransform()
    {
        var pp = GraphicsDevice.PresentationParameters;
        return ScreenTransform.For(pp.BackBufferWidth, pp.BackBufferHeight);
    }

    private void ToggleFullscreen()
    {
        if (_graphics.IsFullScreen)
        {
            _graphics.IsFullScreen = false;
            _graphics.PreferredBackBufferWidth = _windowedWidth;
            _graphics.PreferredBackBufferHeight = _windowedHeight;
        }
        else
        {
            var pp = GraphicsDevice.PresentationParameters;
            _windowedWidth = pp.BackBufferWidth;
            _windowedHeight = pp.BackBufferHeight;
            var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            _graphics.PreferredBackBufferWidth = display.Width;
            _graphics.PreferredBackBufferHeight = display.Height;
            _graphics.IsFullScreen = true;
        }
        _graphics.ApplyChanges();
    }

    // Script commands that belong to the window rather than the game.
    private void HostCommand(string[] p)
    {
        switch (p[0])
        {
            case "resize" when p.Length >= 3:
                _graphics.IsFullScreen = false;
                _graphics.PreferredBackBufferWidth = int.Parse(p[1]);
                _graphics.PreferredBackBufferHeight = int.Parse(p[2].Split(' ')[0]);
                _graphics.ApplyChanges();
                break;
            case "fullscreen":
                ToggleFullscreen();
                break;
            default:
                Log.Error("unknown script command " + p[0]);
                ExitCode = 1;
                Exit();
                break;
        }
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        _game?.TurnBased.OnApplicationQuit();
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
