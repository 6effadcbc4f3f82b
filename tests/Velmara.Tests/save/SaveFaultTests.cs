/*
 * Runs a game from Playing() on a disk the test can break, then checks what a refused write leaves
 * behind: the message in LogTextUI, the entries in g.Logs and the files in the data folder. A test
 * puts the errors it is about to cause in ExpectedErrors, breaks the disk, saves by a click, the
 * running clock or a direct call, and reads the outcome. Slot saves are waited for with AwaitSaves
 * or Wait before their results are checked. Where the disk is mended, the same game goes on, so
 * recovery is shown without a restart.
 */
using Velmara.Platform;
using static Velmara.Tests.Save.SaveKit;
using static Velmara.Tests.Save.StorageFaults;

namespace Velmara.Tests.Save;

/// <summary>
/// Every save the disk refuses is told to the player with its cause and logged, leaves the slot
/// that was there whole, and the next save after the disk is mended succeeds by itself.
/// </summary>
public class SaveFaultTests
{
    /// <summary>
    /// Builds the wording of a save the player asked for. The autosave has another prefix, so
    /// comparing the whole text also shows which of the two paths spoke.
    /// </summary>
    private static string SlotMessage(StorageFault fault) => "存档写入失败：" + LgManager.GetStorageFaultStr(fault);

    [Theory]
    [MemberData(nameof(Names), MemberType = typeof(StorageFaults))]
    public void A_refused_slot_save_is_told_keeps_the_old_slot_and_the_next_save_works(string name)
    {
        var fault = Named(name);
        var (g, disk) = Playing();
        using var _ = g;
        g.ExpectedErrors.Add("slot 1 not written (" + fault.Fault + ")");
        // Saved while the disk still works, so that there is an old slot for the refused save to
        // endanger.
        Assert.True(g.Data.SaveFile(1).Wait().Ok);
        var old = ReadSlot(g, 1);
        // Renamed after the first save, so the two versions of the slot differ: finding this name
        // in the file later proves that the second save wrote it.
        g.Data.HospitalName = "济世";
        fault.Break(disk, g.Host.DataPath);

        g.Click("FuncUI/save");
        g.Click("SaveFileUI/cell1/slot");
        // A folder that has gone shows the slot as empty, which is saved into without a question.
        if (g.IsShowing("PopBox/btn0")) g.Click("PopBox/btn0");
        g.AwaitSaves();

        Assert.Equal(SlotMessage(fault.Fault), g.Game.LogTextUI.Text);
        Assert.Equal(LogType.LogType_error, g.Game.LogTextUI.Type);
        Assert.Single(g.Logs.Errors, e => e.StartsWith("slot 1 not written (" + fault.Fault + ")", StringComparison.Ordinal));
        fault.Mend(disk, g.Host.DataPath);
        // The "folder vanished" faults take the old slot away with the folder, so only the other
        // faults have a file to compare.
        if (!name.StartsWith("folder vanished", StringComparison.Ordinal)) Assert.Equal(old, ReadSlot(g, 1));
        Assert.DoesNotContain(GameDataManager.TempSlotFileName(1), Files(g));

        g.Click("SaveFileUI/cell1/slot");
        if (g.IsShowing("PopBox/btn0")) g.Click("PopBox/btn0");
        g.AwaitSaves();
        Assert.Contains("tempname=\"济世\"", ReadSlot(g, 1));
        // Still the one error of the refused save: the save that worked added none.
        Assert.Single(g.Logs.Errors);
        Assert.StartsWith("<size=30>济世医院</size>", g.Text("SaveFileUI/cell1/des"));
    }

