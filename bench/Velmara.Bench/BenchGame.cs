using Velmara.Desktop;
using Velmara.Simulation;
using Velmara.Widgets;

namespace Velmara.Bench;

/// <summary>
/// The game on a headless host (a clock that moves one 60th of a second per frame, no network) with
/// the real font as its text measurer; frames are run and drawn the way the desktop program runs them.
/// </summary>
public sealed class BenchGame : IDisposable
{
    private readonly string _dir;
    private readonly DialogAnswerer _answerer;

    public BenchGame(ITextMeasurer measurer, int seed)
    {
        _dir = BenchPaths.NewTempDir("data");
        Host = new HeadlessHost(new DataFolder(_dir), new DateTime(2026, 1, 5, 1, 0, 0, DateTimeKind.Utc));
        Measurer = measurer;
        Log.AddSink(FrameLog);
        GlobaleData.Rand.Seed(seed);
        Game = new Game(Host);
        _answerer = new DialogAnswerer(Game);
    }

    public HeadlessHost Host { get; }
    public Game Game { get; }
    public ITextMeasurer Measurer { get; }
    public FrameLog FrameLog { get; } = new();
    public NullRenderer Null { get; } = new();

    /// <summary>The window's warm-up of glyphs and pictures (none headless).</summary>
    public Warmup? Warmup { get; set; }

    /// <summary>While set, the window runs no warm-up step (the minute's setup frames).</summary>
    public bool WarmupHeld { get; set; }

    /// <summary>The window's pictures (none headless).</summary>
    public PictureStore? Pictures { get; set; }
    /// <summary>The window's warm-up of the screens once a game runs (none headless).</summary>
    public ScreenWarmup? Screens { get; set; }
    public string DataDir => _dir;
    public GameDataManager Data => Game.GameDataManager;
    public HospitalInfo Hospital => Game.GameDataManager.HospitalInfo();

    /// <summary>The game's part of a frame: real time, the widget timers, then the game.</summary>
    public void Frame()
    {
        Host.Tick();
        Game.Ui.Tick(1.0 / 60.0);
        Game.Frame();
    }

    /// <summary>Draws the whole widget tree.</summary>
    public void Draw(IRenderer renderer) => WidgetRenderer.Draw(Game.Ui, renderer, Measurer);

    /// <summary>A whole headless frame: the game's part and the drawing into the null renderer.</summary>
    public void FullFrame()
    {
        Frame();
        Draw(Null);
    }

    /// <summary>Presses one button of the front-most dialog, as a thrifty player would.</summary>
    public bool Answer() => _answerer.Answer();

    /// <summary>Runs frames (answering the retry dialogs) until the title screen offers a game.</summary>
    public void PassTitle()
    {
        for (int i = 0; i < 100000 && Game.MainUI.LoadState != LoadState.LoadState_finish; i++)
        {
            Answer();
            Frame();
        }
        if (Game.MainUI.LoadState != LoadState.LoadState_finish) throw new InvalidOperationException("the title screen never finished loading");
    }

    /// <summary>
    /// Runs the clock through the given number of game days, answering every dialog; the strategy acts once
    /// after each new day. Frames are drawn when <paramref name="draw"/> is set.
    /// </summary>
    public void RunDays(int days, ISimStrategy? strategy, bool draw = false)
    {
        int end = Data.Day + days;
        int last = Data.Day;
        int stuck = 0;
        while (Data.Day < end)
        {
            if (Game.PopBox.IsPoChanShowing) throw new InvalidOperationException("the hospital went bankrupt on day " + Data.Day);
            Answer();
            if (draw) FullFrame();
            else Frame();
            if (Data.Day == last)
            {
                if (++stuck > 20000) throw new InvalidOperationException("no day passed in 20000 frames on day " + last + "; front: " + FrontScreen());
                continue;
            }
            stuck = 0;
            last = Data.Day;
            strategy?.OnDay(Game);
        }
    }

    /// <summary>The name of the front-most visible screen.</summary>
    public string FrontScreen()
    {
        var children = Game.Ui.Children;
        for (int i = children.Count - 1; i >= 0; i--)
            if (children[i].Visible) return children[i].Name;
        return "(none)";
    }

    public void Dispose()
    {
        Log.RemoveSink(FrameLog);
        Game.Dispose();
        BenchPaths.TryDelete(_dir);
    }
}
