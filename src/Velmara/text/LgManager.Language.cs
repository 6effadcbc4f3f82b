using Velmara.Core;

namespace Velmara.Text;

public sealed partial class LgManager
{
    // What a lookup outside a table gives, in every language.
    private static readonly string unKnowStr = "???";

    // The tables are read once and never change, so every game shares them.
    private static readonly Lazy<TextTables> s_chinese = new(TextTables.Chinese);
    private static readonly Lazy<TextTables> s_english = new(() => TextTables.English(s_chinese.Value));

    // Every lookup goes through the tables of the current game's language.
    private static TextTables T => Tables(Language);

    /// <summary>The language every text is looked up in (the current game's); Chinese until something chooses another.</summary>
    public static GameLanguage Language => GameContext.Current.Language;

    /// <summary>
    /// True while the language was fixed from outside the game (the command line, a test): the
    /// stored preference then does not override it when a game controller starts.
    /// </summary>
    public static bool IsLanguagePinned => GameContext.Current.IsLanguagePinned;

    /// <summary>Switches every later lookup of the current game to the language. Screens already built keep their texts until rebuilt.</summary>
    public static void SetLanguage(GameLanguage language) => GameContext.Current.Language = language;

    /// <summary>Sets the language and keeps the stored preference from overriding it (the command line's choice).</summary>
    public static void PinLanguage(GameLanguage language)
    {
        var context = GameContext.Current;
        context.Language = language;
        context.IsLanguagePinned = true;
    }

    /// <summary>
    /// Pins a language until the returned scope is disposed, then puts back what was there:
    /// how tests play the game in another language.
    /// </summary>
    public static IDisposable UseLanguage(GameLanguage language)
    {
        var context = GameContext.Current;
        var scope = new LanguageScope(context, context.Language, context.IsLanguagePinned);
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
        ? s_english.Value
        : s_chinese.Value;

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
        private readonly GameContext _context;
        private readonly GameLanguage _language;
        private readonly bool _pinned;
        private bool _disposed;

        public LanguageScope(GameContext context, GameLanguage language, bool pinned) => (_context, _language, _pinned) = (context, language, pinned);

        // Puts the language back in the context it was pinned in, whatever the flow works for now.
        public void Dispose()
        {
            if (_disposed) return;
            _disposed = true;
            _context.Language = _language;
            _context.IsLanguagePinned = _pinned;
        }
    }
}
