using Velmara.Platform;

namespace Velmara.Text;

public sealed partial class LgManager
{
    // The texts of failed writes and of a data folder that cannot be used, by id (storage.tsv).
    private static readonly Dictionary<int, string> StorageLg = TextData.Rows("storage.tsv")
        .ToDictionary(r => int.Parse(r[0], System.Globalization.CultureInfo.InvariantCulture), r => r.Length > 1 ? r[1] : "");

    /// <summary>A text of the storage table; "???" for an id it does not hold.</summary>
    public static string GetStorageLg(int id) => StorageLg.TryGetValue(id, out var s) ? s : unKnowStr;

    /// <summary>The cause of a failed write in the player's words.</summary>
    public static string GetStorageFaultStr(StorageFault fault) => GetStorageLg(10 + (int)fault);

    /// <summary>Every text of the storage table, for the font coverage check.</summary>
    internal static IEnumerable<string> StorageTexts => StorageLg.Values;
}
