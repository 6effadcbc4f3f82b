/*
 * Checks an InputField by sending pointer, key and text input through UiRoot, which passes it to
 * the focused widget. The constructor records each ValueChanged and EndEdit value in a list, so
 * the tests can check how often and in what order they are raised, not only the final text. The
 * return values of KeyDown and TextInput matter as well: false means the input is left for the
 * game.
 */
namespace Velmara.Widgets.Tests;

public class InputFieldTests
{
    private readonly UiRoot _root = new();
    private readonly InputField _field;
    private readonly List<string> _changes = [];
    private readonly List<string> _ends = [];

    public InputFieldTests()
    {
        _field = _root.Add(new InputField("inputfield") { Rect = new RectF(100, 100, 600, 80), PlaceholderText = "请输入医院名称" });
        _field.ValueChanged += _changes.Add;
        _field.EndEdit += _ends.Add;
    }

    [Fact]
    public void ATapFocusesAndTypingInsertsAtTheCaret()
    {
        _root.PointerDown(150, 120);
        _root.PointerUp(150, 120);
        Assert.True(_field.IsFocused);
        Assert.True(_root.TextInput("仁心"));
        _root.KeyDown(Key.Home, KeyModifiers.None);
        _root.TextInput("大");
        _root.KeyDown(Key.End, KeyModifiers.None);
        _root.KeyDown(Key.Left, KeyModifiers.None);
        _root.TextInput("爱");
        Assert.Equal("大仁爱心", _field.Text);
        // Home and "大" give "大仁心" with the caret at 1; End and Left put it at 2, and "爱" moves it
        // to 3.
        Assert.Equal(3, _field.CaretPosition);
        Assert.Equal(["仁心", "大仁心", "大仁爱心"], _changes);
    }

    /// <summary>
    /// Caret positions count UTF-16 units, so an emoji takes two: "ab😀" ends at 4, and Backspace
    /// there goes back to 2. Keys that can change nothing, such as Backspace at 0, are still
    /// consumed.
    /// </summary>
    [Theory]
    [InlineData("abcd", 4, Key.Backspace, "abc", 3)]
    [InlineData("abcd", 0, Key.Backspace, "abcd", 0)]
    [InlineData("abcd", 1, Key.Delete, "acd", 1)]
    [InlineData("abcd", 4, Key.Delete, "abcd", 4)]
    [InlineData("ab😀", 4, Key.Backspace, "ab", 2)] // an emoji is one character, not two halves
    [InlineData("😀b", 0, Key.Delete, "b", 0)]
    [InlineData("😀b", 0, Key.Right, "😀b", 2)]
    [InlineData("ab", 0, Key.Left, "ab", 0)]
    [InlineData("ab", 2, Key.Right, "ab", 2)]
    public void EditingKeysMoveTheCaretAndDelete(string text, int caret, Key key, string expectedText, int expectedCaret)
    {
        _field.Text = text;
        _root.SetFocus(_field);
        // Set last, so that neither the new text nor gaining the focus can move the caret before
        // the key arrives.
        _field.CaretPosition = caret;
        Assert.True(_root.KeyDown(key, KeyModifiers.None));
        Assert.Equal((expectedText, expectedCaret), (_field.Text, _field.CaretPosition));
    }

    /// <summary>
    /// A limit of 0 means no limit; otherwise it counts the whole text, so "ab" with limit 4 takes
    /// only two of "xyz". Standard drops line breaks, tabs and control characters. Integer keeps
    /// digits and one leading minus: "3" typed before "-5" is refused, and full-width digits become
    /// ordinary ones.
    /// </summary>
    [Theory]
    [InlineData(InputContentType.Standard, 0, "", 0, "仁心\n医院\t\u001b!", "仁心医院!")]
    [InlineData(InputContentType.Standard, 4, "", 0, "仁心医院集团", "仁心医院")]
    [InlineData(InputContentType.Standard, 4, "ab", 1, "xyz", "axyb")]
    [InlineData(InputContentType.Integer, 0, "", 0, "-12a3.5", "-1235")]
    [InlineData(InputContentType.Integer, 0, "12", 1, "-", "12")]
    [InlineData(InputContentType.Integer, 0, "-5", 0, "3", "-5")]
    [InlineData(InputContentType.Integer, 0, "-5", 0, "-", "-5")]
    [InlineData(InputContentType.Integer, 0, "", 0, "--7", "-7")]
    [InlineData(InputContentType.Integer, 0, "5", 0, "-", "-5")]
    [InlineData(InputContentType.Integer, 0, "", 0, "１２０", "120")]
    [InlineData(InputContentType.Integer, 3, "", 0, "19999", "199")]
    public void TypedTextIsFilteredByContentTypeAndLimit(InputContentType type, int limit, string start, int caret, string typed, string expected)
    {
        _field.ContentType = type;
        _field.CharacterLimit = limit;
        _field.Text = start;
        _root.SetFocus(_field);
        _field.CaretPosition = caret;
        _root.TextInput(typed);
        Assert.Equal(expected, _field.Text);
    }

