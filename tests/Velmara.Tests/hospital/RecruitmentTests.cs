/*
 * Follows recruitment from buying a campaign to hiring. BeginZhaoPin adds days to a ZhaoPinInfo,
 * its DailySettlement uses them up and draws candidates into peopleList, and StaffActions or the
 * assistant then moves people into the staff or drops them. Random parts are tested in two ways:
 * the pure functions EducationFromRoll and PromotionSteps get chosen rolls, while whole draws are
 * checked by range or by share under a fixed seed.
 */
using CsCheck;
using Velmara.Hospital;
using Velmara.UI;
using static Velmara.Tests.Hospital.HospitalKit;

namespace Velmara.Tests.Hospital;

public class RecruitmentTests
{
    /// <summary>
    /// The cases fit 30 × (star + 1) days and a capacity of 25 + 12 × star: star 3 gives 120 days
    /// and 61 places.
    /// </summary>
    [Theory]
    [InlineData(0, 30, 58_000, 25)]
    [InlineData(3, 120, 592_000, 61)]
    [InlineData(10, 330, 3_938_000, 145)]
    public void One_purchase_buys_days_at_a_price_and_the_pool_has_a_capacity(int star, int days, long price, int cap)
    {
        using var g = TestGame.NewGame();
        g.Data.HospitalLvl = star;
        Assert.Equal(days, ZhaoPinInfo.GetContinueTime());
        Assert.Equal(price, ZhaoPinInfo.GetZPCost(ZhaoPingType.ZhaoPingType_putong));
        Assert.Equal(cap, ZhaoPinInfo.GetZhaopinSaveCount());
        var c = Guke(g).GetZhaoPinInfo(PeoType.PeoType_doctor);
        c.BeginZhaoPin(1);
        // A second purchase extends the running campaign instead of replacing it, so 1 + 2
        // purchases give three times the days.
        c.BeginZhaoPin(2);
        Assert.Equal(3 * days, c.Time());
    }

    [Theory]
    [InlineData(25, 0.1)]
    [InlineData(700, 0.7)]
    [InlineData(2100, 2.0)]
    [InlineData(99999, 3.0)]
    public void Candidates_arrive_faster_with_prestige(long prestige, double perDay)
    {
        using var g = TestGame.NewGame(seed: 5);
        g.Hospital.prestige.SetValue(prestige);
        var dept = Guke(g);
        int arrived = 0;
        const int days = 3000;
        for (int i = 0; i < days; i++)
        {
            // A new campaign is settled for one day each time, so neither a full pool nor spent
            // days can hold back arrivals and distort the average.
            var c = new ZhaoPinInfo(PeoType.PeoType_nurse, ZhaoPingType.ZhaoPingType_putong);
            c.BeginZhaoPin(1);
            c.DailySettlement(dept);
            arrived += c.GetCurPeopleCount();
        }
        // At 0.1 a day about 300 arrivals are expected, and 255 to 345 pass. The fixed seed keeps
        // the result repeatable.
        Assert.InRange(arrived / (double)days, perDay * 0.85, perDay * 1.15);
    }

    [Fact]
    public void A_full_pool_takes_nobody_but_the_days_still_count_down()
    {
        using var g = TestGame.NewGame();
        g.Hospital.prestige.SetValue(5000);
        var dept = Guke(g);
        var c = dept.GetZhaoPinInfo(PeoType.PeoType_doctor);
        c.BeginZhaoPin(1);
        for (int i = 0; i < 20; i++) c.DailySettlement(dept);
        // The pool stops at 25 places, while 20 settled days still bring the 30 bought days down
        // to 10.
        Assert.Equal(25, c.GetCurPeopleCount());
        Assert.Equal(10, c.Time());
        Assert.All(c.peopleList, p => Assert.Equal(PeoType.PeoType_doctor, p.PeoType));
    }

