using System.Globalization;
using System.Numerics;

namespace Velmara.Core;

/// <summary>
/// The decimal text of a money amount for the money line. Writing every digit of a big integer
/// costs time that grows with the square of its length; an amount too long to be written out in
/// full is shown only by its first digits and its length, so only those are worked out.
/// </summary>
public static class MoneyText
{
    // Up to this many bits the full text is cheap (about 1,200 digits) and exact.
    private const long ExactBits = 4096;

    /// <summary>
    /// The amount's digits, with a leading "-" for a loss. Amounts of more than <paramref name="limit"/>
    /// digits keep their length and first five digits exactly up to 1,200 digits and to within the
    /// fifth digit beyond; the rest of such a text is zeros, since the money line never shows them.
    /// </summary>
    public static string Digits(BigInteger money, int limit)
    {
        if (money.IsZero || BigInteger.Abs(money).GetBitLength() <= ExactBits) return money.ToString(CultureInfo.InvariantCulture);
        var abs = BigInteger.Abs(money);
        long bits = abs.GetBitLength();
        // The top 63 bits and the power of two they stand for give the decimal logarithm closely enough.
        int shift = (int)(bits - 63);
        double top = (double)(abs >> shift);
        double log = Math.Log10(top) + shift * Math.Log10(2);
        long length = (long)Math.Floor(log) + 1;
        double lead = Math.Pow(10, log - Math.Floor(log) + 4);
        var head = ((long)Math.Floor(lead)).ToString(CultureInfo.InvariantCulture);
        if (head.Length > 5) head = head[..5];
        var text = head + new string('0', (int)Math.Max(Math.Max(length, limit + 1) - head.Length, 0));
        return money.Sign < 0 ? "-" + text : text;
    }
}
