/*
 * Pins the canteen's rules: the price tables, upkeep, daily income, upgrades, dish unlocking and
 * the saved XML. Most cases build a canteen directly from prepared lines and settle days on it,
 * while the building, unlocking and upgrade cases go through CanTeenActions, where money is
 * checked and messages are shown. Income depends on the day's patients and on the shared random
 * generator GlobaleData.Rand, so tests that compare earnings set the patients first and seed the
 * generator just before the settlement.
 */
using CsCheck;
using Velmara.Business;
using Velmara.Save;
using Velmara.UI;
using static Velmara.Tests.Business.BusinessKit;

namespace Velmara.Tests.Business;

public class CanTeenTests
{
    /// <summary>
    /// Loads the line through its own Open, so a test can start at any level, dish count or point
    /// in an upgrade without playing up to it. upgradeDays is the days still to run, and 0 means no
    /// upgrade is under way.
    /// </summary>
    private static ProduceInfo Line(int type, long level, int dishes = 1, long upgradeDays = 0)
    {
        var p = new ProduceInfo((ProduceType)type);
        p.Open(Parse($"<produce type=\"{type}\" isopen=\"1\" pt=\"0\" ut=\"{upgradeDays}\" prolvl=\"{level}\"  makelvl=\"1\" unlockcaipi=\"{dishes}\" ></produce>"));
        return p;
    }

    /// <summary>
    /// Opens the canteen without paying and adds the lines straight to the list in argument order,
    /// which is also the order they are saved in.
    /// </summary>
    private static CanTeenInfo Built(params ProduceInfo[] lines)
    {
        var c = new CanTeenInfo();
        c.UnLock();
        foreach (var l in lines) c.produceInfoList.Add(l.protduceType, l);
        return c;
    }

    [Theory]
    // type, base profit, unlock price
    [InlineData(0, 10, 900_000)]
    [InlineData(1, 15, 1_350_000)]
    [InlineData(2, 30, 1_800_000)]
    [InlineData(3, 45, 7_200_000)]
    [InlineData(4, 60, 13_500_000)]
    [InlineData(5, 80, 27_000_000)]
    [InlineData(6, 100, 45_000_000)]
    [InlineData(7, 120, 81_000_000)]
    [InlineData(8, 99, 900_000)]
    [InlineData(-1, 99, 900_000)]
    public void Line_table(int type, long baseProfit, long unlock)
    {
        var p = new ProduceInfo((ProduceType)type);
        Assert.Equal((baseProfit, unlock, 1L, 1, 9), (p.GetInitProfit(), p.GetUnLockMoney(), p.GetProduceLvl(), p.UnLockCaiPuIndex, p.GetSZD()));
    }

    /// <summary>
    /// The rows sit on both sides of the band edges. Between the pinned ends a level adds 5 days up
    /// to level 10, 20 up to 20, 40 up to 90 and 60 from 91, with a jump at each edge, such as 60
    /// to 240 days from level 10 to 11.
    /// </summary>
    [Theory]
    // level → upgrade days
    [InlineData(1, 15)]
    [InlineData(10, 60)]
    [InlineData(11, 240)]
    [InlineData(20, 420)]
    [InlineData(21, 890)]
    [InlineData(90, 3650)]
    [InlineData(91, 5550)]
    [InlineData(100, 6090)]
    public void Upgrade_days_by_level(long level, int days)
    {
        Assert.Equal(days, Line(0, level).GetUpGradeCD());
    }

    [Theory]
    // type, level, price per person, upgrade price
    [InlineData(0, 1, 11, 53_861)]
    [InlineData(3, 5, 53, 93_778)]
    [InlineData(7, 100, 227, 2_416_702)]
    public void Price_per_person_and_upgrade_price(int type, long level, long profit, long upgrade)
    {
        var p = Line(type, level);
        Assert.Equal((profit, upgrade), (p.GetProfit(), p.GetUpGradeCostInfo(out int days)));
        Assert.Equal(p.GetUpGradeCD(), days);
    }

    [Fact]
    public void Upkeep_counts_the_canteen_and_every_open_line_at_the_hospital_level()
    {
        // Upkeep reads the hospital level, so a running game is needed. An unbuilt canteen costs
        // nothing and a built one 120,000 before any line is added.
        using var g = TestGame.NewGame();
        Assert.Equal(0, new CanTeenInfo().GetWeiHuCost());
        Assert.Equal(120_000, Built().GetWeiHuCost());
        Assert.Equal(126_600, Built(Line(0, 1)).GetWeiHuCost());
        g.Data.HospitalLvl = 3;
        // (10 + 0 + 300 + 200 + 50) × 30 + 30,000 and (15 + 200 + 300 + 200 + 10) × 30 + 30,000
        Assert.Equal(218_550, Built(Line(0, 5), Line(1, 1)).GetWeiHuCost());
    }

    [Fact]
    public void A_built_canteen_without_lines_earns_nothing()
    {
        using var g = TestGame.NewGame();
        SetPatients(g, 1000);
        var c = Built();
        c.DailySettlement();
        Assert.Equal(0, c.MonthShouRu);
    }

