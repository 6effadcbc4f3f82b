using System.Diagnostics;

namespace Velmara.Desktop.Tests;

/// <summary>
/// The real game on data folders that refuse it: a full tmpfs, a tmpfs with 16 KB left, a folder
/// the user may not write, a read-only mount, a folder another running game holds. Each starts,
/// tells the folder and its problem, plays a month, tells each failed save, asks before quitting
/// after a failed save, and leaves the slot saved before untouched.
/// </summary>
public class StorageFaultWindowTests
{
    private const int Nobody = 65534;

    private const string PastTheRetries = """
        wait PopBox/btn0
        click PopBox/btn0
        wait PopBox/btn0
        click PopBox/btn0
        wait PopBox/btn0
        click PopBox/btn0
        wait MainUI/opengamenode
        frames 2
        """;

    // A healthy first start: consent, a new game, saved into slot 1, quit.
    private static readonly string SaveSlotOne = """
        wait InitSDKUI/agreetog
        click InitSDKUI/agreetog
        click InitSDKUI/agreebtn
        """ + "\n" + PastTheRetries + """

        click MainUI/begin
        frames 2
        type InputUI/inputfield 仁心
        click InputUI/btn0
        frames 2
        click FuncUI/save
        click SaveFileUI/cell1/slot
        frames 5
        quit
        """;

    // The second start on the broken folder: consent, the retries, the notice, a month, quitting anyway.
    private static string PlayAMonth(string notice, int untilMonth = 2) => """
        wait InitSDKUI/agreetog
        click InitSDKUI/agreetog
        click InitSDKUI/agreebtn
        frames 3
        """ + "\n" + PastTheRetries + "\n" + (notice.Length == 0 ? "" : $"""
        wait PopBox/btn0
        expect PopBox/box/des {notice}
        locate PopBox/box/des
        screenshot {"{shots}"}/notice.png
        click PopBox/btn0
        frames 2

        """) + $"""
        click MainUI/begin
        frames 2
        type InputUI/inputfield 济世
        click InputUI/btn0
        frames 2
        play-until FuncUI/time 1年{untilMonth:00}月02日
        frames 2
        locate FuncUI/name
        screenshot {"{shots}"}/month.png
        click FuncUI/settings
        click SetUI/endgame
        click PopBox/btn0
        frames 20
        click-if PopBox/btn0
        frames 5
        """;

    [Fact]
    public void A_full_tmpfs()
    {
        using var s = Prepared(out var slotOne);
        using var mount = Tmpfs.Over(s.DataDir, "2m", leaveFreeKb: 0);
        var (code, output) = s.Run(PlayAMonth("磁盘空间已满"), timeoutSeconds: 400);
        Assert.True(code == 0, output);
        AssertToldAndKept(s, output, "StorageFault_diskFull", slotOne);
    }

    [Fact]
    public void A_tmpfs_with_16_KB_left_plays_past_day_59()
    {
        using var s = Prepared(out var slotOne);
        using var mount = Tmpfs.Over(s.DataDir, "2m", leaveFreeKb: 16);
        var (code, output) = s.Run(PlayAMonth("", untilMonth: 3), timeoutSeconds: 400);
        Assert.True(code == 0, output);
        Assert.Contains("StorageFault_diskFull", output, StringComparison.Ordinal);
        Assert.DoesNotContain("unhandled exception", output, StringComparison.Ordinal);
        Assert.Equal(slotOne, File.ReadAllBytes(Path.Combine(s.DataDir, "hospital_1.xml")));
    }

    [Fact]
    public void A_folder_the_user_may_not_write()
    {
        Require(IsRoot, "running the game as another user needs root");
        using var s = Prepared(out var slotOne);
        OpenForAll(s);
        // The data folder stays root's, 755: the user "nobody" may read it but not write it.
        var (code, output) = s.Run(PlayAMonth("没有写入存档文件夹的权限"), timeoutSeconds: 400, asUser: Nobody);
        Assert.True(code == 0, output);
        AssertToldAndKept(s, output, "StorageFault_noPermission", slotOne);
    }

