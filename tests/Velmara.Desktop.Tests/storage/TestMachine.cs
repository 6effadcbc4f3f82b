using System.Diagnostics;

namespace Velmara.Desktop.Tests.Storage;

/// <summary>What the storage tests do to the machine: run its tools, skip what only root may do, wait for a condition.</summary>
public static class TestMachine
{
    public const int Nobody = 65534;

    public static bool IsRoot => Environment.UserName == "root";

    /// <summary>Skips the test (xunit's dynamic skip) when the machine cannot make the fault.</summary>
    public static void Require(bool condition, string reason)
    {
        if (!condition) throw new InvalidOperationException("$XunitDynamicSkip$" + reason);
    }

    /// <summary>Waits until the condition holds or the time is up; the caller checks which.</summary>
    public static void Until(Func<bool> condition, TimeSpan timeout)
    {
        var watch = Stopwatch.StartNew();
        while (!condition() && watch.Elapsed < timeout) Thread.Sleep(50);
    }

    /// <summary>Runs a program and fails with its error output when it fails.</summary>
    public static void Sh(string file, params string[] args) => Run(null, file, args);

    /// <summary>Runs a program on an X display and returns what it printed.</summary>
    public static string Run(string? display, string file, params string[] args)
    {
        var psi = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        if (display is not null) psi.Environment["DISPLAY"] = display;
        using var p = new Process { StartInfo = psi };
        var output = new System.Text.StringBuilder();
        p.OutputDataReceived += (_, e) => { if (e.Data is not null) lock (output) output.AppendLine(e.Data); };
        p.Start();
        p.BeginOutputReadLine();
        var error = p.StandardError.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException(file + " " + string.Join(' ', args) + ": " + error);
        lock (output) return output.ToString().Trim();
    }

    /// <summary>Lets another user reach the session's script, the program's data and the screenshots folder.</summary>
    public static void OpenForAll(DesktopSession s)
    {
        Sh("chmod", "755", s.Root);
        Sh("chmod", "777", s.ShotDir);
        foreach (var f in Directory.GetFiles(s.Root)) Sh("chmod", "644", f);
    }

    /// <summary>Every file's bytes but the lock file's, which a running game holds locked (and which stays empty).</summary>
    public static Dictionary<string, string> Snapshot(string dir) =>
        Directory.GetFiles(dir).Where(f => Path.GetFileName(f) != "velmara.lock")
            .ToDictionary(f => Path.GetFileName(f), f => Convert.ToBase64String(File.ReadAllBytes(f)));
}
