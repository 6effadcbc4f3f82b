/*
 * Pins down the saved text of staff members and recruitment campaigns, and how it is read back.
 * Save must match the expected strings character for character, and Open must accept short and
 * older long attribute names alike. Round trips compare the text of two saves, so any written
 * value that is lost or changed in reading shows up as a difference.
 */
using Velmara.Hospital;
using static Velmara.Tests.Hospital.HospitalKit;

namespace Velmara.Tests.Hospital;

public class StaffFormatTests
{
    /// <summary>
    /// Gives the attributes distinct, mostly non-default values, so that a swapped or dropped one
    /// is noticed.
    /// </summary>
    private static PeopleInfo Nurse()
    {
        var p = Person(PeoType.PeoType_nurse, ability: 45.5f, title: 2, xueli: XueLiType.XueLi_benke, age: 30, woman: true, loyal: 95, ksy: 40, baseWages: 4400, entry: 5);
        p.SurnameId = 3;
        p.NameId = 4;
        p.GrowthWages = 400;
        return p;
    }

    [Fact]
    public void A_person_is_written_exactly_in_the_pe_format()
    {
        // The double spaces and the space before the closing bracket belong to the format; tidying
        // them up would break this test.
        Assert.Equal(
            "<pe pt=\"1\" sn=\"3\" n=\"4\"  sex=\"1\" age=\"30\"  et=\"5\" xl=\"2\" bw=\"4400\" gw=\"400\"  al=\"45.5\" zc=\"2\" loyal=\"95\"  ksy=\"40\" ></pe>",
            Nurse().Save());
    }

    [Fact]
    public void Someone_who_can_sit_no_exam_is_written_with_exam_index_zero()
    {
        // Title 3 leaves a doctor no further exam, so 0 is written although 40 is stored.
        var p = Person(PeoType.PeoType_doctor, title: 3, ksy: 40);
        Assert.Contains(" ksy=\"0\" ", p.Save());
    }

    /// <summary>
    /// These values test float formatting: the number written must read back to one that is written
    /// identically.
    /// </summary>
    [Theory]
    [InlineData(51.23457f)]
    [InlineData(0.1f)]
    [InlineData(99.99999f)]
    public void A_person_read_back_is_written_the_same_again(float ability)
    {
        var p = Nurse();
        p.Ability = ability;
        var text = p.Save();
        var back = new PeopleInfo();
        back.Open(Parse(text));
        Assert.Equal(text, back.Save());
    }

    [Fact]
    public void Older_long_attribute_names_are_still_read()
    {
        // Long names stand for the short ones, such as zhengcheng for zc and kaoshiyu for ksy, and
        // must fill the same properties.
        var p = new PeopleInfo();
        p.Open(Parse("<pe peotype=\"1\" surname=\"2\" name=\"3\" sex=\"1\" age=\"40\" entrytime=\"9\" xueli=\"4\" basewages=\"4100\" growthwages=\"200\" ability=\"44.25\" zhengcheng=\"2\" loyal=\"92\" kaoshiyu=\"33\"></pe>"));
        Assert.Equal((PeoType.PeoType_nurse, 2, 3, true, 40, 9), (p.PeoType, p.SurnameId, p.NameId, p.Sex, p.Age, p.EntryTime));
        Assert.Equal((XueLiType.XueLi_boshi, 4100, 200, 44.25f, 2, 92, 33), (p.XueLi, p.BaseWages, p.GrowthWages, p.Ability, p.ZhiCheng, p.Loyal(), p.KaoShiYu()));
    }

    [Fact]
    public void Absent_optional_attributes_keep_the_constructed_values()
    {
        var p = new PeopleInfo();
        // Holds just the three required attributes. The others may be missing and then keep what
        // the constructor set.
        p.Open(Parse("<pe sex=\"0\" age=\"28\" loyal=\"93\"></pe>"));
        Assert.Equal((PeoType.PeoType_doctor, 0, 0, 0f, 0, 0), (p.PeoType, p.SurnameId, p.BaseWages, p.Ability, p.ZhiCheng, p.KaoShiYu()));
        Assert.Equal((false, 28, 93), (p.Sex, p.Age, p.Loyal()));
    }

    /// <summary>
    /// The first three cases each lack one required attribute. The rest show that a malformed
    /// number fails even in an optional attribute, and that wages do not accept exponents such as
    /// 1e3.
    /// </summary>
    [Theory]
    [InlineData("<pe age=\"28\" loyal=\"93\"></pe>")]
    [InlineData("<pe sex=\"0\" loyal=\"93\"></pe>")]
    [InlineData("<pe sex=\"0\" age=\"28\"></pe>")]
    [InlineData("<pe sex=\"0\" age=\"x\" loyal=\"93\"></pe>")]
    [InlineData("<pe sex=\"0\" age=\"28\" loyal=\"93\" al=\"fast\"></pe>")]
    [InlineData("<pe sex=\"0\" age=\"28\" loyal=\"93\" bw=\"1e3\"></pe>")]
    public void A_person_without_sex_age_or_happiness_or_with_a_bad_number_fails(string xml)
    {
        Assert.Throws<SaveFormatException>(() => new PeopleInfo().Open(Parse(xml)));
    }

    [Fact]
    public void A_campaign_is_written_exactly_in_the_zhapin_format_and_read_back()
    {
        using var g = TestGame.NewGame();
        var c = new ZhaoPinInfo(PeoType.PeoType_nurse, ZhaoPingType.ZhaoPingType_putong);
        c.BeginZhaoPin(1);
        var p = Nurse();
        c.peopleList.Add(p);
        var text = c.Save();
        // One purchase at star level 0 gives the 30 days, and each person stands on a separate
        // line inside peoplelist.
        Assert.Equal("<zhapin type=\"0\" peotype=\"1\"  time=\"30\">\n<peoplelist>\n" + p.Save() + "\n</peoplelist>\n</zhapin>", text);
        var back = new ZhaoPinInfo(PeoType.PeoType_nurse, ZhaoPingType.ZhaoPingType_putong);
        // Someone is already in the list, so Open has to replace the content; if it only added to
        // it, two people would remain.
        back.peopleList.Add(Nurse());
        back.Open(Parse(text));
        Assert.Equal(text, back.Save());
        Assert.Single(back.peopleList);
    }

    [Fact]
    public void An_empty_campaign_writes_an_empty_list()
    {
        var c = new ZhaoPinInfo(PeoType.PeoType_doctor, ZhaoPingType.ZhaoPingType_putong);
        // With nobody in the list, no blank line may appear between the peoplelist tags.
        Assert.Equal("<zhapin type=\"0\" peotype=\"0\"  time=\"0\">\n<peoplelist>\n</peoplelist>\n</zhapin>", c.Save());
    }
}
