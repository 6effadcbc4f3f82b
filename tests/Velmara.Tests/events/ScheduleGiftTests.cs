/*
 * Checks the randomly drawn events by scheduling many months under fixed seeds and looking at what
 * lands in the queue. Each test reseeds the shared GlobaleData.Rand, then calls Schedule, which
 * empties the queue and runs one day's settlement. The tests cover the allowed months and days,
 * the frequency, and the number of random draws used, since an extra draw would shift later
 * results from the same seed.
 */
using Velmara.Core;
using Velmara.Events;

namespace Velmara.Tests.Events;

/// <summary>The drawn surprises: the speed-up gift from day 151 and the video offer from day 181.</summary>
public class ScheduleGiftTests
{
    private static List<GameEvent> Schedule(TestGame g, int day) => ScheduleTests.Schedule(g, day);

    [Fact]
    public void GiftsAppearOnlyOnAllowedDaysOverManySeeds()
    {
        using var g = TestGame.NewGame();
        var giftDays = new HashSet<int>();
        var offerDays = new HashSet<int>();
        int gifts = 0, offers = 0, eligibleGiftMonths = 0, eligibleOfferMonths = 0;

        // Each seed runs through 24 months, first days 1 to 691, without reseeding between them.
        // That gives 19 eligible gift months and 18 eligible offer months per seed, 7,600 and
        // 7,200 in all.
        for (int seed = 0; seed < 400; seed++)
        {
            GlobaleData.Rand.Seed(seed);
            for (int first = 1; first <= 720; first += 30)
            {
                var events = Schedule(g, first);
                if (first > 150) eligibleGiftMonths++;
                if (first > 180) eligibleOfferMonths++;

                foreach (var gift in events.OfType<JiaSuEvent>())
                {
                    Assert.True(first > 150, "speed-up gift queued on day " + first);
                    // Turns an absolute day into a day of the month counted from 1: BeginDay 161
                    // in the month starting on 151 is day 11.
                    int dayOfMonth = gift.BeginDay - first + 1;
                    Assert.InRange(dayOfMonth, 11, 25);
                    giftDays.Add(dayOfMonth);
                    gifts++;
                }
                foreach (var offer in events.OfType<PlayAdsEvent>())
                {
                    Assert.True(first > 180, "video offer queued on day " + first);
                    int dayOfMonth = offer.BeginDay - first + 1;
                    Assert.InRange(dayOfMonth, 21, 29);
                    offerDays.Add(dayOfMonth);
                    offers++;
                }
                Assert.True(events.OfType<JiaSuEvent>().Count() <= 1 && events.OfType<PlayAdsEvent>().Count() <= 1);
            }
        }

        // Ranges alone would pass if some days were never drawn. The counts prove that all 15 days
        // from 11 to 25 and all 9 from 21 to 29 occur.
        Assert.Equal(15, giftDays.Count);
        Assert.Equal(9, offerDays.Count);
        // about 9 in 100 eligible months each
        Assert.InRange(gifts / (double)eligibleGiftMonths, 0.06, 0.12);
        Assert.InRange(offers / (double)eligibleOfferMonths, 0.06, 0.12);
    }

    [Theory]
    [InlineData(151, true, false)]
    [InlineData(181, true, true)]
    [InlineData(121, false, false)]
    [InlineData(1, false, false)]
    public void TheFirstDaysOnWhichEachGiftCanBeDrawn(int day, bool giftPossible, bool offerPossible)
    {
        using var g = TestGame.NewGame();
        bool anyGift = false, anyOffer = false;
        // With about 9 chances in 100 per draw, 300 seeds make it practically certain that a
        // possible gift shows up, so a false result means it is not possible on that day.
        for (int seed = 0; seed < 300; seed++)
        {
            GlobaleData.Rand.Seed(seed);
            var events = Schedule(g, day);
            anyGift |= events.Any(e => e is JiaSuEvent);
            anyOffer |= events.Any(e => e is PlayAdsEvent);
        }
        Assert.Equal((giftPossible, offerPossible), (anyGift, anyOffer));
    }

    [Fact]
    public void NoGiftOnAnyDayOtherThanTheFirstOfAMonth()
    {
        using var g = TestGame.NewGame();
        for (int seed = 0; seed < 20; seed++)
        {
            GlobaleData.Rand.Seed(seed);
            for (int day = 151; day <= 720; day++)
            {
                // First days of months are left out because they are the days on which gifts may
                // be drawn.
                if (day % 30 == 1) continue;
                Assert.DoesNotContain(Schedule(g, day), e => e is JiaSuEvent or PlayAdsEvent);
            }
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(31)]
    [InlineData(151)]
    public void TheTwoGiftDrawsAreMadeEvenBeforeGiftsArePossible(int firstOfMonth)
    {
        // a month without exams and without a drawn gift consumes exactly the two float draws
        using var g = TestGame.NewGame();
        int checkedSeeds = 0;
        for (int seed = 0; seed < 60; seed++)
        {
            GlobaleData.Rand.Seed(seed);
            var events = Schedule(g, firstOfMonth);
            // A drawn gift also needs a random begin day, which uses further numbers, so such
            // seeds cannot be compared.
            if (events.Any(e => e is JiaSuEvent or PlayAdsEvent)) continue;
            var next = GlobaleData.Rand.Value;

            // A second generator with the same seed drops two values; its third must match the
            // next value of the game's generator.
            var reference = new GameRandom(seed);
            _ = reference.Value;
            _ = reference.Value;
            Assert.Equal(reference.Value, next);
            checkedSeeds++;
        }
        // Guards against the loop skipping so many seeds that it proves little.
        Assert.True(checkedSeeds > 40);
    }
}
