using Velmara.Core;

namespace Velmara.Hospital;

/// <summary>A department: staff, campaigns, countdowns and month-to-date statistics.</summary>
public sealed class KeShiCellInfo : CellDataInfo
{
    public KeShiType KeShi;
    public bool IsOpen;
    public long TodayPeo;

    public KeShiCellInfo(KeShiType type) => KeShi = type;

    public void Init()
    {
        IsOpen = false;
    }

    public override string GetName() => Text.LgManager.GetKeShiName(KeShi);

    public void MonthBeginEvent() { }
}
