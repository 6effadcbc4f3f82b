using System.Diagnostics;

namespace Velmara.Desktop.Tests;

/// <summary>
/// Runs the real executable in a real window: under the display of DISPLAY, or under an Xvfb this
/// session starts itself, with a script and its own data folder.
/// </summary>
public sealed class DesktopSession : IDisposable
{
    private static readonly object XvfbLock = new();
    private static Process? s_xvfb;
    private static string? s_display;

    public DesktopSession()
    {
        Root = Path.Combine(Path.GetTempPath(), "velmara-desktop-" + Guid.NewGuid().ToString("N"));
        DataDir = Path.Combine(Root, "data");
        ShotDir = Path.Combine(Root, "shots");
        Directory.CreateDirectory(DataDir);
        Directory.CreateDirectory(ShotDir);
    }

    public string Root { get; }
    public string DataDir { get; }
    public string ShotDir { get; }

    public string Shot(string name) => Path.Combine(ShotDir, name);

    /// <summary>Points the network time at a closed local port, so every request fails at once.</summary>
    public void UnreachableNetworkTime() =>
        File.WriteAllText(Path.Combine(DataDir, "settings.json"),
            "{ \"TimeUrls\": [\"http://127.0.0.1:9/a\", \"http://127.0.0.1:9/b\", \"http://127.0.0.1:9/c\", \"http://127.0.0.1:9/d\"] }");

    /// <summary>Plays a script; returns the exit code and everything the program printed.</summary>
    public (int code, string output) Run(string script, string size = "540x960", string culture = "zh-CN", int timeoutSeconds = 240,
        IReadOnlyDictionary<string, string>? environment = null)
    {
        var scriptPath = Path.Combine(Root, "script-" + Guid.NewGuid().ToString("N") + ".txt");
        File.WriteAllText(scriptPath, script.Replace("{shots}", ShotDir));
        var psi = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        psi.ArgumentList.Add(ExecutablePath());
        foreach (var a in new[] { "--script", scriptPath, "--fast", "--size", size }) psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = Display();
        psi.Environment["SDL_VIDEODRIVER"] = "x11";
        psi.Environment["ALSOFT_DRIVERS"] = "null";
        psi.Environment["VELMARA_DATA_DIR"] = DataDir;
        psi.Environment["VELMARA_CULTURE"] = culture;
        foreach (var (k, v) in environment ?? new Dictionary<string, string>()) psi.Environment[k] = v;
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeoutSeconds * 1000))
        {
            p.Kill(true);
            return (-1, "timed out\n" + stdout.GetAwaiter().GetResult() + stderr.GetAwaiter().GetResult());
        }
        return (p.ExitCode, stdout.GetAwaiter().GetResult() + stderr.GetAwaiter().GetResult());
    }

    private static string ExecutablePath()
    {
        var dir = AppContext.BaseDirectory;
        var config = dir.Contains($"{Path.DirectorySeparatorChar}Release{Path.DirectorySeparatorChar}") ? "Release" : "Debug";
        var root = dir;
        while (root is not null && !File.Exists(Path.Combine(root, "Velmara.sln"))) root = Path.GetDirectoryName(root);
        return Path.Combine(root ?? throw new DirectoryNotFoundException("repository root"),
            "src", "Velmara.Desktop", "bin", config, "net10.0", "Velmara.Desktop.dll");
    }

    private static string Display()
    {
        lock (XvfbLock)
        {
            if (s_display is not null) return s_display;
            var existing = Environment.GetEnvironmentVariable("DISPLAY");
            if (!string.IsNullOrEmpty(existing))
                return s_display = existing;
            for (int n = 90; n < 120; n++)
            {
                if (DisplayInUse(n)) continue;
                var psi = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
                foreach (var a in new[] { ":" + n, "-screen", "0", "1280x1024x24", "-nolisten", "tcp" }) psi.ArgumentList.Add(a);
                s_xvfb = Process.Start(psi);
                Thread.Sleep(800);
                if (s_xvfb is { HasExited: false })
                {
                    AppDomain.CurrentDomain.ProcessExit += (_, _) => { try { s_xvfb.Kill(); } catch (InvalidOperationException) { } };
                    return s_display = ":" + n;
                }
            }
            throw new InvalidOperationException("could not start Xvfb");
        }
    }

    // A lock file whose server is gone does not count: Xvfb replaces stale locks itself.
    private static bool DisplayInUse(int n)
    {
        var lockFile = $"/tmp/.X{n}-lock";
        if (!File.Exists(lockFile)) return false;
        try
        {
            var pid = int.Parse(File.ReadAllText(lockFile).Trim(), System.Globalization.CultureInfo.InvariantCulture);
            using var p = Process.GetProcessById(pid);
            return !p.HasExited;
        }
        catch (ArgumentException)
        {
            return false; // no such process
        }
        catch (Exception e) when (e is FormatException or IOException or InvalidOperationException or OverflowException)
        {
            return true;
        }
    }

    public void Dispose()
    {
        if (Environment.GetEnvironmentVariable("VELMARA_KEEP_SHOTS") is { Length: > 0 }) return;
        try { Directory.Delete(Root, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
