/*
 * Pins down what DailySettlement puts in the event queue for a given day. Schedule is the common
 * path, also used by ScheduleGiftTests: it clears the queue, sets the day, runs the settlement and
 * returns a copy. Fixed filters out the drawn events and turns the rest into strings, so whole
 * queues can be compared, order included. Days count on from 1 through years of 360 days, twelve
 * months of 30.
 */
using Velmara.Events;
using static Velmara.Events.GameEventType;

namespace Velmara.Tests.Events;

/// <summary>Which calendar events a day queues, and for which day.</summary>
public class ScheduleTests
{
    /// <summary>
    /// Clearing first keeps events of an earlier call out of the result, which lets one game serve
    /// many days. Data.Day is set before the settlement so that both agree, and the list is copied
    /// because the next call empties the queue.
    /// </summary>
    internal static List<GameEvent> Schedule(TestGame g, int day)
    {
        var queue = g.Data.GameEventM;
        queue.RemoveAllEvent();
        g.Data.Day = day;
        queue.DailySettlement(day);
        return queue.Events.ToList();
    }

    /// <summary>
    /// Gifts and exams depend on random draws, so they are kept out of the exact comparisons and
    /// have tests of their own.
    /// </summary>
    private static readonly GameEventType[] Drawn = { event_jiasu, event_palyAds, event_nursekaoshi, event_doctorkaoshi };

    // The events a day queues apart from the drawn ones, as "type@beginday".
    private static string[] Fixed(TestGame g, int day) =>
        Schedule(g, day).Where(e => !Drawn.Contains(e.EventType)).Select(e => e.EventType + "@" + e.BeginDay).ToArray();

    [Fact]
    public void DayOneOfANewGameQueuesTheMonthEndEventsAndNothingElse()
    {
        using var g = TestGame.Playing();
        g.Game.TurnBased.IsPause = false;
        // Goes through the real frame loop instead of calling DailySettlement, which shows that
        // play itself triggers the schedule.
        g.Frames(42); // step, then the settlement event runs the day's schedule

        Assert.Contains("更新日常工作= 1", g.Logs.Infos);
        Assert.Equal(new[] { "event_payoff@30", "event_tuixiu@30", "event_leaveJob@30", "event_nextday@1" },
            g.Data.GameEventM.Events.Select(e => e.EventType + "@" + e.BeginDay));
    }

    /// <summary>
    /// First days of months queue the month-end events for day + 29, so 31 gives 60. The month
    /// starting on 331, and again on 691, adds event_nianzhongjiang. Day 10 of a year queues
    /// event_fenyuanupdateStar for the day after: 370 is 360 + 10, while day 40, the tenth of month
    /// 2, queues nothing extra. Event_nextday comes last on each day.
    /// </summary>
    [Theory]
    [InlineData(1, "event_payoff@30 event_tuixiu@30 event_leaveJob@30 event_nextday@1")]
    [InlineData(31, "event_payoff@60 event_tuixiu@60 event_leaveJob@60 event_nextday@31")]
    [InlineData(331, "event_payoff@360 event_nianzhongjiang@360 event_tuixiu@360 event_leaveJob@360 event_nextday@331")]
    [InlineData(691, "event_payoff@720 event_nianzhongjiang@720 event_tuixiu@720 event_leaveJob@720 event_nextday@691")]
    [InlineData(361, "event_payoff@390 event_tuixiu@390 event_leaveJob@390 event_nextday@361")]
    [InlineData(2, "event_nextday@2")]
    [InlineData(30, "event_nextday@30")]
    [InlineData(332, "event_nextday@332")]
    [InlineData(360, "event_nextday@360")]
    [InlineData(10, "event_fenyuanupdateStar@11 event_nextday@10")]
    [InlineData(370, "event_fenyuanupdateStar@371 event_nextday@370")]
    [InlineData(9, "event_nextday@9")]
    [InlineData(11, "event_nextday@11")]
    [InlineData(40, "event_nextday@40")]
    [InlineData(295, "event_nextday@295")]
    [InlineData(297, "event_nextday@297")]
    [InlineData(266, "event_nextday@266")]
    public void CalendarDaysQueueTheirEvents(int day, string expected)
    {
        using var g = TestGame.NewGame();
        Assert.Equal(expected.Split(' '), Fixed(g, day));
    }

