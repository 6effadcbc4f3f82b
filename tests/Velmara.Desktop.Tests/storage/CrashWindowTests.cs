using static Velmara.Desktop.Tests.Storage.StorageStory;
using static Velmara.Desktop.Tests.Storage.TestMachine;

namespace Velmara.Desktop.Tests.Storage;

/// <summary>A crash in the real game: logged, reported in a file and shown in a message box over the window.</summary>
public class CrashWindowTests
{
    [Fact]
    public void A_crash_is_logged_reported_in_a_file_and_shown_in_a_message_box()
    {
        using var s = new DesktopSession();
        s.UnreachableNetworkTime();
        using var game = s.Start(PastTheRetries + "\ncrash\n", culture: "en-US");
        try
        {
            // The report is there once the game has finished writing it (it holds the file until then).
            Until(() => ReadIfFree(Directory.GetFiles(s.DataDir, "crash-*.txt").FirstOrDefault()).Contains("at Velmara.Desktop.VelmaraGame", StringComparison.Ordinal)
                || game.HasExited, TimeSpan.FromSeconds(120));
            var report = Assert.Single(Directory.GetFiles(s.DataDir, "crash-*.txt"));
            Assert.Contains("scripted crash", File.ReadAllText(report), StringComparison.Ordinal);
            Assert.Contains("at Velmara.Desktop.VelmaraGame", File.ReadAllText(report), StringComparison.Ordinal);
            // xdotool's name search misses non-ASCII titles; the window tree lists them as they are.
            string WindowTree() => Run(s.Display, "xwininfo", "-root", "-tree");
            Until(() => WindowTree().Contains("\"Velmara 出错了\"", StringComparison.Ordinal), TimeSpan.FromSeconds(20));
            Assert.True(WindowTree().Contains("\"Velmara 出错了\"", StringComparison.Ordinal), "no message box:\n" + WindowTree());
            Sh("import", "-display", s.Display, "-window", "root", s.Shot("crash.png"));
            Assert.False(game.HasExited);
            var logFile = Path.Combine(s.DataDir, "velmara.log");
            Until(() => ReadIfFree(logFile).Contains("[error] unhandled exception", StringComparison.Ordinal), TimeSpan.FromSeconds(20));
            var log = File.ReadAllText(logFile);
            Assert.Contains("[error] unhandled exception: System.InvalidOperationException: scripted crash", log, StringComparison.Ordinal);
        }
        finally
        {
            if (!game.HasExited) game.Kill(true);
            game.WaitForExit();
        }
    }

    // A file as far as it can be read now; empty while it is not there or the game holds it.
    private static string ReadIfFree(string? path)
    {
        try
        {
            return path is not null && File.Exists(path) ? File.ReadAllText(path) : "";
        }
        catch (IOException)
        {
            return "";
        }
    }
}
