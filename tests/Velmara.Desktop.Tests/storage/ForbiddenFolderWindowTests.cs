using static Velmara.Desktop.Tests.Storage.StorageStory;
using static Velmara.Desktop.Tests.Storage.TestMachine;

namespace Velmara.Desktop.Tests.Storage;

/// <summary>The real game run as another user: on a folder it may not write, and among files left by someone else.</summary>
public class ForbiddenFolderWindowTests
{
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
}
