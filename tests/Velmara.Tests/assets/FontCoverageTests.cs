/*
 * Checks that the font in the repository can draw the game's text: first what LgManager.AllTexts
 * returns, then fixed samples of symbols, full-width forms and Chinese characters. Both tests take
 * the font's character set from OpenTypeCmap and look each code point up in it.
 */
using Velmara.Text;

namespace Velmara.Tests.Assets;

public class FontCoverageTests
{
    private static string FontPath()
    {
        // Climbs from the test output folder to the one holding Velmara.sln; past the root dir is
        // null and the next statement throws.
        var dir = AppContext.BaseDirectory;
        while (dir is not null && !File.Exists(Path.Combine(dir, "Velmara.sln"))) dir = Path.GetDirectoryName(dir);
        return Path.Combine(dir ?? throw new DirectoryNotFoundException("repository root"), "assets", "fonts", "VelmaraSans.otf");
    }

    [Fact]
    public void EveryCharacterOfEveryTextTableIsInTheFont()
    {
        var font = OpenTypeCmap.ReadCodePoints(FontPath());
        var missing = new SortedSet<string>();
        foreach (var text in LgManager.AllTexts())
        {
            for (int i = 0; i < text.Length; i++)
            {
                int cp = char.ConvertToUtf32(text, i);
                // Skips the low surrogate, because ConvertToUtf32 throws when started on it.
                if (char.IsSurrogatePair(text, i)) i++;
                if (cp < 0x20) continue;
                if (!font.Contains(cp)) missing.Add(char.ConvertFromUtf32(cp) + " U+" + cp.ToString("X4"));
            }
        }
        Assert.True(missing.Count == 0, "characters missing from the font: " + string.Join(", ", missing));
    }

    [Theory]
    [InlineData("¥♂♀√「」～↑↓")]
    [InlineData("０１２３ＡＢ，。！？")]
    [InlineData("赵钱孙李医院骨科")]
    public void TheFontHoldsTheSymbolsAndFormsTheScreensUse(string sample)
    {
        var font = OpenTypeCmap.ReadCodePoints(FontPath());
        foreach (char c in sample) Assert.Contains((int)c, font);
    }
}
