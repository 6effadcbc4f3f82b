using static Velmara.Tests.Events.CalendarEventKit;

namespace Velmara.Tests.Events;

/// <summary>Resignations: the leavers are gone before the dialog, which counts them and can list them.</summary>
public class LeaveJobEventTests
{
    [Fact]
    public void LeaversAreCountedAndListedWithTheirColumns()
    {
        using var g = Game();
        Hire(GuKe(g), Person(1, loyal: -100), Person(2, PeoType.PeoType_nurse, female: true, loyal: -100), Person(3, loyal: 100));
        g.Data.Day = 210; // month 7: resignations are possible
        var e = new LeaveJobEvent(210);
        Assert.True(e.Step(210));
        Assert.Equal(2, e.LeaveList.Count);
        Assert.Equal(1, GuKe(g).GetTotalPeoSize());
        Assert.StartsWith("部分员工心灰意冷，\n本月累计「2名」员工提出离职。", Des(g));

        g.Click("PopBox/btn1");
        var info = g.Game.PeopleListUI.Info;
        Assert.Equal("离职人员", g.Text("PeopleListUI/title"));
        Assert.Equal(new[] { TitelType.TitelType_name, TitelType.TitelType_zhiwei, TitelType.TitelType_ability, TitelType.TitelType_xueli,
            TitelType.TitelType_keshi, TitelType.TitelType_xingfudu, TitelType.TitelType_entrytime }, info.titleList);
        Assert.Equal(PeoType.PeoType_both, info.peotype);
        Assert.False(info.isCanMulSel);
        // A mixed list names each person's title by their own kind.
        var titles = new[] { g.Text("PeopleListUI/cell0/c1"), g.Text("PeopleListUI/cell1/c1") };
        Assert.Contains("医士", titles);
        Assert.Contains("护士", titles);
        g.Click("PeopleListUI/back");
        Assert.False(e.IsDone);
        g.Click("PopBox/btn0");
        Assert.True(e.IsDone);
    }

    [Fact]
    public void NoLeaversNoDialog()
    {
        using var g = Game();
        Hire(GuKe(g), Person(1, loyal: -100));
        g.Data.Day = 150; // month 5 of the first year: nobody resigns
        var e = new LeaveJobEvent(150);
        Assert.True(e.Step(150));
        Assert.True(e.IsDone);
        Assert.False(g.IsShowing("PopBox"));
    }
}
