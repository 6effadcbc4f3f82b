using System.Globalization;

namespace Velmara.Bench;

/// <summary>Figures 1 and 2 in a real window: starts the window child on the display and reports what it printed.</summary>
public static class WindowRunner
{
    private static readonly (string key, string text)[] VariantNames =
    {
        ("no-text", "without text"), ("no-rectangles", "without rectangles"), ("no-triangles", "without triangles"),
        ("no-clips", "without clipping"), ("front-only", "front screen only"),
    };

    public static void Run(XDisplay display, BenchOptions o, Report report, HarnessBuild harness)
    {
        report.Section($"1. Frame cost of the busiest screens in a real MonoGame window ({BenchWindow.Width}×{BenchWindow.Height}, {display.Origin})");
        report.Detail("the window child runs from " + harness.Note);
        var args = new List<string> { "--window-child" };
        if (o.Quick) args.Add("--quick");
        var psi = ChildProcess.For(harness.Dll, args.ToArray());
        display.Prepare(psi);
        var lines = new List<string[]>();
        var (code, errors) = ChildProcess.Run(psi, line =>
        {
            if (line.Split(' ')[0] is "result" or "split" or "parts" or "minute" or "slow" or "first" or "backdrop")
                lock (lines) lines.Add(line.Split(' '));
        }, TimeSpan.FromMinutes(30));
        if (code != 0 || lines.Count == 0)
        {
            report.Detail($"the window child failed (exit code {code}): {errors}");
            return;
        }
        Minute(lines, report);
        var screens = new List<(Scenario sc, double floor, double subject)>();
        foreach (var r in lines.Where(l => l[0] == "result"))
        {
            string id = r[1];
            double floor = D(r[2]), subject = D(r[3]);
            if (id == "2")
            {
                report.Section("2. The frame in which a late-game day settles, in the window");
                report.Add(new Figure("2", "settling a late-game day vs an idle frame (window)", subject, floor, SettleBench.Target, "ms",
                    "idle frame", $"median of {r[5]} settlement frames (one a day) against {r[4]} idle frames of the same days; " +
                    "whole frames (update, drawing, present) with the clock running on the hospital screen"));
                report.Detail("split: " + Split(lines, id, "settle", "settlement frame") + "; " + Split(lines, id, "idle", "idle frame"));
                report.Detail(Split(lines, id, "save", "next-day frames into the first of a month, which also write the automatic save of slot 0,"));
                var save = lines.FirstOrDefault(l => l[0] == "split" && l[1] == id && l[2] == "save");
                if (save is not null)
                    report.Add(new Figure("2b", "the autosave frame vs an idle frame (window)", D(save[3]), floor, SettleBench.AutosaveTarget, "ms",
                        "idle frame", $"median of {save[7]} next-day frames into the first of a month (they write slot 0) against the idle frames above"));
                continue;
            }
            screens.Add((Scenario.ById(id), floor, subject));
        }
        Screens(lines, screens, o, report);
        FirstOpens(lines, screens, report);
    }

    // Figure 1: every screen against the empty frame; the busiest measured one is the figure.
    private static void Screens(List<string[]> lines, List<(Scenario sc, double floor, double subject)> screens, BenchOptions o, Report report)
    {
        if (screens.Count == 0) return;
        report.Section("1. Every screen and dialog of the late game against the empty frame, in the window");
        var ranked = screens.OrderByDescending(s => s.subject / s.floor).ToList();
        var top = ranked[0];
        report.Add(new Figure("1", "the busiest measured screen: " + top.sc.Title, top.subject, top.floor, FrameBench.Target, "ms", "empty frame",
            $"{screens.Count} screens and dialogs each measured against an empty MonoGame frame drawn the same way (clear, the renderer's " +
            "begin and end, present), in alternating blocks; whole frames (update, drawing, present)"));
        report.Detail("all, busiest first: " + string.Join(", ", ranked.Select(s =>
            $"{s.sc.Id} {s.subject / s.floor:0.00}× ({Report.Ms(s.subject)})")));
        // The screens beneath a dialog are kept drawn while they draw the same; the steady frame a player
        // sees reuses them, and these counts show how often the recorded frames did.
        var kept = ranked.Select(s => (s.sc.Id, line: lines.FirstOrDefault(l => l[0] == "backdrop" && l[1] == s.sc.Id)))
            .Where(k => k.line is not null && (k.line[2] != "0" || k.line[3] != "0")).ToList();
        report.Detail("the kept backdrop beneath a dialog, frames of the screen recorded that drew it anew / reused it: " + (kept.Count == 0 ? "none used it"
            : string.Join(", ", kept.Select(k => $"{k.Id} {k.line![2]}/{k.line[3]}"))) + "; the other screens cover the canvas or veil nothing, and are drawn in full every frame");
        foreach (var (sc, _, _) in ranked.Take(WindowChild.PartsOf))
        {
            report.Detail($"{sc.Id}: " + Split(lines, sc.Id, "subject", "screen") + "; " + Split(lines, sc.Id, "floor", "empty"));
            var parts = lines.FirstOrDefault(l => l[0] == "parts" && l[1] == sc.Id);
            if (parts is null) continue;
            var v = parts.Skip(2).Select(p => p.Split('=')).ToDictionary(p => p[0], p => D(p[1]));
            report.Detail($"  blocks of {o.BlockFrames - o.SettleFrames} frames: in full {Report.Ms(v["full"])}, " + string.Join(", ",
                VariantNames.Select(n => n.text + " " + Report.Ms(v[n.key]))));
        }
    }

