using System.Numerics;
using Velmara.Core;

namespace Velmara.Tests.Core;

/// <summary>
/// Money of any length is written without writing out all its digits: amounts of up to about 1,200
/// digits exactly as before; longer ones (which no game reaches and no slot may carry) by their
/// length and leading digits.
/// </summary>
public class MoneyTextTests
{
    [Theory]
    [InlineData(21)]
    [InlineData(300)]
    [InlineData(1200)]
    public void Amounts_up_to_1200_digits_are_written_exactly(int length)
    {
        var digits = "98765" + new string('3', length - 5);
        var money = BigInteger.Parse(digits, System.Globalization.CultureInfo.InvariantCulture);

        Assert.Equal(GlobaleData.MoneySplit(digits), GlobaleData.MoneySplit(money));
        Assert.Equal(GlobaleData.MoneySplit("-" + digits), GlobaleData.MoneySplit(-money));
    }

    [Theory]
    [InlineData(2_000)]
    [InlineData(200_000)]
    public void Longer_amounts_keep_their_length_and_leading_digits(int length)
    {
        var money = new BigInteger(12345) * BigInteger.Pow(10, length - 5) + 678;
        var expected = GlobaleData.MoneySplit("12345" + new string('0', length - 5));

        Assert.Equal(expected, GlobaleData.MoneySplit(money));
        Assert.Equal("-" + expected, GlobaleData.MoneySplit(-money));
    }
}
