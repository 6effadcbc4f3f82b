namespace Velmara.Bench;

/// <summary>
/// `--window-child`: the process the harness starts on the display. It builds the same late game, plays
/// the minute from the title (the first opens), measures every screen against the empty frame, takes the
/// busiest apart, then the running hospital screen's days, and prints the result lines for each job.
/// </summary>
public static class WindowChild
{
    /// <summary>Screens whose frames are taken apart (the busiest measured ones).</summary>
    public const int PartsOf = 3;

    public static int Run(BenchOptions o)
    {
        if (o.Hold is { } hold)
        {
            using var held = new BenchWindow(new Func<FilterRenderer, WindowJob>[]
            {
                f => hold == "minute" ? new PlayMinuteJob(o.HoldSeconds) : new HoldJob(Scenario.ById(hold), o.HoldSeconds, f),
            }.Concat(hold == "minute" ? [_ => new ReopenJob()] : Array.Empty<Func<FilterRenderer, WindowJob>>()));
            held.Run();
            foreach (var line in held.Results) Console.WriteLine(line);
            return 0;
        }
        var survey = new BlockPlan(1, o.Quick ? 2 : 4, o.Quick ? 40 : 60, o.SettleFrames);
        var screens = new List<ScreenJob>();
        var jobs = new List<Func<FilterRenderer, WindowJob>> { _ => new PlayMinuteJob(o.Quick ? 20 : 60), _ => new ReopenJob() };
        foreach (var sc in Scenario.All)
            jobs.Add(_ =>
            {
                var job = new ScreenJob(sc, survey);
                screens.Add(job);
                return job;
            });
        for (int i = 0; i < PartsOf; i++)
        {
            int rank = i;
            jobs.Add(filter => new PartsJob(Busiest(screens, rank), o.BlockFrames, o.SettleFrames, filter));
        }
        jobs.Add(_ => new SettleJob(o.SettleDays, o.AutosaveFrames));
        using var window = new BenchWindow(jobs);
        window.Run();
        foreach (var line in window.Results) Console.WriteLine(line);
        return window.Results.Count(r => r.StartsWith("result ", StringComparison.Ordinal) || r.StartsWith("parts ", StringComparison.Ordinal)
            || r.StartsWith("minute ", StringComparison.Ordinal) || r.StartsWith("reopened ", StringComparison.Ordinal)) == jobs.Count ? 0 : 1;
    }

    private static Scenario Busiest(List<ScreenJob> screens, int rank) =>
        screens.OrderByDescending(s => s.Ratio).Select(s => s.Scenario).Skip(rank).FirstOrDefault() ?? Scenario.Usual[rank % Scenario.Usual.Count];
}
