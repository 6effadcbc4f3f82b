namespace Velmara.Bench;

/// <summary>
/// `--window-child --hold ID SECONDS`: one screen drawn steadily for a while, for a profiler attached
/// from outside; prints the median frame and its split every few seconds.
/// </summary>
public sealed class HoldJob : WindowJob
{
    private readonly Scenario _scenario;
    private readonly double _seconds;
    private readonly long _start = System.Diagnostics.Stopwatch.GetTimestamp();
    private bool _opened;

    /// <summary>Draws handed to GL in the last frame.</summary>
    public static int DrawCalls { get; set; }
    private int _frames;

    public HoldJob(Scenario scenario, double seconds, FilterRenderer filter)
    {
        // VELMARA_HOLD_WITHOUT=text,rectangles,... leaves those kinds of draws out.
        var without = (Environment.GetEnvironmentVariable("VELMARA_HOLD_WITHOUT") ?? "").Split(',');
        filter.Text = !without.Contains("text");
        filter.Rects = !without.Contains("rectangles");
        filter.Images = !without.Contains("pictures");
        filter.Triangles = !without.Contains("triangles");
        _scenario = scenario;
        _seconds = seconds;
    }

    public override bool Done => Stats.Ms(System.Diagnostics.Stopwatch.GetTimestamp() - _start) > _seconds * 1000;

    public override string? Update(BenchGame g)
    {
        if (!_opened)
        {
            _opened = true;
            _scenario.Open(g.Game);
            g.Hospital.JiaSuIndex = 0;
        }
        g.Frame();
        if (_frames == 30 && Environment.GetEnvironmentVariable("VELMARA_HOLD_DUMP") is { Length: > 0 } dump)
        {
            using var w = new StreamWriter(dump);
            g.Draw(new DumpRenderer(w));
        }
        if (++_frames % 600 == 0)
        {
            Console.WriteLine(string.Join(" ", Results().Skip(1)) + " draws " + DrawCalls);
            foreach (var key in new[] { "hold", "hold:update", "hold:draw", "hold:present" }) Samples(key).Clear();
        }
        return _frames > 60 ? "hold" : null;
    }

    public override string Result() => ResultLine(_scenario.Id, "hold", "hold");
}
