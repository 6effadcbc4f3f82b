/*
 * Checks the parking lot, canteen, stocks, branches, publicity and event queue for states the
 * game's rules rule out. Check calls these methods in turn, and each appends a line per broken
 * rule to the shared list v instead of throwing, so one run can report several faults. They do not
 * depend on each other's results. NotNegative and InRange do the plain number tests, with both
 * bounds inclusive; the rest compare a record with its key, its neighbours or its owner.
 */
namespace Velmara.Simulation;

public static partial class GameInvariants
{
    private static void CheckParkLot(ParkLotInfo p, List<string> v)
    {
        NotNegative(v, "parking level", p.Level());
        InRange(v, "parking level-up days", p.UpLvlTime(), 0, 1000);
        InRange(v, "parking extension days", p.AddCarPosTime(), 0, 1500);
        NotNegative(v, "parking month income", p.MonthShouRu);
        long s = p.CarPos();
        if (!p.IsOpen)
        {
            // Until the lot is built all five values must be zero; one line reports them together.
            if (s != 0 || p.Level() != 0 || p.UpLvlTime() != 0 || p.AddCarPosTime() != 0 || p.MonthShouRu != 0)
                v.Add("unbuilt parking lot has spaces " + s + ", level " + p.Level() + ", builds " + p.UpLvlTime() + "/" + p.AddCarPosTime() + ", income " + p.MonthShouRu);
            // The spaces rule below would report the zero spaces of an unbuilt lot, so the check
            // ends here.
            return;
        }
        // Built with 100 spaces, and every extension doubles them.
        if (s < 100 || s % 100 != 0 || !IsPowerOfTwo(s / 100)) v.Add("parking spaces " + s + " are not 100 doubled");
    }

    /// <summary>
    /// Clearing the lowest set bit leaves zero only for a power of two: 400 spaces give 4, and 4
    /// &amp; 3 is 0, while 300 give 3, and 3 &amp; 2 is 2. Zero would pass the bit test, hence x
    /// &gt; 0.
    /// </summary>
    private static bool IsPowerOfTwo(long x) => x > 0 && (x & (x - 1)) == 0;

    private static void CheckCanteen(CanTeenInfo c, List<string> v)
    {
        NotNegative(v, "canteen month income", c.MonthShouRu);
        // No return here, unlike the parking lot: lines found in an unbuilt canteen are still
        // checked one by one.
        if (!c.IsOpen && (c.produceInfoList.Count > 0 || c.MonthShouRu != 0))
            v.Add("unbuilt canteen has " + c.produceInfoList.Count + " lines and income " + c.MonthShouRu);
        foreach (var (type, line) in c.produceInfoList)
        {
            string name = "kitchen line " + type;
            if (line.GetProduceType() != type) v.Add(name + " is stored as " + line.GetProduceType());
            if (!line.IsOpen) v.Add(name + " is in the map but closed");
            long lvl = line.GetProduceLvl();
            // Upgrades are offered up to level 100, so a line ends at 101.
            InRange(v, name + " level", lvl, 1, line.GetMaxProduceLvl() + 1);
            // Only one upgrade runs at a time, and the level stays put while it runs.
            InRange(v, name + " upgrade days", line.GetUpgradeTime(), 0, line.GetUpGradeCD());
            // Integer division gives one dish for levels 1 to 9, two from level 10 and ten from
            // level 90; Math.Min holds level 101 at ten instead of eleven.
            InRange(v, name + " dishes", line.UnLockCaiPuIndex, 1, Math.Min(10, lvl / 10 + 1));
        }
    }

