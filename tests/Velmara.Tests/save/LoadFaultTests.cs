/*
 * Runs the game on a FaultyDisk whose DenyReads switch makes reads fail. Good files are put in
 * place first, then reads are denied, and the tests check the fallback values, the messages and
 * the files left on disk. Unlike damage, a refused read says nothing about the content, so these
 * files are neither replaced nor moved aside.
 */
using Velmara.Platform;
using Velmara.Tests.Platform;
using static Velmara.Tests.Save.SaveKit;
using static Velmara.Tests.Save.StorageFaults;

namespace Velmara.Tests.Save;

/// <summary>
/// Files the disk will not let the game read: nothing crashes, the running game stays as it was,
/// and a file that could not be read is not written over with what this run believes.
/// </summary>
public class LoadFaultTests
{
    [Fact]
    public void A_slot_the_disk_refuses_to_read_is_not_loaded_and_the_running_game_stays()
    {
        var (g, disk) = Playing();
        using var _ = g;
        g.ExpectedErrors.Add("slot 1 unreadable");
        g.ExpectedErrors.Add("slot 1 header unreadable");
        // The save has to finish before reads are denied, so that a sound slot exists and only the
        // disk stands in the way.
        Assert.True(g.Data.SaveFile(1).Wait().Ok);
        // Changed after the save, so a load that went through would bring back another day.
        g.Data.Day = 77;
        disk.DenyReads = true;

        Assert.False(g.Game.LoadGame(1));

        Assert.Equal(77, g.Data.Day);
        Assert.Equal(LgManager.GetLgById(Game.LoadFaultTextId), g.Game.LogTextUI.Text);
        var header = new FileInfox { Index = 1 };
        g.Data.OpenFileHeader(header);
        Assert.True(header.IsNull);
    }

    [Fact]
    public void Achievements_base_info_and_preferences_the_disk_refuses_to_read_are_kept_not_overwritten()
    {
        var names = new[] { "hotel_chengjiu.xml", "hotelbase.xml", "prefs.json" };
        var path = FakeHost.NewDataPath();
        Directory.CreateDirectory(path);
        // A first, healthy game produces the three files. They are copied to a separate folder
        // before it is disposed, and the second game starts on those copies.
        using (var first = TestGame.Playing())
        {
            first.Data.HosptialMoney = 5_000_000;
            first.Data.ChengJiuM.DailySettlement(first.Data.Day);
            for (int i = 0; i < 4; i++) first.Data.AddFileCount();
            first.Game.Prefs.SetInt("xieyiset", 1);
            foreach (var n in names) File.Copy(Path.Combine(first.Host.DataPath, n), Path.Combine(path, n));
        }
        var kept = names.Select(n => File.ReadAllText(Path.Combine(path, n))).ToArray();
        // Reads are denied before the second game exists, so its start-up reads fail too.
        var disk = new FaultyDisk { DenyReads = true };

        using (var g = TestGame.Playing(host: new FakeHost(path, disk)))
        {
            g.ExpectedErrors.AddRange(new[] { "achievements file unreadable", "base info unreadable", "preferences file unreadable",
                "achievements file not written", "base info not written", "preferences not written" });
            // The fallback count, although the first game had raised its own count four times.
            Assert.Equal(2, g.Data.GetFileCount());
            // Each of the next three calls would write one of the files. The write must be refused
            // because the earlier read failed, otherwise fallback values would replace the
            // player's data.
            g.Data.ChengJiuM.DailySettlement(g.Data.Day);
            g.Data.AddFileCount();
            g.Game.Prefs.SetInt("xieyiset", 1);
            Assert.Equal("偏好设置写入失败：" + LgManager.GetStorageFaultStr(StorageFault.StorageFault_noPermission), g.Game.LogTextUI.Text);

            // Read through File directly, which the faulty disk does not affect.
            Assert.Equal(kept, names.Select(n => File.ReadAllText(Path.Combine(path, n))));
            Assert.DoesNotContain(Files(g), f => f.Contains("damaged", StringComparison.Ordinal));
            disk.Heal();
        }
    }

    [Fact]
    public void A_settings_file_the_disk_refuses_to_read_gives_the_defaults()
    {
        var disk = new FaultyDisk();
        var host = new FakeHost(files: disk);
        File.WriteAllText(Path.Combine(host.DataPath, GameSettings.FileName), "{ \"QQGroup\": \"1\" }");
        // Set after the file is written and before Start, so the settings file exists but cannot
        // be read.
        disk.DenyReads = true;
        using var g = TestGame.Start(host: host);
        g.ExpectedErrors.Add("settings file unreadable");
        Assert.Equal(new GameSettings().QQGroup, GlobaleData.GetQQString());
    }
}
