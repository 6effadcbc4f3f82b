using System.Diagnostics;

namespace Velmara.Tests.Save;

/// <summary>
/// Starts the save-killer console program (tests/Velmara.SaveKiller), which saves a big game to
/// slot 1 in a loop, and kills it. The program is built first when its build is missing or older
/// than the game library the tests run against.
/// </summary>
internal sealed class SaveKillerProcess : IDisposable
{
    private readonly Process _process;
    private readonly ManualResetEventSlim _ready = new();
    private readonly System.Text.StringBuilder _errors = new();
    private int _lastSaved = -1;
    private int _saves;

    private SaveKillerProcess(string dll, string dataDir, int firstGeneration)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            // Held open by this process alone: the program ends once it closes (see its Program.cs).
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(dll);
        info.ArgumentList.Add(dataDir);
        info.ArgumentList.Add(firstGeneration.ToString(System.Globalization.CultureInfo.InvariantCulture));
        _process = new Process { StartInfo = info };
        _process.OutputDataReceived += (_, e) =>
        {
            if (e.Data == "ready") _ready.Set();
            else if (e.Data is { } line && line.StartsWith("saved ", StringComparison.Ordinal))
            {
                Volatile.Write(ref _lastSaved, int.Parse(line[6..], System.Globalization.CultureInfo.InvariantCulture));
                Interlocked.Increment(ref _saves);
            }
        };
        _process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is { } line) lock (_errors) _errors.AppendLine(line);
        };
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public static SaveKillerProcess Start(string dataDir, int firstGeneration) => new(Dll.Value, dataDir, firstGeneration);

    /// <summary>Waits for the first finished save; false when the program ended or took too long.</summary>
    public bool WaitReady(TimeSpan timeout) => _ready.Wait(timeout) && !_process.HasExited;

    public bool HasExited => _process.HasExited;

    /// <summary>The generation of the last save the program announced as finished, or −1.</summary>
    public int LastSaved => Volatile.Read(ref _lastSaved);

    /// <summary>How many saves the program announced as finished.</summary>
    public int Saves => Volatile.Read(ref _saves);

    /// <summary>Waits until the program has announced that many finished saves; false when it ended or took too long.</summary>
    public bool WaitSaves(int count, TimeSpan timeout)
    {
        var waited = Stopwatch.StartNew();
        while (Saves < count && !_process.HasExited && waited.Elapsed < timeout) Thread.Sleep(5);
        return Saves >= count && !_process.HasExited;
    }

    /// <summary>Why the program ended by itself: its exit code and what it wrote to standard error.</summary>
    public string ExitReport()
    {
        lock (_errors) return "exit code " + _process.ExitCode + ": " + _errors.ToString().Trim();
    }

    /// <summary>Kills the program at once (SIGKILL), wherever it is.</summary>
    public void Kill()
    {
        try
        {
            _process.Kill(entireProcessTree: true);
        }
        catch (InvalidOperationException)
        {
            // It has ended already.
        }
        _process.WaitForExit();
    }

    public void Dispose()
    {
        if (!_process.HasExited) Kill();
        _process.Dispose();
        _ready.Dispose();
    }

    private static readonly Lazy<string> Dll = new(Locate);

    private static string Locate()
    {
        var dir = Repository(AppContext.BaseDirectory) ?? Repository(SourceFolder())
            ?? throw new InvalidOperationException("Velmara.sln not found above " + AppContext.BaseDirectory);
        var config = AppContext.BaseDirectory.Contains($"{Path.DirectorySeparatorChar}Release{Path.DirectorySeparatorChar}", StringComparison.Ordinal) ? "Release" : "Debug";
        var project = Path.Combine(dir.FullName, "tests", "Velmara.SaveKiller", "Velmara.SaveKiller.csproj");
        var dll = Path.Combine(dir.FullName, "tests", "Velmara.SaveKiller", "bin", config, "net10.0", "Velmara.SaveKiller.dll");
        var library = Path.Combine(AppContext.BaseDirectory, "Velmara.dll");
        if (!File.Exists(dll) || File.GetLastWriteTimeUtc(dll) < File.GetLastWriteTimeUtc(library)) Build(project, config);
        return dll;
    }

    private static DirectoryInfo? Repository(string start)
    {
        var dir = new DirectoryInfo(start);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Velmara.sln"))) dir = dir.Parent;
        return dir;
    }

    private static string SourceFolder([System.Runtime.CompilerServices.CallerFilePath] string file = "") =>
        Path.GetDirectoryName(file) ?? ".";

    private static void Build(string project, string config)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "build", project, "-c", config, "--nologo", "-v", "q", "--disable-build-servers", "-p:UseSharedCompilation=false" })
            info.ArgumentList.Add(a);
        using var build = Process.Start(info)!;
        var output = build.StandardOutput.ReadToEndAsync();
        var errors = build.StandardError.ReadToEndAsync();
        build.WaitForExit();
        if (build.ExitCode != 0)
            throw new InvalidOperationException("building the save killer failed:\n" + output.GetAwaiter().GetResult() + errors.GetAwaiter().GetResult());
    }
}