    [Fact]
    public void An_idle_campaign_does_nothing()
    {
        using var g = TestGame.NewGame();
        g.Hospital.prestige.SetValue(5000);
        var c = Guke(g).GetZhaoPinInfo(PeoType.PeoType_nurse);
        c.DailySettlement(Guke(g));
        // High prestige draws nobody without bought days, and the day counter stays at zero
        // instead of going negative.
        Assert.Equal((0, 0L), (c.GetCurPeopleCount(), c.Time()));
    }

    [Fact]
    public void Education_thresholds_split_the_rolls_as_the_star_level_says()
    {
        var gen = Gen.Select(Gen.Int[0, 1], Gen.Int[0, 10]);
        gen.Sample((kind, h) =>
        {
            var t = (PeoType)kind;
            var counts = new int[5];
            // Trying all hundred rolls once turns the counts into exact percentages.
            for (int roll = 0; roll < 100; roll++) counts[(int)PeopleInfo.EducationFromRoll(t, h, roll)]++;
            // These are the upper bounds of the first three bands. A doctor at star 10 gets 40, 70
            // and 88, hence shares of 40, 30, 18, 8 and 4. The integer division matters: star 3
            // takes only 1 off the second bound.
            int t1 = (kind == 1 ? 56 : 50) - h, t2 = (kind == 1 ? 78 : 75) - h / 2, t3 = kind == 1 ? 90 : 88;
            Assert.Equal(new[] { t1, t2 - t1, t3 - t2, 96 - t3, 4 }, counts);
            // Counts alone would accept scattered rolls; education that never falls as the roll
            // rises proves that each band is unbroken and in order.
            for (int roll = 1; roll < 100; roll++)
                Assert.True(PeopleInfo.EducationFromRoll(t, h, roll) >= PeopleInfo.EducationFromRoll(t, h, roll - 1));
        }, iter: 200, threads: 1, seed: "0000education");
    }

    [Fact]
    public void Doctors_drawn_at_star_level_ten_have_the_stated_education_shares()
    {
        using var g = TestGame.NewGame(seed: 21);
        g.Data.HospitalLvl = 10;
        var counts = new int[5];
        const int n = 20000;
        var c = Guke(g).GetZhaoPinInfo(PeoType.PeoType_doctor);
        for (int i = 0; i < n; i++) counts[(int)c.GeneralPeople(Guke(g)).XueLi]++;
        var expected = new[] { 0.40, 0.30, 0.18, 0.08, 0.04 };
        // With 20,000 draws the largest share varies by about 0.0035 (one standard deviation), so
        // 0.015 leaves ample room without hiding a shifted threshold.
        for (int i = 0; i < 5; i++) Assert.InRange(counts[i] / (double)n, expected[i] - 0.015, expected[i] + 0.015);
    }

    // Rolls are fed in order; a roll above the step's chance stops the promotions.
    [Theory]
    [InlineData(PeoType.PeoType_nurse, XueLiType.XueLi_zhongguan, new[] { 3, 0 }, 1, 6, 1)]
    [InlineData(PeoType.PeoType_nurse, XueLiType.XueLi_dazhuan, new[] { 5 }, 0, 0, 1)]
    [InlineData(PeoType.PeoType_nurse, XueLiType.XueLi_benke, new[] { 5, 3 }, 2, 8, 2)]
    [InlineData(PeoType.PeoType_nurse, XueLiType.XueLi_yanjiusheng, new[] { 6, 3 }, 1, 4, 2)]
    [InlineData(PeoType.PeoType_nurse, XueLiType.XueLi_boshi, new[] { 9, 4, 2 }, 3, 8, 3)]
    [InlineData(PeoType.PeoType_doctor, XueLiType.XueLi_dazhuan, new[] { 6, 0 }, 1, 6, 1)]
    [InlineData(PeoType.PeoType_doctor, XueLiType.XueLi_benke, new[] { 7, 1 }, 2, 8, 2)]
    [InlineData(PeoType.PeoType_doctor, XueLiType.XueLi_yanjiusheng, new[] { 8 }, 0, 0, 1)]
    [InlineData(PeoType.PeoType_doctor, XueLiType.XueLi_boshi, new[] { 9, 2, 1 }, 3, 8, 3)]
    [InlineData(PeoType.PeoType_doctor, XueLiType.XueLi_boshi, new[] { 0, 3 }, 1, 4, 2)]
    public void Candidates_start_promoted_by_education(PeoType kind, XueLiType xueli, int[] rolls, int title, int older, int drawn)
    {
        // Counts the rolls taken. A nurse with XueLi_zhongguan leaves the second roll unused, as
        // one promotion is her limit; taking more rolls than a case supplies would run off the
        // array and fail.
        int next = 0;
        Assert.Equal(title, PeopleInfo.PromotionSteps(kind, xueli, () => rolls[next++], out int age));
        Assert.Equal((older, drawn), (age, next));
    }

