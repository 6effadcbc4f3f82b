/*
 * Checks the staff rules: wages, severance, service time, exams, training, resignation, retirement
 * and dismissal. Most tests start a game, set its day or date, build people through the
 * HospitalKit helpers, run one rule and compare the outcome. The day has to be set before the rule
 * runs, because service time is reckoned from the game's current day. The monthly events fill a
 * list that the caller passes in, so tests read that list and often the department's own staff
 * lists too. Rules that involve chance are checked by range or over thousands of trials from a
 * fixed seed.
 */
using Velmara.Hospital;
using Velmara.UI;
using static Velmara.Tests.Hospital.HospitalKit;

namespace Velmara.Tests.Hospital;

public class StaffTests
{
    /// <summary>
    /// The supplement is what remains after base and growth: the nurse row is 4400 + 400 + 2000 =
    /// 6800, the doctor of title 3 is 6000 + 0 + 6000 = 12000, and title 0 adds nothing. No game is
    /// started, so GetWages has to work from the person alone.
    /// </summary>
    [Theory]
    [InlineData(PeoType.PeoType_nurse, 2, 4400, 400, 6800)]
    [InlineData(PeoType.PeoType_doctor, 3, 6000, 0, 12000)]
    [InlineData(PeoType.PeoType_doctor, 0, 6500, 200, 6700)]
    public void The_wage_is_base_plus_seniority_plus_the_title_supplement(PeoType kind, int title, int baseWage, int growth, int wage)
    {
        var p = Person(kind, title: title, baseWages: baseWage);
        p.GrowthWages = growth;
        Assert.Equal(wage, p.GetWages());
    }

    // Day difference = today − entry day; the service counts one day more.
    [Theory]
    [InlineData(89, 2, 2 * 2500)]
    [InlineData(149, 2, 2 * 2500)]
    [InlineData(179, 2, 2 * 5000)]
    [InlineData(359, 3, 3 * 5000)]
    [InlineData(0, 2, 2 * 2500)]
    public void Severance_is_the_wage_times_years_plus_two_and_half_of_it_in_the_first_six_months(int dayDiff, int years, long pay)
    {
        // A difference of 149 is 150 days of service and still pays half; 179 is 180 days and pays
        // the full wage, (0 whole years + 2) × 5000. At 359 the service is 360 days, one whole
        // year, so the factor becomes 3.
        using var g = TestGame.NewGame();
        g.Data.Day = 1000;
        var p = Person(PeoType.PeoType_doctor, baseWages: 5000, entry: 1000 - dayDiff);
        Assert.Equal(pay, p.FireWages(out int y));
        Assert.Equal(years, y);
    }

    [Fact]
    public void An_odd_wage_is_halved_before_multiplying()
    {
        using var g = TestGame.NewGame();
        g.Data.Day = 50;
        var p = Person(PeoType.PeoType_nurse, baseWages: 4001, entry: 50);
        // Whole-number halving comes first: 4001 / 2 = 2000, then × 2 = 4000. Multiplying first
        // would give 4001.
        Assert.Equal(2000L * 2, p.FireWages(out _));
    }

