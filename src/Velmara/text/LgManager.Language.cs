namespace Velmara.Text;

public sealed partial class LgManager
{
    // What a lookup outside a table gives, in every language.
    private static readonly string unKnowStr = "???";

    private static TextTables? s_chinese;
    private static TextTables? s_english;
    private static TextTables? s_current;

    // Every lookup goes through the tables of the current language.
    private static TextTables T => s_current ??= Tables(GameLanguage.Chinese);

    /// <summary>The language every text is looked up in; Chinese until something chooses another.</summary>
    public static GameLanguage Language { get; private set; } = GameLanguage.Chinese;

    /// <summary>
    /// True while the language was fixed from outside the game (the command line, a test): the
    /// stored preference then does not override it when a game controller starts.
    /// </summary>
    public static bool IsLanguagePinned { get; private set; }

    /// <summary>Switches every later lookup to the language. Screens already built keep their texts until rebuilt.</summary>
    public static void SetLanguage(GameLanguage language)
    {
        if (language < 0 || language >= GameLanguage.GameLanguage_count) language = GameLanguage.Chinese;
        Language = language;
        s_current = Tables(language);
    }

    /// <summary>Sets the language and keeps the stored preference from overriding it (the command line's choice).</summary>
    public static void PinLanguage(GameLanguage language)
    {
        SetLanguage(language);
        IsLanguagePinned = true;
    }

    /// <summary>
    /// Pins a language until the returned scope is disposed, then puts back what was there:
    /// how tests play the game in another language.
    /// </summary>
    public static IDisposable UseLanguage(GameLanguage language)
    {
        var scope = new LanguageScope(Language, IsLanguagePinned);
        PinLanguage(language);
        return scope;
    }

    /// <summary>The short code of a language, as the command line and the preferences write it.</summary>
    public static string LanguageCode(GameLanguage language) => language == GameLanguage.English ? "en" : "zh";

    /// <summary>Reads "zh" or "en" (any case); false for anything else.</summary>
    public static bool TryParseLanguage(string? code, out GameLanguage language)
    {
        switch (code?.Trim().ToLowerInvariant())
        {
            case "zh": language = GameLanguage.Chinese; return true;
            case "en": language = GameLanguage.English; return true;
            default: language = GameLanguage.Chinese; return false;
        }
    }

    /// <summary>The tables of a language, read once on first use.</summary>
    internal static TextTables Tables(GameLanguage language) => language == GameLanguage.English
        ? s_english ??= TextTables.English(Tables(GameLanguage.Chinese))
        : s_chinese ??= TextTables.Chinese();

    // Captions of the buttons that start an advert; a player stand-in leaves them alone.
    private static readonly int[] AdvertCaptionIds = { 124, 130, 250, 251, 268, 456, 465, 489, 506 };

    /// <summary>True for the caption of a button that plays a rewarded video, in either language.</summary>
    public static bool IsAdvertCaption(string caption)
    {
        foreach (int id in AdvertCaptionIds)
            if (caption == GetLgById(id)) return true;
        return caption.Contains("视频", StringComparison.Ordinal);
    }

    private sealed class LanguageScope : IDisposable
    {
        private readonly GameLanguage _language;
        private readonly bool _pinned;
        private bool _disposed;

        public LanguageScope(GameLanguage language, bool pinned) => (_language, _pinned) = (language, pinned);

        public void Dispose()
        {
            if (_disposed) return;
            _disposed = true;
            SetLanguage(_language);
            IsLanguagePinned = _pinned;
        }
    }
}
