/*
 * Plays one month end from a handwritten save to the first day of the next month. MonthEndSlot
 * builds the save text, the test puts it in slot 1 of a fake host's data folder, and ScriptedPlay
 * then clicks through start-up, loading and the month-end dialogs. The staff figures and queued
 * events in the save decide the amounts and counts that the script expects, so the two must be
 * changed together.
 */
namespace Velmara.Tests.Platform;

/// <summary>
/// A month end told as the desktop program's script, played headless: the payroll box with its
/// amounts, the month's details, six retirements with their list, and the next month's first day.
/// </summary>
public class MonthEndScriptTests
{
    // A game saved on day 59 (29 February of year 1) whose 骨科 has six staff past retirement age
    // among others, with the month-end payroll, retirements and resignations already queued.
    private static string MonthEndSlot()
    {
        // Writes one staff member in the save's own attribute form. The value for al is passed as
        // text, so its decimal point does not depend on the culture the tests run under.
        static string Pe(int pt, int sn, int n, int sex, int age, int xl, int bw, int zc, int loyal, int ksy, string al) =>
            $"<pe pt=\"{pt}\" sn=\"{sn}\" n=\"{n}\"  sex=\"{sex}\" age=\"{age}\"  et=\"1\" xl=\"{xl}\" bw=\"{bw}\" gw=\"0\"  al=\"{al}\" zc=\"{zc}\" loyal=\"{loyal}\"  ksy=\"{ksy}\" ></pe>\n";
        // Six of the nine people are meant to retire: ages 71 and 68 here, and 66, 70, 64 and 67
        // among the nurses. The other three are 33, 29 and 24, well clear of the limit. The bw
        // values add up to 27,600 here and 24,600 for the nurses; the ¥68,200 in the payroll box
        // is more than their sum of 52,200.
        string doctors = Pe(0, 12, 30, 0, 71, 2, 6800, 2, 96, 0, "63.4") + Pe(0, 45, 7, 0, 68, 4, 8200, 3, 97, 0, "71.8")
            + Pe(0, 88, 120, 0, 33, 2, 6400, 0, 93, 41, "52.1") + Pe(0, 150, 61, 0, 29, 1, 6200, 0, 95, 35, "50.7");
        string nurses = Pe(1, 7, 30, 1, 66, 1, 4800, 1, 98, 20, "44.2") + Pe(1, 230, 512, 1, 70, 3, 5600, 3, 95, 10, "48.9")
            + Pe(1, 301, 44, 1, 64, 2, 5200, 2, 96, 15, "46.3") + Pe(1, 19, 70, 0, 67, 0, 4300, 0, 97, 22, "41.5")
            + Pe(1, 96, 15, 1, 24, 2, 4700, 0, 92, 45, "40.8");
        // The root element repeats the hospital's name, level, money and prestige, so keep both
        // places in step. Months have 30 days here: the save stands on day 59, the three events
        // fall on day 60, the month's last day, and day 61 is 1 March.
        return "<nuvoro  官方QQ群=\"598613472\" 郑重声明=\"为了避免存档失效，请勿随意修改存档\" version=\"版本  4.0\" gameday=\"59\" time=\"2026-01-05 12:00:00\" time2=\"134120592000000000\" tempname=\"仁心\" templvl=\"0\" tempmoney=\"1500000\" tempsw=\"25\" >\n"
            + "<hospital name=\"仁心\" level=\"0\" money=\"1500000\"  prestige=\"25\" signday=\"0\" jiasuindex=\"0\" jiasuday=\"100\"   isopenzhushou=\"0\" zsday=\"0\" zsxueli=\"0000000000\" isusezhushu=\"0\"   lt=\"2099-01-01 00:00:00\" yijianpeixun=\"6\" >\n"
            + "\n\n<stockmarkinfo refresh=\"0\"  bagsize=\"100\"  >\n<shichanggupiaolist>\n</shichanggupiaolist>\n<playergupiaolist>\n</playergupiaolist>\n</stockmarkinfo>\n"
            + "<keshilist>\n<keshiinfo type=\"0\" isopen=\"1\"  level=\"0\" monthJiezhenpeonum=\"0\"  docterpxtime=\"0\" nursepxtime=\"0\" upgradetime=\"0\" monthincome=\"86400\"   >\n"
            + "<jiezhenlv>" + string.Join(",", Enumerable.Repeat("0", 30)) + "</jiezhenlv>\n"
            + "<doctor>\n" + doctors + "</doctor>\n<nurse>\n" + nurses + "</nurse>\n<zhaopinlist>\n\n\n</zhaopinlist>\n</keshiinfo>\n</keshilist>\n"
            + "<fenyuanlist>\n</fenyuanlist>\n<fupinlist>\n</fupinlist>\n<pingjirecord>\n</pingjirecord>\n</hospital>\n"
            + "<gameeventlist> \n\n"
            + "<event type=\"1\" beginday=\"60\" endday=\"60\" stepday=\"0\"  /> \n"
            + "<event type=\"9\" beginday=\"60\" endday=\"60\" stepday=\"0\"  /> \n"
            + "<event type=\"5\" beginday=\"60\" endday=\"60\" stepday=\"0\"  /> \n"
            + "</gameeventlist>\n<shichipininfo >\n<scplist>\n</scplist>\n</shichipininfo>\n<xuanchuaninfo >\n<xuanchuanlist>\n</xuanchuanlist>\n</xuanchuaninfo>\n<tail/>\n</nuvoro>";
    }

