/*
 * Starts an Xvfb server on a display number that has no lock file and leaves the constructor only
 * once the server's socket exists, so Name is usable at once; Dispose kills the server.
 */
using System.Diagnostics;

namespace Velmara.Packaging.Tests;

/// <summary>An X server of its own for one test, on the first free display number from 150 up.</summary>
internal sealed class XvfbDisplay : IDisposable
{
    private readonly Process _server;

    public XvfbDisplay()
    {
        for (int n = 150; n < 200; n++)
        {
            if (File.Exists($"/tmp/.X{n}-lock")) continue;
            var psi = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in new[] { ":" + n, "-screen", "0", "1280x1024x24", "-nolisten", "tcp" }) psi.ArgumentList.Add(a);
            var p = Process.Start(psi)!;
            var socket = $"/tmp/.X11-unix/X{n}";
            // Polls up to 50 times at 100 ms, about five seconds, and stops early if the server
            // exits, as it does when another process took the number first.
            for (int i = 0; i < 50 && !p.HasExited && !File.Exists(socket); i++) Thread.Sleep(100);
            if (!p.HasExited && File.Exists(socket))
            {
                _server = p;
                Name = ":" + n;
                return;
            }
            p.Dispose();
        }
        throw new InvalidOperationException("no free display for Xvfb");
    }

    public string Name { get; } = "";

    public void Dispose()
    {
        try { _server.Kill(); _server.WaitForExit(5000); } catch (InvalidOperationException) { }
        _server.Dispose();
    }
}
