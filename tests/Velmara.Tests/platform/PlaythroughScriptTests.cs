using System.Globalization;
using System.Xml.Linq;

namespace Velmara.Tests.Platform;

/// <summary>
/// A year of play told as the desktop program's script, played headless: consent, the title with a
/// network failure and its retries, a new hospital, departments unlocked and staffed, a year at top
/// speed with every calendar event answered, quitting through the settings panel, and a second start
/// that loads the same day and money.
/// </summary>
public class PlaythroughScriptTests
{
    private const string Settings = """
        { "TimeUrls": ["http://127.0.0.1:9/a", "http://127.0.0.1:9/b", "http://127.0.0.1:9/c", "http://127.0.0.1:9/d"],
          "AdLoadSeconds": 0, "SponsorVideoSeconds": 2 }
        """;

    private static readonly string FirstStart = """
        wait InitSDKUI/agreetog
        click InitSDKUI/agreetog
        click InitSDKUI/agreebtn

        """ + ScriptedPlay.PastTheTitle + """

        click MainUI/begin
        frames 2
        type InputUI/inputfield 济世
        click InputUI/btn0
        frames 2
        expect FuncUI/name 济世医院
        click FuncUI/cell0/open
        click KeShiDetailUI/doctor/zhaopin
        click PopBox/btn0
        click KeShiDetailUI/nurse/zhaopin
        click PopBox/btn0
        click KeShiDetailUI/back
        click FuncUI/speedbtn
        click JiaSuSet/ads
        wait SponsorVideoUI/close
        waittext SponsorVideoUI/status 观看完成
        click SponsorVideoUI/close
        frames 3
        click JiaSuSet/speed3
        click JiaSuSet/sure
        """ + "\n" + YearOfMonths() + """

        play-until FuncUI/time 2年01月02日
        frames 2
        click FuncUI/settings
        click SetUI/endgame
        frames 2
        click PopBox/btn0
        frames 5
        """;

    [Fact]
    public void AYearOfPlaySurvivesQuittingAndStartingAgain()
    {
        var host = new FakeHost();
        File.WriteAllText(Path.Combine(host.DataPath, "settings.json"), Settings);
        using var first = TestGame.Start(host: host);
        host.FakeDevice.CultureName = "zh-CN";
        ScriptedPlay.Run(first, FirstStart);
        // Quitting goes once the save before it is on the disk; its answer comes back on a frame.
        first.Data.WaitForSaves();
        first.Frames(1);
        Assert.Equal(1, host.FakeDevice.QuitCount);

        var root = XDocument.Load(Path.Combine(host.DataPath, "hospital_0.xml")).Root!;
        int day = int.Parse(root.Attribute("gameday")!.Value, CultureInfo.InvariantCulture);
        var money = root.Attribute("tempmoney")!.Value;
        Assert.True(day > 360, "the year was not played: day " + day);

        var again = new FakeHost(host.DataPath);
        using var second = TestGame.Start(host: again);
        again.FakeDevice.CultureName = "zh-CN"; // the consent was given and kept: no question this time
        ScriptedPlay.Run(second, ScriptedPlay.PastTheTitle + $$"""

            click MainUI/load
            frames 2
            click SaveFileUI/cell0/slot
            click PopBox/btn0
            frames 3
            expect FuncUI/time (总天数{{day}})
            expect FuncUI/money {{GlobaleData.MoneySplit(System.Numerics.BigInteger.Parse(money, CultureInfo.InvariantCulture))}}
            expect FuncUI/name 济世医院
            quit
            """);
    }

    // Each month: play to the 25th, hire every candidate of the open departments and keep their
    // recruitment running; in June, with the first half-year's takings, unlock 内科 as well.
    private static string YearOfMonths()
    {
        var sb = new System.Text.StringBuilder();
        for (int month = 1; month <= 12; month++)
        {
            sb.Append(CultureInfo.InvariantCulture, $"play-until FuncUI/time 1年{month:00}月25日\n");
            sb.Append("frames 2\n");
            if (month == 6) sb.Append("click FuncUI/cell1/lock\nframes 2\nclick-if PopBox/btn0\nclick-if PopBox/close\nframes 2\n");
            int departments = month >= 6 ? 2 : 1;
            for (int d = 0; d < departments; d++)
            {
                sb.Append(CultureInfo.InvariantCulture, $"click-if FuncUI/cell{d}/open\nframes 2\n");
                foreach (var kind in new[] { "doctor", "nurse" })
                {
                    sb.Append(CultureInfo.InvariantCulture, $"click-if KeShiDetailUI/{kind}/jianli\nframes 2\n");
                    sb.Append("click-if PeopleListUI/mulsel\nclick-if PeopleListUI/allsel\nclick-if PeopleListUI/zhaopin\nclick-if PopBox/btn0\nframes 2\n");
                    sb.Append("click-if PeopleListUI/back\nframes 2\n");
                    sb.Append(CultureInfo.InvariantCulture, $"click-if KeShiDetailUI/{kind}/zhaopin\nclick-if PopBox/btn0\nclick-if PopBox/close\nframes 2\n");
                }
                sb.Append("click-if KeShiDetailUI/back\nframes 2\n");
            }
        }
        return sb.ToString();
    }
}
