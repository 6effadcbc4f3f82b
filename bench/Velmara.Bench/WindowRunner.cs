/*
 * Starts the window child on the X display, gathers the lines it prints and turns them into the
 * report's figures. Run keeps each known line split at its spaces, and the methods after it pick
 * theirs by the first word and read the rest by position, so what the child prints and the indexes
 * used here must change together. Minute needs only those lines, while Screens and FirstOpens also
 * need the list of screens that Run builds from the "result" lines, so that loop comes before
 * them. FirstOpens then hands its screens, slowest first, to SecondOpens. A child that fails
 * leaves one detail line and no figures.
 */
using System.Globalization;

namespace Velmara.Bench;

/// <summary>Figures 1 and 2 in a real window: starts the window child on the display and reports what it printed.</summary>
public static class WindowRunner
{
    /// <summary>
    /// Caps the list of slow frames; past it the slowest are kept, and the heading says how many
    /// there were.
    /// </summary>
    private const int SlowFramesShown = 40;
    /// <summary>
    /// The keys must match those in the child's "parts" line, since each is looked up there without
    /// a fallback; the texts are what the report shows.
    /// </summary>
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
        // Read before the child starts, so that its own work doesn't count in the first of the two
        // readings.
        string loadBefore = LoadAverage();
        var (code, errors) = ChildProcess.Run(psi, line =>
        {
            // Other output of the child is dropped here, so a new kind of line must be named in
            // this list before a method below can find it. The lock keeps two adds apart should
            // the callback run on more than one thread.
            if (line.Split(' ')[0] is "result" or "split" or "parts" or "minute" or "slow" or "first" or "slowframe" or "gc" or "alloc" or "jit" or "opened" or "reopened" or "backdrop")
                lock (lines) lines.Add(line.Split(' '));
        }, TimeSpan.FromMinutes(30));
        // The child also returns 1 when its count of result, parts, minute and reopened lines
        // differs from its count of jobs, so one job without its line drops the whole window
        // report.
        if (code != 0 || lines.Count == 0)
        {
            report.Detail($"the window child failed (exit code {code}): {errors}");
            return;
        }
        // The second load average is read while this text is built, which is after the child has
        // ended.
        Minute(lines, report, $"the machine's load average (1, 5, 15 minutes) {loadBefore} before the window child, {LoadAverage()} after it");
        var screens = new List<(Scenario sc, double floor, double subject)>();
        // Fields: id, floor median, subject median, floor count, subject count.
        foreach (var r in lines.Where(l => l[0] == "result"))
        {
            string id = r[1];
            double floor = D(r[2]), subject = D(r[3]);
            // Id 2 is the settling of a day and no scenario: it gets its own section, and the
            // continue below keeps it away from Scenario.ById and out of the ranking of screens.
            if (id == "2")
            {
                report.Section("2. The frame in which a late-game day settles, in the window");
                report.Add(new Figure("2", "settling a late-game day vs an idle frame (window)", subject, floor, SettleBench.Target, "ms",
                    "idle frame", $"median of {r[5]} settlement frames (one a day) against {r[4]} idle frames of the same days; " +
                    "whole frames (update, drawing, present) with the clock running on the hospital screen"));
                report.Detail("split: " + Split(lines, id, "settle", "settlement frame") + "; " + Split(lines, id, "idle", "idle frame"));
                report.Detail(Split(lines, id, "save", "next-day frames into the first of a month, which also write the automatic save of slot 0,"));
                var save = lines.FirstOrDefault(l => l[0] == "split" && l[1] == id && l[2] == "save");
                // The figure is left out when the child recorded no save frame. Field 3 of a split
                // line is the median of the whole frame and field 7 the number of frames; the
                // floor is the same idle median as in figure 2.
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
        // Ranked by the ratio to the empty frame, not by milliseconds: 6 ms over a floor of 2 ms
        // (3.00×) comes before 8 ms over 4 ms (2.00×).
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
        // Screens with zero for both counts were filtered out above; one that drew its backdrop
        // anew 3 times and reused it 57 times reads "3/57".
        report.Detail("the kept backdrop beneath a dialog, frames of the screen recorded that drew it anew / reused it: " + (kept.Count == 0 ? "none used it"
            : string.Join(", ", kept.Select(k => $"{k.Id} {k.line![2]}/{k.line[3]}"))) + "; the other screens cover the canvas or veil nothing, and are drawn in full every frame");
        // As many screens as the child takes apart. The child ranks them itself, so a screen here
        // may have no "parts" line; it then shows only its split.
        foreach (var (sc, _, _) in ranked.Take(WindowChild.PartsOf))
        {
            report.Detail($"{sc.Id}: " + Split(lines, sc.Id, "subject", "screen") + "; " + Split(lines, sc.Id, "floor", "empty"));
            var parts = lines.FirstOrDefault(l => l[0] == "parts" && l[1] == sc.Id);
            if (parts is null) continue;
            // After the id each field is key=milliseconds, such as "full=6.2"; a key given twice
            // would throw here.
            var v = parts.Skip(2).Select(p => p.Split('=')).ToDictionary(p => p[0], p => D(p[1]));
            report.Detail($"  blocks of {o.BlockFrames - o.SettleFrames} frames: in full {Report.Ms(v["full"])}, " + string.Join(", ",
                VariantNames.Select(n => n.text + " " + Report.Ms(v[n.key]))));
        }
    }

    // Figure 6: each screen's first open in the minute of play against its steady frame in the survey.
    private static void FirstOpens(List<string[]> lines, List<(Scenario sc, double floor, double subject)> screens, Report report)
    {
        // The four fields after the cause are optional, and a shorter line leaves the parts text
        // empty. The join gives each first open its steady frame and drops those whose screen has
        // no result line.
        var firsts = lines.Where(l => l[0] == "first").Select(l => (id: l[1], ms: D(l[2]), cause: l[3],
                parts: l.Length >= 8 ? $"update {Report.Ms(D(l[4]))}, drawing {Report.Ms(D(l[5]))} ({l[7]} glyphs rasterised on the spot), present {Report.Ms(D(l[6]))}" : ""))
            .Join(screens, f => f.id, s => s.sc.Id, (f, s) => (f.id, f.ms, steady: s.subject, f.cause, f.parts)).ToList();
        if (firsts.Count == 0) return;
        report.Section("6. The first open of each screen after the title against its steady frame, in the window");
        var worst = firsts.MaxBy(f => f.ms / f.steady);
        report.Add(new Figure("6", "the slowest first open: " + worst.id, worst.ms, worst.steady, 1.5, "ms", "its steady frame",
            $"{firsts.Count} screens, each opened once during the minute of play (figure 7) before it had ever been drawn; the steady " +
            "frame is the screen's median in figure 1"));
        // A cause is a list joined by '+'. The "open=" entry is left out as the id already says
        // it, so "open=x+gc" adds ", with gc"; a cause without '+' adds nothing.
        report.Detail("all, slowest first: " + string.Join(", ", firsts.OrderByDescending(f => f.ms / f.steady).Select(f =>
            $"{f.id} {f.ms / f.steady:0.00}× ({Report.Ms(f.ms)}{(f.cause.Contains('+') ? ", with " + string.Join('+', f.cause.Split('+').Where(c => !c.StartsWith("open=", StringComparison.Ordinal))) : "")})")));
        report.Detail("the slowest taken apart: " + string.Join("; ", firsts.OrderByDescending(f => f.ms / f.steady).Take(5).Select(f => $"{f.id}: {f.parts}")));
        SecondOpens(lines, firsts.OrderByDescending(f => f.ms / f.steady).Select(f => (f.id, f.steady)).ToList(), report);
    }

    // Each screen opened a second time after the minute, beside its first open: what is first-time work
    // (code compiled or loaded, caches filled) and what every open does.
    private static void SecondOpens(List<string[]> lines, List<(string id, double steady)> screens, Report report)
    {
        // The length check makes fields up to 20 readable without further tests; only field 21,
        // the times by kind of call, may be missing, and Kinds checks for it. A lookup gives an
        // empty sequence for an unknown id, so the next step gets null instead of an exception.
        var opens = lines.Where(l => l[0] == "opened" && l.Length >= 21).ToLookup(l => l[1]);
        // Field 2 tells the first open from the second; a screen needs both to be compared.
        var rows = screens.Select(s => (s.id, s.steady, first: opens[s.id].FirstOrDefault(l => l[2] == "1"), second: opens[s.id].FirstOrDefault(l => l[2] == "2")))
            .Where(r => r.first is not null && r.second is not null).ToList();
        if (rows.Count == 0) return;
        // The words after the second field are a sentence that was split at its spaces, put
        // together again here.
        if (lines.FirstOrDefault(l => l[0] == "reopened") is { Length: > 2 } walk) report.Detail("the window's " + string.Join(' ', walk.Skip(2)));
        report.Detail("first open against the second (each screen opened again after the minute, in the same play), against the steady frame: " +
            string.Join(", ", rows.Select(r => $"{r.id} {Report.Ms(D(r.first![3]))} {D(r.first[3]) / r.steady:0.00}× / {Report.Ms(D(r.second![3]))} {D(r.second[3]) / r.steady:0.00}×")));
        report.Detail("the opens taken apart, first | second: the screen's show path, the rest of the update (the game's frame), laying out the " +
            "texts drawn (labels), the drawing after that (pictures asked for), present; and the methods the runtime compiled in the frame (its time)");
        // Field 6 is the whole update with the show path in it, so field 4 is taken off: 9 ms with
        // 7 ms of showing leaves 2 ms. The counts of labels and pictures are those of the first
        // open.
        foreach (var (id, _, first, second) in rows)
            report.Detail($"  {id}: show {Pair(first!, second!, 4)}, rest of update {Pair(first!, second!, 6, 4)}, layout {Pair(first!, second!, 8)} ({first![19]} labels), " +
                $"drawing {Pair(first, second!, 10)} ({first[20]} pictures; {Kinds(first)} | {Kinds(second!)}), present {Pair(first, second!, 12)}; compiled {Compiled(first)} | {Compiled(second!)}");
    }

    /// <summary>
    /// Formats field "at" of both opens, less field "minus" when one is given; the default of -1
    /// takes nothing off.
    /// </summary>
    private static string Pair(string[] a, string[] b, int at, int minus = -1) =>
        Report.Ms(D(a[at]) - (minus < 0 ? 0 : D(a[minus]))) + " | " + Report.Ms(D(b[at]) - (minus < 0 ? 0 : D(b[minus])));

    // The drawing by kind of call, then the renderer's begin and end; the kinds under 0.1 ms left out.
    private static string Kinds(string[] l)
    {
        if (l.Length < 22) return "";
        var v = l[21].Split(',').Select(D).ToArray();
        // Names and times are paired by position, so this order must be the one the child writes.
        // Zip stops at the shorter list, and a missing entry would go unnoticed.
        var names = FilterRenderer.Kinds.Append("begin").Append("end").ToArray();
        return string.Join(", ", names.Zip(v).Where(p => p.Second >= 0.1).Select(p => $"{p.First} {Report.Ms(p.Second)}"));
    }

    // Methods compiled in the open's frame, and the compiler's time on the main thread.
    private static string Compiled(string[] l)
    {
        // Fields 14 to 18 are counts of methods, added up over the steps of the frame.
        int methods = Enumerable.Range(14, 5).Sum(i => int.Parse(l[i], CultureInfo.InvariantCulture));
        // The odd fields 5 to 13 hold compile times, each after the step time in the even field
        // before it.
        double ms = D(l[5]) + D(l[7]) + D(l[9]) + D(l[11]) + D(l[13]);
        return $"{methods} ({Report.Ms(ms)})";
    }

    // Figure 7: the minute of late-game play at the top speed.
    private static void Minute(List<string[]> lines, Report report, string load)
    {
        // Without a "minute" line the whole section is skipped, the slow frames and collections
        // included.
        var m = lines.FirstOrDefault(l => l[0] == "minute");
        if (m is null) return;
        report.Section("7. A minute of late-game play at the top speed, in the window");
        double p50 = D(m[1]), p99 = D(m[2]), max = D(m[3]);
        // The first count leaves out the load's frames and is judged in 7a; the second has them
        // all and is only mentioned in 7b.
        int overButLoad = int.Parse(m[4], CultureInfo.InvariantCulture), over = int.Parse(m[5], CultureInfo.InvariantCulture);
        string basis = $"{m[6]} frames in {D(m[10]):0} s from the title: the late game loaded from its slot, the clock at the top speed, " +
            "every dialog answered, every screen opened once; p50 and p99 leave out the title and the load";
        // Set against a base of 1 and not a measured time, so that the count over its base is the
        // count itself.
        report.Add(new Figure("7a", "frames over 16.7 ms, the load's aside", overButLoad, 1, 0, "frames", "none allowed", basis));
        report.Add(new Figure("7b", "p99 frame vs p50 frame", p99, p50, 2.0, "ms", "p50", $"max {Report.Ms(max)}; {over} frames over 16.7 ms in all"));
        report.Add(new Figure("7c", "collections of the oldest generation", int.Parse(m[9], CultureInfo.InvariantCulture), 1, 0, "collections",
            "none allowed", $"in the minute; {m[7]} of generation 0 and {m[8]} of generation 1"));
        var slow = lines.Where(l => l[0] == "slow").Select(l => $"{l[1]}: {l[2]} (max {Report.Ms(D(l[3]))})").ToList();
        report.Detail("frames over 16.7 ms by cause: " + (slow.Count == 0 ? "none" : string.Join(", ", slow)));
        report.Detail(load + " (other work on the machine slows the X server and the GL driver's threads, whose work shows as present)");
        var all = lines.Where(l => l[0] == "slowframe").ToList();
        // The slowest ones, in the order they came, when there are many (a loaded machine).
        var frames = all.OrderByDescending(l => D(l[3])).Take(SlowFramesShown).OrderBy(l => int.Parse(l[1], CultureInfo.InvariantCulture)).ToList();
        if (frames.Count > 0)
        {
            report.Detail("the slow frames (frame, seconds from the title, whole: update + drawing + present + warm-up step; cause; what happened in it)" +
                (all.Count > frames.Count ? $", the {frames.Count} slowest of {all.Count}:" : ":"));
            foreach (var f in frames)
                report.Detail($"  #{f[1]} at {f[2]} s {Report.Ms(D(f[3]))}: {Report.Ms(D(f[4]))} + {Report.Ms(D(f[5]))} + {Report.Ms(D(f[6]))} + {Report.Ms(D(f[7]))}; " +
                    $"{f[8]}; {string.Join(' ', f.Skip(9))}");
        }
        // Names carry '_' where they had a space, because a space would have split them into two
        // fields.
        foreach (var a in lines.Where(l => l[0] == "alloc"))
            report.Detail($"allocated most in the {a[1]} (the runtime's samples): " + string.Join(", ", a.Skip(2).Select(x => x.Replace('=', ' ').Replace('_', ' '))));
        // A line with nothing after its period has no types to list and is passed over.
        foreach (var j in lines.Where(l => l[0] == "jit" && l.Length > 2))
            report.Detail($"compiled on the main thread in the {j[1]}, by type (methods): " + string.Join(", ", j.Skip(2).Select(x => x.Replace('=', ' '))));
        var gcs = lines.Where(l => l[0] == "gc").ToList();
        if (gcs.Count > 0) report.Detail("collections of generations 1 and 2 (number, the frame it fell in, when, the frame's time):");
        foreach (var l in gcs) report.Detail($"  #{l[1]} in a {l[2]} frame at {l[3]} s of {Report.Ms(D(l[4]))}: {string.Join(' ', l.Skip(5))}");
    }

    /// <summary>
    /// Describes one class of a job's frames by its medians, or says that none were recorded, so
    /// callers needn't check first.
    /// </summary>
    private static string Split(List<string[]> lines, string id, string cls, string what)
    {
        var s = lines.FirstOrDefault(l => l[0] == "split" && l[1] == id && l[2] == cls);
        return s is null ? what + ": none recorded"
            : $"{what} {Report.Ms(D(s[3]))} (n {s[7]}): update {Report.Ms(D(s[4]))}, drawing {Report.Ms(D(s[5]))}, present {Report.Ms(D(s[6]))}";
    }

    /// <summary>
    /// The first three numbers are the averages over 1, 5 and 15 minutes. A system without this
    /// file gives "unknown", as a missing file or folder is an IOException.
    /// </summary>
    private static string LoadAverage()
    {
        try
        {
            return string.Join(" ", File.ReadAllText("/proc/loadavg").Split(' ').Take(3));
        }
        catch (IOException)
        {
            return "unknown";
        }
    }

    /// <summary>
    /// The child writes its numbers in the invariant culture. Read in one where '.' groups digits,
    /// "16.7" could become 167. The NaN that Stats.Median gives for no samples is read back as NaN.
    /// </summary>
    private static double D(string s) => double.Parse(s, CultureInfo.InvariantCulture);
}
