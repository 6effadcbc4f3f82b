/*
 * Checks the parking lot: its prices and upkeep, daily income, level-ups, extensions, building and
 * saved form. The helper Lot loads an open lot from a save element, so a test can start at a
 * chosen level, size or countdown. Tests of income run inside a TestGame, because DailySettlement
 * reads the patients from the game and pays into its money. Tests of purchases go through
 * ParkLotActions and compare the returned flag, the message id and the money left.
 */
using Velmara.Business;
using Velmara.Save;
using Velmara.UI;
using static Velmara.Tests.Business.BusinessKit;

namespace Velmara.Tests.Business;

public class ParkLotTests
{
    /// <summary>
    /// Goes through Open rather than setters, so each test that uses it also needs the load to
    /// work. All six attributes must be present, since a missing one makes Open throw. The lot
    /// returned is not the one held by g.Hospital.
    /// </summary>
    private static ParkLotInfo Lot(long level, long carpos, long uplvltime = 0, long addtime = 0, long month = 0)
    {
        var lot = new ParkLotInfo();
        lot.Open(Parse($"<parklotinfo isopen=\"1\" level=\"{level}\" uplvltime=\"{uplvltime}\"  carpos=\"{carpos}\" addcarposTime=\"{addtime}\" monthshouru=\"{month}\"  > </parklotinfo>"));
        return lot;
    }

    /// <summary>
    /// The first and third rows both have 100 spaces, so their differences come from the level
    /// alone. The second row changes level and spaces together.
    /// </summary>
    [Theory]
    // level, spaces, level-up price and days, extension price and days, monthly upkeep
    [InlineData(0, 100, 800_000, 20, 1_100_000, 30, 100_000)]
    [InlineData(10, 12_800, 79_000_000, 95, 233_700_000, 152, 125_000)]
    [InlineData(200, 100, 40_800_000, 1000, 81_100_000, 1500, 134_000)]
    public void Costs_durations_and_upkeep_follow_level_and_spaces(long lvl, long spaces, long upCost, int upDays, long addCost, int addDays, long upkeep)
    {
        var lot = Lot(lvl, spaces);
        lot.GetUplvlCost(out long c1, out int t1);
        lot.GetAddCarPosCost(out long c2, out int t2);
        Assert.Equal((upCost, upDays, addCost, addDays, upkeep), (c1, t1, c2, t2, lot.GetWeiHuCost()));
    }

    [Fact]
    public void An_unbuilt_lot_costs_nothing_and_earns_nothing()
    {
        using var g = TestGame.NewGame();
        var lot = new ParkLotInfo();
        // With 500 patients present, a zero income can only come from the lot not being open. The
        // unchanged money also shows that no upkeep is charged.
        SetPatients(g, 500);
        var before = g.Data.HosptialMoney;
        lot.DailySettlement();
        Assert.Equal((0L, 0L, 0L), (lot.GetWeiHuCost(), lot.MonthShouRu, lot.CarPos()));
        Assert.Equal(before, g.Data.HosptialMoney);
    }

    [Theory]
    [InlineData(500, 100)]
    [InlineData(50, 50)]
    [InlineData(0, 0)]
    public void Cars_are_the_patients_up_to_the_spaces(long patients, long cars)
    {
        using var g = TestGame.NewGame();
        var lot = Lot(2, 100);
        SetPatients(g, patients);
        var before = g.Data.HosptialMoney;
        // Seeding with 99 here and again before the settlement gives both the same random draws.
        // The two NormalRand calls must keep the order used by DailySettlement, or the expected
        // value drifts.
        GlobaleData.Rand.Seed(99);
        float a = MathF.Max(GlobaleData.NormalRand(0.7f, 0.1f), 0.1f);
        float h = MathF.Max(GlobaleData.NormalRand(14f, 1.5f), 0.5f);
        // With draws of 0.7 and 14 and 100 cars this is 14 * 70 * 3 = 2940. The product is cut to
        // a whole number, so the order of the float operations matters: another rounding could
        // shift the result by one.
        long expected = (long)(h * (a * cars) * 3f);
        GlobaleData.Rand.Seed(99);
        lot.DailySettlement();
        Assert.Equal(expected, lot.MonthShouRu);
        Assert.Equal(before + expected, g.Data.HosptialMoney);
        // Without this, an income of zero on both sides would pass for the rows that do have cars.
        if (cars > 0) Assert.True(expected > 0);
    }

    [Fact]
    public void A_level_up_closes_the_lot_until_its_last_day_has_passed()
    {
        using var g = TestGame.NewGame();
        var lot = Lot(0, 100);
        SetPatients(g, 100);
        lot.BeginUpLvl();
        // A level-up from level 0 takes 20 days. The 20th settlement raises the level and brings
        // the countdown to 0 but still earns nothing, so the 21st is the first to pay.
        for (int day = 1; day <= 20; day++)
        {
            lot.DailySettlement();
            Assert.Equal(0L, lot.MonthShouRu);
        }
        Assert.Equal((1L, 0, 2L), (lot.Level(), lot.UpLvlTime(), lot.GetShouFei()));
        lot.DailySettlement();
        Assert.True(lot.MonthShouRu > 0);
        // The start of a month clears the running total, which must be above zero beforehand for
        // this check to mean anything.
        lot.MonthBeginEvent();
        Assert.Equal(0L, lot.MonthShouRu);
    }

