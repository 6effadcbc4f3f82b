using Velmara.Core;
using Velmara.Hospital;
using Velmara.Widgets;

namespace Velmara.UI.Guide;

/// <summary>
/// The first-game guide: a short run of callouts that each point at one widget and move on when the
/// player has done what it asks. It starts with a player's first new game and, once finished or
/// skipped, stays away (kept in the preferences) until the settings panel turns it back on.
/// </summary>
public sealed class FirstGameGuide
{
    /// <summary>Preference key: 1 once the guide was finished or skipped.</summary>
    public const string SeenKey = "guide_seen";

    public const int SkipTextId = 1101;
    public const int AcknowledgeTextId = 1102;
    public const int FinishedTextId = 1110;

    private readonly Game _game;
    private int _step = -1;

    public FirstGameGuide(Game game) => _game = game;

    /// <summary>The guide's steps in order.</summary>
    public static IReadOnlyList<GuideStep> Steps { get; } =
    [
        new("run", 1103, g => g.FuncUI.Find("buttons/run"), g => !g.TurnBased.IsPause),
        new("open", 1104, g => g.FuncUI.DepartmentRow(KeShiType.KeShiType_guke)?.Find("open"), g => g.KeShiDetailUI.IsShowIng()),
        new("campaign", 1105, g => InDepartment(g, "doctor/zhaopin"), g => Guke(g).putongzhaopin_doctor.Time() > 0 || Guke(g).GetDoctorSize() > 0),
        // The department screen holds the clock, so the player goes back to the hospital to let résumés come.
        new("wait", 1112, g => g.KeShiDetailUI.IsShowIng() ? g.KeShiDetailUI.Find("back") : g.FuncUI.DepartmentRow(KeShiType.KeShiType_guke),
            g => Guke(g).putongzhaopin_doctor.GetCurPeopleCount() > 0 || Guke(g).GetDoctorSize() > 0),
        new("hire", 1106, g => InDepartment(g, "doctor/jianli"), g => Guke(g).GetDoctorSize() > 0),
        new("payroll", 1107, g => g.FuncUI.Find("top/money"), _ => false, Acknowledge: true),
        new("unlock", 1108, g => CanUnlockNeike(g) ? g.FuncUI.DepartmentRow(KeShiType.KeShiType_neike)?.Find("lock") : null,
            g => g.GameDataManager.HospitalInfo().GetKeShiInfo(KeShiType.KeShiType_neike).IsOpen),
        new("rating", 1109, g => g.FuncUI.Find("buttons/rating"), g => g.PingJiUI.IsShowIng()),
    ];

    /// <summary>The step showing now, or null when the guide is not running.</summary>
    public GuideStep? Current => _step >= 0 && _step < Steps.Count ? Steps[_step] : null;

    /// <summary>Whether the player has finished or skipped the guide before.</summary>
    public bool Seen => _game.Prefs.GetInt(SeenKey) == 1;

    /// <summary>A new game begins: the guide starts from its first step unless the player has seen it.</summary>
    public void OnNewGame()
    {
        _step = Seen ? -1 : 0;
    }

    /// <summary>Moves past every step the player has already done (called once a frame).</summary>
    public void Update()
    {
        while (Current is { } step && !step.Acknowledge && step.Done(_game)) Advance();
    }

    /// <summary>The 知道了 of a step the player only reads.</summary>
    public void Acknowledge()
    {
        if (Current is { Acknowledge: true }) Advance();
    }

    /// <summary>跳过引导: ends the guide for good.</summary>
    public void Skip()
    {
        if (Current is null) return;
        _step = -1;
        _game.Prefs.SetInt(SeenKey, 1);
    }

    /// <summary>The settings panel's 重新开始新手引导: the guide comes back with the next new game, or at once in a running one.</summary>
    public void Restart()
    {
        _game.Prefs.DeleteKey(SeenKey);
        if (_game.State == GameState.GameState_funcUI) _step = 0;
    }

    private void Advance()
    {
        _step++;
        if (_step < Steps.Count) return;
        _step = -1;
        _game.Prefs.SetInt(SeenKey, 1);
        _game.LogTextUI.Show(Text.LgManager.GetLgById(FinishedTextId), LogType.LogType_good);
    }

    private static KeShiCellInfo Guke(Game g) => g.GameDataManager.HospitalInfo().GetKeShiInfo(KeShiType.KeShiType_guke);

    // A step inside the department screen points at its button there, or back at the row while the screen is closed.
    private static Widget? InDepartment(Game g, string path) =>
        g.KeShiDetailUI.IsShowIng() && g.KeShiDetailUI.KeShiInfo?.KeShi == KeShiType.KeShiType_guke
            ? g.KeShiDetailUI.Find(path)
            : g.FuncUI.DepartmentRow(KeShiType.KeShiType_guke)?.Find("open");

    private static bool CanUnlockNeike(Game g)
    {
        var h = g.GameDataManager.HospitalInfo();
        var neike = h.GetKeShiInfo(KeShiType.KeShiType_neike);
        return !neike.IsOpen && h.money >= neike.GetLockCost() && g.GameDataManager.HospitalLvl >= neike.GetLockLvl();
    }
}
