/*
 * Compares the English text tables with the Chinese ones entry by entry, then checks lookups and
 * money texts that read them. Most comparisons pair entries by position, so they depend on both
 * languages listing their texts in the same order and number, which the size test checks. The
 * table tests read both sets directly without switching the language, while the lookup tests open
 * an English scope because LgManager answers in the current language.
 */
using System.Text.RegularExpressions;

namespace Velmara.Tests.Text;

/// <summary>
/// The English tables against the Chinese ones: every entry there, the same placeholders and
/// markup, nothing left in Chinese, and only characters the bundled font draws.
/// </summary>
public partial class EnglishTableTests
{
    private static TextTables Zh => LgManager.Tables(GameLanguage.Chinese);
    private static TextTables En => LgManager.Tables(GameLanguage.English);

    /// <summary>
    /// Matches {0} as well as forms with a format or width such as {1:N0} or {2,5}. The group
    /// captures only the index.
    /// </summary>
    [GeneratedRegex(@"\{(\d+)(?:[:,][^}]*)?\}")]
    private static partial Regex Placeholder();

    /// <summary>
    /// Matches opening and closing color and size tags, with or without a value, in lower case
    /// only.
    /// </summary>
    [GeneratedRegex(@"</?(?:color|size)(?:=[^>]*)?>")]
    private static partial Regex Markup();

    [Fact]
    public void EveryEntryOfEveryTableHasAnEnglishText()
    {
        Assert.True(En.Missing.Count == 0, "no English for: " + string.Join(", ", En.Missing.Take(40)));
    }

    [Fact]
    public void TheTablesHaveTheSameSizesInBothLanguages()
    {
        Assert.Equal(Zh.AllTexts().Count(), En.AllTexts().Count());
        Assert.Equal(LgManager.TextCount, En.OtherLg.Length);
        // Compared kind by kind, since an entry moved from one kind to another would leave the
        // total unchanged.
        Assert.Equal(Zh.luxury.Select(k => k.Length), En.luxury.Select(k => k.Length));
        Assert.Equal(Zh.studioName.Length, En.studioName.Length);
    }

