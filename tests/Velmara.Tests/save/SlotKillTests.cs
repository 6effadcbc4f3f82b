using System.Globalization;
using static Velmara.Tests.Save.SaveKit;

namespace Velmara.Tests.Save;

/// <summary>
/// Killing the game (kill -9) at any moment of a save never leaves a slot that fails to load: each
/// kill leaves slot 1 holding the last save the program finished or the one it was writing. The
/// program must keep saving until it is killed (a failed save ends it with exit code 1), and the
/// generation in the slot must move on with its saves. VELMARA_KILL_RUNS sets the number of kills.
/// </summary>
public class SlotKillTests
{
    private static int Runs =>
        int.TryParse(Environment.GetEnvironmentVariable("VELMARA_KILL_RUNS"), NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : 20;

    [Fact]
    public void A_save_killed_at_any_moment_leaves_a_whole_old_or_new_game_in_the_slot()
    {
        var dir = Path.Combine(Path.GetTempPath(), "velmara-kill-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var rand = new Random(20260307);
        try
        {
            int previous = 0, advanced = 0;
            for (int run = 0; run < Runs; run++)
            {
                int first = 1 + run * 5000;
                int last;
                using (var killer = SaveKillerProcess.Start(dir, first))
                {
                    // Most kills land in the save loop; some land while the program is still starting
                    // or writing its first save, when the slot must still hold the previous run's game.
                    bool waited = run == 0 || rand.Next(4) != 0;
                    if (waited) Assert.True(killer.WaitReady(TimeSpan.FromSeconds(120)), "run " + run + ": the save killer did not start");
                    // The first run shows that the saves after the first keep working.
                    if (run == 0) Assert.True(killer.WaitSaves(3, TimeSpan.FromSeconds(60)), "the saves after the first stopped: " + (killer.HasExited ? killer.ExitReport() : killer.Saves + " saves"));
                    Thread.Sleep(rand.Next(0, 150));
                    Assert.False(killer.HasExited, "run " + run + ": the save killer ended by itself, " + (killer.HasExited ? killer.ExitReport() : ""));
                    killer.Kill();
                    last = killer.LastSaved;
                    if (killer.Saves > 1) advanced++;
                }
                int generation = CheckSlot(dir, run);
                // The slot holds the last finished save or the next one, which the kill may have let through.
                int[] allowed = last < 0 ? [previous, first] : [last, first + (last - first + 1) % 4000];
                Assert.True(allowed.Contains(generation), $"run {run}: slot 1 holds generation {generation}, the last save announced was {last}");
                previous = generation;
            }
            Assert.True(advanced > 0, "no run saved more than once before its kill");
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    // Loads slot 1 headlessly in a test game of its own and checks it is one whole generation.
    private static int CheckSlot(string dir, int run)
    {
        using var g = TestGame.Start();
        var path = Path.Combine(dir, GameDataManager.SlotFileName(1));
        Assert.True(File.Exists(path), "run " + run + ": slot 1 is gone");
        var text = File.ReadAllText(path);
        WriteSlot(g, 1, text);

        Assert.True(g.Game.LoadGame(1), "run " + run + ": slot 1 does not load");

        int generation = g.Data.Day;
        Assert.InRange(generation, 1, 1 + run * 5000 + 4000);
        Assert.Equal(generation * 1000L, (long)g.Data.HosptialMoney);
        Assert.Equal(generation, g.Data.XuanChuanM.playerXuanChuanCellInfo[0].Time());
        var header = new FileInfox { Index = 1 };
        g.Data.OpenFileHeader(header);
        Assert.Equal((generation, generation * 1000L), (header.day, (long)header.money));
        Assert.Equal(Normalise(text), SavedText(g));
        return generation;
    }
}
