/*
 * Runs the department screen's buttons. Most actions copy keshiinfo into a local, give up when it
 * is null, and open either a question box or a people list for one staff kind. The box callbacks
 * do the actual work through KeShiActions or StaffActions and answer with a bool: true leaves the
 * box up, false lets it go. After a successful change they call AfterChange to redraw. The people
 * lists instead get OnClosePeoListUI as their closing action, which refreshes the screen.
 */
namespace Velmara.UI;

public sealed partial class KeShiDetailUI
{
    /// <summary>
    /// Set by ZhaoPin just before its box is shown and read back in the box's callback, which takes
    /// the staff kind from it.
    /// </summary>
    private ZhaoPinInfo? curzhaopininfo;
    /// <summary>
    /// Written only once CanPeiXun has agreed; the training box's callback reads it at click time.
    /// </summary>
    private PeoType curPeiXunPeoType;

    // The per-kind buttons of the screen, each the shared action with its staff kind.
    public void PeiXun_Doctor() => PeiXun(PeoType.PeoType_doctor);
    public void PeiXun_Nurse() => PeiXun(PeoType.PeoType_nurse);
    public void ZhaoPin_Doctor() => ZhaoPin(PeoType.PeoType_doctor);
    public void ZhaoPin_Nurse() => ZhaoPin(PeoType.PeoType_nurse);
    public void JianLi_Doctor() => JianLi(PeoType.PeoType_doctor);
    public void JianLi_Nurse() => JianLi(PeoType.PeoType_nurse);
    public void YuanGong_Doctor() => YuanGong(PeoType.PeoType_doctor);
    public void YuanGong_Nurse() => YuanGong(PeoType.PeoType_nurse);
    public void JieGu_Doctor() => JieGu(PeoType.PeoType_doctor);
    public void JieGu_Nurse() => JieGu(PeoType.PeoType_nurse);
    public void Help_Doctor() => Help(PeoType.PeoType_doctor);
    public void Help_Nurse() => Help(PeoType.PeoType_nurse);

    /// <summary>Training one kind: refused while it runs or with nobody there, else a question with days and price.</summary>
    public void PeiXun(PeoType kind)
    {
        // The callback captures this local, not the field, so the answer applies to the department
        // the question was about even if the screen is given another one meanwhile.
        var k = keshiinfo;
        if (k is null || !KeShiActions.CanPeiXun(k, kind)) return;
        curPeiXunPeoType = kind;
        var info = new PopBoxInfo("") { des = KeShiActions.PeiXunQuestion(k, kind) };
        info.btnTitle[0] = LgManager.GetLgById(34);
        info.btnTitle[1] = LgManager.GetLgById(35);
        info.onClickEvent = type =>
        {
            // Only button 0 starts the training; any other answer closes the box with nothing
            // changed.
            if (type != 0) return false;
            // The start can still be refused at this point, although CanPeiXun passed when the
            // question opened. Returning true then keeps the box up and skips the refresh.
            if (!KeShiActions.PeiXun(k, curPeiXunPeoType)) return true;
            AfterChange();
            return false;
        };
        Game.PopBox.Show(info);
    }

    /// <summary>Recruiting one kind: a question with the days and price of one purchase.</summary>
    public void ZhaoPin(PeoType kind)
    {
        var k = keshiinfo;
        if (k is null) return;
        curzhaopininfo = k.GetZhaoPinInfo(kind);
        var info = new PopBoxInfo("")
        {
            title = StaffActions.ZhaoPinTitle(kind),
            des = StaffActions.ZhaoPinQuestion(kind),
            isShowMoney = true,
            isShowClose = true,
        };
        info.btnTitle[0] = LgManager.GetLgById(34);
        info.onClickEvent = type =>
        {
            // The null test also lets the compiler accept the field's use below, since the lambda
            // runs later than the assignment.
            if (type != 0 || curzhaopininfo is null) return false;
            // A refused purchase keeps the box open for another try; a successful one refreshes
            // and closes it.
            if (!StaffActions.StartZhaoPin(k, curzhaopininfo.ZhaoPinPeoType)) return true;
            AfterChange();
            return false;
        };
        Game.PopBox.Show(info);
    }

