namespace Velmara.Bench;

/// <summary>
/// `--window-child`: the process the harness starts on the display. It builds the same late game, renders
/// the busy screens and the running hospital screen in a real window, and prints one result line per job.
/// </summary>
public static class WindowChild
{
    public static int Run(BenchOptions o)
    {
        var plan = BlockPlan.For(o);
        var jobs = new List<Func<FilterRenderer, WindowJob>>();
        foreach (var sc in Scenario.All)
        {
            jobs.Add(_ => new ScreenJob(sc, plan));
            jobs.Add(filter => new PartsJob(sc, o.BlockFrames, o.SettleFrames, filter));
        }
        jobs.Add(_ => new SettleJob(o.SettleDays));
        using var window = new BenchWindow(jobs);
        window.Run();
        foreach (var line in window.Results) Console.WriteLine(line);
        return window.Results.Count(r => r.StartsWith("result ", StringComparison.Ordinal) || r.StartsWith("parts ", StringComparison.Ordinal)) == jobs.Count ? 0 : 1;
    }
}
