using Velmara.Widgets;

namespace Velmara.UI;

/// <summary>
/// The settings panel: version and community group, save, load, speed, and returning to the title
/// screen or quitting — both asked first and both saving the running game before they go.
/// </summary>
public sealed class SetUI : UIScreen
{
    private Label versionText = null!;
    private Label qqStrText = null!;

    public SetUI() : base("SetUI") { }

    public override bool ClosesOnEscape => true;

    public override void OnEscape() => BackClick();

    protected override void Build()
    {
        UiKit.Backdrop(Root);
        var box = UiKit.Panel(Root, "box", 90, 330, 900, 1260, UiKit.Cell);
        box.BorderColor = UiKit.Gold;
        UiKit.Label(box, "title", 100, 20, 700, 90, LgManager.GetLgById(4), UiKit.TitleSize, UiKit.Gold, HorizontalAlign.Center);
        UiKit.Button(box, "close", 800, 20, 80, 80, "×", BackClick, UiKit.TitleSize);
        versionText = UiKit.Label(box, "version", 60, 125, 780, 55, "", UiKit.SmallSize, UiKit.Context, HorizontalAlign.Center);
        qqStrText = UiKit.Label(box, "qq", 60, 180, 780, 55, "", UiKit.SmallSize, UiKit.Context, HorizontalAlign.Center);
        (string name, string caption, Action click)[] buttons =
        {
            ("savegame", LgManager.GetLgById(103), SaveGameClick),
            ("loadgame", LgManager.GetLgById(104), LoadGameClick),
            ("jiasu", LgManager.GetLgById(194), JiaSuClick),
            ("backmain", LgManager.GetLgById(159), BackMainClick),
            ("endgame", LgManager.GetLgById(160), EndGameClick),
        };
        for (int i = 0; i < buttons.Length; i++)
            UiKit.Button(box, buttons[i].name, 150, 270 + i * 165, 600, 125, buttons[i].caption, buttons[i].click, 40);
        UiKit.Button(box, "back", 150, 1105, 600, 115, LgManager.GetLgById(37), BackClick, 40, accent: true);
        Velmara.UI.Widgets.Pictures.Corner(Root, box, "bar/settings");
    }

    public override void Show()
    {
        base.Show();
        versionText.Text = GlobaleData.GetGameVersion();
        qqStrText.Text = string.Format(LgManager.GetLgById(457), GlobaleData.GetQQString());
    }

    /// <summary>Closes the panel.</summary>
    public void BackClick() => Hide();

    /// <summary>The save screen for saving.</summary>
    public void SaveGameClick() => Game.Instance!.SaveFileUI.Show(SaveType.saveFile);

    /// <summary>The save screen for loading.</summary>
    public void LoadGameClick() => Game.Instance!.SaveFileUI.Show(SaveType.fetchFile);

    /// <summary>The speed panel.</summary>
    public void JiaSuClick() => Game.Instance!.JiaSuSet.Show();

    /// <summary>Asks whether to return to the title screen.</summary>
    public void BackMainClick() => Ask(159, BackMain);

    /// <summary>Asks whether to quit.</summary>
    public void EndGameClick() => Ask(160, EndGame);

    /// <summary>Button 0: saves the running game, then back to the title screen.</summary>
    public bool BackMain(int type)
    {
        if (type != 0) return false;
        var game = Game.Instance!;
        game.GameDataManager.SaveGame();
        game.BackToMainUI();
        return false;
    }

    /// <summary>Button 0: saves the running game, then quits.</summary>
    public bool EndGame(int type)
    {
        if (type != 0) return false;
        Game.Instance!.GameDataManager.SaveGame();
        GlobaleData.QuitGame();
        return false;
    }

    private static void Ask(int actionText, PopBoxDelegate callback)
    {
        var info = new PopBoxInfo("")
        {
            title = LgManager.GetLgById(64),
            des = string.Format(LgManager.GetLgById(161), LgManager.GetLgById(actionText)),
            isShowClose = true,
            onClickEvent = callback,
        };
        info.btnTitle[0] = LgManager.GetLgById(34);
        Game.Instance!.PopBox.Show(info);
    }
}
