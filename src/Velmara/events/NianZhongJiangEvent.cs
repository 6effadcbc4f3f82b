namespace Velmara.Events;

/// <summary>
/// The year-end bonus on 30 December: pay the staff some months' wages (prestige up a little) or
/// refuse (prestige down with the size of the staff); either way everyone's happiness changes.
/// </summary>
public sealed class NianZhongJiangEvent : GameEvent
{
    private long nzjMoney;
    private int month = 1;
    private int peonum;

    public NianZhongJiangEvent() : base(GameEventType.event_nianzhongjiang, EventPriority.low) { }

    public NianZhongJiangEvent(int beginDay) : base(GameEventType.event_nianzhongjiang, EventPriority.low, beginDay) { }

    /// <summary>One month's wages of all staff of the open departments.</summary>
    public long NzjMoney => nzjMoney;

    /// <summary>Months of wages chosen now.</summary>
    public int Month => month;

    /// <summary>Doctors and nurses of the open departments.</summary>
    public int PeoNum => peonum;

    public override bool Update(int day)
    {
        GetNianZhongJiangMoney();
        if (nzjMoney == 0)
        {
            Stop();
            return true;
        }
        month = 1;
        var info = new PopBoxInfo("")
        {
            picture = "dialog/bonus",
            des = GetNianZhongJiangDes(1),
            isShowMoney = true,
            IsShowNumBtn = true,
            curNum = 1,
            minNum = 1,
            maxNum = 99,
            onNumClickEvent = n => ExpendNumClick(n) != 0,
            onClickEvent = t => BoxClick(t) != 0,
        };
        info.btnTitle[0] = LgManager.GetLgById(201);
        info.btnTitle[1] = LgManager.GetLgById(116);
        Game.Instance!.PopBox.Show(info);
        return true;
    }

    /// <summary>Sums one month's wages and the head count of the open departments.</summary>
    public void GetNianZhongJiangMoney()
    {
        nzjMoney = 0;
        peonum = 0;
        foreach (var k in OpenKeShi())
        {
            nzjMoney += k.GetTotalXinZi();
            peonum += k.GetTotalPeoSize();
        }
    }

    /// <summary>The bonus question for m months (remembered as the choice).</summary>
    public string GetNianZhongJiangDes(int m)
    {
        month = m;
        return string.Format(LgManager.GetLgById(196), peonum, m,
            GlobaleData.MoneySplit(new System.Numerics.BigInteger(nzjMoney) * m));
    }

    /// <summary>The slider moved: the question follows the months at once.</summary>
    public int ExpendNumClick(long num)
    {
        Game.Instance!.PopBox.UpdateDes(GetNianZhongJiangDes((int)num));
        return 0;
    }

    /// <summary>The prestige gain range's low end when the bonus is paid: a twentieth of the staff, 1 to 10.</summary>
    public static int PaidPrestigeBase(int peo) => Math.Clamp(peo / 20, 1, 10);

    /// <summary>The prestige lost when the bonus is refused: a tenth of the staff, 2 to 20.</summary>
    public static int RefusedPrestige(int peo) => Math.Clamp(peo / 10, 2, 20);

    /// <summary>0 pays the bonus, 1 refuses; both replace the question with the outcome.</summary>
    public int BoxClick(int type)
    {
        var data = Game.Instance!.GameDataManager;
        if (type == 0)
        {
            if (!data.DeductMoney(new System.Numerics.BigInteger(nzjMoney) * month, true)) return 1;
            NianZhongJiangResult();
            ShowResult(200);
            int q = PaidPrestigeBase(peonum);
            data.SWJiangChange(GlobaleData.Rand.Range(q, q + 3));
            data.ChengJiuM.AddNzjCount();
            return 1;
        }
        if (type == 1)
        {
            NianZhongJiangResult();
            ShowResult(197);
            data.SWJiangChange(-RefusedPrestige(peonum));
            return 1;
        }
        return 1;
    }

    /// <summary>The outcome dialog closes and finishes the event.</summary>
    public int BoxClick2(int type)
    {
        Stop();
        return 0;
    }

    /// <summary>Everyone's happiness moves by the months chosen (at most 10); a few unlucky ones lose 1–2.</summary>
    public void NianZhongJiangResult()
    {
        var rand = GlobaleData.Rand;
        var staff = new List<PeopleInfo>();
        foreach (var k in OpenKeShi())
        {
            staff.Clear();
            k.GetDoctorList(staff);
            k.GetNurseList(staff);
            foreach (var p in staff)
            {
                float r = rand.Range(0f, month + 0.8f);
                int c = r < 0.05f ? -rand.Range(1, 3) : Math.Min(month, 10);
                if (month >= 10 && c <= 1) c = 1;
                p.AddLoyal(c);
            }
        }
    }

    private void ShowResult(int desId)
    {
        var info = new PopBoxInfo("")
        {
            picture = "dialog/bonus",
            des = LgManager.GetLgById(desId),
            isShowMoney = true,
            onClickEvent = t => BoxClick2(t) != 0,
        };
        info.btnTitle[0] = LgManager.GetLgById(34);
        Game.Instance!.PopBox.Show(info);
    }

    private static List<KeShiCellInfo> OpenKeShi()
    {
        var all = new List<KeShiCellInfo>();
        Game.Instance!.GameDataManager.HospitalInfo().GetKeShiList(all);
        all.RemoveAll(k => !k.IsOpen);
        return all;
    }
}
