/*
 * Starts a whole game on a data folder spoilt in one of six ways and plays it past the first
 * month. Broken prepares the folder or the faulty disk before the host is built, and returns the
 * texts the notice must contain together with a clean-up action. The test then goes through the
 * title screen, dismisses the notice, names a hospital and lets PlayUntilDay run the days. At the
 * end it checks what was, or was not, written to the folder.
 */
using Velmara.Platform;
using Velmara.Tests.Platform;

namespace Velmara.Tests.Core;

/// <summary>
/// A data folder that cannot be used as it should at start: the game starts all the same, shows
/// one notice naming the folder and the problem on the title screen, and plays a month.
/// </summary>
public class StartFaultTests
{
    /// <summary>
    /// These names select the arms of both switches in Broken. A new name needs an arm in each,
    /// because an unknown one would set up no fault and then expect the damaged preferences notice.
    /// </summary>
    public static TheoryData<string> Cases() => new() { "disk full", "no permission", "read-only", "a file", "in use", "duplicate key" };

    private static (FakeHost host, string[] notice, Action cleanup) Broken(string name)
    {
        var disk = new FaultyDisk();
        var path = FakeHost.NewDataPath();
        Action cleanup = () => { };
        switch (name)
        {
            case "disk full": disk.FullAfter(0); break;
            case "no permission": disk.DenyWrites = true; break;
            case "read-only": disk.ReadOnly = true; break;
            case "a file":
                File.WriteAllText(path, "not a folder");
                break;
            case "in use":
                // The lock is taken before the host exists, so the game finds the folder already
                // in use. It must be held for the whole test, hence its release goes into cleanup.
                var other = DataFolderLock.Take(new DataFolder(path))!;
                cleanup = other.Dispose;
                break;
            case "duplicate key":
                Directory.CreateDirectory(path);
                File.WriteAllText(Path.Combine(path, PreferenceStore.FileName), "{ \"xieyiset\": 1, \"xieyiset\": 1 }");
                break;
        }
        var host = new FakeHost(path, disk);
        // Confirms the set-up itself: while the first lock is held, a second attempt on the same
        // folder gives null.
        if (name == "in use") Assert.Null(DataFolderLock.Take(host.Data));
        string[] notice = name switch
        {
            "disk full" => new[] { path, "磁盘空间已满" },
            "no permission" => new[] { path, "没有写入存档文件夹的权限" },
            "read-only" => new[] { path, "存档文件夹是只读的" },
            "a file" => new[] { path, "存档位置是一个文件，不是文件夹" },
            "in use" => new[] { path, "正被另一个运行中的游戏使用", "本次游戏不会写入任何文件" },
            _ => new[] { "偏好设置文件已损坏，已另存为 prefs.damaged.json" },
        };
        return (host, notice, cleanup);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_game_starts_tells_the_folder_and_its_problem_once_and_plays_a_month(string name)
    {
        var (host, notice, cleanup) = Broken(name);
        try
        {
            using var g = TestGame.Start(host: host);
            // One list serves all the cases, although a single case brings out only some of these
            // errors.
            g.ExpectedErrors.AddRange(new[] { "not written", "in use by another running game", "preferences file damaged" });
            g.Host.FakeHttp.Default = new HttpHeaderResult(new Dictionary<string, string> { ["Date"] = "Tue, 15 Nov 1994 08:12:31 GMT" }, null);

            g.Until(() => g.IsShowing("MainUI/opengamenode"), 500);
            g.Frames(1);
            Assert.True(g.IsShowing("PopBox"));
            foreach (var part in notice) Assert.Contains(part, g.Game.PopBox.Info.des, StringComparison.Ordinal);
            g.Click("PopBox/btn0");
            // Staying closed for 200 frames shows that the notice is given once and does not
            // return.
            g.Frames(200);
            Assert.False(g.IsShowing("PopBox"));

            g.Click("MainUI/begin");
            g.Type("InputUI/inputfield", "仁心");
            g.Click("InputUI/btn0");
            // Day 32 lies past both day 1 and day 31, the days on which the automatic save is due.
            PlayUntilDay(g, 32);
            g.AwaitSaves();

            // Only the damaged preferences leave the folder usable, so only there must the save of
            // slot 0 exist. With the folder in use, the one file in it is the lock taken in
            // Broken.
            bool writable = name == "duplicate key";
            if (name == "in use") Assert.Equal(new[] { DataFolderLock.FileName }, Directory.GetFiles(host.DataPath).Select(Path.GetFileName));
            Assert.Equal(writable, g.Data.Data.Exists(GameDataManager.SlotFileName(0)));
            if (name is "disk full" or "no permission" or "read-only")
                Assert.Contains(g.Logs.Errors, e => e.StartsWith("slot 0 not written", StringComparison.Ordinal));
        }
        finally
        {
            // The game is declared inside the try block, so it has already been disposed when the
            // lock is released and the host goes.
            cleanup();
            host.Dispose();
        }
    }

    // Runs the clock at top speed and answers every dialog with its first button.
    private static void PlayUntilDay(TestGame g, int day)
    {
        g.Hospital.JiaSuIndex = 3;
        g.Click("FuncUI/run");
        // The frame limit keeps a stuck game from looping for ever; the assertion after the loop
        // then reports the day reached.
        for (int i = 0; i < 20000 && g.Data.Day < day; i++)
        {
            // At most one dialog is answered per frame. The close button is tried only when the
            // box has no first button, as otherwise its choice would be skipped.
            if (g.IsShowing("PayOffBox/btn0")) g.Click("PayOffBox/btn0");
            else if (g.IsShowing("PopBox/btn0")) g.Click("PopBox/btn0");
            else if (g.IsShowing("PopBox/close")) g.Click("PopBox/close");
            g.Frames(1);
        }
        Assert.True(g.Data.Day >= day, "day " + g.Data.Day);
    }
}
