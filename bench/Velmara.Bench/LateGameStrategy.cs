using Velmara.Simulation;

namespace Velmara.Bench;

/// <summary>
/// Keeps a late-game hospital as it is, once a day, through the game's own actions: campaigns bought
/// again when they run out, every department topped up to 60 doctors and 60 nurses from its pool
/// (the rest of the pool waits, so the pools stay full), training and upgrades kept going, publicity
/// renewed and each year's charity projects funded.
/// </summary>
public sealed class LateGameStrategy : ISimStrategy
{
    public const int StaffPerKind = 60;
    private static readonly PeoType[] Kinds = { PeoType.PeoType_doctor, PeoType.PeoType_nurse };
    private readonly List<KeShiCellInfo> _depts = new();
    private readonly List<PeopleInfo> _pool = new();
    private readonly List<CellDataInfo> _cells = new();

    public string Name => "late-game";

    public void OnDay(Game game)
    {
        var data = game.GameDataManager;
        var h = data.HospitalInfo();
        _depts.Clear();
        h.GetKeShiList(_depts);
        foreach (var d in _depts)
        {
            if (!d.IsOpen) continue;
            foreach (var kind in Kinds) Staff(d, kind);
            if (d.GetUpgradeTime() <= 0) KeShiActions.Upgrade(d, false);
        }
        _cells.Clear();
        data.XuanChuanM.GetXuanChuanList(_cells);
        foreach (XuanChuanCellInfo c in _cells)
            if (c.Time() <= 0) XuanChuanActions.Buy(data.XuanChuanM, c);
        foreach (var project in h.fupinList.Values)
            if (!project.IsOwn && !project.IsOut()) FuPinActions.Fund(project);
    }

    private void Staff(KeShiCellInfo d, PeoType kind)
    {
        if (d.GetZhaoPinInfo(kind).Time() <= 0) StaffActions.StartZhaoPin(d, kind);
        int have = d.GetPeoList(kind).Count;
        if (have < StaffPerKind)
        {
            _pool.Clear();
            d.GetJianLiPeo(kind, _pool);
            if (_pool.Count > 0) StaffActions.Hire(d, kind, _pool.Take(StaffPerKind - have).ToList());
        }
        if (d.GetPeiXunTime(kind) < 1 && d.GetPeoList(kind).Count > 0) KeShiActions.PeiXun(d, kind);
    }
}
