namespace Velmara.Bench;

/// <summary>
/// Figure 7 and the first opens of figure 6, in the window, before anything else has been drawn there:
/// the title, the late game loaded from its slot, then a minute of play at the top speed with month ends
/// and every dialog answered, every screen opened once on the way. Each frame is filed with its causes.
/// </summary>
public sealed class PlayMinuteJob : WindowJob
{
    public const int Slot = 2;
    private const int TitleFrames = 30;
    private const int PlayBetweenOpens = 90;
    private const int OpenFrames = 20;
    private readonly double _seconds;
    private readonly List<MinuteFrame> _frames = new();
    private readonly GcWatch _gc = new();
    private FrameCounters _counters;
    private MinuteFrame? _current;
    private bool[]? _visible;
    // The first opens' frames taken apart: update (the screen's opening), drawing (layout, glyphs, pictures asked for) and present.
    private readonly Dictionary<string, double> _openParts = new();
    // Glyphs the open's frame rasterised itself (none made ahead), by screen; counted up to the next update.
    private readonly Dictionary<string, int> _openGlyphs = new();
    private (string id, int before)? _counting;
    private readonly LateGameStrategy _strategy = new();
    private Queue<Scenario>? _toOpen;
    private long _start;
    private int _frame;
    private int _phaseFrame;
    private Scenario? _open;
    private int _gen2, _gen1, _gen0;
    private int _day;
    private int _loadAt = 4 + TitleFrames;

    public PlayMinuteJob(double seconds) => _seconds = seconds;

    public override bool Done => _start != 0 && Stats.MsSince(_start) >= _seconds * 1000 && _toOpen is { Count: 0 } && _open is null;

    public override string? Update(BenchGame g)
    {
        var game = g.Game;
        _frame++;
        CloseFrame(g);
        if (_counting is { } c)
        {
            _openGlyphs[c.id] = OnTheSpot(g) - c.before;
            _counting = null;
        }
        if (_frame == 1)
        {
            // Unrecorded: the late game into its slot, and back to the title as a player who quit.
            if (!g.Data.SaveFile(Slot).Wait().Ok) throw new InvalidOperationException("the late game could not be saved for the minute of play");
            foreach (var s in game.AllScreens) s.Hide();
            game.BackToMainUI();
            g.WarmupHeld = true;
            g.Frame();
            return null;
        }
        if (_frame == 2)
        {
            // Unrecorded too: the title's first drawing, which at start-up is the first frame (the start-up figure's);
            // the window's first update is never drawn. The warm-up waits for the clock.
            g.Frame();
            return null;
        }
        if (_frame == 3)
        {
            // The harness built the late game just now, day by day: its garbage and its young objects are the
            // harness's, not the minute's (a player at the title has no game in memory yet). Settled in a frame of
            // its own before the clock starts.
            GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
            g.Frame();
            return null;
        }
        if (_frame == 4)
        {
            g.WarmupHeld = false;
            _start = System.Diagnostics.Stopwatch.GetTimestamp();
            _gen0 = GC.CollectionCount(0);
            _gen1 = GC.CollectionCount(1);
            _gen2 = GC.CollectionCount(2);
            _counters = FrameCounters.Read(g);
        }
        var causes = new List<string>();
        int gen2 = GC.CollectionCount(2);
        g.FrameLog.MarkFrame();
        if (_frame < 4 + TitleFrames || g.Warmup is { Done: false })
        {
            // The player looks at the title at least while its loading bar (and the warm-up) runs.
            causes.Add("title");
            _gc.Phase = "title";
            _loadAt = _frame + 1;
        }
        else if (_frame == _loadAt)
        {
            _gc.Phase = "load";
            if (!game.LoadGame(Slot)) throw new InvalidOperationException("the minute's load of slot " + Slot + " failed");
            causes.Add("load");
            _toOpen = new Queue<Scenario>(Scenario.All.Where(s => s.Id != "hospital"));
            _day = g.Data.Day;
        }
        else
        {
            _gc.Phase = "play";
            Play(g, causes);
        }
        bool settling = Pending(game, GameEventType.event_dailySettlement);
        var shownBefore = Visible(game);
        g.Frame();
        string? shown = NewlyShown(game, shownBefore);
        if (settling && !Pending(game, GameEventType.event_dailySettlement)) causes.Add("settlement");
        if (g.FrameLog.SavesThisFrame > 0) causes.Add("autosave");
        if (GC.CollectionCount(2) != gen2) causes.Add("gen2");
        if (g.Data.Day != _day)
        {
            _day = g.Data.Day;
            _strategy.OnDay(game);
        }
        var cls = causes.Count == 0 ? "play" : string.Join('+', causes);
        _current = new MinuteFrame(_frame, Stats.MsSince(_start) / 1000, cls) { Shown = shown };
        return "minute|" + cls;
    }

