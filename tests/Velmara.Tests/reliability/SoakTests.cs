/*
 * Plays one seeded hospital by script for a number of game years and checks that the run kept its
 * books and rules. The runner adds each month's line to the ledger list and then calls back, and
 * the callback compares that line with the running game. At every tenth year the callback also
 * saves the game and loads it into itself, so play goes on from the loaded state. Problems found
 * by the callback are collected in lists and asserted only after the run, next to the rule breaks
 * held by the strategy wrapper.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Velmara.Simulation;
using Xunit.Abstractions;

namespace Velmara.Tests.Reliability;

/// <summary>
/// Scripted play over game centuries at the top speed, headless through the real clock and
/// screens: the rules on counts hold every day, and every month the ledger's money is the
/// hospital's and the months follow one another. Size: VELMARA_SOAK_YEARS (the full run is 200).
/// </summary>
public sealed class SoakTests
{
    private const int DefaultYears = 20;
    private const int Seed = 424242;
    /// <summary>
    /// 120 months are ten game years, so the default 20 years give two read-backs, at months 120
    /// and 240; a run of under ten years gives none.
    /// </summary>
    private const int ReadBackMonths = 120;
    private readonly ITestOutputHelper _output;

    public SoakTests(ITestOutputHelper output) => _output = output;

    [Fact]
    public void YearsOfPlayAtTopSpeedKeepTheBooksAndTheRules()
    {
        int years = ReliabilityKit.Env("VELMARA_SOAK_YEARS", DefaultYears);
        var host = ReliabilityKit.Host();
        using var g = TestGame.Start(Seed, host);
        var fast = new SuperSpeedStrategy(new GrowthStrategy());
        var strategy = new CheckedStrategy(fast);
        var ledger = new List<string>();
        var runner = new SimulationRunner(g.Game, strategy, ledger.Add);
        var books = new List<string>();
        var readBacks = new List<string>();
        (int year, int month)? last = null;
        // Measures real time for the report only; the host's manual clock moves a sixtieth of a
        // second per tick.
        var clock = Stopwatch.StartNew();

        runner.Run(years, () => ReliabilityKit.Tick(host), game =>
        {
            var f = ledger[^1].Split(',');
            var at = (year: int.Parse(f[0], CultureInfo.InvariantCulture), month: int.Parse(f[1], CultureInfo.InvariantCulture));
            // The first line must be (1, 1); after that (3, 4) is followed by (3, 5), and (3, 12)
            // by (4, 1).
            var expected = last is not { } l ? (1, 1) : l.month == 12 ? (l.year + 1, 1) : (l.year, l.month + 1);
            if (at != expected) books.Add($"ledger month {at} follows {last}");
            // BigInteger takes a whole number of any length, so a fortune grown over centuries
            // cannot overflow the parse.
            if (BigInteger.Parse(f[2], CultureInfo.InvariantCulture) != game.GameDataManager.HosptialMoney)
                books.Add($"ledger money {f[2]} in {at} is not the hospital's {game.GameDataManager.HosptialMoney}");
            // Moves on even after a mismatch, so one gap is reported once and not again for each
            // later month.
            last = at;
            if (runner.Months % ReadBackMonths == 0) ReadOwnSaveBack(g, runner.Months / 12, readBacks);
        });

        // The message is built even when the check passes, so a null Broken needs the empty list.
        Assert.True(strategy.Broken is null, $"rules broken on day {strategy.Broken?.day}:" + ReliabilityKit.Lines(strategy.Broken?.rules ?? new()));
        Assert.True(books.Count == 0, "books:" + ReliabilityKit.Lines(books.Take(20)));
        Assert.True(readBacks.Count == 0, "saves read back:" + ReliabilityKit.Lines(readBacks.Take(20)));
        // Comes before the month count, so that a bankruptcy is reported with its ledger and not
        // as a mere wrong number.
        Assert.False(runner.Bankrupt, ledger[^1] + "; the last year's ledger:" + ReliabilityKit.Lines(ledger.TakeLast(14)));
        Assert.Equal(years * 12, runner.Months);
        Assert.Empty(GameInvariants.Check(g.Game));
        var h = g.Hospital;
        _output.WriteLine($"{years} years, {runner.Months} months, {strategy.Days} days in {clock.Elapsed.TotalSeconds:0.0} s");
        _output.WriteLine($"days at top speed {strategy.TopSpeedDays} ({100.0 * strategy.TopSpeedDays / Math.Max(strategy.Days, 1):0.0} %), speed videos {fast.VideosAsked}");
        _output.WriteLine($"end: money {h.money}, prestige {h.Prestige()}, level {h.level}, departments {h.keshiInfoList.Count}, staff {h.keshiInfoList.Values.Sum(k => k.GetTotalPeoSize())}");
        _output.WriteLine("last ledger line: " + ledger[^1]);
    }

    /// <summary>
    /// Every ten years the game saves to a slot and reads that slot back into itself: the game that
    /// comes back is the one saved, prestige and the four lifetime counters included.
    /// </summary>
    private static void ReadOwnSaveBack(TestGame g, int year, List<string> problems)
    {
        const int slot = 3;
        var data = g.Data;
        var m = data.ChengJiuM;
        var before = (text: Velmara.Tests.Save.SaveKit.SavedText(g), prestige: data.Prestige(), money: data.HosptialMoney,
            counters: (m.GetPlayAdsCount(), m.GetNZJCount(), m.GetTXJCount(), m.GetTXJPeoCount()));
        m.Save();
        // The slot is written off the main thread, so the result is awaited before the file is
        // read.
        if (!data.SaveFile(slot).Wait().Ok)
        {
            problems.Add($"year {year}: the slot was not saved");
            return;
        }
        // Loads into the same data object, which is why `data` and `m` can be read again below.
        if (!data.OpenFile(slot, out var error))
        {
            problems.Add($"year {year}: its own save does not load: {error}");
            return;
        }
        var after = (text: Velmara.Tests.Save.SaveKit.SavedText(g), prestige: data.Prestige(), money: data.HosptialMoney,
            counters: (m.GetPlayAdsCount(), m.GetNZJCount(), m.GetTXJCount(), m.GetTXJPeoCount()));
        if (after.prestige != before.prestige) problems.Add($"year {year}: prestige {before.prestige} came back as {after.prestige}");
        if (after.money != before.money) problems.Add($"year {year}: money {before.money} came back as {after.money}");
        if (after.counters != before.counters) problems.Add($"year {year}: lifetime counters {before.counters} came back as {after.counters}");
        // The text covers the whole saved game; the checks above name the value that changed.
        if (after.text != before.text) problems.Add($"year {year}: the game read back differs from the one saved");
    }
}