    [Fact]
    public void AMonthEndShowsThePayrollAndTheRetirees()
    {
        var host = new FakeHost();
        // Both files must be in the data folder before the game starts. The time addresses point
        // at the local machine, and unlike PlatformKit.Running no network time answer is prepared;
        // the script closes three dialogs before the title screen.
        File.WriteAllText(Path.Combine(host.DataPath, "settings.json"),
            "{ \"TimeUrls\": [\"http://127.0.0.1:9/a\", \"http://127.0.0.1:9/b\", \"http://127.0.0.1:9/c\", \"http://127.0.0.1:9/d\"] }");
        File.WriteAllText(Path.Combine(host.DataPath, "hospital_1.xml"), MonthEndSlot());
        using var g = TestGame.Start(host: host);
        host.FakeDevice.CultureName = "zh-CN";
        // The details screen is opened from the payroll box and closed again before the payroll is
        // confirmed, so the box must survive the detour. In the same way the retirement dialog
        // stays open behind the list of retirees and needs its own answer afterwards. Each wait
        // holds the script until a widget shows, which keeps it independent of how many frames a
        // step takes.
        ScriptedPlay.Run(g, """
            frames 3
            wait InitSDKUI/agreetog
            click InitSDKUI/agreetog
            click InitSDKUI/agreebtn
            wait PopBox/btn0
            click PopBox/btn0
            wait PopBox/btn0
            click PopBox/btn0
            wait PopBox/btn0
            click PopBox/btn0
            wait MainUI/opengamenode
            click MainUI/load
            wait SaveFileUI/cell1/slot
            click SaveFileUI/cell1/slot
            wait PopBox/btn0
            click PopBox/btn0
            wait FuncUI/run
            click FuncUI/run
            wait PayOffBox/btn0
            frames 5
            expect PayOffBox/title 月底结算
            expect PayOffBox/leftlistnode/slot0/title 科室
            expect PayOffBox/rightlistnode/slot1/value ¥68,200
            expect PayOffBox/result 支付金额
            screenshot {shots}/payroll.png
            click PayOffBox/btn1
            wait MonthSettleUI/back
            frames 2
            expect MonthSettleUI/cell0/str1 科室: 骨科
            screenshot {shots}/monthsettle.png
            click MonthSettleUI/back
            frames 2
            click PayOffBox/btn0
            wait PopBox/btn2
            expect PopBox/des 本月累计「6」名员工提出退休申请
            click PopBox/btn2
            wait PeopleListUI/back
            frames 3
            expect PeopleListUI/title 退休人员
            expect PeopleListUI/count 人数: 6
            screenshot {shots}/stafflist.png
            click PeopleListUI/back
            frames 2
            click PopBox/btn1
            frames 2
            expect PopBox/title 黑心资本家
            click PopBox/btn0
            waittext FuncUI/time 1年03月01日
            quit
            """);
        // The script ends on the displayed date; this checks that the day counter behind it
        // agrees, 2 × 30 + 1.
        Assert.Equal(61, g.Data.Day);
    }
}
