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
    private bool _strategyDue;

    private readonly int _saves;

    public SettleJob(int days, int saves)
    {
        _days = days;
        _saves = saves;
    }

    // Enough days for the settlement figure and enough month starts for the autosave figure.
    public override bool Done => _settled >= _days && Samples("save").Count >= _saves;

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
        // Dialogs are answered, and the strategy acts after a new day, in frames of their own that are not recorded.
        if (g.Answer())
        {
            g.Frame();
            return null;
        }
        if (_strategyDue)
        {
            _strategyDue = false;
            _strategy.OnDay(game);
            g.Frame();
            return null;
        }
        var tb = game.TurnBased;
        bool idle = !game.IsClockHeld() && tb.CurStep + g.Hospital.GetSpeed() * 0.01f < tb.stepTime;
        bool pending = Pending(game, GameEventType.event_dailySettlement);
        bool nextPending = Pending(game, GameEventType.event_nextday);
        g.Frame();
        string? cls = null;
        bool warm = g.Data.Day - _startDay >= WarmupDays;
        if (pending && !Pending(game, GameEventType.event_dailySettlement))
        {
            if (warm) _settled++;
            cls = "settle";
        }
        else if (nextPending && !Pending(game, GameEventType.event_nextday))
        {
            // Into the first of a month the next-day frame writes the automatic save of slot 0.
            cls = GlobaleData.GetTimeInfo(g.Data.Day).day == 1 ? "save" : null;
        }
        else if (idle) cls = "idle";
        if (g.Data.Day != _day)
        {
            _day = g.Data.Day;
            _strategyDue = true;
        }
        if (Done) game.TurnBased.IsPause = true;
        return warm ? cls : null;
    }

    public override string Result() => ResultLine("2", "idle", "settle");

    private static bool Pending(Game game, GameEventType type)
    {
        foreach (var e in game.GameDataManager.GameEventM.Events)
            if (e.EventType == type && !e.IsDone) return true;
        return false;
    }
}
