/*
 * Checks the terms a hospital must meet for each rating level: how they are listed, how they
 * describe themselves and when they count as met. Terms fetches the list of one level, and
 * IsFinishPingJiTerm and IsFinishPingJiTerms judge a single term or a whole list against the
 * current state of the game. Most tests therefore change the hospital and ask again, without
 * fetching the terms anew.
 */
using Velmara.Hospital;
using static Velmara.Tests.Hospital.HospitalKit;

namespace Velmara.Tests.Hospital;

public class RatingTests
{
    /// <summary>
    /// Assert.Single also proves that the lookup adds exactly one entry for a level, including
    /// levels out of range such as 0 and 11.
    /// </summary>
    private static PingJiTerms Terms(TestGame g, int lvl)
    {
        var list = new List<PingJiTerms>();
        g.Data.GetPingJiTermsList(lvl, list);
        return Assert.Single(list);
    }

    [Fact]
    public void Every_level_from_one_to_ten_has_its_terms_in_order()
    {
        using var g = TestGame.NewGame();
        var all = new List<PingJiTerms>();
        g.Data.GetPingJiTermsList(all);
        // The list is zero-based while levels start at 1, so all[4] below is level 5 with its six
        // terms.
        Assert.Equal(new[] { 2, 4, 4, 6, 6, 7, 7, 9, 7, 8 }, all.Select(t => t.pingjitermlist.Count));
        Assert.Equal(
            new[] { "解锁「眼科」", "至少配备「1000」个以上的车位", "各科室至少有「5」名以上具有「主治医师」职称的医生",
                "各科室至少有「1」名以上具有「副主任医师」职称的医生", "各科室至少有「5」名以上具有「主管护师」职称的护士",
                "各科室至少有「1」名以上具有「副主任护师」职称的护士" },
            all[4].pingjitermlist.Select(t => t.GetDes()));
        Assert.Equal("「内科」达到「Lv.20」", all[6].pingjitermlist[0].GetDes());
        Assert.Equal("医院声望「8888」以上", all[9].pingjitermlist[^1].GetDes());
        // Any level outside 1–9 asks what level 10 asks.
        Assert.Equal(all[9].pingjitermlist, Terms(g, 0).pingjitermlist);
        Assert.Equal(all[9].pingjitermlist, Terms(g, 11).pingjitermlist);
    }

    /// <summary>
    /// For staff terms the first number picks the title and the second the head count. A doctor
    /// title of 9 is described with 主任医师, and an undefined term type gives the fixed text "xxxxx".
    /// </summary>
    [Theory]
    [InlineData(PingJiTermType.PingJiTerm_money, 1234567, 0, "可用资金达到「¥1,234,567」")]
    [InlineData(PingJiTermType.PingJiTerm_nurselimit, 4, 2, "各科室至少有「2」名以上具有「主任护师」职称的护士")]
    [InlineData(PingJiTermType.PingJiTerm_doctorlimit, 9, 1, "各科室至少有「1」名以上具有「主任医师」职称的医生")]
    [InlineData((PingJiTermType)7, 0, 0, "xxxxx")]
    public void Terms_describe_themselves(PingJiTermType type, long data0, long data1, string text)
    {
        using var g = TestGame.NewGame();
        Assert.Equal(text, new PingJiTerm(type, data0, data1).GetDes());
    }

    [Fact]
    public void A_new_hospital_meets_level_one_once_neike_is_unlocked()
    {
        using var g = TestGame.NewGame();
        var terms = Terms(g, 1);
        // One term already holds in a new game, yet the list as a whole fails until neike is open,
        // because all its terms must hold.
        Assert.True(g.Data.IsFinishPingJiTerm(terms.pingjitermlist[0]));
        Assert.False(g.Data.IsFinishPingJiTerms(terms));
        Open(g, KeShiType.KeShiType_neike);
        Assert.True(g.Data.IsFinishPingJiTerms(terms));
    }

