using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Velmara.Desktop.Tests;

/// <summary>
/// Runs the real executable in a real window, with a script and its own data folder, on an Xvfb
/// display of the session's own (from <see cref="DisplayPool"/>), so sessions run side by side
/// without sharing the keyboard, the pointer or the screen.
/// </summary>
public sealed class DesktopSession : IDisposable
{
    private readonly XvfbServer _display;

    /// <param name="firstGuide">leave the first-game guide to come; other sessions start as a player who has seen it</param>
    public DesktopSession(bool firstGuide = false)
    {
        Root = Path.Combine(Path.GetTempPath(), "velmara-desktop-" + Guid.NewGuid().ToString("N"));
        DataDir = Path.Combine(Root, "data");
        ShotDir = Path.Combine(Root, "shots");
        Directory.CreateDirectory(DataDir);
        Directory.CreateDirectory(ShotDir);
        _display = DisplayPool.Rent();
        // "guide_seen" is the preference the guide keeps once it was finished or skipped.
        if (!firstGuide) File.WriteAllText(Path.Combine(DataDir, "prefs.json"), "{ \"guide_seen\": 1 }");
    }

    public string Root { get; }
    public string DataDir { get; }
    public string ShotDir { get; }

    /// <summary>The X display the program runs on.</summary>
    public string Display => _display.Display;

    /// <summary>Where each widget was when the script last located it ("locate PATH"), in canvas units.</summary>
    public Dictionary<string, (float x, float y, float w, float h)> Located { get; } = new();

    public string Shot(string name) => Path.Combine(ShotDir, name);

    /// <summary>Points the network time at a closed local port, so every request fails at once.</summary>
    public void UnreachableNetworkTime() =>
        File.WriteAllText(Path.Combine(DataDir, "settings.json"),
            "{ \"TimeUrls\": [\"http://127.0.0.1:9/a\", \"http://127.0.0.1:9/b\", \"http://127.0.0.1:9/c\", \"http://127.0.0.1:9/d\"] }");

    /// <summary>
    /// Plays a script; returns the exit code and everything the program printed. Without a size the
    /// window opens as the program decides (where it was last time); without fast, at 60 frames a
    /// second; <paramref name="asUser"/> runs it under another user id. Each line the program prints
    /// goes to <paramref name="onLine"/> as it comes, with the program's process id, and
    /// <paramref name="started"/> learns that id first. A <paramref name="realTime"/> game is one that
    /// must keep up with real time for the test to hold: its time-outs are measured, or input comes
    /// from outside, where a press and release within one slow frame would be missed. It runs at the
    /// normal priority, every other game a little below, so the tests running beside it do not hold
    /// it up.
    /// </summary>
    public (int code, string output) Run(string script, string? size = "540x960", string culture = "zh-CN", int timeoutSeconds = 120,
        bool fast = true, Action<int>? started = null, int? asUser = null, IDictionary<string, string>? environment = null,
        Action<string, int>? onLine = null, bool realTime = false)
    {
        var output = new StringBuilder();
        using var p = new Process { StartInfo = StartInfo(script, size, culture, asUser, environment, fast, realTime) };
        void Received(string? line)
        {
            if (line is null) return;
            lock (output) output.AppendLine(line);
            Locate(line);
            onLine?.Invoke(line, p.Id);
        }
        p.OutputDataReceived += (_, e) => Received(e.Data);
        p.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (output) output.AppendLine(e.Data); };
        p.Start();
        started?.Invoke(p.Id);
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        if (!p.WaitForExit(timeoutSeconds * 1000))
        {
            p.Kill(true);
            p.WaitForExit();
            lock (output) return (-1, "timed out\n" + output);
        }
        p.WaitForExit(); // the last lines of output
        lock (output) return (p.ExitCode, output.ToString());
    }

    /// <summary>Starts the program on a script without waiting for it (its output is redirected for the caller).</summary>
    public Process Start(string script, string? size = "540x960", string culture = "zh-CN", int? asUser = null,
        IDictionary<string, string>? environment = null, bool fast = true) =>
        Process.Start(StartInfo(script, size, culture, asUser, environment, fast, realTime: false))!;

    private ProcessStartInfo StartInfo(string script, string? size, string culture, int? asUser, IDictionary<string, string>? environment, bool fast,
        bool realTime)
    {
        var scriptPath = Path.Combine(Root, "script-" + Guid.NewGuid().ToString("N") + ".txt");
        File.WriteAllText(scriptPath, script.Replace("{shots}", ShotDir));
        // nice and setpriv become the program they start, so the process id stays the game's.
        var command = new List<string>();
        if (!realTime) command.AddRange(["nice", "-n", "5"]);
        // setpriv runs the program under another user id (and group), for folders that user may not write.
        if (asUser is { } uid) command.AddRange(["setpriv", "--reuid=" + uid, "--regid=" + uid, "--clear-groups"]);
        command.AddRange(["dotnet", ExecutablePath(), "--script", scriptPath]);
        var psi = new ProcessStartInfo(command[0])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in command.Skip(1)) psi.ArgumentList.Add(a);
        if (asUser is not null)
        {
            psi.Environment["HOME"] = Root;
            psi.Environment["DOTNET_CLI_HOME"] = Root;
        }
        if (fast) psi.ArgumentList.Add("--fast");
        if (size is not null)
        {
            psi.ArgumentList.Add("--size");
            psi.ArgumentList.Add(size);
        }
        psi.Environment["DISPLAY"] = Display;
        psi.Environment["SDL_VIDEODRIVER"] = "x11";
        psi.Environment["ALSOFT_DRIVERS"] = "null";
        // Software GL starts a drawing thread per processor in every game; with many games side by
        // side two each draw the same pictures with far less contention.
        psi.Environment["LP_NUM_THREADS"] = "2";
        psi.Environment["VELMARA_DATA_DIR"] = DataDir;
        psi.Environment["VELMARA_CULTURE"] = culture;
        if (environment is not null)
            foreach (var (k, v) in environment) psi.Environment[k] = v;
        return psi;
    }

    // "script locate PATH X Y W H"
    private void Locate(string line)
    {
        int at = line.IndexOf("script locate ", StringComparison.Ordinal);
        if (at < 0) return;
        var f = line[(at + "script locate ".Length)..].Split(' ');
        if (f.Length < 5) return;
        float F(int i) => float.Parse(f[i], CultureInfo.InvariantCulture);
        lock (Located) Located[f[0]] = (F(1), F(2), F(3), F(4));
    }

    /// <summary>Where a located widget was.</summary>
    public (float x, float y, float w, float h) Where(string path)
    {
        lock (Located) return Located.TryGetValue(path, out var r) ? r : throw new KeyNotFoundException("never located: " + path);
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

    public void Dispose()
    {
        DisplayPool.Return(_display);
        if (Environment.GetEnvironmentVariable("VELMARA_KEEP_SHOTS") is { Length: > 0 }) return;
        try { Directory.Delete(Root, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
