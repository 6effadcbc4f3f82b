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
    // Taken from the start once it has opened them (beside the window, on a thread of its own).
    private DataFolder? _data;
    private FileLogSink? _log;
    private DataFolderLock? _folderLock;
    private readonly GameStart _start;
    private DesktopHost? _host;
    private Velmara.Core.Game? _game;
    private FontStore? _fonts;
    private PictureStore? _pictures;
    private MonoGameRenderer? _renderer;
    private Warmup? _warmup;
    private ScreenWarmup? _screens;
    private long _frameStart;
    private double _frameWorkMs;
    private DesktopInput? _input;
    private ScriptRunner? _script;
    private string? _pendingShot;
    private DesktopWindow? _window;
    private int _shotWaitFrames;
    private int _slowFrames;
    private int _slowFrameMilliseconds;
    private bool _motionStarted, _firstFrameShown;

    /// <param name="start">The data folder, the log and the game being made beside the window (<see cref="GameStart.Begin"/>).</param>
    public VelmaraGame(LaunchOptions options, GameStart start)
    {
        _options = options;
        _start = start;
        start.QuitWith(Exit);
        _graphics = new GraphicsDeviceManager(this) { SynchronizeWithVerticalRetrace = !options.Fast };
        IsFixedTimeStep = !options.Fast;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / 60.0);
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
    }

    public int ExitCode { get; private set; }

    /// <summary>The folder of the game's pictures and sounds, beside the executable.</summary>
    public static string AssetsDir => Path.Combine(AppContext.BaseDirectory, "assets");

    protected override void Initialize()
    {
        Window.Title = _start.WindowTitle();
        (_data, _folderLock, _log) = (_start.Data, _start.FolderLock, _start.Log);
        _window = new DesktopWindow(this, _graphics, _data);
        _window.Open(_options.Width, _options.Height);
        _start.WindowOpened(CurrentTransform().Scale);
        base.Initialize();
    }

    // The game made beside the window, the pictures' store, the renderer and input, taken in the first
    // update rather than when MonoGame loads content: MonoGame runs that update at once and then waits
    // out a whole frame before its first timed one, and that wait hides this work.
    private void MakeContent()
    {
        (_fonts, var pictureWorker, _host, _game) = _start.Finish();
        _pictures = new PictureStore(GraphicsDevice, GameStart.PicturesDir, pictureWorker, held: true);
        _renderer = new MonoGameRenderer(GraphicsDevice, _fonts, _pictures) { KeepsBackdrop = !_options.NoKeptBackdrop };
        _screens = new ScreenWarmup(_renderer, _fonts, CurrentTransform);
        _input = new DesktopInput(this, _game, _window!.ToggleFullscreen);
        if (_options.ScriptPath is { } path)
            _script = new ScriptRunner(_game, File.ReadAllLines(path), name => _pendingShot = name, HostCommand,
                new Velmara.Simulation.DialogAnswerer(_game));
    }

    protected override void Update(GameTime gameTime)
    {
        try
        {
            UpdateFrame(gameTime);
        }
        catch (Exception e)
        {
            CrashReport.Report(e, Window.Handle);
            throw;
        }
    }

    private void UpdateFrame(GameTime gameTime)
    {
        // Without the refresh to wait for, the warm-up after the present keeps the whole frame short.
        _frameStart = System.Diagnostics.Stopwatch.GetTimestamp();
        if (_game is null) MakeContent();
        var game = _game!;
        _window!.Tick();
        if (_slowFrames > 0)
        {
            _slowFrames--;
            Thread.Sleep(_slowFrameMilliseconds);
        }
        // A scripted screenshot waits (game and script held) until every picture on screen is sharp.
        if (ShotWaitsForPictures()) { base.Update(gameTime); return; }
        _input!.Update(CurrentTransform());
        // A screenshot is taken when the frame is drawn; at 60 frames a second a busy machine may
        // run two updates before one draw, so the script waits for its shot before going on.
        if (_script is not null && _pendingShot is null)
        {
            _script.Step();
            if (_script.Failed is not null) { ExitCode = 1; Exit(); }
            else if ((_script.QuitRequested || _script.Finished) && _pendingShot is null) Exit();
        }
        game.Ui.Tick(MotionTime(gameTime));
        game.Frame();
        if (game.FrameCount % 60 == 0) _log!.Flush();
        else _log!.EndFrame();
        base.Update(gameTime);
    }

    // Until the first frame is on screen the screens' motion (the title's fade-in) moves on by one frame
    // at most: the updates MonoGame runs to catch up with the time the first update spent making the
    // content would otherwise show the first frame further into its fades than a player ever saw it start.
    private double MotionTime(GameTime gameTime)
    {
        double elapsed = gameTime.ElapsedGameTime.TotalSeconds;
        if (_firstFrameShown || elapsed <= 0) return elapsed;
        if (_motionStarted) return 0;
        _motionStarted = true;
        return elapsed;
    }

    protected override void Draw(GameTime gameTime)
    {
        try
        {
            DrawFrame(gameTime);
        }
        catch (Exception e)
        {
            CrashReport.Report(e, Window.Handle);
            throw;
        }
    }

    private void DrawFrame(GameTime gameTime)
    {
        GraphicsDevice.Clear(MonoGameRenderer.ClearColor);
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
        _frameWorkMs = System.Diagnostics.Stopwatch.GetElapsedTime(_frameStart).TotalMilliseconds;
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (_options.FirstFrameExit && _game!.MainUI.IsShowIng()) EmptyWindow.ReportFirstFrame(this);
        if (!_firstFrameShown)
        {
            // The first frame is on screen: the picture threads, the web requests and the warm-up (which
            // reads every table for its characters) may have the processor now.
            _firstFrameShown = true;
            _pictures!.Release();
            _host!.FirstFrameShown();
            _warmup = new Warmup(GraphicsDevice, _fonts!);
        }
        // After the present, in what is left of the frame, while the player looks at the start-up screens.
        if (_warmup is { Done: false } && (_game!.MainUI.IsShowIng() || _game.InitSDKUI.IsShowIng()))
            _warmup.Step(_game.Ui, CurrentTransform().Scale, Warmup.FrameBudgetMs,
                _options.Fast ? System.Diagnostics.Stopwatch.GetElapsedTime(_frameStart).TotalMilliseconds : 0);
        // Once a game runs: its screens' first opens made ready, in what is left of a frame.
        // (The frame's update and drawing count against its budget, not a present that waits for the display.)
        else if (_warmup is { Done: true }) _screens?.Step(_game!, _frameWorkMs, 1000.0 / 60);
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
            case "slow-frames" when args.Length >= 2:
                // slow-frames N MS: the next N frames each take MS longer, as on a busy machine.
                _slowFrames = Arg(0);
                _slowFrameMilliseconds = Arg(1);
                break;
            case "kept-backdrop" when args.Length >= 1:
                // kept-backdrop on|off: whether what lies beneath a dialog is kept drawn; logs how many
                // frames so far drew it anew and how many reused it.
                var (redrawn, reused) = _renderer!.Backdrops;
                Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "script kept-backdrop {0} {1}", redrawn, reused));
                _renderer.KeepsBackdrop = args[0] != "off";
                break;
            case "crash":
                // For the window test of the crash report: an exception nobody expected, in the middle of a frame.
                throw new InvalidOperationException("scripted crash");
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
        // A save still on its way to the disk is finished before the program goes.
        _game?.GameDataManager.WaitForSaves();
        _game?.TurnBased.OnApplicationQuit();
        _game?.Music.SaveVolumes();
        _window?.Remember();
        base.OnExiting(sender, args);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _screens?.Dispose();
            _renderer?.Dispose();
            _pictures?.Dispose();
            _fonts?.Dispose();
            _host?.Dispose();
            _game?.Dispose();
            if (_log is not null)
            {
                Log.RemoveSink(_log);
                _log.Dispose();
            }
            _folderLock?.Dispose();
        }
        base.Dispose(disposing);
    }
}
