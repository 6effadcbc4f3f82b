/*
 * Checks how achievements measure progress, when they become finished and what taking a reward
 * pays. Busy prepares a game with something in many of the counted quantities, and the table test
 * compares all 20 types against it. The tests of finishing set one quantity in a new game, run a
 * settlement, which updates the finished flag, and read the entry through Info.
 */
using System.Xml.Linq;
using static Velmara.Tests.Achievements.AchievementKit;

namespace Velmara.Tests.Achievements;

public class AchievementProgressTests
{
    // A game with some of everything the achievements count.
    private static TestGame Busy()
    {
        var g = TestGame.NewGame();
        var m = g.Data.ChengJiuM;
        // The ad count of 7 feeds types 0 to 6 of the table; the counters after it feed types 7, 8
        // and 9.
        for (int i = 0; i < 7; i++) m.AddPlayAdsCount();
        for (int i = 0; i < 3; i++) m.AddNzjCount();
        for (int i = 0; i < 10; i++) m.AddTXJCount();
        m.AddTXJPeoNum(9000);
        // Above the targets of both money achievements, types 10 and 11, so each must report its
        // own target as progress.
        g.Data.HosptialMoney = 250_000_000;
        // The id divided by 100 gives the kind of goods, so these ids make 2, 0, 1, 0, 3 and 1
        // items of kinds 0 to 5, the progress expected of types 12 to 17.
        foreach (int id in new[] { 0, 1, 200, 400, 401, 402, 503 }) g.Data.ShechipinM.BuyGoods(id);
        SetCarPos(g, 800);
        var canteen = g.Hospital.canteeninfo;
        for (int t = 0; t < 3; t++) canteen.UnLockProduce(canteen.CreateProduce((ProduceType)t));
        return g;
    }

    /// <summary>
    /// The parking lot takes its state from this element, so a test can set any number of spaces
    /// without building them.
    /// </summary>
    private static void SetCarPos(TestGame g, long spaces) => g.Hospital.parklotinfo.Open(XElement.Parse(
        $"<parklotinfo isopen=\"1\" level=\"0\" uplvltime=\"0\"  carpos=\"{spaces}\" addcarposTime=\"0\" monthshouru=\"0\"  > </parklotinfo>"));

    /// <summary>
    /// Each row holds type, progress, target and reward text. Counts may exceed their target, as
    /// with 7 of 5 ads or 9000 of 8888 people, while money stops at it.
    /// </summary>
    [Theory]
    [InlineData(0, 7, 5, "¥200,000")]
    [InlineData(1, 7, 15, "声望20")]
    [InlineData(2, 7, 40, "¥1,000,000")]
    [InlineData(3, 7, 80, "声望60")]
    [InlineData(4, 7, 214, "¥6,000,000")]
    [InlineData(5, 7, 512, "¥88,888,888")]
    [InlineData(6, 7, 1314, "¥888,888,888")]
    [InlineData(7, 3, 10, "¥888,888")]
    [InlineData(8, 10, 10, "¥88,888,888")]
    [InlineData(9, 9000, 8888, "声望88")]
    [InlineData(10, 5_000_000, 5_000_000, "¥1,000,000")]
    [InlineData(11, 100_000_000, 100_000_000, "¥8,888,888")]
    [InlineData(12, 2, 1, "声望5")]
    [InlineData(13, 0, 1, "声望10")]
    [InlineData(14, 1, 1, "声望10")]
    [InlineData(15, 0, 1, "声望10")]
    [InlineData(16, 3, 1, "声望10")]
    [InlineData(17, 1, 1, "声望10")]
    [InlineData(18, 800, 8888, "¥6,666,666")]
    [InlineData(19, 3, 8, "¥8,888,888")]
    public void Each_achievement_measures_its_own_progress_against_its_target(int type, long current, long target, string reward)
    {
        using var g = Busy();
        var c = Info(g, type);
        // The target is 0 until GetCurValue has run, so MaxValue must not be read for a real
        // target before that call.
        Assert.Equal(0, c.MaxValue);

        Assert.Equal(current, c.GetCurValue(out var info));

        Assert.Equal((target, reward), (c.MaxValue, c.GetRewardStr()));
        Assert.Equal((info.type, info.rewardvalue), (c.GetRewardInfo().type, c.GetRewardInfo().rewardvalue));
        c.CheckUpdate(1);
        // Reaching the target exactly is enough: type 8 finishes at 10 of 10.
        Assert.Equal(current >= target, c.IsFinish);
    }

