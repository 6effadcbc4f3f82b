/*
 * Checks WordFilter.filter, which looks for the letters of each table entry in order, allows a
 * limited gap between them, and masks the whole stretch from first to last letter. Most tests go
 * through Run with a small table of their own, so the matching rules can be seen in isolation. The
 * last ones call the overload without a table argument, which uses the shipped list.
 */
using Velmara.Text;

namespace Velmara.Tests.Text;

/// <summary>The sensitive-word filter on a small table of its own, and the shipped table on ordinary names.</summary>
public sealed class WordFilterTests
{
    /// <summary>
    /// Returns the found flag and the output text as one tuple. The default depth of 2 is also the
    /// one used in the tests of the shipped table.
    /// </summary>
    private static (bool found, string result) Run(string[] table, string content, int deep = 2, bool checkOnly = false, bool trim = false)
    {
        bool found = WordFilter.filter(table, content, out var result, deep, checkOnly, trim, "*");
        return (found, result);
    }

    [Theory]
    [InlineData("ab", "**", true)]
    [InlineData("a12b", "****", true)]
    [InlineData("a1b", "***", true)]
    [InlineData("a123b", "a123b", false)]
    [InlineData("a....ab", "a....ab", false)] // the first a is taken; its b is too far away
    [InlineData("xaby", "x**y", true)]
    [InlineData("ab-ab", "**-**", true)]
    [InlineData("ab ab ab", "** ** **", true)]
    [InlineData("ba", "ba", false)]
    [InlineData("a", "a", false)]
    [InlineData("", "", false)]
    [InlineData("AB", "**", true)]
    public void TwoLetterWordAtDepthTwo(string content, string expected, bool found)
    {
        // Characters between the matched letters are masked too: in a12b the gap is 2, so all four
        // become stars, while the gap of 3 in a123b is too wide.
        Assert.Equal((found, expected), Run(new[] { "ab" }, content));
    }

    [Theory]
    [InlineData("URBAN", "*****")]
    [InlineData("Urban", "*****")]
    [InlineData("uRbAn 医院", "***** 医院")]
    [InlineData("suburban", "s*******")] // greedy: the first u starts the match
    public void LetterCaseDoesNotMatter(string content, string expected)
    {
        // In suburban the match runs from the first u, over the two letters b and u, to r, b, a
        // and n, so seven characters are masked.
        Assert.Equal((true, expected), Run(new[] { "urban" }, content));
    }

    [Theory]
    [InlineData(0, "a1b", "a1b")]
    [InlineData(1, "a1b", "***")]
    [InlineData(1, "a12b", "a12b")]
    [InlineData(3, "a123b", "*****")]
    public void DepthIsTheLargestGapBetweenTwoMatchedCharacters(int deep, string content, string expected)
    {
        // Depth 0 allows only adjacent letters, so a1b stays as it is; depth 1 lets one character
        // stand between them.
        Assert.Equal(expected, Run(new[] { "ab" }, content, deep).result);
    }

    [Fact]
    public void EveryEntryIsAppliedInTurnAndMaskingKeepsTheLength()
    {
        var (found, result) = Run(new[] { "私服", "卖号", "ab" }, "私服卖号a-b好");
        Assert.True(found);
        // Seven stars: two for each of the first two words and three for a-b, whose dash is masked
        // as well.
        Assert.Equal("*******好", result);
        Assert.Equal("私服卖号a-b好".Length, result.Length);
    }

    [Fact]
    public void TheReplacementIsRemovedFromEntriesAndAnEntryOfOnlyStarsIsSkipped()
    {
        // Without its star a*c becomes ac, which matches abc across a gap of one. An entry of
        // stars alone becomes empty and must match nothing.
        Assert.Equal((true, "***"), Run(new[] { "a*c" }, "abc"));
        Assert.Equal((false, "a*b"), Run(new[] { "*", "**" }, "a*b"));
    }

    [Fact]
    public void CheckOnlyStopsAtTheFirstWordAndLeavesTheTextUnmasked()
    {
        // Trimming works even when checkOnly prevents masking, so the outer spaces go but the
        // found word stays readable.
        Assert.Equal((true, "ab 医院"), Run(new[] { "ab" }, "  ab 医院 ", checkOnly: true, trim: true));
        Assert.Equal((false, "医院"), Run(new[] { "ab" }, " 医院  ", checkOnly: true, trim: true));
        Assert.Equal((false, " 医院 "), Run(new[] { "ab" }, " 医院 "));
    }

    [Fact]
    public void TheShippedTableHasItsFullSize()
    {
        Assert.Equal(2384, WordFilter.Filters.Count);
        Assert.All(WordFilter.Filters, w => Assert.InRange(w.Length, 1, 12));
        // Lines starting with # must not end up as filter words.
        Assert.DoesNotContain(WordFilter.Filters, w => w.StartsWith('#'));
    }

    [Theory]
    [InlineData("仁心")]
    [InlineData("协和")]
    [InlineData("人民")]
    [InlineData("同济")]
    [InlineData("华山")]
    [InlineData("湘雅")]
    [InlineData("博爱")]
    [InlineData("妙手回春")]
    [InlineData("春晖儿童")]
    [InlineData("第一人民")]
    [InlineData("中山大学附属")]
    [InlineData("Tom ？ Jerry")]
    public void OrdinaryHospitalNamesPassTheShippedTable(string name)
    {
        Assert.False(WordFilter.filter(name, out var result, 2, false, false, "*"));
        Assert.Equal(name, result);
    }

    [Theory]
    [InlineData("私服", "**")]
    [InlineData("卖号医院", "**医院")]
    [InlineData("私-服", "***")]
    [InlineData("游戏外挂", "游戏**")] // the shorter entry comes first in the table
    public void SensitiveWordsOfTheShippedTableAreStarred(string name, string expected)
    {
        // 私-服 shows that a separator does not hide a word, since one character in between is
        // within the depth of 2.
        Assert.True(WordFilter.filter(name, out var result, 2, false, false, "*"));
        Assert.Equal(expected, result);
    }
}