    /// <summary>
    /// The setter filters "5a00" to "500". Lowering the limit to 2 then cuts the text and raises
    /// ValueChanged, while SetTextWithoutNotify leaves the list as it was.
    /// </summary>
    [Fact]
    public void SettingTextAppliesTheSameRulesAndTheLimitCutsWhatIsThere()
    {
        _field.ContentType = InputContentType.Integer;
        _field.Text = "5a00";
        Assert.Equal("500", _field.Text);
        _field.CharacterLimit = 2;
        Assert.Equal("50", _field.Text);
        _field.SetTextWithoutNotify("7");
        Assert.Equal(["500", "50"], _changes);
    }

    [Fact]
    public void CtrlVPastesFromTheHostClipboard()
    {
        // Without the line break the text has six characters, and the limit of 5 drops the last.
        _root.Clipboard = new FakeClipboard("第一\r\n人民医院");
        _field.CharacterLimit = 5;
        _root.SetFocus(_field);
        Assert.True(_root.KeyDown(Key.V, KeyModifiers.Ctrl));
        Assert.Equal("第一人民医", _field.Text);
        // A clipboard without text must leave the field unchanged.
        _root.Clipboard = new FakeClipboard(null);
        _root.KeyDown(Key.V, KeyModifiers.Ctrl);
        Assert.Equal("第一人民医", _field.Text);
    }

    [Fact]
    public void EditingEndsOnEnterOrWhenTheFocusMovesAway()
    {
        _root.Add(new Button("ok") { Rect = new RectF(0, 1000, 200, 100) });
        _root.PointerDown(150, 120);
        _root.PointerUp(150, 120);
        _root.TextInput("500");
        _root.KeyDown(Key.Enter, KeyModifiers.None);
        Assert.False(_field.IsFocused);
        // Takes the focus again with the caret behind the existing text, so "1" makes "5001".
        _field.Click();
        _root.TextInput("1");
        _root.PointerDown(50, 1050);
        // The press on the button ends the edit, and the button does not take the focus itself.
        _root.PointerUp(50, 1050);
        Assert.Equal(["500", "5001"], _ends);
        Assert.Null(_root.Focused);
    }

    /// <summary>
    /// Hiding raises EndEdit once, with the text as it stands, and later typing is no longer
    /// accepted.
    /// </summary>
    [Fact]
    public void HidingTheFieldEndsTheEdit()
    {
        _root.SetFocus(_field);
        _field.Visible = false;
        Assert.False(_root.TextInput("x"));
        Assert.Equal([""], _ends);
    }

    /// <summary>
    /// Keys used in typing are consumed even when they change no text, so they cannot also trigger
    /// something in the game; F11 and Tab pass through.
    /// </summary>
    [Theory]
    [InlineData(Key.Space, true)]
    [InlineData(Key.D2, true)]
    [InlineData(Key.Escape, true)]
    [InlineData(Key.F11, false)]
    [InlineData(Key.Tab, false)]
    public void AFocusedFieldKeepsTypingKeysFromTheGame(Key key, bool consumed)
    {
        _root.SetFocus(_field);
        Assert.Equal(consumed, _root.KeyDown(key, KeyModifiers.None));
    }

    [Fact]
    public void WithoutFocusKeysAndTextGoToTheGame()
    {
        Assert.False(_root.KeyDown(Key.Space, KeyModifiers.None));
        Assert.False(_root.TextInput("a"));
        Assert.Equal("", _field.Text);
    }

    [Fact]
    public void ThePlaceholderShowsOnlyWhileEmpty()
    {
        Assert.True(_field.Placeholder.Visible);
        _field.Text = "仁心";
        Assert.False(_field.Placeholder.Visible);
        Assert.Equal("仁心", _root.Find<Label>("inputfield/text")!.Text);
    }

    [Fact]
    public void TheCaretBlinksWhileFocusedAndRestartsOnEdits()
    {
        Assert.False(_field.CaretVisible);
        _root.SetFocus(_field);
        Assert.True(_field.CaretVisible);
        _root.Tick(0.6);
        Assert.False(_field.CaretVisible);
        _root.Tick(0.6);
        Assert.True(_field.CaretVisible);
        _root.Tick(0.3);
        // The edit starts the blink afresh. Only 0.3 has passed since then at the check, although
        // the two waits add up to the 0.6 that hid the caret before.
        _root.TextInput("a");
        _root.Tick(0.3);
        Assert.True(_field.CaretVisible);
    }

    [Fact]
    public void TheCaretStandsAfterTheTextBeforeIt()
    {
        _field.TextLabel.FontSize = 20;
        _field.Text = "仁心ab";
        _root.SetFocus(_field);
        _field.CaretPosition = 3;
        var caret = _field.GetCaretRect(FixedWidthMeasurer.Instance);
        // x is the field's 100, an inset of 12 and 50 for "仁心a" (20 + 20 + 10). y centres a
        // 30-high line in the 80-high field, (80 - 30) / 2 = 25.
        Assert.Equal(new RectF(100 + 12 + 50, 100 + 25, 2, 30), caret);
    }

    private sealed class FakeClipboard(string? text) : IClipboard
    {
        public string? GetText() => text;
    }
}
