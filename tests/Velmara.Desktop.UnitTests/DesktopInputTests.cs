using WKey = Velmara.Widgets.Key;
using XKeys = Microsoft.Xna.Framework.Input.Keys;

namespace Velmara.Desktop.UnitTests;

/// <summary>The window's keys as the game sees them, and which typed characters reach a text field.</summary>
public class DesktopInputTests
{
    [Theory]
    [InlineData(XKeys.Enter, WKey.Enter)]
    [InlineData(XKeys.Escape, WKey.Escape)]
    [InlineData(XKeys.Back, WKey.Backspace)]
    [InlineData(XKeys.Delete, WKey.Delete)]
    [InlineData(XKeys.Space, WKey.Space)]
    [InlineData(XKeys.F11, WKey.F11)]
    [InlineData(XKeys.D1, WKey.D1)]
    [InlineData(XKeys.D4, WKey.D4)]
    [InlineData(XKeys.NumPad1, WKey.D1)]
    [InlineData(XKeys.NumPad3, WKey.D3)]
    [InlineData(XKeys.PageDown, WKey.PageDown)]
    [InlineData(XKeys.V, WKey.V)]
    [InlineData(XKeys.D5, WKey.Other)]     // only four speed levels
    [InlineData(XKeys.F1, WKey.Other)]
    [InlineData(XKeys.LeftShift, WKey.Other)] // modifiers are read from the keyboard, never sent as keys
    public void AWindowKeyBecomesTheGamesKey(XKeys key, WKey expected)
    {
        Assert.Equal(expected, DesktopInput.Map(key));
    }

    [Fact]
    public void EveryKeyTheGameKnowsComesFromSomeWindowKey()
    {
        var produced = Enum.GetValues<XKeys>().Select(DesktopInput.Map).ToHashSet();
        var missing = Enum.GetValues<WKey>().Where(k => k != WKey.Other && !produced.Contains(k)).ToList();
        Assert.True(missing.Count == 0, "never produced: " + string.Join(", ", missing));
    }

    [Theory]
    [InlineData('仁', true)]
    [InlineData('a', true)]
    [InlineData(' ', true)]
    [InlineData('～', true)]
    [InlineData('\r', false)]     // Enter
    [InlineData('\u001B', false)] // Esc
    [InlineData('\b', false)]     // Backspace
    [InlineData('\t', false)]     // Tab
    [InlineData('\u007F', false)] // Delete
    [InlineData('\u0085', false)] // a control character above Delete
    public void OnlyRealCharactersAreTypedIntoAField(char c, bool typed)
    {
        Assert.Equal(typed, DesktopInput.IsTypedText(c));
    }
}
