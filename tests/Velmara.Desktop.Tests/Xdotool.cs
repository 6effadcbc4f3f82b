using System.Diagnostics;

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
}
