namespace Velmara.Text;

public sealed partial class LgManager
{
    // The same in every language, so a player who cannot read the current one still finds the switch.
    private static readonly Dictionary<string, string> LanguageTexts = TextData.Rows("languages.tsv")
        .Where(r => !r[0].StartsWith('#'))
        .ToDictionary(r => r[0], r => r.Length > 1 ? r[1] : "", StringComparer.Ordinal);

    /// <summary>The title of the language row: "语言 / Language".</summary>
    public static string GetLanguageRowTitle() => LanguageTexts["title"];

    /// <summary>A language's own name: 中文, English.</summary>
    public static string GetLanguageName(GameLanguage language) => LanguageTexts[LanguageCode(language)];

    /// <summary>A name followed by its description (a department's help): "骨科：…", "Orthopedics: …".</summary>
    public static string GetTitledText(string name, string description) =>
        string.Format(LanguageTexts["titled." + LanguageCode(Language)], name, description);

    /// <summary>The settings panel's version line in the current language; saves keep the Chinese one.</summary>
    public static string GetVersionText() =>
        GlobaleData.GetGameVersion().Replace(LanguageTexts["version.zh"], LanguageTexts["version." + LanguageCode(Language)], StringComparison.Ordinal);
}
