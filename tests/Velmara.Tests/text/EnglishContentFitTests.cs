/*
 * Opens the screen that owns a label, puts each English table entry into that label and collects
 * those that overflow it. One theory runs once per table name: Loaded starts a game on a developed
 * hospital, the switch picks the label and the texts, and Check does the measuring. Findings
 * gather in one list that is asserted at the end, so a single run reports all the texts of a table
 * that are too long. The English scope must open before the game starts and outlives it, because
 * using variables are disposed in reverse order.
 */
using Velmara.Tests.Reliability;
using Velmara.Widgets;

namespace Velmara.Tests.Text;

/// <summary>
/// Every entry of the English content tables, put into the very label that shows it on its screen
/// and measured with the bundled font: dishes, luxury goods, charity, staff names, titles,
/// degrees, departments and stocks all fit.
/// </summary>
public class EnglishContentFitTests
{
    private static TextTables En => LgManager.Tables(GameLanguage.English);

    /// <summary>
    /// Each name needs its own case in the switch of the theory. That switch has no default, so a
    /// name without a case would measure nothing.
    /// </summary>
    public static TheoryData<string> Tables => new()
    {
        "dishes", "luxury", "charity", "surnames", "titles", "degrees", "departments", "stocks", "campaigns", "achievements",
        "events", "dialogs", "departmenthelp", "guide", "messages",
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void EveryEntryFitsTheLabelThatShowsIt(string table)
    {
        using var _ = LgManager.UseLanguage(GameLanguage.English);
        using var g = Loaded();
        var game = g.Game;
        var cut = new List<string>();
        switch (table)
        {
            case "dishes":
                game.CaiPuUI.Show(g.Hospital.canteeninfo.GetProduceInfo((ProduceType)0)!);
                Check(g, "CaiPuUI/list/Content/cell0/name", En.dishes.Select(d => d.name), cut);
                Check(g, "CaiPuUI/list/Content/cell0/des", En.dishes.Select(d => d.des), cut);
                break;
            case "luxury":
                game.SheChiPingUI.Show((int)SheChiType.ShiChiType_daoyu);
                // A price of eleven digits stands above each description, so the label is tested
                // with a long first line and the extra line of height.
                var price = LgManager.GetKeyValue(409, GlobaleData.MoneySplit(99_999_000_000L));
                Check(g, "SheChiPingUI/list/Content/cell0/name", En.luxury.SelectMany(k => k).Select(x => x.name), cut);
                Check(g, "SheChiPingUI/list/Content/cell0/des", En.luxury.SelectMany(k => k).Select(x => price + "\n" + x.des), cut);
                break;
            case "charity":
                g.Hospital.RefreshFuPinState();
                game.FuPinUi.Show();
                Check(g, "FuPinUi/list/Content/cell0/name", En.fupinInfo.Select(p => p.name), cut);
                Check(g, "FuPinUi/list/Content/cell0/des", En.fupinInfo.Select(p => p.des), cut);
                break;
            case "surnames":
                OpenStaffList(g);
                // The index walks the whole English surname table, and the text measured is the
                // one GetPeoListText builds around the surname, not the bare table entry.
                Check(g, "PeopleListUI/cell0/c0",
                    Enumerable.Range(0, En.surnameArr.Length).Select(i => LgManager.GetPeoListText(1, i, 0, 60)), cut);
                break;
            case "titles":
                OpenStaffList(g);
                Check(g, "PeopleListUI/cell0/c1",
                    Enumerable.Range(0, 4).Select(LgManager.GetDoctorZhiCheng).Concat(Enumerable.Range(0, 5).Select(LgManager.GetNurseZhiCheng)), cut);
                break;
            case "degrees":
                OpenStaffList(g);
                Check(g, "PeopleListUI/cell0/c4", En.XueLiTypeName, cut);
                game.ZhaoPinSetUI.Show();
                // Degrees appear on two screens with labels of their own, so the same table is
                // measured a second time here.
                Check(g, "ZhaoPinSetUI/top/xueli0/caption", En.XueLiTypeName, cut);
                break;
            case "departments":
                game.ZhaoPinSetUI.Show();
                // The name is measured inside text 276, because the words around it take up room
                // in the label too.
                Check(g, "ZhaoPinSetUI/keshilist/Content/cell0/name", En.KeShiTypeName.Select(n => LgManager.GetKeyValue(276, n)), cut);
                break;
            case "stocks":
                game.ChaoGuUI.Show();
                Check(g, "ChaoGuUI/shichang/Content/cell0/name", En.gupiaoinfoarr_cn.Select(s => s.name), cut);
                break;
            case "campaigns":
                game.XuanChuanUI.Show();
                Check(g, "XuanChuanUI/list/Content/cell0/name", En.xuanchuanname, cut);
                Check(g, "XuanChuanUI/list/Content/cell0/des", En.xuanchuandes, cut);
                break;
            case "achievements":
                game.ChengJiuUI.Show();
                Check(g, "ChengJiuUI/list/Content/cell0/name", En.ChengJiuName, cut);
                break;
            case "events" or "dialogs":
                // Messages are shown in the one dialog box, filled with long sample values.
                game.PopBox.Show(new PopBoxInfo("x"));
                // Six values serve all the texts: string.Format ignores arguments a text does not
                // use, but throws for an index with no value, so a text using {6} would need a
                // seventh entry here.
                var args = new object[] { "Shangguan Xiaoshuang", "¥123,456,789,012", "¥98,765,432,100", "365", "¥1,000,000", "88" };
                // Texts from OtherLg and AddedLg are split between this case and "messages" by
                // opposite conditions. One with a line break or 61 characters is measured here,
                // one of 60 characters without a break is measured there, and none falls between.
                var texts = table == "events" ? En.GameEventLg
                    : En.OtherLg.Concat(En.AddedLg.Values).Concat(En.StorageLg.Values).Where(t => t.Contains('\n') || t.Length > 60);
                Check(g, "PopBox/des", texts.Select(t => string.Format(t, args)), cut);
                break;
            case "messages":
                // The one-line messages: short texts and a failed write with its cause.
                var shortOnes = En.OtherLg.Concat(En.AddedLg.Values).Where(t => !t.Contains('\n') && t.Length <= 60)
                    .Select(t => string.Format(t, "Shangguan Xiaoshuang", "Doctor", "88", "12", "34"));
                // Keys 11 to 17 are put one by one into text 6 as its second argument, after text
                // 0, so the sentence is measured with each of these seven endings.
                var writes = En.StorageLg.Where(p => p.Key >= 11 && p.Key <= 17)
                    .Select(p => string.Format(En.StorageLg[6], En.StorageLg[0], p.Value));
                Check(g, "LogTextUI/pill/text", shortOnes.Concat(writes), cut);
                break;
            case "guide":
                // Covers ids 1103 to 1112. The label is found in the widget tree without showing
                // its screen first.
                Check(g, "GuideUI/card/text", Enumerable.Range(1103, 10).Select(LgManager.GetLgById), cut);
                break;
            case "departmenthelp":
                game.HelpUI.Show("x");
                // Zip pairs name and description by position, so both tables must keep the same
                // order, and it stops at the end of the shorter one.
                Check(g, "HelpUI/des", En.KeShiTypeName.Zip(En.KeShiTypeDes, LgManager.GetTitledText), cut);
                break;
        }
        Assert.True(cut.Count == 0, "cut off in English:\n" + string.Join("\n", cut));
    }

    /// <summary>
    /// Reaches the staff list through the department's detail screen, asking for its doctors. The
    /// assertion stops the test here if the list did not open, before any of its cells are
    /// measured.
    /// </summary>
    private static void OpenStaffList(TestGame g)
    {
        g.Game.KeShiDetailUI.Show(g.Hospital.GetKeShiInfo(KeShiType.KeShiType_guke));
        g.Game.KeShiDetailUI.YuanGong(PeoType.PeoType_doctor);
        Assert.True(g.Game.PeopleListUI.IsShowIng());
    }

    // The screen's own label, given each text in turn.
    private static void Check(TestGame g, string path, IEnumerable<string> texts, List<string> cut)
    {
        // The cast gives null both for a path that is not found and for a widget that is not a
        // label, so a renamed label fails the test instead of being skipped.
        var label = g.Game.Ui.Find(path) as Label ?? throw new Xunit.Sdk.XunitException("no label " + path);
        var shown = label.Text;
        foreach (var text in texts)
        {
            label.Text = text;
            // Overflow is judged by the label itself, with its own size and settings and the
            // bundled font's widths. Line breaks are written as \n so that each finding stays on
            // one line of the failure message.
            if (label.IsOverflowing(FontAdvanceMeasurer.Bundled)) cut.Add($"{path}: '{text.Replace("\n", "\\n")}'");
        }
        // Putting the first text back leaves the screen as it was for a later check on the same
        // game.
        label.Text = shown;
    }

    internal static TestGame Loaded()
    {
        // Made first: building the slot runs a game of its own, and the last game started is the running one.
        var slot = DevelopedHospital.SlotText(3);
        var g = TestGame.Start();
        // The default reply carries a fixed Date header, so requests made during the test get the
        // same answer on each run. It is set before the first frames.
        g.Host.FakeHttp.Default = new HttpHeaderResult(new Dictionary<string, string> { ["Date"] = "Tue, 15 Nov 1994 08:12:31 GMT" }, null);
        g.Frames(2);
        // The save must be in the host's storage, under the name belonging to this slot, before
        // LoadGame is asked for that slot.
        g.Host.Data.WriteAllText(GameDataManager.SlotFileName(DevelopedHospital.Slot), slot);
        Assert.True(g.Game.LoadGame(DevelopedHospital.Slot));
        // Stops the game clock, so the hospital stays on the loaded day while labels are measured.
        g.Game.TurnBased.IsPause = true;
        return g;
    }
}
