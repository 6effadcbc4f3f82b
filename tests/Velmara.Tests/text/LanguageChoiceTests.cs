/*
 * Tests how the current language is chosen: by the buttons in the settings, by the preference
 * saved for the next start, and by the scope that pins it for a test. The language and its pin are
 * static and outlive a game, so each test must leave Chinese and no pin behind. A scope does this
 * on dispose, and the one test that starts a game outside a scope resets the language itself.
 */
namespace Velmara.Tests.Text;

/// <summary>Choosing the language: the settings row, the stored preference, and the static switch tests use.</summary>
public class LanguageChoiceTests
{
    [Fact]
    public void TheSettingsRowSwitchesEveryOpenScreenAtOnceAndKeepsTheChoice()
    {
        using var scope = LgManager.UseLanguage(GameLanguage.Chinese);
        using var g = TestGame.NewGame();
        g.Click("FuncUI/settings");
        Assert.Equal("语言 / Language", g.Text("SetUI/language/label"));
        // The screens stay open across the click, so the texts checked below were rewritten in
        // place.
        g.Click("SetUI/language/en");
        Assert.Equal(GameLanguage.English, LgManager.Language);
        Assert.True(g.Game.SetUI.IsShowIng());
        Assert.True(g.Game.FuncUI.IsShowIng());
        Assert.Equal("Settings", g.Text("SetUI/title"));
        Assert.Equal("Version  4.0", g.Text("SetUI/version"));
        Assert.Equal("Year 1, Month 1, Day 1 (day 1)", g.Text("FuncUI/time"));
        Assert.Equal("Monday", g.Text("FuncUI/week"));
        Assert.Equal("Run", ((Velmara.Widgets.Button)g.W("FuncUI/run")).Text);
        Assert.Equal("en", g.Game.Prefs.GetString(Game.LanguagePrefKey));
        g.Click("SetUI/language/zh");
        Assert.Equal("设  置", g.Text("SetUI/title"));
        Assert.Equal("1年01月01日 (总天数1)", g.Text("FuncUI/time"));
        Assert.Equal("zh", g.Game.Prefs.GetString(Game.LanguagePrefKey));
    }

    [Fact]
    public void TheStoredLanguageIsUsedByTheNextStartUnlessOneIsPinned()
    {
        string prefs;
        using (LgManager.UseLanguage(GameLanguage.Chinese))
        {
            using var first = TestGame.Start();
            first.Game.ChangeLanguage(GameLanguage.English);
            // The saved preferences are carried over as text, since each start gets a fake host
            // with storage of its own.
            prefs = first.Host.Data.ReadAllText(PreferenceStore.FileName);
        }
        FakeHost WithPrefs()
        {
            var host = new FakeHost();
            host.Data.WriteAllText(PreferenceStore.FileName, prefs);
            return host;
        }
        try
        {
            // No scope is open here, so nothing is pinned and the stored English takes effect.
            using (var second = TestGame.Start(host: WithPrefs()))
            {
                Assert.Equal(GameLanguage.English, LgManager.Language);
                Assert.Equal("New Game", ((Velmara.Widgets.Button)second.W("MainUI/begin")).Text);
            }
            // The same preferences are given again, but the scope pins Chinese, and the pin
            // outranks the stored choice.
            using (LgManager.UseLanguage(GameLanguage.Chinese))
            {
                using var pinned = TestGame.Start(host: WithPrefs());
                Assert.Equal("开始游戏", ((Velmara.Widgets.Button)pinned.W("MainUI/begin")).Text);
            }
        }
        finally
        {
            // The second start changed the static language outside any scope, so it is set back
            // here even when an assertion fails.
            LgManager.SetLanguage(GameLanguage.Chinese);
        }
    }

    /// <summary>
    /// Case and surrounding spaces are ignored. An unknown, empty or null code returns false and
    /// leaves Chinese in the out value.
    /// </summary>
    [Theory]
    [InlineData("zh", true, GameLanguage.Chinese)]
    [InlineData("EN", true, GameLanguage.English)]
    [InlineData(" en ", true, GameLanguage.English)]
    [InlineData("fr", false, GameLanguage.Chinese)]
    [InlineData("", false, GameLanguage.Chinese)]
    [InlineData(null, false, GameLanguage.Chinese)]
    public void LanguageCodesAreReadStrictly(string? code, bool ok, GameLanguage expected)
    {
        Assert.Equal(ok, LgManager.TryParseLanguage(code, out var language));
        Assert.Equal(expected, language);
    }

    [Fact]
    public void AScopePutsBackTheLanguageAndPinItFound()
    {
        // These two checks state the starting point the test needs, and would also fail if an
        // earlier test had left its language or pin behind.
        Assert.Equal(GameLanguage.Chinese, LgManager.Language);
        Assert.False(LgManager.IsLanguagePinned);
        using (LgManager.UseLanguage(GameLanguage.English))
        {
            Assert.True(LgManager.IsLanguagePinned);
            Assert.Equal("Settings", LgManager.GetLgById(4));
        }
        Assert.Equal(GameLanguage.Chinese, LgManager.Language);
        Assert.False(LgManager.IsLanguagePinned);
        Assert.Equal("设  置", LgManager.GetLgById(4));
    }
}
