/*
 * Pins down the arithmetic of a department: arrivals, staff load, patients treated, income, wages
 * and upkeep, and how the hospital stores, opens and sums its departments. Most tests start a
 * game, take the department at guke, put staff straight into its lists and run DailySettlement,
 * then read the counters and the day's rate. The expected numbers build on a new hospital, where
 * prestige 25 brings 120 arrivals paying 90 each. Tests that need no hospital state create a
 * KeShiCellInfo on its own.
 */
using System.Numerics;
using Velmara.Hospital;
using static Velmara.Tests.Hospital.HospitalKit;

namespace Velmara.Tests.Hospital;

public class DepartmentTests
{
    [Fact]
    public void A_new_hospital_gets_120_patients_at_guke_paying_90_each()
    {
        using var g = TestGame.NewGame();
        var k = Guke(g);
        Assert.Equal(120, k.GetYuJiBadPeoNum(false));
        // With true the method gives the base day of 100 arrivals that the upkeep below is built
        // on; with false it gives the arrivals expected at the current prestige.
        Assert.Equal(100, k.GetYuJiBadPeoNum(true));
        Assert.Equal(90, k.GetPerPersonCost());
        // 30 % of the base day's fees: 0.3 × 90 × 100.
        Assert.Equal(2700, k.GetWeiHuCost_Day());
        // The monthly upkeep is thirty days of it: 30 × 2700 = 81000.
        Assert.Equal(81000, k.GetWeiHuCost());
    }

    [Theory]
    [InlineData(0, 0, 0, 0, 120)]
    [InlineData(3, 0, 0, 0, 120 + 45)]
    [InlineData(0, 2, 0, 200, 160 + 350)]
    [InlineData(0, 10, 0, 20000, 10000 + 8000)]
    [InlineData(5, 0, 12, 0, 20 + 175)]
    public void Arrivals_grow_with_prestige_level_and_star_level(int deptLevel, int star, int type, long prestige, int expected)
    {
        using var g = TestGame.NewGame();
        g.Data.HospitalLvl = star;
        // A 0 in the table stands for the starting prestige of 25 and not for a prestige of zero,
        // so the 45 extra arrivals in the second row come from the department level alone.
        g.Hospital.prestige.SetValue(prestige == 0 ? 25 : prestige);
        var k = g.Hospital.CreateKeShi((KeShiType)type);
        k.level.SetValue(deptLevel);
        Assert.Equal(expected, k.GetYuJiBadPeoNum(false));
    }

    [Fact]
    public void Below_twenty_arrivals_a_random_one_to_nineteen_come_instead()
    {
        using var g = TestGame.NewGame();
        var k = Guke(g);
        g.Hospital.prestige.SetValue(-100);
        // Prestige -100 gives exactly 20 arrivals, the last regular value; one point less switches
        // to the random number.
        Assert.Equal(20, k.GetYuJiBadPeoNum(false));
        g.Hospital.prestige.SetValue(-101);
        var seen = new HashSet<int>();
        // With 2000 draws over 19 values, a value missing by chance is practically ruled out, so
        // the set comparison proves both the bounds and that the values between them occur.
        for (int i = 0; i < 2000; i++) seen.Add(k.GetYuJiBadPeoNum(false));
        Assert.Equal(Enumerable.Range(1, 19).ToHashSet(), seen);
    }

    [Fact]
    public void A_department_without_staff_treats_nobody_and_earns_nothing()
    {
        using var g = TestGame.NewGame();
        var k = Guke(g);
        var before = g.Hospital.money;
        // No staff gives a load of 0 and not a division by zero. The text is red although the
        // number is low, because here 0% means that nobody works.
        Assert.Equal(0f, k.GetDoctorFmd());
        Assert.Equal(0f, k.GetNurseFmd());
        Assert.Equal(0f, k.GetFinalJieDaiFactor());
        Assert.Equal("<color=red>0%</color>", k.GetDoctorFmdStr());
        Assert.Equal("<color=red>0%</color>", k.GetNurseFmdStr());
        // A leftover value in the day's slot must be overwritten with 0 even when nobody was
        // treated.
        k.jiezhenRate[0] = 77;
        k.DailySettlement();
        Assert.Equal(before, g.Hospital.money);
        Assert.Equal(0, k.GetJieZhenPeoNum());
        Assert.Equal(0, k.jiezhenRate[0]);
        Assert.Equal(120, k.TodayPeo);
    }

