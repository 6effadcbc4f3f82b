/*
 * Checks from two sides that the hospital screen keeps unchanged texts without ever showing stale
 * ones in the cases tried. One test compares every label's text and LayoutCount across two
 * identical rounds of refresh and draw; the theory changes one figure at a time and expects its
 * label to differ after UpdateInfo. The last test treats a language change as one more reason to
 * build the texts again.
 */
using Velmara.Tests.Events;
using Velmara.Tests.UI.Layout;
using Velmara.Widgets;

namespace Velmara.Tests.UI;

/// <summary>
/// The hospital screen's refresh builds a row's or card's text again only when its figures changed:
/// what it shows still follows every change, and an unchanged refresh lays no label out again.
/// </summary>
public class FuncUIRefreshTests
{
    /// <summary>
    /// Runs a full draw of the UI tree with the bundled font's measurements and a null renderer, so
    /// layout can be counted without a window.
    /// </summary>
    private static void Draw(TestGame g) => WidgetRenderer.Draw(g.Game.Ui, NullRenderer.Instance, BundledFontMeasurer.Instance);

    private static List<Label> Labels(Widget root)
    {
        var found = new List<Label>();
        void Walk(Widget w)
        {
            if (w is Label l) found.Add(l);
            foreach (var c in w.Children) Walk(c);
        }
        Walk(root);
        return found;
    }

    [Fact]
    public void ARefreshWithNothingChangedLaysNoLabelOutAgain()
    {
        using var g = TestGame.NewGame();
        MainScreenKit.Hire(MainScreenKit.GuKe(g), PeoType.PeoType_doctor);
        g.Data.HospitalLvl = 1;
        // Running: while paused, each refresh moves the dots of the pause text on.
        g.Game.TurnBased.IsPause = false;
        g.Game.UpdateInfo();
        g.Game.FuncUI.UpdateTime();
        Draw(g);
        var labels = Labels(g.Game.FuncUI.Root);
        // ToList takes the figures now. Left lazy, the query would run only after the second draw
        // and compare the labels with themselves.
        var before = labels.Select(l => (l.Text, l.LayoutCount)).ToList();
        g.Game.UpdateInfo();
        g.Game.FuncUI.UpdateTime();
        Draw(g);
        Assert.Equal(before, labels.Select(l => (l.Text, l.LayoutCount)));
    }

    /// <summary>
    /// Each row holds a name for the failure message, the change, the label's path and a part its
    /// new text must contain. An empty part is contained in any text, so for that row the
    /// comparison with the old text does the checking.
    /// </summary>
    public static TheoryData<string, Action<TestGame>, string, string> Changes => new()
    {
        { "a doctor hired", g => MainScreenKit.Hire(MainScreenKit.GuKe(g), PeoType.PeoType_doctor), "FuncUI/cell0/des", "医生: 1\n" },
        { "a doctor hired keeps them busy", g => MainScreenKit.Hire(MainScreenKit.GuKe(g), PeoType.PeoType_doctor), "FuncUI/cell0/fmd", "繁忙度" },
        { "the top speed", g => g.Hospital.JiaSuIndex = 3, "FuncUI/speed", "x5" },
        { "the star level", g => g.Data.HospitalLvl = 2, "FuncUI/level", LgManager.GetHospitalLvlStr(2) },
        { "the assistant opened", g => { g.Hospital.isOpenZHuShou = true; }, "FuncUI/zsday", "" },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void EveryChangedFigureIsShownAfterTheRefresh(string what, Action<TestGame> change, string path, string part)
    {
        using var g = TestGame.NewGame();
        g.Game.UpdateInfo();
        var before = g.Text(path);
        change(g);
        g.Game.UpdateInfo();
        Assert.True(before != g.Text(path), what);
        Assert.Contains(part, g.Text(path));
    }

    [Fact]
    public void AfterALanguageChangeRowsAndCardsAreBuiltAgainInIt()
    {
        using (LgManager.UseLanguage(GameLanguage.Chinese))
        {
            using var g = TestGame.NewGame();
            g.Game.UpdateInfo();
            var chinese = (g.Text("FuncUI/cell0/des"), g.Text("FuncUI/level"));
            g.Game.ChangeLanguage(GameLanguage.English);
            g.Game.UpdateInfo();
            var guke = MainScreenKit.GuKe(g);
            // The expected texts are looked up after ChangeLanguage, so they are the English ones,
            // while the tuple above still holds the Chinese ones.
            Assert.StartsWith(LgManager.GetKeyValue(276, guke.GetName()) + "\n", g.Text("FuncUI/cell0/des"));
            Assert.Contains(LgManager.GetHospitalLvlStr(g.Hospital.level), g.Text("FuncUI/level"));
            Assert.NotEqual(chinese, (g.Text("FuncUI/cell0/des"), g.Text("FuncUI/level")));
        }
    }
}
