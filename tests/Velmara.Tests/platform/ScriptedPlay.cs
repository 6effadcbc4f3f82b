using Velmara.Simulation;

namespace Velmara.Tests.Platform;

/// <summary>
/// Plays a script of the desktop program's scripted mode headless: the same script runner and
/// dialog answerer, one line per frame, with real time moving a 60th of a second each frame (the
/// message line, the sponsor video and the adverts wait on it). A year of play takes a moment.
/// </summary>
public sealed class ScriptedPlay
{
    /// <summary>The title screen's three failed network time requests, answered, up to its buttons.</summary>
    public const string PastTheTitle = """
        wait PopBox/btn0
        click PopBox/btn0
        wait PopBox/btn0
        click PopBox/btn0
        wait PopBox/btn0
        click PopBox/btn0
        wait MainUI/opengamenode
        """;

    private const double FrameSeconds = 1.0 / 60.0;

    private ScriptedPlay(TestGame g, string script, int maxFrames)
    {
        Runner = new ScriptRunner(g.Game, script.Replace("{shots}", "shots").Split('\n'), Shots.Add, HostCommands.Add, new DialogAnswerer(g.Game));
        while (!Runner.Finished && Frames < maxFrames)
        {
            Runner.Step();
            g.Game.Ui.Tick(FrameSeconds);
            // On the desktop a save lands within a frame or two; headless frames take microseconds,
            // so a save on a busy machine (tests side by side) would span the thousands of frames a
            // script's wait allows. The save lands first, as it would in a real frame's time.
            g.Data.WaitForSaves();
            g.Game.Frame();
            g.Host.ManualClock.Advance(TimeSpan.FromSeconds(FrameSeconds));
            Frames++;
        }
    }

    public ScriptRunner Runner { get; }

    /// <summary>The screenshots the script asked for, by name.</summary>
    public List<string> Shots { get; } = new();

    /// <summary>Commands for the window (resize, fullscreen), which headless play only records.</summary>
    public List<string[]> HostCommands { get; } = new();

    public int Frames { get; private set; }

    /// <summary>Plays the script to its end and fails the test if a line could not be done.</summary>
    public static ScriptedPlay Run(TestGame g, string script, int maxFrames = 2_000_000)
    {
        var play = new ScriptedPlay(g, script, maxFrames);
        Assert.True(play.Runner.Failed is null, "script failed: " + play.Runner.Failed);
        Assert.True(play.Runner.Finished, "script still running after " + maxFrames + " frames");
        return play;
    }
}
