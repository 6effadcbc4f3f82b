/*
 * Runs short scripts against a game on its title screen and checks what they did, what they logged
 * and why they stopped. Play does the work in its constructor: it steps the runner and the game in
 * turn until the script has ended, and keeps screenshots, host commands and the frame count for
 * the test to read. A failed line ends a script just as quit does, so tests look at Failed to tell
 * the two apart. The scrolling test steps a runner by hand, because it has to act in the middle of
 * a wait.
 */
namespace Velmara.Tests.UI;

/// <summary>The scripted mode: a small story told to the game, and clear messages when a line cannot be done.</summary>
public class ScriptRunnerTests
{
    private sealed class Play
    {
        public Play(TestGame g, params string[] lines)
        {
            // The two lists are created by their property initializers, which run before the
            // constructor body, so their Add methods can be handed over here.
            Runner = new ScriptRunner(g.Game, lines, Shots.Add, HostCommands.Add);
            // The cap has to stay above the runner's own wait limit of about 20,000 frames, or the
            // timeout test would end here before the runner gives up.
            for (int i = 0; i < 30000 && !Runner.Finished; i++)
            {
                Runner.Step();
                g.Game.Frame();
                Frames++;
            }
            Assert.True(Runner.Finished, "script still running");
        }

        public ScriptRunner Runner { get; }
        public List<string> Shots { get; } = new();
        public List<string[]> HostCommands { get; } = new();
        public int Frames { get; }
    }

    private static TestGame Title()
    {
        var g = TestGame.Start();
        TimeAnswers.Online(g);
        return g;
    }

    [Fact]
    public void AScriptStartsANewGameThroughTheTitleScreen()
    {
        using var g = Title();
        // The script covers a comment line, waits, a typed name containing a space, and a line
        // after quit that must not run.
        var play = new Play(g,
            "# a new hospital",
            "waittext MainUI/process 100%",
            "wait MainUI/begin",
            "click MainUI/begin",
            "type InputUI/inputfield 仁心 妇幼",
            "expect InputUI/title 名字",
            "screenshot /tmp/name.png",
            "zoom 2",
            "click InputUI/btn0",
            "frames 5",
            "quit",
            "click InputUI/btn0");

        Assert.Null(play.Runner.Failed);
        Assert.True(play.Runner.QuitRequested);
        Assert.Equal("仁心 妇幼", g.Data.HospitalName);
        Assert.Equal(GameState.GameState_funcUI, g.Game.State);
        Assert.Equal(new[] { "/tmp/name.png" }, play.Shots);
        // A zoom line is not carried out by the game. It reaches the host callback split into
        // words.
        Assert.Equal(new[] { "zoom", "2" }, play.HostCommands.Single());
        Assert.InRange(play.Frames, 100, 130); // the bar's hundred frames, then one line a frame
    }

    [Fact]
    public void EscapeClosesTheNameDialogThroughTheKeyCommand()
    {
        using var g = Title();
        var play = new Play(g,
            "wait MainUI/begin",
            "click MainUI/begin",
            "key Escape", // ends the edit in the focused name field and closes the dialog
            "frames 1",
            "wait MainUI/begin");
        Assert.Null(play.Runner.Failed);
        Assert.False(g.Game.InputUI.IsShowIng());
        Assert.Equal(GameState.GameState_mainUI, g.Game.State);
    }

    [Theory]
    [InlineData("click MainUI/nothere", "line 'click MainUI/nothere': no widget MainUI/nothere")]
    [InlineData("click MainUI/begin", "line 'click MainUI/begin': MainUI/begin is not visible")]
    [InlineData("expect MainUI/process 50%", "line 'expect MainUI/process 50%': text is '0%'")]
    [InlineData("expect MainUI/begin x", "no label MainUI/begin")]
    [InlineData("frames many", "line 'frames many'")]
    [InlineData("key NoSuchKey", "line 'key NoSuchKey'")]
    [InlineData("click", "missing argument")]
    public void ALineThatCannotBeDoneStopsTheScriptWithItsReason(string line, string message)
    {
        using var g = Title();
        g.ExpectedErrors.Add("script failed");
        // The second line would open the load screen, so a closed load screen shows that the
        // script stopped at the failed one.
        var play = new Play(g, line, "click MainUI/load");

        Assert.NotNull(play.Runner.Failed);
        Assert.Contains(message, play.Runner.Failed);
        Assert.Contains(g.Logs.Errors, e => e.Contains(message, StringComparison.Ordinal));
        Assert.False(g.Game.SaveFileUI.IsShowIng()); // nothing after the failed line ran
    }

