using System.Globalization;
using System.Text.RegularExpressions;

namespace Velmara.Tests.Save;

/// <summary>Helpers for the slot tests: the saved text at a fixed moment, with the moments blanked out.</summary>
internal static partial class SaveKit
{
    public static readonly DateTime Local = new(2026, 3, 7, 15, 4, 5, DateTimeKind.Local);
    public static readonly DateTime Utc = new(2026, 3, 7, 7, 4, 5, DateTimeKind.Utc);

    /// <summary>The running game's slot text at a fixed moment, with the saving moments blanked.</summary>
    public static string SavedText(TestGame g) => Normalise(g.Data.BuildSlotText(Local, Utc));

    /// <summary>
    /// Blanks the three attributes that hold moments of real time: the header's <c>time</c> and
    /// <c>time2</c> (first line only; campaigns have a <c>time</c> of their own) and the hospital's <c>lt</c>.
    /// </summary>
    public static string Normalise(string text)
    {
        int eol = text.IndexOf('\n');
        var header = eol < 0 ? text : text[..eol];
        var rest = eol < 0 ? "" : text[eol..];
        header = HeaderTime().Replace(header, " time=\"*\"");
        header = HeaderTime2().Replace(header, " time2=\"*\"");
        return header + LeaveTime().Replace(rest, " lt=\"*\"", 1);
    }

    [GeneratedRegex(" time=\"[^\"]*\"")]
    private static partial Regex HeaderTime();

    [GeneratedRegex(" time2=\"[^\"]*\"")]
    private static partial Regex HeaderTime2();

    [GeneratedRegex(" lt=\"[^\"]*\"")]
    private static partial Regex LeaveTime();

    /// <summary>Puts a text into a slot of the game's data folder as it would be on disk.</summary>
    public static void WriteSlot(TestGame g, int index, string text) =>
        g.Host.Data.WriteAllText(GameDataManager.SlotFileName(index), text);

    public static string ReadSlot(TestGame g, int index) => g.Host.Data.ReadAllText(GameDataManager.SlotFileName(index));

    /// <summary>The moment of leaving as the hospital writes it on this machine.</summary>
    public static string LeaveText(TestGame g) => SaveTime.Write(g.Game.NetWorkTime.GetCurrentTime());

    /// <summary>The files of the data folder, by name.</summary>
    public static string[] Files(TestGame g) =>
        Directory.GetFiles(g.Host.DataPath).Select(Path.GetFileName).OfType<string>().Order(StringComparer.Ordinal).ToArray();
}
