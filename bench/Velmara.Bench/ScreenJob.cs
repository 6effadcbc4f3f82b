namespace Velmara.Bench;

/// <summary>Figure 1 in the window: a busy screen and the empty frame in alternating blocks.</summary>
public sealed class ScreenJob : WindowJob
{
    private const int OpenFrames = 200;
    private readonly Scenario _scenario;
    private readonly BlockPlan _plan;
    private int _frame = -OpenFrames - 1;
    private string? _drawnClass;
    private (int Redrawn, int Reused) _seen, _subject;

    public ScreenJob(Scenario scenario, BlockPlan plan)
    {
        _scenario = scenario;
        _plan = plan;
    }

    public override bool Done => _frame >= _plan.TotalFrames;

    public override string? Update(BenchGame g)
    {
        // What the frame drawn since the last update did with the kept backdrop, counted for the screen's recorded frames.
        var now = Backdrops;
        if (_drawnClass == "subject")
            _subject = (_subject.Redrawn + now.Redrawn - _seen.Redrawn, _subject.Reused + now.Reused - _seen.Reused);
        _seen = now;
        string? cls = null;
        if (_frame == -OpenFrames - 1)
        {
            _scenario.Open(g.Game);
            g.Hospital.JiaSuIndex = 0;
        }
        else if (_frame == 0) _scenario.Capture(g.Game);
        if (_frame >= 0)
        {
            var (subject, switches, record) = _plan.At(_frame);
            if (switches) _scenario.Apply(g.Game, subject);
            if (record) cls = subject ? "subject" : "floor";
        }
        g.Frame();
        _frame++;
        if (Done) _scenario.Apply(g.Game, true);
        _drawnClass = cls;
        return cls;
    }

    public override string Result() => ResultLine(_scenario.Id, "floor", "subject");

    /// <summary>The result lines, and "backdrop ID REDRAWN REUSED": the recorded frames of the screen that drew the kept backdrop anew and that reused it.</summary>
    public override IEnumerable<string> Results() =>
        base.Results().Append(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"backdrop {_scenario.Id} {_subject.Redrawn} {_subject.Reused}"));

    public Scenario Scenario => _scenario;

    /// <summary>The screen's median frame against the empty frame's.</summary>
    public double Ratio => Stats.Median(Samples("subject")) / Stats.Median(Samples("floor"));
}
