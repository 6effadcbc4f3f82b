namespace Velmara.Bench;

/// <summary>Where the harness finds the repository, the game's font and the desktop program it starts.</summary>
public static class BenchPaths
{
    /// <summary>The build configuration of the harness, and so of the desktop program it starts.</summary>
    public static string Configuration { get; } =
#if DEBUG
        "Debug";
#else
        "Release";
#endif

    /// <summary>The folder that holds Velmara.sln.</summary>
    public static string RepoRoot { get; } = FindRoot();

    /// <summary>The bundled font (copied beside the harness, else read from the repository).</summary>
    public static string FontPath
    {
        get
        {
            var beside = Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "VelmaraSans.otf");
            return File.Exists(beside) ? beside : Path.Combine(RepoRoot, "assets", "fonts", "VelmaraSans.otf");
        }
    }

    /// <summary>The desktop program of the same configuration, built with the harness as its reference.</summary>
    public static string DesktopDll =>
        Path.Combine(RepoRoot, "src", "Velmara.Desktop", "bin", Configuration, "net10.0", "Velmara.Desktop.dll");

    /// <summary>A new empty folder under the system's temporary folder.</summary>
    public static string NewTempDir(string tag)
    {
        var dir = Path.Combine(Path.GetTempPath(), "velmara-bench-" + tag + "-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(dir);
        return dir;
    }

    public static void TryDelete(string dir)
    {
        try { Directory.Delete(dir, true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    private static string FindRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Velmara.sln"))) return d.FullName;
        for (var d = new DirectoryInfo(Directory.GetCurrentDirectory()); d is not null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Velmara.sln"))) return d.FullName;
        throw new InvalidOperationException("Velmara.sln not found above " + AppContext.BaseDirectory);
    }
}