    [Fact]
    public void Files_another_user_left_in_a_folder_the_user_owns()
    {
        Require(IsRoot, "running the game as another user needs root");
        using var s = Prepared(out _);
        OpenForAll(s);
        File.WriteAllText(Path.Combine(s.DataDir, "prefs.json.tmp"), "left by a run under sudo");
        Sh("chown", Nobody + ":" + Nobody, s.DataDir);
        foreach (var f in Directory.GetFiles(s.DataDir).Where(f => !f.EndsWith("velmara.log", StringComparison.Ordinal) && !f.EndsWith(".tmp", StringComparison.Ordinal)))
            Sh("chown", Nobody + ":" + Nobody, f);
        // velmara.log and prefs.json.tmp stay root's, 644.

        var (code, output) = s.Run(PlayAMonth(""), timeoutSeconds: 400, asUser: Nobody);

        Assert.True(code == 0, output);
        Assert.DoesNotContain("not written", output, StringComparison.Ordinal);
        Assert.True(File.Exists(Path.Combine(s.DataDir, "hospital_0.xml")));
        Assert.Contains("\"xieyiset\": 1", File.ReadAllText(Path.Combine(s.DataDir, "prefs.json")), StringComparison.Ordinal);
        Assert.False(File.Exists(Path.Combine(s.DataDir, "prefs.json.tmp")));
        Assert.StartsWith("[info] Velmara", File.ReadAllText(Path.Combine(s.DataDir, "velmara.1.log")), StringComparison.Ordinal);
    }

    [Fact]
    public void A_read_only_mount()
    {
        Require(IsRoot, "a bind mount needs root");
        using var s = Prepared(out var slotOne);
        Sh("mount", "--bind", s.DataDir, s.DataDir);
        try
        {
            Sh("mount", "-o", "remount,bind,ro", s.DataDir);
            var (code, output) = s.Run(PlayAMonth("存档文件夹是只读的"), timeoutSeconds: 400);
            Assert.True(code == 0, output);
            AssertToldAndKept(s, output, "StorageFault_readOnly", slotOne);
        }
        finally
        {
            Sh("umount", s.DataDir);
        }
    }

    [Fact]
    public void A_second_game_on_the_same_folder_is_told_and_writes_nothing()
    {
        using var s = Prepared(out var slotOne);
        var before = Snapshot(s.DataDir);
        // The first game sits on its title screen until the test ends it; its output is drained so it never blocks on a full pipe.
        using var first = s.Start(PastTheRetries + "\nframes 100000000\nquit\n", culture: "en-US");
        var firstOutput = new System.Collections.Concurrent.ConcurrentQueue<string>();
        first.OutputDataReceived += (_, e) => firstOutput.Enqueue(e.Data ?? "");
        first.ErrorDataReceived += (_, e) => firstOutput.Enqueue(e.Data ?? "");
        first.BeginOutputReadLine();
        first.BeginErrorReadLine();
        try
        {
            // Started once it has moved the last start's log down and written the first lines of its own.
            Until(() => File.Exists(Path.Combine(s.DataDir, "velmara.1.log")) && File.Exists(Path.Combine(s.DataDir, "velmara.log"))
                && File.ReadAllText(Path.Combine(s.DataDir, "velmara.log")).Length > 0 || first.HasExited, TimeSpan.FromSeconds(60));
            Assert.False(first.HasExited, string.Join("\n", firstOutput));
            var firstLog = File.ReadAllText(Path.Combine(s.DataDir, "velmara.log"));
            before = Snapshot(s.DataDir);

            var (code, output) = s.Run(PlayAMonth("正被另一个运行中的游戏使用"), timeoutSeconds: 400);

            Assert.True(code == 0, "first game running: " + !first.HasExited + "\n" + string.Join("\n", firstOutput) + "\n---\n" + output);
            Assert.False(first.HasExited);
            Assert.Contains("in use by another running game", output, StringComparison.Ordinal);
            Assert.Contains("StorageFault_inUse", output, StringComparison.Ordinal);
            var after = Snapshot(s.DataDir);
            after.Remove("velmara.log");
            before.Remove("velmara.log");
            Assert.Equal(before, after);
            Assert.StartsWith(firstLog, File.ReadAllText(Path.Combine(s.DataDir, "velmara.log")), StringComparison.Ordinal);
            Assert.Equal(slotOne, File.ReadAllBytes(Path.Combine(s.DataDir, "hospital_1.xml")));
        }
        finally
        {
            if (!first.HasExited) first.Kill(true);
            first.WaitForExit();
        }
        // The lock goes with the process that held it, even a killed one: the next start writes again.
        var (again, againOutput) = s.Run(PastTheRetries + "\nquit\n", culture: "en-US");
        Assert.True(again == 0, againOutput);
        Assert.DoesNotContain("in use", againOutput, StringComparison.Ordinal);
    }