    // New hospital, 120 arrivals: doctors must supply 120, nurses 96.
    [Theory]
    [InlineData(120f, 96f, 132, 100, "100.00%")]
    [InlineData(240f, 192f, 176, 100, "50.00%")]
    [InlineData(6f, 4.8f, 13, 11, "<color=red>2000.00%</color>")]
    [InlineData(120f, 0f, 84, 70, "100.00%")]
    public void A_day_of_patients_follows_the_staff_load(float doctorAbility, float nurseAbility, int treated, int rate, string doctorText)
    {
        using var g = TestGame.NewGame();
        // Day 4 of the month is settled, so the rate goes to index 3.
        HospitalKit.SetDate(g, 1, 4);
        var k = Guke(g);
        AddDoctor(k, doctorAbility);
        if (nurseAbility > 0) AddNurse(k, nurseAbility);
        // The load is the demand divided by what the staff supply: 120 / 240 is 50%, and 120 / 6
        // is 2000%, shown in red.
        Assert.Equal(doctorText, k.GetDoctorFmdStr());
        var before = g.Hospital.money;

        k.DailySettlement();

        Assert.Equal(treated, k.GetJieZhenPeoNum());
        Assert.Equal(treated * 90L, k.GetMonthInCome());
        // The money rises by exactly the fees, so the department's own settlement takes off
        // neither wages nor upkeep.
        Assert.Equal(before + treated * 90, g.Hospital.money);
        // The rate is treated patients over arrivals, held at 100: 132 of 120 gives 100, 13 of 120
        // gives 11, and 84 of 120 gives 70.
        Assert.Equal(rate, k.jiezhenRate[3]);
        var rates = new List<float>();
        k.GetJieZhenRateList(rates, 4);
        Assert.Equal(new float[] { 0, 0, 0, rate }, rates);
    }

    [Fact]
    public void Titles_add_to_capacity_five_per_doctor_title_and_four_per_nurse_title()
    {
        using var g = TestGame.NewGame();
        var k = Guke(g);
        // 110 + 2 × 5 makes the 120 doctors must supply, and 88 + 2 × 4 makes the 96 for nurses,
        // so both loads are exactly 1.
        AddDoctor(k, 110f, title: 2);
        AddNurse(k, 88f, title: 2);
        Assert.Equal(1f, k.GetDoctorFmd());
        Assert.Equal(1f, k.GetNurseFmd());
    }

    [Fact]
    public void The_department_list_always_holds_thirteen_in_type_order_and_unstored_ones_do_not_last()
    {
        using var g = TestGame.NewGame();
        var list = new List<KeShiCellInfo>();
        g.Hospital.GetKeShiList(list);
        Assert.Equal(Enumerable.Range(0, 13).Select(i => (KeShiType)i), list.Select(k => k.KeShi));
        Assert.All(list.Skip(1), k => Assert.False(k.IsOpen));
        // A change to an unstored entry must not show when the department is looked up again.
        list[5].level.SetValue(9);
        Assert.Equal(0, g.Hospital.GetKeShiInfo(KeShiType.KeShiType_fuchan).GetShowLvl());
    }

    [Fact]
    public void Unlocking_stores_that_object_once_and_ignores_a_second_object_of_the_same_type()
    {
        using var g = TestGame.NewGame();
        var neike = g.Hospital.CreateKeShi(KeShiType.KeShiType_neike);
        g.Hospital.UnLockKeShi(neike);
        Assert.Same(neike, g.Hospital.GetKeShiInfo(KeShiType.KeShiType_neike));
        // CreateKeShi merely builds an object, so a second one of the same type can exist, but the
        // stored one keeps its place and the newcomer is not even opened.
        var again = g.Hospital.CreateKeShi(KeShiType.KeShiType_neike);
        g.Hospital.UnLockKeShi(again);
        Assert.False(again.IsOpen);
        Assert.Same(neike, g.Hospital.GetKeShiInfo(KeShiType.KeShiType_neike));
    }