    // The frame just measured gets what the runtime and the stores counted from its update to this one.
    private void CloseFrame(BenchGame g)
    {
        var now = FrameCounters.Read(g);
        if (_current is { } f)
        {
            f.Delta = now - _counters;
            f.LongestTakeMs = g.Warmup?.LongestTakeMs ?? 0;
            f.HandOutMs = g.Warmup?.HandOutMs ?? 0;
            f.Collections = (_counters.Gcs + 1, now.Gcs + 1);
            _current = null;
        }
        _counters = now;
    }

    private bool[] Visible(Game game)
    {
        var screens = game.AllScreens;
        _visible ??= new bool[screens.Count];
        for (int i = 0; i < screens.Count; i++) _visible[i] = screens[i].IsShowIng();
        return _visible;
    }

    private static string? NewlyShown(Game game, bool[] before)
    {
        string? shown = null;
        var screens = game.AllScreens;
        for (int i = 0; i < screens.Count; i++)
            if (!before[i] && screens[i].IsShowIng()) shown = shown is null ? screens[i].Root.Name : shown + "," + screens[i].Root.Name;
        return shown;
    }

    public override void Record(string cls, double ms)
    {
        if (!cls.StartsWith("minute|", StringComparison.Ordinal))
        {
            base.Record(cls, ms);
            return;
        }
        // The window also files each frame's update, drawing and present apart: the minute keeps whole
        // frames, and the parts of the first opens.
        var what = cls[7..];
        int colon = what.LastIndexOf(':');
        if (colon < 0)
        {
            if (_current is not null)
            {
                _current.Ms = ms;
                _frames.Add(_current);
            }
            return;
        }
        if (_current is { } f)
        {
            switch (what[(colon + 1)..])
            {
                case "update": f.Update = ms; break;
                case "draw": f.Draw = ms; break;
                case "present": f.Present = ms; break;
                case "warmup": f.Warmup = ms; break;
            }
        }
        if (what.Contains("open=", StringComparison.Ordinal)) _openParts[what] = ms;
    }

