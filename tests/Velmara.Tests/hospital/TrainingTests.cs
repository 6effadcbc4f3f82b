/*
 * Checks what department actions cost, how long they take and when they are refused: training,
 * upgrading, unlocking and one-click training. The lower-level tests call the department itself,
 * where prices are quoted, a Begin call sets a countdown and DailySettlement runs it down to the
 * effect. The others go through KeShiActions, which checks the conditions, words the question,
 * takes the money and leaves a message. Prices have to be read before a training begins, because a
 * running one is quoted at zero.
 */
using System.Numerics;
using Velmara.Hospital;
using Velmara.UI;
using static Velmara.Tests.Hospital.HospitalKit;

namespace Velmara.Tests.Hospital;

public class TrainingTests
{
    /// <summary>
    /// Days in these rows fit 30 + 10 × star level: 30, 40, 60 and 140 for stars 0, 1, 3 and 11.
    /// The price grows per head, so three doctors at 120,000 make 360,000, and an empty list gives
    /// zero for both price and days.
    /// </summary>
    [Theory]
    [InlineData(KeShiType.KeShiType_guke, 0, 0, PeoType.PeoType_doctor, 3, 360_000, 30)]
    [InlineData(KeShiType.KeShiType_neike, 2, 1, PeoType.PeoType_nurse, 2, 720_600, 40)]
    [InlineData(KeShiType.KeShiType_waike, 1, 3, PeoType.PeoType_doctor, 1, 70 * 20_000 + 2 * 40_000 + (2 * 8_000 + 12_000 + 36_000 + 6_400), 60)]
    [InlineData(KeShiType.KeShiType_guke, 0, 11, PeoType.PeoType_nurse, 1, 5000 * 20_000 + (6_800 + 9_000 + 99_000), 140)]
    [InlineData(KeShiType.KeShiType_guke, 0, 0, PeoType.PeoType_nurse, 0, 0, 0)]
    public void Training_price_and_duration_follow_level_type_and_head_count(KeShiType type, int deptLevel, int star, PeoType kind, int staff, long price, int days)
    {
        using var g = TestGame.NewGame();
        g.Data.HospitalLvl = star;
        var k = g.Hospital.CreateKeShi(type);
        k.level.SetValue(deptLevel);
        for (int i = 0; i < staff; i++) k.GetPeoList(kind).Add(Person(kind));
        k.PeiXunCost(kind, out var cost, out int time);
        Assert.Equal(new BigInteger(price), cost);
        Assert.Equal(days, time);
    }

    [Fact]
    public void A_running_training_prices_at_zero()
    {
        using var g = TestGame.NewGame();
        var k = Guke(g);
        AddDoctor(k);
        k.BeginPeiXun(PeoType.PeoType_doctor);
        // A doctor is present, so the zeros come from the running countdown and not from an empty
        // list.
        k.PeiXunCost(PeoType.PeoType_doctor, out var cost, out int time);
        Assert.Equal((BigInteger.Zero, 0), (cost, time));
    }

    [Theory]
    [InlineData(false, 700_000, 68)]
    [InlineData(true, 700_000, 34)]
    public void Upgrading_waike_at_level_four_costs_700000_and_an_advert_halves_the_days(bool advert, long price, int days)
    {
        using var g = TestGame.NewGame();
        var k = g.Hospital.CreateKeShi(KeShiType.KeShiType_waike);
        k.level.SetValue(4);
        k.UpgradeCost(out var cost, out int time);
        Assert.Equal(new BigInteger(price), cost);
        Assert.Equal(68, time);
        // The quote stays at 68 days; the advert takes effect only here, 68 / 2 = 34.
        k.BeginUpgrade(advert);
        Assert.Equal(days, k.GetUpgradeTime());
        // A second begin must leave a running upgrade alone. If it started afresh, the advert row
        // would go back to 68.
        k.BeginUpgrade(false);
        Assert.Equal(days, k.GetUpgradeTime());
    }

    [Fact]
    public void The_upgrade_raises_the_level_on_the_day_its_countdown_ends()
    {
        using var g = TestGame.NewGame();
        var k = Guke(g);
        // Sets the countdown directly: the first settlement takes 2 to 1 and changes no level, the
        // second reaches 0 and raises it.
        k.upgradetime.SetValue(2);
        k.DailySettlement();
        Assert.Equal(0, k.GetShowLvl());
        k.DailySettlement();
        Assert.Equal(1, k.GetShowLvl());
        Assert.Equal(0, k.GetUpgradeTime());
    }

