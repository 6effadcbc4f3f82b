using System.Xml.Linq;

namespace Velmara.Business;

/// <summary>The parking lot: earns from the day's patients by its spaces and hourly fee, pays monthly upkeep.</summary>
public sealed class ParkLotInfo
{
    private const long UnLockCost = 10000000;
    private const int UnLockCarPos = 100;
    private const int MaxUpLvlTime = 1000;
    private const int MaxAddCarPosTime = 1500;

    private TempDatainfo level = new(GuardOffsets.ParkLevel);
    private TempDatainfo uplvltime = new(GuardOffsets.ParkUpLvlTime);
    private TempDatainfo carpos = new(GuardOffsets.ParkCarPos);
    private TempDatainfo addcarposTime = new(GuardOffsets.ParkAddCarPosTime);

    /// <summary>The lot has been built.</summary>
    public bool IsOpen { get; set; }

    /// <summary>The lot's income so far this month.</summary>
    public long MonthShouRu { get; set; }

    /// <summary>Marks the lot built with its first 100 spaces.</summary>
    public void UnLock()
    {
        IsOpen = true;
        carpos.AddValue(UnLockCarPos);
    }

    public long GetUnLockCost() => UnLockCost;

    public long Level() => level.GetShowValue();

    /// <summary>The hourly fee per car: level + 1.</summary>
    public long GetShouFei() => Level() + 1;

    /// <summary>The number of car spaces.</summary>
    public long CarPos() => carpos.GetShowValue();

    /// <summary>How many spaces the next extension adds (as many as there are).</summary>
    public long EachAddCarPosNum() => CarPos();

    public int UpLvlTime() => (int)uplvltime.GetShowValue();

    public int AddCarPosTime() => (int)addcarposTime.GetShowValue();

    public bool IsArriveMaxLvl() => Level() > 98;

    /// <summary>Monthly upkeep, rounded down to whole thousands; 0 while not built.</summary>
    public long GetWeiHuCost()
    {
        if (!IsOpen) return 0;
        long lvl = Level();
        long product = (lvl + 1) * CarPos();
        float x = (0.008f * lvl + 0.1f) * product;
        return ((int)x + 100000L) / 1000 * 1000;
    }

    /// <summary>Price and days of the next level-up.</summary>
    public void GetUplvlCost(out long cost, out int time)
    {
        long lvl = Level(), s = CarPos();
        cost = 6000 * s + 200000 * lvl + 200000;
        time = (int)Math.Min(5 * (int)lvl + s / 500 + 20, MaxUpLvlTime);
    }

    /// <summary>Price and days of the next space extension.</summary>
    public void GetAddCarPosCost(out long cost, out int time)
    {
        long lvl = Level(), s = CarPos();
        cost = (1000 * lvl + 8000) * s + 300000 * lvl + 300000;
        time = (int)Math.Min(s / 300 + 8 * lvl + 30, MaxAddCarPosTime);
    }

    /// <summary>Starts a level-up unless one runs.</summary>
    public void BeginUpLvl()
    {
        if (UpLvlTime() > 0) return;
        GetUplvlCost(out _, out int time);
        uplvltime.SetValue(time);
    }

    /// <summary>Starts a space extension unless one runs.</summary>
    public void BeginAddCarPos()
    {
        if (AddCarPosTime() > 0) return;
        GetAddCarPosCost(out _, out int time);
        addcarposTime.SetValue(time);
    }

    /// <summary>One day: earn (unless a level-up closes the lot), then count down both builds.</summary>
    public void DailySettlement()
    {
        if (!IsOpen) return;
        if (UpLvlTime() <= 0)
        {
            long income = DayIncome(BusinessRules.TodayPeo());
            BusinessRules.Data.AddMoney(income);
            MonthShouRu += income;
        }
        else
        {
            uplvltime.AddValue(-1);
            if (uplvltime.GetShowValue() == 0) level.AddValue(1);
        }
        if (addcarposTime.GetShowValue() > 0)
        {
            addcarposTime.AddValue(-1);
            if (addcarposTime.GetShowValue() == 0) carpos.SetValue(2 * CarPos());
        }
    }

    // Cars are the patients up to the number of spaces; a share of them come by car and stay some hours.
    private long DayIncome(long patients)
    {
        long cars = (long)MathF.Min(patients, CarPos());
        float a = MathF.Max(GlobaleData.NormalRand(0.7f, 0.1f), 0.1f);
        float h = MathF.Max(GlobaleData.NormalRand(14f, 1.5f), 0.5f);
        float fee = GetShouFei();
        return (long)(h * (a * cars) * fee);
    }

    /// <summary>Clears the month's income (month-begin work).</summary>
    public void MonthBeginEvent() => MonthShouRu = 0;

    public string Save() => SlotWriter.Text(WriteTo);

    public void WriteTo(SlotWriter w) =>
        w.Raw("<parklotinfo isopen=\""u8).Flag(IsOpen).Raw("\" level=\""u8).Int(Level()).Raw("\" uplvltime=\""u8).Int(uplvltime.GetShowValue())
            .Raw("\"  carpos=\""u8).Int(CarPos()).Raw("\" addcarposTime=\""u8).Int(addcarposTime.GetShowValue())
            .Raw("\" monthshouru=\""u8).Int(MonthShouRu).Raw("\"  > </parklotinfo>"u8);

    public void Open(XElement element)
    {
        IsOpen = XmlRead.Flag(element, "isopen");
        level.SetValue(XmlRead.Long(element, "level"));
        uplvltime.SetValue(XmlRead.Long(element, "uplvltime"));
        carpos.SetValue(XmlRead.Long(element, "carpos"));
        addcarposTime.SetValue(XmlRead.Long(element, "addcarposTime"));
        MonthShouRu = XmlRead.Long(element, "monthshouru");
    }
}
