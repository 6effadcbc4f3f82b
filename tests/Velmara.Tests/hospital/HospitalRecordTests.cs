/*
 * Tests the state a hospital keeps about itself and the small rules for changing it: money,
 * prestige, the assistant and its education filter, one-click trainings, sign-in, rating record
 * and reset. Tests that touch messages, the clock or the new-game values start a TestGame, while
 * the others work on a bare HospitalInfo. The first test covers TempDatainfo, the counter type on
 * whose shown value such numbers rely.
 */
using System.Numerics;
using Velmara.Hospital;
using Velmara.UI;
using static Velmara.Tests.Hospital.HospitalKit;

namespace Velmara.Tests.Hospital;

public class HospitalRecordTests
{
    [Fact]
    public void A_guarded_counter_works_on_its_shown_value_and_stores_it_offset()
    {
        // The constructor argument is the hidden starting value and not the shown one, so a fresh
        // counter shows 0 and a reset returns to 0. Changing the counter leaves that starting
        // value at 1234.
        var c = new TempDatainfo(1234);
        Assert.Equal(0, c.GetShowValue());
        c.AddValue(5);
        c.ChangeValue(-2L);
        Assert.Equal(3, c.GetShowValue());
        c.SetValue(40);
        Assert.Equal(40, c.GetShowValue());
        Assert.Equal(1234, c.GetInitValue());
        c.ResetValue();
        Assert.Equal(0, c.GetShowValue());
    }

    [Fact]
    public void A_new_hospital_starts_with_the_new_game_values_and_only_guke_open()
    {
        using var g = TestGame.NewGame("仁心");
        var h = g.Hospital;
        Assert.Equal("仁心", h.name);
        Assert.Equal(new BigInteger(1_500_000), h.money);
        Assert.Equal(25, h.Prestige());
        Assert.Equal(0, h.level);
        Assert.Equal(100, h.GetJiaSuDay());
        Assert.Equal(6, h.GetYiJianPeiXunCount());
        Assert.Equal(new[] { KeShiType.KeShiType_guke }, h.keshiInfoList.Keys.ToArray());
        Assert.True(Guke(g).IsOpen);
        Assert.False(h.IsOpenZHuSHou());
        Assert.False(h.IsUseZhuSHou);
        Assert.Equal("0000000000", h.zpxuelistr);
        Assert.Equal(0, h.GetZhuShouDay());
        // The displayed name is the stored name with the word for hospital added.
        Assert.Equal("仁心医院", g.Data.GetHosptailName());
    }

    [Theory]
    [InlineData(1000, 1000, true, true, 0)]
    [InlineData(999, 1000, true, false, 999)]
    [InlineData(999, 1000, false, false, 999)]
    public void Deducting_money_takes_an_amount_equal_to_the_funds_and_refuses_more(long money, long cost, bool tips, bool ok, long left)
    {
        using var g = TestGame.NewGame();
        g.Data.HosptialMoney = money;
        // Empties the message line first, so that any text found afterwards comes from the
        // deduction.
        ClearMessage(g);
        Assert.Equal(ok, g.Data.DeductMoney(cost, tips));
        Assert.Equal(new BigInteger(left), g.Hospital.money);
        // A message appears just when the deduction is refused and tips were asked for; a
        // successful one stays silent even with tips on.
        var expected = !ok && tips ? Lg(69) : "";
        Assert.Equal(expected, Message(g).text);
    }

    [Fact]
    public void A_prestige_loss_is_shown_in_red_with_its_minus_sign()
    {
        using var g = TestGame.NewGame();
        g.Data.SWJiangChange(-5);
        // 25 at the start minus 5.
        Assert.Equal(20, g.Hospital.Prestige());
        Assert.Equal(("声望下降 -5", LogType.LogType_error), Message(g));
    }

    [Theory]
    [InlineData(3, "0001000000")]
    [InlineData(0, "1000000000")]
    [InlineData(12, "0000000001")]
    [InlineData(-4, "1000000000")]
    public void The_education_filter_sets_one_character_and_clamps_indexes_past_the_end(int xueli, string expected)
    {
        var h = new HospitalInfo();
        h.SetZPXueLi(xueli, true);
        Assert.Equal(expected, h.zpxuelistr);
        // Reading clamps the index in the same way as writing: 12 ends at the last of ten
        // characters and -4 at the first, so the same index finds its own mark again.
        Assert.True(h.IsSetZPXueLi(xueli));
        h.SetZPXueLi(xueli, false);
        Assert.Equal(HospitalInfo.modestr, h.zpxuelistr);
        Assert.False(h.IsSetZPXueLi(xueli));
    }

    [Fact]
    public void Opening_the_assistant_gives_100_days_accepts_every_education_and_switches_it_on()
    {
        var h = new HospitalInfo();
        h.OpenZHuSHou();
        Assert.True(h.IsOpenZHuSHou());
        Assert.True(h.IsUseZhuSHou);
        Assert.Equal(100, h.GetZhuShouDay());
        // The days are granted together with the filter, so a newly opened assistant turns nobody
        // away for their education.
        for (int i = 0; i < 5; i++) Assert.True(h.IsSetZPXueLi(i));
    }

    [Fact]
    public void One_click_trainings_are_used_one_at_a_time_and_bought_fifteen_at_a_time()
    {
        using var g = TestGame.NewGame();
        g.Hospital.UsePeiXunCount();
        Assert.Equal(5, g.Hospital.GetYiJianPeiXunCount());
        g.Hospital.AddYiJianPeiXunCount();
        // The purchase adds to what is left: 5 + 15 = 20.
        Assert.Equal(20, g.Hospital.GetYiJianPeiXunCount());
    }

    [Fact]
    public void The_sign_in_counts_only_the_day_of_the_month()
    {
        using var g = TestGame.NewGame();
        g.Game.NetWorkTime.UseLocalTime();
        int today = g.Game.NetWorkTime.GetCurrentTime().Day;
        Assert.False(g.Hospital.IsSign());
        g.Hospital.SetSignDay(today);
        Assert.True(g.Hospital.IsSign());
        // Two days in a row never have the same day number, not even at the end of a month, so the
        // stored number no longer matches.
        g.Host.ManualClock.Advance(TimeSpan.FromDays(1));
        Assert.False(g.Hospital.IsSign());
    }

    [Fact]
    public void The_rating_record_keeps_the_first_day_a_level_was_reached()
    {
        var h = new HospitalInfo();
        h.AddPingJiRecord2(2, 300);
        // The later day 700 must not replace 300, and a level that was never reached gives 0.
        h.AddPingJiRecord2(2, 700);
        Assert.Equal(300, h.GetPingJiTime(2));
        Assert.Equal(0, h.GetPingJiTime(3));
    }

    [Fact]
    public void Resetting_clears_departments_and_rating_but_keeps_branches_and_charity()
    {
        using var g = TestGame.NewGame();
        var h = g.Hospital;
        h.AddPingJiRecord2(1, 40);
        // Branches and charity projects are filled too, so the test can tell that the reset leaves
        // them alone.
        h.fupinList.Add(0, new Velmara.Business.FuPinCellInfo(0));
        h.fenyuanList.Add(500, new Velmara.Business.FenYuanInfo(500));
        h.ResetAllData();
        Assert.Equal(0, h.keshiInfoList.Count);
        Assert.Equal(0, h.pingjiRocordList.Count);
        Assert.Equal(1, h.fupinList.Count);
        Assert.Equal(1, h.fenyuanList.Count);
    }
}
