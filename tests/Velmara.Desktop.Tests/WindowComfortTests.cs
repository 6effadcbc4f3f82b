/*
 * Drives the real window through scripts and, in one test, through xdotool from outside the
 * process. Most checks need more than one look: a run changes the window or the sound, the test
 * reads settings.json or prefs.json, and a further run on the same session's data folder shows
 * that the game took the values up again. Consent and ThroughTheTitle are the script openings that
 * lead to the title menu, and Consent is needed only while no consent is stored.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Velmara.Desktop.Tests;

/// <summary>
/// The real window: its minimum size and remembered place, the sound settings across a restart,
/// the keys in dialogs.
/// </summary>
public class WindowComfortTests
{
    /// <summary>
    /// The blank last line ends the text with a line break, so another script can be appended
    /// directly. ThroughTheTitle has none, which is why the scripts added to it begin with a blank
    /// line.
    /// </summary>
    private const string Consent = """
        wait InitSDKUI/agreetog
        click InitSDKUI/agreetog
        click InitSDKUI/agreebtn

        """;

    // The three retry dialogs of an unreachable network, answered with Enter.
    private const string ThroughTheTitle = """
        wait PopBox/btn0
        key Enter
        wait PopBox/btn0
        key Enter
        wait PopBox/btn0
        key Enter
        wait MainUI/opengamenode
        """;

    /// <summary>
    /// Parses the file afresh on each call, so it gives what the latest finished run saved. It
    /// relies on the Window section being there.
    /// </summary>
    private static JsonObject Window(DesktopSession s) =>
        (JsonObject)JsonNode.Parse(File.ReadAllText(Path.Combine(s.DataDir, "settings.json")))!["Window"]!;

    [Fact]
    public void TheWindowStaysAtLeastAtItsMinimumAndComesBackWhereItWas()
    {
        using var s = new DesktopSession();
        s.UnreachableNetworkTime();
        var (code, output) = s.Run("""
            frames 5
            expect-window 540 960
            resize 300 300
            frames 10
            expect-window 360 640
            screenshot {shots}/smallest.png
            resize 420 760
            move 200 150
            frames 10
            quit
            """);
        Assert.True(code == 0, output);
        // Without marks this checks only the file and the letterbox. At 360 × 640 the scale is 1/3
        // and both offsets are 0, so there are no bars to compare, and the size is checked
        // separately below.
        ScreenshotCheck.Shows(s.Shot("smallest.png"));
        var png = PngImage.Load(s.Shot("smallest.png"));
        Assert.Equal((360, 640), (png.Width, png.Height));
        Assert.Equal(420, (int)Window(s)["Width"]!);
        // Saving the window's place must keep the other settings in the same file.
        Assert.Contains("TimeUrls", File.ReadAllText(Path.Combine(s.DataDir, "settings.json")));

        (code, output) = s.Run("""
            frames 10
            expect-window 420 760 200 150
            fullscreen
            frames 10
            expect-window fullscreen
            quit
            """, size: null);
        Assert.True(code == 0, output);
        // The next run starts from this flag, and leaving fullscreen there must bring back 420 ×
        // 760 at (200, 150), so the windowed place has to outlive the fullscreen run.
        Assert.True((bool)Window(s)["Fullscreen"]!);

        (code, output) = s.Run("""
            frames 10
            expect-window fullscreen
            fullscreen
            frames 30
            expect-window 420 760 200 150
            quit
            """, size: null);
        Assert.True(code == 0, output);
    }

    [Fact]
    public void AWindowSavedOffEveryDisplayOpensOnOneAtItsSize()
    {
        using var s = new DesktopSession();
        // This writes the whole settings file, so the unreachable time addresses are given here
        // along with the window's place.
        File.WriteAllText(Path.Combine(s.DataDir, "settings.json"), """
            { "TimeUrls": ["http://127.0.0.1:9/a", "http://127.0.0.1:9/b", "http://127.0.0.1:9/c", "http://127.0.0.1:9/d"],
              "Window": { "X": 40000, "Y": 40000, "Width": 400, "Height": 720, "Fullscreen": false } }
            """);
        var (code, output) = s.Run("""
            frames 10
            expect-window 400 720
            quit
            """, size: null);
        Assert.True(code == 0, output);
        // The range is deliberately wide, as the display's size is not fixed here: it only tells a
        // place brought back from 40000 and not below zero.
        Assert.InRange((int)Window(s)["X"]!, 0, 20000);
        Assert.InRange((int)Window(s)["Y"]!, 0, 20000);
    }

    [Fact]
    public async Task AResizeFromOutsideTheGameCannotMakeTheWindowSmallerThanItsMinimum()
    {
        using var s = new DesktopSession();
        s.UnreachableNetworkTime();
        // Set by the started callback inside the task and read by the test's own thread, hence the
        // Volatile calls.
        int pid = 0;
        // At 60 frames a second, as a player's window runs; M, pressed from outside once the window
        // has grown back, tells the script to go on.
        var run = Task.Run(() => s.Run("""
            frames 2
            screenshot {shots}/running.png
            waittext LogTextUI/text 声音已关闭
            expect-window 360 640
            screenshot {shots}/after-resize.png
            quit
            """, fast: false, started: id => Volatile.Write(ref pid, id), realTime: true));
        // Once the first frames are drawn the window has its size; only then is it resized from outside.
        var watch = Stopwatch.StartNew();
        // The wait also ends after 60 seconds or when the run is over, so a game that fails to
        // start cannot hang the test.
        while (!File.Exists(s.Shot("running.png")) && watch.Elapsed < TimeSpan.FromSeconds(60) && !run.IsCompleted)
            await Task.Delay(50);
        var window = Assert.Single(Xdotool.WindowsOf(s.Display, Volatile.Read(ref pid)));
        Xdotool.Run(s.Display, "windowsize " + window + " 300 300");
        watch.Restart();
        // The game needs some time to answer the outside resize, so the size is polled. The loop
        // may also end by timeout, and the assertion after it decides.
        while (Xdotool.Geometry(s.Display, window) != (360, 640) && watch.Elapsed < TimeSpan.FromSeconds(30) && !run.IsCompleted)
            await Task.Delay(50);
        Assert.Equal((360, 640), Xdotool.Geometry(s.Display, window));
        // Sent only after the size check, because the script then goes on to quit and the window
        // is gone.
        Xdotool.Run(s.Display, "key m");
        var (code, output) = await run;
        Assert.True(code == 0, output);
        var png = PngImage.Load(s.Shot("after-resize.png"));
        Assert.Equal((360, 640), (png.Width, png.Height));
    }

    [Fact]
    public void MusicTurnedOffAndEffectsTurnedDownStaySoAfterARestart()
    {
        using var s = new DesktopSession();
        s.UnreachableNetworkTime();
        // The first Enter comes before a name is typed, and the script then types into the same
        // field, so the dialog is expected to stay open after it.
        var (code, output) = s.Run(Consent + ThroughTheTitle + """

            click MainUI/begin
            frames 2
            key Enter
            frames 2
            type InputUI/inputfield 仁心
            key Enter
            frames 2
            click FuncUI/settings
            click SetUI/music
            click SetUI/effectsvolume
            frames 2
            expect SetUI/music off
            expect SetUI/effectsvalue 50%
            locate SetUI/title
            screenshot {shots}/settings.png
            key Escape
            frames 2
            quit
            """);
        Assert.True(code == 0, output);
        ScreenshotCheck.Shows(s.Shot("settings.png"), new ScreenMark("the settings title", s.Where("SetUI/title"), ScreenshotCheck.Gold));
        var prefs = File.ReadAllText(Path.Combine(s.DataDir, "prefs.json"));
        // The switch is stored as 0 and the volume as a whole percentage, so the 50% shown in the
        // dialog is 50 here. The next run skips Consent because the first has stored it.
        Assert.Contains("\"sound.music.on\": 0", prefs);
        Assert.Contains("\"sound.effects.volume\": 50", prefs);

        (code, output) = s.Run(ThroughTheTitle + """

            click MainUI/begin
            frames 2
            type InputUI/inputfield 博爱
            key Enter
            frames 2
            click FuncUI/settings
            frames 2
            expect SetUI/music off
            expect SetUI/effects on
            expect SetUI/effectsvalue 50%
            expect SetUI/musicvalue 80%
            locate SetUI/title
            screenshot {shots}/settings-again.png
            key Enter
            frames 2
            key M
            expect LogTextUI/text 声音已关闭
            quit
            """);
        // The second run changed neither setting before reading them, so music off and effects at
        // 50% can only come from the stored preferences.
        Assert.True(code == 0, output);
        ScreenshotCheck.Shows(s.Shot("settings-again.png"), new ScreenMark("the settings title", s.Where("SetUI/title"), ScreenshotCheck.Gold));
    }
}
