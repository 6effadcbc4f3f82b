namespace Velmara.Desktop.Tests;

/// <summary>Files from elsewhere, in the real window: a save written under another system language, and damaged preferences.</summary>
public class ForeignFilesWindowTests
{
    [Fact]
    public void ASaveFromAnotherSystemLanguageAndPreferencesWithADuplicateKeyBothLoad()
    {
        using var s = new DesktopSession();
        // The rich hospital's leaving time was written by an American system ("11/15/1994 16:12:31"), so
        // read under German it offers the offline revenue of a game left long ago.
        RichHospital.Prepare(s);
        File.WriteAllText(Path.Combine(s.DataDir, "prefs.json"), "{ \"guide_seen\": 1, \"xieyiset\": 1, \"xieyiset\": 1 }");
        var (code, output) = s.Run(RichHospital.PastTheRetries + "\n" + """
            wait PopBox/btn0
            expect PopBox/box/des 偏好设置文件已损坏
            click PopBox/btn0
            wait-gone PopBox/btn0
            """ + "\n" + RichHospital.LoadTheSlot + "\n" + """
            wait-gone PopBox/btn1
            frames 3
            locate FuncUI/name
            screenshot {shots}/loaded.png
            quit
            """, culture: "de-DE");
        Assert.True(code == 0, output);
        Assert.True(File.Exists(Path.Combine(s.DataDir, "prefs.damaged.json")), "the damaged preferences were not kept aside");
        ScreenshotCheck.Shows(s.Shot("loaded.png"), new ScreenMark("the loaded hospital's name", s.Where("FuncUI/name"), ScreenshotCheck.Gold));
    }
}
