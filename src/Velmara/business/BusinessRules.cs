using System.Globalization;

namespace Velmara.Business;

/// <summary>What every business needs from the running game: the data manager, today, the message line and the file texts.</summary>
internal static class BusinessRules
{
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    public static GameDataManager Data => Game.Instance!.GameDataManager;

    /// <summary>The current game day (total day number).</summary>
    public static int Today => Data.Day;

    /// <summary>The day's patients over all open departments.</summary>
    public static long TodayPeo() => Data.HospitalInfo().GetTodayPeo();

    /// <summary>A good-news line from the text table.</summary>
    public static void Good(int textId, params object[] args) => Data.Notices?.Good(Text(textId, args));

    /// <summary>A red error line from the text table.</summary>
    public static void Error(int textId, params object[] args) => Data.Notices?.Error(Text(textId, args));

    private static string Text(int textId, object[] args) =>
        args.Length == 0 ? LgManager.GetLgById(textId) : string.Format(LgManager.GetLgById(textId), args);

    /// <summary>Fills a saved element's format string with culture-independent numbers.</summary>
    public static string Format(string format, params object[] args) => string.Format(Inv, format, args);

    /// <summary>A 32-bit float in the shortest plain decimal text that reads back to the very same float.</summary>
    public static string FloatText(float f) => Velmara.Save.XmlText.Float(f);

    /// <summary>Each element's text preceded by a line break, as the saved lists are joined.</summary>
    public static string JoinLines<T>(IEnumerable<T> items, Func<T, string> save)
    {
        var sb = new System.Text.StringBuilder();
        foreach (var item in items) sb.Append('\n').Append(save(item));
        return sb.ToString();
    }
}
