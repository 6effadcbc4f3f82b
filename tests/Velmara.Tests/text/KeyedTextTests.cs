/*
 * Checks that the keyed texts resolve, that an unknown key gives question marks, and that the
 * numbered table keeps its 508 entries beside them.
 */
using System.Reflection;

namespace Velmara.Tests.Text;

/// <summary>The keyed texts beside the numbered table.</summary>
public class KeyedTextTests
{
    public static TheoryData<string> Keys()
    {
        // Keys come from the public static fields of LgKey by reflection, so a new key is tested
        // without touching this list; each such field must hold a string.
        var data = new TheoryData<string>();
        foreach (var f in typeof(LgKey).GetFields(BindingFlags.Public | BindingFlags.Static))
            data.Add((string)f.GetValue(null)!);
        return data;
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void EveryKeyTheGameUsesHasAText(string key)
    {
        var text = LgManager.GetLgByKey(key);
        Assert.NotEqual("???", text);
        Assert.NotEmpty(text);
    }

    [Fact]
    public void AnUnknownKeyGivesQuestionMarksAndTheNumberedTableIsUntouched()
    {
        Assert.Equal("???", LgManager.GetLgByKey("no-such-text"));
        Assert.Equal(508, LgManager.TextTableCount);
        Assert.Contains(LgManager.GetLgByKey(LgKey.Music), LgManager.AllTexts());
    }
}
