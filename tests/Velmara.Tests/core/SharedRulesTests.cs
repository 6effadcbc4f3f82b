/*
 * Pins the numeric rules in GlobaleData to exact values. The random tests seed the shared
 * GlobaleData.Rand and step a separate GameRandom with the same seed beside it, so they check the
 * number of draws as well as the result. The curves, durations and ages are plain tables of inputs
 * and results. The reseed tests replace GlobaleData.Clock and put it back in a finally block, so a
 * failed assertion does not leave their clock behind.
 */
using Velmara.Core;
using Velmara.Platform;

namespace Velmara.Tests.Core;

/// <summary>Normal random values, the two curves, durations, retirement age and the reseed rule.</summary>
public class SharedRulesTests
{
    [Theory]
    [InlineData(5f, 0f)]
    [InlineData(5f, -1f)]
    [InlineData(-3.5f, 0f)]
    public void NormalRandWithoutDeviationReturnsTheMeanAndDrawsNothing(float u, float d)
    {
        GlobaleData.Rand.Seed(4242);
        // This is the first value of the sequence. If NormalRand had drawn anything, the shared
        // generator would already be past it.
        var untouched = new GameRandom(4242).Value;

        Assert.Equal(u, GlobaleData.NormalRand(u, d));
        Assert.Equal(untouched, GlobaleData.Rand.Value);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(77)]
    [InlineData(90210)]
    public void NormalRandUsesTwoDrawsInOrderWithTheSineBranch(int seed)
    {
        var reference = new GameRandom(seed);
        float r1 = reference.Value, r2 = reference.Value;
        // The Box-Muller transform: the first draw gives the radius, the second the angle
        // (6.2831855 is two pi), then the deviation scales and the mean shifts. Swapping the draws
        // or using the cosine would change the value for a given seed.
        float expected = MathF.Sqrt(-2f * MathF.Log(r1)) * MathF.Sin(r2 * 6.2831855f) * 3f + 10f;
        // The third draw, used to show that NormalRand took exactly two.
        float next = reference.Value;

        GlobaleData.Rand.Seed(seed);
        Assert.Equal(expected, GlobaleData.NormalRand(10f, 3f), 4);
        Assert.Equal(next, GlobaleData.Rand.Value);
    }

    [Fact]
    public void NormalRandSpreadsAroundTheMean()
    {
        // With 20000 values the mean's standard error is about 15 / 141 = 0.11, so a band of 1 on
        // either side is wide. The fixed seed makes the outcome the same on every run.
        GlobaleData.Rand.Seed(11);
        var values = Enumerable.Range(0, 20000).Select(_ => GlobaleData.NormalRand(100f, 15f)).ToList();
        Assert.All(values, v => Assert.True(float.IsFinite(v)));
        var mean = values.Average();
        var sd = Math.Sqrt(values.Average(v => (v - mean) * (v - mean)));
        Assert.InRange(mean, 99.0, 101.0);
        Assert.InRange(sd, 14.0, 16.0);
    }

    /// <summary>
    /// The line is not clamped to the two points: x = 20 on the line from (0, 0) to (10, 100) gives
    /// 200, and x = 0 on the line from (1, 10) to (3, 20) gives 10 - 5 = 5.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 0f, 100f, 5f, 50f)]
    [InlineData(0f, 10f, 100f, 0f, 2.5f, 75f)]
    [InlineData(0f, 10f, 0f, 100f, 20f, 200f)]
    [InlineData(2f, 4f, 1f, 3f, 2f, 1f)]
    [InlineData(2f, 4f, 1f, 3f, 4f, 3f)]
    [InlineData(1f, 3f, 10f, 20f, 0f, 5f)]
    public void LinearFuncIsTheLineThroughBothPoints(float x1, float x2, float y1, float y2, float x, float expected)
    {
        Assert.Equal(expected, GlobaleData.LinearFunc(x1, x2, y1, y2, x), 4);
    }