    [Fact]
    public void An_extension_doubles_the_spaces_while_the_lot_keeps_earning()
    {
        using var g = TestGame.NewGame();
        var lot = Lot(0, 100);
        SetPatients(g, 1000);
        lot.BeginAddCarPos();
        // Runs 29 of the 30 days, so the spaces are still 100 with one day left. The next
        // settlement applies the extension, and from then on a further one would add 200.
        for (int day = 1; day < 30; day++) lot.DailySettlement();
        Assert.Equal((100L, 1), (lot.CarPos(), lot.AddCarPosTime()));
        Assert.True(lot.MonthShouRu > 0);
        lot.DailySettlement();
        Assert.Equal((200L, 0, 200L), (lot.CarPos(), lot.AddCarPosTime(), lot.EachAddCarPosNum()));
    }

    [Fact]
    public void Building_needs_the_full_price_and_says_so()
    {
        using var g = TestGame.NewGame();
        var lot = g.Hospital.parklotinfo;
        // One below the price of 10,000,000. The second attempt has exactly the price and ends
        // with 0, so the exact amount is enough.
        SetMoney(g, 9_999_999);
        Assert.False(ParkLotActions.Build(lot));
        AssertMessage(g, 69, LogType.LogType_error);
        Assert.False(lot.IsOpen);

        SetMoney(g, 10_000_000);
        Assert.True(ParkLotActions.Build(lot));
        AssertMessage(g, 384, LogType.LogType_good);
        Assert.Equal((true, 100L, 0L), (lot.IsOpen, lot.CarPos(), lot.Level()));
        Assert.Equal(0, g.Data.HosptialMoney);
    }

    [Fact]
    public void A_second_level_up_is_refused_but_an_extension_may_run_beside_it()
    {
        using var g = TestGame.NewGame();
        var lot = Lot(0, 100);
        SetMoney(g, 5_000_000);
        Assert.True(ParkLotActions.UpLvl(lot));
        AssertMessage(g, 362, LogType.LogType_good);
        Assert.Equal(4_200_000, g.Data.HosptialMoney);

        // There is money enough for another level-up, so the refusal comes from the one already
        // running, and nothing is charged. The extension has its own countdown and is accepted:
        // 5,000,000 - 800,000 - 1,100,000 leaves 3,100,000.
        Assert.False(ParkLotActions.UpLvl(lot));
        AssertMessage(g, 360, LogType.LogType_error);
        Assert.Equal(4_200_000, g.Data.HosptialMoney);

        Assert.True(ParkLotActions.AddCarPos(lot));
        AssertMessage(g, 382, LogType.LogType_good);
        Assert.False(ParkLotActions.AddCarPos(lot));
        AssertMessage(g, 379, LogType.LogType_error);
        Assert.Equal((20, 30, 3_100_000), (lot.UpLvlTime(), lot.AddCarPosTime(), (int)g.Data.HosptialMoney));
    }

    [Fact]
    public void A_level_up_without_the_money_changes_nothing()
    {
        using var g = TestGame.NewGame();
        var lot = Lot(0, 100);
        // One below the level 0 price of 800,000. A countdown still at 0 shows that no work was
        // started.
        SetMoney(g, 799_999);
        Assert.False(ParkLotActions.UpLvl(lot));
        AssertMessage(g, 69, LogType.LogType_error);
        Assert.Equal(0, lot.UpLvlTime());
    }

    [Fact]
    public void The_saved_element_is_one_line_and_reads_back()
    {
        var lot = Lot(3, 400, 7, 12, 123_456);
        // The double spaces before carpos and before the closing bracket belong to the format,
        // since the comparison is exact.
        const string expected = "<parklotinfo isopen=\"1\" level=\"3\" uplvltime=\"7\"  carpos=\"400\" addcarposTime=\"12\" monthshouru=\"123456\"  > </parklotinfo>";
        Assert.Equal(expected, lot.Save());
        var back = new ParkLotInfo();
        back.Open(Parse(lot.Save()));
        Assert.Equal(expected, back.Save());
    }

    /// <summary>
    /// The first row lacks monthshouru and the second has a level that is no number. Neither falls
    /// back to a default value.
    /// </summary>
    [Theory]
    [InlineData("<parklotinfo isopen=\"1\" level=\"3\" uplvltime=\"7\" carpos=\"400\" addcarposTime=\"12\" > </parklotinfo>")]
    [InlineData("<parklotinfo isopen=\"1\" level=\"x\" uplvltime=\"7\" carpos=\"400\" addcarposTime=\"12\" monthshouru=\"0\" > </parklotinfo>")]
    public void A_missing_or_malformed_attribute_fails_the_load(string xml)
    {
        Assert.Throws<SaveFormatException>(() => new ParkLotInfo().Open(Parse(xml)));
    }
}
