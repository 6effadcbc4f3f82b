/*
 * Plays scripts in the real game and checks what they leave behind: exit code, screenshots,
 * preferences and log. Each test gets a prepared data folder from Session and runs the shared
 * ToTheVideo steps up to the open video. From there one test waits for the end and finds the
 * hospital renamed, while the other closes early and finds the old name. A mark can be checked
 * only for a widget that the script has located first.
 */
namespace Velmara.Desktop.Tests;

/// <summary>The sponsor video in the real window, reached through renaming the hospital.</summary>
public class SponsorVideoTests
{
    /// <summary>
    /// The time addresses are loopback ones, so the requests fail without an outside network and
    /// bring up the three dialogs that ToTheVideo clicks away.
    /// </summary>
    private const string Settings = """
        { "TimeUrls": ["http://127.0.0.1:9/a", "http://127.0.0.1:9/b", "http://127.0.0.1:9/c", "http://127.0.0.1:9/d"],
          "AdLoadSeconds": 0, "SponsorVideoSeconds": 4 }
        """;

    // Title screen (three failed time requests) → new game "仁心" → rename to "康宁" → the video.
    private const string ToTheVideo = """
        wait PopBox/btn0
        click PopBox/btn0
        wait PopBox/btn0
        click PopBox/btn0
        wait PopBox/btn0
        click PopBox/btn0
        wait MainUI/opengamenode
        click MainUI/begin
        frames 2
        type InputUI/inputfield 仁心
        frames 2
        click InputUI/btn0
        frames 2
        click FuncUI/editname
        frames 2
        type InputUI/inputfield 康宁
        frames 2
        click InputUI/btn0
        wait PopBox/btn0
        click PopBox/btn0
        wait SponsorVideoUI/close
        frames 5
        locate SponsorVideoUI/title
        locate SponsorVideoUI/countdown
        screenshot {shots}/video-start.png
        """;

    /// <summary>
    /// Both files must be in place before Run, because the game starts from them. With agreed false
    /// no prefs.json is written, so the consent comes up first and the script has to answer it
    /// before ToTheVideo. The caller disposes the session.
    /// </summary>
    private static DesktopSession Session(bool agreed)
    {
        var s = new DesktopSession();
        File.WriteAllText(Path.Combine(s.DataDir, "settings.json"), Settings);
        if (agreed) File.WriteAllText(Path.Combine(s.DataDir, "prefs.json"), "{ \"xieyiset\": 1 }");
        return s;
    }

    // The video's progress bar near its right end, and the middle of the sponsor's red cross (540 × 960 window).
    private static (byte r, byte g, byte b) BarEnd(string shot) => PngImage.Load(shot).Pixel(500, 704);
    /// <summary>
    /// At 540 × 960 the canvas scale is 0.5 without bars, so pixel (270, 310) is canvas point (540,
    /// 620), halfway across.
    /// </summary>
    private static (byte r, byte g, byte b) Cross(string shot) => PngImage.Load(shot).Pixel(270, 310);

    [Fact]
    public void WatchingToTheEndPaysTheRenameAfterTheConsentOfAFirstStart()
    {
        using var s = Session(agreed: false);
        var (code, output) = s.Run("""
            wait InitSDKUI/yonghuxieyinode/agreetog
            locate InitSDKUI/yonghuxieyinode/box/title
            screenshot {shots}/consent.png
            click InitSDKUI/yonghuxieyinode/agreetog
            click InitSDKUI/yonghuxieyinode/agreebtn
            """ + "\n" + ToTheVideo + "\n" + """
            waittext SponsorVideoUI/status 观看完成
            frames 3
            screenshot {shots}/video-end.png
            click SponsorVideoUI/close
            frames 3
            expect FuncUI/name 康宁医院
            locate FuncUI/name
            screenshot {shots}/renamed.png
            quit
            """);
        Assert.True(code == 0, output);
        ScreenshotCheck.Shows(s.Shot("consent.png"), new ScreenMark("the consent's title", s.Where("InitSDKUI/yonghuxieyinode/box/title"), ScreenshotCheck.Gold));
        ScreenshotCheck.Shows(s.Shot("video-start.png"),
            new("the video's title", s.Where("SponsorVideoUI/title"), ScreenshotCheck.Gold),
            new("the countdown", s.Where("SponsorVideoUI/countdown"), ScreenshotCheck.White));
        ScreenshotCheck.Shows(s.Shot("renamed.png"), new ScreenMark("the new name", s.Where("FuncUI/name"), ScreenshotCheck.Gold));
        Assert.Equal((236, 64, 84), Cross(s.Shot("video-start.png")));
        // An exact match with the gold of a filled bar: at x 500 of 540 it is reached only near
        // the end of the video.
        Assert.Equal((215, 212, 3), BarEnd(s.Shot("video-end.png")));
        // The session started without prefs.json, so this entry comes from the consent accepted in
        // the script.
        Assert.Contains("\"xieyiset\": 1", File.ReadAllText(Path.Combine(s.DataDir, "prefs.json")));
    }

    [Fact]
    public void ClosingEarlyLeavesTheNameAndTheQuestionAsTheyWere()
    {
        using var s = Session(agreed: true);
        var (code, output) = s.Run(ToTheVideo + "\n" + """
            frames 20
            click SponsorVideoUI/close
            frames 10
            locate PopBox/title
            screenshot {shots}/closed-early.png
            expect FuncUI/name 仁心医院
            wait PopBox/btn0
            quit
            """);
        Assert.True(code == 0, output);
        ScreenshotCheck.Shows(s.Shot("closed-early.png"), new ScreenMark("the rename question again", s.Where("PopBox/title"), ScreenshotCheck.Gold));
        // The same pixel is not yet gold at the start, which shows that the bar's gold in the
        // other test comes from progress.
        Assert.NotEqual((215, 212, 3), BarEnd(s.Shot("video-start.png")));
        Assert.DoesNotContain("Ads play time", File.ReadAllText(Path.Combine(s.DataDir, "velmara.log")));
    }
}
