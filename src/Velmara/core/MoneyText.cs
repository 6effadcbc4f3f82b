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
    /// The amount's digits, with a leading "-" for a loss. An amount of more than about 1,200 digits
    /// keeps its exact length and first five digits and has zeros after them: the money line shows
    /// no more of it than that.
    /// </summary>
    public static string Digits(BigInteger money, int limit)
    {
        if (money.IsZero || BigInteger.Abs(money).GetBitLength() <= ExactBits) return money.ToString(CultureInfo.InvariantCulture);
        var abs = BigInteger.Abs(money);
        long bits = abs.GetBitLength();
        // The top 63 bits and the power of two they stand for give the length to within one digit.
        int shift = (int)(bits - 63);
        double log = Math.Log10((double)(abs >> shift)) + shift * Math.Log10(2);
        int k = (int)Math.Floor(log) - 4;
        var p = BigInteger.Pow(10, k);
        // A quotient of five digits costs one pass over the amount, not one per digit.
        var lead = abs / p;
        while (lead >= 100_000)
        {
            p *= 10;
            k++;
            lead = abs / p;
        }
        while (lead < 10_000)
        {
            p /= 10;
            k--;
            lead = abs / p;
        }
        var text = lead.ToString(CultureInfo.InvariantCulture) + new string('0', Math.Max(k, limit + 1 - 5));
        return money.Sign < 0 ? "-" + text : text;
    }
}
