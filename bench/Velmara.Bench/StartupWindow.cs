using System.Diagnostics;
using Microsoft.Xna.Framework;
using Velmara.Desktop;
using XGame = Microsoft.Xna.Framework.Game;

namespace Velmara.Bench;

/// <summary>
/// The `--startup-parts` child: starts the way the desktop program starts (same window, same loading
/// steps, same first frame of the title screen) and times each step cold, then prints them and quits.
/// </summary>
public sealed class StartupWindow : XGame
{
    private readonly GraphicsDeviceManager _graphics;
    private readonly DataFolder _data;
    private readonly FileLogSink _log;
    private readonly long _created = Stopwatch.GetTimestamp();
    private FontStore? _fonts;
    private MonoGameRenderer? _renderer;
    private PictureStore? _pictures;
    private DesktopHost? _host;
    private Velmara.Core.Game? _game;
    private DesktopInput? _input;
    private long _drawStart, _drawEnd;
    private bool _done;

    public StartupWindow(DataFolder data)
    {
        _data = data;
        _log = new FileLogSink(data);
        Log.AddSink(_log);
        _graphics = new GraphicsDeviceManager(this) { SynchronizeWithVerticalRetrace = true };
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
    }

    /// <summary>Step name to cold milliseconds, in the order they ran.</summary>
    public Dictionary<string, double> Steps { get; } = new();

    protected override void Initialize()
    {
        _graphics.PreferredBackBufferWidth = 720;
        _graphics.PreferredBackBufferHeight = 1280;
        _graphics.ApplyChanges();
        base.Initialize();
    }

    protected override void LoadContent()
    {
        Steps["window"] = Stats.MsSince(_created);
        Steps["font"] = Stats.Time(() => _fonts = new FontStore(BenchPaths.FontPath));
        Steps["renderer"] = Stats.Time(() =>
        {
            _pictures = new PictureStore(GraphicsDevice, Path.Combine(VelmaraGame.AssetsDir, "pictures"));
            _renderer = new MonoGameRenderer(GraphicsDevice, _fonts!, _pictures);
        });
        Steps["host"] = Stats.Time(() => _host = new DesktopHost(_data, Exit));
        Steps["texts"] = Stats.Time(() => LgManager.GetLgById(1));
        Steps["game"] = Stats.Time(() => _game = new Velmara.Core.Game(_host!));
        Steps["input"] = Stats.Time(() => _input = new DesktopInput(this, _game!, () => { }));
    }

    protected override void Update(GameTime gameTime)
    {
        if (_done) return;
        // The fixed time step may run more than one update before the first draw; the first one shows the title.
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
        // The texts are laid out (and the layout code compiled) in a walk that draws nothing, so that the
        // timed draw is the renderer's own work: glyphs rasterised and uploaded, batches handed to GL.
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
            Log.RemoveSink(_log);
            _log.Dispose();
        }
        base.Dispose(disposing);
    }
}
