using static Velmara.UI.TitelType;

namespace Velmara.Events;

/// <summary>
/// The month's retirements: the retirees have gone; the player chooses a pension of some years'
/// pay (prestige up) or none (prestige down), and can list them.
/// </summary>
public sealed class TuiXiuEvent : GameEvent
{
    private readonly List<PeopleInfo> tuixiuList = new();
    private int tempYear = 1;
    private long tempMoney;

    public TuiXiuEvent() : base(GameEventType.event_tuixiu, EventPriority.low) { }

    public TuiXiuEvent(int beginDay) : base(GameEventType.event_tuixiu, EventPriority.low, beginDay) { }

    /// <summary>The staff who retired this month.</summary>
    public IReadOnlyList<PeopleInfo> TuiXiuList => tuixiuList;

    /// <summary>Pension years chosen now.</summary>
    public int TempYear => tempYear;

    /// <summary>One year's pay of all retirees.</summary>
    public long TempMoney => tempMoney;

    public override bool Update(int day)
    {
        tuixiuList.Clear();
        Game.Instance!.GameDataManager.TuiXiuEvent(tuixiuList);
        if (tuixiuList.Count == 0)
        {
            Stop();
            return true;
        }
        GetTuiXiuMoney();
        tempYear = 1;
        var info = new PopBoxInfo("")
        {
            picture = "dialog/retire",
            des = GetTuiXiuDes(1),
            isShowMoney = true,
            IsShowNumBtn = true,
            curNum = 1,
            minNum = 1,
            maxNum = 99,
            onNumClickEvent = n => TuiXiuNumClick(n) != 0,
            onClickEvent = t => BoxClick(t) != 0,
        };
        info.btnTitle[0] = LgManager.GetLgById(225);
        info.btnTitle[1] = LgManager.GetLgById(224);
        info.btnTitle[2] = LgManager.GetLgById(92);
        Game.Instance!.PopBox.Show(info);
        return true;
    }

    /// <summary>One year's pay of every retiree: twelve monthly wages each.</summary>
    public void GetTuiXiuMoney()
    {
        tempMoney = 0;
        foreach (var p in tuixiuList) tempMoney += 12L * p.GetWages();
    }

    /// <summary>The pension question for m years (remembered as the choice).</summary>
    public string GetTuiXiuDes(int m)
    {
        tempYear = m;
        return string.Format(LgManager.GetLgById(223), tuixiuList.Count, m,
            GlobaleData.MoneySplit(new System.Numerics.BigInteger(tempMoney) * m),
            GlobaleData.GetTuiXiuAge(false), GlobaleData.GetTuiXiuAge(true));
    }

    /// <summary>The slider moved: the question follows the years at once.</summary>
    public int TuiXiuNumClick(long num)
    {
        Game.Instance!.PopBox.UpdateDes(GetTuiXiuDes((int)num));
        return 0;
    }

    /// <summary>The prestige a pension of y years to n retirees earns.</summary>
    public static int GetPensionPrestige(int n, int y)
    {
        if (y == 99 && n >= 50) return 20;
        float x = ((y - 1) * 0.5f + 1f) * (n / 10f);
        return Math.Clamp((int)x, 1, 10);
    }

    /// <summary>0 pays the pension, 1 retires without, 2 lists the retirees.</summary>
    public int BoxClick(int type)
    {
        var game = Game.Instance!;
        var data = game.GameDataManager;
        int n = tuixiuList.Count;
        switch (type)
        {
            case 0:
                if (!data.DeductMoney(new System.Numerics.BigInteger(tempMoney) * tempYear, true)) return 1;
                int p = GetPensionPrestige(n, tempYear);
                ShowResult(230, 228, p);
                data.AddPrestige(p);
                data.ChengJiuM.AddTXJCount();
                data.ChengJiuM.AddTXJPeoNum(n);
                return 1;
            case 1:
                int k = Math.Max(GlobaleData.Rand.Range(n, 2 * n), 1);
                ShowResult(229, 227, k);
                data.AddPrestige(-k);
                return 1;
            case 2:
                StaffListInfo.ShowList(226, tuixiuList, PeoType.PeoType_both, TitelType_name, TitelType_zhiwei,
                    TitelType_wages, TitelType_xueli, TitelType_type, TitelType_keshi, TitelType_entrytime);
                return 1;
            default:
                return 1;
        }
    }

    /// <summary>The result dialog closes and finishes the event.</summary>
    public int BoxClick2(int type)
    {
        Stop();
        return 0;
    }

    // The question is replaced in the same dialog by the outcome.
    private void ShowResult(int titleId, int desId, int prestige)
    {
        var info = new PopBoxInfo(LgManager.GetLgById(titleId))
        {
            picture = "dialog/retire",
            des = string.Format(LgManager.GetLgById(desId), prestige),
            isShowMoney = true,
            onClickEvent = t => BoxClick2(t) != 0,
        };
        info.btnTitle[0] = LgManager.GetLgById(34);
        Game.Instance!.PopBox.Show(info);
    }
}
