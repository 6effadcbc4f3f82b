/*
 * Tests the name dialog through its field and buttons, with Caller standing in for the screen that
 * asked for a name. Confirming cleans the typed text, refuses an empty one, and compares the rest
 * with the preset; the callback then gets an index, 0 for a new name and 1 for cancelled or
 * unchanged, together with the name. The last two tests follow the same dialog from the title
 * screen into a new game.
 */
using Velmara.Widgets;

namespace Velmara.Tests.UI;

/// <summary>The name dialog: typing, cleaning, and what the caller gets back.</summary>
public class InputUITests
{
    private sealed class Caller
    {
        public List<(int index, string name)> Calls { get; } = new();
        public bool KeepOpen { get; set; }

        /// <summary>
        /// The answer decides what happens to the dialog: true keeps it open and false, the default
        /// of KeepOpen, lets it close.
        /// </summary>
        public bool OnClick(int index, string name)
        {
            Calls.Add((index, name));
            return KeepOpen;
        }
    }

    /// <summary>
    /// The callback has to be set for each opening, since Hide drops it. Tests that never set
    /// KeepOpen get a dialog that closes on the first accepted click.
    /// </summary>
    private static Caller Open(TestGame g, string preset)
    {
        var caller = new Caller();
        g.Game.InputUI.Show(preset);
        g.Game.InputUI.clickEvent = caller.OnClick;
        return caller;
    }

    /// <summary>
    /// Replaces the field's text by way of the keyboard. The click gives the field the focus that
    /// the key and text events need, and the loop ends only once backspace has removed every
    /// character, the preset included.
    /// </summary>
    private static void Retype(TestGame g, string text)
    {
        var field = (InputField)g.W("InputUI/inputfield");
        g.Click("InputUI/inputfield");
        while (field.Text.Length > 0) g.Game.Ui.KeyDown(Key.Backspace, KeyModifiers.None);
        g.Game.Ui.TextInput(text);
    }

    [Fact]
    public void OpeningShowsTheTitleTheExplanationAndThePreset()
    {
        using var g = TestGame.NewGame();
        Open(g, "仁心");
        Assert.Equal("取个名字吧", g.Text("InputUI/title"));
        Assert.Equal("孔子曰：名不正则言不顺。\n 快给你的医院取个好名字吧～", g.Text("InputUI/context"));
        Assert.Equal("仁心", g.Game.InputUI.FieldText);
        Assert.Equal("确  定", ((Button)g.W("InputUI/btn0")).Text);
        Assert.Equal("取  消", ((Button)g.W("InputUI/btn1")).Text);
    }

    /// <summary>
    /// Each of &amp; ' " &lt; &gt; becomes one full-width question mark, while other characters
    /// such as the slash and spaces stay. So &lt;b&gt; turns into ？b？ and the name keeps its
    /// length.
    /// </summary>
    [Theory]
    [InlineData("Tom & Jerry", "Tom ？ Jerry")]
    [InlineData("A'B", "A？B")]
    [InlineData("\"康复\"", "？康复？")]
    [InlineData("<b>协和</b>", "？b？协和？/b？")]
    [InlineData("仁心", "仁心")]
    public void NamesComeBackWithMarkupCharactersNeutralised(string typed, string expected)
    {
        using var g = TestGame.NewGame();
        var caller = Open(g, "");
        Retype(g, typed);
        g.Click("InputUI/btn0");

        Assert.Equal(new[] { (0, expected) }, caller.Calls);
        Assert.False(g.Game.InputUI.IsShowIng());
    }

    [Fact]
    public void SensitiveWordsInANameAreStarredAndTheNameIsStillAccepted()
    {
        using var g = TestGame.NewGame();
        var caller = Open(g, "");
        Retype(g, "私服医院");
        g.Click("InputUI/btn0");
        // One star replaces each character of the word found, two here, and the index is still 0,
        // so the name counts as accepted.
        Assert.Equal(new[] { (0, "**医院") }, caller.Calls);
    }

    /// <summary>
    /// The comparison uses the cleaned text: A&amp;B turns into A？B, equals the preset, and is
    /// reported as 1 although button 0 was clicked. Only a name that differs, confirmed with button
    /// 0, is reported as 0.
    /// </summary>
    [Theory]
    [InlineData("仁心", "仁心", 0, 1)]
    [InlineData("仁心", "仁心", 1, 1)]
    [InlineData("仁心", "博爱", 0, 0)]
    [InlineData("仁心", "博爱", 1, 1)]
    [InlineData("A？B", "A&B", 0, 1)] // cleaned to the preset
    public void AnUnchangedNameCountsAsCancelling(string preset, string typed, int button, int reported)
    {
        using var g = TestGame.NewGame();
        var caller = Open(g, preset);
        Retype(g, typed);
        g.Click("InputUI/btn" + button);
        Assert.Equal(reported, caller.Calls.Single().index);
    }

