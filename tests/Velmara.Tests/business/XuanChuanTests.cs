/*
 * These tests cover advertising campaigns: their price and length, buying and extending them, the
 * bonus they give, their daily countdown and their saved form. A campaign is one cell per kind,
 * and the manager keeps the player's cells in a list, where an ended one stays with time 0.
 * Purchases go through `XuanChuanActions`, which takes the money; other tests fill the manager
 * directly or through `Open` to reach a state such as one day left.
 */
using Velmara.Business;
using Velmara.Save;
using Velmara.UI;
using static Velmara.Tests.Business.BusinessKit;

namespace Velmara.Tests.Business;

public class XuanChuanTests
{
    /// <summary>
    /// The rows fit 30 × (level + 1) days and a price that grows with the square of level + 1. For
    /// kind 1 at level 3 that is 16 × 150,000 = 2,400,000 for 120 days.
    /// </summary>
    [Theory]
    // hospital level, kind, price, days
    [InlineData(0, 0, 60_000, 30)]
    [InlineData(1, 2, 1_200_000, 60)]
    [InlineData(3, 1, 2_400_000, 120)]
    [InlineData(10, 3, 181_500_000, 330)]
    public void Price_and_duration_grow_with_the_hospital_level(int level, int kind, long price, int days)
    {
        using var g = TestGame.NewGame();
        g.Data.HospitalLvl = level;
        var c = new XuanChuanCellInfo((XuanChuanType)kind);
        Assert.Equal((price, days), (c.Price(), c.GetNeedXuanChuanTime()));
    }

    [Fact]
    public void Buying_a_running_campaign_again_adds_its_days()
    {
        using var g = TestGame.NewGame();
        g.Data.HospitalLvl = 1;
        // Enough for exactly two purchases at level 1, where this kind costs 1,200,000, so the
        // third attempt below must fail.
        SetMoney(g, 2_400_000);
        var m = g.Data.XuanChuanM;
        var list = new List<Velmara.Core.CellDataInfo>();
        m.GetXuanChuanList(list);
        var ditie = (XuanChuanCellInfo)list[2];
        Assert.True(XuanChuanActions.Buy(m, ditie));
        // A separate cell of the same kind is passed, so the running campaign has to be found by
        // kind. Its 60 days are added to the first cell, giving 120, and no second entry appears.
        Assert.True(XuanChuanActions.Buy(m, new XuanChuanCellInfo(XuanChuanType.XuanChuanType_ditieads)));
        Assert.Equal((120L, 0), (ditie.Time(), (int)g.Data.HosptialMoney));
        Assert.Single(m.playerXuanChuanCellInfo);
        Assert.False(XuanChuanActions.Buy(m, ditie));
        AssertMessage(g, 69, LogType.LogType_error);
    }

    [Fact]
    public void Running_campaigns_add_their_bonuses_and_one_that_ended_does_not()
    {
        using var g = TestGame.NewGame();
        var m = new XuanChuanManager();
        for (int k = 0; k < 4; k++)
        {
            var c = new XuanChuanCellInfo((XuanChuanType)k);
            c.BeginXuanChuan();
            m.AddXuanChuanInfo(c);
        }
        Assert.Equal(0.5f, m.GetXuanChuanBuffRate(), 5);
        // Loading replaces the four campaigns added above. Kind 1 has no days left and adds
        // nothing, so only the 0.2 of kind 3 remains.
        m.Open(Parse("<xuanchuaninfo ><xuanchuanlist><xuanchuan type=\"1\" time=\"0\"></xuanchuan><xuanchuan type=\"3\" time=\"4\"></xuanchuan></xuanchuanlist></xuanchuaninfo>"));
        Assert.Equal(0.2f, m.GetXuanChuanBuffRate(), 5);
    }