    [Theory]
    [InlineData(5_000_000, true, 5_000_000)]
    [InlineData(4_999_999, false, 4_999_999)]
    public void Five_million_at_a_daily_settlement_finishes_the_first_pot_of_gold(long money, bool finished, long progress)
    {
        using var g = TestGame.NewGame();
        g.Data.HosptialMoney = money;

        g.Data.ChengJiuM.DailySettlement(g.Data.Day);

        var c = Info(g, ChengJiuType.ChengJiuType_diyitongjin_500);
        Assert.Equal(finished, c.IsFinish);
        // Tuple elements are evaluated left to right, so GetCurValue has run before MaxValue is
        // read.
        Assert.Equal((progress, 5_000_000L), (c.GetCurValue(out _), c.MaxValue));
    }

    [Fact]
    public void Money_above_the_target_shows_the_target_and_money_spent_later_does_not_undo_it()
    {
        using var g = TestGame.NewGame();
        g.Data.HosptialMoney = 300_000_000;
        g.Data.ChengJiuM.DailySettlement(1);
        var c = Info(g, ChengJiuType.ChengJiuType_xiaomubiao);

        Assert.Equal((100_000_000L, 100_000_000L, true), (c.GetCurValue(out _), c.MaxValue, c.IsFinish));

        // Far below the target again, yet the second settlement must leave the finished flag set.
        g.Data.HosptialMoney = 10;
        g.Data.ChengJiuM.DailySettlement(2);
        Assert.True(c.IsFinish);
    }

    [Theory]
    [InlineData(8888, true)]
    [InlineData(8887, false)]
    public void The_parking_achievement_finishes_at_8888_spaces_at_the_days_settlement(long spaces, bool finished)
    {
        using var g = TestGame.NewGame();
        SetCarPos(g, spaces);

        // Runs the whole game's settlement, not just the manager's, so this also shows that
        // achievements take part in it.
        g.Game.DailySettlement();

        Assert.Equal(finished, Info(g, ChengJiuType.ChengJiuType_carpos_8888).IsFinish);
    }

    [Fact]
    public void Taking_a_reward_twice_pays_once()
    {
        using var g = TestGame.NewGame();
        var m = g.Data.ChengJiuM;
        g.Data.HosptialMoney = 5_000_000;
        m.DailySettlement(1);

        Assert.True(m.TakeReward(ChengJiuType.ChengJiuType_diyitongjin_500));
        Assert.Equal(("领取「第一桶金」成功！", LogType.LogType_good), (g.Game.LogTextUI.Text, g.Game.LogTextUI.Type));
        // Clears the success message, so the empty text checked below shows that the refused
        // second attempt displayed nothing.
        g.Game.LogTextUI.Show("", LogType.LogType_good);
        Assert.False(m.TakeReward(ChengJiuType.ChengJiuType_diyitongjin_500));
        Assert.False(Info(g, ChengJiuType.ChengJiuType_diyitongjin_500).GetReward());

        // Five million plus the reward of one million, paid once; a second payment would give
        // 7,000,000.
        Assert.Equal(new System.Numerics.BigInteger(6_000_000), g.Data.HosptialMoney);
        Assert.Equal("", g.Game.LogTextUI.Text);
        Assert.Equal(Expected(0, 0, 0, 0, (10, true)), FileText(g));
    }

    [Fact]
    public void An_unfinished_achievement_pays_nothing()
    {
        using var g = TestGame.NewGame();
        // This achievement pays prestige, so prestige is the figure a wrongly granted reward would
        // change.
        long prestige = g.Data.Prestige();

        Assert.False(g.Data.ChengJiuM.TakeReward(ChengJiuType.ChengJiuType_buy_mtc));

        Assert.Equal(prestige, g.Data.Prestige());
        Assert.False(Info(g, ChengJiuType.ChengJiuType_buy_mtc).IsGet);
    }

    [Fact]
    public void A_prestige_reward_adds_prestige()
    {
        using var g = TestGame.NewGame();
        g.Data.ShechipinM.BuyGoods(0);
        g.Data.ChengJiuM.DailySettlement(1);
        // Read after the purchase and the settlement, so the difference below is the reward alone.
        long prestige = g.Data.Prestige();

        Assert.True(g.Data.ChengJiuM.TakeReward(ChengJiuType.ChengJiuType_buy_mtc));

        Assert.Equal(prestige + 5, g.Data.Prestige());
    }

    /// <summary>
    /// Types 0, 9 and 18 show their target in digits, while type 11 puts its hundred million into
    /// words.
    /// </summary>
    [Theory]
    [InlineData(0, "助人为乐", "观看视频广告5次")]
    [InlineData(9, "老有所依2", "累计为8888名员工发放退休金")]
    [InlineData(18, "海纳百川", "修建8888个停车位")]
    [InlineData(11, "小目标", "挣他一个亿")]
    public void The_description_names_the_target(int type, string name, string des)
    {
        // The description must be complete without a settlement or a GetCurValue call before it.
        using var g = TestGame.NewGame();
        Assert.Equal((name, des), (Info(g, type).GetName(), Info(g, type).GetDes()));
    }
}
