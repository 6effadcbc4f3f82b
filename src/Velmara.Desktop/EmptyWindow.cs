using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XGame = Microsoft.Xna.Framework.Game;

namespace Velmara.Desktop;

/// <summary>
/// `--empty-window`: the start-up benchmark's floor — the same window as the game's, the same font
/// loaded, one line of text drawn the way the game draws (its batch of triangles), nothing of the game.
/// </summary>
public sealed class EmptyWindow : XGame
{
    /// <summary>The line a `--first-frame-exit` run prints once its first frame is presented.</summary>
    public const string FirstFrameLine = "first-frame";

    private static bool s_firstFrameReported;
    private readonly GraphicsDeviceManager _graphics;
    private readonly LaunchOptions _options;
    private FontStore? _fonts;
    private QuadBatch? _batch;

    public EmptyWindow(LaunchOptions options)
    {
        _options = options;
        _graphics = new GraphicsDeviceManager(this) { SynchronizeWithVerticalRetrace = !options.Fast };
        IsFixedTimeStep = !options.Fast;
        Window.Title = "Velmara";
    }

    /// <summary>Prints the first-frame line once and quits.</summary>
    public static void ReportFirstFrame(XGame game)
    {
        if (s_firstFrameReported) return;
        s_firstFrameReported = true;
        Console.WriteLine(FirstFrameLine);
        game.Exit();
    }

    protected override void Initialize()
    {
        int h = _options.Height ?? 960;
        _graphics.PreferredBackBufferWidth = _options.Width ?? h * 9 / 16;
        _graphics.PreferredBackBufferHeight = h;
        _graphics.ApplyChanges();
        base.Initialize();
    }

    protected override void LoadContent()
    {
        _fonts = new FontStore(Path.Combine(VelmaraGame.AssetsDir, "fonts", "VelmaraSans.otf"));
        _batch = new QuadBatch(GraphicsDevice);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(new Color(12, 12, 14));
        var pp = GraphicsDevice.PresentationParameters;
        _batch!.Clip = new Rectangle(0, 0, pp.BackBufferWidth, pp.BackBufferHeight);
        _batch.Begin();
        _fonts!.Get(32).DrawText(_batch, "仁心医院", new Vector2(40, 40), Color.White);
        _batch.End();
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (_options.FirstFrameExit) ReportFirstFrame(this);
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
