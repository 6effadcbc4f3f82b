/*
 * Reports once on the recruit assistant: Update stops the event quietly when the assistant is
 * switched off, and otherwise shows one dialog. With days left on the assistant's countdown, the
 * recruiting round runs first and its two counts fill the text; with none left, the text is a
 * fixed one and no recruiting takes place. The event ends only when BoxClick answers that dialog.
 */
namespace Velmara.Events;

/// <summary>The recruit assistant's monthly report: whom it interviewed and hired, or that it has stopped working.</summary>
public sealed class ZpZhuShouEvent : GameEvent
{
    private int totalpeo;
    private int hegepeo;

    public ZpZhuShouEvent() : base(GameEventType.event_zpzhushou, EventPriority.low) { }

    public ZpZhuShouEvent(int beginDay) : base(GameEventType.event_zpzhushou, EventPriority.low, beginDay) { }

    /// <summary>Candidates the assistant handled this month.</summary>
    public int TotalPeo => totalpeo;

    /// <summary>Candidates it hired.</summary>
    public int HeGePeo => hegepeo;

    public override bool Update(int day)
    {
        var data = Game.Instance!.GameDataManager;
        var h = data.HospitalInfo();
        if (!h.IsUseZhuSHou)
        {
            Stop();
            return true;
        }
        long days = h.GetZhuShouDay();
        string des;
        if (days <= 0)
        {
            des = LgManager.GetLgById(481);
        }
        else
        {
            // Recruiting happens here, before the text is built, because both counts come back
            // through the ref arguments. With 8 handled and 3 hired the report shows 8, 3, 5 and
            // 37.50.
            data.AutoZhaoPinEvent(ref totalpeo, ref hegepeo);
            des = string.Format(LgManager.GetLgById(480), totalpeo, hegepeo, totalpeo - hegepeo,
                StaffListInfo.Rate(hegepeo, totalpeo), days);
        }
        var info = new PopBoxInfo(LgManager.GetLgById(479)) { picture = "dialog/recruit", des = des, onClickEvent = t => BoxClick(t) != 0 };
        info.btnTitle[0] = LgManager.GetLgById(34);
        Game.Instance!.PopBox.Show(info);
        return true;
    }

    public int BoxClick(int type)
    {
        Stop();
        return 0;
    }
}
