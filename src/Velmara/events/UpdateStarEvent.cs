namespace Velmara.Events;

/// <summary>The yearly hospital rating on 27 October: one level up when every term of the next level is met.</summary>
public sealed class UpdateStarEvent : GameEvent
{
    public UpdateStarEvent() : base(GameEventType.event_updateStar, EventPriority.low) { }

    public UpdateStarEvent(int beginDay) : base(GameEventType.event_updateStar, EventPriority.low, beginDay) { }

    public override bool Update(int day)
    {
        var data = Game.Instance!.GameDataManager;
        int level = data.HospitalLvl;
        if (level > 9)
        {
            Stop();
            return false;
        }
        var terms = new List<PingJiTerms>();
        data.GetPingJiTermsList(level + 1, terms);
        var info = new PopBoxInfo("") { picture = "dialog/rating", isShowMoney = true };
        if (data.IsFinishPingJiTerms(terms[0]))
        {
            info.des = string.Format(LgManager.GetLgById(165), LgManager.GetHospitalLvlStr(level + 1), data.GetHosptailName());
            info.onClickEvent = t => BoxClick(t) != 0;
        }
        else
        {
            info.des = LgManager.GetLgById(166);
            info.onClickEvent = t => BoxClick2(t) != 0;
        }
        info.btnTitle[0] = LgManager.GetLgById(34);
        Game.Instance!.PopBox.Show(info);
        return true;
    }

    /// <summary>
    /// The prestige a rise brings: 1–9 plus a fifth of the prestige, at most 200. The fifth is taken in
    /// 64 bits: above about 10.7 billion prestige it no longer fits 32 bits and would turn negative.
    /// </summary>
    public static int GetGain(long prestige, int draw) =>
        (int)Math.Clamp(draw + (long)((float)prestige * 0.2f), int.MinValue, 200);

    /// <summary>Terms met: the level rises now, with prestige and the day recorded.</summary>
    public int BoxClick(int type)
    {
        Stop();
        var data = Game.Instance!.GameDataManager;
        data.SWJiangChange(GetGain(data.Prestige(), GlobaleData.Rand.Range(1, 10)));
        data.HospitalUpLvl();
        data.HospitalInfo().AddPingJiRecord2(data.HospitalLvl, data.Day);
        return 0;
    }

    /// <summary>Terms not met: nothing changes.</summary>
    public int BoxClick2(int type)
    {
        Stop();
        return 0;
    }
}
