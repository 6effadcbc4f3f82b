using Velmara.Text;

namespace Velmara.Core;

public sealed partial class Game
{
    /// <summary>The preference that keeps the player's language ("zh" or "en").</summary>
    public const string LanguagePrefKey = "language";

    // A language pinned from outside (the command line, a test) wins over the stored one.
    private void ApplyStoredLanguage()
    {
        if (Context.IsLanguagePinned) return;
        // An unknown stored value leaves the game in Chinese, its default.
        Context.Language = LgManager.TryParseLanguage(Prefs.GetString(LanguagePrefKey, "zh"), out var language) ? language : GameLanguage.Chinese;
    }

    /// <summary>The player chose a language: kept in the preferences and applied at once to every screen.</summary>
    public void ChangeLanguage(GameLanguage language)
    {
        Prefs.SetString(LanguagePrefKey, LgManager.LanguageCode(language));
        if (language == Context.Language) return;
        Context.Language = language;
        // The screens look their texts up in the current game's language: this game's, while they rebuild.
        using (Enter())
            foreach (var s in AllScreens) s.Rebuild();
    }
}
