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

    public static void Run(XDisplay display, BenchOptions o, Report report)
    {
        report.Section($"1. Frame cost of the busiest screens in a real MonoGame window ({BenchWindow.Width}×{BenchWindow.Height}, {display.Origin})");
        var args = new List<string> { "--window-child" };
        if (o.Quick) args.Add("--quick");
        var psi = ChildProcess.For(typeof(WindowRunner).Assembly.Location, args.ToArray());
        display.Prepare(psi);
        var lines = new List<string[]>();
        var (code, errors) = ChildProcess.Run(psi, line =>
        {
            if (line.StartsWith("result ", StringComparison.Ordinal) || line.StartsWith("split ", StringComparison.Ordinal)
                || line.StartsWith("parts ", StringComparison.Ordinal))
                lock (lines) lines.Add(line.Split(' '));
        }, TimeSpan.FromMinutes(30));
        if (code != 0 || lines.Count == 0)
        {
            report.Detail($"the window child failed (exit code {code}): {errors}");
            return;
        }
        var plan = BlockPlan.For(o);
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
            var sc = Scenario.All.First(s => s.Id == id);
            report.Add(new Figure(id, sc.Title + " (window)", subject, floor, FrameBench.Target, "ms", "empty frame",
                plan.Describe("whole frames (update, drawing, present)")));
            report.Detail("split: " + Split(lines, id, "subject", "screen") + "; " + Split(lines, id, "floor", "empty"));
            var parts = lines.FirstOrDefault(l => l[0] == "parts" && l[1] == id);
            if (parts is null) continue;
            var v = parts.Skip(2).Select(p => p.Split('=')).ToDictionary(p => p[0], p => D(p[1]));
            report.Detail($"blocks of {o.BlockFrames - o.SettleFrames} frames: in full {Report.Ms(v["full"])}, " + string.Join(", ",
                VariantNames.Where(n => sc.Shown.Count > 1 || n.key != "front-only").Select(n => n.text + " " + Report.Ms(v[n.key]))));
        }
    }

    private static string Split(List<string[]> lines, string id, string cls, string what)
    {
        var s = lines.FirstOrDefault(l => l[0] == "split" && l[1] == id && l[2] == cls);
        return s is null ? what + ": none recorded"
            : $"{what} {Report.Ms(D(s[3]))} (n {s[7]}): update {Report.Ms(D(s[4]))}, drawing {Report.Ms(D(s[5]))}, present {Report.Ms(D(s[6]))}";
    }

    private static double D(string s) => double.Parse(s, CultureInfo.InvariantCulture);
}