    [Fact]
    public void AClickOnACoveredButtonFailsAndPressesNothing()
    {
        using var g = Title();
        g.ExpectedErrors.Add("script failed");
        // The button has to be visible before the dialog covers it, otherwise the click would fail
        // as not visible and the covering would go untested.
        g.Until(() => g.IsShowing("MainUI/begin"), 200);
        g.Game.PopBox.Show(new PopBoxInfo("") { des = "先回答这个" });

        var play = new Play(g, "click MainUI/begin");

        // The message gives the widget's full path, including the opengamenode level that the
        // script's shorter path leaves out.
        Assert.Equal("line 'click MainUI/begin': MainUI/opengamenode/begin is covered by PopBox/backdrop", play.Runner.Failed);
        Assert.False(g.Game.InputUI.IsShowIng());
    }

    [Fact]
    public void InputIsAskedOfTheOutsideOnceTheWidgetCanBePressedAndItsEffectAwaited()
    {
        using var g = Title();
        var play = new Play(g,
            "input click MainUI/begin",   // waits for the title's bar; the window tests' X input presses it
            "locate MainUI/begin",
            "input key space",
            "input type 仁心",
            "wait-gone MainUI/nothere",
            "quit");
        Assert.Null(play.Runner.Failed);
        var begin = g.W("MainUI/begin").ScreenRect;
        // Keeps just the script's own lines, in order. The coordinates are formatted with the
        // invariant culture, so the decimal sign does not depend on the machine, and the click is
        // given as the centre of the button.
        var lines = g.Logs.Infos.Where(l => l.StartsWith("script ", StringComparison.Ordinal)).ToList();
        Assert.Equal(new[]
        {
            FormattableString.Invariant($"script input click {begin.X + begin.Width / 2:0.##} {begin.Y + begin.Height / 2:0.##}"),
            FormattableString.Invariant($"script locate MainUI/begin {begin.X:0.##} {begin.Y:0.##} {begin.Width:0.##} {begin.Height:0.##}"),
            "script input key space",
            "script input type 仁心",
        }, lines);
        Assert.False(g.Game.InputUI.IsShowIng()); // asked for, not pressed: only real input presses it
    }

    [Fact]
    public void WaitScrolledWaitsForTheListToMove()
    {
        using var g = TestGame.NewGame();
        g.Game.ChengJiuUI.Show();
        var list = (Velmara.Widgets.ScrollView)g.W("ChengJiuUI/list");
        var runner = new ScriptRunner(g.Game, new[] { "wait-scrolled ChengJiuUI/list", "quit" }, _ => { });
        // Five steps without a scroll must leave the script at its first line, so quit has not
        // been reached.
        for (int i = 0; i < 5; i++) runner.Step();
        Assert.False(runner.QuitRequested);
        // The pointer is placed over the list first, because the wheel acts on what lies under it.
        g.Game.Ui.PointerMove(540, 1000);
        g.Game.Ui.Wheel(-2);
        Assert.True(list.ScrollOffset > 0);
        // One step lets the wait see the new offset and the next one carries out quit.
        runner.Step();
        runner.Step();
        Assert.True(runner.QuitRequested);
    }

    [Fact]
    public void AWaitThatNeverComesTrueTimesOut()
    {
        using var g = Title();
        g.ExpectedErrors.Add("script failed");
        var play = new Play(g, "wait MainUI/nothere");
        Assert.Contains("timed out waiting for MainUI/nothere", play.Runner.Failed);
        // The limit is checked as a range of frames, below the 30,000 at which Play itself would
        // stop.
        Assert.InRange(play.Frames, 19000, 21000);
    }
}
