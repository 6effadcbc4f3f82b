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
    private long _update, _draw, _drawn, _swapped, _presented;
    // The same moments with the compiler's totals, for the frames in which a screen opens.
    private OpenProbe.Stamp _updateAt, _drawAt, _drawnAt, _presentedAt;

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
        _bench.Pictures = _pictures;
        // And its warm-up of the screens once a game runs, unless VELMARA_BENCH_NO_SCREEN_WARMUP is set (for comparison).
        if (Environment.GetEnvironmentVariable("VELMARA_BENCH_NO_SCREEN_WARMUP") is not { Length: > 0 })
        {
            var screens = _bench.Screens = new ScreenWarmup(_renderer, _fonts,
                () => ScreenTransform.For(GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight));
            OpenProbe.WarmState = () => screens.Done ? "done" : screens.Drawn + "-drawn";
        }
    }

    protected override void Update(GameTime gameTime)
    {
        long now = System.Diagnostics.Stopwatch.GetTimestamp();
        if (_job is not null && _lastClass is not null && _update != 0 && _draw > _update && _presented >= _swapped && _swapped > _drawn)
        {
            // The whole frame, and its update, drawing (the calls handed to GL) and present (where GL does its work).
            _job.Record(_lastClass, Stats.Ms(now - _update));
            _job.Record(_lastClass + ":update", Stats.Ms(_draw - _update));
            _job.Record(_lastClass + ":draw", Stats.Ms(_drawn - _draw));
            _job.Record(_lastClass + ":present", Stats.Ms(_swapped - _drawn));
            _job.Record(_lastClass + ":warmup", Stats.Ms(_presented - _swapped));
        }
        if (OpenProbe.Pending is not null && _presented > _drawn)
            OpenProbe.Finish(Stats.Ms(now - _update), _updateAt, _drawAt, _drawnAt, _presentedAt, _filter!.Pictures);
        _update = now;
        _updateAt = OpenProbe.Stamp.Now();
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
        _drawAt = OpenProbe.Stamp.Now();
        _filter!.Pictures = 0;
        OpenProbe.LayOut(_bench!.Game.Ui, _bench.Measurer);
        GraphicsDevice.Clear(MonoGameRenderer.ClearColor);
        var pp = GraphicsDevice.PresentationParameters;
        var probe = OpenProbe.Pending;
        long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
        _renderer!.Begin(ScreenTransform.For(pp.BackBufferWidth, pp.BackBufferHeight));
        long t1 = System.Diagnostics.Stopwatch.GetTimestamp();
        _filter.Timings = probe?.Kinds;
        _bench!.Draw(_filter!);
        _filter.Timings = null;
        long t2 = System.Diagnostics.Stopwatch.GetTimestamp();
        _renderer.End();
        if (probe is not null)
        {
            probe.Kinds[^2] = Stats.Ms(t1 - t0);
            probe.Kinds[^1] = Stats.Ms(System.Diagnostics.Stopwatch.GetTimestamp() - t2);
        }
        HoldJob.DrawCalls = _renderer.DrawCalls;
        if (_job is not null) _job.Backdrops = _renderer.Backdrops;
        _drawn = System.Diagnostics.Stopwatch.GetTimestamp();
        _drawnAt = OpenProbe.Stamp.Now();
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        _swapped = System.Diagnostics.Stopwatch.GetTimestamp();
        var g = _bench!;
        if (g.Warmup is { Done: false } && !g.WarmupHeld && g.Game.MainUI.IsShowIng())
            g.Warmup.Step(g.Game.Ui, ScreenTransform.For(GraphicsDevice.PresentationParameters.BackBufferWidth,
                GraphicsDevice.PresentationParameters.BackBufferHeight).Scale, Warmup.FrameBudgetMs, Stats.Ms(_swapped - _update));
        // As the game does: the frame's update and drawing count against the screens' warm-up budget, not the present.
        else if (g.Warmup is { Done: true } && g.Screens is { } screens)
            screens.Step(g.Game, Stats.Ms(_drawn - _update), 1000.0 / 60);
        _presented = System.Diagnostics.Stopwatch.GetTimestamp();
        _presentedAt = OpenProbe.Stamp.Now();
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _bench?.Screens?.Dispose();
            _bench?.Dispose();
            _renderer?.Dispose();
            _pictures?.Dispose();
        }
        base.Dispose(disposing);
    }
}