    [Fact]
    public void The_last_day_runs_out_at_the_next_settlement_and_is_logged()
    {
        using var g = TestGame.NewGame();
        var m = new XuanChuanManager();
        m.Open(Parse("<xuanchuaninfo ><xuanchuanlist><xuanchuan type=\"2\" time=\"1\"></xuanchuan></xuanchuanlist></xuanchuaninfo>"));
        Assert.Equal(0.15f, m.GetXuanChuanBuffRate(), 5);
        // The single day still counts until this call, which takes it to 0, ends the bonus and
        // writes the log line.
        m.DailySettlement();
        Assert.Equal(0f, m.GetXuanChuanBuffRate());
        Assert.Contains("地铁广告:结束宣传", g.Logs.Infos);
        // Settling again must leave the ended campaign at 0; a count below zero would be saved and
        // would shorten the next purchase.
        m.DailySettlement();
        Assert.Equal(0L, m.playerXuanChuanCellInfo[0].Time());
    }

    [Fact]
    public void The_list_shows_four_kinds_and_reuses_the_kept_campaigns()
    {
        var m = new XuanChuanManager();
        // Only the last kind is kept by the player, so the list has to supply the other three and
        // still place this very object at its own index.
        var kept = new XuanChuanCellInfo(XuanChuanType.XuanChuanType_mingxindaiyan);
        m.AddXuanChuanInfo(kept);
        var list = new List<Velmara.Core.CellDataInfo>();
        m.GetXuanChuanList(list);
        Assert.Equal(Enumerable.Range(0, 4), list.Cast<XuanChuanCellInfo>().Select(c => (int)c.XuanChuantype));
        Assert.Same(kept, list[3]);
        Assert.Equal(new[] { "xuanchuan/chuandan", "xuanchuan/gongjiaoche", "xuanchuan/ditie", "xuanchuan/mingxing" },
            list.Cast<XuanChuanCellInfo>().Select(c => c.GetIconFile()));
        Assert.Equal("明星代言", kept.GetName());
    }

    [Fact]
    public void A_new_game_starts_without_the_campaigns_of_an_earlier_one()
    {
        var m = new XuanChuanManager();
        m.AddXuanChuanInfo(new XuanChuanCellInfo(XuanChuanType.XuanChuanType_fachuandan));
        m.InitInfo();
        Assert.Empty(m.playerXuanChuanCellInfo);
    }

    [Fact]
    public void The_saved_element_reads_back_in_list_order()
    {
        var m = new XuanChuanManager();
        // Kind 3 stands before kind 0, and one campaign has ended, so neither sorting nor dropping
        // ended entries would go unnoticed.
        m.Open(Parse("<xuanchuaninfo ><xuanchuanlist><xuanchuan type=\"3\" time=\"12\"></xuanchuan><xuanchuan type=\"0\" time=\"0\"></xuanchuan></xuanchuanlist></xuanchuaninfo>"));
        // The comparison is by exact text: the double spaces, the space before the bracket and the
        // blank line in each element belong to the format.
        const string expected = "<xuanchuaninfo >\n<xuanchuanlist>\n<xuanchuan type=\"3\"  time=\"12\"  >\n\n</xuanchuan>\n<xuanchuan type=\"0\"  time=\"0\"  >\n\n</xuanchuan>\n</xuanchuanlist>\n</xuanchuaninfo>";
        Assert.Equal(expected, m.Save());
        Assert.Equal("<xuanchuaninfo >\n<xuanchuanlist>\n</xuanchuanlist>\n</xuanchuaninfo>", new XuanChuanManager().Save());
        var back = new XuanChuanManager();
        back.Open(Parse(expected));
        Assert.Equal(expected, back.Save());
    }

    [Fact]
    public void A_malformed_time_fails_the_load()
    {
        // The time must be a whole number; a fraction raises an error instead of being cut to 3.
        Assert.Throws<SaveFormatException>(() => new XuanChuanManager().Open(Parse("<xuanchuaninfo><xuanchuanlist><xuanchuan type=\"1\" time=\"3.5\"></xuanchuan></xuanchuanlist></xuanchuaninfo>")));
    }
}
