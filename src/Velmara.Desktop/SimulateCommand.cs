/*
 * Plays a seeded game on a headless host while a log sink counts error lines; that count alone
 * decides the result, so a bankruptcy without errors still returns 0.
 */
using Velmara.Platform;
using Velmara.Simulation;

namespace Velmara.Desktop;

/// <summary>`--simulate YEARS [--strategy NAME] [--seed N]`: plays headlessly and prints the monthly ledger.</summary>
public static class SimulateCommand
{
    public static int Run(int years, string strategy, int seed)
    {
        var dir = Path.Combine(Path.GetTempPath(), "velmara-sim-" + Guid.NewGuid().ToString("N"));
        // A non-empty VELMARA_DATA_DIR takes the place of the temporary folder and outlives the
        // run, since only dir is deleted.
        var host = new HeadlessHost(new DataFolder(Environment.GetEnvironmentVariable("VELMARA_DATA_DIR") is { Length: > 0 } d ? d : dir),
            new DateTime(2026, 1, 5, 1, 0, 0, DateTimeKind.Utc));
        var errors = new ErrorCounter();
        Log.AddSink(errors);
        // Seeded before the game is made, so any draws during its construction follow the seed
        // too.
        Core.GlobaleData.Rand.Seed(seed);
        var game = new Core.Game(host);
        var runner = new SimulationRunner(game, SimulationRunner.Strategy(strategy), Console.WriteLine);
        runner.Run(years, host.Tick);
        Console.WriteLine($"months {runner.Months}, bankrupt {runner.Bankrupt}, error lines {errors.Count}");
        // If dir was never created, the DirectoryNotFoundException is an IOException and is
        // swallowed here.
        try { Directory.Delete(dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        return errors.Count == 0 ? 0 : 1;
    }

    private sealed class ErrorCounter : ILogSink
    {
        public int Count { get; private set; }

        public void Write(LogLevel level, string line)
        {
            if (level != LogLevel.Error) return;
            Count++;
            Console.Error.WriteLine("[error] " + line);
        }
    }
}
