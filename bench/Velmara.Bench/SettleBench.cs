using System.Diagnostics;

namespace Velmara.Bench;

/// <summary>
/// Figure 2: the frame in which the late-game day settles (the settlement event works: every department,
/// business and countdown, the day's schedule and the achievements check) against an idle frame of the
/// same hospital screen, with the clock running and nothing due. Frames are drawn headlessly.
/// </summary>
public static class SettleBench
{
    public const double Target = 1.5;
    public const double AutosaveTarget = 1.5;
    private const int WarmupDays = 5;

    public static void Run(BenchGame g, BenchOptions o, Report report)
    {
        report.Section("2. The frame in which a late-game day settles, headless");
        var game = g.Game;
        Scenario.All[0].Open(game);
        g.Hospital.JiaSuIndex = 0;
        game.TurnBased.IsPause = false;
        var strategy = new LateGameStrategy();
        long warm = Stopwatch.GetTimestamp();
        for (int d = 0; d < WarmupDays || Stats.MsSince(warm) < 1000; d++) g.RunDays(1, strategy, draw: true);

        var settle = new List<double>();
        var idle = new List<double>();
        var queueSave = new List<double>();
        var nextDay = new List<double>();
        var lines = new List<double>();
        var settleDraw = new List<double>();
        int day = g.Data.Day;
        int firstDay = day;
        long frameBytes = 0, drawBytes = 0;
        // Enough days for the settlement figure, and enough month starts for the autosave figure.
        while (settle.Count < o.SettleDays || queueSave.Count < o.AutosaveFrames)
        {
            if (g.Answer())
            {
                g.FullFrame();
                continue;
            }
            var tb = game.TurnBased;
            bool idleFrame = !game.IsClockHeld() && tb.CurStep + g.Hospital.GetSpeed() * 0.01f < tb.stepTime;
            bool settlePending = Pending(game, GameEventType.event_dailySettlement);
            bool nextPending = Pending(game, GameEventType.event_nextday);
            g.FrameLog.MarkFrame();
            long a0 = GC.GetAllocatedBytesForCurrentThread();
            long t = Stopwatch.GetTimestamp();
            g.Frame();
            long t2 = Stopwatch.GetTimestamp();
            long a1 = GC.GetAllocatedBytesForCurrentThread();
            g.Draw(g.Null);
            double ms = Stats.MsSince(t);
            frameBytes += a1 - a0;
            drawBytes += GC.GetAllocatedBytesForCurrentThread() - a1;
            if (settlePending && !Pending(game, GameEventType.event_dailySettlement))
            {
                settle.Add(ms);
                settleDraw.Add(Stats.MsSince(t2));
                lines.Add(g.FrameLog.LinesThisFrame);
            }
            else if (nextPending && !Pending(game, GameEventType.event_nextday))
            {
                // The next-day frame also queues the new day; on the first of a month it first writes slot 0.
                (GlobaleData.GetTimeInfo(g.Data.Day).day == 1 ? queueSave : nextDay).Add(ms);
            }
            else if (idleFrame) idle.Add(ms);
            if (g.Data.Day != day)
            {
                day = g.Data.Day;
                strategy.OnDay(game);
            }
        }
        game.TurnBased.IsPause = true;
        // Headless, the idle frame draws nothing, so the ratio only shows the settlement's own weight; the
        // target is judged in the window, where the same day is drawn and presented (the window figure 2).
        report.Detail($"settling a late-game day headless: {Report.Ms(Stats.Median(settle))} against an idle frame of " +
            $"{Report.Ms(Stats.Median(idle))} ({Stats.Median(settle) / Stats.Median(idle):0.0}×); median of {settle.Count} settlement " +
            $"frames (one a day) and {idle.Count} idle frames of the same days, after at least {WarmupDays} days' (and a second's) " +
            "warm-up; hospital screen showing, drawn headlessly");
        report.Detail($"settlement frames: p90 {Report.Ms(Stats.Percentile(settle, 0.9))}, of which drawing {Report.Ms(Stats.Median(settleDraw))}, " +
            $"{Stats.Median(lines):0} log lines each; " +
            $"next-day frames (the achievements written again, the new day queued) {Report.Ms(Stats.Median(nextDay))} (n {nextDay.Count}); " +
            $"next-day frames into the first of a month, which also write the automatic save of slot 0, {Report.Ms(Stats.Median(queueSave))} (n {queueSave.Count})");
        int days = Math.Max(1, g.Data.Day - firstDay);
        report.Detail($"bytes the game's frames allocate per late-game day, hospital screen drawn: {(frameBytes + drawBytes) / days / 1024.0:0.0} KB " +
            $"(the game's part {frameBytes / days / 1024.0:0.0} KB, drawing {drawBytes / days / 1024.0:0.0} KB; GC.GetAllocatedBytesForCurrentThread over {days} days, dialogs answered and the bench's player left out)");
        using (GameSnapshot.Take(g)) SettleParts.Run(g, report, (int)Stats.Median(lines));
    }

    private static bool Pending(Game game, GameEventType type)
    {
        foreach (var e in game.GameDataManager.GameEventM.Events)
            if (e.EventType == type && !e.IsDone) return true;
        return false;
    }
}
