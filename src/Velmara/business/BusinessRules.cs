
namespace Velmara.Business;

/// <summary>What every business needs from the running game: the data manager, today, and the message line.</summary>
internal static class BusinessRules
{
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
}