    [Fact]
    public void The_autosave_is_told_once_per_cause_and_again_after_it_worked()
    {
        var (g, disk) = Playing();
        using var _ = g;
        // Given without a cause, because this test fails slot 0 for two different ones.
        g.ExpectedErrors.Add("slot 0 not written");
        disk.FullAfter(0);

        // Makes one autosave and returns whether it told the player. The message is hidden first,
        // so one left showing by an earlier save can't be counted for this one.
        bool Autosave()
        {
            g.Game.LogTextUI.Hide();
            g.Data.SaveFile(0);
            g.AwaitSaves();
            return g.Game.LogTextUI.IsShowIng();
        }

        Assert.True(Autosave());
        Assert.Equal("自动存档写入失败：" + LgManager.GetStorageFaultStr(StorageFault.StorageFault_diskFull), g.Game.LogTextUI.Text);
        Assert.False(Autosave());
        Assert.False(Autosave());
        // The first fault is lifted before the next is set, so the following failure has a new
        // cause and must be told although no save has worked in between.
        disk.Heal();
        disk.ReadOnly = true;
        Assert.True(Autosave());
        Assert.Equal("自动存档写入失败：" + LgManager.GetStorageFaultStr(StorageFault.StorageFault_readOnly), g.Game.LogTextUI.Text);
        disk.Heal();
        Assert.False(Autosave());
        Assert.True(g.Data.Data.Exists(GameDataManager.SlotFileName(0)));
        // The same cause as at the start, but the successful save before it has ended the silence,
        // so it is told again.
        disk.FullAfter(0);
        Assert.True(Autosave());
        // Of six autosaves five fail: the three that were told are logged as errors, the two
        // silent repeats of the full disk as infos.
        Assert.Equal(3, g.Logs.Errors.Count);
        Assert.Equal(2, g.Logs.Infos.Count(l => l.StartsWith("slot 0 still not written", StringComparison.Ordinal)));
    }

    [Fact]
    public void Saving_into_the_automatic_slot_from_the_save_screen_is_told_every_time()
    {
        var (g, disk) = Playing();
        using var _ = g;
        g.ExpectedErrors.Add("slot 0 not written (StorageFault_diskFull)");
        disk.FullAfter(0);
        g.Click("FuncUI/save");
        // The second round fails for the same cause as the first. An autosave would stay silent
        // here, but a player who clicked needs an answer each time.
        for (int i = 0; i < 2; i++)
        {
            g.Game.LogTextUI.Hide();
            g.Click("SaveFileUI/cell0/slot");
            g.AwaitSaves();
            Assert.Equal(SlotMessage(StorageFault.StorageFault_diskFull), g.Game.LogTextUI.Text);
            Assert.True(g.Game.LogTextUI.IsShowIng());
        }
        Assert.Equal(2, g.Logs.Errors.Count);
    }

    [Fact]
    public void The_monthly_autosave_of_the_running_clock_is_told_when_the_disk_is_full()
    {
        var (g, disk) = Playing();
        using var _ = g;
        g.ExpectedErrors.Add("slot 0 not written (StorageFault_diskFull)");
        disk.FullAfter(0);
        // The test never calls SaveFile itself; the save has to come from the clock, which must be
        // running for that.
        g.Game.TurnBased.IsPause = false;

        g.Frames(41);
        g.AwaitSaves();

        // Shows that the frames really reached a daily settlement, so the message below belongs to
        // a save made by the clock.
        Assert.Contains(g.Data.GameEventM.Events, e => e is Velmara.Events.DailySettlementEvent);
        Assert.Equal("自动存档写入失败：" + LgManager.GetStorageFaultStr(StorageFault.StorageFault_diskFull), g.Game.LogTextUI.Text);
        Assert.False(g.Data.Data.Exists(GameDataManager.SlotFileName(0)));
    }

