/*
 * Checks that a person, stored as sex, surname index and given-name index, reads as the same name
 * in Chinese and in pinyin. Because the two languages share the indexes, the English tables must
 * keep the order of the Chinese ones; separate tests cover that order, the spelling of the entries
 * and the PinyinNames speller itself.
 */
namespace Velmara.Tests.Text;

/// <summary>People's names in English: pinyin from the Chinese name tables, so a person keeps their name.</summary>
public class PinyinNameTests
{
    /// <summary>
    /// The last two rows leave the tables: given-name index 900 adds nothing after the surname, and
    /// surname index -1 gives NuvoRo in both languages.
    /// </summary>
    [Theory]
    [InlineData(0, 7, 1, "王伟", "Wang Wei")]
    [InlineData(1, 0, 0, "赵晓莉", "Zhao Xiaoli")]
    [InlineData(1, 21, 290, "吕可儿", "Lü Ke'er")]
    [InlineData(1, 414, 645, "欧阳月娥", "Ouyang Yue'e")]
    [InlineData(0, 181, 1, "单伟", "Shan Wei")]
    [InlineData(1, 0, 900, "赵", "Zhao")]
    [InlineData(0, -1, 1, "NuvoRo伟", "NuvoRo Wei")]
    public void APersonHasTheSameNameInBothLanguages(int sex, int surname, int name, string chinese, string english)
    {
        Assert.Equal(chinese, LgManager.GetPeoName(sex, surname, name));
        using var _ = LgManager.UseLanguage(GameLanguage.English);
        Assert.Equal(english, LgManager.GetPeoName(sex, surname, name));
    }

    [Fact]
    public void EveryPinyinNameIsCapitalisedLettersWithoutToneMarks()
    {
        var en = LgManager.Tables(GameLanguage.English);
        var bad = en.surnameArr.Concat(en.boyNameArr).Concat(en.girlNameArr)
            .Where(n => n.Length == 0 || !char.IsUpper(n[0]) || n.Skip(1).Any(c => !(c is >= 'a' and <= 'z' or '\'' or 'ü')))
            .ToList();
        // Lists at most twenty offending names in the failure message.
        Assert.True(bad.Count == 0, string.Join(", ", bad.Take(20)));
    }

    [Fact]
    public void TheSurnameReadingsFollowTheChineseTableEntryByEntry()
    {
        // The reading file names each surname beside its reading, so a shifted line cannot go unnoticed.
        var zh = LgManager.Tables(GameLanguage.Chinese).surnameArr;
        var lines = TextData.Lines("en.surnames.txt", skipHeadings: true).Select(l => l.Split('\t')[0]).ToArray();
        Assert.Equal(zh, lines);
    }

    [Fact]
    public void ASyllableStartingWithAVowelIsSetOffByAnApostrophe()
    {
        var missing = new List<string>();
        var names = new PinyinNames(new List<string>(), new List<string> { "西\txi", "安\tan", "恩\ten", "欧\tou" });
        // The apostrophe goes only before a vowel inside the name: 西安 becomes Xi'an, while 安西
        // starts with its vowel and stays Anxi.
        Assert.Equal("Xi'an", names.Spell("西安", "test", missing));
        Assert.Equal("En'ou", names.Spell("恩欧", "test", missing));
        Assert.Equal("Anxi", names.Spell("安西", "test", missing));
        Assert.Empty(missing);
        // A character without a reading is kept as it is and added to the missing list, prefixed
        // with the label passed in.
        Assert.Equal("Xi龘", names.Spell("西龘", "test", missing));
        Assert.Equal(new[] { "test 龘" }, missing);
    }
}