    [Fact]
    public void A_crash_is_logged_reported_in_a_file_and_shown_in_a_message_box()
    {
        using var s = new DesktopSession();
        s.UnreachableNetworkTime();
        using var game = s.Start(PastTheRetries + "\ncrash\n", culture: "en-US");
        try
        {
            Until(() => Directory.GetFiles(s.DataDir, "crash-*.txt").Length > 0 || game.HasExited, TimeSpan.FromSeconds(120));
            var report = Assert.Single(Directory.GetFiles(s.DataDir, "crash-*.txt"));
            Assert.Contains("scripted crash", File.ReadAllText(report), StringComparison.Ordinal);
            Assert.Contains("at Velmara.Desktop.VelmaraGame", File.ReadAllText(report), StringComparison.Ordinal);
            // xdotool's name search misses non-ASCII titles; the window tree lists them as they are.
            Until(() => WindowTree().Contains("\"Velmara 出错了\"", StringComparison.Ordinal), TimeSpan.FromSeconds(20));
            Assert.True(WindowTree().Contains("\"Velmara 出错了\"", StringComparison.Ordinal), "no message box:\n" + WindowTree());
            Sh("import", "-display", DesktopSession.DisplayName, "-window", "root", s.Shot("crash.png"));
            Assert.False(game.HasExited);
            var log = File.ReadAllText(Path.Combine(s.DataDir, "velmara.log"));
            Assert.Contains("[error] unhandled exception: System.InvalidOperationException: scripted crash", log, StringComparison.Ordinal);
        }
        finally
        {
            if (!game.HasExited) game.Kill(true);
            game.WaitForExit();
        }
    }

    private static void AssertToldAndKept(DesktopSession s, string output, string fault, byte[] slotOne)
    {
        Assert.Contains("start notice:", output, StringComparison.Ordinal);
        Assert.Contains("preferences not written (" + fault + ")", output, StringComparison.Ordinal);
        Assert.Contains("slot 0 not written (" + fault + ")", output, StringComparison.Ordinal);
        Assert.Contains("left the game after a failed save", output, StringComparison.Ordinal);
        Assert.DoesNotContain("unhandled exception", output, StringComparison.Ordinal);
        Assert.Equal(slotOne, File.ReadAllBytes(Path.Combine(s.DataDir, "hospital_1.xml")));
        if (File.Exists(s.Shot("notice.png"))) ScreenshotCheck.Shows(s.Shot("notice.png"), new ScreenMark("the notice", s.Where("PopBox/box/des"), ScreenshotCheck.White));
        ScreenshotCheck.Shows(s.Shot("month.png"), new ScreenMark("the hospital's name", s.Where("FuncUI/name"), ScreenshotCheck.Gold));
    }

