namespace Velmara.Desktop.Tests.Storage;

/// <summary>
/// The story every storage fault is played through: a healthy first start saves slot 1; the next
/// start on the broken folder asks for consent, shows the folder's problem, plays a month, tells
/// each failed save and asks before quitting after one; slot 1 stays as it was.
/// </summary>
public static class StorageStory
{
    public const string PastTheRetries = RichHospital.PastTheRetries + "\nframes 2\n";

    // A healthy first start: consent, a new game, saved into slot 1, quit.
    private static readonly string SaveSlotOne = """
        wait InitSDKUI/agreetog
        click InitSDKUI/agreetog
        click InitSDKUI/agreebtn
        """ + "\n" + PastTheRetries + """

        click MainUI/begin
        frames 2
        type InputUI/inputfield 仁心
        click InputUI/btn0
        frames 2
        click FuncUI/save
        click SaveFileUI/cell1/slot
        frames 5
        quit
        """;

    /// <summary>
    /// The start on the broken folder: consent, the retries, the notice (none when empty), play at
    /// the top speed (the days and their saves are what count, not how fast they pass) into the
    /// given month, then quitting anyway.
    /// </summary>
    public static string PlayAMonth(string notice, int untilMonth = 2) => """
        wait InitSDKUI/agreetog
        click InitSDKUI/agreetog
        click InitSDKUI/agreebtn
        frames 3
        """ + "\n" + PastTheRetries + "\n" + (notice.Length == 0 ? "" : $"""
        wait PopBox/btn0
        expect PopBox/box/des {notice}
        locate PopBox/box/des
        screenshot {"{shots}"}/notice.png
        click PopBox/btn0
        frames 2

        """) + $"""
        click MainUI/begin
        frames 2
        type InputUI/inputfield 济世
        click InputUI/btn0
        frames 2
        key D4
        waittext FuncUI/speed x5
        play-until FuncUI/time 1年{untilMonth:00}月02日
        frames 2
        locate FuncUI/name
        screenshot {"{shots}"}/month.png
        click FuncUI/settings
        click SetUI/endgame
        click PopBox/btn0
        frames 20
        click-if PopBox/btn0
        frames 5
        """;

    // The folder a healthy first start leaves, played once for every test that starts from it.
    private static readonly Lazy<Dictionary<string, byte[]>> PreparedFolder = new(PlaySlotOne, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>A session whose data folder holds a good slot 1 from a healthy start, and no stored consent.</summary>
    public static DesktopSession Prepared(out byte[] slotOne)
    {
        var s = new DesktopSession();
        foreach (var f in Directory.GetFiles(s.DataDir)) File.Delete(f);
        foreach (var (name, bytes) in PreparedFolder.Value) File.WriteAllBytes(Path.Combine(s.DataDir, name), bytes);
        slotOne = PreparedFolder.Value["hospital_1.xml"];
        return s;
    }

    private static Dictionary<string, byte[]> PlaySlotOne()
    {
        using var s = new DesktopSession();
        s.UnreachableNetworkTime();
        var (code, output) = s.Run(SaveSlotOne);
        if (code != 0) throw new InvalidOperationException("the healthy first start failed:\n" + output);
        // Without the stored consent the next start asks again, and accepting it writes the preferences.
        File.Delete(Path.Combine(s.DataDir, "prefs.json"));
        return Directory.GetFiles(s.DataDir).ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes);
    }

    /// <summary>The start told the folder's problem, each failed save and the quit after one, and kept slot 1.</summary>
    public static void AssertToldAndKept(DesktopSession s, string output, string fault, byte[] slotOne)
    {
        Assert.Contains("start notice:", output, StringComparison.Ordinal);
        Assert.Contains("preferences not written (" + fault + ")", output, StringComparison.Ordinal);
        Assert.Contains("slot 0 not written (" + fault + ")", output, StringComparison.Ordinal);
        Assert.Contains("left the game after a failed save", output, StringComparison.Ordinal);
        Assert.DoesNotContain("unhandled exception", output, StringComparison.Ordinal);
        Assert.Equal(slotOne, File.ReadAllBytes(Path.Combine(s.DataDir, "hospital_1.xml")));
        if (File.Exists(s.Shot("notice.png"))) ScreenshotCheck.Shows(s.Shot("notice.png"), new ScreenMark("the notice", s.Where("PopBox/box/des"), ScreenshotCheck.White));
        ScreenshotCheck.Shows(s.Shot("month.png"), new ScreenMark("the hospital's name", s.Where("FuncUI/name"), ScreenshotCheck.Gold));
    }
}