    [Fact]
    public void EachEnglishTextKeepsThePlaceholdersAndMarkupOfItsChineseOne()
    {
        var wrong = new List<string>();
        // Zip stops at the shorter sequence, so extra entries at the end of one table are noticed
        // only by the size test.
        foreach (var (zh, en) in Zh.AllTexts().Zip(En.AllTexts()))
        {
            if (Indexes(zh) != Indexes(en)) wrong.Add($"placeholders '{zh}' -> '{en}'");
            // Tags are compared as written and in order, so a changed color value counts as a
            // difference, while placeholders may be reordered to suit English grammar.
            if (Tags(zh) != Tags(en)) wrong.Add($"markup '{zh}' -> '{en}'");
            if (string.IsNullOrWhiteSpace(zh) != string.IsNullOrWhiteSpace(en)) wrong.Add($"emptiness '{zh}' -> '{en}'");
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong.Take(30)));
    }

    [Fact]
    public void EveryEnglishTextFormatsWithTheArgumentsOfItsChineseOne()
    {
        // Eight numbers, 1 to 8, fill the indexes 0 to 7. A text using {8} would throw and be
        // reported.
        var args = Enumerable.Range(0, 8).Select(i => (object)(i + 1)).ToArray();
        var bad = new List<string>();
        foreach (var (zh, en) in Zh.OtherLg.Zip(En.OtherLg))
        {
            // Texts whose Chinese form has no placeholder are skipped, so braces in them are not
            // tested here.
            if (Placeholder().Matches(zh).Count == 0) continue;
            try { Assert.NotNull(string.Format(en, args)); }
            catch (FormatException) { bad.Add(en); }
        }
        Assert.Empty(bad);
    }

    /// <summary>
    /// The limit U+2E80 takes in more than Chinese characters: full-width punctuation such as ？
    /// (U+FF1F) is reported too.
    /// </summary>
    [Fact]
    public void NoEnglishTextIsLeftInChinese()
    {
        // The symbols the screens share with Chinese (the sex marks, the tick) are not words.
        var chinese = En.AllTexts().Where(t => t.Any(c => c >= '\u2E80' && c != '♂' && c != '♀')).ToList();
        Assert.True(chinese.Count == 0, string.Join(" | ", chinese.Take(20)));
    }

    [Fact]
    public void EnglishTextsUseOnlyPlainCharactersTheFontHas()
    {
        var font = Velmara.Tests.Assets.OpenTypeCmap.ReadCodePoints(FontFile());
        // ASCII and Latin-1 cover the words; these few symbols come from the shared texts.
        const string symbols = "♂♀√×¥";
        var odd = new SortedSet<string>();
        foreach (var text in En.AllTexts())
            foreach (char c in text)
            {
                // Control characters such as line breaks steer the layout and need no glyph.
                if (c < 0x20) continue;
                bool plain = c <= 0xFF || symbols.Contains(c);
                // Both conditions must hold: a character in the font but outside the plain set is
                // reported, and so is a plain one that the font lacks. The set lists each only
                // once.
                if (!plain || !font.Contains(c)) odd.Add($"{c} U+{(int)c:X4}");
            }
        Assert.True(odd.Count == 0, "characters outside the plain set or the font: " + string.Join(", ", odd));
    }

    /// <summary>
    /// The table has 508 texts, so 507 is the last id. Both 508 and -1 lie just outside and give
    /// question marks instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(4, "Settings")]
    [InlineData(69, "~Not enough funds~")]
    [InlineData(282, "{0}: {1}")]
    [InlineData(283, "Lv.{0}")]
    [InlineData(508, "???")]
    [InlineData(-1, "???")]
    public void LookupsByIdReadTheEnglishTable(int id, string text)
    {
        using var _ = LgManager.UseLanguage(GameLanguage.English);
        Assert.Equal(text, LgManager.GetLgById(id));
    }

    [Fact]
    public void TheNamedLookupsReadTheEnglishTables()
    {
        using var _ = LgManager.UseLanguage(GameLanguage.English);
        Assert.Equal("Orthopedics", LgManager.GetKeShiName(KeShiType.KeShiType_guke));
        Assert.Equal("Grade 3 Special", LgManager.GetHospitalLvlStr(25));
        Assert.Equal("Unrated", LgManager.GetHospitalLvlStr(0));
        Assert.Equal("Chief Doctor", LgManager.GetDoctorZhiCheng(7));
        Assert.Equal("Female", LgManager.GetSex(3));
        Assert.Equal("Kawasaki Ninja H2", LgManager.GetMTCInfo(0).name);
        // Only the words differ between languages: the price must equal the one in the Chinese
        // table.
        Assert.Equal(LgManager.Tables(GameLanguage.Chinese).mTCInfo[0].price, LgManager.GetMTCInfo(0).price);
        Assert.Equal("Mapo Tofu", LgManager.GetCaiInfo(10).name);
        Assert.Equal("Help for Lonely Elders", LgManager.GetFuPinInfo(0).name);
        Assert.Equal(1000000000L, LgManager.GetFuPinInfo(0).Price());
        Assert.Equal("Dizzney", LgManager.GetGuPiaoInfoStruct(12).name);
        Assert.Equal("BSc", LgManager.GetXueLitName(2));
    }

    /// <summary>
    /// Amounts are strings because the last one is too large for a long. Of its 21 digits two stand
    /// before the point and 19 make the power, and the decimals are cut, not rounded: 12.3456 shows
    /// as 12.345.
    /// </summary>
    [Theory]
    [InlineData("1", "¥1")]
    [InlineData("1500000", "¥1,500,000")]
    [InlineData("123456789012345678901", "¥12.345 ×10^19")]
    public void MoneyStaysInYenWithAPowerOfTenForHugeAmounts(string amount, string text)
    {
        using var _ = LgManager.UseLanguage(GameLanguage.English);
        Assert.Equal(text, GlobaleData.MoneySplit(amount));
    }

    /// <summary>
    /// Gives the distinct indexes in number order, so "{1} {0} {1}" yields "0,1". Parsing to int
    /// puts 10 after 2, where sorting as text would not.
    /// </summary>
    private static string Indexes(string s) =>
        string.Join(",", Placeholder().Matches(s).Select(m => int.Parse(m.Groups[1].Value)).Distinct().Order());

    private static string Tags(string s) => string.Join("", Markup().Matches(s).Select(m => m.Value));

    /// <summary>
    /// Climbs from the test's output folder to the one holding the solution file. Above the drive
    /// root the folder becomes null, which ends the loop and throws.
    /// </summary>
    private static string FontFile()
    {
        var dir = AppContext.BaseDirectory;
        while (dir is not null && !File.Exists(Path.Combine(dir, "Velmara.sln"))) dir = Path.GetDirectoryName(dir);
        return Path.Combine(dir ?? throw new DirectoryNotFoundException("repository root"), "assets", "fonts", "VelmaraSans.otf");
    }
}
