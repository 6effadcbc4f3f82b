/*
 * Saves, loads, lists and deletes slot files, and reads and raises the count of unlocked slots,
 * through a game started on a test host. Each test makes its own TestGame and disposes of it, so
 * no state passes from one test to another. Most wait for SaveFile to finish, change the running
 * game so that only a load can bring the old values back, and then read the slot with OpenFile,
 * OpenSlot or OpenFileHeader. Whole texts are compared with BuildSlotText at the host clock's
 * moment, or through Normalise and SavedText.
 */
using System.Globalization;
using static Velmara.Tests.Save.SaveKit;

namespace Velmara.Tests.Save;

public class SlotFileTests
{
    [Fact]
    public void Saving_to_slot_3_leaves_only_its_slot_file()
    {
        using var g = TestGame.NewGame();
        // Listed before the save, so that a leftover beside the slot file, such as the temporary
        // one, makes the lists differ.
        var before = Files(g);

        Assert.True(g.Data.SaveFile(3).Wait().Ok);

        Assert.Equal(before.Append("hospital_3.xml").Order(StringComparer.Ordinal), Files(g));
        // The text is built a second time after the save, so it matches only while neither the
        // game nor the host's clock has moved on.
        Assert.Equal(g.Data.BuildSlotText(g.Host.Clock.LocalNow, g.Host.Clock.UtcNow), ReadSlot(g, 3));
    }

    /// <summary>
    /// Every slot read goes through one kept text buffer: a short file read after a longer one must not
    /// see the longer one's tail, and a longer one after a short one must get a buffer large enough.
    /// </summary>
    [Fact]
    public void Slots_of_different_sizes_read_one_after_another_each_load_as_written()
    {
        using var g = TestGame.NewGame();
        g.Game.NetWorkTime.UseLocalTime();
        Assert.True(g.Data.SaveFile(1).Wait().Ok);
        var small = Normalise(ReadSlot(g, 1));
        var golden = GoldenSlot.Text(LeaveText(g));
        WriteSlot(g, 2, golden);
        // Guards the test's own premise: with files of like size, neither a stale tail nor a
        // buffer too small would show.
        Assert.True(golden.Length > 2 * small.Length);

        // Short and long alternate, so growing and shrinking each happen twice. In each round the
        // header is read first and the whole slot after it.
        foreach (var (slot, expected) in new[] { (1, small), (2, Normalise(golden)), (1, small), (2, Normalise(golden)), (1, small) })
        {
            var header = new FileInfox { Index = slot };
            g.Data.OpenFileHeader(header);
            Assert.False(header.IsDamaged, header.DamageReason);
            Assert.Equal(SlotLoadResult.Loaded, g.Data.OpenSlot(slot, out var why));
            Assert.Null(why);
            Assert.Equal(expected, SavedText(g));
        }
    }

    /// <summary>A load makes the save buffers at the loaded file's size: the saves after it, of that game and of a smaller one, write their exact text.</summary>
    [Fact]
    public void Saves_after_a_load_write_the_very_text_of_the_game_large_or_small()
    {
        using var g = TestGame.NewGame();
        g.Game.NetWorkTime.UseLocalTime();
        var clock = g.Host.Clock;
        WriteSlot(g, 2, GoldenSlot.Text(LeaveText(g)));
        Assert.Equal(SlotLoadResult.Loaded, g.Data.OpenSlot(2, out _));

        foreach (var slot in new[] { 3, 4 })
        {
            // Slot 3 takes the large game just loaded. For slot 4 a new, smaller game replaces it,
            // so a short text follows a long one.
            if (slot == 4) g.Data.NewGame("小医院");
            var expected = g.Data.BuildSlotText(clock.LocalNow, clock.UtcNow);
            Assert.True(g.Data.SaveFile(slot).Wait().Ok);
            Assert.Equal(expected, ReadSlot(g, slot));
        }
    }

    [Fact]
    public void A_save_the_disk_refuses_leaves_the_old_slot_whole()
    {
        using var g = TestGame.NewGame();
        g.ExpectedErrors.Add("slot 3 not written");
        Assert.True(g.Data.SaveFile(3).Wait().Ok);
        var old = ReadSlot(g, 3);
        // Makes the refused save differ from the first one; with the same day, an overwritten slot
        // could pass for the old one.
        g.Data.Day = 77;
        // A directory in the temporary file's place makes the first step fail.
        Directory.CreateDirectory(Path.Combine(g.Host.DataPath, GameDataManager.TempSlotFileName(3)));

        Assert.False(g.Data.SaveFile(3).Wait().Ok);

        Assert.Equal(old, ReadSlot(g, 3));
    }

    [Fact]
    public void The_header_shows_the_moment_on_the_12_hour_clock_and_as_a_file_time_count()
    {
        using var g = TestGame.NewGame();
        // An afternoon hour is needed to tell the clocks apart: 15:04:05 must be written as
        // 03:04:05, while a morning hour would look the same on both.
        g.Host.ManualClock.SetLocal(new DateTime(2026, 3, 7, 15, 4, 5));

        g.Data.SaveFile(1).Wait();

        var header = ReadSlot(g, 1).Split('\n')[0];
        Assert.Contains(" time=\"2026-03-07 03:04:05\" ", header, StringComparison.Ordinal);
        // A file time counts steps of 100 nanoseconds since 1601 in UTC, so unlike the 12-hour
        // text it tells morning from afternoon.
        var fileTime = g.Host.Clock.UtcNow.ToFileTimeUtc().ToString(CultureInfo.InvariantCulture);
        Assert.Contains(" time2=\"" + fileTime + "\" ", header, StringComparison.Ordinal);
    }

