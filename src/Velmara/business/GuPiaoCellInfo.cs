using System.Xml.Linq;

namespace Velmara.Business;

/// <summary>
/// One stock: in the market it carries today's rate, the open flag and the price history;
/// as a holding it carries the held count and the average purchase rate.
/// </summary>
public sealed class GuPiaoCellInfo : CellDataInfo
{
    /// <summary>A history holding more points than this drops its oldest before a new one.</summary>
    public const int maxdatacount = 100;

    private static readonly long[] BasePrice =
    {
        125, 150, 200, 300, 450, 550, 600, 780, 900, 1500,
        3000, 4500, 5500, 7000, 8000, 9000, 9500, 11000, 12000, 13000,
    };

    public readonly List<GuPiaoPriceInfo> historydatalist = new();
    public GuPiaoType GupiaoType;
    public bool IsOpen;
    // Stored as the held count plus a per-stock offset.
    private long havenum;
    public float sellrate;
    public float buyrate;

    public GuPiaoCellInfo(GuPiaoType type)
    {
        GupiaoType = type;
        InitHaveNum();
    }

    private long HaveNumOffset => 1000003L + 7919L * ((int)GupiaoType + 2);

    public override string GetName() => LgManager.GetGuPiaoInfoStruct((int)GupiaoType).name;

    /// <summary>Stocks are stepped by the market, not one by one.</summary>
    public override void DailySettlement() { }

    public long GetBasePrice()
    {
        int t = (int)GupiaoType;
        return t >= 0 && t < BasePrice.Length ? BasePrice[t] : 100;
    }

    /// <summary>The price at a rate: (rate + 1) × base, truncated.</summary>
    public long GetPriceByRate(float rate) => (long)((rate + 1f) * GetBasePrice());

    /// <summary>Today's price, for buying and selling.</summary>
    public long GetCurSellPrice() => GetPriceByRate(sellrate);

    /// <summary>The average cost per held share.</summary>
    public long GetBuyPrice() => GetPriceByRate(buyrate);

    public float GetSellRate() => sellrate;

    /// <summary>Sets today's rate and appends it to the history.</summary>
    public void SetSellRate(int day, float rate)
    {
        sellrate = rate;
        PushHistoryData(day, rate);
    }

    /// <summary>Appends a point (flags clear), dropping the oldest when more than 100 are held.</summary>
    public void PushHistoryData(int day, float v)
    {
        if (historydatalist.Count > maxdatacount) historydatalist.RemoveAt(0);
        historydatalist.Add(new GuPiaoPriceInfo(day, v));
    }

    /// <summary>Marks the first point of that day as a purchase day.</summary>
    public void PushBuyData(int day, long num) => Mark(day, true);

    /// <summary>Marks the first point of that day as a sale day.</summary>
    public void PushSellData(int day, long num) => Mark(day, false);

    private void Mark(int day, bool buy)
    {
        int i = historydatalist.FindIndex(p => p.day == day);
        if (i < 0) return;
        var p = historydatalist[i];
        if (buy) p.isbuy = true;
        else p.issell = true;
        historydatalist[i] = p;
    }

    /// <summary>The relative change of day d against day d − 1, or -999 when either is unknown.</summary>
    public float GetSellChangeRate(int d)
    {
        bool hasE = false, hasC = false;
        float e = 0f, c = 0f;
        foreach (var p in historydatalist)
        {
            if (p.day == d) { e = p.value; hasE = true; }
            if (p.day == d - 1) { c = p.value; hasC = true; }
        }
        if (!hasE || !hasC || d == 0 || d - 1 == 0) return -999f;
        return (e - c) / (c + 1f);
    }

    /// <summary>Appends a copy of every point, oldest first, with the rate in percent.</summary>
    public void GetHistorydatalist(List<GuPiaoPriceInfo> datelist)
    {
        foreach (var p in historydatalist)
        {
            var copy = p;
            copy.value = p.value * 100f;
            datelist.Add(copy);
        }
    }

    /// <summary>An empty holding.</summary>
    public void InitHaveNum() => havenum = HaveNumOffset;

    public void AddHaveNum(long num) => havenum += num;

    /// <summary>The number of shares held, never below 0.</summary>
    public long GetShowNum() => Math.Max(havenum - HaveNumOffset, 0);

    /// <summary>Adds bought shares and averages the purchase rate over old and new shares.</summary>
    public void BuyEvent(long curbuynum, float curSellrate)
    {
        long h = GetShowNum();
        if (h == 0) buyrate = curSellrate;
        else buyrate = ((curSellrate + 1f) * curbuynum + (buyrate + 1f) * h) / (curbuynum + h) - 1f;
        AddHaveNum(curbuynum);
    }

    public string Save() => SlotWriter.Text(WriteTo);

    public void WriteTo(SlotWriter w)
    {
        w.Raw("<gupiaocell  type=\""u8).Int((int)GupiaoType).Raw("\" isopen=\""u8).Flag(IsOpen).Raw("\" havenum=\""u8).Int(havenum)
            .Raw("\" sellrate=\""u8).Float(sellrate).Raw("\" buyrate=\""u8).Float(buyrate).Raw("\" >\n<historydatalist>\n"u8);
        foreach (var p in historydatalist)
        {
            w.Raw('\n');
            p.WriteTo(w);
        }
        w.Raw("\n</historydatalist>\n</gupiaocell>"u8);
    }

    public void Open(XElement element) => SlotReader.Read(element, Open);

    /// <summary>Reads the <c>gupiaocell</c> element the reader stands on, with the price points of its first history list.</summary>
    public void Open(SlotReader r)
    {
        historydatalist.Clear();
        var tag = r.Name;
        GupiaoType = (GuPiaoType)r.Int("type");
        IsOpen = r.Flag("isopen");
        havenum = r.Int("havenum");
        sellrate = r.Float("sellrate");
        buyrate = r.Float("buyrate");
        bool history = false;
        for (int depth = r.Depth; r.NextChild(depth);)
        {
            if (r.Name != "historydatalist" || history)
            {
                r.Skip();
                continue;
            }
            history = true;
            for (int list = r.Depth; r.NextChild(list);)
            {
                historydatalist.Add(new GuPiaoPriceInfo(r.Int("day"), r.Float("value"))
                {
                    isbuy = r.Flag("isbuy"),
                    issell = r.Flag("issell"),
                });
                r.Skip();
            }
        }
        if (!history) throw new SaveFormatException("<" + tag + "> lacks <historydatalist>");
    }
}
