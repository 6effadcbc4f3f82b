/*
 * Plays one script from the first start's consent through the title screen's retry dialogs and the
 * naming of a new hospital until the game's calendar reaches the third day, taking screenshots on
 * the way.
 */
namespace Velmara.Desktop.Tests;

public class WalkingSkeletonTests
{
    [Fact]
    public void ANewGameStartsFromTheTitleScreenAndTheDaysPass()
    {
        using var s = new DesktopSession();
        // Has to come before Run: the script waits for three retry dialogs, which appear only when
        // the network time cannot be had.
        s.UnreachableNetworkTime();
        var (code, output) = s.Run("""
            wait InitSDKUI/agreetog
            screenshot {shots}/consent.png
            click InitSDKUI/agreetog
            click InitSDKUI/agreebtn
            frames 3
            screenshot {shots}/title-loading.png
            wait PopBox/btn0
            screenshot {shots}/retry.png
            click PopBox/btn0
            wait PopBox/btn0
            click PopBox/btn0
            wait PopBox/btn0
            click PopBox/btn0
            wait MainUI/opengamenode
            screenshot {shots}/title.png
            click MainUI/begin
            frames 2
            type InputUI/inputfield 仁心
            frames 2
            screenshot {shots}/name.png
            click InputUI/btn0
            frames 2
            expect FuncUI/name 仁心医院
            click FuncUI/run
            waittext FuncUI/time 1年01月03日
            screenshot {shots}/hospital.png
            quit
            """);
        // The output is the failure message, so a script that stops early shows how far it got.
        Assert.True(code == 0, output);
        foreach (var shot in new[] { "consent.png", "retry.png", "title.png", "name.png", "hospital.png" }) ScreenshotCheck.HasDrawnText(s.Shot(shot));
    }
}
