using Velmara.Platform;

namespace Velmara.Text;

public sealed partial class LgManager
{
    /// <summary>A text of the storage table (failed writes, an unusable data folder); "???" for an id it does not hold.</summary>
    public static string GetStorageLg(int id) => T.StorageLg.TryGetValue(id, out var s) ? s : unKnowStr;

    /// <summary>The cause of a failed write in the player's words.</summary>
    public static string GetStorageFaultStr(StorageFault fault) => GetStorageLg(10 + (int)fault);

    /// <summary>Every text of the storage table, for the font coverage check.</summary>
    internal static IEnumerable<string> StorageTexts => T.StorageLg.Values;
}
