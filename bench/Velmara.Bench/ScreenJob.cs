namespace Velmara.Bench;

/// <summary>Figure 1 in the window: a busy screen and the empty frame in alternating blocks.</summary>
public sealed class ScreenJob : WindowJob
{
    private const int OpenFrames = 200;
    private readonly Scenario _scenario;
    private readonly BlockPlan _plan;
    private int _frame = -OpenFrames - 1;

    public ScreenJob(Scenario scenario, BlockPlan plan)
    {
        _scenario = scenario;
        _plan = plan;
    }

    public override bool Done => _frame >= _plan.TotalFrames;

    public override string? Update(BenchGame g)
    {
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
        return cls;
    }

    public override string Result() => ResultLine(_scenario.Id, "floor", "subject");

    public Scenario Scenario => _scenario;

    /// <summary>The screen's median frame against the empty frame's.</summary>
    public double Ratio => Stats.Median(Samples("subject")) / Stats.Median(Samples("floor"));
}
