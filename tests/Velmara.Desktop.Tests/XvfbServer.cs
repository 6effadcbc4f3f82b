using System.Diagnostics;
using System.Globalization;

namespace Velmara.Desktop.Tests;

/// <summary>A virtual X display of its own, on the first free display number; closed on dispose.</summary>
public sealed class XvfbServer : IDisposable
{
    private static readonly object StartLock = new();
    private readonly Process _process;

    private XvfbServer(Process process, string display)
    {
        _process = process;
        Display = display;
    }

    /// <summary>The display name, for DISPLAY (":93").</summary>
    public string Display { get; }

    /// <summary>The screen size every server here gets: fullscreen fills it.</summary>
    public const int ScreenWidth = 1280, ScreenHeight = 1024;

    public static XvfbServer Start()
    {
        lock (StartLock)
        {
            for (int n = 90; n < 160; n++)
            {
                if (DisplayInUse(n)) continue;
                var psi = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
                foreach (var a in new[] { ":" + n, "-screen", "0", $"{ScreenWidth}x{ScreenHeight}x24", "-nolisten", "tcp" }) psi.ArgumentList.Add(a);
                var p = Process.Start(psi)!;
                // Ready once its socket exists; a server that lost the race for the number exits.
                var socket = $"/tmp/.X11-unix/X{n}";
                var watch = Stopwatch.StartNew();
                while (!p.HasExited && !File.Exists(socket) && watch.Elapsed < TimeSpan.FromSeconds(5)) Thread.Sleep(20);
                if (!p.HasExited && File.Exists(socket))
                {
                    Thread.Sleep(100);
                    if (!p.HasExited) return new XvfbServer(p, ":" + n);
                }
                if (!p.HasExited) p.Kill();
                p.Dispose();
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
            var pid = int.Parse(File.ReadAllText(lockFile).Trim(), CultureInfo.InvariantCulture);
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
