using Microsoft.Xna.Framework;
using Velmara.Desktop;
using XGame = Microsoft.Xna.Framework.Game;

namespace Velmara.Bench;

/// <summary>
/// The `--startup-floor` child: the start-up floor (<see cref="EmptyWindow"/>) step for step — the same
/// window, the same font loaded, the same line drawn the same way — with each step of the main thread
/// timed cold, so that the game's start can be laid beside it step by step.
/// </summary>
public sealed class StartupFloorWindow : XGame
{
    private readonly GraphicsDeviceManager _graphics;
    private readonly StartupTimeline _timeline;
    private FontStore? _fonts;
    private QuadBatch? _batch;
    private bool _done;

    public StartupFloorWindow(StartupTimeline timeline)
    {
        _timeline = timeline;
        _graphics = new GraphicsDeviceManager(this) { SynchronizeWithVerticalRetrace = true };
        Window.Title = "Velmara";
        _timeline.Mark("made");
    }

    protected override void Initialize()
    {
        _timeline.Mark("device");
        _graphics.PreferredBackBufferWidth = 720;
        _graphics.PreferredBackBufferHeight = 1280;
        _graphics.ApplyChanges();
        _timeline.Mark("sized");
        base.Initialize();
    }

    protected override void LoadContent()
    {
        _timeline.Mark("loading");
        _fonts = new FontStore(Path.Combine(VelmaraGame.AssetsDir, "fonts", "VelmaraSans.otf"));
        _timeline.Mark("content");
        _batch = new QuadBatch(GraphicsDevice);
        _timeline.Mark("renderer");
    }

    protected override void Draw(GameTime gameTime)
    {
        if (!_done) _timeline.Mark("update", once: true);
        GraphicsDevice.Clear(new Color(12, 12, 14));
        var pp = GraphicsDevice.PresentationParameters;
        _batch!.Clip = new Rectangle(0, 0, pp.BackBufferWidth, pp.BackBufferHeight);
        _batch.Begin();
        _fonts!.Get(32).DrawText(_batch, "仁心医院", new Vector2(40, 40), Color.White);
        if (!_done) _timeline.Mark("draw");
        _batch.End();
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
        Exit();
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _batch?.Dispose();
            _fonts?.Dispose();
        }
        base.Dispose(disposing);
    }
}
