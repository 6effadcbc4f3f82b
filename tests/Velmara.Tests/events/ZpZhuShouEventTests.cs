/*
 * Steps a ZpZhuShouEvent with the assistant in different states and reads the report from PopBox.
 * Step does the hiring itself, so the button merely closes the report. OpenZHuSHou comes first in
 * each test; the switch and the remaining days are then changed separately.
 */
using static Velmara.Tests.Events.CalendarEventKit;

namespace Velmara.Tests.Events;

/// <summary>The recruit assistant's report: switched off, out of days, or its month's sweep.</summary>
public class ZpZhuShouEventTests
{
    [Fact]
    public void TheReportCountsTheSweep()
    {
        using var g = Game();
        g.Hospital.OpenZHuSHou();
        // Turning this education level off makes the sweep refuse the first of the three
        // candidates below. The other two are hired, and 2 / 3 gives the 66.67%.
        g.Hospital.SetZPXueLi((int)XueLiType.XueLi_zhongguan, false);
        var k = GuKe(g);
        var pool = k.GetZhaoPinInfo(PeoType.PeoType_doctor);
        pool.BeginZhaoPin(1);
        var candidates = new[] { XueLiType.XueLi_zhongguan, XueLiType.XueLi_benke, XueLiType.XueLi_boshi }
            .Select((x, i) => Person(i, xueli: x)).ToList();
        foreach (var c in candidates) pool.peopleList.Add(c);
        var e = new ZpZhuShouEvent(30);
        Assert.True(e.Step(30));
        Assert.Equal("招聘小助手", g.Text("PopBox/title"));
        Assert.Equal($"小助手任劳任怨!\n本月累计面试：3人,\n招聘2人,谢绝1人\n录取率：66.67%！\n(小助手剩余生命{g.Hospital.GetZhuShouDay()}天)", Des(g));
        Assert.Equal(2, k.GetDoctorSize());
        g.Click("PopBox/btn0");
        Assert.True(e.IsDone);
    }

    [Fact]
    public void AnAssistantWithoutDaysHasStopped()
    {
        using var g = Game();
        g.Hospital.OpenZHuSHou();
        // Takes off enough days to leave none, which replaces the counts with the strike message.
        g.Hospital.AddZhuShouDay(-100);
        var e = new ZpZhuShouEvent(30);
        Assert.True(e.Step(30));
        Assert.StartsWith("小助手已经罢工", Des(g));
    }

    [Fact]
    public void AnAssistantWithNothingToDoReportsARateOfZero()
    {
        using var g = Game();
        g.Hospital.OpenZHuSHou();
        new ZpZhuShouEvent(30).Step(30);
        // With no candidates the rate would be 0 / 0, so it has to be reported as zero.
        Assert.Contains("录取率：0.00%！", Des(g));
    }

    [Fact]
    public void ASwitchedOffAssistantSaysNothing()
    {
        using var g = Game();
        g.Hospital.OpenZHuSHou();
        g.Hospital.IsUseZhuSHou = false;
        var e = new ZpZhuShouEvent(30);
        // Step still returns true and ends the event, leaving no dialog to wait for.
        Assert.True(e.Step(30));
        Assert.True(e.IsDone);
        Assert.False(g.IsShowing("PopBox"));
    }
}
