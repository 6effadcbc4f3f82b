using Velmara.Widgets;

namespace Velmara.UI;

/// <summary>The daily sign-in: money every day, many times more and prestige on top after a short video.</summary>
public sealed class SignInUI : UIScreen
{
    private Toggle adsToggle = null!;
    private Label moneyText = null!;
    private Label swText = null!;

    public SignInUI() : base("SignInUI") { }

    public override bool ClosesOnEscape => true;

    public override void OnEscape() => CloseClick();

    protected override void Build()
    {
        UiKit.Backdrop(Root);
        var box = UiKit.Panel(Root, "box", 90, 540, 900, 840, UiKit.Cell);
        UiKit.StyleDialog(box);
        UiKit.Label(box, "title", 100, 20, 700, 90, LgManager.GetLgById(193), UiKit.TitleSize, UiKit.Gold, HorizontalAlign.Center);
        UiKit.Button(box, "close", 900 - UiKit.Padding - 80, UiKit.Padding, 80, 80, "×", CloseClick, UiKit.TitleSize);
        moneyText = UiKit.Label(box, "money", 60, 150, 780, 90, "", 44, UiKit.Gold, HorizontalAlign.Center);
        swText = UiKit.Label(box, "sw", 60, 250, 780, 90, "", 44, UiKit.White, HorizontalAlign.Center);
        adsToggle = box.Add(new Toggle("ads") { Rect = new RectF(80, 420, 740, 80) });
        adsToggle.Caption.FontSize = UiKit.BodySize;
        adsToggle.Caption.Color = UiKit.White;
        adsToggle.Caption.Wrap = true;
        adsToggle.ValueChanged += IsSelPlayAds;
        UiKit.Button(box, "sure", 260, 640, 380, 120, LgManager.GetLgById(34), SureClick, UiKit.TitleSize, accent: true);
        Velmara.UI.Widgets.Pictures.Corner(Root, box, "bar/signin");
    }

    /// <summary>Opens the panel unless today's sign-in is done, with the video option on.</summary>
    public override void Show()
    {
        if (Game.Instance!.GameDataManager.HospitalInfo().IsSign()) return;
        base.Show();
        adsToggle.SetIsOnWithoutNotify(true);
        UpdateInfo();
    }

    /// <summary>The video option changed: the amounts follow.</summary>
    public void IsSelPlayAds(bool on) => UpdateInfo();

    private void UpdateInfo()
    {
        long m = GetAddMoneyValue(), s = GetAddSw(), r = GetAddBuffRate();
        bool ads = adsToggle.IsOn;
        moneyText.Text = string.Format("{0}+ {1}", LgManager.GetLgById(372), GlobaleData.MoneySplit(ads ? m * r : m));
        swText.Visible = ads;
        swText.Text = string.Format("{0}+ {1}", LgManager.GetLgById(112), s * r);
        adsToggle.Caption.Text = string.Format(LgManager.GetLgById(446), r);
    }

    /// <summary>Signs in at once, or after a completed video when the video option is on.</summary>
    public void SureClick()
    {
        if (!adsToggle.IsOn)
        {
            SignIn(false);
            return;
        }
        Game.Instance!.Ads.PlayAds(() => SignIn(true));
    }

    private void SignIn(bool ads)
    {
        var game = Game.Instance!;
        var data = game.GameDataManager;
        long m = GetAddMoneyValue(), s = GetAddSw(), r = GetAddBuffRate();
        game.LogTextUI.Show(LgManager.GetLgById(ads ? 445 : 444), LogType.LogType_good);
        if (ads)
        {
            data.AddMoney(m * r);
            data.AddPrestige((int)(s * r));
        }
        else data.AddMoney(m);
        data.HospitalInfo().SetSignDay(game.NetWorkTime.GetCurrentTime().Day);
        game.UpdateInfo();
        game.FuncUI.UpdateSignBtn();
        Hide();
    }

    /// <summary>Closes without signing in.</summary>
    public void CloseClick() => Hide();

    private static int Lvl => Game.Instance!.GameDataManager.HospitalLvl;

    /// <summary>Base money: 20,000 × (star level + 1).</summary>
    public long GetAddMoneyValue() => 20000L * (Lvl + 1);

    /// <summary>Base prestige: 2 × star level + 1.</summary>
    public long GetAddSw() => 2L * Lvl + 1;

    /// <summary>The video's multiplier: 2 × star level + 20.</summary>
    public long GetAddBuffRate() => 2L * Lvl + 20;
}
