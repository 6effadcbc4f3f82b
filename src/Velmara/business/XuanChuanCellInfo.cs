using System.Xml.Linq;

namespace Velmara.Business;

/// <summary>One publicity campaign: days left and the patient bonus while it runs.</summary>
public sealed class XuanChuanCellInfo : CellDataInfo
{
    private TempDatainfo xctime = new(GuardOffsets.XuanChuanTime);
    public XuanChuanType XuanChuantype;

    public XuanChuanCellInfo(XuanChuanType type) => XuanChuantype = type;

    /// <summary>Days left; 0 when not running.</summary>
    public long Time() => xctime.GetShowValue();

    /// <summary>Days one purchase adds at the current hospital level.</summary>
    public int GetNeedXuanChuanTime() => GetContinueTime(BusinessRules.Data.HospitalLvl);

    public int GetContinueTime(int lvl) => lvl * 30 + 30;

    /// <summary>Price of one purchase at the current hospital level: (H + 1) × days × factor.</summary>
    public long Price()
    {
        int h = BusinessRules.Data.HospitalLvl;
        return (h + 1) * GetContinueTime(h) * PriceFactor();
    }

    private int PriceFactor() => XuanChuantype switch
    {
        XuanChuanType.XuanChuanType_fachuandan => 2000,
        XuanChuanType.XuanChuanType_gongjiaocheads => 5000,
        XuanChuanType.XuanChuanType_ditieads => 10000,
        _ => 50000,
    };

    /// <summary>Adds one purchase's days to the days left.</summary>
    public void BeginXuanChuan() => xctime.ChangeValue(GetNeedXuanChuanTime());

    public override string GetName() => LgManager.GetXuanChuanName((int)XuanChuantype);

    public string GetDes() => LgManager.GetXuanChuanDes((int)XuanChuantype);

    /// <summary>The share of extra patients while the campaign runs.</summary>
    public float GetAddBuffRate() => XuanChuantype switch
    {
        XuanChuanType.XuanChuanType_fachuandan => 0.05f,
        XuanChuanType.XuanChuanType_gongjiaocheads => 0.10f,
        XuanChuanType.XuanChuanType_ditieads => 0.15f,
        XuanChuanType.XuanChuanType_mingxindaiyan => 0.20f,
        _ => 0f,
    };

    /// <summary>The picture resource of the kind.</summary>
    public string GetIconFile() => XuanChuantype switch
    {
        XuanChuanType.XuanChuanType_fachuandan => "xuanchuan/chuandan",
        XuanChuanType.XuanChuanType_gongjiaocheads => "xuanchuan/gongjiaoche",
        XuanChuanType.XuanChuanType_ditieads => "xuanchuan/ditie",
        XuanChuanType.XuanChuanType_mingxindaiyan => "xuanchuan/mingxing",
        _ => "",
    };

    /// <summary>Counts one day down; the campaign's end is logged.</summary>
    public override void DailySettlement()
    {
        if (xctime.GetShowValue() <= 0) return;
        xctime.AddValue(-1);
        if (xctime.GetShowValue() == 0) Log.Info(GetName() + ":" + "结束宣传");
    }

    public string Save() => SlotWriter.Text(WriteTo);

    public void WriteTo(SlotWriter w) =>
        w.Raw("<xuanchuan type=\""u8).Int((int)XuanChuantype).Raw("\"  time=\""u8).Int(Time()).Raw("\"  >\n\n</xuanchuan>"u8);

    public void Open(XElement element)
    {
        XuanChuantype = (XuanChuanType)XmlRead.Int(element, "type");
        xctime.SetValue(XmlRead.Long(element, "time"));
    }
}
