/*
 * Pins the rules for branch hospitals on the islands with goods ids from 500: founding,
 * construction, investments, rating rises and the saved XML. Founding, by money alone or with an
 * advert, and investing go through FenYuanActions, which checks the terms and shows the message;
 * FenYuanInfo holds the state and counts the construction days down. Advert cases capture the
 * reward callback and run it by hand, so the state before and after the advert can be compared.
 */
using Velmara.Business;
using Velmara.Save;
using Velmara.UI;
using static Velmara.Tests.Business.BusinessKit;

namespace Velmara.Tests.Business;

public class FenYuanTests
{
    /// <summary>
    /// Loads an open branch in the given state without paying for it. isnew="1" keeps Open from
    /// giving prestige back, so tests using this helper start without that side effect.
    /// </summary>
    private static FenYuanInfo Branch(int goodsid, int level = 0, long buildDays = 0, long investments = 0, string name = "开曼分院")
    {
        var b = new FenYuanInfo(goodsid);
        b.Open(Parse($"<fenyuaninfo goodsid=\"{goodsid}\"  isopen=\"1\" name=\"{name}\" level=\"{level}\"  xiujianTime=\"{buildDays}\"  jianlitime=\"40\" touzicount=\"{investments}\" isnew=\"1\">\n\n</fenyuaninfo>"));
        return b;
    }

    /// <summary>
    /// At level 0 the profit goes from 4,000,000 for island 500 to 8,500,000 for 509, which is
    /// 500,000 for each step in id. Level 5 adds 26,000,000 on island 500.
    /// </summary>
    [Theory]
    // goods id, level, monthly profit
    [InlineData(500, 0, 4_000_000)]
    [InlineData(500, 5, 30_000_000)]
    [InlineData(503, 2, 10_500_000)]
    [InlineData(509, 0, 8_500_000)]
    [InlineData(509, 10, 284_500_000)]
    public void Monthly_profit_by_level_and_island(int goodsid, int level, long profit)
    {
        Assert.Equal(profit, Branch(goodsid, level).GetMonthProfit());
    }

    /// <summary>
    /// Both islands take 1,000 prestige but ask for more to be held. From 500 to 509 the days rise
    /// by 2,700 and the required prestige by 2,700, or 300 for each step in id.
    /// </summary>
    [Theory]
    // goods id, price, days, prestige required
    [InlineData(500, 1_576_000_000, 720, 4000)]
    [InlineData(509, 12_322_000_000, 3420, 6700)]
    public void Founding_terms_of_an_island(int goodsid, long money, int days, int need)
    {
        var t = new FenYuanInfo(goodsid).GetXiuJianInfo();
        Assert.Equal((money, days, 1000, need), (t.Money, t.time, t.costshengwang, t.needshengwang));
    }

    [Fact]
    public void Each_investment_costs_one_more_month_of_profit()
    {
        using var g = TestGame.NewGame();
        var b = Branch(500);
        SetMoney(g, 1_000_000_000);
        var paid = new List<long>();
        for (int i = 0; i < 10; i++)
        {
            var before = g.Data.HosptialMoney;
            Assert.True(FenYuanActions.TouZi(b));
            paid.Add((long)(before - g.Data.HosptialMoney));
        }
        // Investment n costs n + 1 months of the branch's profit of 4,000,000: the first is
        // 8,000,000 and the tenth 44,000,000.
        Assert.Equal(Enumerable.Range(2, 10).Select(k => k * 4_000_000L), paid);
        Assert.Equal(10, b.GetTouZiCount());
        AssertMessage(g, 494, LogType.LogType_good);
    }

    [Fact]
    public void A_branch_under_construction_takes_no_investment()
    {
        using var g = TestGame.NewGame();
        SetMoney(g, 1_000_000_000);
        Assert.False(FenYuanActions.TouZi(Branch(500, buildDays: 3)));
        Assert.Equal(1_000_000_000, g.Data.HosptialMoney);
    }

