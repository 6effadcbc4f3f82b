/*
 * Tests the screen that lists save slots and lets the player save, load, delete and unlock them.
 * Slots are prepared with SaveAt or through the screen itself, and results are read from the
 * cells, the dialog's record and the files in the game's data store. Slot 0 is the automatic save,
 * and its badge and questions are worded differently, so several tests run once for slot 0 and
 * once for slot 1. Saves started by a click must be awaited before their file or cell is checked.
 */
using Velmara.Widgets;

namespace Velmara.Tests.UI;

/// <summary>The save and load screen: the slot list, and save, load and delete with their questions.</summary>
public class SaveFileUITests
{
    private static List<FileInfox> Slots(TestGame g) => g.Game.SaveFileUI.Records.Cast<FileInfox>().ToList();

    /// <summary>
    /// Moves the manual clock on a minute before each save, so two saves in a row get different
    /// times and the newest marker has one clear owner. Wait blocks until the file is written.
    /// </summary>
    private static void SaveAt(TestGame g, int slot)
    {
        g.Host.ManualClock.Advance(TimeSpan.FromMinutes(1));
        g.Data.SaveFile(slot).Wait();
    }

    [Theory]
    [InlineData(2, 3)]
    [InlineData(19, 20)]
    [InlineData(20, 20)]
    public void TheListHoldsEverySlotAndALockedOneBelowTwenty(int count, int entries)
    {
        using var g = TestGame.NewGame();
        g.Data.SetFileCount(count);
        SaveAt(g, 1);
        g.Game.SaveFileUI.Show(SaveType.saveFile);
        var slots = Slots(g);
        Assert.Equal(entries, slots.Count);
        Assert.Equal(Enumerable.Range(0, entries), slots.Select(s => s.Index));
        Assert.All(slots.Take(count), s => Assert.True(s.isUnLock));
        if (count < 20)
        {
            Assert.False(slots[^1].isUnLock);
            Assert.True(slots[^1].IsNull);
        }
        // Only slot 1 was saved, so just that one may carry the newest marker, whatever the number
        // of slots.
        Assert.Equal(new[] { 1 }, slots.Where(s => s.isNew).Select(s => s.Index));
    }

    [Fact]
    public void CellsShowTheBadgesTheHeaderTheNewestMarkerAndTheLock()
    {
        using var g = TestGame.NewGame();
        SaveAt(g, 1);
        // Slot 0 is saved after slot 1 on purpose: the marker must follow the time of saving and
        // not the order in the list.
        SaveAt(g, 0);
        g.Game.SaveFileUI.Show(SaveType.saveFile);
        Assert.Equal("存  档", g.Text("SaveFileUI/title"));
        Assert.Equal("Auto", g.Text("SaveFileUI/cell0/num"));
        Assert.Equal("1", g.Text("SaveFileUI/cell1/num"));
        Assert.True(g.IsShowing("SaveFileUI/cell0/new"));
        Assert.False(g.IsShowing("SaveFileUI/cell1/new"));
        Assert.Equal("<size=30>仁心医院</size>\n总资金: ¥1,500,000\n声望: 25\n等级: 暂无等级", g.Text("SaveFileUI/cell1/des"));
        Assert.StartsWith("1年01月01日 (总天数1)\n", g.Text("SaveFileUI/cell1/time"));
        // A new game has two unlocked slots, 0 and 1, so cell2 is the locked entry.
        Assert.True(g.IsShowing("SaveFileUI/cell2/unlock"));
        Assert.False(g.IsShowing("SaveFileUI/cell1/unlock"));
        MainScreenKit.AssertNothingClipped(g.Game.SaveFileUI.Root);
    }

    [Fact]
    public void SavingIntoAnEmptySlotAsksNothing()
    {
        using var g = TestGame.NewGame();
        g.Click("FuncUI/save");
        g.Click("SaveFileUI/cell1/slot");
        Assert.False(g.Game.PopBox.IsShowIng());
        g.AwaitSaves();
        Assert.True(g.Data.Data.Exists("hospital_1.xml"));
        Assert.True(g.IsShowing("SaveFileUI/cell1/new"));
        Assert.False(g.IsShowing("SaveFileUI/cell1/empty"));
    }

    [Theory]
    [InlineData(1, "是否覆盖「1号」存档 ？")]
    [InlineData(0, "是否覆盖 自动 存档 ？")]
    public void SavingOverAFullSlotAsksFirst(int slot, string question)
    {
        using var g = TestGame.NewGame();
        SaveAt(g, slot);
        // Renaming the hospital after the save makes the old and the new file distinguishable by
        // the cell's first line.
        g.Data.HospitalName = "济世";
        g.Click("FuncUI/save");
        g.Click($"SaveFileUI/cell{slot}/slot");
        Assert.Equal(question, g.Game.PopBox.Info.des);
        Assert.Equal("覆  盖", ((Button)g.W("PopBox/btn0")).Text);
        g.Click("PopBox/close");
        // Closing the question must leave the file alone, so the cell still names the old
        // hospital. The size tags are stripped to compare the bare name.
        Assert.Equal("仁心医院", g.Text($"SaveFileUI/cell{slot}/des").Split('\n')[0].Replace("<size=30>", "").Replace("</size>", ""));
        g.Click($"SaveFileUI/cell{slot}/slot");
        g.Click("PopBox/btn0");
        g.AwaitSaves();
        Assert.StartsWith("<size=30>济世医院</size>", g.Text($"SaveFileUI/cell{slot}/des"));
    }