    /// <summary>
    /// Months have 30 days and years 360, counted on the difference plus one: 58 is 59 days, one
    /// month, while 59 is 60 days, two months. A single day of service reads as one month, not
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(0, "1个月")]
    [InlineData(58, "1个月")]
    [InlineData(59, "2个月")]
    [InlineData(359, "1年")]
    [InlineData(1079, "3年")]
    public void Time_employed_reads_in_months_then_years(int dayDiff, string text)
    {
        using var g = TestGame.NewGame();
        g.Data.Day = 2000;
        Assert.Equal(text, Person(PeoType.PeoType_doctor, entry: 2000 - dayDiff).GetEntryYearStr());
    }

    [Fact]
    public void Each_full_service_year_adds_200_seniority_pay_and_a_year_of_age()
    {
        using var g = TestGame.NewGame();
        var p = Person(PeoType.PeoType_doctor, age: 30, entry: 11);
        // Hired on day 11, the person has served 359 days on day 369 and 360 on day 370, which
        // completes the first year. Day 730 is the 720th day, the second year.
        g.Data.Day = 369;
        p.DailySettlement();
        Assert.Equal((0, 30), (p.GrowthWages, p.Age));
        g.Data.Day = 370;
        p.DailySettlement();
        Assert.Equal((200, 31), (p.GrowthWages, p.Age));
        g.Data.Day = 730;
        p.DailySettlement();
        Assert.Equal((400, 32), (p.GrowthWages, p.Age));
    }

    [Theory]
    [InlineData(PeoType.PeoType_nurse, 3, XueLiType.XueLi_zhongguan, true)]
    [InlineData(PeoType.PeoType_nurse, 4, XueLiType.XueLi_boshi, false)]
    [InlineData(PeoType.PeoType_doctor, 0, XueLiType.XueLi_zhongguan, true)]
    [InlineData(PeoType.PeoType_doctor, 1, XueLiType.XueLi_dazhuan, false)]
    [InlineData(PeoType.PeoType_doctor, 2, XueLiType.XueLi_benke, true)]
    [InlineData(PeoType.PeoType_doctor, 3, XueLiType.XueLi_boshi, false)]
    public void Who_may_sit_a_further_exam(PeoType kind, int title, XueLiType xueli, bool can)
    {
        var p = Person(kind, title: title, xueli: xueli, ksy: 45);
        Assert.Equal(can, p.IsCanNextKaoShi());
        // The index of 45 stays stored in every row; KaoShiYu reports it as 0 for someone who may
        // not sit a further exam.
        Assert.Equal(can ? 45 : 0, p.KaoShiYu());
    }

    [Fact]
    public void A_doctor_of_title_one_with_dazhuan_is_never_selected_for_an_exam()
    {
        using var g = TestGame.NewGame();
        var k = Guke(g);
        var p = AddDoctor(k, title: 1, xueli: XueLiType.XueLi_dazhuan);
        // The index is put at its cap so that a low index cannot be the reason for being passed
        // over; title and schooling are what bar this doctor.
        p.SetKaoShiYu(100);
        var list = new List<PeopleInfo>();
        g.Data.KaoShiEvent(list, PeoType.PeoType_doctor);
        Assert.Empty(list);
        Assert.Equal(1, p.ZhiCheng);
    }

    [Fact]
    public void The_exam_collects_the_sitters_of_one_kind_last_hired_first_and_keeps_them_employed()
    {
        using var g = TestGame.NewGame();
        var k = Guke(g);
        var first = AddNurse(k, xueli: XueLiType.XueLi_boshi);
        var second = AddNurse(k, xueli: XueLiType.XueLi_boshi);
        first.SetKaoShiYu(100);
        second.SetKaoShiYu(100);
        AddDoctor(k).SetKaoShiYu(100);
        var list = new List<PeopleInfo>();
        g.Data.KaoShiEvent(list, PeoType.PeoType_nurse);
        // The order is the reverse of hiring, and the doctor with the same index of 100 is left
        // out because only nurses were asked for.
        Assert.Equal(new[] { second, first }, list);
        Assert.All(list, p => Assert.Equal(KeShiType.KeShiType_guke, p.KeSHiType));
        Assert.Equal(2, k.GetNurseSize());
    }

    [Fact]
    public void A_finished_training_caps_the_exam_index_at_100()
    {
        using var g = TestGame.NewGame();
        var p = Person(PeoType.PeoType_nurse, ability: 40f, ksy: 95);
        p.FinishPeiXun(Guke(g));
        // Even the smallest gain of 10 would take 95 to 105, so the cap applies whatever number is
        // drawn.
        Assert.Equal(100, p.KaoShiYu());
        Assert.InRange(p.Ability, 41f, 47f);
    }

    [Fact]
    public void Training_adds_one_to_seven_ability_and_ten_to_29_exam_index()
    {
        using var g = TestGame.NewGame(seed: 4);
        var abilityGains = new HashSet<int>();
        var indexGains = new HashSet<int>();
        // Enough draws for each possible gain to turn up, since the sets below must match exactly,
        // with no value missing or extra. Starting at 50 and 30 keeps the results (at most 57 and
        // 59) clear of the index cap.
        for (int i = 0; i < 2000; i++)
        {
            var p = Person(PeoType.PeoType_doctor, ability: 50f, ksy: 30);
            p.FinishPeiXun(Guke(g));
            abilityGains.Add((int)(p.Ability - 50f));
            indexGains.Add(p.KaoShiYu() - 30);
        }
        Assert.Equal(Enumerable.Range(1, 7).ToHashSet(), abilityGains);
        Assert.Equal(Enumerable.Range(10, 20).ToHashSet(), indexGains);
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(6, false)]
    public void Nobody_resigns_in_the_first_five_months_of_the_game(int month, bool none)
    {
        using var g = TestGame.NewGame();
        SetDate(g, month, 30);
        var k = Guke(g);
        // At happiness 0 each doctor leaves with a chance of about 0.9, so ten staying together in
        // month 6 would be next to impossible.
        for (int i = 0; i < 10; i++) AddDoctor(k, loyal: 0);
        var list = new List<PeopleInfo>();
        g.Data.LeaveJobEvent(list);
        Assert.Equal(none, list.Count == 0);
    }

    /// <summary>
    /// The cap is size / 5 + 1 in whole numbers: 4 gives 1, 10 gives 3, and 1 gives 1, so even a
    /// lone doctor can go.
    /// </summary>
    [Theory]
    [InlineData(4, 1)]
    [InlineData(10, 3)]
    [InlineData(1, 1)]
    public void At_most_a_fifth_plus_one_of_a_list_resigns_per_month(int doctors, int cap)
    {
        using var g = TestGame.NewGame();
        // Month 1 of year 2 is past the opening five months, which are counted from the start of
        // the game and not within each year.
        SetDate(g, 1, 30, year: 2);
        var k = Guke(g);
        var hired = new List<PeopleInfo>();
        for (int i = 0; i < doctors; i++) hired.Add(AddDoctor(k, loyal: -1000));
        var list = new List<PeopleInfo>();
        g.Data.LeaveJobEvent(list);
        // The last hired go first.
        Assert.Equal(Enumerable.Reverse(hired).Take(cap), list);
        Assert.Equal(hired.Take(doctors - cap), k.doctorList);
        Assert.All(list, p => Assert.Equal(KeShiType.KeShiType_guke, p.KeSHiType));
    }

    [Theory]
    [InlineData(0, 0.9)]
    [InlineData(45, 0.454)]
    [InlineData(80, 0.1071)]
    [InlineData(90, 0.002)]
    [InlineData(120, 0.0)]
    public void Resignation_chance_falls_with_happiness(int loyal, double chance)
    {
        using var g = TestGame.NewGame(seed: 17);
        SetDate(g, 6, 30);
        const int trials = 4000;
        int left = 0;
        for (int i = 0; i < trials; i++)
        {
            // A new department with one doctor per trial keeps the monthly cap (1 / 5 + 1 = 1)
            // from hiding a resignation and distorting the measured rate.
            var k = g.Hospital.CreateKeShi(KeShiType.KeShiType_erke);
            k.doctorList.Add(Person(PeoType.PeoType_doctor, loyal: loyal));
            var list = new List<PeopleInfo>();
            k.LeaveJobEvent(list);
            left += list.Count;
        }
        // Over 4000 trials the spread of the rate is at most about 0.008, so 0.025 leaves some
        // three times that. For chances near 0 the lower bound is negative and only the upper one
        // tests anything.
        Assert.InRange(left / (double)trials, chance - 0.025, chance + 0.025);
    }

    [Fact]
    public void Staff_aged_fifty_or_more_never_resign()
    {
        using var g = TestGame.NewGame();
        SetDate(g, 1, 30, year: 3);
        var k = Guke(g);
        // The happiness that made resignation certain in the cap test is used again, so only the
        // age of exactly 50 can keep them.
        for (int i = 0; i < 10; i++) AddDoctor(k, age: 50, loyal: -1000);
        var list = new List<PeopleInfo>();
        g.Data.LeaveJobEvent(list);
        Assert.Empty(list);
    }

    /// <summary>
    /// The rows put the retirement age at 55 for women and 60 for men. A man of 59 stays even at
    /// happiness 0, and happiness 150 brings a woman of 55 down from 0.5 to 0.02.
    /// </summary>
    [Theory]
    [InlineData(55, true, 100, 0.5)]
    [InlineData(65, true, 100, 0.98)]
    [InlineData(60, false, 100, 0.5)]
    [InlineData(59, false, 0, 0.0)]
    [InlineData(55, true, 150, 0.02)]
    public void Retirement_chance_grows_with_age_past_the_retirement_age(int age, bool woman, int loyal, double chance)
    {
        using var g = TestGame.NewGame(seed: 11);
        const int trials = 4000;
        int retired = 0;
        for (int i = 0; i < trials; i++)
        {
            var k = g.Hospital.CreateKeShi(KeShiType.KeShiType_guke);
            var p = Person(woman ? PeoType.PeoType_nurse : PeoType.PeoType_doctor, age: age, woman: woman, loyal: loyal);
            k.GetPeoList(p.PeoType).Add(p);
            var list = new List<PeopleInfo>();
            k.TuiXiuEvent(list);
            retired += list.Count;
        }
        Assert.InRange(retired / (double)trials, chance - 0.03, chance + 0.03);
    }

    [Fact]
    public void Firing_with_severance_when_money_is_short_keeps_everyone()
    {
        using var g = TestGame.NewGame();
        var k = Guke(g);
        var a = AddDoctor(k);
        var b = AddDoctor(k);
        var selected = new[] { a, b };
        long pay = StaffActions.Severance(selected);
        Assert.Equal(Lg(353, Lg(352, a.GetName(), 2), GlobaleData.MoneySplit(pay)), StaffActions.FireQuestion(selected));
        // One short of the price must refuse the whole selection, not fire those the money would
        // cover; the exact sum is enough.
        g.Data.HosptialMoney = pay - 1;
        Assert.False(StaffActions.FireWithSeverance(k, PeoType.PeoType_doctor, selected));
        Assert.Equal(2, k.GetDoctorSize());
        Assert.Equal((Lg(69), LogType.LogType_error), Message(g));
        g.Data.HosptialMoney = pay;
        Assert.True(StaffActions.FireWithSeverance(k, PeoType.PeoType_doctor, selected));
        Assert.Equal(0, k.GetDoctorSize());
        // The second number is the prestige lost, 0 here because severance was paid.
        Assert.Equal((Lg(358, 2, 0), LogType.LogType_error), Message(g));
    }

    [Fact]
    public void Firing_three_without_severance_costs_zero_to_two_prestige_each()
    {
        using var g = TestGame.NewGame();
        var k = Guke(g);
        for (int i = 0; i < 3; i++) AddNurse(k);
        // The live staff list itself as the selection: firing must not trip over it.
        int loss = StaffActions.FireWithoutSeverance(k, PeoType.PeoType_nurse, k.nurseList);
        Assert.InRange(loss, 0, 6);
        // The loss is random, so the returned figure is checked against what the hospital really
        // lost from its starting 25.
        Assert.Equal(25 - loss, g.Hospital.Prestige());
        Assert.Equal(0, k.GetNurseSize());
        Assert.Equal((Lg(358, 3, loss), LogType.LogType_error), Message(g));
    }
}
