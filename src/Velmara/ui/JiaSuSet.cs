using Velmara.Widgets;

namespace Velmara.UI;

/// <summary>The speed panel: chooses the game speed and buys super speed days with adverts.</summary>
public sealed class JiaSuSet : UIScreen
{
    /// <summary>Super speed days one video buys.</summary>
    public const int AdsDays = 500;

    private readonly Toggle[] speedToggles = new Toggle[4];
    private Label dayText = null!;

    public JiaSuSet() : base("JiaSuSet") { }

    public override bool ClosesOnEscape => true;

    public override void OnEscape() => SureClick();

    protected override void Build()
    {
        UiKit.Backdrop(Root);
        var box = UiKit.Panel(Root, "box", 90, 500, 900, 920, UiKit.Cell);
        UiKit.StyleDialog(box);
        UiKit.Label(box, "title", 100, 20, 700, 90, LgManager.GetLgById(194), UiKit.TitleSize, UiKit.Gold, HorizontalAlign.Center);
        UiKit.Button(box, "close", 900 - UiKit.Padding - 80, UiKit.Padding, 80, 80, "×", SureClick, UiKit.TitleSize);
        var group = new ToggleGroup();
        for (int i = 0; i < speedToggles.Length; i++)
        {
            int index = i;
            var t = box.Add(new Toggle("speed" + i, string.Format(LgManager.GetLgById(451), GetJiaSuValue(i)))
            {
                Rect = new RectF(8 * UiKit.Grid + (i % 2) * (378 + UiKit.Gap), 152 + (i / 2) * 152, 378, 120),
                ShowBox = false,
                Colors = UiKit.ButtonColors,
                CaptionColors = UiKit.ButtonText,
                OnCaptionColor = UiKit.OnGold,
                CornerRadius = UiKit.ButtonRadius,
            });
            t.Caption.FontSize = 40;
            t.Caption.Color = UiKit.White;
            t.Group = group;
            t.ValueChanged += on => { if (on) TogClick(index); };
            speedToggles[i] = t;
        }
        dayText = UiKit.Label(box, "days", 60, 472, 780, 70, "", UiKit.BodySize, UiKit.White, HorizontalAlign.Center);
        UiKit.Button(box, "ads", 160, 570, 580, 110, string.Format(LgManager.GetLgById(130), AdsDays), PlayAdsClick, UiKit.BodySize);
        UiKit.Button(box, "sure", 260, 920 - 6 * UiKit.Grid - 120, 380, 120, LgManager.GetLgById(34), SureClick, UiKit.TitleSize, accent: true);
        Velmara.UI.Widgets.Pictures.Corner(Root, box, "bar/speed");
    }

    public override void Show()
    {
        base.Show();
        UpdateInfo();
    }

    private void UpdateInfo()
    {
        var h = Game.Instance!.GameDataManager.HospitalInfo();
        dayText.Text = string.Format(LgManager.GetLgById(450), h.GetJiaSuDay());
        for (int i = 0; i < speedToggles.Length; i++) speedToggles[i].SetIsOnWithoutNotify(i == h.JiaSuIndex);
    }

    /// <summary>A speed toggle was chosen; a refused level puts the toggles back on the current one.</summary>
    public void TogClick(int index)
    {
        ChooseSpeed(index);
        UpdateInfo();
    }

    /// <summary>A short video for 500 super speed days.</summary>
    public void PlayAdsClick() => Game.Instance!.Ads.PlayAds(() =>
    {
        var game = Game.Instance!;
        game.GameDataManager.HospitalInfo().AddJiaSuDay(AdsDays);
        game.LogTextUI.Show(string.Format(LgManager.GetLgById(452), AdsDays), LogType.LogType_good);
        UpdateInfo();
    });

    /// <summary>Refreshes the hospital screen and closes.</summary>
    public void SureClick()
    {
        Game.Instance!.UpdateInfo();
        Hide();
    }

    /// <summary>The multiplier of a speed level: 1, 2, 4, 5.</summary>
    public static int GetJiaSuValue(int index) => index switch { 1 => 2, 2 => 4, 3 => 5, _ => 1 };

    /// <summary>
    /// Levels 0 and 1 are always allowed; 2 and 3 only while super speed days are left
    /// (otherwise "超级加速已经耗尽～"). True when the level was taken.
    /// </summary>
    public bool ChooseSpeed(int index)
    {
        var game = Core.Game.Instance!;
        var h = game.GameDataManager.HospitalInfo();
        if (index is < 0 or > 3) return false;
        if (index >= 2 && h.GetJiaSuDay() < 1)
        {
            game.LogTextUI.Show(Text.LgManager.GetLgById(453), LogType.LogType_good);
            return false;
        }
        h.JiaSuIndex = index;
        game.UpdateInfo();
        return true;
    }
}
