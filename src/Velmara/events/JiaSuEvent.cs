namespace Velmara.Events;

/// <summary>A gift of super speed days: 150, or six times as many after a video.</summary>
public sealed class JiaSuEvent : GameEvent
{
    public JiaSuEvent() : base(GameEventType.event_jiasu, EventPriority.low) { }

    public JiaSuEvent(int beginDay) : base(GameEventType.event_jiasu, EventPriority.low, beginDay) { }

    /// <summary>The days given without a video.</summary>
    public int GetAddDay() => 150;

    public override bool Update(int day)
    {
        var info = new PopBoxInfo("")
        {
            picture = "dialog/gift",
            des = string.Format(LgManager.GetLgById(454), GetAddDay()),
            onClickEvent = t => BoxClick(t) != 0,
        };
        info.btnTitle[0] = LgManager.GetLgById(456);
        info.btnTitle[1] = LgManager.GetLgById(455);
        Game.Instance!.PopBox.Show(info);
        return true;
    }

    /// <summary>0 asks for the video (six times the days); anything else takes the plain gift.</summary>
    public int BoxClick(int type)
    {
        if (type == 0)
        {
            Game.Instance!.Ads.PlayAds(() => LingQu(true));
            return 1;
        }
        LingQu(false);
        return 0;
    }

    /// <summary>Takes the gift: the days are added and a slow speed choice becomes the fastest.</summary>
    public void LingQu(bool isads)
    {
        Stop();
        var game = Game.Instance!;
        var h = game.GameDataManager.HospitalInfo();
        int days = isads ? GetAddDay() * 6 : GetAddDay();
        h.AddJiaSuDay(days);
        if (h.JiaSuIndex is 0 or 1) h.JiaSuIndex = 3;
        game.LogTextUI.Show(string.Format(LgManager.GetLgById(452), days), LogType.LogType_good);
        game.PopBox.Hide();
        game.UpdateInfo();
    }
}
