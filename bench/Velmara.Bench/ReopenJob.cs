namespace Velmara.Bench;

/// <summary>
/// Right after the minute of play: the same play at the top speed, every screen opened a second time the
/// way the minute opened it the first time. Set beside the first opens, the second ones tell the work every
/// open does from the work done only the first time (code, type loads, caches). Prints every open's frame
/// taken apart (<see cref="OpenProbe"/>).
/// </summary>
public sealed class ReopenJob : WindowJob
{
    private const int PlayBetweenOpens = 90;
    private const int OpenFrames = 20;
    private readonly Queue<Scenario> _toOpen = new(Scenario.All.Where(s => s.Id != "hospital"));
    private Scenario? _open;
    private int _phaseFrame;

    public override bool Done => _toOpen.Count == 0 && _open is null;

    public override string? Update(BenchGame g)
    {
        var game = g.Game;
        if (g.Screens is { } w) _walk = $" warm-up of the screens: {w.Drawn} drawn, longest step on the main thread {w.LongestStepMs:0.00} ms, done {w.Done}, failure {w.Failure?.GetType().Name ?? "none"} {w.Failure?.Message}";
        g.Answer();
        _phaseFrame++;
        if (_open is not null && _phaseFrame >= OpenFrames)
        {
            foreach (var s in game.AllScreens) s.Hide();
            game.FuncUI.Show();
            _open = null;
            _phaseFrame = 0;
        }
        else if (_open is null && _phaseFrame >= PlayBetweenOpens && _toOpen.Count > 0 && !game.IsClockHeld())
        {
            _open = _toOpen.Dequeue();
            _open.Open(game);
            _phaseFrame = 0;
        }
        if (_open is null)
        {
            var h = g.Hospital;
            if (h.GetJiaSuDay() < 100) h.AddJiaSuDay(1000);
            h.JiaSuIndex = 3;
            game.TurnBased.IsPause = false;
        }
        g.Frame();
        return null;
    }

    private string _walk = "";

    public override string Result() => "reopened " + OpenProbe.Records.Count + _walk;

    public override IEnumerable<string> Results()
    {
        yield return Result();
        foreach (var r in OpenProbe.Records) yield return r.Line();
    }
}
