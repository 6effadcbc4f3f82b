/*
 * These tests pin down how `GlobaleData` turns a running day number into a date and back. Day 1 is
 * the first day of year 1, and each month has 30 days. One test walks day by day so that an error
 * at any boundary shows, while the tables fix chosen dates around the ends of months and years.
 */
using Velmara.Core;

namespace Velmara.Tests.Core;

/// <summary>The 360-day calendar: splitting a day number, days of a month and the month's last day.</summary>
public class CalendarTests
{
    /// <summary>
    /// The weekday runs on through months and years as (day - 1) % 7 + 1: day 360 gives 359 % 7 + 1
    /// = 3. Day 0 is the day before the first one and falls in year 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 12, 30, 7)]
    [InlineData(1, 1, 1, 1, 1)]
    [InlineData(7, 1, 1, 7, 7)]
    [InlineData(8, 1, 1, 8, 1)]
    [InlineData(29, 1, 1, 29, 1)]
    [InlineData(30, 1, 1, 30, 2)]
    [InlineData(31, 1, 2, 1, 3)]
    [InlineData(60, 1, 2, 30, 4)]
    [InlineData(331, 1, 12, 1, 2)]
    [InlineData(359, 1, 12, 29, 2)]
    [InlineData(360, 1, 12, 30, 3)]
    [InlineData(361, 2, 1, 1, 4)]
    [InlineData(720, 2, 12, 30, 6)]
    [InlineData(721, 3, 1, 1, 7)]
    public void DayNumberSplitsIntoYearMonthDayAndWeekday(int day, int year, int month, int dayOfMonth, int weekDay)
    {
        var t = GlobaleData.GetTimeInfo(day);
        Assert.Equal((day, year, month, dayOfMonth, weekDay), (t.totalDay, t.year, t.month, t.day, t.weekDay));
    }

    [Fact]
    public void EveryDayOfTenYearsFollowsItsPredecessor()
    {
        // Day 1 is fixed by the table above, so checking each step from it settles all ten years
        // of 360 days.
        var prev = GlobaleData.GetTimeInfo(1);
        for (int d = 2; d <= 3600; d++)
        {
            var t = GlobaleData.GetTimeInfo(d);
            Assert.InRange(t.day, 1, 30);
            Assert.InRange(t.month, 1, 12);
            Assert.Equal(prev.weekDay % 7 + 1, t.weekDay);
            if (prev.day < 30) Assert.Equal((prev.year, prev.month, prev.day + 1), (t.year, t.month, t.day));
            else if (prev.month < 12) Assert.Equal((prev.year, prev.month + 1, 1), (t.year, t.month, t.day));
            else Assert.Equal((prev.year + 1, 1, 1), (t.year, t.month, t.day));
            prev = t;
        }
    }

    [Theory]
    [InlineData(30, true)]
    [InlineData(360, true)]
    [InlineData(0, true)]
    [InlineData(29, false)]
    [InlineData(31, false)]
    public void OnlyTheThirtiethEndsAMonth(int day, bool monthEnd)
    {
        Assert.Equal(monthEnd, GlobaleData.GetTimeInfo(day).IsMonthEnd());
    }

    /// <summary>
    /// Offset 1 is the first of the month, whatever day is passed in. Day 45 lies in the month from
    /// 31 to 60, so offset 1 gives 31 and offset 31 runs over to 61. Offset 0 is the last day of
    /// the month before.
    /// </summary>
    [Theory]
    // (any day of the month, offset) -> day number reached
    [InlineData(45, 1, 31)]
    [InlineData(45, 30, 60)]
    [InlineData(45, 31, 61)]
    [InlineData(31, 15, 45)]
    [InlineData(60, 1, 31)]
    [InlineData(360, 1, 331)]
    [InlineData(360, 31, 361)]
    [InlineData(361, 0, 360)]
    public void OffsetCountsFromTheStartOfTheSameMonth(int anyDay, int offset, int expectedDay)
    {
        var t = GlobaleData.GetTimeOffset(GlobaleData.GetTimeInfo(anyDay), offset);
        Assert.Equal(GlobaleData.GetTimeInfo(expectedDay), t);
    }

    [Theory]
    [InlineData(1, 30)]
    [InlineData(30, 30)]
    [InlineData(31, 60)]
    [InlineData(345, 360)]
    [InlineData(361, 390)]
    public void MonthEndIsTheThirtiethOfTheSameMonth(int day, int expectedEnd)
    {
        Assert.Equal(expectedEnd, GlobaleData.GetTimeMonthEnd(GlobaleData.GetTimeInfo(day)));
    }
}
