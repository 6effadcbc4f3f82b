/*
 * Checks where CrashReport.WriteFile leaves a report and what path it returns, in three cases: a
 * data folder that takes it, one that refuses it, and no usable folder at all. Each test works
 * under its own random root in the system's temporary folder, which the constructor creates and
 * Dispose removes. WatchedDisk passes every call to the real disk while recording creations and
 * renames, so the first test can check the steps as well as the files left at the end.
 */
using Velmara.Platform;

namespace Velmara.Desktop.UnitTests;

/// <summary>
/// The crash report file: written whole under a temporary name and then renamed, so nobody opening
/// the folder meanwhile sees half a report; into the temporary folder when the data folder refuses it.
/// </summary>
public sealed class CrashReportFileTests : IDisposable
{
    private const string Name = "crash-20261225-041500.txt";
    private const string Text = "Velmara 4.0.0\n2026-12-25 04:15:00\nUnix\n\nSystem.InvalidOperationException: 出错了\n";
    private readonly string _root = Path.Combine(Path.GetTempPath(), "velmara-crash-" + Guid.NewGuid().ToString("N"));
    private readonly string _fallback;

    /// <summary>
    /// Creates the fallback folder, and with it the root, so Dispose has a root to delete even when
    /// a test writes nothing.
    /// </summary>
    public CrashReportFileTests()
    {
        _fallback = Path.Combine(_root, "tmp");
        Directory.CreateDirectory(_fallback);
    }

    public void Dispose() => Directory.Delete(_root, true);

    [Fact]
    public void TheReportAppearsUnderItsNameOnlyOnceItIsWhole()
    {
        var disk = new WatchedDisk();
        var folder = new DataFolder(Path.Combine(_root, "data"), disk);
        var path = CrashReport.WriteFile(Name, Text, folder, _fallback);
        Assert.Equal(folder.PathOf(Name), path);
        Assert.Equal(Text, File.ReadAllText(path!));
        // The end state alone can't show a direct write, so the recorded creations are checked: no
        // created path may end in the final name. The ".tmp" path passes because its ending
        // differs.
        Assert.DoesNotContain(disk.Created, p => p.EndsWith(Name, StringComparison.Ordinal));
        Assert.Contains((folder.PathOf(Name + ".tmp"), folder.PathOf(Name)), disk.Moved);
        // The final name is the only one left, so the temporary file went with the rename.
        Assert.Equal(new[] { Name }, Directory.GetFiles(folder.Path).Select(Path.GetFileName));
        Assert.Empty(Directory.GetFiles(_fallback));
    }

    [Fact]
    public void ADataFolderThatRefusesTheReportSendsItWholeToTheTemporaryFolder()
    {
        var folder = new DataFolder(Path.Combine(_root, "data"));
        folder.MarkInUse(); // every write refused
        var path = CrashReport.WriteFile(Name, Text, folder, _fallback);
        Assert.Equal(Path.Combine(_fallback, Name), path);
        Assert.Equal(Text, File.ReadAllText(path!));
        // The fallback folder must not keep a temporary file either.
        Assert.Equal(new[] { Name }, Directory.GetFiles(_fallback).Select(Path.GetFileName));
    }

    [Fact]
    public void NoFolderTakingTheReportLeavesNoHalfFileAndSaysSo()
    {
        // Neither this folder nor its parent exists, and the null data folder leaves nowhere else
        // to write.
        var missing = Path.Combine(_root, "gone", "deeper");
        Assert.Null(CrashReport.WriteFile(Name, Text, null, missing));
        // A failed write must not create the fallback folder as a side effect.
        Assert.False(Directory.Exists(missing));
    }

    // The real disk, noting which files are created and renamed.
    private sealed class WatchedDisk : IFileSystem
    {
        private readonly IFileSystem _disk = DiskFileSystem.Instance;

        public List<string> Created { get; } = new();

        public List<(string From, string To)> Moved { get; } = new();

        public bool FileExists(string path) => _disk.FileExists(path);

        public void CreateDirectory(string path) => _disk.CreateDirectory(path);

        public string ReadAllText(string path) => _disk.ReadAllText(path);

        /// <summary>
        /// The path is noted before the disk is asked, so a creation that throws is recorded too.
        /// </summary>
        public Stream Create(string path)
        {
            Created.Add(path);
            return _disk.Create(path);
        }

        public Stream Append(string path) => _disk.Append(path);

        public void Delete(string path) => _disk.Delete(path);

        public void Move(string from, string to)
        {
            Moved.Add((from, to));
            _disk.Move(from, to);
        }

        public Stream OpenExclusive(string path) => _disk.OpenExclusive(path);
    }
}
