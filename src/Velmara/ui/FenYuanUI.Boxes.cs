namespace Velmara.UI;

public sealed partial class FenYuanUI
{
    /// <summary>The branch chosen last.</summary>
    public FenYuanInfo? ChosenBranch => selDateInfo;

    private void Confirm(string des, PopBoxDelegate onClick, bool showMoney = false)
    {
        var info = new PopBoxInfo("") { des = des, isShowMoney = showMoney, onClickEvent = onClick };
        info.btnTitle[0] = LgManager.GetLgById(34);
        info.btnTitle[1] = LgManager.GetLgById(35);
        Game.PopBox.Show(info);
    }

    private void TouZiClick(FenYuanInfo branch) =>
        Confirm(string.Format(LgManager.GetLgById(493), branch.GetName(), GlobaleData.MoneySplit(branch.GetTouZiCost())), TouZiBoxClick, true);

    /// <summary>The investment question's answer: too little money keeps it open.</summary>
    public bool TouZiBoxClick(int type)
    {
        if (type != 0 || selDateInfo is null) return false;
        if (!FenYuanActions.TouZi(selDateInfo)) return true;
        UpdateInfo(false);
        return false;
    }

    /// <summary>A new name from the name input waits for a short video before it is used.</summary>
    public bool EditNameClick(int type, string newName)
    {
        if (type != 0) return false;
        tempEditName = newName;
        var info = new PopBoxInfo("") { title = LgManager.GetLgById(64), des = LgManager.GetLgById(156), isShowClose = true };
        info.btnTitle[0] = LgManager.GetLgById(34);
        info.onClickEvent = EditNamePopBoxClick;
        Game.PopBox.Show(info);
        return true;
    }

    /// <summary>The video offer's answer: after a completed video the branch takes the new name.</summary>
    public bool EditNamePopBoxClick(int type)
    {
        if (type != 0 || selDateInfo is not { } branch) return false;
        var game = Game;
        FenYuanActions.Rename(branch, tempEditName, rename => game.Ads.PlayAds(() =>
        {
            rename();
            game.PopBox.Hide();
            game.InputUI.Hide();
            UpdateInfo(false);
        }));
        return true;
    }

    private void UnLockClick(FenYuanInfo branch)
    {
        var terms = branch.GetXiuJianInfo();
        var info = new PopBoxInfo("")
        {
            des = string.Format(LgManager.GetLgById(488), IslandName(branch), GlobaleData.MoneySplit(terms.Money),
                terms.costshengwang, terms.needshengwang, terms.time),
            onClickEvent = UnLockBoxClick,
        };
        info.btnTitle[0] = LgManager.GetLgById(489);
        info.btnTitle[1] = LgManager.GetLgById(490);
        info.btnTitle[2] = LgManager.GetLgById(35);
        Game.PopBox.Show(info);
    }

    /// <summary>0 founds after a video (built at once), 1 founds now, 2 cancels; unmet terms keep the question open.</summary>
    public bool UnLockBoxClick(int type)
    {
        if (type is not (0 or 1) || selDateInfo is null) return false;
        if (!IsFuHeTerm()) return true;
        if (type == 1)
        {
            UnLockFenYuan(false);
            return false;
        }
        var game = Game;
        var branch = selDateInfo;
        FenYuanActions.FoundByAdvert(branch, found => game.Ads.PlayAds(() =>
        {
            found();
            UpdateInfo(false);
            game.PopBox.Hide();
        }));
        return true;
    }

    /// <summary>Enough prestige ("声望不足" otherwise) and money (text 69) for the chosen branch.</summary>
    public bool IsFuHeTerm() => selDateInfo is { } branch && FenYuanActions.IsFuHeTerm(branch);

    /// <summary>Founds the chosen branch now and refreshes the list; the video founding goes through <see cref="UnLockBoxClick"/>.</summary>
    public void UnLockFenYuan(bool isads)
    {
        if (selDateInfo is null) return;
        if (isads) FenYuanActions.FoundByAdvert(selDateInfo, found => found());
        else FenYuanActions.Found(selDateInfo);
        UpdateInfo(false);
    }
}
