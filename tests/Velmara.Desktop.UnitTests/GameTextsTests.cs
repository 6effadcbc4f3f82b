using Velmara.Widgets;

namespace Velmara.Desktop.UnitTests;

/// <summary>
/// The warm-up's sizes: every label and markup span counts for its size, the most used come first, and a
/// size shows only the characters its labels show now (with ASCII), each once.
/// </summary>
public class GameTextsTests
{
    [Fact]
    public void SizesAreCountedByLabelAndSpanAndOrderedByUse()
    {
        var ui = new UiRoot();
        var screen = ui.Add(new Panel("screen"));
        screen.Add(new Label("a", "门诊") { FontSize = 34 });
        screen.Add(new Label("b", "住院<size=46>急诊</size>") { FontSize = 34, RichText = true });
        screen.Add(new Panel("inner")).Add(new Label("c", "科室") { FontSize = 34 });
        screen.Add(new Label("title", "仁心医院") { FontSize = 96 });

        var sizes = GameTexts.Sizes(ui);

        Assert.Equal([34f, 46f, 96f], sizes.Select(s => s.Size).Take(1).Concat(sizes.Skip(1).Select(s => s.Size).Order()));
        Assert.Equal(3, sizes[0].Uses);
        Assert.Equal(1, sizes.Single(s => s.Size == 46).Uses);
        Assert.Equal("门诊住院科室", sizes[0].Shown.ToString());
        var title = sizes.Single(s => s.Size == 96).ShownCharacters();
        Assert.EndsWith("仁心医院", title);
        Assert.Contains("0", title);
        Assert.Equal(title.Length, title.Distinct().Count());
        Assert.DoesNotContain('门', title);
    }
}
