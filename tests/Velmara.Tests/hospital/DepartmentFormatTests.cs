/*
 * Checks how a department, KeShiCellInfo, becomes text through Save and is filled again through
 * Open. The writing tests take the department of a running test game and compare its text
 * literally, so spacing and line breaks count as well. The reading tests hand Open either such
 * text or an element written by hand. The failure tests damage a valid save in one place, which
 * leaves that damage as the sole reason for the expected SaveFormatException.
 */
using Velmara.Hospital;
using static Velmara.Tests.Hospital.HospitalKit;

namespace Velmara.Tests.Hospital;

public class DepartmentFormatTests
{
    /// <summary>
    /// Thirty entries, one for each day of the game's 30-day month.
    /// </summary>
    private static readonly string ZeroRates = string.Join(",", Enumerable.Repeat("0", 30));

    [Fact]
    public void A_new_open_department_is_written_exactly_in_the_keshiinfo_format()
    {
        using var g = TestGame.NewGame();
        Assert.Equal(
            "<keshiinfo type=\"0\" isopen=\"1\"  level=\"0\" monthJiezhenpeonum=\"0\"  docterpxtime=\"0\" nursepxtime=\"0\" upgradetime=\"0\" monthincome=\"0\"   >\n" +
            "<jiezhenlv>" + ZeroRates + "</jiezhenlv>\n<doctor>\n</doctor>\n<nurse>\n</nurse>\n<zhaopinlist>\n\n\n</zhaopinlist>\n</keshiinfo>",
            Guke(g).Save());
    }

    [Fact]
    public void Staff_and_campaigns_are_written_in_their_blocks()
    {
        using var g = TestGame.NewGame();
        var k = Guke(g);
        var d = AddDoctor(k);
        var n1 = AddNurse(k);
        var n2 = AddNurse(k, ability: 61f);
        // The campaign block has a line for the doctor campaign followed by one for the nurse
        // campaign, and a line stays empty while its campaign is not running. Here the nurse one
        // alone starts, so the expected text has a blank line before it.
        k.putongzhaopin_nurse.BeginZhaoPin(1);
        k.jiezhenRate[1] = 100;
        var text = k.Save();
        // Index 1 holds the 100, so two entries and 28 zeros make up the thirty.
        var rates = "0,100," + string.Join(",", Enumerable.Repeat("0", 28));
        Assert.Contains("<jiezhenlv>" + rates + "</jiezhenlv>\n<doctor>\n" + d.Save() + "\n</doctor>\n<nurse>\n" + n1.Save() + "\n" + n2.Save() + "\n</nurse>\n", text);
        Assert.EndsWith("<zhaopinlist>\n\n" + k.putongzhaopin_nurse.Save() + "\n</zhaopinlist>\n</keshiinfo>", text);
    }

    [Fact]
    public void A_department_read_back_has_the_same_counters_staff_rates_and_campaigns()
    {
        using var g = TestGame.NewGame(seed: 9);
        g.Hospital.prestige.SetValue(4000);
        var k = Guke(g);
        AddDoctor(k, 120f);
        AddNurse(k, 96f);
        k.putongzhaopin_doctor.BeginZhaoPin(1);
        k.putongzhaopin_nurse.BeginZhaoPin(1);
        for (int i = 0; i < 5; i++) k.DailySettlement();
        k.BeginPeiXun(PeoType.PeoType_nurse);
        k.BeginUpgrade(false);
        var text = k.Save();

        var back = new KeShiCellInfo(KeShiType.KeShiType_guke);
        back.Open(XElement(text));

        Assert.Equal(text, back.Save());
        Assert.Equal(k.GetJieZhenPeoNum(), back.GetJieZhenPeoNum());
        Assert.Equal(k.GetMonthInCome(), back.GetMonthInCome());
        // A filled applicant list shows that the text comparison covered people inside a campaign
        // and not just an empty one.
        Assert.True(back.putongzhaopin_doctor.GetCurPeopleCount() > 0);
    }

    [Fact]
    public void Reading_keeps_the_first_thirty_rates_and_routes_campaigns_by_kind()
    {
        var k = new KeShiCellInfo(KeShiType.KeShiType_neike);
        var rates = string.Join(",", Enumerable.Range(1, 35));
        k.Open(XElement(
            "<keshiinfo type=\"1\" isopen=\"1\" level=\"2\" monthJiezhenpeonum=\"3\" docterpxtime=\"4\" nursepxtime=\"5\" upgradetime=\"6\" monthincome=\"7\">" +
            "<jiezhenlv>" + rates + "</jiezhenlv><doctor></doctor><nurse></nurse><zhaopinlist>" +
            "<zhapin type=\"0\" peotype=\"1\" time=\"9\"><peoplelist></peoplelist></zhapin>" +
            "<zhapin type=\"3\" peotype=\"0\" time=\"50\"><peoplelist></peoplelist></zhapin>" +
            "</zhaopinlist></keshiinfo>"));
        Assert.Equal(Enumerable.Range(1, 30), k.jiezhenRate);
        // The numbers 2 to 7 differ from one another, so two attributes read into each other's
        // counters would be noticed.
        Assert.Equal((true, 2, 3L, 4L, 5L, 6L, 7L), (k.IsOpen, k.GetShowLvl(), k.GetJieZhenPeoNum(), k.GetPeiXun_DoctorTime(), k.GetPeiXun_NurseTime(), k.GetUpgradeTime(), k.GetMonthInCome()));
        // The campaign with type 0 and peotype 1 lands here. The other one has peotype 0 but type
        // 3, so putongzhaopin_doctor must stay at 0 and not take over its 50.
        Assert.Equal(9, k.putongzhaopin_nurse.Time());
        Assert.Equal(0, k.putongzhaopin_doctor.Time());
    }

    [Theory]
    [InlineData("isopen")]
    [InlineData("level")]
    [InlineData("monthJiezhenpeonum")]
    [InlineData("docterpxtime")]
    [InlineData("nursepxtime")]
    [InlineData("upgradetime")]
    [InlineData("monthincome")]
    public void A_department_without_a_required_attribute_fails(string attribute)
    {
        using var g = TestGame.NewGame();
        var e = XElement(Guke(g).Save());
        e.Attribute(attribute)!.Remove();
        Assert.Throws<SaveFormatException>(() => new KeShiCellInfo(KeShiType.KeShiType_guke).Open(e));
    }

    [Fact]
    public void A_bad_daily_rate_fails()
    {
        using var g = TestGame.NewGame();
        // Just the first rate turns into x. Assert.Throws accepts no other exception type, so a
        // bare parsing error leaving Open would fail the test.
        var e = XElement(Guke(g).Save().Replace("<jiezhenlv>0,", "<jiezhenlv>x,"));
        Assert.Throws<SaveFormatException>(() => new KeShiCellInfo(KeShiType.KeShiType_guke).Open(e));
    }

    private static System.Xml.Linq.XElement XElement(string text) => System.Xml.Linq.XElement.Parse(text);
}
