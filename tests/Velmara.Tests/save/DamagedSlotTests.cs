using System.Text;
using static Velmara.Tests.Save.SaveKit;

namespace Velmara.Tests.Save;

/// <summary>
/// A slot file that cannot be read is the player's all the same: the slot list shows it damaged (not
/// empty), saving over it asks first, and whatever writes over it keeps the damaged file aside.
/// </summary>
public class DamagedSlotTests
{
    private static string Aside(TestGame g, int slot, int n = 1) =>
        Path.Combine(g.Host.DataPath, DamagedFiles.AsideName(GameDataManager.SlotFileName(slot), n));

    // A slot cut off halfway, as a full disk or a lost sector leaves it.
    private static byte[] Damaged(TestGame g)
    {
        var golden = GoldenSlot.Text(LeaveText(g));
        return Encoding.UTF8.GetBytes(golden[..(golden.Length / 2)]);
    }

    private static void PutDamaged(TestGame g, int slot, byte[] bytes) =>
        File.WriteAllBytes(Path.Combine(g.Host.DataPath, GameDataManager.SlotFileName(slot)), bytes);

    [Fact]
    public void The_slot_list_shows_a_damaged_slot_as_damaged_and_saving_over_it_asks_and_keeps_it_aside()
    {
        using var g = TestGame.NewGame();
        g.Game.NetWorkTime.UseLocalTime();
        g.ExpectedErrors.Add("slot 1 header unreadable");
        var bytes = Damaged(g);
        PutDamaged(g, 1, bytes);

        g.Game.SaveFileUI.Show(SaveType.saveFile);

        Assert.True(g.IsShowing("SaveFileUI/cell1/damaged"));
        Assert.False(g.IsShowing("SaveFileUI/cell1/empty"));
        Assert.True(g.IsShowing("SaveFileUI/cell1/del"));
        Assert.True(g.IsShowing("SaveFileUI/cell0/empty"));
        g.Click("SaveFileUI/cell1/slot");
        Assert.Equal(string.Format(LgManager.GetLgById(1001), 1), g.Text("PopBox/box/des"));
        Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(g.Host.DataPath, GameDataManager.SlotFileName(1))));

        g.Click("PopBox/box/btn0");
        g.Data.WaitForSaves();
        g.Frames(1);

        Assert.Equal(bytes, File.ReadAllBytes(Aside(g, 1)));
        Assert.True(g.Data.OpenFile(1));
        Assert.False(g.IsShowing("SaveFileUI/cell1/damaged"));
    }

    [Fact]
    public void Closing_the_question_leaves_the_damaged_slot_untouched()
    {
        using var g = TestGame.NewGame();
        g.Game.NetWorkTime.UseLocalTime();
        g.ExpectedErrors.Add("slot 1 header unreadable");
        var bytes = Damaged(g);
        PutDamaged(g, 1, bytes);
        g.Game.SaveFileUI.Show(SaveType.saveFile);

        g.Click("SaveFileUI/cell1/slot");
        g.Click("PopBox/box/close");

        Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(g.Host.DataPath, GameDataManager.SlotFileName(1))));
        Assert.False(File.Exists(Aside(g, 1)));
    }

    [Fact]
    public void Loading_a_damaged_slot_from_the_list_says_it_is_damaged()
    {
        using var g = TestGame.NewGame();
        g.Game.NetWorkTime.UseLocalTime();
        g.ExpectedErrors.Add("slot 1 header unreadable");
        PutDamaged(g, 1, Damaged(g));
        g.Game.SaveFileUI.Show(SaveType.fetchFile);

        g.Click("SaveFileUI/cell1/slot");

        Assert.False(g.IsShowing("PopBox"));
        Assert.Equal((LgManager.GetLgById(115), LogType.LogType_error), (g.Game.LogTextUI.Text, g.Game.LogTextUI.Type));
    }

    /// <summary>A new game's first autosave (day 1) and every monthly one keep a damaged slot 0 aside before writing.</summary>
    [Fact]
    public void The_autosave_of_a_new_game_keeps_a_damaged_slot_0_aside_and_says_so()
    {
        using var g = TestGame.Playing();
        g.Game.NetWorkTime.UseLocalTime();
        g.ExpectedErrors.Add("slot 0 unreadable");
        // The game wrote slot 0 itself before it was damaged behind its back.
        Assert.True(g.Data.SaveFile(0).Wait().Ok);
        var bytes = Damaged(g);
        PutDamaged(g, 0, bytes);
        g.Game.TurnBased.IsPause = false;

        g.Frames(41);
        g.Data.WaitForSaves();

        Assert.Equal(bytes, File.ReadAllBytes(Aside(g, 0)));
        Assert.Contains("gameday=\"1\"", ReadSlot(g, 0), StringComparison.Ordinal);
        g.Frames(1);
        Assert.Equal(string.Format(LgManager.GetLgById(1006), "hospital_0.damaged-1.xml"), g.Text("PopBox/box/des"));
    }

    [Fact]
    public void A_damaged_slot_0_that_cannot_be_kept_aside_is_not_written_over()
    {
        using var g = TestGame.Playing();
        g.Game.NetWorkTime.UseLocalTime();
        g.ExpectedErrors.Add("slot 0 unreadable");
        g.ExpectedErrors.Add("could not be kept aside");
        var bytes = Damaged(g);
        PutDamaged(g, 0, bytes);
        // Something in the way of the aside name makes the rename fail.
        Directory.CreateDirectory(Aside(g, 0));

        Assert.False(g.Data.SaveFile(0).Wait().Ok);

        Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(g.Host.DataPath, GameDataManager.SlotFileName(0))));
    }

    /// <summary>
    /// At the top speed the next month's autosave can come before the last one's result reached the
    /// main thread: the file is still the game's own and is not read back (a whole load in the frame).
    /// </summary>
    [Fact]
    public void An_autosave_right_after_another_does_not_read_back_the_games_own_slot_0()
    {
        using var g = TestGame.Playing();
        g.Game.NetWorkTime.UseLocalTime();
        // Written, but its result not yet handed to the main thread: no frame has run since.
        Assert.True(g.Data.SaveFile(0).Wait().Ok);
        var partsRead = new List<string>();
        g.Data.PartReadHook = partsRead.Add;

        Assert.True(g.Data.SaveFile(0).Wait().Ok);

        Assert.Empty(partsRead);
        Assert.Contains("gameday=\"1\"", ReadSlot(g, 0), StringComparison.Ordinal);
    }

    [Fact]
    public void The_autosave_writes_over_a_good_slot_0_without_keeping_a_copy()
    {
        using var g = TestGame.Playing();
        g.Game.NetWorkTime.UseLocalTime();
        Assert.True(g.Data.SaveFile(0).Wait().Ok);
        g.Game.TurnBased.IsPause = false;

        g.Frames(41);

        Assert.False(File.Exists(Aside(g, 0)));
        Assert.Empty(g.Data.PendingNotices);
    }

    /// <summary>
    /// A damaged slot-count file would hide slots 2–19; the count is worked out from the slots on
    /// disk instead, written back, the damaged file kept aside and the player told at the title screen.
    /// </summary>
    [Theory]
    [InlineData("<nuvoro filecount=\"8", 8)]
    [InlineData("<nuvoro filecount=\"1\">\n\n<tail/></nuvoro>", 8)]
    [InlineData("<nuvoro filecount=\"99999999999999999999999\">\n\n<tail/></nuvoro>", 8)]
    [InlineData("<nuvoro filecount=\"8\">\n\n<tail/></nuvoro><nuvoro>", 8)]
    public void A_damaged_slot_count_is_recovered_from_the_slot_files_and_told_once(string text, int count)
    {
        var host = new FakeHost();
        host.Data.WriteAllText(GameDataManager.BaseInfoFileName, text);
        foreach (int slot in new[] { 0, 3, count - 1 }) host.Data.WriteAllText(GameDataManager.SlotFileName(slot), "<nuvoro/>");
        using var g = TestGame.Start(host: host);
        g.ExpectedErrors.Add("base info unreadable");
        Velmara.Tests.UI.TimeAnswers.Online(g);

        g.Until(() => g.IsShowing("MainUI/opengamenode"), 200);
        g.Frames(1);

        Assert.Equal(count, g.Data.GetFileCount());
        Assert.Equal(text, File.ReadAllText(Path.Combine(host.DataPath, "hotelbase.damaged-1.xml")));
        Assert.Equal(GameDataManager.BuildBaseInfoText(count), host.Data.ReadAllText(GameDataManager.BaseInfoFileName));
        Assert.Equal(string.Format(LgManager.GetLgById(1005), count, "hotelbase.damaged-1.xml"), g.Text("PopBox/box/des"));
        g.Click("PopBox/box/btn0");
        g.Data.OpenGameBaseInfo();
        g.Frames(1);
        Assert.False(g.IsShowing("PopBox"));
    }
}
