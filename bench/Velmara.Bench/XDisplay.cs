using System.Diagnostics;
using System.Net.Sockets;

namespace Velmara.Bench;

/// <summary>
/// The X display for the window figures: $DISPLAY when set, else a virtual display the harness starts
/// itself (Xvfb on :97, or the next free number when :97 is taken) and stops again when done.
/// </summary>
public sealed class XDisplay : IDisposable
{
    private static readonly int[] Candidates = { 97, 197, 198, 199, 297, 298, 299 };
    private readonly Process? _xvfb;

    private XDisplay(string name, Process? xvfb)
    {
        Name = name;
        _xvfb = xvfb;
    }

    /// <summary>The display name, such as ":97".</summary>
    public string Name { get; }

    /// <summary>How the display was found, for the report.</summary>
    public string Origin => _xvfb is not null ? "Xvfb " + Name + " started by the harness" : "display " + Name;

    /// <summary>A display to use, or null with the reason there is none.</summary>
    public static XDisplay? Acquire(out string why)
    {
        why = "";
        var env = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(env)) return new XDisplay(env, null);
        var xvfb = Find("Xvfb");
        if (xvfb is null)
        {
            why = "DISPLAY is not set and Xvfb is not installed (apt-get install xvfb libgl1-mesa-dri)";
            return null;
        }
        foreach (int n in Candidates)
        {
            // A display someone else is serving is left to them.
            if (Listening(n)) continue;
            var p = Start(xvfb, n);
            if (p is not null) return new XDisplay(":" + n, p);
        }
        why = "no Xvfb could be started on " + string.Join(", ", Candidates.Select(n => ":" + n));
        return null;
    }

    /// <summary>The environment a window process on this display needs.</summary>
    public void Prepare(ProcessStartInfo psi)
    {
        psi.Environment["DISPLAY"] = Name;
        psi.Environment["SDL_VIDEODRIVER"] = "x11";
        psi.Environment["ALSOFT_DRIVERS"] = "null";
    }

    public void Dispose()
    {
        if (_xvfb is null) return;
        if (!_xvfb.HasExited)
        {
            // A terminated X server removes its lock and socket; a killed one leaves them behind.
            Terminate(_xvfb.Id);
            if (!_xvfb.WaitForExit(3000)) _xvfb.Kill();
            _xvfb.WaitForExit(3000);
        }
        _xvfb.Dispose();
    }

    private static void Terminate(int pid)
    {
        var kill = Find("kill");
        if (kill is null) return;
        var psi = new ProcessStartInfo(kill) { UseShellExecute = false };
        psi.ArgumentList.Add("-TERM");
        psi.ArgumentList.Add(pid.ToString(System.Globalization.CultureInfo.InvariantCulture));
        using var p = Process.Start(psi);
        p?.WaitForExit(3000);
    }

    private static Process? Start(string xvfb, int n)
    {
        var psi = new ProcessStartInfo(xvfb) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in new[] { ":" + n, "-screen", "0", "1280x1400x24", "-nolisten", "tcp" }) psi.ArgumentList.Add(a);
        var p = Process.Start(psi)!;
        p.BeginErrorReadLine();
        p.BeginOutputReadLine();
        for (int i = 0; i < 100 && !p.HasExited; i++)
        {
            if (Listening(n)) return p;
            Thread.Sleep(50);
        }
        if (!p.HasExited) p.Kill();
        p.Dispose();
        return null;
    }

    // True when an X server answers on the display's socket (a socket file alone may be a leftover).
    private static bool Listening(int n)
    {
        var path = "/tmp/.X11-unix/X" + n;
        if (!File.Exists(path)) return false;
        try
        {
            using var s = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            s.Connect(new UnixDomainSocketEndPoint(path));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    private static string? Find(string exe)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "/usr/bin").Split(Path.PathSeparator))
        {
            var p = Path.Combine(dir, exe);
            if (File.Exists(p)) return p;
        }
        return null;
    }
}
