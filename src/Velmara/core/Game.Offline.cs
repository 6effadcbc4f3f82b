namespace Velmara.Core;

public sealed partial class Game
{
    /// <summary>Text shown when a slot cannot be loaded.</summary>
    internal const int LoadFailedTextId = 115;

    // "读档失败" for a load that broke for a reason other than a damaged file.
    internal const int LoadFaultTextId = 1003;

    // Set while the offline revenue dialog waits for an answer, so the amount is credited once.
    private bool _offlineRevenueOpen;

    /// <summary>
    /// Offers the revenue the loaded hospital earned while the program was closed: one frame later,
    /// so that the hospital screen is drawn first, and only when there is something to offer.
    /// </summary>
    public void BeginOffLineRevenueCheck()
    {
        // The inner post runs at the drain of the frame after the one that ran the outer post.
        MainThread.Post(() => MainThread.Post(ShowOffLineRevenue));
    }

    private void ShowOffLineRevenue()
    {
        var h = GameDataManager.HospitalInfo();
        if (State != GameState.GameState_funcUI || !h.IsOffLineProfit()) return;
        var info = new PopBoxInfo("")
        {
            picture = "dialog/offline",
            title = LgManager.GetLgById(466),
            des = string.Format(LgManager.GetLgById(464), GlobaleData.TimeToStr(h.GetOfflinetime()), GlobaleData.MoneySplit(h.GetOfflineProfit())),
            onClickEvent = OffLineRevenueBox,
        };
        info.btnTitle[0] = LgManager.GetLgById(465);
        info.btnTitle[1] = LgManager.GetLgById(34);
        _offlineRevenueOpen = true;
        PopBox.Show(info);
    }

    /// <summary>The offline dialog's answer: 确  定 takes the plain amount; the video button plays an advert for three times as much.</summary>
    public bool OffLineRevenueBox(int type)
    {
        if (type == 1)
        {
            OffLineSure(false);
            return false;
        }
        // The dialog stays while the video plays; with no video ready the advert front says so.
        Ads.PlayAds(() => OffLineSure(true));
        return true;
    }

    /// <summary>Credits the offline profit (tripled after an advert), closes the dialog and says how much.</summary>
    public void OffLineSure(bool isads)
    {
        if (!_offlineRevenueOpen) return;
        _offlineRevenueOpen = false;
        long amount = GameDataManager.HospitalInfo().GetOfflineProfit() * (isads ? 3 : 1);
        GameDataManager.AddMoney(amount);
        PopBox.Hide();
        LogTextUI.Show(string.Format(LgManager.GetLgById(467), GlobaleData.MoneySplit(amount)), LogType.LogType_good);
        UpdateInfo();
    }
}
