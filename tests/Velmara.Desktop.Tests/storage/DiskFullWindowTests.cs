/*
 * Plays the storage story on a 2 MB tmpfs laid over the prepared data folder, once full and once
 * with 16 KB left, and checks that the full disk is reported and slot 1 stays byte for byte the
 * same.
 */
using static Velmara.Desktop.Tests.Storage.StorageStory;

namespace Velmara.Desktop.Tests.Storage;

/// <summary>The real game on a data folder whose disk is full, or all but full.</summary>
public class DiskFullWindowTests
{
    [Fact]
    public void A_full_tmpfs()
    {
        using var s = Prepared(out var slotOne);
        // Mounted after Prepared, so slot 1 is copied in before the filler takes the rest;
        // declared last, it is unmounted before the session is disposed.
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
        // The empty notice leaves the start dialog's steps out of the script.
        var (code, output) = s.Run(PlayAMonth("", untilMonth: 3), timeoutSeconds: 400);
        Assert.True(code == 0, output);
        Assert.Contains("StorageFault_diskFull", output, StringComparison.Ordinal);
        Assert.DoesNotContain("unhandled exception", output, StringComparison.Ordinal);
        Assert.Equal(slotOne, File.ReadAllBytes(Path.Combine(s.DataDir, "hospital_1.xml")));
    }
}
