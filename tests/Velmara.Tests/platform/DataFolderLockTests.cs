/*
 * Checks that only one running game can hold a data folder, using two DataFolder objects on one
 * path to play the two games. A successful Take returns a lock that lasts until it is disposed; a
 * refused one returns null and marks the folder as in use, which blocks its writes. xUnit builds a
 * new instance for each test, so host and log are not shared.
 */
using Velmara.Platform;

namespace Velmara.Tests.Platform;

/// <summary>The lock that keeps a second running game off a data folder.</summary>
public sealed class DataFolderLockTests : IDisposable
{
    private readonly FakeHost _host = new();
    private readonly LogRecorder _logs = new();

    [Fact]
    public void A_held_folder_refuses_a_second_game_every_write_and_is_free_again_once_let_go()
    {
        var first = DataFolderLock.Take(_host.Data);
        Assert.NotNull(first);
        _host.Data.WriteAllText("hospital_1.xml", "first game's slot");
        var second = new DataFolder(_host.DataPath);

        Assert.Null(DataFolderLock.Take(second));

        Assert.True(second.InUse);
        Assert.Equal(StorageFault.StorageFault_inUse, second.StartProblem.Fault);
        // The refusal has to come before the temporary file is made, as the Exists check below
        // confirms.
        Assert.Equal(StorageFault.StorageFault_inUse, second.Replace("hospital_1.xml", "hospital_temp_1.xml", DataFolder.Encode("second")).Fault);
        Assert.Equal(StorageFault.StorageFault_inUse, second.TryDelete("hospital_1.xml").Fault);
        Assert.Throws<FolderInUseException>(() => second.Rename("hospital_1.xml", "x.xml"));
        Assert.Equal("first game's slot", _host.Data.ReadAllText("hospital_1.xml"));
        Assert.False(_host.Data.Exists("hospital_temp_1.xml"));
        Assert.Single(_logs.Errors, e => e.Contains("in use by another running game", StringComparison.Ordinal));

        first!.Dispose();
        using var third = DataFolderLock.Take(new DataFolder(_host.DataPath));
        Assert.NotNull(third);
    }

    [Fact]
    public void A_folder_where_no_lock_file_can_be_made_is_nobody_elses()
    {
        var disk = new FaultyDisk();
        using var host = new FakeHost(files: disk);
        // Set once the host is built; from here OpenExclusive throws. Take returns null as before,
        // so InUse is what tells the two cases apart.
        disk.ReadOnly = true;
        Assert.Null(DataFolderLock.Take(host.Data));
        Assert.False(host.Data.InUse);
        Assert.Empty(_logs.Errors);
    }

    public void Dispose()
    {
        _logs.Dispose();
        _host.Dispose();
    }
}
