/*
 * Checks the LgManager lookups and formatters that turn numbers into display text: ids, ranks,
 * dates, key and value pairs, people's names and event texts. Many cases sit on or just past a
 * table's edge, because the methods differ there: some clamp, some return a filler, and
 * GetEventDes also logs an error. LogRecorder captures the log for those checks. The random draws
 * are seeded first, so their results can be repeated.
 */
using Velmara.Text;

namespace Velmara.Tests.Text;

/// <summary>The formatting operations of the text store.</summary>
public class TextFormatTests
{
    [Theory]
    [InlineData(-1)]
    [InlineData(515)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void IdsOutsideTheTableGiveQuestionMarksWithoutLogging(int id)
    {
        // Must be created before the lookup, so that an error logged by it would be captured.
        using var logs = new LogRecorder();
        Assert.Equal("???", LgManager.GetLgById(id));
        Assert.Empty(logs.Errors);
    }

    [Fact]
    public void TheTableHasExactly515Texts()
    {
        Assert.Equal(515, LgManager.TextTableCount);
        Assert.NotEqual("???", LgManager.GetLgById(507));
    }

    [Theory]
    [InlineData(0, "暂无等级")]
    [InlineData(1, "一级丙等")]
    [InlineData(3, "一级甲等")]
    [InlineData(5, "二级乙等")]
    [InlineData(9, "三级甲等")]
    [InlineData(10, "三级特等")]
    [InlineData(25, "三级特等")]
    public void HospitalLevelNames(int level, string expected)
    {
        // Levels above 10 keep the top name, so 25 reads the same as 10.
        Assert.Equal(expected, LgManager.GetHospitalLvlStr(level));
    }

    [Theory]
    [InlineData(-2, "医士")]
    [InlineData(0, "医士")]
    [InlineData(1, "主治医师")]
    [InlineData(2, "副主任医师")]
    [InlineData(3, "主任医师")]
    [InlineData(7, "主任医师")]
    public void DoctorTitlesAreClamped(int level, string expected)
    {
        // Doctors have four titles, 0 to 3; levels outside that range take the nearest end.
        Assert.Equal(expected, LgManager.GetDoctorZhiCheng(level));
    }

    [Theory]
    [InlineData(-1, "护士")]
    [InlineData(1, "护师")]
    [InlineData(2, "主管护师")]
    [InlineData(3, "副主任护师")]
    [InlineData(4, "主任护师")]
    [InlineData(9, "主任护师")]
    public void NurseTitlesAreClamped(int level, string expected)
    {
        // Nurses have five titles, 0 to 4, one more than doctors, so level 3 is not yet the top.
        Assert.Equal(expected, LgManager.GetNurseZhiCheng(level));
    }

    [Theory]
    [InlineData(2, 3, "2/3")]
    [InlineData(0, 10, "0/10")]
    [InlineData(3, 3, "<color=red>3</color>/3")]
    [InlineData(4, 3, "<color=red>4</color>/3")]
    public void CurrentValueTurnsRedAtTheMaximum(int cur, int max, string expected)
    {
        // The colour starts when the value equals the maximum, not only above it: 3 of 3 is red, 2
        // of 3 is plain.
        Assert.Equal(expected, LgManager.GetCurAndMax(cur, max));
    }

    [Theory]
    [InlineData(0, "男", "♂")]
    [InlineData(1, "女", "♀")]
    [InlineData(2, "男", "♂")]
    [InlineData(3, "女", "♀")]
    public void SexIsChosenByTheLowestBit(int sex, string text, string icon)
    {
        // Odd values are female and even ones male: 2 has a lowest bit of 0 and gives 男, 3 has 1
        // and gives 女.
        Assert.Equal((text, icon), (LgManager.GetSex(sex), LgManager.GetSexIcon(sex)));
    }

    [Theory]
    [InlineData(1, "星期一")]
    [InlineData(4, "星期四")]
    [InlineData(7, "星期日")]
    public void WeekdayNames(int weekDay, string expected)
    {
        // Weekdays count from 1 for Monday to 7 for Sunday, unlike .NET's DayOfWeek, where Sunday
        // is 0.
        Assert.Equal(expected, LgManager.GetWeekName(weekDay));
    }

    [Theory]
    [InlineData(0, "时间暂停中")]
    [InlineData(3, "时间暂停中...")]
    public void PausedIndicator(int index, string expected)
    {
        Assert.Equal(expected, LgManager.GetPauseStr(index));
    }

    [Theory]
    [InlineData(1, "1年01月01日")]
    [InlineData(30, "1年01月30日")]
    [InlineData(360, "1年12月30日")]
    [InlineData(425, "2年03月05日")]
    [InlineData(3601, "11年01月01日")]
    public void DateTextPadsMonthAndDay(int day, string expected)
    {
        // The calendar has twelve months of 30 days, and day 1 is the first day of year 1. Day 425
        // is 424 days later: one year of 360 leaves 64, which is two months and 4 days, hence
        // 2年03月05日. The year is not padded.
        Assert.Equal(expected, LgManager.GetTimeStr(day));
    }

    [Fact]
    public void SmallFormatsUseTheirTexts()
    {
        Assert.Equal("仁心医院", LgManager.GetHosptialName("仁心"));
        Assert.Equal("Lv.3", LgManager.GetLvlStr(3));
        Assert.Equal("科室: 内科", LgManager.GetKeyValue("科室", "内科"));
        // A number as the key is a text id, here 19 for 总资金, whereas a string key is printed as
        // given.
        Assert.Equal("总资金: 42", LgManager.GetKeyValue(19, 42));
        Assert.Equal("总资金: 多", LgManager.GetKeyValue(19, "多"));
        Assert.Equal("等级: -1", LgManager.GetKeyValue("等级", -1));
        // Only 0 is tested as a doctor; 1 and 7 both give nurse.
        Assert.Equal(("医生", "护士", "护士"), (LgManager.GetPeoTypeStr(0), LgManager.GetPeoTypeStr(1), LgManager.GetPeoTypeStr(7)));
        Assert.Equal("招聘", LgManager.GetZhaoPingStr(0));
    }

    [Fact]
    public void NamesOfPeopleJoinFamilyAndGivenName()
    {
        var boys = LgTables.Texts("boyNameArr");
        var girls = LgTables.Texts("girlNameArr");
        var surnames = LgTables.Texts("surnameArr");

        // Valid surname indexes are 0 to 438, so -1 and 439 both fall back to NuvoRo.
        Assert.Equal("NuvoRo" + boys[5], LgManager.GetPeoName(0, -1, 5));
        Assert.Equal("NuvoRo" + girls[5], LgManager.GetPeoName(1, 439, 5));
        Assert.Equal("赵", LgManager.GetPeoName(1, 0, 900));
        // The boys' table ends at 221, so 222 adds no given name here, while the same index is
        // valid for girls on the next line.
        Assert.Equal("赵", LgManager.GetPeoName(0, 0, 222));
        Assert.Equal("赵" + girls[222], LgManager.GetPeoName(1, 0, 222));
        // Sex 2 reads the girls' table, because index 300 would be past the end of the boys' one.
        Assert.Equal("赵" + girls[300], LgManager.GetPeoName(2, 0, 300));
        Assert.Equal(surnames[438] + girls[854], LgManager.GetPeoName(1, 438, 854));
        Assert.Equal(surnames[17] + boys[221], LgManager.GetPeoName(0, 17, 221));
        Assert.Equal("NuvoRo", LgManager.GetPeoName(0, -3, -3));
    }

    [Fact]
    public void RandomNamesDrawFromTheTableOfTheSex()
    {
        // Fixes the sequence of draws, so the thresholds after the loop give the same result on
        // each run.
        Velmara.Core.GlobaleData.Rand.Seed(8);
        int maxGirl = 0, maxBoy = 0, maxSurname = 0;
        for (int i = 0; i < 5000; i++)
        {
            LgManager.RandomName(1, out var s1, out var n1);
            LgManager.RandomName(0, out var s0, out var n0);
            Assert.InRange(s1, 0, 438);
            Assert.InRange(s0, 0, 438);
            Assert.InRange(n1, 0, 854);
            Assert.InRange(n0, 0, 221);
            maxGirl = Math.Max(maxGirl, n1);
            maxBoy = Math.Max(maxBoy, n0);
            maxSurname = Math.Max(maxSurname, Math.Max(s0, s1));
        }
        // The range checks alone would pass if only low indexes were drawn; these maxima show that
        // the upper ends of the tables are reached too.
        Assert.True(maxGirl > 800 && maxBoy > 200 && maxSurname > 400);
    }

    [Fact]
    public void RandomStudioNameIsOneOfTheTable()
    {
        var names = LgTables.Texts("studioName");
        Velmara.Core.GlobaleData.Rand.Seed(3);
        var drawn = Enumerable.Range(0, 2000).Select(_ => LgManager.RandomStudioName()).ToHashSet();
        Assert.Subset(names.ToHashSet(), drawn);
        // With 2000 draws from 77 names, more than 70 must turn up, so the choice cannot be stuck
        // on a few.
        Assert.True(drawn.Count > 70);
    }

    [Theory]
    [InlineData(67)]
    [InlineData(-1)]
    [InlineData(1000)]
    public void EventTextOutsideTheTableLogsAndGivesFiller(int id)
    {
        using var logs = new LogRecorder();
        Assert.Equal("xxx", LgManager.GetEventDes(id));
        // The table holds 67 texts, so 67 is the first id past its end. The error names the id
        // that was asked for.
        Assert.Equal(new[] { "GetEventDes nid = " + id }, logs.Errors);
    }

    [Theory]
    [InlineData(4, "部分员工心灰意冷，\n本月累计「{0}名」员工提出离职。\n(小贴士：压力和钱是离职的重要因素哦～记得招聘新员工弥补工作空缺～～)")]
    [InlineData(5, "某电商公司看医院用户较多，想在医院内部张贴广告，并给予一定资金作为回报，是否同意？")]
    [InlineData(10, "生意不是下棋，过程可以博弈，但结果必须双赢。\n 故而游戏开发者「NuvoRo」送来一笔资金,是否需要？")]
    public void QuotedEventTextsReadExactly(int id, string expected)
    {
        using var logs = new LogRecorder();
        // The {0} in text 4 comes back unfilled.
        Assert.Equal(expected, LgManager.GetEventDes(id));
        Assert.Empty(logs.Errors);
    }
}
