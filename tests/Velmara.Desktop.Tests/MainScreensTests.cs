using System.Globalization;
using System.Xml.Linq;

namespace Velmara.Desktop.Tests;

/// <summary>
/// The main screens in the real window: unlock a department, recruit, hire from the résumés, train,
/// save, go back to the title screen and load the same hospital again.
/// </summary>
public class MainScreensTests
{
    // The consent dialog shows on the very first start only; the answer is kept in the data folder.
    private const string Consent = """
        wait InitSDKUI/agreetog
        click InitSDKUI/agreetog
        click InitSDKUI/agreebtn

        """;

    private const string PastTheTitle = """
        wait PopBox/btn0
        click PopBox/btn0
        wait PopBox/btn0
        click PopBox/btn0
        wait PopBox/btn0
        click PopBox/btn0
        wait MainUI/opengamenode
        """;

    // A new game: 内科 unlocked, a doctor campaign bought, the clock run at 5× up to the 27th (before
    // the month's payroll), then saved into slot 1.
    private const string FirstMonth = PastTheTitle + """

        click MainUI/begin
        frames 2
        type InputUI/inputfield 仁心
        click InputUI/btn0
        frames 2
        click FuncUI/cell1/lock
        frames 2
        screenshot {shots}/unlock.png
        click PopBox/btn0
        frames 2
        click FuncUI/cell1/open
        frames 2
        expect KeShiDetailUI/title 内科详情
        click KeShiDetailUI/doctor/zhaopin
        frames 2
        screenshot {shots}/recruit.png
        click PopBox/btn0
        frames 2
        expect KeShiDetailUI/doctor/zhaopin/num 还剩30天
        screenshot {shots}/department.png
        click KeShiDetailUI/back
        click FuncUI/speedbtn
        click JiaSuSet/speed3
        click JiaSuSet/sure
        click FuncUI/run
        waittext FuncUI/time 1年01月27日
        click FuncUI/run
        frames 2
        screenshot {shots}/hospital.png
        click FuncUI/save
        frames 2
        click SaveFileUI/cell1/slot
        frames 2
        screenshot {shots}/saved.png
        key Escape
        quit
        """;

    [Fact]
    public void AHospitalUnlocksRecruitsHiresTrainsAndLoadsBackAfterTheTitleScreen()
    {
        using var s = new DesktopSession();
        s.UnreachableNetworkTime();
        var slot1 = Path.Combine(s.DataDir, "hospital_1.xml");
        // About one candidate in ten days at a new hospital's prestige: play the first month again
        // until one has come (each month without one has a chance of about 6 %).
        XElement? saved = null;
        for (int attempt = 0; attempt < 6 && saved is null; attempt++)
        {
            File.Delete(slot1);
            var (code, output) = s.Run((attempt == 0 ? Consent : "") + FirstMonth);
            Assert.True(code == 0, output);
            var root = XElement.Parse(File.ReadAllText(slot1));
            if (DoctorCandidates(root) > 0) saved = root;
        }
        Assert.NotNull(saved);
        foreach (var shot in new[] { "unlock.png", "recruit.png", "department.png", "hospital.png", "saved.png" })
            ScreenshotCheck.HasDrawnText(s.Shot(shot));

        // Training the one doctor of 内科 (K = 1, L = 0, H = 0): 15 × 20,000 + 40,000 + (8,000 + 12,000 + 3,200).
        long money = long.Parse((string)saved.Attribute("tempmoney")!, CultureInfo.InvariantCulture) - 363_200;
        var moneyText = "总资金: ¥" + money.ToString("N0", CultureInfo.InvariantCulture);
        var (code2, output2) = s.Run(PastTheTitle + $$"""

            click MainUI/load
            frames 2
            click SaveFileUI/cell1/slot
            click PopBox/btn0
            frames 2
            expect FuncUI/name 仁心医院
            click FuncUI/cell1/open
            frames 2
            click KeShiDetailUI/doctor/jianli
            frames 2
            click PeopleListUI/cell0/row
            frames 2
            screenshot {shots}/hire.png
            click PopBox/btn0
            frames 2
            click PeopleListUI/back
            frames 2
            expect KeShiDetailUI/doctor/des 医生总人数: 1
            click KeShiDetailUI/doctor/peixun
            frames 2
            screenshot {shots}/train.png
            click PopBox/btn0
            frames 2
            expect KeShiDetailUI/doctor/peixun/num 还剩30天
            key Escape
            click FuncUI/save
            frames 2
            click SaveFileUI/cell1/slot
            click PopBox/btn0
            frames 2
            key Escape
            click FuncUI/settings
            click SetUI/backmain
            click PopBox/btn0
            wait MainUI/opengamenode
            click MainUI/load
            frames 2
            screenshot {shots}/load.png
            click SaveFileUI/cell1/slot
            click PopBox/btn0
            frames 2
            expect FuncUI/name 仁心医院
            expect FuncUI/money {{moneyText}}
            screenshot {shots}/loaded.png
            quit
            """);
        Assert.True(code2 == 0, output2);
        foreach (var shot in new[] { "hire.png", "train.png", "load.png", "loaded.png" }) ScreenshotCheck.HasDrawnText(s.Shot(shot));

        var again = XElement.Parse(File.ReadAllText(slot1));
        var neike = Department(again, 1);
        Assert.Single(neike.Element("doctor")!.Elements("pe"));
        Assert.Equal("30", (string)neike.Attribute("docterpxtime")!);
        Assert.Equal(money.ToString(CultureInfo.InvariantCulture), (string)again.Attribute("tempmoney")!);
    }

    private static XElement Department(XElement root, int type) =>
        root.Element("hospital")!.Element("keshilist")!.Elements("keshiinfo").Single(k => (string)k.Attribute("type")! == type.ToString(CultureInfo.InvariantCulture));

    private static int DoctorCandidates(XElement root) =>
        Department(root, 1).Element("zhaopinlist")!.Elements("zhapin")
            .Where(z => (string)z.Attribute("peotype")! == "0")
            .Sum(z => z.Element("peoplelist")?.Elements("pe").Count() ?? 0);
}
