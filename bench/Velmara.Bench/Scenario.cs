using Velmara.Widgets;

namespace Velmara.Bench;

/// <summary>
/// One of the busiest screens, opened the way the player reaches it over the hospital screen, and the
/// empty floor: the same frame with every screen hidden.
/// </summary>
public sealed class Scenario
{
    private readonly Action<Game> _open;
    private List<Widget> _shown = new();

    private Scenario(string id, string title, Action<Game> open)
    {
        Id = id;
        Title = title;
        _open = open;
    }

    public string Id { get; }
    public string Title { get; }

    public static IReadOnlyList<Scenario> All { get; } = new[]
    {
        new Scenario("1a", "hospital screen, 13 departments", OpenHospital),
        new Scenario("1b", "staff list of 500 people", g => { OpenHospital(g); g.PeopleListUI.Show(StaffList(g, 500)); }),
        new Scenario("1c", "price charts of 10 stocks", g => { OpenHospital(g); g.ChaoGuUI.Show(); g.ChaoGuUI.GuPiaoPriceCLick(); }),
    };

    /// <summary>Opens the screen over a paused hospital screen; every other screen is closed.</summary>
    public void Open(Game game)
    {
        _open(game);
    }

    /// <summary>Notes which screens are showing now, so the floor and the screen can be swapped cheaply.</summary>
    public void Capture(Game game) => _shown = game.AllScreens.Where(s => s.IsShowIng()).Select(s => (Widget)s.Root).ToList();

    /// <summary>The screens that make up this frame, front-most last.</summary>
    public IReadOnlyList<Widget> Shown => _shown;

    /// <summary>Shows the captured screens (true) or hides every screen (false, the empty frame).</summary>
    public void Apply(Game game, bool subject)
    {
        foreach (var s in game.AllScreens) s.Root.Visible = false;
        if (subject)
            foreach (var w in _shown) w.Visible = true;
    }

    private static void OpenHospital(Game g)
    {
        foreach (var s in g.AllScreens) s.Hide();
        g.TurnBased.IsPause = true;
        g.FuncUI.Show();
    }

    /// <summary>The staff list as the calendar events open it: everyone in hospital order, to look at.</summary>
    public static CommonListUIInfo StaffList(Game g, int count)
    {
        var info = new CommonListUIInfo
        {
            title = LgManager.GetLgById(121),
            isCanMulSel = false,
            peotype = PeoType.PeoType_both,
            functype = FuncType.FuncType_show,
        };
        foreach (var k in g.GameDataManager.HospitalInfo().keshiInfoList.Values)
        {
            k.GetDoctorList(info.cellDataInfoList);
            k.GetNurseList(info.cellDataInfoList);
        }
        if (info.cellDataInfoList.Count < count)
            throw new InvalidOperationException("the hospital has only " + info.cellDataInfoList.Count + " staff");
        info.cellDataInfoList.RemoveRange(count, info.cellDataInfoList.Count - count);
        info.titleList.AddRange(new[]
        {
            TitelType.TitelType_name, TitelType.TitelType_zhiwei, TitelType.TitelType_ability, TitelType.TitelType_wages,
            TitelType.TitelType_xueli, TitelType.TitelType_xingfudu, TitelType.TitelType_kaoshizhishu, TitelType.TitelType_entrytime,
        });
        return info;
    }
}
