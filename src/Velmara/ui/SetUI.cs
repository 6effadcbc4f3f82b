using Velmara.Widgets;

namespace Velmara.UI;

/// <summary>
/// The settings panel: version and community group, the sound rows, then save, load, speed, and
/// returning to the title screen or quitting — both asked first and both saving the running game
/// before they go.
/// </summary>
public sealed partial class SetUI : UIScreen
{
    private const float BoxW = 900;
    private const float RowsTop = 240, RowStep = 104, RowH = 88;
    private const float ButtonStep = 152, ButtonH = 120;

    private Panel box = null!;
    private Label versionText = null!;
    private Label qqStrText = null!;
    private readonly List<Panel> rows = new();

    public SetUI() : base("SetUI") { }

    public override bool ClosesOnEscape => true;

    public override void OnEscape() => BackClick();

    protected override void Build()
    {
        UiKit.Backdrop(Root);
        rows.Clear();
        box = UiKit.Panel(Root, "box", (1080 - BoxW) / 2, 0, BoxW, 0, UiKit.Cell);
        UiKit.StyleDialog(box);
        UiKit.Label(box, "title", 100, 20, 700, 90, LgManager.GetLgById(4), UiKit.TitleSize, UiKit.Gold, HorizontalAlign.Center);
        UiKit.Button(box, "close", BoxW - UiKit.Padding - 80, UiKit.Padding, 80, 80, "×", BackClick, UiKit.TitleSize);
        versionText = UiKit.Label(box, "version", 60, 115, 780, 55, "", UiKit.SmallSize, UiKit.Context, HorizontalAlign.Center);
        qqStrText = UiKit.Label(box, "qq", 60, 165, 780, 55, "", UiKit.SmallSize, UiKit.Context, HorizontalAlign.Center);
        BuildSoundRows();
        BuildLanguageRow();
        BuildGuideRow();

        (string name, string caption, Action click)[] buttons =
        {
            ("savegame", LgManager.GetLgById(103), SaveGameClick),
            ("loadgame", LgManager.GetLgById(104), LoadGameClick),
            ("jiasu", LgManager.GetLgById(194), JiaSuClick),
            ("backmain", LgManager.GetLgById(159), BackMainClick),
            ("endgame", LgManager.GetLgById(160), EndGameClick),
        };
        float top = RowsTop + rows.Count * RowStep + UiKit.Padding;
        for (int i = 0; i < buttons.Length; i++)
            UiKit.Button(box, buttons[i].name, 150, top + i * ButtonStep, 600, ButtonH, buttons[i].caption, buttons[i].click, 40);
        float backY = top + buttons.Length * ButtonStep + 4 * UiKit.Grid;
        UiKit.Button(box, "back", 150, backY, 600, 112, LgManager.GetLgById(37), BackClick, 40, accent: true);
        float boxH = backY + 112 + 6 * UiKit.Grid;
        box.Rect = new RectF((1080 - BoxW) / 2, MathF.Max(20, (1920 - boxH) / 2), BoxW, boxH);
        Velmara.UI.Widgets.Pictures.Corner(Root, box, "bar/settings");
    }

    /// <summary>
    /// A settings row under the header, named as given: rows stack in the order they are added and
    /// the buttons below move down to make room.
    /// </summary>
    private Panel AddRow(string name)
    {
        var row = UiKit.Panel(box, name, 60, RowsTop + rows.Count * RowStep, BoxW - 120, RowH, UiKit.CellLight);
        rows.Add(row);
        return row;
    }

    // Rebuilt in another language while open: fill it again.
    protected override void OnRebuilt() => Show();

    public override void Show()
    {
        base.Show();
        versionText.Text = LgManager.GetVersionText();
        qqStrText.Text = string.Format(LgManager.GetLgById(457), GlobaleData.GetQQString());
        RefreshSoundRows();
    }

    public override void Hide()
    {
        base.Hide();
        Game.Instance?.Music.SaveVolumes();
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

    /// <summary>Button 0: saves the running game, then back to the title screen (asked again if the save failed).</summary>
    public bool BackMain(int type)
    {
        if (type != 0) return false;
        SaveThenLeave(159, () => Game.Instance!.BackToMainUI());
        return false;
    }

    /// <summary>Button 0: saves the running game, then quits (asked again if the save failed).</summary>
    public bool EndGame(int type)
    {
        if (type != 0) return false;
        SaveThenLeave(160, GlobaleData.QuitGame);
        return false;
    }

    // Leaving after a failed save would lose the days since the last good one, so the player is
    // asked whether to leave anyway; any answer but the first button stays in the game.
    private static void SaveThenLeave(int actionText, Action leave)
    {
        Game.Instance!.GameDataManager.SaveGame(result =>
        {
            if (result.Ok)
            {
                leave();
                return;
            }
            var info = new PopBoxInfo("")
            {
                title = LgManager.GetLgById(64),
                des = string.Format(LgManager.GetStorageLg(23), string.Format(LgManager.GetStorageLg(8), LgManager.GetStorageFaultStr(result.Fault)),
                    LgManager.GetLgById(actionText)),
                isShowClose = true,
                onClickEvent = answer =>
                {
                    if (answer == 0)
                    {
                        Log.Info("left the game after a failed save");
                        leave();
                    }
                    else Log.Info("stayed in the game after a failed save");
                    return false;
                },
            };
            info.btnTitle[0] = LgManager.GetStorageLg(24);
            info.btnTitle[1] = LgManager.GetStorageLg(25);
            Game.Instance!.PopBox.Show(info);
        });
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