    public override string Result()
    {
        var all = _frames.Select(f => f.Ms).ToList();
        var play = _frames.Where(f => !f.Cause.Contains("load") && !f.Cause.Contains("title")).Select(f => f.Ms).ToList();
        var slow = _frames.Where(f => f.Ms > 1000.0 / 60).ToList();
        return string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "minute {0:R} {1:R} {2:R} {3} {4} {5} {6} {7} {8} {9:R}", Stats.Median(play), Stats.Percentile(play, 0.99), all.Count == 0 ? 0 : all.Max(),
            slow.Count(f => !f.Cause.Contains("load")), slow.Count, all.Count, GC.CollectionCount(0) - _gen0, GC.CollectionCount(1) - _gen1,
            GC.CollectionCount(2) - _gen2, Stats.MsSince(_start) / 1000);
    }

    public override IEnumerable<string> Results()
    {
        yield return Result();
        // The slow frames by cause, and every first open with its frame.
        foreach (var group in _frames.Where(f => f.Ms > 1000.0 / 60).GroupBy(f => f.Cause).OrderByDescending(gr => gr.Max(f => f.Ms)))
            yield return string.Format(System.Globalization.CultureInfo.InvariantCulture, "slow {0} {1} {2:R}", group.Key, group.Count(), group.Max(f => f.Ms));
        // Each slow frame on its own: when, its parts, and what happened in it.
        foreach (var f in _frames.Where(f => f.Slow))
            yield return string.Format(System.Globalization.CultureInfo.InvariantCulture, "slowframe {0} {1:0.00} {2:R} {3:R} {4:R} {5:R} {6:R} {7} {8}",
                f.Index, f.AtSeconds, f.Ms, f.Update, f.Draw, f.Present, f.Warmup, f.Cause, f.Notes(_gc));
        // What allocated most in each part, sampled by the runtime.
        foreach (var phase in new[] { "title", "load", "play" })
            yield return "alloc " + phase + " " + string.Join(" ", _gc.TopAllocations(phase, 8).Select(a =>
                string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}={1:0}KB", a.type.Replace(' ', '_'), a.bytes / 1024.0)));
        foreach (var phase in new[] { "title", "load", "play" })
            yield return "jit " + phase + " " + string.Join(" ", _gc.CompiledOnMain(phase, 12).Select(c => c.type.Replace(' ', '_') + "=" + c.methods));
        // Every collection of the older generations in the minute, with the frame it fell in.
        foreach (var f in _frames)
            for (int n = f.Collections.from; n < f.Collections.to; n++)
                if (_gc.Find(n) is { Generation: >= 1 } c)
                    yield return string.Format(System.Globalization.CultureInfo.InvariantCulture, "gc {0} {1} {2:0.00} {3:R} {4}",
                        c.Count, f.Cause, f.AtSeconds, f.Ms, MinuteFrame.Describe(c));
        foreach (var f in _frames.Where(f => f.Cause.Contains("open=")))
        {
            var id = f.Cause.Split('+').First(c => c.StartsWith("open=", StringComparison.Ordinal))[5..];
            yield return string.Format(System.Globalization.CultureInfo.InvariantCulture, "first {0} {1:R} {2} {3:R} {4:R} {5:R} {6}", id, f.Ms, f.Cause,
                _openParts.GetValueOrDefault(f.Cause + ":update"), _openParts.GetValueOrDefault(f.Cause + ":draw"), _openParts.GetValueOrDefault(f.Cause + ":present"),
                _openGlyphs.GetValueOrDefault(id));
        }
    }

    // The clock runs at the top speed; every few seconds of frames the next screen is opened once, then closed again.
    private void Play(BenchGame g, List<string> causes)
    {
        var game = g.Game;
        if (g.Answer()) causes.Add("dialog");
        _phaseFrame++;
        if (_open is not null && _phaseFrame >= OpenFrames)
        {
            foreach (var s in game.AllScreens) s.Hide();
            game.FuncUI.Show();
            _open = null;
            _phaseFrame = 0;
            causes.Add("back");
        }
        else if (_open is null && _phaseFrame >= PlayBetweenOpens && _toOpen is { Count: > 0 } && !game.IsClockHeld())
        {
            _open = _toOpen.Dequeue();
            _counting = (_open.Id, OnTheSpot(g));
            _open.Open(game);
            _phaseFrame = 0;
            causes.Add("open=" + _open.Id);
        }
        if (_open is null)
        {
            var h = g.Hospital;
            if (h.GetJiaSuDay() < 100) h.AddJiaSuDay(1000);
            h.JiaSuIndex = 3;
            game.TurnBased.IsPause = false;
        }
    }

    private static int OnTheSpot(BenchGame g) => (g.Measurer as Velmara.Desktop.FontStore)?.GlyphsRasterisedOnTheSpot ?? 0;

    private static bool Pending(Game game, GameEventType type)
    {
        foreach (var e in game.GameDataManager.GameEventM.Events)
            if (e.EventType == type && !e.IsDone) return true;
        return false;
    }
}
