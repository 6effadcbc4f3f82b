namespace Velmara.Bench;

/// <summary>
/// `--window-child --hold ID SECONDS`: one screen drawn steadily for a while, in blocks of 100 frames
/// alternating with the empty frame, for a profiler attached from outside or a quick comparison of two
/// builds; prints the medians and their ratio at the end.
/// `VELMARA_HOLD_WITHOUT=text,rectangles,pictures,triangles` leaves those kinds of draws out, and
/// `VELMARA_HOLD_DUMP=FILE` writes one frame's draw calls.
/// </summary>
public sealed class HoldJob : WindowJob
{
    private const int Block = 100, Settle = 5, Warmup = 200;
    private readonly Scenario _scenario;
    private readonly double _seconds;
    private readonly long _start = System.Diagnostics.Stopwatch.GetTimestamp();
    private bool _opened;
    private int _frames;
    private int _screenDraws;

    /// <summary>Draws handed to GL in the last frame (set by the window).</summary>
    public static int DrawCalls { get; set; }


    public HoldJob(Scenario scenario, double seconds, FilterRenderer filter)
    {
        _scenario = scenario;
        _seconds = seconds;
        var without = (Environment.GetEnvironmentVariable("VELMARA_HOLD_WITHOUT") ?? "").Split(',');
        filter.Text = !without.Contains("text");
        filter.Rects = !without.Contains("rectangles");
        filter.Images = !without.Contains("pictures");
        filter.Triangles = !without.Contains("triangles");
    }

    public override bool Done => Stats.Ms(System.Diagnostics.Stopwatch.GetTimestamp() - _start) > _seconds * 1000;

    public override string? Update(BenchGame g)
    {
        if (!_opened)
        {
            _opened = true;
            _scenario.Open(g.Game);
            g.Hospital.JiaSuIndex = 0;
            g.Frame();
            _scenario.Capture(g.Game);
        }
        int inBlock = _frames % Block;
        bool subject = _frames / Block % 2 == 0;
        if (inBlock == 1 && subject) _screenDraws = DrawCalls;
        if (inBlock == 0) _scenario.Apply(g.Game, subject);
        g.Frame();
        if (_frames == 50 && Environment.GetEnvironmentVariable("VELMARA_HOLD_DUMP") is { Length: > 0 } dump)
        {
            using var w = new StreamWriter(dump);
            g.Draw(new DumpRenderer(w));
        }
        _frames++;
        if (_frames <= Warmup || inBlock < Settle) return null;
        return subject ? "hold" : "empty";
    }

    public override string Result()
    {
        var s = Samples("hold");
        var e = Samples("empty");
        return string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "hold {0} {1:0.00}x screen {2:0.000} ms (update {3:0.000} draw {4:0.000} present {5:0.000}) empty {6:0.000} ms (draw {7:0.000} present {8:0.000}), {9} frames, {10} draws a screen frame",
            _scenario.Id, Stats.Median(s) / Stats.Median(e), Stats.Median(s), Stats.Median(Samples("hold:update")),
            Stats.Median(Samples("hold:draw")), Stats.Median(Samples("hold:present")), Stats.Median(e),
            Stats.Median(Samples("empty:draw")), Stats.Median(Samples("empty:present")), _frames, _screenDraws);
    }

    public override IEnumerable<string> Results()
    {
        yield return Result();
    }
}