    [Theory]
    [MemberData(nameof(Names), MemberType = typeof(StorageFaults))]
    public void The_achievements_base_info_and_preference_writes_are_told(string name)
    {
        var fault = Named(name);
        var (g, disk) = Playing();
        using var _ = g;
        g.ExpectedErrors.AddRange(new[] { "achievements file not written", "base info not written", "preferences not written" });
        fault.Break(disk, g.Host.DataPath);
        string cause = LgManager.GetStorageFaultStr(fault.Fault);

        g.Data.HosptialMoney = 5_000_000;
        g.Data.ChengJiuM.DailySettlement(g.Data.Day);
        Assert.Equal("成就记录写入失败：" + cause, g.Game.LogTextUI.Text);
        // Hidden so that the check after the second settlement sees only what that settlement
        // tells.
        g.Game.LogTextUI.Hide();
        g.Data.ChengJiuM.DailySettlement(g.Data.Day);
        Assert.False(g.Game.LogTextUI.IsShowIng()); // the daily write is told once per cause

        g.Data.AddFileCount();
        Assert.Equal("存档位数量写入失败：" + cause, g.Game.LogTextUI.Text);
        Assert.Equal(3, g.Data.GetFileCount()); // the slot is there for this run, and told it is not kept

        g.Game.Prefs.SetInt("xieyiset", 1);
        Assert.Equal("偏好设置写入失败：" + cause, g.Game.LogTextUI.Text);
        // As with the slot count, the refused write does not undo the value in memory.
        Assert.Equal(1, g.Game.Prefs.GetInt("xieyiset"));

        fault.Mend(disk, g.Host.DataPath);
        Assert.True(g.Data.ChengJiuM.Save().Ok);
        Assert.True(g.Data.SaveGameBaseInfo().Ok);
        // One error for each of the three kinds of write: neither the repeated settlement nor the
        // saves after mending add another.
        Assert.Equal(3, g.Logs.Errors.Count);
        Assert.Contains("achievements file written again", g.Logs.Infos);
    }

    [Fact]
    public void A_data_folder_removed_while_the_game_runs_is_made_again_by_the_next_save()
    {
        var (g, _) = Playing();
        using var _g = g;
        // Removes the real folder with everything in it instead of setting a fault on the disk, so
        // the save is expected to succeed at the first try.
        Directory.Delete(g.Host.DataPath, true);

        Assert.True(g.Data.SaveFile(1).Wait().Ok);
        g.AwaitSaves();

        Assert.Contains("tempname=\"仁心\"", ReadSlot(g, 1));
        Assert.Contains(g.Logs.Infos, l => l.EndsWith("was gone and has been made again", StringComparison.Ordinal));
        // Making the folder again is only logged; the player lost no save by it and sees no
        // message.
        Assert.False(g.Game.LogTextUI.IsShowIng());
    }

    [Fact]
    public void A_refused_delete_is_told_and_the_slot_stays_listed()
    {
        var (g, disk) = Playing();
        using var _ = g;
        g.ExpectedErrors.Add("slot 1 delete not written (StorageFault_noPermission)");
        // The slot must exist before writes are denied, or there would be nothing to delete.
        Assert.True(g.Data.SaveFile(1).Wait().Ok);
        disk.DenyWrites = true;

        g.Click("FuncUI/save");
        g.Click("SaveFileUI/cell1/del");
        // Confirms the question the delete button raises; the delete is tried only after this.
        g.Click("PopBox/btn0");

        Assert.Equal("存档删除失败：" + LgManager.GetStorageFaultStr(StorageFault.StorageFault_noPermission), g.Game.LogTextUI.Text);
        Assert.True(g.Data.Data.Exists(GameDataManager.SlotFileName(1)));
        Assert.True(g.IsShowing("SaveFileUI/cell1/del"));
    }

    [Fact]
    public void A_temporary_file_another_user_left_does_not_stop_the_save()
    {
        var (g, disk) = Playing();
        using var _ = g;
        // This is the temporary name of slot 2, the slot saved below, so the leftover lies exactly
        // where that save would put its own file.
        var temp = g.Data.Data.PathOf(GameDataManager.TempSlotFileName(2));
        File.WriteAllText(temp, "left by a run under sudo");
        disk.Foreign(temp);

        Assert.True(g.Data.SaveFile(2).Wait().Ok);

        Assert.Contains("tempname=\"仁心\"", ReadSlot(g, 2));
        // The leftover is gone as well, so it can't get in the way of a later save.
        Assert.False(File.Exists(temp));
    }
}
