using System.Diagnostics;
using System.Globalization;

namespace Velmara.Desktop.Tests;

/// <summary>Input and window commands sent from outside the game, on a session's display.</summary>
public static class Xdotool
{
    /// <summary>Runs xdotool with blank-separated arguments and returns what it printed.</summary>
    public static string Run(string display, string args)
    {
        var psi = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args.Split(' ')) psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = display;
        using var p = Process.Start(psi)!;
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit(10000);
        return output;
    }

    /// <summary>The windows of one process.</summary>
    public static string[] WindowsOf(string display, int pid) =>
        Run(display, "search --pid " + pid + " --name Velmara").Split('\n', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>A window's size as the X server has it.</summary>
    public static (int w, int h) Geometry(string display, string window)
    {
        int w = 0, h = 0;
        foreach (var line in Run(display, "getwindowgeometry --shell " + window).Split('\n'))
        {
            if (line.StartsWith("WIDTH=", StringComparison.Ordinal)) w = int.Parse(line[6..], CultureInfo.InvariantCulture);
            if (line.StartsWith("HEIGHT=", StringComparison.Ordinal)) h = int.Parse(line[7..], CultureInfo.InvariantCulture);
        }
        return (w, h);
    }
}