    // Figure 6: each screen's first open in the minute of play against its steady frame in the survey.
    private static void FirstOpens(List<string[]> lines, List<(Scenario sc, double floor, double subject)> screens, Report report)
    {
        var firsts = lines.Where(l => l[0] == "first").Select(l => (id: l[1], ms: D(l[2]), cause: l[3],
                parts: l.Length >= 8 ? $"update {Report.Ms(D(l[4]))}, drawing {Report.Ms(D(l[5]))} ({l[7]} glyphs rasterised on the spot), present {Report.Ms(D(l[6]))}" : ""))
            .Join(screens, f => f.id, s => s.sc.Id, (f, s) => (f.id, f.ms, steady: s.subject, f.cause, f.parts)).ToList();
        if (firsts.Count == 0) return;
        report.Section("6. The first open of each screen after the title against its steady frame, in the window");
        var worst = firsts.MaxBy(f => f.ms / f.steady);
        report.Add(new Figure("6", "the slowest first open: " + worst.id, worst.ms, worst.steady, 1.5, "ms", "its steady frame",
            $"{firsts.Count} screens, each opened once during the minute of play (figure 7) before it had ever been drawn; the steady " +
            "frame is the screen's median in figure 1"));
        report.Detail("all, slowest first: " + string.Join(", ", firsts.OrderByDescending(f => f.ms / f.steady).Select(f =>
            $"{f.id} {f.ms / f.steady:0.00}× ({Report.Ms(f.ms)}{(f.cause.Contains('+') ? ", with " + string.Join('+', f.cause.Split('+').Where(c => !c.StartsWith("open=", StringComparison.Ordinal))) : "")})")));
        report.Detail("the slowest taken apart: " + string.Join("; ", firsts.OrderByDescending(f => f.ms / f.steady).Take(5).Select(f => $"{f.id}: {f.parts}")));
    }

    // Figure 7: the minute of late-game play at the top speed.
    private static void Minute(List<string[]> lines, Report report)
    {
        var m = lines.FirstOrDefault(l => l[0] == "minute");
        if (m is null) return;
        report.Section("7. A minute of late-game play at the top speed, in the window");
        double p50 = D(m[1]), p99 = D(m[2]), max = D(m[3]);
        int overButLoad = int.Parse(m[4], CultureInfo.InvariantCulture), over = int.Parse(m[5], CultureInfo.InvariantCulture);
        string basis = $"{m[6]} frames in {D(m[10]):0} s from the title: the late game loaded from its slot, the clock at the top speed, " +
            "every dialog answered, every screen opened once; p50 and p99 leave out the title and the load";
        report.Add(new Figure("7a", "frames over 16.7 ms, the load's aside", overButLoad, 1, 0, "frames", "none allowed", basis));
        report.Add(new Figure("7b", "p99 frame vs p50 frame", p99, p50, 2.0, "ms", "p50", $"max {Report.Ms(max)}; {over} frames over 16.7 ms in all"));
        report.Add(new Figure("7c", "collections of the oldest generation", int.Parse(m[9], CultureInfo.InvariantCulture), 1, 0, "collections",
            "none allowed", $"in the minute; {m[7]} of generation 0 and {m[8]} of generation 1"));
        var slow = lines.Where(l => l[0] == "slow").Select(l => $"{l[1]}: {l[2]} (max {Report.Ms(D(l[3]))})").ToList();
        report.Detail("frames over 16.7 ms by cause: " + (slow.Count == 0 ? "none" : string.Join(", ", slow)));
    }

    private static string Split(List<string[]> lines, string id, string cls, string what)
    {
        var s = lines.FirstOrDefault(l => l[0] == "split" && l[1] == id && l[2] == cls);
        return s is null ? what + ": none recorded"
            : $"{what} {Report.Ms(D(s[3]))} (n {s[7]}): update {Report.Ms(D(s[4]))}, drawing {Report.Ms(D(s[5]))}, present {Report.Ms(D(s[6]))}";
    }

    private static double D(string s) => double.Parse(s, CultureInfo.InvariantCulture);
}
