namespace Velmara.Hospital;

public sealed partial class HospitalInfo
{
    /// <summary>The yearly renewal: every charity project is open again with a new closing day 30–349 days ahead.</summary>
    public void RefreshFuPinState()
    {
        int today = HospitalRules.Today;
        int size = LgManager.GetFuPinSize();
        for (int id = 0; id < size; id++)
        {
            if (!fupinList.TryGetValue(id, out var project))
            {
                project = new FuPinCellInfo(id) { IsOwn = false };
                fupinList.Add(id, project);
            }
            project.IsOwn = false;
            project.EndTime = today + GlobaleData.Rand.Range(30, 350);
        }
    }

    /// <summary>Appends every charity project in map order.</summary>
    public void GetFuPinList(List<CellDataInfo> list)
    {
        foreach (var p in fupinList.Values) list.Add(p);
    }

    /// <summary>Appends every charity project in map order.</summary>
    public void GetFuPinList(List<FuPinCellInfo> list)
    {
        foreach (var p in fupinList.Values) list.Add(p);
    }

    /// <summary>The branch of an island's goods id, or null.</summary>
    public FenYuanInfo? GetFenYuanInfo(int goodid) => fenyuanList.TryGetValue(goodid, out var b) ? b : null;

    /// <summary>One entry per owned island, in the goods' order: its founded branch, or a new unfounded one (not stored).</summary>
    public void GetCanFenYuanList(List<CellDataInfo> list)
    {
        foreach (var b in CanFenYuan()) list.Add(b);
    }

    /// <summary>One entry per owned island: its founded branch, or a new unfounded one.</summary>
    public void GetCanFenYuanList(List<FenYuanInfo> list) => list.AddRange(CanFenYuan());

    /// <summary>Founds a branch: marks it open and, unless the map holds its goods id already, adds it and starts building.</summary>
    public void UnLockFenYuan(FenYuanInfo info, bool isads)
    {
        info.IsOpen = true;
        if (fenyuanList.ContainsKey(info.GoodsId)) return;
        fenyuanList.Add(info.GoodsId, info);
        info.BeginXiuJian(isads);
    }

    private List<FenYuanInfo> CanFenYuan()
    {
        var islands = new List<CellDataInfo>();
        HospitalRules.Data.ShechipinM.GetSheChiPin((int)SheChiType.ShiChiType_daoyu, islands);
        var result = new List<FenYuanInfo>(islands.Count);
        foreach (var cell in islands)
        {
            if (cell is not SheChiPinCellInfo { IsOwn: true } island) continue;
            var branch = GetFenYuanInfo(island.GoodsId);
            if (branch is not null) branch.IsOpen = true;
            result.Add(branch ?? new FenYuanInfo(island.GoodsId));
        }
        return result;
    }
}
