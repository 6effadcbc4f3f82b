using System.Runtime.InteropServices;

namespace Velmara.Bench;

/// <summary>
/// The desktop program as it is shipped: published for this machine in Release, compiled ahead of time
/// (ReadyToRun), into a temporary folder. The start-up figure times this build, and the window figures
/// run in the harness published the same way, so that a first open is measured as the shipped game would
/// show it (no compiler at work). When publishing is not possible (no runtime pack at hand) it falls back
/// to the built program and says so.
/// </summary>
public static class PublishedDesktop
{
    /// <summary>The published program's dll, or null with the reason.</summary>
    public static string? Publish(out string note) =>
        PublishProject(Path.Combine("src", "Velmara.Desktop", "Velmara.Desktop.csproj"), "Velmara.Desktop.dll", out note);

    /// <summary>The harness itself published the same way (its window child runs from it), or null with the reason.</summary>
    public static string? PublishHarness(out string note) =>
        PublishProject(Path.Combine("bench", "Velmara.Bench", "Velmara.Bench.csproj"), "Velmara.Bench.dll", out note);

    // The desktop program's own ahead-of-time options (its project file), for the harness published with it.
    private const string CrossModule = "--non-local-generics-module:*%3B--opt-cross-module:*";

    private static string? PublishProject(string relativeProject, string dllName, out string note)
    {
        var project = Path.Combine(BenchPaths.RepoRoot, relativeProject);
        var output = BenchPaths.NewTempDir("published");
        var psi = new System.Diagnostics.ProcessStartInfo(ChildProcess.DotnetHost)
        {
            UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true,
        };
        foreach (var a in new[] { "publish", project, "-c", "Release", "-r", RuntimeInformation.RuntimeIdentifier, "--self-contained", "false",
                     "-p:PublishReadyToRun=true", "-p:PublishReadyToRunCrossgen2ExtraArgs=" + CrossModule, "-o", output, "-nologo" })
            psi.ArgumentList.Add(a);
        var last = new Queue<string>();
        var (code, errors) = ChildProcess.Run(psi, line =>
        {
            lock (last)
            {
                last.Enqueue(line);
                if (last.Count > 3) last.Dequeue();
            }
        }, TimeSpan.FromMinutes(5));
        var dll = Path.Combine(output, dllName);
        if (code == 0 && File.Exists(dll))
        {
            note = "the published Release build (ReadyToRun, " + RuntimeInformation.RuntimeIdentifier + ")";
            return dll;
        }
        lock (last) note = $"publishing failed (exit code {code}: {errors} {string.Join(" / ", last)}); the built program instead";
        BenchPaths.TryDelete(output);
        return null;
    }
}