    /// <summary>
    /// The countdown must not sit behind the income calculation: with no patients the income stays
    /// 0, yet the upgrade goes from 5 days to 4.
    /// </summary>
    [Fact]
    public void A_day_without_patients_earns_nothing_but_the_upgrade_still_counts_down()
    {
        using var g = TestGame.NewGame();
        SetPatients(g, 0);
        var line = Line(0, 1, upgradeDays: 5);
        var c = Built(line);
        c.DailySettlement();
        Assert.Equal((0L, 4L), (c.MonthShouRu, line.GetUpgradeTime()));
    }

    [Fact]
    public void A_low_draw_still_reaches_three_percent_plus_the_audience_share()
    {
        using var g = TestGame.NewGame();
        SetPatients(g, 1000);
        // The draw is floored at 0.03 whatever the seed gives, and the 0.09 is the line's GetSZD
        // of 9 at 0.01 each. One thread is required because the generator and the game are shared
        // by the samples.
        Gen.Int.Sample(seed =>
        {
            var c = Built(Line(0, 1));
            GlobaleData.Rand.Seed(seed);
            c.DailySettlement();
            // (0.03 + 0.09) × 11 × 1000 = 1320 at the least
            Assert.True(c.MonthShouRu >= 1319, "income " + c.MonthShouRu);
        }, iter: 300, threads: 1);
    }

    [Fact]
    public void An_upgrade_from_level_1_ends_after_15_days_and_that_day_already_earns_at_level_2()
    {
        using var g = TestGame.NewGame();
        SetPatients(g, 500);
        var line = Line(2, 1);
        var c = Built(line);
        line.BeginUpgrade();
        // Fourteen settlements use up all but one of the 15 days, so the level must still be 1
        // here.
        for (int day = 1; day < 15; day++) c.DailySettlement();
        Assert.Equal((1L, 1L), (line.GetProduceLvl(), line.GetUpgradeTime()));

        long before = c.MonthShouRu;
        GlobaleData.Rand.Seed(5);
        float r = GlobaleData.NormalRand(0.14f, 0.05f);
        long expected = (long)((MathF.Max(r, 0.03f) + 9 * 0.01f) * (30f + 2f + 2f) * 500);
        GlobaleData.Rand.Seed(5);
        c.DailySettlement();
        Assert.Equal((2L, true), (line.GetProduceLvl(), line.IsUpgradeFinish()));
        Assert.Equal(expected, c.MonthShouRu - before);
    }

    [Fact]
    public void Building_and_unlocking_lines_in_order()
    {
        using var g = TestGame.NewGame();
        var c = g.Hospital.canteeninfo;
        // One short of the 40,000,000 building price.
        SetMoney(g, 39_999_999);
        Assert.False(CanTeenActions.Build(c));
        AssertMessage(g, 69, LogType.LogType_error);

        SetMoney(g, 40_000_000 + 900_000 + 1_350_000);
        Assert.True(CanTeenActions.Build(c));
        AssertMessage(g, 391, LogType.LogType_good);
        Assert.False(CanTeenActions.UnLockLine(c, ProduceType.ProduceType_1));
        Assert.True(CanTeenActions.UnLockLine(c, ProduceType.ProduceType_0));
        AssertMessage(g, 387, LogType.LogType_good, "鲁菜");
        Assert.True(CanTeenActions.UnLockLine(c, ProduceType.ProduceType_1));
        Assert.Equal(0, g.Data.HosptialMoney);
        Assert.Equal(2, c.GetUnLockNum());

        // The list shows all eight lines in type order, locked ones included, unlike
        // produceInfoList, which holds just the unlocked ones.
        var list = c.GetProduceList(new List<Velmara.Core.CellDataInfo>());
        Assert.Equal(new[] { true, true, false, false, false, false, false, false }, list.Cast<ProduceInfo>().Select(p => p.IsOpen));
        Assert.Equal(Enumerable.Range(0, 8), list.Cast<ProduceInfo>().Select(p => (int)p.GetProduceType()));
    }

    /// <summary>
    /// The existing object must stay in the list, since replacing it would put the line back to
    /// level 1 with one dish.
    /// </summary>
    [Fact]
    public void Unlocking_a_line_that_is_already_open_changes_nothing()
    {
        var line = Line(0, 7, dishes: 3);
        var c = Built(line);
        c.UnLockProduce(new ProduceInfo(ProduceType.ProduceType_0));
        Assert.Same(line, c.GetProduceInfo(ProduceType.ProduceType_0));
        Assert.Equal((1, 7L, 3), (c.produceInfoList.Count, line.GetProduceLvl(), line.UnLockCaiPuIndex));
    }

