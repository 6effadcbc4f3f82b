using System.Numerics;

namespace Velmara.Events;

/// <summary>An offer of money for watching a video, scaled to the hospital's money and level.</summary>
public sealed class PlayAdsEvent : GameEvent
{
    private long money;

    public PlayAdsEvent() : base(GameEventType.event_palyAds, EventPriority.low) { }

    public PlayAdsEvent(int beginDay) : base(GameEventType.event_palyAds, EventPriority.low, beginDay) { }

    /// <summary>The amount offered.</summary>
    public long Money => money;

    /// <summary>The offer's range: the money held (kept within ¥1,000,000–100,000,000) over 15−h and 10−h, h = level / 2.</summary>
    public static (long low, long high) GetRange(BigInteger hospitalMoney, int level)
    {
        long a = (long)BigInteger.Min(BigInteger.Max(hospitalMoney, 1_000_000), 100_000_000);
        int h = level / 2;
        return (a / (15 - h), a / (10 - h));
    }

    public override bool Update(int day)
    {
        var data = Game.Instance!.GameDataManager;
        var (low, high) = GetRange(data.HosptialMoney, data.HospitalLvl);
        var rand = GlobaleData.Rand;
        money = (long)rand.Range((float)low, (float)high);
        string text = LgManager.GetEventDes(rand.Range(5, 13));
        var info = new PopBoxInfo("")
        {
            picture = "dialog/sponsor",
            des = string.Format("{0}\n( {1} ~ {2} )", text, GlobaleData.MoneySplit(low), GlobaleData.MoneySplit(high)),
            isShowMoney = true,
            isShowClose = true,
            onClickEvent = t => BoxClick(t) != 0,
        };
        info.btnTitle[0] = LgManager.GetLgById(124);
        Game.Instance!.PopBox.Show(info);
        return true;
    }

    /// <summary>0 asks for the video (the dialog stays until it has been watched); anything else declines.</summary>
    public int BoxClick(int type)
    {
        if (type == 0)
        {
            Game.Instance!.Ads.PlayAds(OnVideoWatched);
            return 1;
        }
        Stop();
        return 0;
    }

    private void OnVideoWatched()
    {
        var game = Game.Instance!;
        game.LogTextUI.Show(string.Format(LgManager.GetLgById(125), GlobaleData.MoneySplit(money)), LogType.LogType_good);
        game.GameDataManager.AddMoney(money);
        game.PopBox.Hide();
        Stop();
    }
}