    [Fact]
    public void A_drawn_candidate_keeps_to_the_ranges_of_its_kind()
    {
        using var g = TestGame.NewGame();
        // Runs on one thread because each case reseeds the shared GlobaleData.Rand and changes the
        // star level of the same game.
        Gen.Select(Gen.Int, Gen.Int[0, 1], Gen.Int[0, 10]).Sample((seed, kind, h) =>
        {
            GlobaleData.Rand.Seed(seed);
            g.Data.HospitalLvl = h;
            var p = new PeopleInfo();
            p.InitZhaoPinData((PeoType)kind, ZhaoPingType.ZhaoPingType_putong, Guke(g));
            bool nurse = kind == 1;
            int x = (int)p.XueLi;
            Assert.Equal((PeoType)kind, p.PeoType);
            // Education caps the starting title: 3 for XueLi_boshi, 2 for the two levels below it
            // and 1 for the lowest two.
            Assert.InRange(p.ZhiCheng, 0, x == 4 ? 3 : x >= 2 ? 2 : 1);
            // Each title adds 6 years at the two lower educations and 4 at the others, where the
            // third title adds none. Taking this off leaves the age as first drawn: a doctor of 47
            // with title 3 was drawn at 39.
            int ageBonus = x <= 1 ? 6 * p.ZhiCheng : 4 * Math.Min(p.ZhiCheng, 2);
            Assert.InRange(p.Age - ageBonus, nurse ? 20 : 26, nurse ? 34 : 39);
            // A nurse with XueLi_benke starts from 4000 + 2 × 400 = 4800 and can ask for up to
            // 5700, in steps of 100.
            int wageBase = nurse ? 4000 + 400 * x : 6000 + 600 * x;
            Assert.InRange(p.BaseWages - wageBase, 0, nurse ? 900 : 1000);
            Assert.Equal(0, p.BaseWages % 100);
            Assert.InRange(p.Loyal(), 91, 99);
            Assert.InRange(p.GetKaoShiYuValue(), 30, 49);
            Assert.Equal((0, 0), (p.GrowthWages, p.EntryTime));
            Assert.InRange(p.SurnameId, 0, LgManager.SurnameCount - 1);
            // Sex decides which name list NameId points into, so the upper bound has to follow it.
            Assert.InRange(p.NameId, 0, (p.Sex ? LgManager.GirlNameCount : LgManager.BoyNameCount) - 1);
        }, iter: 3000, threads: 1, seed: "0000candidate");
    }