    /// <summary>The kind's candidates, to hire or turn away, several at once if wished.</summary>
    public void JianLi(PeoType kind)
    {
        var k = keshiinfo;
        if (k is null) return;
        var info = new CommonListUIInfo
        {
            title = string.Format(LgManager.GetLgById(357), k.GetName(), KeShiActions.KindName(kind)),
            isCanMulSel = true,
            functype = FuncType.FuncType_zhaopin,
            peotype = kind,
            keshiinfo = k,
            backEvent = OnClosePeoListUI,
        };
        // Fills the list inside info, so it has to run before the list screen is shown.
        k.GetJianLiPeo(kind, info.cellDataInfoList);
        info.titleList.AddRange(new[]
        {
            TitelType.TitelType_name, TitelType.TitelType_zhiwei, TitelType.TitelType_ability,
            TitelType.TitelType_wages, TitelType.TitelType_xueli, TitelType.TitelType_kaoshizhishu,
        });
        Game.PeopleListUI.Show(info);
    }

    /// <summary>The kind's staff, to look at.</summary>
    public void YuanGong(PeoType kind) => ShowStaff(kind, FuncType.FuncType_show, false);

    /// <summary>The kind's staff, to fire one or several.</summary>
    public void JieGu(PeoType kind) => ShowStaff(kind, FuncType.FuncType_jiegu, true);

    /// <summary>
    /// Shared by YuanGong and JieGu, which differ only in the function type handed to the list and
    /// in whether several rows may be selected.
    /// </summary>
    private void ShowStaff(PeoType kind, FuncType func, bool mul)
    {
        var k = keshiinfo;
        if (k is null) return;
        var info = new CommonListUIInfo
        {
            title = string.Format(LgManager.GetLgById(310), k.GetName(), KeShiActions.KindName(kind)),
            isCanMulSel = mul,
            functype = func,
            peotype = kind,
            keshiinfo = k,
            backEvent = OnClosePeoListUI,
        };
        // Any kind other than doctor is listed as nurses.
        if (kind == PeoType.PeoType_doctor) k.GetDoctorList(info.cellDataInfoList);
        else k.GetNurseList(info.cellDataInfoList);
        info.titleList.AddRange(new[]
        {
            TitelType.TitelType_name, TitelType.TitelType_zhiwei, TitelType.TitelType_ability,
            TitelType.TitelType_wages, TitelType.TitelType_xueli, TitelType.TitelType_xingfudu,
            TitelType.TitelType_kaoshizhishu, TitelType.TitelType_entrytime,
        });
        Game.PeopleListUI.Show(info);
    }

    /// <summary>How the titles of the kind rank.</summary>
    public void Help(PeoType kind) => Game.HelpUI.Show(LgManager.GetLgById(kind == PeoType.PeoType_doctor ? 434 : 435));

    /// <summary>The department's name and description.</summary>
    public void Help_KeShi()
    {
        if (keshiinfo is null) return;
        Game.HelpUI.Show(LgManager.GetTitledText(keshiinfo.GetName(), keshiinfo.GetDes()));
    }

    /// <summary>Upgrade: refused while one runs, else a choice between a video (half the days) and upgrading directly.</summary>
    public void UpLvlClick()
    {
        var k = keshiinfo;
        if (k is null || !KeShiActions.CanUpgrade(k)) return;
        var info = new PopBoxInfo("") { des = KeShiActions.UpgradeQuestion(k), isShowClose = true };
        // The order fixes the types UpLvlBoxClick receives: 0 is the video, 1 the direct upgrade.
        info.btnTitle[0] = LgManager.GetLgById(250);
        info.btnTitle[1] = LgManager.GetLgById(249);
        info.onClickEvent = type => UpLvlBoxClick(k, type);
        Game.PopBox.Show(info);
    }

    /// <summary>
    /// Answers the upgrade box for the department captured when it opened. The direct way reports
    /// its result at once, while the video way finishes later, in the advert's callback.
    /// </summary>
    private bool UpLvlBoxClick(KeShiCellInfo k, int type)
    {
        switch (type)
        {
            case 0:
                Game.Ads.PlayAds(() =>
                {
                    // The click itself returned true and left the box up during the video, so it
                    // must be closed here by hand.
                    Game.PopBox.Hide();
                    // The second argument tells Upgrade that a video was watched; the direct
                    // button passes false.
                    if (KeShiActions.Upgrade(k, true)) AfterChange();
                });
                return true;
            case 1:
                if (!KeShiActions.Upgrade(k, false)) return true;
                AfterChange();
                return false;
            default:
                return false;
        }
    }

    /// <summary>
    /// Called after a successful training, purchase or upgrade. The hospital screen is refreshed as
    /// well as this one, so both show the new state.
    /// </summary>
    private void AfterChange()
    {
        Game.UpdateInfo();
        UpdateInfo();
    }
}
