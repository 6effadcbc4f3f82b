namespace Velmara.Business;

/// <summary>The terms of founding a branch: price, days, prestige spent and prestige required.</summary>
public sealed class FenYuanLockInfo
{
    public long Money;
    public int time;
    public int costshengwang;
    public int needshengwang;
}
