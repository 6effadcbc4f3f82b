using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Velmara.Bench;

/// <summary>Starts a .NET program as a child with the same runtime host, and waits for it.</summary>
public static class ChildProcess
{
    /// <summary>The dotnet host that runs this process.</summary>
    public static string DotnetHost
    {
        get
        {
            var self = Environment.ProcessPath;
            if (self is not null && Path.GetFileNameWithoutExtension(self) == "dotnet") return self;
            // The shared runtime lives at <root>/shared/Microsoft.NETCore.App/<version>/.
            var root = Path.GetFullPath(Path.Combine(RuntimeEnvironment.GetRuntimeDirectory(), "..", "..", ".."));
            var host = Path.Combine(root, OperatingSystem.IsWindows() ? "dotnet.exe" : "dotnet");
            return File.Exists(host) ? host : "dotnet";
        }
    }

    /// <summary>A start description for `dotnet DLL ARGS…` with its output captured.</summary>
    public static ProcessStartInfo For(string dll, params string[] args)
    {
        var psi = new ProcessStartInfo(DotnetHost) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        psi.ArgumentList.Add(dll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        return psi;
    }

    /// <summary>
    /// Runs the child to its end; <paramref name="onLine"/> sees every line of its output as it arrives
    /// (on another thread). Returns the exit code and the last lines of its error output.
    /// </summary>
    public static (int code, string errorTail) Run(ProcessStartInfo psi, Action<string> onLine, TimeSpan timeout)
    {
        var errors = new Queue<string>();
        using var p = new Process { StartInfo = psi };
        p.OutputDataReceived += (_, e) => { if (e.Data is not null) onLine(e.Data); };
        p.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is null) return;
            lock (errors)
            {
                errors.Enqueue(e.Data);
                if (errors.Count > 8) errors.Dequeue();
            }
        };
        p.Start();
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        if (!p.WaitForExit(timeout))
        {
            p.Kill(true);
            p.WaitForExit();
            return (-1, "timed out after " + timeout);
        }
        p.WaitForExit();
        lock (errors) return (p.ExitCode, string.Join(" / ", errors));
    }
}
