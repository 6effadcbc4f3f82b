using System.Globalization;
using System.Text;
using Velmara.Simulation;
using Xunit.Abstractions;
using Xunit.Sdk;
using static Velmara.Tests.Save.SaveKit;

namespace Velmara.Tests.Save;

/// <summary>
/// Damaged copies of a full slot never break the game: loading one either fails as damaged, leaving
/// the running game exactly as it was and telling the player, or gives a game that keeps the game's
/// own rules, saves and loads back unchanged, and plays 30 days without an error line.
/// The fixed corpus (hostile files, numbers at every edge) always runs; the random part is seeded:
/// VELMARA_FUZZ_SEED replays a run, VELMARA_FUZZ_CASES sets its size (a few hundred by default).
/// </summary>
public class SlotFuzzTests
{
    private const int DefaultSeed = 20261225;
    private const int DaysPlayed = 30;
    private readonly ITestOutputHelper _output;

    public SlotFuzzTests(ITestOutputHelper output) => _output = output;

    private static int Cases => ReliabilityEnv("VELMARA_FUZZ_CASES", 300);

    private static int Seed => ReliabilityEnv("VELMARA_FUZZ_SEED", DefaultSeed);

    private static int ReliabilityEnv(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : fallback;

    [Fact]
    public void Every_file_of_the_fixed_corpus_fails_cleanly_or_loads_a_sound_game()
    {
        using var run = new FuzzRun();
        foreach (var (name, bytes) in SlotCorpus.Cases(run.Golden, run.Written)) run.Check(name, bytes);
        _output.WriteLine(run.Summary("fixed corpus"));
        Assert.True(run.Failed > 0 && run.Loaded > 0, run.Summary("fixed corpus"));
    }

    [Fact]
    public void Randomly_damaged_slots_fail_cleanly_or_load_a_sound_game()
    {
        int seed = Seed;
        _output.WriteLine($"seed {seed} (replay with VELMARA_FUZZ_SEED={seed}), {Cases} cases");
        var rand = new Random(seed);
        using var run = new FuzzRun();
        for (int i = 0; i < Cases; i++)
        {
            var damage = Enumerable.Range(0, rand.Next(1, 4)).Select(_ => SlotDamage.Draw(rand)).ToList();
            var text = damage.Aggregate(run.Written, SlotDamage.Apply);
            run.Check($"seed {seed} case {i} ({string.Join("; ", damage)})", Encoding.UTF8.GetBytes(text));
        }
        _output.WriteLine(run.Summary("seed " + seed));
        // Both outcomes must have been met, or the damage is too weak or too strong to tell anything.
        Assert.True(run.Failed > Cases / 20 && run.Loaded > Cases / 20, run.Summary("seed " + seed));
    }

    // One test game that every damaged file is tried in; slot 6 holds its own running game.
    private sealed class FuzzRun : IDisposable
    {
        private readonly TestGame _g;
        private readonly string _running;
        private readonly DialogAnswerer _answerer;

        public FuzzRun()
        {
            Written = Velmara.Tests.Reliability.DevelopedHospital.SlotText(DefaultSeed);
            _g = TestGame.NewGame("别的医院");
            _g.Game.NetWorkTime.UseLocalTime();
            _g.ExpectedErrors.Add("slot 4 unreadable");
            // A garbled event type is skipped by the queue with its own error line.
            _g.ExpectedErrors.Add("error event");
            Assert.True(_g.Data.SaveFile(6).Wait().Ok);
            _running = SavedText(_g);
            Golden = GoldenSlot.Text(LeaveText(_g));
            _answerer = new DialogAnswerer(_g.Game);
        }

        /// <summary>The hand-written slot of every file format (its hostile copies all fail).</summary>
        public string Golden { get; }

        /// <summary>A developed hospital as the game itself saved it, so it keeps every rule of the game.</summary>
        public string Written { get; }
        public int Failed { get; private set; }
        public int Loaded { get; private set; }

        public string Summary(string what) => $"{what}: {Failed} refused, {Loaded} loaded";

        public void Check(string name, byte[] bytes)
        {
            File.WriteAllBytes(Path.Combine(_g.Host.DataPath, GameDataManager.SlotFileName(4)), bytes);
            _g.Game.LogTextUI.Show("", LogType.LogType_good);
            if (!_g.Game.LoadGame(4))
            {
                Failed++;
                Expect(name, _running == SavedText(_g), "the running game changed");
                Expect(name, _g.Game.LogTextUI.Text == LgManager.GetLgById(115), "told \"" + _g.Game.LogTextUI.Text + "\", not that the slot is damaged");
                return;
            }
            Loaded++;
            var broken = GameInvariants.Check(_g.Game);
            Expect(name, broken.Count == 0, "the loaded game breaks the rules: " + string.Join("; ", broken));
            var first = SavedText(_g);
            Expect(name, _g.Data.SaveFile(5).Wait().Ok && _g.Data.OpenFile(5) && first == SavedText(_g), "the loaded game does not save back unchanged");
            int loadedErrors = _g.Logs.Errors.Count;
            Play(name);
            var during = _g.Logs.Errors.Skip(loadedErrors).ToList();
            Expect(name, during.Count == 0, "playing logged errors: " + string.Join(" | ", during.Take(3)));
            broken = GameInvariants.Check(_g.Game);
            Expect(name, broken.Count == 0, "after playing, the game breaks the rules: " + string.Join("; ", broken));
            _g.Game.TurnBased.IsPause = true;
            Expect(name, _g.Data.OpenFile(6) && _running == SavedText(_g), "the running game did not come back");
        }

        // Runs the clock for 30 game days, answering every dialog as a thrifty player would.
        private void Play(string name)
        {
            var data = _g.Data;
            int end = data.Day + DaysPlayed;
            // At top speed where the game has the super speed days for it: the same days, fewer frames.
            var h = data.HospitalInfo();
            if (h.GetJiaSuDay() > DaysPlayed) h.JiaSuIndex = 3;
            _g.Game.TurnBased.IsPause = false;
            for (int frame = 0; frame < 200 * DaysPlayed && data.Day < end && _g.Game.State == GameState.GameState_funcUI; frame++)
            {
                _answerer.Answer();
                _g.Game.Frame();
                if (_g.Game.TurnBased.IsPause && _g.Game.State == GameState.GameState_funcUI) _g.Game.TurnBased.IsPause = false;
            }
            Expect(name, data.Day >= end || _g.Game.State != GameState.GameState_funcUI, "30 days did not pass (day " + data.Day + ")");
            if (_g.Game.State != GameState.GameState_funcUI) _g.Game.SetGameState(GameState.GameState_funcUI);
        }

        private static void Expect(string name, bool ok, string what)
        {
            if (!ok) throw new XunitException(name + ": " + what);
        }

        public void Dispose() => _g.Dispose();
    }
}