    [Fact]
    public void An_upgrade_is_refused_while_one_runs_and_beyond_level_100()
    {
        using var g = TestGame.NewGame();
        SetMoney(g, 100_000_000);
        var running = Line(0, 5, upgradeDays: 3);
        Assert.False(CanTeenActions.Upgrade(running));
        AssertMessage(g, 360, LogType.LogType_error);

        // Level 100 may still be upgraded once, for 2,416,702 and 6,090 days. The line settles its
        // days on its own here, without a canteen, and at level 101 a further upgrade is refused
        // without taking money.
        var top = Line(7, 100);
        Assert.True(CanTeenActions.Upgrade(top));
        Assert.Equal(100_000_000 - 2_416_702, g.Data.HosptialMoney);
        for (int day = 0; day < 6090; day++) top.DailySettlement();
        Assert.Equal(101L, top.GetProduceLvl());
        var money = g.Data.HosptialMoney;
        Assert.False(CanTeenActions.Upgrade(top));
        Assert.Equal(money, g.Data.HosptialMoney);
    }

    /// <summary>
    /// With n dishes unlocked the next needs level 10 × n, so one dish needs level 10 and nine need
    /// level 90. Ten is the limit at any level, as the last row shows.
    /// </summary>
    [Theory]
    // dishes unlocked, line level, may unlock the next
    [InlineData(1, 9, false)]
    [InlineData(1, 10, true)]
    [InlineData(9, 89, false)]
    [InlineData(9, 90, true)]
    [InlineData(10, 200, false)]
    public void The_next_dish_unlocks_at_ten_levels_per_dish(int dishes, long level, bool may)
    {
        var line = Line(4, level, dishes);
        Assert.Equal(may, CanTeenActions.UnLockCaiPu(line));
        Assert.Equal(may ? dishes + 1 : dishes, line.UnLockCaiPuIndex);
    }

    [Fact]
    public void A_line_lists_its_ten_dishes_with_the_levels_that_unlock_them()
    {
        var list = new List<Velmara.Core.CellDataInfo>();
        Line(1, 25, dishes: 3).GetCaiPuList(list);
        var cells = list.Cast<CaiCellInfo>().ToList();
        Assert.Equal(Enumerable.Range(10, 10), cells.Select(c => (int)c.Caitype));
        Assert.Equal(new[] { 0, 0, 0, 30, 40, 50, 60, 70, 80, 90 }, cells.Select(c => c.UnlockLvl));
        Assert.Equal("麻婆豆腐", cells[0].GetName());
    }

    [Theory]
    [InlineData(0, "九转大肠")]
    [InlineData(1, "爆炒腰花")]
    [InlineData(10, "麻婆豆腐")]
    [InlineData(79, "徽式剁椒蒸鱼头")]
    public void The_dish_table_holds_eighty_described_dishes(int type, string name)
    {
        Assert.Equal(80, CaiCellInfo.caiarr.Length);
        Assert.Equal(name, CaiCellInfo.caiarr[type].name);
        Assert.All(CaiCellInfo.caiarr, d => Assert.False(string.IsNullOrWhiteSpace(d.des)));
    }

    [Fact]
    public void The_saved_element_keeps_the_open_lines_in_unlocking_order()
    {
        var c = Built(Line(1, 12, 2, 40), Line(0, 3));
        c.MonthShouRu = 9876;
        const string expected =
            "<canteeninfo isopen=\"1\"  monthshouru=\"9876\"  >\n<producelist>\n" +
            "<produce type=\"1\" isopen=\"1\" pt=\"0\" ut=\"40\" prolvl=\"12\"  makelvl=\"1\" unlockcaipi=\"2\" ></produce>\n" +
            "<produce type=\"0\" isopen=\"1\" pt=\"0\" ut=\"0\" prolvl=\"3\"  makelvl=\"1\" unlockcaipi=\"1\" ></produce>\n" +
            "</producelist>\n</canteeninfo>";
        Assert.Equal(expected, c.Save());
        var back = new CanTeenInfo();
        back.Open(Parse(expected));
        Assert.Equal(expected, back.Save());
        Assert.Equal(new[] { ProduceType.ProduceType_1, ProduceType.ProduceType_0 }, back.produceInfoList.Keys);
    }

    [Fact]
    public void An_empty_canteen_saves_an_empty_line_list()
    {
        Assert.Equal("<canteeninfo isopen=\"1\"  monthshouru=\"0\"  >\n<producelist>\n</producelist>\n</canteeninfo>", Built().Save());
    }

    [Theory]
    [InlineData("<canteeninfo isopen=\"1\" monthshouru=\"0\"><producelist><produce type=\"0\" isopen=\"1\" pt=\"0\" ut=\"0\" prolvl=\"1\" makelvl=\"1\" unlockcaipi=\"1\" ></produce><produce type=\"0\" isopen=\"1\" pt=\"0\" ut=\"0\" prolvl=\"1\" makelvl=\"1\" unlockcaipi=\"1\" ></produce></producelist></canteeninfo>")]
    [InlineData("<canteeninfo isopen=\"1\" monthshouru=\"0\"><producelist><produce type=\"0\" isopen=\"1\" ut=\"0\" prolvl=\"1\" ></produce></producelist></canteeninfo>")]
    [InlineData("<canteeninfo isopen=\"1\"><producelist></producelist></canteeninfo>")]
    public void A_repeated_line_or_a_missing_attribute_fails_the_load(string xml)
    {
        Assert.Throws<SaveFormatException>(() => new CanTeenInfo().Open(Parse(xml)));
    }
}
