using System.IO.Compression;

namespace Velmara.Packaging.Tests;

/// <summary>
/// Builds the three packages once for the tests, with the README's command, in a copy of the sources so
/// the build cannot disturb the test projects that run beside it; then unpacks each.
/// </summary>
public sealed class PackagesFixture : IDisposable
{
    public static readonly string[] Systems = ["linux-x64", "win-x64", "osx-arm64"];

    public PackagesFixture()
    {
        Root = Path.Combine(Path.GetTempPath(), "velmara-packages-" + Guid.NewGuid().ToString("N"));
        var source = Path.Combine(Root, "source");
        CopySources(RepoPaths.Root, source);
        var r = ProcessRun.Run("bash", ["scripts/package.sh"], workDir: source, timeoutSeconds: 900);
        Assert.True(r.Code == 0, "scripts/package.sh failed:\n" + r.All);
        Version = Core.GlobaleData.GameVersionNumber;
        foreach (var rid in Systems)
        {
            var unpacked = Path.Combine(Root, "unpacked", rid);
            Directory.CreateDirectory(unpacked);
            var archive = Archive(source, rid);
            if (archive.EndsWith(".zip", StringComparison.Ordinal)) ZipFile.ExtractToDirectory(archive, unpacked);
            else Assert.Equal(0, ProcessRun.Run("tar", ["-xzf", archive, "-C", unpacked]).Code);
            Unpacked[rid] = Path.Combine(unpacked, "velmara-" + Version + "-" + rid);
            Archives[rid] = archive;
        }
    }

    public string Root { get; }
    public string Version { get; }

    /// <summary>Each system's archive under dist/.</summary>
    public Dictionary<string, string> Archives { get; } = [];

    /// <summary>Each system's archive unpacked: the folder the player gets.</summary>
    public Dictionary<string, string> Unpacked { get; } = [];

    private string Archive(string source, string rid) =>
        Path.Combine(source, "dist", "velmara-" + Version + "-" + rid + (rid.StartsWith("win", StringComparison.Ordinal) ? ".zip" : ".tar.gz"));

    private static readonly HashSet<string> Skipped = ["bin", "obj", "dist", ".git", "tests", "bench", "docs", "TestResults"];

    private static void CopySources(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var dir in Directory.GetDirectories(from))
            if (!Skipped.Contains(Path.GetFileName(dir))) CopySources(dir, Path.Combine(to, Path.GetFileName(dir)));
    }

    public void Dispose()
    {
        try { Directory.Delete(Root, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
