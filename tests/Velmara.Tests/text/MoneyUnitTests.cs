/*
 * Checks GetMoneyUnit, which names a power of ten from a table of 256 entries and stays at the
 * last entry for larger powers. Fixed examples pin single names, and a second test checks how the
 * names are built up in blocks of sixteen.
 */
using Velmara.Text;

namespace Velmara.Tests.Text;

/// <summary>The 256 names of the powers of ten.</summary>
public class MoneyUnitTests
{
    [Theory]
    [InlineData(0, "个")]
    [InlineData(1, "十")]
    [InlineData(4, "万")]
    [InlineData(8, "亿")]
    [InlineData(15, "千万亿")]
    [InlineData(16, "兆")]
    [InlineData(17, "十兆")]
    [InlineData(19, "千兆")]
    [InlineData(21, "十万兆")]
    [InlineData(32, "京")]
    [InlineData(48, "兆京")]
    [InlineData(64, "垓")]
    [InlineData(100, "万京垓")]
    [InlineData(128, "秭")]
    [InlineData(240, "兆京垓秭")]
    [InlineData(254, "百万亿兆京垓秭")]
    [InlineData(255, "千万亿兆京垓秭")]
    [InlineData(256, "千万亿兆京垓秭")]
    [InlineData(300, "千万亿兆京垓秭")]
    public void UnitOfAPowerOfTen(int power, string expected)
    {
        // Names add up from parts: 21 is 16 + 5, so 兆 follows 十万, and 48 is 32 + 16, giving 兆京.
        Assert.Equal(expected, LgManager.GetMoneyUnit(power));
    }

    [Fact]
    public void AllTwoHundredFiftySixUnitsAreDistinctAndNamed()
    {
        var units = Enumerable.Range(0, 256).Select(LgManager.GetMoneyUnit).ToList();
        Assert.Equal(256, LgTables.Texts("strunit").Length);
        Assert.Equal(256, units.Distinct().Count());
        Assert.All(units, u => Assert.False(string.IsNullOrEmpty(u)));
        // the large part is the same for the sixteen entries of one block
        for (int k = 1; k < 16; k++)
        {
            var large = LgManager.GetMoneyUnit(16 * k);
            // Starts at 1 because 个, the name of power 0, is dropped in larger units: power 16 is
            // 兆, not 个兆.
            for (int j = 1; j < 16; j++)
                Assert.Equal(LgManager.GetMoneyUnit(j) + large, LgManager.GetMoneyUnit(16 * k + j));
        }
    }
}