    [Fact]
    public void The_hospitals_patients_are_the_sum_of_todays_arrivals_at_open_departments()
    {
        using var g = TestGame.NewGame();
        var h = g.Hospital;
        h.ResetAllData();
        Assert.Equal(0, h.GetTodayPeo());
        Open(g, KeShiType.KeShiType_guke);
        var neike = Open(g, KeShiType.KeShiType_neike);
        // This one is never unlocked or added to the hospital, so its 999 must stay out of the
        // sum.
        var closed = h.CreateKeShi(KeShiType.KeShiType_waike);
        closed.TodayPeo = 999;
        h.DailySettlement(g.Data.Day);
        Assert.Equal(120 + 120, h.GetTodayPeo());
        Assert.Equal(120, neike.TodayPeo);
    }

    [Theory]
    [InlineData(KeShiType.KeShiType_guke, 0, 10_000)]
    [InlineData(KeShiType.KeShiType_erke, 1, 4_800_000)]
    [InlineData(KeShiType.KeShiType_other, 5, 818_800_000)]
    [InlineData(KeShiType.KeShiType_zhongliu, 6, 998_800_000)]
    public void Unlock_levels_and_prices_follow_the_type_table(KeShiType type, int lvl, long price)
    {
        var k = new KeShiCellInfo(type);
        Assert.Equal(lvl, k.GetLockLvl());
        Assert.Equal(price, k.GetLockCost());
    }

    [Fact]
    public void Wages_and_title_counts_sum_over_the_staff()
    {
        var k = new KeShiCellInfo(KeShiType.KeShiType_guke);
        // AddDoctor returns the object that is in the list, so setting the wage here changes the
        // listed doctor.
        AddDoctor(k, title: 3).BaseWages = 6000;
        AddDoctor(k, title: 0).BaseWages = 6000;
        AddNurse(k, title: 4).BaseWages = 4000;
        // Wages grow with the title: the doctor with title 3 costs 12000 on a base of 6000, the
        // one with title 0 just the base.
        Assert.Equal(6000 + 6000 + 6000, k.GetDoctorXinZi());
        Assert.Equal(8000, k.GetNurseXinZi());
        Assert.Equal(26000, k.GetTotalXinZi());
        // The caller supplies an array with one slot per title, and the method counts staff into
        // the slot of their title.
        var doctors = new int[GlobaleData.MaxDoctorLvl()];
        k.GetDoctorDetailNum(doctors);
        Assert.Equal(new[] { 1, 0, 0, 1 }, doctors);
        var nurses = new int[GlobaleData.MaxNurseLvl()];
        k.GetNurseDetailNum(nurses);
        Assert.Equal(new[] { 0, 0, 0, 0, 1 }, nurses);
    }

    [Fact]
    public void Month_begin_clears_the_statistics_of_every_department_open_or_not_but_keeps_the_rates()
    {
        using var g = TestGame.NewGame();
        var k = Guke(g);
        AddDoctor(k, 120f);
        k.DailySettlement();
        var closed = g.Hospital.CreateKeShi(KeShiType.KeShiType_neike);
        // Added directly because UnLockKeShi would open it.
        g.Hospital.keshiInfoList.Add(KeShiType.KeShiType_neike, closed);
        closed.monthIncome.SetValue(5);
        closed.monthJiezhenpeonum.SetValue(6);
        int rate = k.jiezhenRate[0];
        g.Hospital.MonthBeginEvent();
        Assert.Equal(0, k.GetMonthInCome());
        Assert.Equal(0, k.GetJieZhenPeoNum());
        Assert.Equal(0, closed.GetMonthInCome());
        Assert.Equal(0, closed.GetJieZhenPeoNum());
        Assert.Equal(rate, k.jiezhenRate[0]);
        // Guards the comparison above, which would prove nothing if the rate had been 0 all along.
        Assert.NotEqual(0, rate);
    }
}
