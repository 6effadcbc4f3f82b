using System.Globalization;

namespace Velmara.Hospital;

/// <summary>What the hospital model reads from the running game: today, the star level, the message line.</summary>
internal static class HospitalRules
{
    public static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    public static GameDataManager Data => Game.Instance!.GameDataManager;

    public static HospitalInfo Hospital => Data.HospitalInfo();

    /// <summary>The current game day (total day number).</summary>
    public static int Today => Data.Day;

    /// <summary>The hospital's star level H.</summary>
    public static int StarLevel => Data.HospitalLvl;

    /// <summary>Today split into year, month and day of month.</summary>
    public static TimeInfo Calendar => GlobaleData.GetTimeInfo(Today);

    /// <summary>A white line on the message bar from the text table.</summary>
    public static void Good(int textId, params object[] args) => Game.Instance?.GameDataManager.Notices?.Good(Text(textId, args));

    /// <summary>A red line on the message bar from the text table.</summary>
    public static void Error(int textId, params object[] args) => Game.Instance?.GameDataManager.Notices?.Error(Text(textId, args));

    /// <summary>A text of the table filled with its arguments.</summary>
    public static string Text(int textId, params object[] args) =>
        args.Length == 0 ? LgManager.GetLgById(textId) : string.Format(LgManager.GetLgById(textId), args);
}