    [Fact]
    public void RenamingWithTheCurrentNameUntouchedReportsIndexOne()
    {
        using var g = TestGame.NewGame();
        var caller = Open(g, "仁心");
        g.Click("InputUI/btn0");
        Assert.Equal(new[] { (1, "仁心") }, caller.Calls);
    }

    [Fact]
    public void ConfirmingAnEmptyNameIsRefusedWithAMessageAndTheFieldReadyForTyping()
    {
        using var g = TestGame.NewGame();
        // The empty field also equals the empty preset, but the refusal comes first: the caller
        // gets no call at all, not an index of 1.
        var caller = Open(g, "");
        g.Click("InputUI/btn0");
        Assert.Empty(caller.Calls);
        Assert.True(g.Game.InputUI.IsShowIng());
        Assert.True(g.Game.LogTextUI.IsShowIng());
        Assert.Equal(LgManager.GetLgByKey(LgKey.NameEmpty), g.Text("LogTextUI/text"));
        Assert.Same(g.W("InputUI/inputfield"), g.Game.Ui.Focused);

        Retype(g, "   ");
        g.Click("InputUI/btn0"); // blanks are a name the caller decides about
        Assert.Single(caller.Calls);
    }

    [Fact]
    public void ACallbackThatAnswersTrueKeepsTheDialogAndHideDropsIt()
    {
        using var g = TestGame.NewGame();
        var caller = Open(g, "");
        caller.KeepOpen = true;
        Retype(g, "博爱");
        g.Click("InputUI/btn0");
        Assert.True(g.Game.InputUI.IsShowIng());

        g.Game.InputUI.Hide();
        Assert.Null(g.Game.InputUI.clickEvent);
        g.Game.InputUI.Show("博爱");
        Assert.Null(g.Game.InputUI.clickEvent);
        // This opening has no callback, so confirming simply closes the dialog and the caller's
        // count stays at the one call made before Hide.
        Retype(g, "同济");
        g.Click("InputUI/btn0");
        Assert.False(g.Game.InputUI.IsShowIng());
        Assert.Single(caller.Calls);
    }

    [Fact]
    public void TheRandomButtonOffersAStudioNameThatPassesTheFilterUntouched()
    {
        using var g = TestGame.NewGame();
        var caller = Open(g, "");
        // The names are random, so twenty are drawn. Each must come through GetNewStr unchanged,
        // or the caller would receive something other than what the field showed.
        for (int i = 0; i < 20; i++)
        {
            g.Click("InputUI/random");
            var name = g.Game.InputUI.FieldText;
            Assert.NotEmpty(name);
            Assert.Equal(name, InputUI.GetNewStr(name));
        }
        g.Click("InputUI/btn0");
        Assert.Equal(g.Game.InputUI.FieldText, caller.Calls.Single().name);
    }

    [Fact]
    public void AfterARandomNameTheFieldKeepsTheFocusSoTypingEditsIt()
    {
        using var g = TestGame.NewGame();
        Open(g, "");
        g.Click("InputUI/random");
        var offered = g.Game.InputUI.FieldText;
        // No click on the field comes first: the backspace must reach it through the focus left by
        // the random button and remove the last character offered.
        g.Game.Ui.KeyDown(Key.Backspace, KeyModifiers.None);
        g.Game.Ui.TextInput("院");
        Assert.Equal(offered[..^1] + "院", g.Game.InputUI.FieldText);
    }

    [Fact]
    public void ANewGameTakesTheCleanedNameFromTheTitleScreen()
    {
        using var g = TestGame.Start();
        TimeAnswers.Online(g);
        // The title screen needs the answer about the time before it shows this node, so the test
        // waits for it before clicking begin.
        g.Until(() => g.IsShowing("MainUI/opengamenode"), 200);
        g.Click("MainUI/begin");
        Assert.Equal("", g.Game.InputUI.FieldText);

        g.Type("InputUI/inputfield", "Tom & Jerry");
        g.Click("InputUI/btn0");

        Assert.True(g.Game.FuncUI.IsShowIng());
        Assert.Equal("Tom ？ Jerry", g.Data.HospitalName);
    }

    [Fact]
    public void CancellingTheNewGameNameStaysOnTheTitleScreen()
    {
        using var g = TestGame.Start();
        TimeAnswers.Online(g);
        g.Until(() => g.IsShowing("MainUI/opengamenode"), 200);
        g.Click("MainUI/begin");
        g.Type("InputUI/inputfield", "博爱");
        g.Click("InputUI/btn1");

        Assert.False(g.Game.InputUI.IsShowIng());
        Assert.True(g.Game.MainUI.IsShowIng());
        // The typed name is dropped and the state stays on the title screen, so no game has been
        // started.
        Assert.Equal(GameState.GameState_mainUI, g.Game.State);
    }
}
