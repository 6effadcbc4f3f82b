namespace Velmara.Core;

/// <summary>Base of every record a list shows; a game record is at the same time a list row.</summary>
public class CellDataInfo
{
    /// <summary>Selection mark used by the multi-selection lists.</summary>
    public bool IsSelected { get; set; }

    public virtual string GetName() => "XXX";

    public virtual void DailySettlement() { }
}
