using System.Diagnostics;
using Velmara.Simulation;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Velmara.Tests.Reliability;

/// <summary>
/// Random input on whatever is on screen, from the title screen on, over many game years: new
/// games, loads, bankruptcies and returns to the title are all part of it. No step may throw, no
/// error line may be logged, and the game's rules on counts hold after every game day.
/// Size: VELMARA_MONKEY_STEPS (steps per seed); VELMARA_MONKEY_SEED replaces the seeds below;
/// VELMARA_MONKEY_YEARS the length of the single long game (the full run is 20 years).
/// </summary>
public sealed class MonkeyTests
{
    private const int DefaultSteps = 3000;
    private const int DefaultYears = 2;
    private const int LongGameSeed = 20261225;
    // Short videos, so that a watched advert costs a second of the run rather than five.
    private const string Settings = "{ \"SponsorVideoSeconds\": 1, \"AdLoadSeconds\": 0.25 }";
    private readonly ITestOutputHelper _output;

    public MonkeyTests(ITestOutputHelper output) => _output = output;

    /// <summary>With <paramref name="developedSlot"/> the play begins by loading, from the title screen, a hospital many years on.</summary>
    [Theory]
    [InlineData(20261223, false)]
    [InlineData(7, true)]
    public void RandomInputFromTheTitleScreenBreaksNoRule(int seed, bool developedSlot)
    {
        seed = ReliabilityKit.Env("VELMARA_MONKEY_SEED", seed);
        int steps = ReliabilityKit.Env("VELMARA_MONKEY_STEPS", DefaultSteps);
        string? slot = developedSlot ? DevelopedHospital.SlotText(seed) : null;
        var host = ReliabilityKit.Host(Settings);
        if (slot is not null)
        {
            host.Data.WriteAllText(GameDataManager.SlotFileName(DevelopedHospital.Slot), slot);
            host.FakeHttp.Default = Velmara.Tests.UI.TimeAnswers.Date();
        }
        using var g = TestGame.Start(seed, host);
        using var errors = new ErrorWatch();
        var monkey = new MonkeyPlayer(g.Game, seed, () => ReliabilityKit.Tick(host));
        List<string>? broken = null;
        int checks = 0;
        monkey.DayPassed += game =>
        {
            checks++;
            if (broken is null && GameInvariants.Check(game) is { Count: > 0 } v) broken = v;
        };
        if (slot is not null) LoadDevelopedHospital(g, monkey);
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < steps; i++)
        {
            try
            {
                monkey.Step();
            }
            catch (Exception e)
            {
                throw new XunitException("step threw " + e.GetType().Name + ": " + e.Message + Where(seed, monkey, g), e);
            }
            if (broken is not null) throw new XunitException("rules broken on day " + g.Data.Day + ":" + ReliabilityKit.Lines(broken) + Where(seed, monkey, g));
            if (errors.First is { } line) throw new XunitException("error line: " + line + Where(seed, monkey, g));
        }
        Assert.Empty(GameInvariants.Check(g.Game));
        _output.WriteLine($"seed {seed}: {monkey.Steps} steps, {monkey.Frames} frames in {clock.Elapsed.TotalSeconds:0.0} s");
        _output.WriteLine($"game days played {monkey.DaysPlayed} (highest day {monkey.MaxDay}, year {GlobaleData.GetTimeInfo(Math.Max(monkey.MaxDay, 1)).year}), {checks} checks");
        _output.WriteLine($"games begun {monkey.GamesBegun}, returns to the title {monkey.TitleReturns}, adverts watched {monkey.AdvertsWatched}, closed early {monkey.AdvertsClosed}");
        _output.WriteLine($"screens visited {monkey.ScreensVisited.Count}: {string.Join(" ", monkey.ScreensVisited.OrderBy(s => s, StringComparer.Ordinal))}");
    }

    /// <summary>
    /// One game played by random input for years on end, never left: the monkey holds back from
    /// bankruptcy, the title and loading, and a patron covers any month the hospital cannot pay.
    /// Every day keeps the rules, no error line is logged, and the game that ends is the one begun.
    /// </summary>
    [Fact]
    public void RandomInputPlaysOneGameForYearsBreakingNoRule()
    {
        int seed = ReliabilityKit.Env("VELMARA_MONKEY_SEED", LongGameSeed);
        int years = ReliabilityKit.Env("VELMARA_MONKEY_YEARS", DefaultYears);
        var host = ReliabilityKit.Host(Settings);
        using var g = TestGame.Start(seed, host);
        using var errors = new ErrorWatch();
        List<string>? broken = null;
        Velmara.Tests.UI.TimeAnswers.Online(g);
        g.Until(() => g.IsShowing("MainUI/opengamenode"), 200);
        g.Game.BeginGame("百年老院");
        var monkey = new MonkeyPlayer(g.Game, seed, () => ReliabilityKit.Tick(host)) { StaysInOneGame = true };
        monkey.DayPassed += game =>
        {
            if (broken is null && GameInvariants.Check(game) is { Count: > 0 } v) broken = v;
            // The patron: a month's bill is never more than the hospital holds.
            var data = game.GameDataManager;
            if (data.HosptialMoney < 50_000_000) data.AddMoney(50_000_000);
        };
        int endDay = years * GlobaleData.YearNum + 1;
        var clock = Stopwatch.StartNew();
        while (g.Data.Day < endDay)
        {
            try
            {
                monkey.Step();
            }
            catch (Exception e)
            {
                throw new XunitException("step threw " + e.GetType().Name + ": " + e.Message + Where(seed, monkey, g), e);
            }
            if (broken is not null) throw new XunitException("rules broken on day " + g.Data.Day + ":" + ReliabilityKit.Lines(broken) + Where(seed, monkey, g));
            if (errors.First is { } line) throw new XunitException("error line: " + line + Where(seed, monkey, g));
            if (g.Game.State != GameState.GameState_funcUI || monkey.GamesBegun > 0)
                throw new XunitException("the game was left (" + g.Game.State + ")" + Where(seed, monkey, g));
        }
        Assert.Equal("百年老院", g.Data.HospitalName);
        _output.WriteLine($"seed {seed}: one game of {years} years, {monkey.Steps} steps, {monkey.Frames} frames in {clock.Elapsed.TotalSeconds:0.0} s");
    }

    // The player's first moves: continue from the title screen into the developed hospital's slot.
    private static void LoadDevelopedHospital(TestGame g, MonkeyPlayer monkey)
    {
        for (int i = 0; i < 2000 && !g.IsShowing("MainUI/opengamenode"); i++) monkey.RunFrames(1);
        foreach (var path in new[] { "MainUI/load", $"SaveFileUI/cell{DevelopedHospital.Slot}/slot", "PopBox/btn0" })
        {
            g.Click(path);
            monkey.RunFrames(2);
        }
        Assert.Equal(7, g.Hospital.level);
    }

    private static string Where(int seed, MonkeyPlayer monkey, TestGame g) =>
        $"\nseed {seed}, step {monkey.Steps}, frame {monkey.Frames}, game day {g.Data.Day}; last actions:" + ReliabilityKit.Lines(monkey.RecentActions);
}
