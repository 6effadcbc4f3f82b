using System.Globalization;
using CsCheck;
using static Velmara.Tests.Save.SaveKit;

namespace Velmara.Tests.Save;

/// <summary>
/// Damaged copies of a full slot never break the game: loading one either fails, leaving the running
/// game exactly as it was and telling the player, or gives a game that saves and loads back unchanged.
/// VELMARA_FUZZ_CASES sets the number of damaged files (a few hundred by default).
/// </summary>
public class SlotFuzzTests
{
    private static int Cases =>
        int.TryParse(Environment.GetEnvironmentVariable("VELMARA_FUZZ_CASES"), NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : 300;

    [Fact]
    public void A_damaged_slot_fails_cleanly_or_loads_a_game_that_saves_back_unchanged()
    {
        using var g = TestGame.NewGame("别的医院");
        g.Game.NetWorkTime.UseLocalTime();
        g.ExpectedErrors.Add("slot 4 unreadable");
        // A garbled event type is skipped by the queue with its own error line.
        g.ExpectedErrors.Add("error event");
        g.Data.SaveFile(6).Wait();
        var running = SavedText(g);
        var golden = GoldenSlot.Text(LeaveText(g));
        int failed = 0, loaded = 0;

        SlotDamage.One.Array[1, 3].Sample(damage =>
        {
            var text = damage.Aggregate(golden, SlotDamage.Apply);
            WriteSlot(g, 4, text);
            g.Game.LogTextUI.Show("", LogType.LogType_good);

            if (!g.Game.LoadGame(4))
            {
                failed++;
                Assert.Equal(running, SavedText(g));
                Assert.Equal((LgManager.GetLgById(115), LogType.LogType_error), (g.Game.LogTextUI.Text, g.Game.LogTextUI.Type));
                return;
            }
            loaded++;
            var first = SavedText(g);
            Assert.True(g.Data.SaveFile(5).Wait().Ok);
            Assert.True(g.Data.OpenFile(5, out var error), error);
            Assert.Equal(first, SavedText(g));
            Assert.True(g.Data.OpenFile(6));
            Assert.Equal(running, SavedText(g));
        }, iter: Cases, threads: 1);

        // Both outcomes must have been met, or the damage is too weak or too strong to tell anything
        // (about one damaged file in ten still loads; the draws differ from run to run).
        Assert.True(failed > Cases / 20 && loaded > Cases / 20, $"{failed} failed, {loaded} loaded");
    }
}
