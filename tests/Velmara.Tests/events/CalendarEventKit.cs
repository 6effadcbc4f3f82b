namespace Velmara.Tests.Events;

/// <summary>A running game past the start-up screen, and staff made to measure for the calendar events.</summary>
internal static class CalendarEventKit
{
    /// <summary>A new game begun from the finished title screen (network time answered), clock paused.</summary>
    public static TestGame Game(int seed = 7)
    {
        var g = TestGame.Start(seed);
        g.Host.FakeHttp.Default = Velmara.Tests.UI.TimeAnswers.Date();
        g.Until(() => g.IsShowing("MainUI/opengamenode"), 500);
        g.Game.BeginGame("仁心");
        return g;
    }

    public static KeShiCellInfo GuKe(TestGame g) => g.Hospital.GetKeShiInfo(KeShiType.KeShiType_guke);

    /// <summary>A staff member with the given traits; names differ by <paramref name="id"/>.</summary>
    public static PeopleInfo Person(int id, PeoType kind = PeoType.PeoType_doctor, int age = 30, bool female = false,
        int wages = 5000, int loyal = 95, int title = 0, XueLiType xueli = XueLiType.XueLi_benke, int entry = 1, float ability = 50)
    {
        var p = new PeopleInfo
        {
            PeoType = kind,
            SurnameId = id % 400,
            NameId = id % 200,
            Sex = female,
            Age = age,
            EntryTime = entry,
            XueLi = xueli,
            BaseWages = wages,
            ZhiCheng = title,
            Ability = ability,
        };
        p.SetLoyal(loyal);
        return p;
    }

    /// <summary>Puts people straight into a department's lists.</summary>
    public static void Hire(KeShiCellInfo dept, params PeopleInfo[] people)
    {
        foreach (var p in people) dept.GetPeoList(p.PeoType).Add(p);
    }

    /// <summary>Many staff of one kind and age: n doctors earning <paramref name="wages"/>.</summary>
    public static PeopleInfo[] Staff(int n, int age = 30, int wages = 5000, int loyal = 95) =>
        Enumerable.Range(0, n).Select(i => Person(i, age: age, wages: wages, loyal: loyal)).ToArray();

    /// <summary>
    /// Presses a button that asks for a rewarded video and watches the sponsor video to its end:
    /// the slots finish loading, the countdown runs out, the video is closed and the reward follows.
    /// </summary>
    public static void WatchVideo(TestGame g, string button)
    {
        g.Host.ManualClock.Advance(TimeSpan.FromSeconds(10));
        g.Frames(2);
        g.Click(button);
        Assert.True(g.IsShowing("SponsorVideoUI"), "no video started");
        g.Host.ManualClock.Advance(TimeSpan.FromSeconds(10));
        g.Frames(1);
        g.Click("SponsorVideoUI/close");
        g.Frames(3);
    }

    public static string Des(TestGame g) => g.Text("PopBox/des");

    public static string Message(TestGame g) => g.Game.LogTextUI.Text;
}
