namespace Velmara.Text;

public sealed partial class LgManager
{
    /// <summary>
    /// A content name as the game file keeps it: a branch named after its island is saved with the
    /// island's Chinese name in every language, so a file does not change with the language. Any
    /// other name (one the player typed) is kept as it is.
    /// </summary>
    public static string ToSavedName(string shown) => MapLuxuryName(shown, T, Tables(GameLanguage.Chinese));

    /// <summary>A saved name as the player reads it: an island's Chinese name in the current language.</summary>
    public static string ToShownName(string saved) => MapLuxuryName(saved, Tables(GameLanguage.Chinese), T);

    private static string MapLuxuryName(string name, TextTables from, TextTables to)
    {
        if (ReferenceEquals(from, to)) return name;
        for (int k = 0; k < from.luxury.Length; k++)
            for (int i = 0; i < from.luxury[k].Length; i++)
                if (from.luxury[k][i].name == name) return to.luxury[k][i].name;
        return name;
    }
}