    [Fact]
    public void A_name_with_quotes_and_ampersands_is_saved_and_read_back_unchanged()
    {
        // Holds the five characters that XML escapes: both quotes, the ampersand and the angle
        // brackets.
        const string name = "\"仁&心\" & 'A<B>'";
        using var g = TestGame.NewGame(name);
        g.Data.SaveFile(2).Wait();
        g.Data.HospitalName = "别的";

        Assert.True(g.Data.OpenFile(2));
        // The header is read apart from the full load, so the name has to be unescaped correctly
        // on both paths.
        var header = new FileInfox { Index = 2 };
        g.Data.OpenFileHeader(header);

        Assert.Equal((name, name), (g.Data.HospitalName, header.name));
    }

    [Fact]
    public void A_slot_of_game_day_95_starts_on_year_1_month_4_day_5()
    {
        using var g = TestGame.NewGame();
        g.Data.Day = 95;
        g.Data.SaveFile(1).Wait();
        // Moves the day away from 95, so a load that left it alone would fail.
        g.Data.Day = 3;

        Assert.True(g.Data.OpenFile(1));

        // The first three months take up 90 days, so day 95 is the fifth day of month 4.
        var t = g.Data.GetTimeInfo();
        Assert.Equal((95, 1, 4, 5), (g.Data.Day, t.year, t.month, t.day));
    }

    [Fact]
    public void Unlocking_takes_18_steps_from_2_to_20_and_the_count_then_stays()
    {
        using var g = TestGame.NewGame();
        Assert.Equal(2, g.Data.GetFileCount());

        // 2 + 18 = 20 reaches the top. The nineteenth call must still leave 20, both in memory and
        // in the file.
        for (int i = 0; i < 18; i++) g.Data.AddFileCount();
        Assert.Equal(20, g.Data.GetFileCount());
        g.Data.AddFileCount();

        Assert.Equal(20, g.Data.GetFileCount());
        Assert.Equal("<nuvoro filecount=\"20\">\n\n<tail/></nuvoro>", g.Host.Data.ReadAllText(GameDataManager.BaseInfoFileName));
    }

    /// <summary>
    /// A count above the top is lowered to 20 without an error. A count below 2, one that is not a
    /// number, or a file whose element is never closed falls back to 2 with an error line, even
    /// where the broken file names a usable 9.
    /// </summary>
    [Theory]
    [InlineData("<nuvoro filecount=\"7\">\n\n<tail/></nuvoro>", 7, null)]
    [InlineData("<nuvoro filecount=\"35\">\n\n<tail/></nuvoro>", 20, null)]
    [InlineData("<nuvoro filecount=\"1\">\n\n<tail/></nuvoro>", 2, "base info unreadable")]
    [InlineData("<nuvoro filecount=\"x\">\n\n<tail/></nuvoro>", 2, "base info unreadable")]
    [InlineData("<nuvoro filecount=\"9\">", 2, "base info unreadable")]
    public void The_base_info_file_gives_the_slot_count_at_start_up(string text, int count, string? error)
    {
        var host = new FakeHost();
        // Written before the game starts, because the count is read at start-up.
        host.Data.WriteAllText(GameDataManager.BaseInfoFileName, text);
        using var g = TestGame.Start(host: host);
        if (error is not null) g.ExpectedErrors.Add(error);

        Assert.Equal(count, g.Data.GetFileCount());
        // The lowered count is the one kept, so the next unlock writes 20 and not 36.
        g.Data.AddFileCount();
        // From 7 the unlock gives 8, from the fallback 2 it gives 3, and 20 stays 20.
        Assert.Equal(Math.Min(count + 1, 20), g.Data.GetFileCount());
    }

    [Fact]
    public void After_a_bankruptcy_a_new_game_starts_on_day_1_with_an_empty_queue()
    {
        using var g = TestGame.NewGame("旧院");
        // The day, the settlement and a second department set the old game apart from a fresh one,
        // so that anything carried over shows in the checks below.
        g.Data.Day = 250;
        g.Data.GameEventM.DailySettlement(g.Data.Day);
        g.Data.HospitalInfo().UnLockKeShi(g.Data.HospitalInfo().CreateKeShi(KeShiType.KeShiType_neike));
        g.Game.PoChanUI.Show();
        g.Click("PoChanUI/btn0");

        g.Game.BeginGame("新院");

        Assert.Equal((1, 0), (g.Data.Day, g.Data.GameEventM.Events.Count));
        Assert.Equal(("新院", new System.Numerics.BigInteger(1500000)), (g.Data.HospitalName, g.Data.HosptialMoney));
        Assert.Equal(new[] { KeShiType.KeShiType_guke }, g.Hospital.keshiInfoList.Keys);
    }

    [Fact]
    public void Deleting_a_slot_removes_its_file_and_the_list_shows_it_empty()
    {
        using var g = TestGame.NewGame();
        g.Data.SaveFile(5).Wait();

        g.Data.DeleteFile(5);
        // Deleting a slot that is already empty must not throw.
        g.Data.DeleteFile(5);

        // Starts with values an empty slot must not show, so the check passes only if
        // OpenFileHeader resets them.
        var header = new FileInfox { Index = 5, IsNull = false, timeLong = 9 };
        g.Data.OpenFileHeader(header);
        Assert.Equal((true, 0L), (header.IsNull, header.timeLong));
        Assert.False(g.Data.OpenFile(5, out var error));
        Assert.NotNull(error);
    }
}
