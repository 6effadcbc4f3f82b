using System.Collections.Concurrent;

namespace Velmara.Desktop.Tests;

/// <summary>
/// The Xvfb servers of the window tests: each game a test starts has a display to itself (so no
/// other window takes its keyboard or pointer and its screenshots show only it), and a display
/// freed by one test is taken by the next instead of starting another server. Every server is
/// closed when the test run ends.
/// </summary>
public static class DisplayPool
{
    private static readonly ConcurrentBag<XvfbServer> Idle = new();
    private static readonly ConcurrentBag<XvfbServer> Started = new();

    // The test host gets little time to exit: every server is told to stop before any is waited for.
    static DisplayPool() => AppDomain.CurrentDomain.ProcessExit += (_, _) =>
    {
        foreach (var server in Started) server.Stop();
        foreach (var server in Started) server.Dispose();
    };

    /// <summary>A display nobody else is using until it is given back.</summary>
    public static XvfbServer Rent()
    {
        if (Idle.TryTake(out var server)) return server;
        server = XvfbServer.Start();
        Started.Add(server);
        return server;
    }

    /// <summary>Gives a display back once every program on it has ended.</summary>
    public static void Return(XvfbServer server)
    {
        if (server.IsRunning) Idle.Add(server);
    }
}
