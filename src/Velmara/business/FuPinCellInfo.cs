using System.Xml.Linq;

namespace Velmara.Business;

/// <summary>One charity project: funded once a year before its closing day, for prestige.</summary>
public sealed class FuPinCellInfo : CellDataInfo
{
    private TempDatainfo fupincount = new(GuardOffsets.FuPinCount);

    public FuPinCellInfo(int goodid) => GoodsId = goodid;

    /// <summary>The project index 0 … 8.</summary>
    public int GoodsId { get; private set; }

    /// <summary>Funded since the last yearly reopening.</summary>
    public bool IsOwn { get; set; }

    /// <summary>The last game day on which the project can be funded.</summary>
    public int EndTime { get; set; }

    public long GetFuPinCount() => fupincount.GetShowValue();

    /// <summary>Marks the project funded and counts the funding.</summary>
    public void BeginFuPin()
    {
        IsOwn = true;
        fupincount.AddValue(1);
    }

    /// <summary>True once today is past the closing day.</summary>
    public bool IsOut() => EndTime < BusinessRules.Today;

    public static FuPinStruct GetFuPinStruct(int nid) => LgManager.GetFuPinInfo(nid);

    public FuPinStruct GetInfo() => GetFuPinStruct(GoodsId);

    public override string GetName() => GetInfo().name;

    public string GetDes() => GetInfo().des;

    public long GetPrice() => GetInfo().Price();

    public string Save() => SlotWriter.Text(WriteTo);

    public void WriteTo(SlotWriter w) =>
        w.Raw("<fupininfo goodsid=\""u8).Int(GoodsId).Raw("\"  isown=\""u8).Flag(IsOwn).Raw("\" endtime=\""u8).Int(EndTime)
            .Raw("\" fupincount=\""u8).Int(GetFuPinCount()).Raw("\"  >\n\n</fupininfo>"u8);

    public void Open(XElement dataelm)
    {
        GoodsId = XmlRead.Int(dataelm, "goodsid");
        IsOwn = XmlRead.Flag(dataelm, "isown");
        EndTime = XmlRead.Int(dataelm, "endtime");
        fupincount.SetValue(XmlRead.Long(dataelm, "fupincount"));
    }
}
