/*
 * Answers the main screen's buttons by opening other screens, some only after a pause or a
 * star-level check. Renaming runs through callbacks: EditNameClick opens the input,
 * OnEditNameInput keeps the name in tempEditName and offers the video, and OnEditNameBox stores it
 * once the video calls back.
 */
namespace Velmara.UI;

public sealed partial class FuncUI
{
    private string tempEditName = "";

    /// <summary>Rename: pauses, asks for the new name, then offers it for a short video.</summary>
    private void EditNameClick()
    {
        var game = Game;
        game.TurnBased.IsPause = true;
        game.InputUI.Show(game.GameDataManager.HospitalName);
        game.InputUI.clickEvent = OnEditNameInput;
    }

    private bool OnEditNameInput(int index, string name)
    {
        if (index != 0) return false;
        tempEditName = name;
        var info = new PopBoxInfo("") { title = LgManager.GetLgById(64), des = LgManager.GetLgById(156), isShowClose = true };
        info.btnTitle[0] = LgManager.GetLgById(34);
        info.onClickEvent = OnEditNameBox;
        Game.PopBox.Show(info);
        // True keeps the input open beneath the offer; OnEditNameBox hides both after the video.
        return true;
    }

    private bool OnEditNameBox(int type)
    {
        if (type != 0) return false;
        // The name is written only inside the callback, so until PlayAds runs it the old name
        // stays and the offer remains open.
        Game.Ads.PlayAds(() =>
        {
            var game = Game;
            game.GameDataManager.HospitalName = tempEditName;
            game.PopBox.Hide();
            game.InputUI.Hide();
            UpdateHotleInfo();
        });
        return true;
    }

    private void SignInClick() => Game.SignInUI.Show();

    private void SpeedClick() => Game.JiaSuSet.Show();

    private void RatingClick() => Game.PingJiUI.Show();

    private void PublicityClick() => Game.XuanChuanUI.Show();

    private void MoreClick() => Game.MoreFunUI.Show();

    private void StocksClick()
    {
        if (!NeedLevel(2)) return;
        Game.ChaoGuUI.Show();
    }

    private void SettingsClick() => Game.SetUI.Show();

    private void SaveClick()
    {
        Game.TurnBased.IsPause = true;
        Game.SaveFileUI.Show(SaveType.saveFile);
    }

    private void LoadClick()
    {
        Game.TurnBased.IsPause = true;
        Game.SaveFileUI.Show(SaveType.fetchFile);
    }

    /// <summary>The recruit assistant: from star level 1, opened (100 days) on first use, then its panel.</summary>
    private void AssistantClick()
    {
        if (!NeedLevel(1)) return;
        var game = Game;
        var h = game.GameDataManager.HospitalInfo();
        // Opened only when not already open, so later clicks meanwhile go straight to the panel.
        if (!h.IsOpenZHuSHou())
        {
            h.OpenZHuSHou();
            UpdateHotleInfo();
        }
        game.ZhaoPinSetUI.Show();
    }

    // Features that open at a star level say so ("医院「一级丙等」开放") below it.
    private bool NeedLevel(int lvl)
    {
        var game = Game;
        // At level 1, for example, the assistant's NeedLevel(1) passes, while the stocks'
        // NeedLevel(2) logs the message and returns false.
        if (game.GameDataManager.HospitalLvl >= lvl) return true;
        game.LogTextUI.Show(string.Format(LgManager.GetLgById(363), LgManager.GetHospitalLvlStr(lvl)), LogType.LogType_error);
        return false;
    }
}
