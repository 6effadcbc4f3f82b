/*
 * Opens one screen at a time in English and walks its widget tree, looking for visible labels
 * whose text overflows. The theories take a screen name, Loaded provides a game on a developed
 * hospital, Open brings the screen up by a direct call or by clicks, and AssertFits fails with a
 * list of the labels that are cut off. The title screen and the consent dialog need no saved game
 * and start from a fresh one. A second theory repeats the check after switching languages in a
 * running game.
 */
using Velmara.Tests.Reliability;
using Velmara.Widgets;

namespace Velmara.Tests.Text;

/// <summary>
/// English captions fit the widgets that show them, measured with the bundled font's real advance
/// widths, on every screen a developed hospital can show without a long story to get there.
/// </summary>
public class EnglishFitTests
{
    /// <summary>
    /// Holds the save text after its first use. Building it means playing a game, and the theories
    /// here load it once per screen name, so it is built once and shared as a string.
    /// </summary>
    private static string? s_slot;

    // A hospital years into a game: every department staffed, every business open.
    private static string Slot => s_slot ??= DevelopedHospital.SlotText(3);

    /// <summary>
    /// These names are the case labels of Open, which throws for a name it does not know.
    /// </summary>
    public static TheoryData<string> Screens => new()
    {
        "FuncUI", "KeShiDetailUI", "PeopleListUI", "PayOffBox", "MonthSettleUI", "ChaoGuUI", "SetUI", "MoreFunUI",
        "ParkLotUI", "CanTeenUI", "CaiPuUI", "FenYuanUI", "FuPinUi", "XuanChuanUI", "SheChiPingUI", "ChengJiuUI",
        "PingJiUI", "SaveFileUI", "SignInUI", "JiaSuSet", "ZhaoPinSetUI", "InputUI", "HelpUI", "PopBox",
    };

    [Fact]
    public void TheTitleScreenFitsInEnglish()
    {
        using var _ = LgManager.UseLanguage(GameLanguage.English);
        using var g = TestGame.Start();
        // The time answers are set up before waiting, since the start menu node is what the next
        // line waits for.
        Velmara.Tests.UI.TimeAnswers.Online(g);
        // Waiting matters because Walk passes over hidden widgets: measured too early, the menu
        // captions would not be looked at.
        g.Until(() => g.IsShowing("MainUI/opengamenode"), 200);
        AssertFits(g.Game.MainUI.Root);
    }

