namespace Velmara.Bench;

/// <summary>
/// The window frame of a busy screen taken apart: blocks drawn in full, then without each kind of draw
/// call, and with only the front-most screen of the stack (the screens beneath it are covered).
/// </summary>
public sealed class PartsJob : WindowJob
{
    private static readonly string[] Variants = { "full", "no-text", "no-rectangles", "no-triangles", "no-clips", "front-only" };
    private readonly Scenario _scenario;
    private readonly int _block;
    private readonly int _settle;
    private readonly FilterRenderer _filter;
    private int _frame;
    private bool _opened;

    public PartsJob(Scenario scenario, int blockFrames, int settleFrames, FilterRenderer filter)
    {
        _scenario = scenario;
        _block = blockFrames;
        _settle = settleFrames;
        _filter = filter;
    }

    public override bool Done => _frame >= Variants.Length * _block;

    public override string? Update(BenchGame g)
    {
        if (_frame == 0 && !_opened)
        {
            // The screen is opened again: the survey that ranked it has opened others since.
            _opened = true;
            _scenario.Open(g.Game);
            g.Frame();
            _scenario.Capture(g.Game);
            return null;
        }
        int v = _frame / _block;
        int pos = _frame % _block;
        if (pos == 0) Set(g.Game, Variants[v]);
        g.Frame();
        _frame++;
        if (Done) Set(g.Game, "full");
        return pos >= _settle ? Variants[v] : null;
    }

    public override string Result() =>
        "parts " + _scenario.Id + " " + string.Join(" ", Variants.Select(v => v + "=" + Stats.Median(Samples(v)).ToString("R", System.Globalization.CultureInfo.InvariantCulture)));

    private void Set(Game game, string variant)
    {
        _filter.PassAll();
        _scenario.Apply(game, true);
        switch (variant)
        {
            case "no-text": _filter.Text = false; break;
            case "no-rectangles": _filter.Rects = false; break;
            case "no-triangles": _filter.Triangles = false; break;
            case "no-clips": _filter.Clips = false; break;
            case "front-only":
                for (int i = 0; i < _scenario.Shown.Count - 1; i++) _scenario.Shown[i].Visible = false;
                break;
        }
    }
}
