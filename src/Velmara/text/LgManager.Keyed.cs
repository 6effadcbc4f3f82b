namespace Velmara.Text;

public sealed partial class LgManager
{
    // The numbered table is closed (ids 0 to 507); texts the desktop game added live here by name.
    private static readonly Dictionary<string, string> KeyedLg = TextData.Rows("keyedlg.tsv")
        .ToDictionary(r => r[0], r => r.Length > 1 ? r[1] : "", StringComparer.Ordinal);

    /// <summary>A keyed text (see <see cref="LgKey"/>); "???" for a key the table does not hold.</summary>
    public static string GetLgByKey(string key) => KeyedLg.TryGetValue(key, out var text) ? text : unKnowStr;

    /// <summary>The keys of the keyed table, for checks.</summary>
    public static IEnumerable<string> KeyedLgKeys => KeyedLg.Keys;
}