    /// <summary>
    /// Day 296 is 9 × 30 + 26, the 26th of month 10, and 656 is the same date a year later. The
    /// rating is queued for the next day, and level 10 is where it stops.
    /// </summary>
    [Theory]
    [InlineData(0, 296, true)]
    [InlineData(5, 296, true)]
    [InlineData(9, 296, true)]
    [InlineData(10, 296, false)]
    [InlineData(9, 656, true)]
    [InlineData(10, 656, false)]
    public void TwentySixthOfOctoberQueuesTheRatingBelowTheTopLevel(int level, int day, bool rated)
    {
        using var g = TestGame.NewGame();
        g.Data.HospitalLvl = level;

        var expected = rated
            ? new[] { "event_updateStar@" + (day + 1), "event_nextday@" + day }
            : new[] { "event_nextday@" + day };
        Assert.Equal(expected, Fixed(g, day));
    }

    [Theory]
    [InlineData(29)]
    [InlineData(299)]
    [InlineData(359)]
    [InlineData(389)]
    public void TwentyNinthQueuesTheAssistantReportOnlyWhileTheAssistantIsOpen(int day)
    {
        using var g = TestGame.NewGame();
        Assert.Equal(new[] { "event_nextday@" + day }, Fixed(g, day));

        g.Hospital.OpenZHuSHou();
        Assert.Equal(new[] { "event_zpzhushou@" + (day + 1), "event_nextday@" + day }, Fixed(g, day));

        // Subtracting the current count brings the days to exactly zero. Being open decides
        // whether a report is queued, not the days left.
        g.Hospital.AddZhuShouDay(-(int)g.Hospital.GetZhuShouDay()); // paid days run out: still reported
        Assert.Equal(new[] { "event_zpzhushou@" + (day + 1), "event_nextday@" + day }, Fixed(g, day));
    }

    [Fact]
    public void TheAssistantReportIsNotQueuedOnOtherDays()
    {
        using var g = TestGame.NewGame();
        g.Hospital.OpenZHuSHou();
        // Covers a full year, so each of the twelve 29ths must queue the report and the other days
        // must not.
        for (int day = 1; day <= 360; day++)
        {
            bool queued = Schedule(g, day).Any(e => e is ZpZhuShouEvent);
            Assert.Equal(day % 30 == 29, queued);
        }
    }

    /// <summary>
    /// Day 121 is 4 × 30 + 1, the first of month 5, and 241 the first of month 9; 481 and 601 are
    /// the same dates in the second year.
    /// </summary>
    [Theory]
    [InlineData(121, event_nursekaoshi)]
    [InlineData(481, event_nursekaoshi)]
    [InlineData(241, event_doctorkaoshi)]
    [InlineData(601, event_doctorkaoshi)]
    public void ExamsOfMayAndSeptemberBeginOnDaySixteenToTwentySeven(int firstOfMonth, GameEventType examType)
    {
        using var g = TestGame.NewGame();
        var seen = new HashSet<int>();
        for (int seed = 0; seed < 300; seed++)
        {
            Velmara.Core.GlobaleData.Rand.Seed(seed);
            var events = Schedule(g, firstOfMonth);
            // Single also fails when both exams are queued or one appears twice.
            var exam = Assert.Single(events, e => e.EventType is event_nursekaoshi or event_doctorkaoshi);
            Assert.Equal(examType, exam.EventType);
            int dayOfMonth = exam.BeginDay - firstOfMonth + 1;
            Assert.InRange(dayOfMonth, 16, 27);
            seen.Add(dayOfMonth);
            // after the month-end events, before the next day
            Assert.True(events.IndexOf(exam) > events.FindIndex(e => e is LeaveJobEvent));
            Assert.IsType<NextDayEvent>(events[^1]);
        }
        // All twelve days from 16 to 27 must turn up over the 300 seeds, so a narrower draw would
        // fail here.
        Assert.Equal(12, seen.Count);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(91)]
    [InlineData(151)]
    [InlineData(271)]
    [InlineData(331)]
    [InlineData(391)]
    public void OtherMonthsHaveNoExam(int firstOfMonth)
    {
        using var g = TestGame.NewGame();
        // Several seeds are tried so that an exam with a random chance of appearing would be
        // noticed.
        for (int seed = 0; seed < 50; seed++)
        {
            Velmara.Core.GlobaleData.Rand.Seed(seed);
            Assert.DoesNotContain(Schedule(g, firstOfMonth), e => e is NurseKaoShiEvent or DoctorKaoShiEvent);
        }
    }
}
