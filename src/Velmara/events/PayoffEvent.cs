namespace Velmara.Events;

/// <summary>
/// The month-end payroll: credits the branches' profit, totals the month's income against
/// maintenance, wages and tax, and holds the clock in the payroll box until the player pays
/// (or goes bankrupt).
/// </summary>
public sealed class PayoffEvent : GameEvent
{
    private const long NeedPayOffset = 4_406_129;

    private TempDatainfo needpaymoney = new(NeedPayOffset);
    private long fenyuanlirun;

    public PayoffEvent() : base(GameEventType.event_payoff, EventPriority.low) { }

    public PayoffEvent(int beginDay) : base(GameEventType.event_payoff, EventPriority.low, beginDay) { }

    /// <summary>The amount to pay (costs plus tax) of the last computed payroll.</summary>
    public long NeedPayMoney => needpaymoney.GetShowValue();

    /// <summary>The branches' profit credited by this payroll.</summary>
    public long FenYuanLiRun => fenyuanlirun;

    /// <summary>Tax on a month's profit: a quarter of the whole profit above ¥1,000,000, in 32-bit float.</summary>
    public static long GetTax(long profit)
    {
        if (profit <= GlobaleData.ShuiShouLimit()) return 0;
        return (long)((float)profit / 100f * GlobaleData.ShuiShouRate());
    }

    /// <summary>The prestige a sponsorship may give: the hospital's level.</summary>
    public int GetZhanZhuSW() => Game.Instance!.GameDataManager.HospitalInfo().level;

    /// <summary>Whether a payroll in this month offers the video sponsorship at this hospital level.</summary>
    public static bool IsZhanZhuMonth(int month, int level) => month % Math.Max(2, Math.Clamp(level, 0, 4) + 1) == 0;

    public override bool Update(int day)
    {
        var game = Game.Instance!;
        var data = game.GameDataManager;
        var h = data.HospitalInfo();

        long b = 0;
        var branches = new List<FenYuanInfo>();
        h.GetCanFenYuanList(branches);
        foreach (var f in branches)
        {
            if (!f.IsOpen || !f.IsXiuJianFinish()) continue;
            long profit = f.GetMonthProfit();
            data.AddMoney(profit);
            b += profit;
        }
        fenyuanlirun = b;

        long p = h.parklotinfo.MonthShouRu, pw = h.parklotinfo.GetWeiHuCost();
        long c = h.canteeninfo.MonthShouRu, cw = h.canteeninfo.GetWeiHuCost();
        long income = 0, upkeep = 0, wages = 0;
        var depts = new List<KeShiCellInfo>();
        h.GetKeShiList(depts);
        foreach (var k in depts)
        {
            if (!k.IsOpen) continue;
            income += k.GetMonthInCome();
            upkeep += k.GetWeiHuCost();
            wages += k.GetTotalXinZi();
        }

        long cost = cw + pw + wages + upkeep;
        long result = p + c + b + income - cost;
        long tax = GetTax(result);
        long afterTax = result - tax;
        cost += tax;
        needpaymoney.SetValue(cost);

        var left = new List<PayCellInfo> { Line(392, income), Line(393, p), Line(394, c), Line(395, b) };
        var right = new List<PayCellInfo> { Line(396, upkeep), Line(397, wages), Line(398, pw), Line(399, cw), Line(400, 0), Line(401, tax) };
        string resultstr = LgManager.GetKeyValue(402, GlobaleData.MoneySplit(afterTax)) + "\n"
            + LgManager.GetKeyValue(403, GlobaleData.MoneySplit(cost));

        var info = new PopBoxInfo(LgManager.GetLgById(86)) { isShowMoney = true, onClickEvent = t => BoxClick(t) != 0 };
        info.btnTitle[0] = LgManager.GetLgById(92);
        info.btnTitle[1] = LgManager.GetLgById(91);
        info.btnTitle[2] = LgManager.GetLgById(268);
        game.PayOffbox.Show(info, left, right, resultstr);
        game.PayOffbox.SetIsZhaZu(IsZhanZhuMonth(data.GetTimeInfo().month, h.level));
        return true;
    }

    /// <summary>The payroll box's buttons: 0 pay, 1 details, 2 video sponsorship; 0 closes the box.</summary>
    public int BoxClick(int type)
    {
        var game = Game.Instance!;
        switch (type)
        {
            case 0:
                if (game.GameDataManager.DeductMoney(NeedPayMoney, true))
                {
                    Stop();
                    game.UpdateInfo();
                    return 0;
                }
                game.PayOffbox.ShowPoChan();
                return 1;
            case 1:
                game.MonthSettleUI.fenyuanprofit = fenyuanlirun;
                game.MonthSettleUI.Show();
                return 1;
            case 2:
                game.Ads.PlayAds(ZhanzhuPlayAdsCallBack);
                return 1;
            default:
                return 1;
        }
    }

    /// <summary>After a watched video: ¥50,000–100,000 and, 81 times in 100, the level as prestige.</summary>
    public void ZhanzhuPlayAdsCallBack()
    {
        var game = Game.Instance!;
        var data = game.GameDataManager;
        var rand = GlobaleData.Rand;
        long money = (long)rand.Range(50000f, 100000f);
        int sw = 0;
        if (rand.Range(0, 100) <= 80)
        {
            sw = GetZhanZhuSW();
            data.AddPrestige(sw);
        }
        data.AddMoney(money);
        game.LogTextUI.Show(string.Format(LgManager.GetLgById(213), GlobaleData.MoneySplit(money), sw), LogType.LogType_good);
        game.PayOffbox.SetIsZhaZu(false);
        game.UpdateInfo();
        game.PayOffbox.UpdateMoney();
    }

    private static PayCellInfo Line(int titleId, long value) => new(LgManager.GetLgById(titleId), GlobaleData.MoneySplit(value));
}
