/*
 * Launches a child process directly, without a shell, and returns its exit code with both output
 * streams as text, or code -1 once the time limit passes.
 */
using System.Diagnostics;

namespace Velmara.Packaging.Tests;

/// <summary>Runs a program to its end and keeps what it printed.</summary>
internal static class ProcessRun
{
    public sealed record Result(int Code, string Stdout, string Stderr)
    {
        public string All => Stdout + Stderr;
    }

    public static Result Run(string file, IEnumerable<string> args, IDictionary<string, string?>? env = null,
        string? workDir = null, int timeoutSeconds = 300)
    {
        var psi = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        if (workDir is not null) psi.WorkingDirectory = workDir;
        foreach (var (k, v) in env ?? new Dictionary<string, string?>())
        {
            // A null value takes away a variable the child would otherwise inherit.
            if (v is null) psi.Environment.Remove(k);
            else psi.Environment[k] = v;
        }
        using var p = Process.Start(psi)!;
        // Both reads start before the wait, because a child that fills an unread pipe would block
        // and never exit.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeoutSeconds * 1000))
        {
            // Kills the whole process tree, since a surviving descendant could hold the pipes open
            // and keep the reads from ending.
            p.Kill(true);
            p.WaitForExit();
            return new Result(-1, stdout.GetAwaiter().GetResult(), "timed out after " + timeoutSeconds + " s\n" + stderr.GetAwaiter().GetResult());
        }
        p.WaitForExit();
        return new Result(p.ExitCode, stdout.GetAwaiter().GetResult(), stderr.GetAwaiter().GetResult());
    }
}