    [Fact]
    public void Higher_titles_do_not_count_toward_a_lower_title_term()
    {
        using var g = TestGame.NewGame();
        var k = Guke(g);
        // The match on title is exact: five doctors of title 2 and a nurse of title 1 add nothing
        // to a term for doctors of title 1.
        for (int i = 0; i < 5; i++) AddDoctor(k, title: 2);
        AddNurse(k, title: 1);
        var doctors1 = new PingJiTerm(PingJiTermType.PingJiTerm_doctorlimit, 1, 1);
        Assert.False(g.Data.IsFinishPingJiTerm(doctors1));
        AddDoctor(k, title: 1);
        Assert.True(g.Data.IsFinishPingJiTerm(doctors1));
    }

    [Fact]
    public void Staff_terms_look_only_at_open_departments_and_hold_in_every_one()
    {
        using var g = TestGame.NewGame();
        var guke = Guke(g);
        AddDoctor(guke, title: 1);
        AddNurse(guke, title: 1);
        // The department is registered but not open and has no staff, so it must not spoil the
        // terms that guke fulfils.
        var closed = g.Hospital.CreateKeShi(KeShiType.KeShiType_neike);
        g.Hospital.keshiInfoList.Add(KeShiType.KeShiType_neike, closed);
        // Level 3 has four terms; skipping two leaves the doctor and the nurse term.
        var staffTerms = Terms(g, 3).pingjitermlist.Skip(2).ToList();
        Assert.All(staffTerms, t => Assert.True(g.Data.IsFinishPingJiTerm(t)));
        // Opening is the only change, so the terms now fail because of the unstaffed neike.
        closed.IsOpen = true;
        Assert.All(staffTerms, t => Assert.False(g.Data.IsFinishPingJiTerm(t)));
    }

    [Fact]
    public void With_no_open_department_a_staff_term_holds()
    {
        using var g = TestGame.NewGame();
        // The reset leaves no open department, so a rule about each open department has nothing to
        // fail on, even when it asks for ten nurses.
        g.Hospital.ResetAllData();
        Assert.True(g.Data.IsFinishPingJiTerm(new PingJiTerm(PingJiTermType.PingJiTerm_nurselimit, 4, 10)));
    }

    /// <summary>
    /// A new hospital has 1,500,000 in money and 25 prestige. The pairs show that reaching the
    /// number is enough and that one more fails; an undefined term type is not met.
    /// </summary>
    [Theory]
    [InlineData(PingJiTermType.PingJiTerm_money, 1_500_000, true)]
    [InlineData(PingJiTermType.PingJiTerm_money, 1_500_001, false)]
    [InlineData(PingJiTermType.PingJiTerm_prestige, 25, true)]
    [InlineData(PingJiTermType.PingJiTerm_prestige, 26, false)]
    [InlineData(PingJiTermType.PingJiTerm_carpos, 0, true)]
    [InlineData(PingJiTermType.PingJiTerm_carpos, 1, false)]
    [InlineData(PingJiTermType.PingJiTerm_keshilvl, 0, true)]
    [InlineData(PingJiTermType.PingJiTerm_unlock, 12, false)]
    [InlineData((PingJiTermType)9, 0, false)]
    public void Single_terms_compare_the_hospital_as_it_is(PingJiTermType type, long data0, bool met)
    {
        using var g = TestGame.NewGame();
        Assert.Equal(met, g.Data.IsFinishPingJiTerm(new PingJiTerm(type, data0, 0)));
    }

    [Fact]
    public void Department_level_terms_read_the_level_of_that_department()
    {
        using var g = TestGame.NewGame();
        // Here the first number names the department and the second the level it must reach.
        // Before waike is opened the term is simply not met.
        var term = new PingJiTerm(PingJiTermType.PingJiTerm_keshilvl, (int)KeShiType.KeShiType_waike, 5);
        Assert.False(g.Data.IsFinishPingJiTerm(term));
        var waike = Open(g, KeShiType.KeShiType_waike);
        waike.level.SetValue(5);
        Assert.True(g.Data.IsFinishPingJiTerm(term));
    }

    [Fact]
    public void An_empty_term_list_is_met()
    {
        using var g = TestGame.NewGame();
        Assert.True(g.Data.IsFinishPingJiTerms(new PingJiTerms()));
    }
}
