/*
 * Rates the hospital's branches in one pass and reports the result in a dialog. Update fills the
 * list and count that the dialog text uses, and the event stays queued until a button reaches
 * BoxClick, which stops it. With no branch to examine it stops at once, without a dialog.
 */
namespace Velmara.Events;

/// <summary>The yearly branch rating on 11 January: every built branch may rise one level.</summary>
public sealed class FenYuanUpdateStar : GameEvent
{
    private readonly List<FenYuanInfo> canusefenyuanList = new();
    private int hegenum;

    public FenYuanUpdateStar() : base(GameEventType.event_fenyuanupdateStar, EventPriority.low) { }

    public FenYuanUpdateStar(int beginDay) : base(GameEventType.event_fenyuanupdateStar, EventPriority.low, beginDay) { }

    /// <summary>The branches examined.</summary>
    public IReadOnlyList<FenYuanInfo> Examined => canusefenyuanList;

    /// <summary>The branches that rose.</summary>
    public int HeGeNum => hegenum;

    public override bool Update(int day)
    {
        canusefenyuanList.Clear();
        hegenum = 0;
        var all = new List<FenYuanInfo>();
        Game.Instance!.GameDataManager.HospitalInfo().GetCanFenYuanList(all);
        foreach (var f in all)
        {
            if (!f.IsOpen || !f.IsXiuJianFinish()) continue;
            // A branch that fails either check is still listed below, so three examined with one
            // risen reports 3 and 1.
            if (f.IsCanUpLvl() && f.IsUpLvlSuccess())
            {
                f.UpLvl();
                hegenum++;
            }
            canusefenyuanList.Add(f);
        }
        if (canusefenyuanList.Count == 0)
        {
            Stop();
            return true;
        }
        var info = new PopBoxInfo("")
        {
            picture = "dialog/rating",
            des = string.Format(LgManager.GetLgById(496), canusefenyuanList.Count, hegenum),
            onClickEvent = t => BoxClick(t) != 0,
        };
        info.btnTitle[0] = LgManager.GetLgById(34);
        Game.Instance!.PopBox.Show(info);
        return true;
    }

    public int BoxClick(int type)
    {
        Stop();
        // 0 makes onClickEvent yield false; other events return 1 when their dialog is to stay.
        return 0;
    }
}
