using Microsoft.Xna.Framework;
using Velmara.Desktop;
using XGame = Microsoft.Xna.Framework.Game;

namespace Velmara.Bench;

/// <summary>
/// A real MonoGame window drawing the late game with the desktop program's own renderer, font and
/// pictures; it runs its jobs one after another as fast as frames go and prints their results.
/// </summary>
public sealed class BenchWindow : XGame
{
    public const int Width = 720, Height = 1280;
    private readonly GraphicsDeviceManager _graphics;
    private readonly Queue<Func<FilterRenderer, WindowJob>> _jobs;
    private readonly List<string> _results = new();
    private FontStore? _fonts;
    private PictureStore? _pictures;
    private MonoGameRenderer? _renderer;
    private FilterRenderer? _filter;
    private BenchGame? _bench;
    private WindowJob? _job;
    private string? _lastClass;
    private long _update, _draw, _drawn, _presented;

    /// <param name="jobs">Makers of the jobs, run in order; each is given the filtering renderer the frames go through.</param>
    public BenchWindow(IEnumerable<Func<FilterRenderer, WindowJob>> jobs)
    {
        _jobs = new Queue<Func<FilterRenderer, WindowJob>>(jobs);
        _graphics = new GraphicsDeviceManager(this) { SynchronizeWithVerticalRetrace = false };
        IsFixedTimeStep = false;
        Window.Title = "Velmara benchmark";
    }

    public IReadOnlyList<string> Results => _results;

    protected override void Initialize()
    {
        _graphics.PreferredBackBufferWidth = Width;
        _graphics.PreferredBackBufferHeight = Height;
        _graphics.ApplyChanges();
        base.Initialize();
    }

    protected override void LoadContent()
    {
        _fonts = new FontStore(BenchPaths.FontPath);
        _pictures = new PictureStore(GraphicsDevice, Path.Combine(Path.GetDirectoryName(BenchPaths.FontPath)!, "..", "pictures"));
        _renderer = new MonoGameRenderer(GraphicsDevice, _fonts, _pictures);
        _filter = new FilterRenderer(_renderer);
        _bench = LateGame.Build(_fonts);
        // The desktop program's own warm-up, run as it runs there: after each present while the title shows.
        _bench.Warmup = new Warmup(GraphicsDevice, _fonts);
    }

    protected override void Update(GameTime gameTime)
    {
        long now = System.Diagnostics.Stopwatch.GetTimestamp();
        if (_job is not null && _lastClass is not null && _update != 0 && _draw > _update && _presented > _drawn)
        {
            // The whole frame, and its update, drawing (the calls handed to GL) and present (where GL does its work).
            _job.Record(_lastClass, Stats.Ms(now - _update));
            _job.Record(_lastClass + ":update", Stats.Ms(_draw - _update));
            _job.Record(_lastClass + ":draw", Stats.Ms(_drawn - _draw));
            _job.Record(_lastClass + ":present", Stats.Ms(_presented - _drawn));
        }
        _update = now;
        if (_job is null || _job.Done)
        {
            if (_job is not null) _results.AddRange(_job.Results());
            if (!_jobs.TryDequeue(out var make))
            {
                _job = null;
                Exit();
                return;
            }
            _job = make(_filter!);
        }
        _lastClass = _job.Update(_bench!);
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        _draw = System.Diagnostics.Stopwatch.GetTimestamp();
        GraphicsDevice.Clear(MonoGameRenderer.ClearColor);
        var pp = GraphicsDevice.PresentationParameters;
        _renderer!.Begin(ScreenTransform.For(pp.BackBufferWidth, pp.BackBufferHeight));
        _bench!.Draw(_filter!);
        _renderer.End();
        HoldJob.DrawCalls = _renderer.DrawCalls;
        if (_job is not null) _job.Backdrops = _renderer.Backdrops;
        _drawn = System.Diagnostics.Stopwatch.GetTimestamp();
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        var g = _bench!;
        if (g.Warmup is { Done: false } && g.Game.MainUI.IsShowIng())
            g.Warmup.Step(g.Game.Ui, ScreenTransform.For(GraphicsDevice.PresentationParameters.BackBufferWidth,
                GraphicsDevice.PresentationParameters.BackBufferHeight).Scale, Warmup.FrameBudgetMs);
        _presented = System.Diagnostics.Stopwatch.GetTimestamp();
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _bench?.Dispose();
            _renderer?.Dispose();
            _pictures?.Dispose();
        }
        base.Dispose(disposing);
    }
}
