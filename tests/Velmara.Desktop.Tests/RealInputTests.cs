namespace Velmara.Desktop.Tests;

/// <summary>
/// The real input path: the script asks for real X input (xdotool) and waits for its effect, so
/// clicks go through the letterbox transform, keys through the window's key events and Chinese
/// through its text input, at two window sizes and in fullscreen. Each test has a display of its
/// own, so nothing else takes the pointer or the keyboard.
/// </summary>
public class RealInputTests
{
    [Fact]
    public void AFirstStartIsAgreedNamedInChineseAndRunWithTheKeys()
    {
        using var s = new DesktopSession();
        s.UnreachableNetworkTime();
        var x = new XInput(s.Display);
        var (code, output) = s.Run("""
            wait InitSDKUI/agreetog
            input click InitSDKUI/agreetog
            input click InitSDKUI/agreebtn
            wait-gone InitSDKUI/agreebtn
            """ + "\n" + RichHospital.PastTheRetries + "\n" + """
            input click MainUI/begin
            wait InputUI/inputfield
            input click InputUI/inputfield
            input type 仁心
            waittext InputUI/inputfield/text 仁心
            input click InputUI/btn0
            waittext FuncUI/name 仁心医院
            frames 3
            locate FuncUI/time
            locate FuncUI/name
            screenshot {shots}/paused.png
            input key space
            waittext FuncUI/run/caption 暂  停
            waittext FuncUI/time 1年01月02日
            input key 2
            waittext FuncUI/speed x2
            input key 4
            waittext FuncUI/speed x5
            input key 3
            waittext FuncUI/speed x4
            input key 1
            waittext FuncUI/speed x1
            frames 3
            screenshot {shots}/running.png
            input key space
            waittext FuncUI/run/caption 运  行
            input click FuncUI/settings
            wait SetUI/back
            frames 3
            locate SetUI/title
            screenshot {shots}/settings.png
            input key space
            frames 30
            expect FuncUI/run/caption 运  行
            input key Escape
            wait-gone SetUI/back
            quit
            """, onLine: x.OnLine, realTime: true);
        Assert.True(code == 0, output);
        Assert.Empty(x.Failures);
        Assert.All(x.Sizes, size => Assert.Equal((540, 960), size));

        var time = s.Where("FuncUI/time");
        var name = s.Where("FuncUI/name");
        ScreenshotCheck.Shows(s.Shot("paused.png"),
            new("the paused date in red", time, ScreenshotCheck.Red),
            new("no running date in white", time, ScreenshotCheck.White) { Absent = true },
            new("the hospital's name in gold", name, ScreenshotCheck.Gold));
        ScreenshotCheck.Shows(s.Shot("running.png"),
            new("the running date in white", time, ScreenshotCheck.White),
            new("no paused date in red", time, ScreenshotCheck.Red) { Absent = true },
            new("the hospital's name in gold", name, ScreenshotCheck.Gold));
        ScreenshotCheck.Shows(s.Shot("settings.png"),
            new("the panel's title in gold", s.Where("SetUI/title"), ScreenshotCheck.Gold),
            // The paused date above the panel is dimmed by its backdrop.
            new("the dimmed date behind the panel", time, ScreenshotCheck.Red) { Absent = true });
    }

    [Fact]
    public void ARichHospitalIsPlayedThroughTheLetterboxInAWideWindowAndInFullscreen()
    {
        using var s = new DesktopSession();
        RichHospital.Prepare(s);
        var x = new XInput(s.Display);
        // Not a Chinese system, so the start-up consent and age check stay out of the way.
        var (code, output) = s.Run(RichHospital.LoadSlotOne + "\n" + """
            wait-gone PopBox/btn1
            input resize 900 700
            input click FuncUI/stocks
            waittext ChaoGuUI/shichangsize (10/10)
            input click ChaoGuUI/shichang/cell0/bg
            wait PopBox/input
            input click PopBox/input
            input type 500
            waittext PopBox/input/text 500
            input key Tab
            waittext PopBox/input/text 100
            frames 3
            locate PopBox/slider
            locate PopBox/title
            screenshot {shots}/wide.png
            input click PopBox/btn1
            wait-gone PopBox/input
            input key Escape
            wait-gone ChaoGuUI/shichangsize
            input key F11
            input click FuncUI/more
            wait MoreFunUI/chengjiu
            input click MoreFunUI/chengjiu
            wait ChengJiuUI/cell0/bg
            input wheel ChengJiuUI/list 3
            wait-scrolled ChengJiuUI/list
            frames 3
            locate ChengJiuUI/title
            screenshot {shots}/fullscreen.png
            input key F11
            input key Escape
            wait-gone ChengJiuUI/list
            input click MoreFunUI/back
            wait-gone MoreFunUI/chengjiu
            quit
            """, culture: "en-US", onLine: x.OnLine, realTime: true);
        Assert.True(code == 0, output);
        Assert.Empty(x.Failures);
        // the clicks in the wide window, then in fullscreen, then back in the window
        Assert.Equal(new[] { (900, 700), (900, 700), (900, 700), (900, 700), (1280, 1024), (1280, 1024), (1280, 1024), (900, 700) }, x.Sizes);

        ScreenshotCheck.Shows(s.Shot("wide.png"),
            new("the number chooser's slider, full at the largest purchase, in gold", s.Where("PopBox/slider"), ScreenshotCheck.Gold) { MinPixels = 400 },
            new("the dialog's title in gold", s.Where("PopBox/title"), ScreenshotCheck.Gold));
        ScreenshotCheck.Shows(s.Shot("fullscreen.png"),
            new ScreenMark("the achievements' title in gold", s.Where("ChengJiuUI/title"), ScreenshotCheck.Gold));
        Assert.Equal((1280, 1024), PngSize(s.Shot("fullscreen.png")));
        Assert.Equal((900, 700), PngSize(s.Shot("wide.png")));
    }

    [Fact]
    public void AQuickClickInsideASlowFrameIsStillAClick()
    {
        using var s = new DesktopSession();
        s.UnreachableNetworkTime();
        var x = new XInput(s.Display);
        // Frames of a fifth of a second, as while a screen loads on a busy machine: a bare click's
        // press and release both fall inside one of them.
        var (code, output) = s.Run("""
            wait InitSDKUI/agreetog
            slow-frames 60 200
            input click InitSDKUI/agreetog quick
            frames 5
            input click InitSDKUI/agreebtn quick
            wait-gone InitSDKUI/agreebtn
            quit
            """, onLine: x.OnLine, realTime: true, timeoutSeconds: 60);
        Assert.True(code == 0, output);
        Assert.Empty(x.Failures);
    }

    private static (int, int) PngSize(string path)
    {
        var img = PngImage.Load(path);
        return (img.Width, img.Height);
    }
}