    private static void CheckStocks(StockMarketInfo m, List<string> v)
    {
        var market = m.shichanggupiaolist;
        // An empty market is accepted; once filled it must hold exactly 20.
        if (market.Count != 0 && market.Count != 20) v.Add("market holds " + market.Count + " stocks");
        for (int i = 0; i < market.Count; i++)
        {
            var cell = market[i];
            // A stock's position must equal its enum value, which lets the messages below name it
            // by index.
            if ((int)cell.GupiaoType != i) v.Add("market cell " + i + " is stock " + cell.GupiaoType);
            if (cell.historydatalist.Count > GuPiaoCellInfo.maxdatacount + 1) v.Add("stock " + i + " history of " + cell.historydatalist.Count + " points");
            if (cell.sellrate < -0.9f) v.Add("stock " + i + " rate " + cell.sellrate + " < -0.9");
        }
        int open = m.GetCurCanUseShiChangGuPiaoNum();
        // Compared only for a full market, so an empty one is not reported for having too few
        // open.
        if (market.Count == 20 && open != m.GetShiChangShowGuPiaoSize()) v.Add(open + " stocks open, not " + m.GetShiChangShowGuPiaoSize());
        InRange(v, "stock refreshes left", m.CanUseRefreshGPSize, 0, m.GetCanUseRefreshGPSizeMax());
        NotNegative(v, "stock capacity", m.GpBagCapaticy());
        var held = new HashSet<GuPiaoType>();
        long total = 0;
        foreach (var c in m.playergupiaolist)
        {
            if (!held.Add(c.GupiaoType)) v.Add("stock " + c.GupiaoType + " held in two holdings");
            // A holding exists from its first purchase until it is sold out.
            InRange(v, "held shares of " + c.GupiaoType, c.GetShowNum(), 1, m.GetSingleGuPiaoMax());
            total += c.GetShowNum();
        }
        // Each holding has its own limit above; this one binds their sum, duplicates included.
        if (total > m.GpBagCapaticy()) v.Add("held shares " + total + " > capacity " + m.GpBagCapaticy());
    }

    private static void CheckBranches(SheChiPinManager goods, HospitalInfo h, List<string> v)
    {
        foreach (var (id, b) in h.fenyuanList)
        {
            string name = "branch " + id;
            if (b.GoodsId != id) v.Add(name + " is stored as " + b.GoodsId);
            if (!b.IsOpen) v.Add(name + " is in the map but not founded");
            if (!goods.IsOwn(id)) v.Add(name + " stands on an island the player does not own");
            InRange(v, name + " level", b.level, 0, GlobaleData.MaxHospitalLvl());
            // The limit grows with the branch's index: index 2 allows 2 * 300 + 720 = 1320 days.
            InRange(v, name + " construction days", b.GetXiuJianTime(), 0, 300L * b.GetIndex() + 720);
            NotNegative(v, name + " investments", b.GetTouZiCount());
        }
    }

    private static void CheckPublicity(XuanChuanManager x, List<string> v)
    {
        var kinds = new HashSet<XuanChuanType>();
        foreach (var c in x.playerXuanChuanCellInfo)
        {
            if (!kinds.Add(c.XuanChuantype)) v.Add("publicity " + c.XuanChuantype + " kept twice");
            NotNegative(v, "publicity " + c.XuanChuantype + " days", c.Time());
        }
    }

    private static void CheckEvents(IReadOnlyList<GameEvent> events, List<string> v)
    {
        int nextDays = 0, settlements = 0;
        var days = new HashSet<(GameEventType, int)>();
        foreach (var e in events)
        {
            // Finished events may still be in the list, and count neither as duplicates nor as
            // queued.
            if (e.IsDone) continue;
            if (e.EventType == GameEventType.event_nextday) nextDays++;
            if (e.EventType == GameEventType.event_dailySettlement) settlements++;
            if (!days.Add((e.EventType, e.BeginDay))) v.Add("two " + e.EventType + " events begin on day " + e.BeginDay);
            if (e.StepDay < 0) v.Add(e.EventType + " stepped " + e.StepDay + " times");
        }
        // The pair test above misses this case: next-day events for days 5 and 6 differ in day,
        // yet only one may wait.
        if (nextDays > 1) v.Add(nextDays + " next-day events queued");
        if (settlements > 1) v.Add(settlements + " settlement events queued");
    }
}
