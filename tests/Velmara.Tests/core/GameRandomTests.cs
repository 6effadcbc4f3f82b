/*
 * Each test builds its own generator with a fixed seed, so a run gives the same draws every time
 * and a failure can be repeated. The range tests draw many numbers and check both that none leaves
 * the range and that the range is really used. The last test compares whole sequences to show that
 * the seed alone decides them.
 */
using Velmara.Core;

namespace Velmara.Tests.Core;

/// <summary>The shared generator: integer ranges exclude the upper end, float ranges include both.</summary>
public class GameRandomTests
{
    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 2)]
    [InlineData(5, 20)]
    [InlineData(1, 10)]
    [InlineData(3, 15)]
    public void IntegerRangeHitsEveryValueFromLowerEndToBelowUpperEnd(int min, int max)
    {
        var rand = new GameRandom(2024);
        var seen = new HashSet<int>();
        for (int i = 0; i < 20000; i++)
        {
            int v = rand.Range(min, max);
            Assert.InRange(v, min, max - 1);
            seen.Add(v);
        }
        // All draws are already known to lie in the range, so as many distinct values as the range
        // holds means that none is missing. With at most 15 values, 20,000 draws leave practically
        // no room for bad luck.
        Assert.Equal(max - min, seen.Count);
    }

    /// <summary>
    /// Equal ends leave no value below the upper end, yet the call must return the lower end rather
    /// than throw.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 5)]
    [InlineData(5, 6, 5)]
    [InlineData(-7, -6, -7)]
    public void AnEmptyOrSingleValueRangeGivesItsLowerEnd(int min, int max, int expected)
    {
        var rand = new GameRandom(9);
        for (int i = 0; i < 50; i++) Assert.Equal(expected, rand.Range(min, max));
    }

    [Fact]
    public void TheWidestIntegerRangeDoesNotOverflow()
    {
        // The width is 2^32 - 1, which in int arithmetic would wrap to -1. Values of both signs
        // show that the full width is used.
        var rand = new GameRandom(31);
        bool negative = false, positive = false;
        for (int i = 0; i < 1000; i++)
        {
            int v = rand.Range(int.MinValue, int.MaxValue);
            Assert.NotEqual(int.MaxValue, v);
            negative |= v < 0;
            positive |= v > 0;
        }
        Assert.True(negative && positive);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-2.5f, 2.5f)]
    [InlineData(0.8f, 1.2f)]
    public void FloatRangeStaysWithinBothEnds(float min, float max)
    {
        var rand = new GameRandom(77);
        // Starting from the opposite extremes lets the first draw replace both.
        float lo = float.MaxValue, hi = float.MinValue;
        for (int i = 0; i < 20000; i++)
        {
            float v = rand.Range(min, max);
            Assert.InRange(v, min, max);
            lo = Math.Min(lo, v);
            hi = Math.Max(hi, v);
        }
        // the draws cover the range, not a corner of it
        Assert.True(lo < min + (max - min) * 0.01f && hi > max - (max - min) * 0.01f);
    }

    [Fact]
    public void FloatRangeOfOnePointGivesThatPoint()
    {
        var rand = new GameRandom(3);
        Assert.Equal(2f, rand.Range(2f, 2f));
    }

    [Fact]
    public void ValueIsWithinZeroAndOne()
    {
        var rand = new GameRandom(5);
        for (int i = 0; i < 20000; i++) Assert.InRange(rand.Value, 0f, 1f);
    }

    [Fact]
    public void TheSameSeedRepeatsTheSequenceAndNeighbouringSeedsDiffer()
    {
        var a = new GameRandom(100);
        var b = new GameRandom(100);
        var c = new GameRandom(101);
        // `ToList` fixes the ten draws; a lazy sequence would draw new numbers each time it is
        // compared.
        var sa = Enumerable.Range(0, 10).Select(_ => a.Range(0, 1000000)).ToList();
        Assert.Equal(sa, Enumerable.Range(0, 10).Select(_ => b.Range(0, 1000000)).ToList());
        Assert.NotEqual(sa, Enumerable.Range(0, 10).Select(_ => c.Range(0, 1000000)).ToList());

        // Seeding a generator that has already been used must take it back to the start of the
        // sequence.
        a.Seed(100);
        Assert.Equal(sa, Enumerable.Range(0, 10).Select(_ => a.Range(0, 1000000)).ToList());
    }
}