    /// <summary>
    /// The first row has exactly what is needed. Each refused row misses a single term by one,
    /// prestige in the second and money in the third, so the message shows which check answered.
    /// </summary>
    [Theory]
    // prestige, money, founded, message
    [InlineData(4000, 1_576_000_000, true, 492)]
    [InlineData(3999, 5_000_000_000, false, 491)]
    [InlineData(9000, 1_575_999_999, false, 69)]
    public void Founding_checks_prestige_then_money(long prestige, long money, bool founded, int message)
    {
        using var g = TestGame.NewGame();
        SetPrestige(g, prestige);
        SetMoney(g, money);
        var b = new FenYuanInfo(500);
        Assert.Equal(founded, FenYuanActions.Found(b));
        AssertMessage(g, message, founded ? LogType.LogType_good : LogType.LogType_error);
        Assert.Equal(founded, g.Hospital.fenyuanList.ContainsKey(500));
        if (!founded) return;
        // The full price and 1,000 prestige are taken, but the branch starts with 720 days of
        // construction ahead and the island's name as its own.
        Assert.Equal((0, prestige - 1000), (g.Data.HosptialMoney, g.Data.Prestige()));
        Assert.Equal(("开曼群岛", true, 720L, false), (b.name, b.IsOpen, b.GetXiuJianTime(), b.IsXiuJianFinish()));
    }

    [Fact]
    public void Construction_ends_after_its_days_and_notes_the_completion_day()
    {
        using var g = TestGame.NewGame();
        var b = new FenYuanInfo(501);
        b.BeginXiuJian(false);
        Assert.Equal(1020L, b.GetXiuJianTime());
        for (int day = 1; day <= 1020; day++)
        {
            // The day must be set before settling, because the branch records the current game day
            // when its construction ends.
            g.Data.Day = day;
            b.DailySettlement();
        }
        Assert.Equal((true, 1020), (b.IsXiuJianFinish(), b.jianlitime));
    }

    [Fact]
    public void Advert_founding_waits_for_the_advert_and_completes_at_once()
    {
        using var g = TestGame.NewGame();
        SetPrestige(g, 5000);
        SetMoney(g, 2_000_000_000);
        g.Data.Day = 77;
        var b = new FenYuanInfo(500);
        Action? reward = null;
        // The callback is kept and not run, so the branch must still be closed and unpaid at this
        // point.
        Assert.True(FenYuanActions.FoundByAdvert(b, r => reward = r));
        Assert.False(b.IsOpen);
        Assert.Equal(2_000_000_000, g.Data.HosptialMoney);

        reward!();
        // The advert saves the 720 days but not the cost: 2,000,000,000 less 1,576,000,000 leaves
        // 424,000,000, and prestige falls from 5,000 to 4,000. Day 77 is noted as the completion
        // day.
        Assert.Equal((true, true, 77), (b.IsOpen, b.IsXiuJianFinish(), b.jianlitime));
        Assert.Equal((424_000_000L, 4000L), ((long)g.Data.HosptialMoney, g.Data.Prestige()));
        AssertMessage(g, 492, LogType.LogType_good);
    }

    [Fact]
    public void Advert_founding_with_unmet_terms_plays_no_advert()
    {
        // A new game has far less than the 4,000 prestige this island asks for, so the terms must
        // be checked before the advert is requested.
        using var g = TestGame.NewGame();
        bool played = false;
        Assert.False(FenYuanActions.FoundByAdvert(new FenYuanInfo(500), _ => played = true));
        Assert.False(played);
        AssertMessage(g, 491, LogType.LogType_error);
    }

    [Fact]
    public void Renaming_takes_effect_only_after_the_advert()
    {
        var b = Branch(500);
        Action? reward = null;
        FenYuanActions.Rename(b, "海岛仁心", r => reward = r);
        Assert.Equal("开曼分院", b.name);
        reward!();
        Assert.Equal("海岛仁心", b.name);
    }

