namespace Velmara.Bench;

/// <summary>Figure 2 in the window: the hospital screen with the clock running; settlement frames against idle ones.</summary>
public sealed class SettleJob : WindowJob
{
    private const int WarmupDays = 3;
    private readonly int _days;
    private readonly LateGameStrategy _strategy = new();
    private int _startDay = -1;
    private int _settled;
    private int _day;

    public SettleJob(int days) => _days = days;

    public override bool Done => _settled >= _days;

    public override string? Update(BenchGame g)
    {
        var game = g.Game;
        if (_startDay < 0)
        {
            Scenario.All[0].Open(game);
            g.Hospital.JiaSuIndex = 0;
            game.TurnBased.IsPause = false;
            _startDay = _day = g.Data.Day;
        }
        if (g.Answer())
        {
            g.Frame();
            return null;
        }
        var tb = game.TurnBased;
        bool idle = !game.IsClockHeld() && tb.CurStep + g.Hospital.GetSpeed() * 0.01f < tb.stepTime;
        bool pending = Pending(game);
        g.Frame();
        string? cls = null;
        bool warm = g.Data.Day - _startDay >= WarmupDays;
        if (pending && !Pending(game))
        {
            if (warm) _settled++;
            cls = "settle";
        }
        else if (idle) cls = "idle";
        if (g.Data.Day != _day)
        {
            _day = g.Data.Day;
            _strategy.OnDay(game);
            cls = null;
        }
        if (Done) game.TurnBased.IsPause = true;
        return warm ? cls : null;
    }

    public override string Result() => ResultLine("2", "idle", "settle");

    private static bool Pending(Game game)
    {
        foreach (var e in game.GameDataManager.GameEventM.Events)
            if (e.EventType == GameEventType.event_dailySettlement && !e.IsDone) return true;
        return false;
    }
}
