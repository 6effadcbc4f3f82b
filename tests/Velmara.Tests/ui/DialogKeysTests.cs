/*
 * Drives dialogs by keyboard and checks which button each key presses. Keys enter through
 * Game.KeyDown, while typed characters go to the focused field through Ui.TextInput. Tab moves a
 * mark kept in DialogKeys, and Enter presses the marked button or, without a mark, the dialog's
 * default one. Most tests record the index passed to the click handler, where -1 stands for the
 * close button. Two theories then run the same keys over a table of dialogs that Open brings up.
 */
using Velmara.Tests.Events;
using Velmara.Widgets;

namespace Velmara.Tests.UI;

/// <summary>The keyboard in dialogs: Enter confirms, Esc closes or cancels, Tab walks field and buttons.</summary>
public class DialogKeysTests
{
    private static void Press(TestGame g, Key key, KeyModifiers mods = KeyModifiers.None) => g.Game.KeyDown(key, mods);

    [Fact]
    public void EnterInTheNameFieldStartsTheNewGame()
    {
        // Start leaves the game before its main menu, so the test answers the time request and
        // waits for the menu before it can click begin.
        using var g = TestGame.Start();
        TimeAnswers.Online(g);
        g.Until(() => g.IsShowing("MainUI/opengamenode"), 200);
        g.Click("MainUI/begin");
        g.Type("InputUI/inputfield", "博爱");
        Press(g, Key.Enter);
        Assert.True(g.Game.FuncUI.IsShowIng());
        Assert.Equal("博爱", g.Data.HospitalName);
    }

    [Fact]
    public void EnterOnAnEmptyNameKeepsTheDialogWithItsMessageAndEscCancels()
    {
        using var g = TestGame.Start();
        TimeAnswers.Online(g);
        g.Until(() => g.IsShowing("MainUI/opengamenode"), 200);
        g.Click("MainUI/begin");
        Press(g, Key.Enter);
        Assert.True(g.Game.InputUI.IsShowIng());
        Assert.Equal(LgManager.GetLgByKey(LgKey.NameEmpty), g.Game.LogTextUI.Text);
        g.Game.Ui.TextInput("仁"); // the field still has the focus
        Assert.Equal("仁", g.Game.InputUI.FieldText);
        Press(g, Key.Escape);
        Assert.False(g.Game.InputUI.IsShowIng());
        // Still in the main menu: neither the refused Enter nor Esc has started a game.
        Assert.Equal(GameState.GameState_mainUI, g.Game.State);
    }

    [Fact]
    public void TabWalksFieldAndButtonsAndEnterPressesTheOneItReached()
    {
        using var g = TestGame.NewGame();
        var calls = new List<(int, string)>();
        g.Game.InputUI.Show("");
        // Set after Show, so this recorder is the handler in place when a button is pressed.
        g.Game.InputUI.clickEvent = (i, n) => { calls.Add((i, n)); return false; };
        var field = g.W("InputUI/inputfield");
        // The walk starts from the field, so the first Tab lands on the button after it.
        Assert.Same(field, g.Game.Ui.Focused);

        var walked = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            Press(g, Key.Tab);
            // A button is reached by mark and the field by focus, so the mark is read first and
            // the focus when there is none.
            walked.Add(g.Game.DialogKeys.Marked?.Name ?? g.Game.Ui.Focused?.Name ?? "");
        }
        // The fourth step wraps round to the field.
        Assert.Equal(new[] { "random", "btn0", "btn1", "inputfield" }, walked);
        Assert.Same(field, g.Game.Ui.Focused);

        Press(g, Key.Tab, KeyModifiers.Shift);
        Press(g, Key.Tab, KeyModifiers.Shift);
        // Backwards from the field the walk wraps to btn1 and then reaches btn0.
        Assert.Equal("btn0", g.Game.DialogKeys.Marked?.Name);
        Press(g, Key.Tab);
        Assert.Equal(UiKit.White, g.W("InputUI/btn1").BorderColor);
        Assert.Null(g.W("InputUI/btn0").BorderColor);

