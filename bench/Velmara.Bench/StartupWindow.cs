using System.Diagnostics;
using Microsoft.Xna.Framework;
using Velmara.Desktop;
using XGame = Microsoft.Xna.Framework.Game;

namespace Velmara.Bench;

/// <summary>
/// The `--startup-parts` child: starts the way the desktop program starts (the game made by
/// <see cref="GameStart"/> on its threads while the window opens, the same loading steps, the same first
/// frame of the title screen), times each step of the main thread cold and takes the start threads' own
/// times, then prints them and quits.
/// </summary>
public sealed class StartupWindow : XGame
{
    private readonly GraphicsDeviceManager _graphics;
    private readonly GameStart _start;
    private readonly long _created;
    private FontStore? _fonts;
    private MonoGameRenderer? _renderer;
    private PictureStore? _pictures;
    private DesktopHost? _host;
    private Velmara.Core.Game? _game;
    private DesktopInput? _input;
    private long _drawStart, _drawEnd;
    private bool _done;

    public StartupWindow(GameStart start, long begun)
    {
        _start = start;
        _created = begun;
        start.QuitWith(Exit);
        _graphics = new GraphicsDeviceManager(this) { SynchronizeWithVerticalRetrace = true };
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
    }

    /// <summary>Step name to cold milliseconds, in the order they ran on the main thread.</summary>
    public Dictionary<string, double> Steps { get; } = new();

    protected override void Initialize()
    {
        Window.Title = _start.WindowTitle();
        _graphics.PreferredBackBufferWidth = 720;
        _graphics.PreferredBackBufferHeight = 1280;
        _graphics.ApplyChanges();
        _start.WindowOpened(ScreenTransform.For(720, 1280).Scale);
        base.Initialize();
    }

    protected override void LoadContent()
    {
        Steps["window"] = Stats.MsSince(_created);
        PictureWorker? worker = null;
        Steps["wait"] = Stats.Time(() => (_fonts, worker, _host, _game) = _start.Finish());
        Steps["renderer"] = Stats.Time(() =>
        {
            // Held until the first frame is on screen, as the game holds them.
            _pictures = new PictureStore(GraphicsDevice, GameStart.PicturesDir, worker, held: true);
            _renderer = new MonoGameRenderer(GraphicsDevice, _fonts!, _pictures);
        });
        Steps["input"] = Stats.Time(() => _input = new DesktopInput(this, _game!, () => { }));
    }

    protected override void Update(GameTime gameTime)
    {
        if (_done) return;
        // The fixed time step may run more than one update before the first draw; the first one is timed.
        double ms = Stats.Time(() =>
        {
            _input!.Update(ScreenTransform.For(720, 1280));
            _game!.Ui.Tick(gameTime.ElapsedGameTime.TotalSeconds);
            _game.Frame();
        });
        Steps.TryAdd("frame", ms);
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        // What is left to lay out on the main thread (the start threads laid the title out), in a walk
        // that draws nothing, so that the timed draw is the renderer's own work: glyphs rasterised and
        // uploaded, batches handed to GL.
        if (!_done) Steps["layout"] = Stats.Time(() => Velmara.Widgets.WidgetRenderer.Draw(_game!.Ui, new NullRenderer(), _fonts!));
        _drawStart = Stopwatch.GetTimestamp();
        GraphicsDevice.Clear(new Color(12, 12, 14));
        _renderer!.Begin(ScreenTransform.For(720, 1280));
        Velmara.Widgets.WidgetRenderer.Draw(_game!.Ui, _renderer, _fonts!);
        _renderer.End();
        _drawEnd = Stopwatch.GetTimestamp();
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (_done) return;
        _done = true;
        Steps["draw"] = Stats.Ms(_drawEnd - _drawStart);
        Steps["present"] = Stats.MsSince(_drawEnd);
        Exit();
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _renderer?.Dispose();
            _pictures?.Dispose();
            _host?.Dispose();
            _game?.Dispose();
            Log.RemoveSink(_start.Log);
            _start.Log.Dispose();
            _start.FolderLock?.Dispose();
        }
        base.Dispose(disposing);
    }
}
