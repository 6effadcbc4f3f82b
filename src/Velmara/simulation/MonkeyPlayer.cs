using Velmara.Widgets;

namespace Velmara.Simulation;

/// <summary>
/// Random input on whatever is on screen: each step taps, drags or wheels a widget of the
/// front-most screen, types random text, presses a desktop key or taps anywhere, then lets some
/// frames run. Adverts are watched to the end or closed early at random. Everything goes through
/// the widget tree and the game's key handling, as a player's input would.
/// </summary>
public sealed partial class MonkeyPlayer
{
    private const double FrameSeconds = 1.0 / 60.0;
    private static readonly Key[] Keys =
    {
        Key.Escape, Key.Space, Key.D1, Key.D2, Key.D3, Key.D4, Key.Enter, Key.Backspace,
        Key.Escape, Key.Space, Key.Delete, Key.Left, Key.Right, Key.Home, Key.End,
    };

    private readonly Game _game;
    private readonly GameRandom _rand;
    private readonly Action? _beforeFrame;
    private readonly Dictionary<Widget, UIScreen> _screenOf = new(ReferenceEqualityComparer.Instance);
    private readonly Queue<string> _recent = new();
    private readonly HashSet<string> _screens = new();
    private string _front = "";
    private int _sameFront;
    private int _lastDay;
    private GameState _lastState;

    /// <summary>A monkey for the game; <paramref name="beforeFrame"/> runs before every frame (the host moves its clock there).</summary>
    public MonkeyPlayer(Game game, int seed, Action? beforeFrame = null)
    {
        _game = game;
        _rand = new GameRandom(seed);
        _beforeFrame = beforeFrame;
        foreach (var s in game.AllScreens) _screenOf[s.Root] = s;
        _lastDay = game.GameDataManager.Day;
        _lastState = game.State;
    }

    /// <summary>Raised after every frame in which the game day changed (also when a new game or a load set it).</summary>
    public event Action<Game>? DayPassed;

    /// <summary>
    /// The monkey never ends the game it plays: taps that would declare bankruptcy, leave for the
    /// title, quit or load a slot are held back (a long single game).
    /// </summary>
    public bool StaysInOneGame { get; init; }

    public int Steps { get; private set; }
    public int Frames { get; private set; }

    /// <summary>Game days that passed forward, over every game played.</summary>
    public int DaysPlayed { get; private set; }

    /// <summary>The highest game day seen.</summary>
    public int MaxDay { get; private set; }

    /// <summary>Times a game began (new or loaded) and times play went back to the title screen.</summary>
    public int GamesBegun { get; private set; }
    public int TitleReturns { get; private set; }

    public int AdvertsWatched { get; private set; }
    public int AdvertsClosed { get; private set; }

    /// <summary>Names of the screens that were in front at some step.</summary>
    public IReadOnlyCollection<string> ScreensVisited => _screens;

    /// <summary>The last actions, oldest first, to tell how a failure was reached.</summary>
    public IReadOnlyList<string> RecentActions => _recent.ToList();

    /// <summary>One action on the front-most screen, then a random number of frames.</summary>
    public void Step()
    {
        Steps++;
        var front = FrontScreen();
        string name = front?.ScreenName ?? "";
        if (front is not null) _screens.Add(name);
        if (name == _front) _sameFront++;
        else
        {
            _front = name;
            _sameFront = 0;
        }
        if (front == _game.SponsorVideoUI)
        {
            Advert();
            return;
        }
        Act(front);
        RunFrames(FrameCount(front == _game.FuncUI && !_game.TurnBased.IsPause));
    }

    /// <summary>Runs frames the way the host does: its clock, the widgets' time, then the game's frame.</summary>
    public void RunFrames(int n)
    {
        for (int i = 0; i < n; i++)
        {
            _beforeFrame?.Invoke();
            _game.Ui.Tick(FrameSeconds);
            _game.Frame();
            Frames++;
            Observe();
        }
    }

    private void Observe()
    {
        var state = _game.State;
        if (state == GameState.GameState_funcUI && _lastState != GameState.GameState_funcUI) GamesBegun++;
        if (state == GameState.GameState_mainUI && _lastState == GameState.GameState_funcUI) TitleReturns++;
        _lastState = state;
        int day = _game.GameDataManager.Day;
        if (day == _lastDay) return;
        if (day > _lastDay) DaysPlayed += day - _lastDay;
        _lastDay = day;
        MaxDay = Math.Max(MaxDay, day);
        DayPassed?.Invoke(_game);
    }

    // Mostly a few frames between taps, sometimes a stretch in which days go by; a player watching
    // the running hospital waits longer.
    private int FrameCount(bool watching)
    {
        int r = _rand.Range(0, 100);
        if (watching && r < 40) return _rand.Range(100, 900);
        if (r < 60) return _rand.Range(1, 5);
        if (r < 90) return _rand.Range(5, 60);
        return _rand.Range(60, 600);
    }

    private UIScreen? FrontScreen()
    {
        var children = _game.Ui.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            if (!children[i].Visible || !_screenOf.TryGetValue(children[i], out var s) || s.IsOverlay) continue;
            return s;
        }
        return null;
    }

    private void Note(string action)
    {
        _recent.Enqueue(Steps + " " + _front + ": " + action);
        while (_recent.Count > 40) _recent.Dequeue();
    }

    // The video is watched to the end (and closed) or closed after a random while.
    private void Advert()
    {
        var video = _game.SponsorVideoUI;
        bool watch = _rand.Range(0, 100) < 60;
        Note(watch ? "watch the advert" : "close the advert early");
        int limit = watch ? (int)((GlobaleData.Settings.SponsorVideoSeconds + 1) / FrameSeconds) : _rand.Range(0, 120);
        for (int i = 0; i < limit && video.IsShowIng() && !(watch && video.Rewarded); i++) RunFrames(1);
        if (!video.IsShowIng()) return;
        if (video.Rewarded) AdvertsWatched++;
        else AdvertsClosed++;
        if (video.Find("close") is { } close) TapIn(close);
        RunFrames(_rand.Range(1, 5));
    }
}
