namespace Velmara.UI;

public sealed partial class FuncUI
{
    /// <summary>
    /// One-click training: from star level 1; with no uses left a video adds 15; otherwise one use
    /// trains every department that can train now, for the sum of their prices.
    /// </summary>
    private void YiJianClick()
    {
        var step = KeShiActions.YiJianPeiXun(out var text);
        if (step == YiJianPeiXunStep.Refused) return;
        var info = new PopBoxInfo("") { des = text, isShowClose = true };
        if (step == YiJianPeiXunStep.NeedAdvert)
        {
            info.btnTitle[0] = LgManager.GetLgById(506);
            info.onClickEvent = type =>
            {
                if (type != 0) return false;
                Game.Ads.PlayAds(() =>
                {
                    Game.PopBox.Hide();
                    KeShiActions.AddYiJianPeiXunByAdvert();
                });
                return true;
            };
        }
        else
        {
            info.btnTitle[0] = LgManager.GetLgById(34);
            info.onClickEvent = type => type == 0 && !KeShiActions.ConfirmYiJianPeiXun();
        }
        Game.PopBox.Show(info);
    }
}
