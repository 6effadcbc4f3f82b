namespace Velmara.Text;

public sealed partial class LgManager
{
    /// <summary>A keyed text (see <see cref="LgKey"/>) of the current language; "???" for a key the table does not hold.</summary>
    public static string GetLgByKey(string key) => T.KeyedLg.TryGetValue(key, out var text) ? text : unKnowStr;

    /// <summary>The keys of the keyed table, for checks.</summary>
    public static IEnumerable<string> KeyedLgKeys => T.KeyedLg.Keys;
}