    [Fact]
    public void A_training_trains_whoever_is_there_on_its_last_day()
    {
        using var g = TestGame.NewGame();
        var k = Guke(g);
        var old = AddNurse(k, 50f);
        k.nurse_peixuntime.SetValue(2);
        k.DailySettlement();
        // Hired when one day of the training is left. Staff are looked up when the countdown ends,
        // so this nurse gains as much as the one who was there from the start.
        var late = AddNurse(k, 50f);
        late.SetKaoShiYu(95);
        k.DailySettlement();
        Assert.Equal(0, k.GetPeiXun_NurseTime());
        Assert.InRange(old.Ability, 51f, 57f);
        Assert.InRange(late.Ability, 51f, 57f);
        Assert.Equal(100, late.KaoShiYu());
        // The kit's starting index of 40 plus a gain of 10 to 29.
        Assert.InRange(old.KaoShiYu(), 50, 69);
    }

    [Fact]
    public void Training_checks_say_why_there_is_nothing_to_train()
    {
        using var g = TestGame.NewGame();
        var k = Guke(g);
        Assert.False(KeShiActions.CanPeiXun(k, PeoType.PeoType_doctor));
        Assert.Equal((Lg(369), LogType.LogType_error), Message(g));
        // With someone to train, the remaining ground for refusal is the training already under
        // way, which has its own message.
        AddDoctor(k);
        k.BeginPeiXun(PeoType.PeoType_doctor);
        Assert.False(KeShiActions.CanPeiXun(k, PeoType.PeoType_doctor));
        Assert.Equal((Lg(371), LogType.LogType_error), Message(g));
    }

    [Fact]
    public void Confirming_a_training_charges_it_and_starts_the_countdown()
    {
        using var g = TestGame.NewGame();
        var k = Guke(g);
        for (int i = 0; i < 3; i++) AddDoctor(k);
        Assert.Equal(Lg(367, "骨科", 3, "医生", 30, "¥360,000"), KeShiActions.PeiXunQuestion(k, PeoType.PeoType_doctor));
        g.Data.HosptialMoney = 359_999;
        Assert.False(KeShiActions.PeiXun(k, PeoType.PeoType_doctor));
        // A refused payment must not leave a countdown behind.
        Assert.Equal(0, k.GetPeiXun_DoctorTime());
        g.Data.HosptialMoney = 360_000;
        // The quick variant follows the same rule: the exact price is enough and leaves zero.
        Assert.True(KeShiActions.QuickPeiXun(k, PeoType.PeoType_doctor));
        Assert.Equal(BigInteger.Zero, g.Hospital.money);
        Assert.Equal(30, k.GetPeiXun_DoctorTime());
        Assert.Equal((Lg(368), LogType.LogType_good), Message(g));
    }

    [Fact]
    public void Confirming_an_upgrade_charges_the_full_price_even_after_an_advert()
    {
        using var g = TestGame.NewGame();
        var k = Guke(g);
        Assert.Equal(Lg(361, "骨科", 30, "¥100,000"), KeShiActions.UpgradeQuestion(k));
        Assert.True(KeShiActions.Upgrade(k, afterAdvert: true));
        // 1,500,000 at the start less the full 100,000. The advert shortens 30 days to 15 but
        // takes nothing off the price.
        Assert.Equal(new BigInteger(1_400_000), g.Hospital.money);
        Assert.Equal(15, k.GetUpgradeTime());
        Assert.False(KeShiActions.CanUpgrade(k));
        Assert.Equal((Lg(360), LogType.LogType_error), Message(g));
    }

    [Fact]
    public void Unlocking_a_department_checks_the_star_level_then_charges_and_opens_it()
    {
        using var g = TestGame.NewGame();
        var waike = g.Hospital.GetKeShiInfo(KeShiType.KeShiType_waike);
        Assert.False(KeShiActions.CanUnLock(waike));
        Assert.Equal((Lg(365, "一级丙等", "外科"), LogType.LogType_error), Message(g));
        var neike = g.Hospital.GetKeShiInfo(KeShiType.KeShiType_neike);
        Assert.True(KeShiActions.CanUnLock(neike));
        Assert.Equal(Lg(366, "内科", "¥900,000"), KeShiActions.UnLockQuestion(neike));
        Assert.True(KeShiActions.UnLock(neike));
        // Fetched anew from the hospital, so the check covers the state it holds and not just the
        // object passed in.
        Assert.True(g.Hospital.GetKeShiInfo(KeShiType.KeShiType_neike).IsOpen);
        // 1,500,000 − 900,000.
        Assert.Equal(new BigInteger(600_000), g.Hospital.money);
    }

