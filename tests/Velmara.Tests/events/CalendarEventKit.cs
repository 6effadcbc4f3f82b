namespace Velmara.Tests.Events;

/// <summary>A running game past the start-up screen, and staff made to measure for the calendar events.</summary>
internal static class CalendarEventKit
{
    /// <summary>A new game on the hospital screen after the first frame, clock paused.</summary>
    public static TestGame Game(int seed = 7)
    {
        var g = TestGame.NewGame("仁心", seed);
        g.Frames(1); // the first frame shows the start-up group; back to the hospital screen after it
        g.Game.InitSDKUI.Hide();
        g.Game.SetGameState(GameState.GameState_funcUI);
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

    public static string Des(TestGame g) => g.Text("PopBox/des");

    public static string Message(TestGame g) => g.Game.LogTextUI.Text;
}
