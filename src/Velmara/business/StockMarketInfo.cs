using System.Numerics;
using System.Xml.Linq;

namespace Velmara.Business;

/// <summary>The stock market: twenty stocks with a daily random price step, ten open a day, and the player's holdings.</summary>
public sealed class StockMarketInfo
{
    private const int StockCount = (int)GuPiaoType.GeneType_count;
    private const int ShowSize = 10;
    private const int RefreshMax = 3;
    private const long SingleMax = 200000;
    private const int BackHistoryDays = 99;

    /// <summary>The market: after the first refresh one cell per stock, in index order.</summary>
    public readonly List<GuPiaoCellInfo> shichanggupiaolist = new();

    /// <summary>The holdings, at most one per stock, in order of first purchase.</summary>
    public readonly List<GuPiaoCellInfo> playergupiaolist = new();

    private TempDatainfo bagcapaticy = new(GuardOffsets.StockBag);

    /// <summary>Paid refreshes of the open set left this month.</summary>
    public int CanUseRefreshGPSize { get; set; }

    /// <summary>New game: room for 100 shares.</summary>
    public void InitInfo() => bagcapaticy.SetValue(100);

    public int GetCanUseRefreshGPSizeMax() => RefreshMax;

    /// <summary>The total number of shares the player may hold.</summary>
    public long GpBagCapaticy() => bagcapaticy.GetShowValue();

    public void AddBagCapaticy(long v) => bagcapaticy.ChangeValue(v);

    /// <summary>Price of doubling the capacity C: C × (C div 1000 + 1) × 1000.</summary>
    public BigInteger GetAddGpBagCost()
    {
        long c = GpBagCapaticy();
        return new BigInteger(c) * (c / 1000 + 1) * 1000;
    }

    /// <summary>At most this many shares of one stock.</summary>
    public long GetSingleGuPiaoMax() => SingleMax;

    public int GetShiChangShowGuPiaoSize() => ShowSize;

    /// <summary>Appends today's open market cells; fills the market first if it is empty.</summary>
    public void GetCanUseShiChangGuPiaoList(List<CellDataInfo> datalist)
    {
        if (shichanggupiaolist.Count == 0) RefreshShiChangGuPiaoList();
        foreach (var c in shichanggupiaolist)
            if (c.IsOpen) datalist.Add(c);
    }

    public void GetPlayerGuPiaoList(List<CellDataInfo> datalist) => datalist.AddRange(playergupiaolist);

    /// <summary>The daily price step of every stock, then a new open set.</summary>
    public void RefreshShiChangGuPiaoList()
    {
        bool wasEmpty = shichanggupiaolist.Count == 0;
        GlobaleData.ResetRandSeed();
        for (int t = 0; t < StockCount; t++)
            if (FindMarket((GuPiaoType)t) is null) shichanggupiaolist.Add(new GuPiaoCellInfo((GuPiaoType)t));
        foreach (var c in shichanggupiaolist) c.IsOpen = false;
        int today = BusinessRules.Today;
        int first = wasEmpty ? Math.Max(today - BackHistoryDays, 1) : today + 1;
        foreach (var c in shichanggupiaolist)
            for (int day = first; day <= today + 1; day++)
                StepPrice(c, day);
        RefreshIsOpenState();
    }

    private static void StepPrice(GuPiaoCellInfo cell, int day)
    {
        float deviation = GlobaleData.Rand.Range(0.1f, 0.3f);
        float v = GlobaleData.NormalRand(cell.sellrate, deviation);
        cell.SetSellRate(day, MathF.Max(v + 0.0002f, -0.9f));
    }

    /// <summary>Opens ten market cells, every set of ten equally likely.</summary>
    public void RefreshIsOpenState()
    {
        var open = PickOpen(shichanggupiaolist.Count, ShowSize, () => GlobaleData.Rand.Value);
        for (int k = 0; k < open.Length; k++) shichanggupiaolist[k].IsOpen = open[k];
        Log.Info(string.Format("本轮开市股票数量:{0} , 实际开市数量：{1}", ShowSize, open.Count(o => o)));
    }

    /// <summary>
    /// Selection sampling: cell k opens when (want − opened) / (cells left) exceeds a draw from [0, 1];
    /// it stops once <paramref name="want"/> cells are open.
    /// </summary>
    internal static bool[] PickOpen(int count, int want, Func<float> draw)
    {
        var open = new bool[count];
        int opened = 0;
        for (int k = 0; k < count && opened < want; k++)
        {
            int need = want - opened, left = count - k;
            float d = draw();
            // The draw may be exactly 1, so the cells that must all open are opened without relying on it.
            if ((float)need / left > d || need >= left)
            {
                open[k] = true;
                opened++;
            }
        }
        return open;
    }

    /// <summary>The market cell of the stock if it is open today, else null.</summary>
    public GuPiaoCellInfo? GetCanUseShiChangGuPiaoInfo(GuPiaoType gptype)
    {
        var c = FindMarket(gptype);
        return c is not null && c.IsOpen ? c : null;
    }

    private GuPiaoCellInfo? FindMarket(GuPiaoType type) => Find(shichanggupiaolist, type);