    /// <summary>
    /// yc is the height at x1 and x2, yv the height midway. For ends 0 and 10, x = 2.5 lies half
    /// way from the middle to an end, so it loses a quarter of the height: 8 - 5 * 0.25 = 6.75.
    /// Outside the ends the curve goes on: x = 15 gives 8 - 5 * 4 = -12.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 3f, 8f, 0f, 3f)]
    [InlineData(0f, 10f, 3f, 8f, 10f, 3f)]
    [InlineData(0f, 10f, 3f, 8f, 5f, 8f)]
    [InlineData(0f, 10f, 3f, 8f, 2.5f, 6.75f)]
    [InlineData(0f, 10f, 3f, 8f, 15f, -12f)]
    [InlineData(2f, 6f, 0f, -4f, 4f, -4f)]
    [InlineData(2f, 6f, 0f, -4f, 3f, -3f)]
    public void ParabolaFuncCrossesAtBothEndsAndPeaksInTheMiddle(float x1, float x2, float yc, float yv, float x, float expected)
    {
        Assert.Equal(expected, GlobaleData.ParabolaFunc(x1, x2, yc, yv, x), 4);
    }

    /// <summary>
    /// Hours do not wrap into days: 90061 s is 25 * 3600 + 60 + 1. Two digits are the minimum
    /// width, not a limit.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00:00")]
    [InlineData(59, "00:00:59")]
    [InlineData(61, "00:01:01")]
    [InlineData(3599, "00:59:59")]
    [InlineData(28800, "08:00:00")]
    [InlineData(90061, "25:01:01")]
    [InlineData(360000, "100:00:00")]
    public void TimeToStrWritesHoursMinutesSeconds(int seconds, string expected)
    {
        Assert.Equal(expected, GlobaleData.TimeToStr(seconds));
    }

    [Theory]
    [InlineData(true, 55)]
    [InlineData(false, 60)]
    public void RetirementAgeDependsOnSex(bool female, int age)
    {
        Assert.Equal(age, GlobaleData.GetTuiXiuAge(female));
    }

    [Theory]
    // The seed is the local clock's ticks modulo 300000000. A tick is 100 ns and the tick count starts
    // at midnight, so 300000000 ticks are exactly 30 s: the seed is the second within the current
    // half-minute times 10000000, plus the ticks below the second (1234567 here). The local time is
    // the universal time plus the offset; the odd offset of the last case tells local from universal.
    [InlineData(2026, 1, 5, 12, 30, 15, 8 * 3600, 151234567)]   // local 20:30:15
    [InlineData(2019, 7, 31, 23, 59, 59, -5 * 3600, 291234567)] // local 18:59:59
    [InlineData(1999, 12, 31, 0, 0, 1, 0, 11234567)]            // local 00:00:01
    [InlineData(2024, 6, 1, 6, 0, 0, 8 * 3600 + 7, 71234567)]   // local 14:00:07 (universal time would give 1234567)
    public void ReseedUsesTheLocalClockTicksModuloThreeHundredMillion(int y, int mo, int d, int h, int mi, int s, int offsetSeconds, int seed)
    {
        var clock = new ManualClock(new DateTime(y, mo, d, h, mi, s, DateTimeKind.Utc).AddTicks(1234567), TimeSpan.FromSeconds(offsetSeconds));
        var before = GlobaleData.Clock;
        try
        {
            GlobaleData.Clock = clock;
            GlobaleData.ResetRandSeed();
            var reference = new GameRandom(seed);
            // Eight draws in a row are compared, since a single equal value could hide a different
            // seed.
            for (int i = 0; i < 8; i++) Assert.Equal(reference.Value, GlobaleData.Rand.Value);
        }
        finally
        {
            GlobaleData.Clock = before;
        }
    }

    [Fact]
    public void ReseedingAtTheSameMomentRepeatsTheSequence()
    {
        var before = GlobaleData.Clock;
        try
        {
            GlobaleData.Clock = new ManualClock(new DateTime(2024, 2, 29, 10, 0, 0, DateTimeKind.Utc));
            GlobaleData.ResetRandSeed();
            // ToList draws the values now. A lazy query would run only at the comparison, after
            // the second reseed, and would no longer test it.
            var first = Enumerable.Range(0, 6).Select(_ => GlobaleData.Rand.Range(0, 1000)).ToList();
            GlobaleData.ResetRandSeed();
            var second = Enumerable.Range(0, 6).Select(_ => GlobaleData.Rand.Range(0, 1000)).ToList();
            Assert.Equal(first, second);
        }
        finally
        {
            GlobaleData.Clock = before;
        }
    }
}
