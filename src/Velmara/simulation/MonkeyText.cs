/*
 * Builds random strings for simulated typing, drawing only on the caller's GameRandom. Next picks
 * one of three shapes: an empty string, a long run from Long, or a short mix of fixed pieces and
 * output of RandomChars. The number and order of the draws shape the result, so an extra draw
 * shifts all that come after it.
 */
using System.Text;

namespace Velmara.Simulation;

/// <summary>Text a careless or mischievous player types: names, markup, format holes, emoji and very long runs.</summary>
internal static class MonkeyText
{
    private const string Punctuation = "<>&\"'/\\;:!?~¥，。、“”（）";

    private static readonly string[] Pieces =
    {
        "仁心", "杏林春暖", "华夏", "第一人民", "医院", "骨科", "张三", "妙手回春", "院长大大", "测试",
        "Velmara", "Hello", "O'Brien", "St. Mary's", "\"quoted\"", "a&b", "&amp;", "&#60;", "<b>", "</color>",
        "<color=red>红</color>", "<color=#74bc45ff>", "<", ">", "'", "\"", "&", "{0}", "{1:00}", "{", "}", "%s", "\\n",
        "0", "1", "-1", "42", "007", "99999999999999999999", "3.14", "1e9", " ", "   ", "\t",
        "🏥", "😀👍", "Ünïcödé", "ﾊﾝｶｸ", "Ωμέγα", "مستشفى", "ש", "\u200b", "\u3000", "~当前资金不足~",
    };

    /// <summary>One random text of 0 to a few pieces, or now and then a run of hundreds of characters.</summary>
    public static string Next(GameRandom rand)
    {
        // The upper bound of Range is exclusive: 0 to 4 give an empty text, 5 to 14 a long one,
        // and the other 85 values one to four segments.
        int kind = rand.Range(0, 100);
        if (kind < 5) return "";
        if (kind < 15) return Long(rand);
        var sb = new StringBuilder();
        int n = rand.Range(1, 5);
        for (int i = 0; i < n; i++)
            sb.Append(rand.Range(0, 3) == 0 ? RandomChars(rand, rand.Range(1, 6)) : Pieces[rand.Range(0, Pieces.Length)]);
        return sb.ToString();
    }

    private static string Long(GameRandom rand)
    {
        var piece = Pieces[rand.Range(0, Pieces.Length)];
        if (piece.Length == 0) piece = "长";
        int length = rand.Range(200, 3000);
        // Length is checked only before an append, so the last chunk may overshoot: at 199 of 200,
        // eight random characters give 207.
        var sb = new StringBuilder(length + piece.Length);
        while (sb.Length < length) sb.Append(rand.Range(0, 4) == 0 ? RandomChars(rand, 8) : piece);
        return sb.ToString();
    }

    private static string RandomChars(GameRandom rand, int count)
    {
        var sb = new StringBuilder(count);
        for (int i = 0; i < count; i++)
        {
            // Each arm yields one UTF-16 unit, so the result is exactly count long.
            sb.Append(rand.Range(0, 4) switch
            {
                0 => (char)rand.Range(0x4E00, 0x9FA6),
                1 => (char)rand.Range('a', 'z' + 1),
                2 => (char)rand.Range('0', '9' + 1),
                _ => Punctuation[rand.Range(0, Punctuation.Length)],
            });
        }
        return sb.ToString();
    }
}
