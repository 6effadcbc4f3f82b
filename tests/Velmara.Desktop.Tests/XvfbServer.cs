using System.Diagnostics;
using System.Globalization;

namespace Velmara.Desktop.Tests;

/// <summary>
/// A virtual X display of its own, on a free display number picked at random from a wide range, so
/// window tests running side by side (and other programs' servers on this machine) never share one;
/// closed on dispose.
/// </summary>
public sealed class XvfbServer : IDisposable
{
    // Well clear of the low numbers desktops and hand-started servers take.
    private const int FirstNumber = 400, LastNumber = 3999;
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(10);
    private readonly Process _process;

    private XvfbServer(Process process, int number)
    {
        _process = process;
        Number = number;
    }

    /// <summary>The display number (":N" for DISPLAY).</summary>
    public int Number { get; }

    /// <summary>The display name, for DISPLAY (":1234").</summary>
    public string Display => ":" + Number.ToString(CultureInfo.InvariantCulture);

    /// <summary>The server still runs (it stops by itself if it fails).</summary>
    public bool IsRunning
    {
        get
        {
            try { return !_process.HasExited; }
            catch (InvalidOperationException) { return false; }
        }
    }

    /// <summary>The screen size every server here gets: fullscreen fills it.</summary>
    public const int ScreenWidth = 1280, ScreenHeight = 1024;

    public static XvfbServer Start()
    {
        for (int attempt = 0; attempt < 20; attempt++)
        {
            // Any unpredictable number will do: the game's seeded generator is not for the test machine's displays.
            int n = System.Security.Cryptography.RandomNumberGenerator.GetInt32(FirstNumber, LastNumber + 1);
            if (DisplayInUse(n)) continue;
            if (TryStart(n) is { } server) return server;
        }
        throw new InvalidOperationException("could not start Xvfb on a free display");
    }

    // Ready once its socket exists and its lock file names it: a server that lost the race for the
    // number to another one exits, and the lock file then names the winner.
    private static XvfbServer? TryStart(int n)
    {
        var psi = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in new[] { ":" + n, "-screen", "0", $"{ScreenWidth}x{ScreenHeight}x24", "-nolisten", "tcp" }) psi.ArgumentList.Add(a);
        var p = Process.Start(psi)!;
        // Its messages are never read; drained so a chatty server never blocks on a full pipe.
        p.OutputDataReceived += (_, _) => { };
        p.ErrorDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        var socket = $"/tmp/.X11-unix/X{n}";
        var watch = Stopwatch.StartNew();
        while (!p.HasExited && watch.Elapsed < StartTimeout)
        {
            if (File.Exists(socket) && LockHolder(n) == p.Id) return new XvfbServer(p, n);
            Thread.Sleep(10);
        }
        if (!p.HasExited) p.Kill();
        p.WaitForExit(2000);
        p.Dispose();
        return null;
    }

    // The process id a display's lock file names, or null when there is none (yet) or it cannot be read.
    private static int? LockHolder(int n)
    {
        try
        {
            return int.Parse(File.ReadAllText($"/tmp/.X{n}-lock").Trim(), CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is IOException or FormatException or OverflowException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    // A lock file whose server is gone does not count: Xvfb replaces stale locks itself.
    private static bool DisplayInUse(int n)
    {
        if (File.Exists($"/tmp/.X11-unix/X{n}")) return true;
        if (!File.Exists($"/tmp/.X{n}-lock")) return false;
        if (LockHolder(n) is not { } pid) return true;
        try
        {
            using var p = Process.GetProcessById(pid);
            return !p.HasExited;
        }
        catch (ArgumentException)
        {
            return false; // no such process
        }
        catch (InvalidOperationException)
        {
            return true;
        }
    }

    /// <summary>Tells the server to stop, without waiting for it.</summary>
    public void Stop()
    {
        try
        {
            if (!_process.HasExited) _process.Kill();
        }
        catch (InvalidOperationException)
        {
        }
    }

    public void Dispose()
    {
        try
        {
            if (!_process.HasExited) _process.Kill();
            _process.WaitForExit(5000);
        }
        catch (InvalidOperationException)
        {
        }
        _process.Dispose();
    }
}