    [Fact]
    public void One_click_training_is_refused_at_star_level_zero()
    {
        using var g = TestGame.NewGame();
        // A new game starts at star level zero, so no setup is needed for the refusal.
        Assert.Equal(YiJianPeiXunStep.Refused, KeShiActions.YiJianPeiXun(out _));
        Assert.Equal((Lg(363, "一级丙等"), LogType.LogType_error), Message(g));
    }

    [Fact]
    public void One_click_training_with_none_left_offers_fifteen_more_for_an_advert()
    {
        using var g = TestGame.NewGame();
        g.Data.HospitalLvl = 1;
        // The count is emptied by hand; the advert then adds 15 to 0, the number offered in the
        // text.
        g.Hospital.yijianpeixuncount.SetValue(0);
        Assert.Equal(YiJianPeiXunStep.NeedAdvert, KeShiActions.YiJianPeiXun(out var text));
        Assert.Equal(Lg(505, 15), text);
        KeShiActions.AddYiJianPeiXunByAdvert();
        Assert.Equal(15, g.Hospital.GetYiJianPeiXunCount());
    }

    [Fact]
    public void One_click_training_trains_what_it_can_up_to_the_first_closed_department()
    {
        using var g = TestGame.NewGame();
        g.Data.HospitalLvl = 1;
        var guke = Guke(g);
        var neike = Open(g, KeShiType.KeShiType_neike);
        var erke = Open(g, KeShiType.KeShiType_erke);   // past the closed 外科, so left out
        AddDoctor(guke);
        AddNurse(guke);
        AddDoctor(neike);
        AddNurse(erke);
        // This doctor is already in training, so one-click training has to skip him without
        // charging again.
        neike.BeginPeiXun(PeoType.PeoType_doctor);
        // Both prices are taken before confirming, since afterwards they would read zero.
        guke.PeiXunCost(PeoType.PeoType_doctor, out var a, out _);
        guke.PeiXunCost(PeoType.PeoType_nurse, out var b, out _);
        g.Data.HosptialMoney = 100_000_000;

        Assert.Equal(YiJianPeiXunStep.Confirm, KeShiActions.YiJianPeiXun(out var text));
        // 2 trainings can start out of 4 places: doctors and nurses in each of the two open
        // departments before the closed one. 内科 adds none, with its doctor busy and no nurses.
        Assert.Equal(Lg(507, 2, 4, GlobaleData.MoneySplit(a + b)), text);
        Assert.True(KeShiActions.ConfirmYiJianPeiXun());

        Assert.Equal(100_000_000 - a - b, g.Hospital.money);
        Assert.Equal(5, g.Hospital.GetYiJianPeiXunCount());
        // 40 days is the duration at star level 1.
        Assert.Equal(40, guke.GetPeiXun_DoctorTime());
        Assert.Equal(40, guke.GetPeiXun_NurseTime());
        Assert.Equal(0, erke.GetPeiXun_NurseTime());
    }

    [Fact]
    public void One_click_training_with_everyone_training_still_uses_a_count_and_charges_nothing()
    {
        using var g = TestGame.NewGame();
        g.Data.HospitalLvl = 1;
        var guke = Guke(g);
        AddDoctor(guke);
        guke.BeginPeiXun(PeoType.PeoType_doctor);
        Assert.Equal(YiJianPeiXunStep.Confirm, KeShiActions.YiJianPeiXun(out var text));
        // 0 of 2: the doctor is busy and there are no nurses, yet the step is still Confirm rather
        // than a refusal.
        Assert.Equal(Lg(507, 0, 2, "¥0"), text);
        Assert.True(KeShiActions.ConfirmYiJianPeiXun());
        Assert.Equal(5, g.Hospital.GetYiJianPeiXunCount());
        Assert.Equal(new BigInteger(1_500_000), g.Hospital.money);
    }
}
