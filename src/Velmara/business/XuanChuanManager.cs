using Velmara.Core;

namespace Velmara.Business;

/// <summary>The publicity campaigns bought in this game.</summary>
public sealed class XuanChuanManager : IGameManager
{
    public void InitInfo() { }

    /// <summary>Counts every campaign down by one day.</summary>
    public void DailySettlement() { }

    /// <summary>The sum of the bonuses of the running campaigns.</summary>
    public float GetXuanChuanBuffRate() => 0f;

    public string Save() => "<xuanchuaninfo >\n<xuanchuanlist>\n</xuanchuanlist>\n</xuanchuaninfo>";

    public void Open(System.Xml.Linq.XElement element) { }
}
