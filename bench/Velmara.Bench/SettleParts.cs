using Velmara.Desktop;

namespace Velmara.Bench;

/// <summary>
/// The day's work of figure 2 timed part by part, each part called on its own on the same day again
/// and again (the caller puts the game back afterwards; the event schedule runs on a spare queue).
/// </summary>
public static class SettleParts
{
    private const int Reps = 15;

    public static void Run(BenchGame g, Report report, int logLines)
    {
        var game = g.Game;
        var data = g.Data;
        var h = g.Hospital;
        int day = data.Day;
        var open = h.keshiInfoList.Values.Where(k => k.IsOpen).ToList();
        var queue = data.GameEventM;
        var parts = new List<(string name, double ms)>
        {
            ("the whole day's work (Game.DailySettlement, its new events taken out again)", T(() =>
            {
                var before = queue.Events.ToList();
                game.DailySettlement();
                queue.ReplaceWith(before);
            })),
            ("publicity", T(() => data.XuanChuanM.DailySettlement())),
            ("departments", T(() => { foreach (var k in open) k.DailySettlement(); })),
            ("  of which staff", T(() => { foreach (var k in open) { foreach (var p in k.doctorList) p.DailySettlement(); foreach (var p in k.nurseList) p.DailySettlement(); } })),
            ("  of which campaigns", T(() => { foreach (var k in open) { k.putongzhaopin_doctor.DailySettlement(k); k.putongzhaopin_nurse.DailySettlement(k); } })),
            ("  of which patients and fees", T(() => { foreach (var k in open) k.GetDayProfit(); })),
            ("branches", T(() => { foreach (var b in h.fenyuanList.Values) if (b.IsOpen) b.DailySettlement(); })),
            ("parking lot", T(() => h.parklotinfo.DailySettlement())),
            ("canteen", T(() => h.canteeninfo.DailySettlement())),
            ("stock market", T(() => h.stockMarketinfo.DailySettlement(day))),
            ("event schedule", T(() => new GameEventManager(data).DailySettlement(day))),
            ("achievements check and file", T(() => data.ChengJiuM.DailySettlement(day))),
            ("  of which the file (ChengJiuManager.Save)", T(() => data.ChengJiuM.Save())),
            ("hospital screen refresh", T(() => { game.FuncUI.UpdateTime(); game.FuncUI.UpdateKeShiList(); })),
            ("drawing after a refresh", T(() => { game.FuncUI.UpdateKeShiList(); g.Draw(g.Null); })),
            ("idle drawing", T(() => g.Draw(g.Null))),
        };
        report.Detail("parts of the settlement frame (median of " + Reps + " calls each): " +
            string.Join(", ", parts.Select(p => p.name.Trim() + " " + Report.Ms(p.ms))));
        Autosave(g, report);
        var file = Path.Combine(g.DataDir, "probe.txt");
        double flushed = T(() => g.Host.Data.WriteAllText("probe.txt", new string('x', 4096)));
        double plain = T(() => File.WriteAllText(file + "2", new string('x', 4096)));
        report.Detail($"a 4 KB file written the game's way (flushed to disk) {Report.Ms(flushed)}, plainly {Report.Ms(plain)}; " +
            $"the desktop log sink (console muted) {Report.Ms(LogCost(g) * logLines)} for the frame's {logLines} log lines");
    }

    // What the monthly autosave does on the frame: the check of slot 0, the snapshot's bytes, and the
    // hand-over to the worker (the save still running from the call before is waited for outside the timing).
    private static void Autosave(BenchGame g, Report report)
    {
        var data = g.Data;
        var clock = GlobaleData.Clock;
        data.SaveFile(0).Wait();
        g.Game.MainThread.Drain();
        double check = T(() => data.KeepDamagedAutoSlotAside());
        double bytes = T(() => data.BuildSlotBytes(clock.LocalNow, clock.UtcNow));
        int size = data.BuildSlotBytes(clock.LocalNow, clock.UtcNow).Length;
        Stats.Warm(() => data.SaveFile(0).Wait(), 2, 150);
        double onFrame = Stats.MedianWithSetup(Reps, () =>
        {
            data.WaitForSaves();
            g.Game.MainThread.Drain();
        }, () => data.SaveFile(0));
        data.WaitForSaves();
        g.Game.MainThread.Drain();
        report.Detail($"the autosave's part of its frame (median of {Reps} calls each): SaveFile(0) returning with its write " +
            $"handed to the worker {Report.Ms(onFrame)}, of which the check of slot 0 before it {Report.Ms(check)}; the " +
            $"whole file's bytes built at once for comparison (BuildSlotBytes) {Report.Ms(bytes)} (a file of {size / 1024} KB by then)");
    }

    // Each part is warmed until the runtime has compiled it fully, then timed.
    private static double T(Action a)
    {
        Stats.Warm(a, 2, 150);
        return Stats.MedianOf(0, Reps, a);
    }

    // One log line through the desktop program's sink, writing to a file, with the console silenced.
    private static double LogCost(BenchGame g)
    {
        var console = Console.Out;
        Console.SetOut(TextWriter.Null);
        try
        {
            using var sink = new FileLogSink(new DataFolder(Path.Combine(g.DataDir, "log-probe")));
            return Stats.MedianOf(20, 200, () => sink.Write(LogLevel.Info, "放入每日更新事件：第1234天"));
        }
        finally
        {
            Console.SetOut(console);
        }
    }
}
