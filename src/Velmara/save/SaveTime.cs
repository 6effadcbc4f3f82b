using System.Globalization;

namespace Velmara.Save;

/// <summary>
/// The moment of leaving (<c>lt</c>) as the hospital element stores it. It is written in one form
/// that no system language changes; older saves wrote it in whatever language the system had, so
/// reading also accepts the forms of the current language and of the common ones.
/// </summary>
public static class SaveTime
{
    /// <summary>The one form written: year first, 24-hour clock, Western digits.</summary>
    public const string Format = "yyyy-MM-dd HH:mm:ss";

    // The languages whose general date-and-time text an older save may carry, beyond the current one.
    private static readonly string[] CommonCultures =
    {
        "zh-CN", "zh-TW", "zh-HK", "en-US", "en-GB", "de-DE", "fr-FR", "es-ES", "it-IT", "pt-BR", "ru-RU",
        "ja-JP", "ko-KR", "nl-NL", "pl-PL", "tr-TR", "sv-SE", "cs-CZ", "uk-UA", "vi-VN", "id-ID", "th-TH",
        "ar-SA", "ar-EG", "he-IL", "hi-IN", "el-GR", "hu-HU", "ro-RO", "fi-FI", "da-DK", "nb-NO", "pt-PT",
        "ms-MY", "bg-BG", "sk-SK", "hr-HR", "fa-IR",
    };

    public static string Write(DateTime moment) => moment.ToString(Format, CultureInfo.InvariantCulture);

    /// <summary>The moment in the text, or false when no known form reads it.</summary>
    public static bool TryRead(string text, out DateTime moment)
    {
        if (DateTime.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out moment)) return true;
        // An older save most likely comes from this same system, so its language is tried first. A day
        // and month that both stay within 12 can be read either way round; the moment only bounds the
        // offline revenue, which is capped, so the first reading that succeeds is taken.
        if (DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out moment)) return true;
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out moment)) return true;
        foreach (var name in CommonCultures)
        {
            CultureInfo culture;
            try
            {
                culture = CultureInfo.GetCultureInfo(name);
            }
            catch (CultureNotFoundException)
            {
                continue;
            }
            if (DateTime.TryParse(text, culture, DateTimeStyles.None, out moment)) return true;
        }
        moment = default;
        return false;
    }
}
