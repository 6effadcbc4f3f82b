using Microsoft.Xna.Framework;
using Velmara.Desktop;
using XGame = Microsoft.Xna.Framework.Game;

namespace Velmara.Bench;

/// <summary>
/// The `--startup-parts` child: starts the way the desktop program starts (the game made by
/// <see cref="GameStart"/> on its threads while the window opens, the same loading steps, the same first
/// frame of the title screen), times each step of the main thread cold (<see cref="StartupTimeline"/>)
/// and takes the start threads' own times, then prints them and quits.
/// </summary>
public sealed class StartupWindow : XGame
{
    private readonly GraphicsDeviceManager _graphics;
    private readonly GameStart _start;
    private readonly StartupTimeline _timeline;
    private FontStore? _fonts;
    private MonoGameRenderer? _renderer;
    private PictureStore? _pictures;
    private DesktopHost? _host;
    private Velmara.Core.Game? _game;
    private DesktopInput? _input;
    private bool _done, _ticked;

    public StartupWindow(GameStart start, StartupTimeline timeline)
    {
        _start = start;
        _timeline = timeline;
        start.QuitWith(Exit);
        _graphics = new GraphicsDeviceManager(this) { SynchronizeWithVerticalRetrace = true };
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        _timeline.Mark("made");
    }

    protected override void Initialize()
    {
        _timeline.Mark("device");
        Window.Title = _start.WindowTitle();
        _graphics.PreferredBackBufferWidth = 720;
        _graphics.PreferredBackBufferHeight = 1280;
        _graphics.ApplyChanges();
        _start.WindowOpened(ScreenTransform.For(720, 1280).Scale);
        _timeline.Mark("sized");
        base.Initialize();
    }

    protected override void LoadContent() => _timeline.Mark("loading");

    // As the game does: its content taken in the first update, which MonoGame runs before it waits out a
    // frame for its first timed one.
    private void MakeContent()
    {
        (_fonts, var worker, _host, _game) = _start.Finish();
        _timeline.Mark("content");
        // Held until the first frame is on screen, as the game holds them.
        _pictures = new PictureStore(GraphicsDevice, GameStart.PicturesDir, worker, held: true);
        _renderer = new MonoGameRenderer(GraphicsDevice, _fonts, _pictures);
        _input = new DesktopInput(this, _game, () => { });
        _timeline.Mark("renderer");
    }

    protected override void Update(GameTime gameTime)
    {
        // Every update before the first draw is the game's (the fixed time step may run more than one);
        // together they are the step that ends when the first draw begins.
        if (_done) return;
        if (_game is null) MakeContent();
        _input!.Update(ScreenTransform.For(720, 1280));
        // As the game does: before the first frame, the screens' motion moves on by one frame at most.
        _game!.Ui.Tick(_ticked ? 0 : gameTime.ElapsedGameTime.TotalSeconds);
        _ticked |= gameTime.ElapsedGameTime > TimeSpan.Zero;
        _game.Frame();
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        if (!_done) _timeline.Mark("update", once: true);
        GraphicsDevice.Clear(new Color(12, 12, 14));
        _renderer!.Begin(ScreenTransform.For(720, 1280));
        Velmara.Widgets.WidgetRenderer.Draw(_game!.Ui, _renderer, _fonts!);
        if (!_done) _timeline.Mark("draw");
        _renderer.End();
        if (!_done) _timeline.Mark("flush");
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (_done) return;
        _done = true;
        _timeline.Mark("present");
        _timeline.NoteHeap();
        // As the game does once its first frame is on screen.
        _pictures!.Release();
        _host!.FirstFrameShown();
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