    /// <summary>
    /// The chance is (35 + 2 × investments − 3 × level) over 120 at level 0 and over 240 at level
    /// 4. 25 investments give 85 / 120, and 3 at level 4 give 29 / 240.
    /// </summary>
    [Theory]
    // investments, level, expected success rate
    [InlineData(0, 0, 35.0 / 120)]
    [InlineData(25, 0, 85.0 / 120)]
    [InlineData(3, 4, (6 + 35 - 12) / 240.0)]
    public void The_rating_draw_succeeds_with_the_stated_chance(int investments, int level, double rate)
    {
        using var g = TestGame.NewGame();
        var b = Branch(502, level, investments: investments);
        int wins = 0;
        const int days = 4000;
        for (int day = 1; day <= days; day++)
        {
            g.Data.Day = day;
            bool first = b.IsUpLvlSuccess();
            // The result is fixed for the day: asking again must not draw again, or repeated calls
            // would raise the chance.
            Assert.Equal(first, b.IsUpLvlSuccess());
            if (first) wins++;
        }
        // Over 4,000 days the margin of 0.04 is more than five standard deviations, so chance
        // alone should not fail the test.
        Assert.InRange(wins / (double)days, rate - 0.04, rate + 0.04);
    }

    [Fact]
    public void A_level_rise_resets_the_investments_and_stops_at_ten()
    {
        var b = Branch(500, 9, investments: 7);
        Assert.True(b.IsCanUpLvl());
        b.UpLvl();
        Assert.Equal((10, 0L, false), (b.level, b.GetTouZiCount(), b.IsCanUpLvl()));
        // A rise at level 10 does nothing, so the level cannot pass the limit even if a caller
        // skips IsCanUpLvl.
        b.UpLvl();
        Assert.Equal(10, b.level);
    }

    [Fact]
    public void The_saved_element_reads_back_and_marks_itself_new()
    {
        var b = Branch(504, 3, 12, 5);
        b.name = "海边&\"仁心\"";
        const string expected = "<fenyuaninfo goodsid=\"504\"  isopen=\"1\" name=\"海边&amp;&quot;仁心&quot;\" level=\"3\"  xiujianTime=\"12\"  jianlitime=\"40\" touzicount=\"5\" isnew=\"1\">\n\n</fenyuaninfo>";
        Assert.Equal(expected, b.Save());
        var back = new FenYuanInfo(504);
        // The file carries isnew="1", so the callback that hands prestige back must not run.
        back.Open(Parse(expected), _ => Assert.Fail("a new file gives no prestige back"));
        Assert.Equal(("海边&\"仁心\"", expected), (back.name, back.Save()));
    }

    /// <summary>
    /// A file without isnew counts as older. An open branch then gives prestige back, 4,600 for
    /// island 503, and a closed one gives none. Saving writes isnew="1", which stops a second
    /// payment on the next load. The missing touzicount reads as 0.
    /// </summary>
    [Theory]
    // isopen, prestige given back for island 3
    [InlineData("1", 4600)]
    [InlineData("0", 0)]
    public void A_branch_from_an_older_file_gets_its_prestige_back_once(string isopen, int expected)
    {
        int given = 0;
        var b = new FenYuanInfo(503);
        b.Open(Parse($"<fenyuaninfo goodsid=\"503\" isopen=\"{isopen}\" name=\"旧分院\" level=\"1\" xiujianTime=\"0\" jianlitime=\"9\"></fenyuaninfo>"), v => given += v);
        Assert.Equal((expected, 0L), (given, b.GetTouZiCount()));
        Assert.Contains("isnew=\"1\"", b.Save());
    }

    /// <summary>
    /// With no callback given, Open adds the prestige to the current game: 100 plus 1,000 for
    /// island 500. The file has no goodsid, so the id comes from the constructor.
    /// </summary>
    [Fact]
    public void Without_an_owner_the_older_file_prestige_goes_to_the_running_game()
    {
        using var g = TestGame.NewGame();
        SetPrestige(g, 100);
        new FenYuanInfo(500).Open(Parse("<fenyuaninfo isopen=\"1\" name=\"n\" level=\"0\" xiujianTime=\"0\" jianlitime=\"9\"></fenyuaninfo>"));
        Assert.Equal(1100, g.Data.Prestige());
    }

    [Fact]
    public void A_missing_name_fails_the_load()
    {
        Assert.Throws<SaveFormatException>(() => new FenYuanInfo(500).Open(Parse("<fenyuaninfo isopen=\"1\" level=\"0\" xiujianTime=\"0\" jianlitime=\"9\" isnew=\"1\"></fenyuaninfo>")));
    }
}