    [Fact]
    public void TheConsentDialogFitsInEnglish()
    {
        using var _ = LgManager.UseLanguage(GameLanguage.English);
        using var g = TestGame.Start();
        g.Game.InitSDKUI.Show();
        AssertFits(g.Game.InitSDKUI.Root);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void EveryScreenFitsInEnglish(string screen)
    {
        using var _ = LgManager.UseLanguage(GameLanguage.English);
        using var g = Loaded();
        var shown = Open(g, screen);
        // Checked before measuring, because the labels of a hidden screen are skipped and would
        // give an empty list of findings, which counts as a fit.
        Assert.True(shown.IsShowIng(), screen + " did not open");
        AssertFits(shown.Root);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void EveryScreenStillOpensAndFitsAfterTheLanguageChangedBackAndForth(string screen)
    {
        // The game is built in Chinese and then goes to English, back to Chinese and to English
        // again, with two frames after each change. Captions written only when a screen is built
        // would show up here. The scope puts the language back at the end, whatever ChangeLanguage
        // did in between.
        using var _ = LgManager.UseLanguage(GameLanguage.Chinese);
        using var g = Loaded();
        g.Game.ChangeLanguage(GameLanguage.English);
        g.Frames(2);
        g.Game.ChangeLanguage(GameLanguage.Chinese);
        g.Frames(2);
        g.Game.ChangeLanguage(GameLanguage.English);
        g.Frames(2);
        var shown = Open(g, screen);
        g.Frames(2);
        Assert.True(shown.IsShowIng(), screen + " did not open");
        AssertFits(shown.Root);
    }

    private static TestGame Loaded()
    {
        // Made first: building the slot runs a game of its own, and the last game started is the running one.
        var slot = Slot;
        var g = TestGame.Start();
        g.Host.FakeHttp.Default = new HttpHeaderResult(new Dictionary<string, string> { ["Date"] = "Tue, 15 Nov 1994 08:12:31 GMT" }, null);
        g.Frames(2);
        // The file name comes from the same slot number that LoadGame receives on the next line,
        // so the two must change together.
        g.Host.Data.WriteAllText(GameDataManager.SlotFileName(DevelopedHospital.Slot), slot);
        Assert.True(g.Game.LoadGame(DevelopedHospital.Slot));
        g.Game.TurnBased.IsPause = true;
        // The clock has just been paused, so the date and weekday labels of FuncUI are written by
        // hand for the loaded day.
        g.Game.FuncUI.UpdateTime();
        return g;
    }

    /// <summary>
    /// Returns the screen after bringing it up, and leaves it to the caller to check that it really
    /// shows. FuncUI is only returned, as it is expected to be on view once a game is loaded.
    /// </summary>
    private static UIScreen Open(TestGame g, string screen)
    {
        var game = g.Game;
        var guke = g.Hospital.GetKeShiInfo(KeShiType.KeShiType_guke);
        switch (screen)
        {
            case "FuncUI": return game.FuncUI;
            case "KeShiDetailUI": game.KeShiDetailUI.Show(guke); return game.KeShiDetailUI;
            case "PeopleListUI":
                game.KeShiDetailUI.Show(guke);
                // The staff list is reached by the button on the department's detail screen, so
                // that screen has to be open first.
                g.Click("KeShiDetailUI/doctor/yuangong");
                return game.PeopleListUI;
            // Both screens belong to the end of a month, so the day is set to 30 and the payoff
            // step is run for it. The payoff box comes first, and the settlement follows only
            // after its button is clicked.
            case "PayOffBox" or "MonthSettleUI":
                g.Data.Day = 30;
                new PayoffEvent(30).Step(30);
                if (screen == "PayOffBox") return game.PayOffbox;
                g.Click("PayOffBox/btn1");
                return game.MonthSettleUI;
            case "ChaoGuUI": game.ChaoGuUI.Show(); return game.ChaoGuUI;
            case "SetUI": game.SetUI.Show(); return game.SetUI;
            case "MoreFunUI": game.MoreFunUI.Show(); return game.MoreFunUI;
            case "ParkLotUI": game.ParkLotUI.Show(); return game.ParkLotUI;
            case "CanTeenUI": game.CanTeenUI.Show(); return game.CanTeenUI;
            case "CaiPuUI":
                game.CaiPuUI.Show(g.Hospital.canteeninfo.GetProduceInfo((ProduceType)0)!);
                return game.CaiPuUI;
            case "FenYuanUI": game.FenYuanUI.Show(); return game.FenYuanUI;
            case "FuPinUi": game.FuPinUi.Show(); return game.FuPinUi;
            case "XuanChuanUI": game.XuanChuanUI.Show(); return game.XuanChuanUI;
            case "SheChiPingUI": game.SheChiPingUI.Show((int)SheChiType.ShiChiType_daoyu); return game.SheChiPingUI;
            case "ChengJiuUI": game.ChengJiuUI.Show(); return game.ChengJiuUI;
            case "PingJiUI": game.PingJiUI.Show(); return game.PingJiUI;
            case "SaveFileUI": game.SaveFileUI.Show(SaveType.saveFile); return game.SaveFileUI;
            case "SignInUI": game.SignInUI.Show(); return game.SignInUI;
            case "JiaSuSet": game.JiaSuSet.Show(); return game.JiaSuSet;
            case "ZhaoPinSetUI": game.ZhaoPinSetUI.Show(); return game.ZhaoPinSetUI;
            case "InputUI": game.InputUI.Show("Old Wang Next Door"); return game.InputUI;
            case "HelpUI": game.HelpUI.Show(LgManager.GetLgById(434)); return game.HelpUI;
            // The box has no text of its own, so a department's upgrade button is clicked to bring
            // it up with a real message.
            case "PopBox":
                game.KeShiDetailUI.Show(guke);
                g.Click("KeShiDetailUI/keshi/upgrade");
                return game.PopBox;
            default: throw new ArgumentException(screen);
        }
    }

    private static void AssertFits(Widget top)
    {
        var cut = new List<string>();
        Walk(top, cut);
        Assert.True(cut.Count == 0, "cut off in English:\n" + string.Join("\n", cut));
    }

    /// <summary>
    /// A hidden widget ends the walk for its whole subtree, and a label's children are visited as
    /// well as the label.
    /// </summary>
    private static void Walk(Widget w, List<string> cut)
    {
        if (!w.Visible) return;
        if (w is Label l && l.Text.Length > 0 && l.IsOverflowing(FontAdvanceMeasurer.Bundled))
        {
            // This width is only for the message: it adds up the whole text as a single line, so
            // for a wrapped label it can be larger than the rectangle by far. The verdict comes
            // from IsOverflowing.
            var width = FontAdvanceMeasurer.Bundled.MeasureWidth(l.PlainText, l.FontSize);
            cut.Add($"{l.FullPath} '{l.PlainText.Replace("\n", "\\n")}' size {l.FontSize} width {width:0}/{l.Rect.Width:0} wrap {l.Wrap}");
        }
        foreach (var c in w.Children) Walk(c, cut);
    }
}
