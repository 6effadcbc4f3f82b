/*
 * Checks that day numbers and weekday numbers become the right English words, first through
 * LgManager alone and then on the labels of a running game. The language is static state, so each
 * test switches it with a UseLanguage scope that puts it back on dispose. The cases rest on months
 * of 30 days and years of 360.
 */
namespace Velmara.Tests.Text;

/// <summary>Dates and weekdays in English; the calendar under them is the same in both languages.</summary>
public class EnglishCalendarTests
{
    [Theory]
    [InlineData(1, "Year 1, Month 1, Day 1", "1年01月01日")]
    [InlineData(3, "Year 1, Month 1, Day 3", "1年01月03日")]
    [InlineData(360, "Year 1, Month 12, Day 30", "1年12月30日")]
    [InlineData(425, "Year 2, Month 3, Day 5", "2年03月05日")]
    public void DatesReadYearMonthAndDay(int day, string english, string chinese)
    {
        // Read before the English scope opens, so this line relies on Chinese being the language
        // in force. Day 425 is 424 days after the first: one year of 360, two months of 30 and 4
        // days, giving year 2, month 3, day 5.
        Assert.Equal(chinese, LgManager.GetTimeStr(day));
        using var _ = LgManager.UseLanguage(GameLanguage.English);
        Assert.Equal(english, LgManager.GetTimeStr(day));
    }

    [Theory]
    [InlineData(1, "Monday")]
    [InlineData(3, "Wednesday")]
    [InlineData(7, "Sunday")]
    public void WeekdaysAreNamedInFull(int weekDay, string name)
    {
        using var _ = LgManager.UseLanguage(GameLanguage.English);
        Assert.Equal(name, LgManager.GetWeekName(weekDay));
    }

    [Fact]
    public void TheHospitalScreenShowsTheEnglishDateAndWeekday()
    {
        using var _ = LgManager.UseLanguage(GameLanguage.English);
        using var g = TestGame.NewGame("Mercy");
        g.Data.Day = 361;
        g.Game.FuncUI.UpdateTime();
        // Day 361 is 360 days after a Monday, and 360 leaves 3 when divided by 7, hence Thursday.
        Assert.Equal("Year 2, Month 1, Day 1 (day 361)", g.Text("FuncUI/time"));
        Assert.Equal("Thursday", g.Text("FuncUI/week"));
        Assert.Equal("Mercy Hospital", g.Game.GameDataManager.GetHosptailName());
    }
}
