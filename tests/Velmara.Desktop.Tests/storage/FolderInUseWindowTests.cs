using static Velmara.Desktop.Tests.Storage.StorageStory;
using static Velmara.Desktop.Tests.Storage.TestMachine;

namespace Velmara.Desktop.Tests.Storage;

/// <summary>The real game on a data folder another running game holds.</summary>
public class FolderInUseWindowTests
{
    [Fact]
    public void A_second_game_on_the_same_folder_is_told_and_writes_nothing()
    {
        using var s = Prepared(out var slotOne);
        // The first game sits on its title screen, at 60 frames a second, until the test ends it; its
        // output is drained so it never blocks on a full pipe.
        using var first = s.Start(PastTheRetries + "\nframes 100000000\nquit\n", culture: "en-US", fast: false);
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
            var before = Snapshot(s.DataDir);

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
}
