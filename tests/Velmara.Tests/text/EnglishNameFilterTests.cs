/*
 * Runs English hospital names through InputUI.GetNewStr, which masks listed words and replaces
 * certain characters. The first test fixes the results for typed names, the second shows that the
 * built-in random names pass unchanged and within the length limit, and the third follows a random
 * name from the button to the saved data and the main screen.
 */
namespace Velmara.Tests.Text;

/// <summary>The name filter on English names: the same sensitive-word table, Latin words masked in any case.</summary>
public class EnglishNameFilterTests
{
    /// <summary>
    /// One star replaces each masked letter and the rest of the word stays, so PORNO becomes four
    /// stars and an O. An apostrophe or ampersand becomes one full-width question mark, while
    /// spaces and full stops are kept.
    /// </summary>
    [Theory]
    [InlineData("Porn Clinic", "**** Clinic")]
    [InlineData("PORNO Care", "****O Care")]
    [InlineData("St. Mary's", "St. Mary？s")]
    [InlineData("Mercy General", "Mercy General")]
    [InlineData("Tom & Jerry", "Tom ？ Jerry")]
    public void TypedEnglishNamesAreCleanedLikeChineseOnes(string typed, string cleaned)
    {
        Assert.Equal(cleaned, InputUI.GetNewStr(typed));
    }

    [Fact]
    public void EveryEnglishRandomNameComesThroughTheFilterUnchanged()
    {
        var changed = LgManager.Tables(GameLanguage.English).studioName
            .Where(n => InputUI.GetNewStr(n) != n).Select(n => n + " -> " + InputUI.GetNewStr(n)).ToList();
        Assert.True(changed.Count == 0, string.Join(" | ", changed));
        // A name exactly as long as the limit is accepted.
        var tooLong = LgManager.Tables(GameLanguage.English).studioName.Where(n => n.Length > InputUI.EnglishNameLimit);
        Assert.Empty(tooLong);
    }

    [Fact]
    public void TheRandomNameButtonGivesAnEnglishNameThatIsAccepted()
    {
        using var _ = LgManager.UseLanguage(GameLanguage.English);
        using var g = TestGame.Start();
        Velmara.Tests.UI.TimeAnswers.Online(g);
        g.Until(() => g.IsShowing("MainUI/opengamenode"), 200);
        g.Click("MainUI/begin");
        // The button draws at random, so it is pressed 20 times to try more than one name.
        for (int i = 0; i < 20; i++)
        {
            g.Click("InputUI/random");
            Assert.Contains(g.Game.InputUI.FieldText, LgManager.Tables(GameLanguage.English).studioName);
        }
        // Read before confirming, to compare with what is stored. The data keeps the bare name,
        // and the word Hospital is added only for display.
        var name = g.Game.InputUI.FieldText;
        g.Click("InputUI/btn0");
        Assert.True(g.Game.FuncUI.IsShowIng());
        Assert.Equal(name, g.Data.HospitalName);
        Assert.Equal(name + " Hospital", g.Text("FuncUI/name"));
    }
}
