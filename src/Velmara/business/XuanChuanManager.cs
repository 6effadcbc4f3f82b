using System.Xml.Linq;

namespace Velmara.Business;

/// <summary>The publicity campaigns bought in this game, at most one per kind, in order of first purchase.</summary>
public sealed class XuanChuanManager : IGameManager
{
    public readonly List<XuanChuanCellInfo> playerXuanChuanCellInfo = new();

    /// <summary>New game: campaigns of an earlier game in this run do not carry over.</summary>
    public void InitInfo() => playerXuanChuanCellInfo.Clear();

    /// <summary>The sum of the bonuses of the running campaigns.</summary>
    public float GetXuanChuanBuffRate()
    {
        float rate = 0f;
        foreach (var c in playerXuanChuanCellInfo)
            if (c.Time() > 0) rate += c.GetAddBuffRate();
        return rate;
    }

    /// <summary>Appends the four kinds in order: the stored campaign, or a new idle one (not stored).</summary>
    public void GetXuanChuanList(List<CellDataInfo> datalist)
    {
        for (int t = 0; t < (int)XuanChuanType.XuanChuanType_count; t++)
            datalist.Add(GetXuanChuanInfo((XuanChuanType)t) ?? new XuanChuanCellInfo((XuanChuanType)t));
    }

    /// <summary>Keeps the campaign unless one of its kind is already kept.</summary>
    public void AddXuanChuanInfo(XuanChuanCellInfo info)
    {
        if (GetXuanChuanInfo(info.XuanChuantype) is null) playerXuanChuanCellInfo.Add(info);
    }

    /// <summary>The kept campaign of that kind, or null.</summary>
    public XuanChuanCellInfo? GetXuanChuanInfo(XuanChuanType type)
    {
        // A plain loop: a lambda capturing the type would be a new delegate at every look-up.
        foreach (var c in playerXuanChuanCellInfo)
            if (c.XuanChuantype == type) return c;
        return null;
    }

    /// <summary>Counts every campaign down by one day.</summary>
    public void DailySettlement()
    {
        foreach (var c in playerXuanChuanCellInfo) c.DailySettlement();
    }

    public string Save() => SlotWriter.Text(WriteTo);

    public void WriteTo(SlotWriter w)
    {
        w.Raw("<xuanchuaninfo >\n<xuanchuanlist>"u8);
        foreach (var c in playerXuanChuanCellInfo)
        {
            w.Raw('\n');
            c.WriteTo(w);
        }
        w.Raw("\n</xuanchuanlist>\n</xuanchuaninfo>"u8);
    }

    public void Open(XElement dataelm)
    {
        playerXuanChuanCellInfo.Clear();
        foreach (var child in XmlRead.Child(dataelm, "xuanchuanlist").Elements())
        {
            var cell = new XuanChuanCellInfo((XuanChuanType)XmlRead.Int(child, "type"));
            cell.Open(child);
            playerXuanChuanCellInfo.Add(cell);
        }
    }
}
