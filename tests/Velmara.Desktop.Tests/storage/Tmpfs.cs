using static Velmara.Desktop.Tests.Storage.TestMachine;

namespace Velmara.Desktop.Tests.Storage;

/// <summary>A tmpfs mounted over a folder with the folder's files copied in, then filled to leave so much free.</summary>
public sealed class Tmpfs : IDisposable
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
