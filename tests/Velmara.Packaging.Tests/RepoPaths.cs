namespace Velmara.Packaging.Tests;

/// <summary>Where the repository and the built program are, seen from the test's own folder.</summary>
internal static class RepoPaths
{
    public static string Root { get; } = FindRoot();

    /// <summary>The desktop program built beside this test.</summary>
    public static string Program => Path.Combine(AppContext.BaseDirectory, "Velmara.Desktop.dll");

    private static string FindRoot()
    {
        var dir = AppContext.BaseDirectory;
        while (dir is not null && !File.Exists(Path.Combine(dir, "Velmara.sln"))) dir = Path.GetDirectoryName(dir);
        return dir ?? throw new DirectoryNotFoundException("repository root above " + AppContext.BaseDirectory);
    }
}
