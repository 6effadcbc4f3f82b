/*
 * Plays the storage story on a data folder remounted read-only and checks that the fault is told
 * and slot 1 kept.
 */
using static Velmara.Desktop.Tests.Storage.StorageStory;
using static Velmara.Desktop.Tests.Storage.TestMachine;

namespace Velmara.Desktop.Tests.Storage;

/// <summary>The real game on a data folder mounted read-only.</summary>
public class ReadOnlyMountWindowTests
{
    [Fact]
    public void A_read_only_mount()
    {
        Require(IsRoot, "a bind mount needs root");
        using var s = Prepared(out var slotOne);
        // Binding the folder onto itself makes it a mount of its own, so the read-only remount
        // touches this folder and not the filesystem around it.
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
            // Runs before the session is disposed, even when an assertion fails.
            Sh("umount", s.DataDir);
        }
    }
}
