/*
 * Tests both exams through one set of methods, since the nurse and doctor events behave alike but
 * share no typed access to their candidates; Exam and Sat bridge that. Step holds the exam and
 * opens a box with the candidates, the passes and the rate. One button opens the list of results
 * on top of the box, the other finishes the event.
 */
using static Velmara.Tests.Events.CalendarEventKit;

namespace Velmara.Tests.Events;

/// <summary>The nurse and doctor qualification exams: the result dialog, its pass rate and the candidates' list.</summary>
public class KaoShiEventTests
{
    private static GameEvent Exam(PeoType kind, int day) =>
        kind == PeoType.PeoType_nurse ? new NurseKaoShiEvent(day) : new DoctorKaoShiEvent(day);

    private static IReadOnlyList<PeopleInfo> Sat(GameEvent e) =>
        e is NurseKaoShiEvent n ? n.PeoList : ((DoctorKaoShiEvent)e).PeoList;

    /// <summary>
    /// With no candidates the rate must read 0.00 although it would be 0 divided by 0. Day 140 lies
    /// in May, yet the doctors' September exam runs too: Step relies on the day the event was
    /// given, not on the month.
    /// </summary>
    [Theory]
    [InlineData(PeoType.PeoType_nurse, "本月总共「0」名护士参加资格证考试\n通过人数「0」！\n考试通过率「0.00%」\n（每年五月将会举行护士资格证考试）")]
    [InlineData(PeoType.PeoType_doctor, "本月总共「0」名医生参加资格证考试\n通过人数「0」！\n考试通过率「0.00%」\n（每年九月将会举行医生资格证考试）")]
    public void AnExamWithoutCandidatesStillReports(PeoType kind, string text)
    {
        using var g = Game();
        Hire(GuKe(g), Person(1, kind, title: 3, xueli: XueLiType.XueLi_boshi)); // a doctor at the top title or a senior nurse
        GuKe(g).GetPeoList(kind)[0].SetKaoShiYu(0);
        var e = Exam(kind, 140);
        Assert.True(e.Step(140));
        Assert.Equal(text, Des(g));
        g.Click("PopBox/btn0");
        Assert.True(e.IsDone);
    }

    [Theory]
    [InlineData(PeoType.PeoType_nurse, 458)]
    [InlineData(PeoType.PeoType_doctor, 459)]
    public void TheRateIsPassedOverSatWithTwoDecimals(PeoType kind, int textId)
    {
        using var g = Game();
        // Exam index 100 makes everyone eligible sit; who passes is the model's draw.
        var staff = Enumerable.Range(0, 30).Select(i => Person(i * 7 + 3, kind, age: 25 + i % 10)).ToArray();
        foreach (var p in staff) p.SetKaoShiYu(100);
        Hire(GuKe(g), staff);
        g.Data.Day = 140;
        var e = Exam(kind, 140);
        e.Step(140);
        var sat = Sat(e);
        int passed = sat.Count(p => p.IsKaoGuo);
        Assert.Equal(30, sat.Count);
        // The invariant culture keeps the decimal point whatever the machine's settings; 7 passes
        // of 30 would read 23.33.
        string rate = (passed * 100f / 30).ToString("F2", System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(string.Format(LgManager.GetLgById(textId), 30, passed, rate), Des(g));

        g.Click("PopBox/btn1");
        var list = g.Game.PeopleListUI.Info;
        Assert.Equal("人员列表", g.Text("PeopleListUI/title"));
        Assert.Equal(kind, list.peotype);
        Assert.Equal(TitelType.TitelType_kaoshijieguo, list.titleList[4]);
        // Going back from the list must leave the box open with its event unfinished, otherwise
        // the next click would have no button to press.
        g.Click("PeopleListUI/back");
        g.Click("PopBox/btn0");
        Assert.True(e.IsDone);
    }
}
