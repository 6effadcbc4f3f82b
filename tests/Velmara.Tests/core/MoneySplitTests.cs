/*
 * These tests fix the text that `GlobaleData.MoneySplit` makes from text, long and `BigInteger`
 * amounts. Up to 20 digits are written out in groups of three; longer amounts keep their first
 * five digits, as two, a point and three, followed by a unit chosen by length. The overloads must
 * agree, and a minus sign must not change how the digits are treated.
 */
using System.Numerics;
using Velmara.Core;

namespace Velmara.Tests.Core;

/// <summary>How an amount of money is written for the player.</summary>
public class MoneySplitTests
{
    /// <summary>
    /// The last two rows have 20 digits, the longest form still written in full.
    /// </summary>
    [Theory]
    [InlineData("0", "¥0")]
    [InlineData("7", "¥7")]
    [InlineData("999", "¥999")]
    [InlineData("1000", "¥1,000")]
    [InlineData("1234", "¥1,234")]
    [InlineData("100000", "¥100,000")]
    [InlineData("1000000", "¥1,000,000")]
    [InlineData("1234567", "¥1,234,567")]
    [InlineData("9223372036854775807", "¥9,223,372,036,854,775,807")]
    [InlineData("12345678901234567890", "¥12,345,678,901,234,567,890")]
    [InlineData("99999999999999999999", "¥99,999,999,999,999,999,999")]
    public void UpToTwentyDigitsAreGroupedInThrees(string digits, string expected)
    {
        Assert.Equal(expected, GlobaleData.MoneySplit(digits));
    }

    /// <summary>
    /// The unit number is the digit count less two, and the rest is cut off: 129999… stays 12.999
    /// instead of becoming 13.000.
    /// </summary>
    [Theory]
    // 21 digits: two digits, a point, three digits and the unit of 10^19; nothing is rounded
    [InlineData("123456789012345678901", "¥12.345 千兆")]
    [InlineData("129999999999999999999", "¥12.999 千兆")]
    [InlineData("1000000000000000000000", "¥10.000 万兆")] // 22 digits: unit 20
    public void LongerAmountsAreAbbreviatedWithTheUnitOfTheirLeadingDigits(string digits, string expected)
    {
        Assert.Equal(expected, GlobaleData.MoneySplit(digits));
    }

    /// <summary>
    /// The unit stops growing at 257 digits, so 257 and 400 digits give the same text. The nines
    /// after 31415 would show any rounding.
    /// </summary>
    [Theory]
    [InlineData(257)]
    [InlineData(258)]
    [InlineData(400)]
    public void TwoHundredFiftySevenDigitsOrMoreUseTheLastUnit(int length)
    {
        var digits = "31415" + new string('9', length - 5);
        Assert.Equal("¥31.415 千万亿兆京垓秭", GlobaleData.MoneySplit(digits));
    }

    [Fact]
    public void TwoHundredFiftySixDigitsUseTheUnitBeforeTheLast()
    {
        var digits = "31415" + new string('0', 251);
        Assert.Equal("¥31.415 百万亿兆京垓秭", GlobaleData.MoneySplit(digits));
    }

    /// <summary>
    /// The smallest long has no positive counterpart in its type, so flipping its sign there would
    /// overflow; its row guards that case.
    /// </summary>
    [Theory]
    [InlineData(-5L, "-¥5")]
    [InlineData(-999L, "-¥999")]
    [InlineData(-1234L, "-¥1,234")]
    [InlineData(-1234567L, "-¥1,234,567")]
    [InlineData(long.MinValue, "-¥9,223,372,036,854,775,808")]
    public void ALossKeepsItsMinusSignInFrontOfTheSign(long money, string expected)
    {
        Assert.Equal(expected, GlobaleData.MoneySplit(money));
        Assert.Equal(expected, GlobaleData.MoneySplit(money.ToString()));
    }

    [Fact]
    public void AHugeLossIsAbbreviatedLikeAGain()
    {
        // The amount has 21 digits without its sign; counting the sign as a digit would choose the
        // wrong unit.
        Assert.Equal("-¥12.345 千兆", GlobaleData.MoneySplit(BigInteger.Parse("-123456789012345678901")));
    }

    /// <summary>
    /// The values include zero, the step from three to four digits and both ends of long. Even
    /// those have only 19 digits, so all are written in full.
    /// </summary>
    public static TheoryData<long> Amounts => new() { 0, 1, 999, 1000, -1000, 65536, 123456789, 100000000000, long.MaxValue, long.MinValue };

    [Theory]
    [MemberData(nameof(Amounts))]
    public void LongBigIntegerAndTextOverloadsAgree(long money)
    {
        var viaLong = GlobaleData.MoneySplit(money);
        Assert.Equal(viaLong, GlobaleData.MoneySplit(new BigInteger(money)));
        Assert.Equal(viaLong, GlobaleData.MoneySplit(money.ToString()));
        // Passing 20 explicitly must give the same text as leaving the argument out.
        Assert.Equal(viaLong, GlobaleData.MoneySplit(money.ToString(), 20));
    }

    [Fact]
    public void BigIntegerBeyondSixtyFourBitsAgreesWithItsText()
    {
        // This is 7 × 10^30 plus a small tail: 31 digits, too large for long, with the tail lost
        // in the shortened text.
        var huge = BigInteger.Pow(10, 30) * 7 + 12345;
        Assert.Equal(GlobaleData.MoneySplit(huge.ToString()), GlobaleData.MoneySplit(huge));
        Assert.Equal("¥70.000 十万亿兆", GlobaleData.MoneySplit(huge)); // 31 digits: unit 29
    }
}
