namespace Velmara.Hospital;

public sealed partial class HospitalInfo
{
    /// <summary>A new closed department of that type, not put into the map.</summary>
    public KeShiCellInfo CreateKeShi(KeShiType type)
    {
        var k = new KeShiCellInfo(type);
        k.Init();
        return k;
    }

    /// <summary>The department in the map, or a new unstored one.</summary>
    public KeShiCellInfo GetKeShiInfo(KeShiType type) =>
        keshiInfoList.TryGetValue(type, out var k) ? k : CreateKeShi(type);

    /// <summary>Opens a department and puts that very object into the map, unless the type is already there.</summary>
    public void UnLockKeShi(KeShiCellInfo dept)
    {
        if (keshiInfoList.ContainsKey(dept.KeShi)) return;
        dept.IsOpen = true;
        keshiInfoList.Add(dept.KeShi, dept);
    }

    /// <summary>Always 13 departments in type order: the map's, or new unstored ones.</summary>
    public void GetKeShiList(List<KeShiCellInfo> list)
    {
        for (int t = 0; t < (int)KeShiType.KeShi_Count; t++) list.Add(GetKeShiInfo((KeShiType)t));
    }

    /// <summary>The day's arrivals over the open departments.</summary>
    public long GetTodayPeo()
    {
        long sum = 0;
        foreach (var k in keshiInfoList.Values)
            if (k.IsOpen) sum += k.TodayPeo;
        return sum;
    }
}