    [Fact]
    public void Hiring_moves_a_candidate_into_the_staff_on_todays_date_and_rejecting_drops_it()
    {
        using var g = TestGame.NewGame();
        g.Data.Day = 77;
        var k = Guke(g);
        var c = k.GetZhaoPinInfo(PeoType.PeoType_nurse);
        var a = c.GeneralPeople(k);
        var b = c.GeneralPeople(k);
        c.peopleList.AddRange(new[] { a, b });
        // The question names the first candidate and gives the number of people chosen.
        Assert.Equal(Lg(355, a.GetName(), 2), StaffActions.HireQuestion(new[] { a, b }));
        StaffActions.Hire(k, PeoType.PeoType_nurse, new[] { a });
        Assert.Equal((Lg(220, 1), LogType.LogType_good), Message(g));
        StaffActions.Reject(k, PeoType.PeoType_nurse, new[] { b });
        Assert.Equal(new[] { a }, k.nurseList);
        // The entry date is set on hiring; a drawn candidate still has 0 there.
        Assert.Equal(77, a.EntryTime);
        // Both ways out empty the pool, but only the hired nurse turns up in the staff.
        Assert.Empty(c.peopleList);
    }

    [Fact]
    public void Starting_a_campaign_charges_one_purchase_and_adds_its_days()
    {
        using var g = TestGame.NewGame();
        var k = Guke(g);
        Assert.Equal(Lg(56, "护士", 30, "¥58,000"), StaffActions.ZhaoPinQuestion(PeoType.PeoType_nurse));
        Assert.True(StaffActions.StartZhaoPin(k, PeoType.PeoType_nurse));
        Assert.Equal(30, k.GetZhaoPinInfo(PeoType.PeoType_nurse).Time());
        // 1,500,000 at the start less the price of 58,000.
        Assert.Equal(1_442_000, (long)g.Hospital.money);
        Assert.Equal((Lg(475), LogType.LogType_good), Message(g));
        // One short of the price: the purchase is refused and no days are added.
        g.Data.HosptialMoney = 57_999;
        Assert.False(StaffActions.StartZhaoPin(k, PeoType.PeoType_doctor));
        Assert.Equal(0, k.GetZhaoPinInfo(PeoType.PeoType_doctor).Time());
    }

    [Fact]
    public void The_assistant_hires_by_the_education_filter_and_skips_idle_departments()
    {
        using var g = TestGame.NewGame();
        var h = g.Hospital;
        h.OpenZHuSHou();
        // Only this education is switched off, so the doctor below is turned away and the nurse is
        // hired.
        h.SetZPXueLi((int)XueLiType.XueLi_zhongguan, false);
        var guke = Guke(g);
        var neike = Open(g, KeShiType.KeShiType_neike);
        guke.putongzhaopin_doctor.peopleList.Add(Person(PeoType.PeoType_doctor, xueli: XueLiType.XueLi_zhongguan));
        guke.putongzhaopin_nurse.peopleList.Add(Person(PeoType.PeoType_nurse, xueli: XueLiType.XueLi_boshi));
        int total = -1, hired = -1;
        Assert.True(g.Data.AutoZhaoPinEvent(ref total, ref hired));
        // The total counts everyone handled, hired or not.
        Assert.Equal((2, 1), (total, hired));
        Assert.Equal(1, guke.GetNurseSize());
        Assert.Equal(0, guke.GetDoctorSize());
        Assert.False(neike.AutoYingPin(out _, out _));
        // The first run emptied the pools, so the second reports no work and must overwrite the
        // old 2 and 1 with zeros.
        Assert.False(g.Data.AutoZhaoPinEvent(ref total, ref hired));
        Assert.Equal((0, 0), (total, hired));
    }

    [Fact]
    public void The_assistant_with_every_education_off_rejects_everyone()
    {
        using var g = TestGame.NewGame();
        var guke = Guke(g);
        guke.putongzhaopin_doctor.BeginZhaoPin(1);
        for (int i = 0; i < 5; i++) guke.putongzhaopin_doctor.peopleList.Add(Person(PeoType.PeoType_doctor, xueli: (XueLiType)i));
        // One candidate of each education is handled and none hired. The result is still true,
        // since it reports that there were candidates, not that someone was taken on.
        Assert.True(guke.AutoYingPin(out int total, out int hired));
        Assert.Equal((5, 0), (total, hired));
        Assert.Empty(guke.putongzhaopin_doctor.peopleList);
        Assert.Equal(0, guke.GetDoctorSize());
    }
}