    private GuPiaoCellInfo? FindHolding(GuPiaoType type) => Find(playergupiaolist, type);

    // A plain loop: a lambda capturing the type would be a new delegate at every look-up, many a day.
    private static GuPiaoCellInfo? Find(List<GuPiaoCellInfo> cells, GuPiaoType type)
    {
        foreach (var c in cells)
            if (c.GupiaoType == type) return c;
        return null;
    }

    public long GetPlayerCurGuPiaoNumByType(GuPiaoType type) => FindHolding(type)?.GetShowNum() ?? 0;

    public int GetCurCanUseShiChangGuPiaoNum() => shichanggupiaolist.Count(c => c.IsOpen);

    public long GetCurPlayerGuPiaoNum() => playergupiaolist.Sum(c => c.GetShowNum());

    public long GetHaveUseGuPiaoSize() => GetCurPlayerGuPiaoNum();

    /// <summary>Capacity left: capacity minus all shares held.</summary>
    public long GetCanUseGuPiaoSize() => GpBagCapaticy() - GetHaveUseGuPiaoSize();

    /// <summary>Adds n shares of the market cell's stock to the holdings (money is the caller's).</summary>
    public void BuyGuPiao(long buynum, GuPiaoCellInfo buygupiaoinfo)
    {
        var holding = FindHolding(buygupiaoinfo.GupiaoType);
        if (holding is null)
        {
            holding = new GuPiaoCellInfo(buygupiaoinfo.GupiaoType);
            holding.InitHaveNum();
            playergupiaolist.Add(holding);
        }
        holding.BuyEvent(buynum, buygupiaoinfo.sellrate);
        AddBuyOrSellHistoryData(GuPiaoOpeType.GuPiaoOpeType_buy, buygupiaoinfo.GupiaoType);
    }

    /// <summary>Takes n shares from the holding, removing it when none are left (money is the caller's).</summary>
    public void SellGuPiao(long sellnum, GuPiaoCellInfo sellgupoiaoinfo)
    {
        if (sellgupoiaoinfo.GetShowNum() - sellnum <= 0) playergupiaolist.Remove(sellgupoiaoinfo);
        else sellgupoiaoinfo.AddHaveNum(-sellnum);
        AddBuyOrSellHistoryData(GuPiaoOpeType.GuPiaoOpeType_sell, sellgupoiaoinfo.GupiaoType);
    }

    /// <summary>Marks today's price point of the stock's market cell with the trade.</summary>
    public void AddBuyOrSellHistoryData(GuPiaoOpeType opetype, GuPiaoType type)
    {
        var c = FindMarket(type);
        if (c is null) return;
        if (opetype == GuPiaoOpeType.GuPiaoOpeType_buy) c.PushBuyData(BusinessRules.Today, 0);
        else c.PushSellData(BusinessRules.Today, 0);
    }

    /// <summary>The daily price step; the day argument is not needed.</summary>
    public void DailySettlement(int day) => RefreshShiChangGuPiaoList();

    public string Save() => SlotWriter.Text(WriteTo);

    public void WriteTo(SlotWriter w)
    {
        w.Raw("<stockmarkinfo refresh=\""u8).Int(CanUseRefreshGPSize).Raw("\"  bagsize=\""u8).Int(GpBagCapaticy()).Raw("\"  >\n<shichanggupiaolist>"u8);
        WriteCells(w, shichanggupiaolist);
        w.Raw("\n</shichanggupiaolist>\n<playergupiaolist>"u8);
        WriteCells(w, playergupiaolist);
        w.Raw("\n</playergupiaolist>\n</stockmarkinfo>"u8);
    }

    private static void WriteCells(SlotWriter w, List<GuPiaoCellInfo> cells)
    {
        foreach (var c in cells)
        {
            w.Raw('\n');
            c.WriteTo(w);
        }
    }

    public void Open(XElement element) => SlotReader.Read(element, Open);

    /// <summary>Reads the <c>stockmarkinfo</c> element the reader stands on: the first list of each name counts.</summary>
    public void Open(SlotReader r)
    {
        CanUseRefreshGPSize = r.Int("refresh");
        bagcapaticy.SetValue(r.Long("bagsize"));
        shichanggupiaolist.Clear();
        playergupiaolist.Clear();
        bool market = false, player = false;
        for (int depth = r.Depth; r.NextChild(depth);)
        {
            if (r.Name == "shichanggupiaolist" && !market)
            {
                market = true;
                ReadCells(r, shichanggupiaolist);
            }
            else if (r.Name == "playergupiaolist" && !player)
            {
                player = true;
                ReadCells(r, playergupiaolist);
            }
            else r.Skip();
        }
        if (!market) throw new SaveFormatException("<stockmarkinfo> lacks <shichanggupiaolist>");
        if (!player) throw new SaveFormatException("<stockmarkinfo> lacks <playergupiaolist>");
    }

    private static void ReadCells(SlotReader r, List<GuPiaoCellInfo> into)
    {
        for (int depth = r.Depth; r.NextChild(depth);)
        {
            var cell = new GuPiaoCellInfo(GuPiaoType.GuPiao_error);
            cell.Open(r);
            into.Add(cell);
        }
    }
}