    // A session whose data folder holds a good slot 1 from a healthy start, and no stored consent.
    private static DesktopSession Prepared(out byte[] slotOne)
    {
        var s = new DesktopSession();
        s.UnreachableNetworkTime();
        var (code, output) = s.Run(SaveSlotOne);
        Assert.True(code == 0, output);
        slotOne = File.ReadAllBytes(Path.Combine(s.DataDir, "hospital_1.xml"));
        // Without the stored consent the next start asks again, and accepting it writes the preferences.
        File.Delete(Path.Combine(s.DataDir, "prefs.json"));
        return s;
    }

    // Another user must reach the script, the program and the screenshots folder.
    private static void OpenForAll(DesktopSession s)
    {
        Sh("chmod", "755", s.Root);
        Sh("chmod", "777", s.ShotDir);
        foreach (var f in Directory.GetFiles(s.Root)) Sh("chmod", "644", f);
    }

    // Every file's bytes but the lock file's, which the running game holds locked (and which stays empty).
    private static Dictionary<string, string> Snapshot(string dir) =>
        Directory.GetFiles(dir).Where(f => Path.GetFileName(f) != "velmara.lock")
            .ToDictionary(f => Path.GetFileName(f), f => Convert.ToBase64String(File.ReadAllBytes(f)));

    private static bool IsRoot => Environment.UserName == "root";

    // Skips the test (xunit's dynamic skip) when the machine cannot make the fault.
    private static void Require(bool condition, string reason)
    {
        if (!condition) throw new InvalidOperationException("$XunitDynamicSkip$" + reason);
    }

    private static void Until(Func<bool> condition, TimeSpan timeout)
    {
        var watch = Stopwatch.StartNew();
        while (!condition() && watch.Elapsed < timeout) Thread.Sleep(100);
    }

    private static string WindowTree()
    {
        var psi = new ProcessStartInfo("xwininfo") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-root", "-tree" }) psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = DesktopSession.DisplayName;
        using var p = Process.Start(psi)!;
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return output.Trim();
    }

    internal static void Sh(string file, params string[] args)
    {
        var psi = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        var err = p.StandardError.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException(file + " " + string.Join(' ', args) + ": " + err);
    }

    /// <summary>A tmpfs mounted over a folder with the folder's files copied in, then filled to leave so much free.</summary>
    private sealed class Tmpfs : IDisposable
    {
        private readonly string _dir;
        private readonly string _keep;

        private Tmpfs(string dir, string keep)
        {
            _dir = dir;
            _keep = keep;
        }

        public static Tmpfs Over(string dir, string size, int leaveFreeKb)
        {
            Require(IsRoot, "mounting a tmpfs needs root");
            var keep = dir + ".before";
            Directory.Move(dir, keep);
            Directory.CreateDirectory(dir);
            Sh("mount", "-t", "tmpfs", "-o", "size=" + size, "tmpfs", dir);
            foreach (var f in Directory.GetFiles(keep)) File.Copy(f, Path.Combine(dir, Path.GetFileName(f)));
            var fill = Path.Combine(dir, "filler");
            var drive = new DriveInfo(dir);
            long fillKb = drive.AvailableFreeSpace / 1024 - leaveFreeKb;
            try { Sh("dd", "if=/dev/zero", "of=" + fill, "bs=1k", "count=" + Math.Max(0, fillKb)); }
            catch (InvalidOperationException) { } // dd stops with an error once the disk is full
            return new Tmpfs(dir, keep);
        }

        public void Dispose()
        {
            // The files the game left on the tmpfs go back to the plain folder for the checks that follow.
            var files = Directory.GetFiles(_dir).Where(f => Path.GetFileName(f) != "filler").ToDictionary(f => Path.GetFileName(f)!, File.ReadAllBytes);
            Sh("umount", _dir);
            Directory.Delete(_dir, true);
            Directory.Move(_keep, _dir);
            foreach (var (name, bytes) in files) File.WriteAllBytes(Path.Combine(_dir, name), bytes);
        }
    }
}
