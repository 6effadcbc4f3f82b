namespace Velmara.Business;

/// <summary>The canteen and its kitchen lines.</summary>
public sealed class CanTeenInfo
{
    public bool IsOpen { get; set; }
    public long MonthShouRu { get; set; }
}
