using System.Diagnostics;
using System.Globalization;

namespace Velmara.Desktop.Tests;

/// <summary>
/// Answers the game's "script input" requests with real X input through xdotool: clicks at window
/// pixels worked out from the window's real size by the letterbox rule (the canvas scaled by the
/// smaller ratio and centred), keys held briefly, Chinese typed on keys of its own, the wheel,
/// a window resize.
/// </summary>
public sealed class XInput
{
    private readonly string _display;
    private string? _window;

    public XInput(string display) => _display = display;

    /// <summary>The window's size at each click or wheel, in order.</summary>
    public List<(int w, int h)> Sizes { get; } = new();

    /// <summary>Requests that could not be carried out.</summary>
    public List<string> Failures { get; } = new();

    /// <summary>Handles one line the program printed; lines other than input requests are ignored.</summary>
    public void OnLine(string line, int pid)
    {
        int at = line.IndexOf("script input ", StringComparison.Ordinal);
        if (at < 0) return;
        var request = line[(at + "script input ".Length)..].Trim();
        try
        {
            Do(request.Split(' ', 2));
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException or IndexOutOfRangeException)
        {
            lock (Failures) Failures.Add(request + ": " + e.Message);
        }
    }

    private void Do(string[] r)
    {
        var window = Window();
        var args = r.Length > 1 ? r[1] : "";
        switch (r[0])
        {
            case "click":
            {
                var (x, y) = Pixel(window, args);
                // The game reads the buttons once a frame: held for several frames even when a busy
                // machine slows them, so the press is seen before the release.
                X("mousemove", "--window", window, x, y, "sleep", "0.05", "mousedown", "1", "sleep", "0.3", "mouseup", "1");
                break;
            }
            case "wheel":
            {
                var (x, y) = Pixel(window, args);
                var notches = args.Split(' ') is { Length: > 2 } a ? a[2] : "1";
                X("mousemove", "--window", window, x, y, "sleep", "0.05", "click", "--repeat", notches, "--delay", "80", "5");
                break;
            }
            case "key":
                var before = Geometry(window);
                X("keydown", args, "sleep", "0.08", "keyup", args);
                // F11 changes the window's size; later clicks must see the new one. With no window
                // manager on this display nobody moves a fullscreen window to the screen's corner, so
                // this does what the window manager would.
                if (args == "F11")
                {
                    WaitForResize(window, before);
                    X("windowmove", window, "0", "0");
                    Thread.Sleep(100);
                }
                break;
            case "type":
                // Characters the layout lacks get keys of their own first, so nothing is remapped
                // while the game reads what was pressed.
                XKeymap.Bind(_display, args);
                X("type", "--delay", "50", args);
                break;
            case "resize":
                var wh = args.Split(' ');
                X("windowsize", window, wh[0], wh[1]);
                Thread.Sleep(400); // the window follows within a frame or two
                break;
            default:
                throw new InvalidOperationException("unknown request");
        }
    }

    // A canvas point as a window pixel, from the window's size now.
    private (string x, string y) Pixel(string window, string args)
    {
        var f = args.Split(' ');
        double cx = double.Parse(f[0], CultureInfo.InvariantCulture), cy = double.Parse(f[1], CultureInfo.InvariantCulture);
        var (w, h) = Geometry(window);
        lock (Sizes) Sizes.Add((w, h));
        double scale = Math.Min(w / 1080.0, h / 1920.0);
        double px = (w - 1080 * scale) / 2 + cx * scale, py = (h - 1920 * scale) / 2 + cy * scale;
        return (((int)Math.Round(px)).ToString(CultureInfo.InvariantCulture), ((int)Math.Round(py)).ToString(CultureInfo.InvariantCulture));
    }

    private void WaitForResize(string window, (int w, int h) before)
    {
        var watch = Stopwatch.StartNew();
        while (Geometry(window) == before)
        {
            if (watch.Elapsed > TimeSpan.FromSeconds(5)) throw new InvalidOperationException("the window kept its size " + before);
            Thread.Sleep(20);
        }
        Thread.Sleep(200); // the back buffer follows within a frame or two
    }

    private (int w, int h) Geometry(string window)
    {
        int w = 0, h = 0;
        foreach (var line in X("getwindowgeometry", "--shell", window).Split('\n'))
        {
            if (line.StartsWith("WIDTH=", StringComparison.Ordinal)) w = int.Parse(line[6..], CultureInfo.InvariantCulture);
            if (line.StartsWith("HEIGHT=", StringComparison.Ordinal)) h = int.Parse(line[7..], CultureInfo.InvariantCulture);
        }
        return w > 0 && h > 0 ? (w, h) : throw new InvalidOperationException("no window geometry");
    }

    // The game's window: the only one on this display with its title.
    private string Window() => _window ??= X("search", "--sync", "--name", "^Velmara").Split('\n', StringSplitOptions.RemoveEmptyEntries)[0].Trim();

    private string X(params string[] args)
    {
        var psi = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = _display;
        using var p = Process.Start(psi)!;
        var output = p.StandardOutput.ReadToEnd();
        var error = p.StandardError.ReadToEnd();
        if (!p.WaitForExit(15000)) throw new InvalidOperationException("xdotool hung");
        if (p.ExitCode != 0) throw new InvalidOperationException("xdotool " + string.Join(' ', args) + ": " + error.Trim());
        return output;
    }
}
