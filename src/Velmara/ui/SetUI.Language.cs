using Velmara.Widgets;

namespace Velmara.UI;

public sealed partial class SetUI
{
    /// <summary>
    /// "语言 / Language" with one button per language, the current one lit. Choosing one keeps it in
    /// the preferences and rebuilds every screen in it at once.
    /// </summary>
    private void BuildLanguageRow()
    {
        var row = AddRow("language");
        UiKit.Label(row, "label", 24, 0, 330, RowH, LgManager.GetLanguageRowTitle(), UiKit.BodySize);
        var choices = new[] { GameLanguage.Chinese, GameLanguage.English };
        for (int i = 0; i < choices.Length; i++)
        {
            var language = choices[i];
            var b = UiKit.Button(row, LgManager.LanguageCode(language), 368 + i * (180 + UiKit.Gap), UiKit.Grid, 180, RowH - 2 * UiKit.Grid,
                LgManager.GetLanguageName(language), () => LanguageClick(language), UiKit.SmallSize);
            // Lit as chosen, but not the panel's confirming button: Enter still closes the panel.
            if (language == LgManager.Language) UiKit.SetAccent(b, true);
        }
    }

    /// <summary>A language button: nothing happens for the language already in use.</summary>
    public void LanguageClick(GameLanguage language)
    {
        if (language == LgManager.Language) return;
        Game.Instance!.ChangeLanguage(language);
    }
}
