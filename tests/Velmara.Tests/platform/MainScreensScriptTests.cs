using System.Globalization;
using System.Xml.Linq;

namespace Velmara.Tests.Platform;

/// <summary>
/// The main screens told as the desktop program's script, played headless: unlock a department,
/// recruit, hire from the résumés, train, save, go back to the title screen and load the same
/// hospital again.
/// </summary>
public class MainScreensScriptTests
{
    // The consent dialog shows on the very first start only; the answer is kept in the data folder.
    private const string Consent = """
        wait InitSDKUI/agreetog
        click InitSDKUI/agreetog
        click InitSDKUI/agreebtn

        """;

    // A new game: 内科 unlocked, a doctor campaign bought, the clock run at 5× up to the 27th (before
    // the month's payroll), then saved into slot 1.
    private const string FirstMonth = ScriptedPlay.PastTheTitle + """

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
        var dataDir = Path.Combine(Path.GetTempPath(), "velmara-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        var slot1 = Path.Combine(dataDir, "hospital_1.xml");
        try
        {
            // About one candidate in ten days at a new hospital's prestige: play the first month again,
            // a little later each time, until one has come.
            XElement? saved = null;
            int attempt = 0;
            for (; attempt < 6 && saved is null; attempt++)
            {
                File.Delete(slot1);
                using (var g = Start(dataDir, TimeSpan.FromMinutes(7 * attempt)))
                    ScriptedPlay.Run(g, (attempt == 0 ? Consent : "") + FirstMonth);
                var root = XElement.Parse(File.ReadAllText(slot1));
                if (DoctorCandidates(root) > 0) saved = root;
            }
            Assert.NotNull(saved);

            // Training the one doctor of 内科 (K = 1, L = 0, H = 0): 15 × 20,000 + 40,000 + (8,000 + 12,000 + 3,200).
            long money = long.Parse((string)saved.Attribute("tempmoney")!, CultureInfo.InvariantCulture) - 363_200;
            var moneyText = "总资金: ¥" + money.ToString("N0", CultureInfo.InvariantCulture);
            // started again half a minute after the last game's start: too soon for offline revenue
            using (var g = Start(dataDir, TimeSpan.FromMinutes(7 * (attempt - 1)) + TimeSpan.FromSeconds(30)))
                ScriptedPlay.Run(g, ScriptedPlay.PastTheTitle + $$"""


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

            var again = XElement.Parse(File.ReadAllText(slot1));
            var neike = Department(again, 1);
            Assert.Single(neike.Element("doctor")!.Elements("pe"));
            Assert.Equal("30", (string)neike.Attribute("docterpxtime")!);
            Assert.Equal(money.ToString(CultureInfo.InvariantCulture), (string)again.Attribute("tempmoney")!);
        }
        finally
        {
            try { Directory.Delete(dataDir, true); } catch (IOException) { }
        }
    }

    // A fresh start of the program on the same data folder, its clock a while after the first start's.
    private static TestGame Start(string dataDir, TimeSpan later)
    {
        var host = new FakeHost(dataDir) { KeepData = true };
        host.ManualClock.Advance(later);
        var g = TestGame.Start(seed: 7 + (int)later.TotalMinutes, host: host);
        host.FakeDevice.CultureName = "zh-CN";
        return g;
    }

    private static XElement Department(XElement root, int type) =>
        root.Element("hospital")!.Element("keshilist")!.Elements("keshiinfo").Single(k => (string)k.Attribute("type")! == type.ToString(CultureInfo.InvariantCulture));

    private static int DoctorCandidates(XElement root) =>
        Department(root, 1).Element("zhaopinlist")!.Elements("zhapin")
            .Where(z => (string)z.Attribute("peotype")! == "0")
            .Sum(z => z.Element("peoplelist")?.Elements("pe").Count() ?? 0);
}
