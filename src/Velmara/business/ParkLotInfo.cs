namespace Velmara.Business;

/// <summary>The parking lot.</summary>
public sealed class ParkLotInfo
{
    public bool IsOpen { get; set; }
    public long MonthShouRu { get; set; }
}