        // Changes the text without a click into the field, so the mark stays on btn1 and Enter
        // presses that button, not btn0.
        g.Game.Ui.Find<InputField>("InputUI/inputfield")!.SetTextWithoutNotify("同济");
        Press(g, Key.Enter);
        Assert.Equal(new[] { (1, "同济") }, calls);
        Assert.Null(g.W("InputUI/btn1").BorderColor);
    }

    [Fact]
    public void TheTabFrameGivesWayWhenTheFieldIsClicked()
    {
        using var g = TestGame.NewGame();
        var calls = new List<int>();
        g.Game.InputUI.Show("");
        g.Game.InputUI.clickEvent = (i, _) => { calls.Add(i); return false; };
        Press(g, Key.Tab);
        Press(g, Key.Tab);
        Press(g, Key.Tab); // btn1, the cancel button
        g.Type("InputUI/inputfield", "协和");
        // One frame runs before the mark is checked, after the click into the field.
        g.Frames(1);
        Assert.Null(g.Game.DialogKeys.Marked);
        // With the mark gone Enter is back on the default button, index 0, although Tab had
        // reached the cancel button.
        Press(g, Key.Enter);
        Assert.Equal(new[] { 0 }, calls);
    }

    [Fact]
    public void EnterPressesTheBoxsFirstButtonAndEscOnlyItsCloseButton()
    {
        using var g = TestGame.NewGame();
        var presses = new List<int>();
        var info = new PopBoxInfo("") { des = "?", isShowClose = true, onClickEvent = i => { presses.Add(i); return false; } };
        info.btnTitle[0] = "确定";
        info.btnTitle[1] = "取消";
        g.Game.PopBox.Show(info);
        Press(g, Key.Enter);
        // Shown again because the handler's false let Enter close the box.
        g.Game.PopBox.Show(info);
        Press(g, Key.Escape);
        // Esc reports -1, the close button, and not 1, although the second button is titled
        // cancel.
        Assert.Equal(new[] { 0, -1 }, presses);
        Assert.False(g.Game.PopBox.IsShowIng());
    }

    [Fact]
    public void EnterClosesANoticeThatOffersOnlyItsCloseButton()
    {
        using var g = TestGame.NewGame();
        var presses = new List<int>();
        // No button titles are set, so Enter falls back to the close button and reports -1.
        g.Game.PopBox.Show(new PopBoxInfo("") { des = "!", isShowClose = true, onClickEvent = i => { presses.Add(i); return false; } });
        Press(g, Key.Enter);
        Assert.Equal(new[] { -1 }, presses);
        Assert.False(g.Game.PopBox.IsShowIng());
    }

    [Fact]
    public void EnterAfterTypingANumberConfirmsTheClampedNumber()
    {
        using var g = TestGame.NewGame();
        // Starts at -1, a value outside 1 to 50, so a handler that never ran cannot pass.
        long confirmed = -1;
        var info = new PopBoxInfo("") { IsShowNumBtn = true, minNum = 1, maxNum = 50, curNum = 3 };
        info.btnTitle[0] = "买入";
        info.onClickEvent = i => { confirmed = g.Game.PopBox.GetCurNum(); return false; };
        g.Game.PopBox.Show(info);
        g.Click("PopBox/num/input");
        g.Game.Ui.TextInput("99");
        // One Enter both takes over the typed text and confirms. The handler already reads the
        // clamped number, 50 instead of 99.
        Press(g, Key.Enter);
        Assert.Equal(50, confirmed);
    }

    /// <summary>
    /// Shared by both theories. PoChanUI is opened from the payroll box, so that box is what
    /// remains when it closes.
    /// </summary>
    public static TheoryData<string, string> Dialogs => new()
    {
        // dialog, what Enter leaves showing ("" = nothing but the hospital screen)
        { "JiaSuSet", "" },
        { "SignInUI", "" },
        { "SetUI", "" },
        { "HelpUI", "" },
        { "PoChanUI", "PayOffBox" },
        { "PayOffBox", "" },
    };

    [Theory]
    [MemberData(nameof(Dialogs))]
    public void EnterConfirmsEveryDialogWithItsRecommendedButton(string dialog, string left)
    {
        using var g = CalendarEventKit.Game();
        Open(g, dialog);
        Assert.True(g.IsShowing(dialog));
        Press(g, Key.Enter);
        Assert.False(g.IsShowing(dialog));
        Assert.Equal(left == "PayOffBox", g.IsShowing("PayOffBox"));
        Assert.True(g.Game.GameDataManager.HospitalInfo() is not null);
    }

    [Theory]
    [MemberData(nameof(Dialogs))]
    public void EscClosesEveryDialogThatCanBeClosed(string dialog, string left)
    {
        using var g = CalendarEventKit.Game();
        Open(g, dialog);
        // Asks the screen itself whether Esc may close it, so the expectation follows
        // ClosesOnEscape.
        bool closable = g.Game.AllScreens.Single(s => s.ScreenName == dialog).ClosesOnEscape;
        Press(g, Key.Escape);
        Assert.Equal(!closable, g.IsShowing(dialog));
        // For PayOffBox this demands that it is still showing, so together with the line above it
        // fails if that box ever becomes closable by Esc.
        Assert.Equal(left == "PayOffBox" || dialog == "PayOffBox", g.IsShowing("PayOffBox"));
    }

    private static void Open(TestGame g, string dialog)
    {
        switch (dialog)
        {
            case "PoChanUI":
            case "PayOffBox":
                // With no money the wages cannot be paid, which leads on to PoChanUI; 100,000,000
                // lets Enter pay and close the box.
                g.Data.HosptialMoney = dialog == "PoChanUI" ? 0 : 100_000_000;
                g.Data.Day = 30;
                new PayoffEvent(30).Step(30);
                if (dialog == "PoChanUI")
                {
                    // The attempt to pay comes first, and the payroll box's own bankruptcy button
                    // then opens PoChanUI.
                    g.Click("PayOffBox/btn0");
                    g.Click("PayOffBox/pochan");
                }
                break;
            case "SignInUI":
                g.Game.SignInUI.Show();
                g.Click("SignInUI/ads"); // signing in without the video
                break;
            case "HelpUI":
                // Opened by its own case because its Show is given a text.
                g.Game.HelpUI.Show("说明");
                break;
            default:
                // Single throws if a name in the table matches no screen or more than one, so a
                // misspelt entry fails here.
                g.Game.AllScreens.Single(s => s.ScreenName == dialog).Show();
                break;
        }
    }
}