    [Theory]
    [InlineData(1, "是否读取「1号」存档 ？")]
    [InlineData(0, "是否读 自动 存档 ？")]
    public void LoadingAsksThenReplacesTheRunningGame(int slot, string question)
    {
        using var g = TestGame.NewGame();
        SaveAt(g, slot);
        // The running game now differs from the file, so the old name coming back proves that
        // loading replaced the data, and FuncUI/name that the main screen was redrawn.
        g.Data.HospitalName = "济世";
        g.Click("FuncUI/load");
        Assert.Equal("读  档", g.Text("SaveFileUI/title"));
        g.Click($"SaveFileUI/cell{slot}/slot");
        Assert.Equal(question, g.Game.PopBox.Info.des);
        Assert.Equal("读  取", ((Button)g.W("PopBox/btn0")).Text);
        g.Click("PopBox/btn0");
        Assert.False(g.Game.SaveFileUI.IsShowIng());
        Assert.Equal("仁心", g.Data.HospitalName);
        Assert.Equal("仁心医院", g.Text("FuncUI/name"));
    }

    [Fact]
    public void LoadingAnEmptySlotDoesNothing()
    {
        using var g = TestGame.NewGame();
        g.Click("FuncUI/load");
        g.Click("SaveFileUI/cell1/slot");
        Assert.False(g.Game.PopBox.IsShowIng());
        // The list stays open, so the player can still pick another slot.
        Assert.True(g.Game.SaveFileUI.IsShowIng());
    }

    [Theory]
    [InlineData(0, 113)]
    [InlineData(1, 114)]
    public void DeletingAsksAndLeavesAnEmptySlotWithItsBadge(int slot, int text)
    {
        using var g = TestGame.NewGame();
        SaveAt(g, slot);
        g.Click("FuncUI/save");
        g.Click($"SaveFileUI/cell{slot}/del");
        // The automatic slot's question is a finished sentence, while the one for numbered slots
        // has a placeholder for the slot number.
        Assert.Equal(slot == 0 ? LgManager.GetLgById(text) : string.Format(LgManager.GetLgById(text), slot), g.Game.PopBox.Info.des);
        g.Click("PopBox/btn0");
        Assert.False(g.Data.Data.Exists($"hospital_{slot}.xml"));
        Assert.Equal(slot == 0 ? "Auto" : "1", g.Text($"SaveFileUI/cell{slot}/num"));
        Assert.True(g.IsShowing($"SaveFileUI/cell{slot}/empty"));
        Assert.False(g.IsShowing($"SaveFileUI/cell{slot}/del"));
    }

    [Fact]
    public void TheLockedEntryOffersAVideoAndStaysWhileNoneIsReady()
    {
        using var g = TestGame.NewGame();
        g.Click("FuncUI/save");
        g.Click("SaveFileUI/cell2/unlock");
        Assert.Equal(LgManager.GetLgById(164), g.Game.PopBox.Info.des);
        g.Click("PopBox/btn0");
        // With no video ready, pressing the first button neither closes the question nor unlocks
        // anything: the count stays at 2.
        Assert.True(g.Game.PopBox.IsShowIng());
        Assert.Equal(2, g.Data.GetFileCount());
        Assert.False(g.Data.Data.Exists("hospital_2.xml"));
    }

    [Fact]
    public void AWatchedVideoUnlocksOneMoreSlotForGood()
    {
        var (g, ads) = MainScreenKit.WithAdverts();
        // The game arrives inside a tuple, which is not disposed by itself, so this second
        // variable makes sure it is cleaned up at the end of the test.
        using var _ = g;
        g.Click("FuncUI/save");
        g.Click("SaveFileUI/cell2/unlock");
        g.Click("PopBox/btn0");
        MainScreenKit.WatchVideo(g, ads);
        Assert.False(g.Game.PopBox.IsShowIng());
        Assert.Equal(3, g.Data.GetFileCount());
        // The count must be in the base info file as well as in memory, or the slot would be
        // locked again after a restart.
        Assert.Contains("filecount=\"3\"", g.Data.Data.ReadAllText(GameDataManager.BaseInfoFileName));
        var slots = Slots(g);
        // Three unlocked slots plus the new locked entry make four. The lock has moved from cell2
        // to cell3.
        Assert.Equal(4, slots.Count);
        Assert.True(slots[2].isUnLock && slots[2].IsNull);
        Assert.False(slots[3].isUnLock);
        Assert.False(g.IsShowing("SaveFileUI/cell2/unlock"));
        Assert.True(g.IsShowing("SaveFileUI/cell3/unlock"));
    }

    [Fact]
    public void TheTitleScreensContinueOpensTheListForLoading()
    {
        using var g = TestGame.Start();
        g.Game.SaveFileUI.ShowLoad();
        Assert.Equal(SaveType.fetchFile, g.Game.SaveFileUI.Mode);
        Assert.Equal("读  档", g.Text("SaveFileUI/title"));
    }
}
