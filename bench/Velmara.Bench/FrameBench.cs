using System.Diagnostics;

namespace Velmara.Bench;

/// <summary>
/// Figure 1 without a window: a frame (the game's part plus drawing the whole widget tree into a renderer
/// that draws nothing, with the real font measuring text) of each busy screen against the empty frame.
/// </summary>
public static class FrameBench
{
    public const double Target = 3.0;

    public static void Run(BenchGame g, BenchOptions o, Report report)
    {
        report.Section("1. Frame cost of every screen and dialog, headless (null renderer, real font measuring)");
        var plan = BlockPlan.For(o);
        var measured = new List<(Scenario sc, double floor, double subject)>();
        foreach (var sc in Scenario.All)
        {
            Prepare(g, sc);
            var (floor, subject) = Measure(g, sc, plan, g.FullFrame);
            measured.Add((sc, Stats.Median(floor), Stats.Median(subject)));
        }
        var ranked = measured.OrderByDescending(m => m.subject / m.floor).ToList();
        var top = ranked[0];
        report.Add(new Figure("1h", "the busiest screen headless: " + top.sc.Title, top.subject, top.floor, Target, "ms",
            "empty frame", plan.Describe("frames") + $"; {measured.Count} screens and dialogs measured") { Informational = true });
        report.Detail("for information, with no target: the frame-cost figure is the window's (figure 1), against an empty MonoGame " +
            "frame drawn the same way; a null renderer draws nothing, so its empty frame is almost no work and this ratio weighs the " +
            "widget walk and the game's part alone, not what a player waits for");
        report.Detail("all, busiest first: " + string.Join(", ", ranked.Select(m => $"{m.sc.Id} {m.subject / m.floor:0.0}× ({Report.Ms(m.subject)})")));
        foreach (var (sc, _, _) in ranked.Take(WindowChild.PartsOf))
        {
            Prepare(g, sc);
            report.Detail(sc.Id + ":");
            Parts(g, sc, plan, report);
        }
        foreach (var s in g.Game.AllScreens) s.Hide();
        g.Game.FuncUI.Show();
    }

    /// <summary>
    /// Opens the screen and runs it until the message line has gone, every text is laid out and the
    /// drawing code is fully compiled (at least a second of frames).
    /// </summary>
    public static void Prepare(BenchGame g, Scenario sc)
    {
        sc.Open(g.Game);
        Stats.Warm(g.FullFrame, 200);
        sc.Capture(g.Game);
    }

    /// <summary>Per-frame times of the empty floor and of the screen, in alternating blocks.</summary>
    public static (List<double> floor, List<double> subject) Measure(BenchGame g, Scenario sc, BlockPlan plan, Action frame)
    {
        var floor = new List<double>(plan.RecordedPerSide);
        var subject = new List<double>(plan.RecordedPerSide);
        for (int f = 0; f < plan.TotalFrames; f++)
        {
            var (isSubject, switches, record) = plan.At(f);
            if (switches) sc.Apply(g.Game, isSubject);
            long t = Stopwatch.GetTimestamp();
            frame();
            double ms = Stats.MsSince(t);
            if (record) (isSubject ? subject : floor).Add(ms);
        }
        sc.Apply(g.Game, true);
        return (floor, subject);
    }

    /// <summary>The widgets a draw visits: every visible widget whose ancestors are visible.</summary>
    public static int VisibleWidgets(Velmara.Widgets.Widget w)
    {
        if (!w.Visible) return 0;
        int n = 1;
        foreach (var c in w.Children) n += VisibleWidgets(c);
        return n;
    }

    // The frame split into the game's part and the drawing, and the drawing split by screen.
    private static void Parts(BenchGame g, Scenario sc, BlockPlan plan, Report report)
    {
        int reps = plan.RecordedPerSide;
        sc.Apply(g.Game, true);
        double game = Stats.MedianOf(20, reps, g.Frame);
        double draw = Stats.MedianOf(20, reps, () => g.Draw(g.Null));
        g.Null.ResetCounts();
        g.Draw(g.Null);
        string counts = g.Null.Counts;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) g.FullFrame();
        long perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 100;
        report.Detail($"parts: game part {Report.Ms(game)}, drawing {Report.Ms(draw)}: {VisibleWidgets(g.Game.Ui)} visible widgets walked, " +
            $"{counts}; {perFrame} bytes allocated a frame");
        if (sc.Shown.Count < 2) return;
        var each = new List<string>();
        foreach (var root in sc.Shown)
        {
            foreach (var s in g.Game.AllScreens) s.Root.Visible = false;
            root.Visible = true;
            double ms = Stats.MedianOf(20, reps, () => g.Draw(g.Null));
            g.Null.ResetCounts();
            g.Draw(g.Null);
            each.Add($"{root.Name} {Report.Ms(ms)} ({g.Null.Texts} text runs, rectangles filling {g.Null.FilledCanvases:0.0} canvases)");
        }
        sc.Apply(g.Game, true);
        report.Detail("drawing each screen of the stack alone: " + string.Join(", ", each));
    }
}
