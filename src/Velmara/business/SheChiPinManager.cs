using System.Xml.Linq;

namespace Velmara.Business;

/// <summary>The luxury goods the player owns, in order of purchase.</summary>
public sealed class SheChiPinManager
{
    /// <summary>Owned goods ids (each value is 0).</summary>
    public readonly OrderedMap<int, int> ownList = new();

    /// <summary>Empties the owned goods; for a new game that should not keep an earlier game's items.</summary>
    public void InitInfo() => ownList.Clear();

    public bool IsOwn(int goodsid) => ownList.ContainsKey(goodsid);

    /// <summary>Records the item as owned (once).</summary>
    public void BuyGoods(int goodsid)
    {
        if (!IsOwn(goodsid)) ownList.Add(goodsid, 0);
    }

    /// <summary>Appends one new cell per item of the kind, in table order, with ownership filled.</summary>
    public void GetSheChiPin(int type, List<CellDataInfo> list)
    {
        int size = SheChiPinCellInfo.GetSizeByType((SheChiType)type);
        for (int i = 0; i < size; i++)
        {
            int id = type * 100 + i;
            list.Add(new SheChiPinCellInfo(id) { IsOwn = IsOwn(id) });
        }
    }

    /// <summary>The number of owned items of the kind.</summary>
    public int GetOwnNumByType(int type) => ownList.Keys.Count(id => id / 100 == type);

    public string Save() => SlotWriter.Text(WriteTo);

    public void WriteTo(SlotWriter w)
    {
        w.Raw("<shichipininfo >\n<scplist>"u8);
        foreach (var id in ownList.Keys) w.Raw("\n<scp id=\""u8).Int(id).Raw("\"></scp>"u8);
        w.Raw("\n</scplist>\n</shichipininfo>"u8);
    }

    public void Open(XElement dataelm)
    {
        ownList.Clear();
        foreach (var child in XmlRead.Child(dataelm, "scplist").Elements())
        {
            int id = XmlRead.Int(child, "id");
            if (IsOwn(id)) throw new SaveFormatException("<scp> id " + id + " given twice");
            ownList.Add(id, 0);
        }
    }
}
