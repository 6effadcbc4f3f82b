/*
 * Drives the shared dialog through its widgets and checks captions, callbacks, number entry,
 * closing and its hold on the event queue. A test fills a PopBoxInfo, hands it to Show, then
 * clicks, types or presses keys and reads the box back. Callbacks mostly append to a local list,
 * so a test can tell how often and with what value they ran. One box serves all Show calls of a
 * game, so several tests show twice to catch state left over from the time before.
 */
using System.Numerics;
using Velmara.Tests.Events;
using Velmara.Widgets;

namespace Velmara.Tests.UI;

/// <summary>The shared dialog box, pressed and typed into the way a player does it.</summary>
public class PopBoxTests
{
    /// <summary>
    /// Fills the captions from index 0 and leaves the remaining entries of btnTitle as the
    /// constructor made them. More captions than the array holds would throw. The title is empty,
    /// so these boxes carry the default one.
    /// </summary>
    private static PopBoxInfo Info(string des, params string[] captions)
    {
        var info = new PopBoxInfo("") { des = des };
        for (int i = 0; i < captions.Length; i++) info.btnTitle[i] = captions[i];
        return info;
    }

    private static string Caption(TestGame g, string path) => ((Button)g.W(path)).Text;

    [Fact]
    public void EmptyTitleShowsTheDefaultTitleAndAGivenOneIsKept()
    {
        using var g = TestGame.NewGame();
        g.Game.PopBox.Show(Info("药品到货了", "确定"));
        Assert.Equal("提 示", g.Text("PopBox/title"));
        Assert.Equal("药品到货了", g.Text("PopBox/des"));

        // The second Show comes while the first box is still open, so it also checks that a new
        // record replaces the title on display.
        g.Game.PopBox.Show(new PopBoxInfo("院长信箱") { des = "本月报表" });
        Assert.Equal("院长信箱", g.Text("PopBox/title"));
    }

    [Fact]
    public void CaptionsOnlyForTheFirstAndLastButtonHideTheMiddleOne()
    {
        using var g = TestGame.NewGame();
        // An empty caption is what hides a button: the gap at index 1 hides btn1, while btn2 keeps
        // its own index and is not moved up to btn1.
        g.Game.PopBox.Show(Info("续约吗？", "续  约", "", "放  弃"));
        Assert.True(g.IsShowing("PopBox/btn0"));
        Assert.False(g.IsShowing("PopBox/btn1"));
        Assert.True(g.IsShowing("PopBox/btn2"));
        Assert.Equal("续  约", Caption(g, "PopBox/btn0"));
        Assert.Equal("放  弃", Caption(g, "PopBox/btn2"));

        // the two shown buttons sit side by side inside the box without touching
        var a = g.W("PopBox/btn0").ScreenRect;
        var b = g.W("PopBox/btn2").ScreenRect;
        var box = g.W("PopBox/box").ScreenRect;
        Assert.True(a.Right <= b.X);
        Assert.True(a.X >= box.X && b.Right <= box.Right);

        // a box filled again reuses the hidden button
        g.Game.PopBox.Show(Info("再想想", "好", "不"));
        Assert.True(g.IsShowing("PopBox/btn1"));
        Assert.False(g.IsShowing("PopBox/btn2"));
    }

    /// <summary>
    /// A callback that returns true keeps the box open and one that returns false closes it,
    /// whichever button was pressed. Without a callback both buttons close it.
    /// </summary>
    public static TheoryData<string, bool?, bool> Answers => new()
    {
        // pressed button, callback answer (null: no callback), box still open
        { "PopBox/btn0", true, true },
        { "PopBox/btn0", false, false },
        { "PopBox/btn1", false, false },
        { "PopBox/btn0", null, false },
        { "PopBox/btn1", null, false },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void TheCallbacksAnswerDecidesWhetherTheBoxStays(string button, bool? answer, bool staysOpen)
    {
        using var g = TestGame.NewGame();
        var pressed = new List<int>();
        var info = Info("确认购买？", "确定", "取消");
        // The pattern matches only a non-null answer, so the null rows leave onClickEvent unset
        // and test a box without a callback.
        if (answer is { } keep) info.onClickEvent = i => { pressed.Add(i); return keep; };
        g.Game.PopBox.Show(info);

        g.Click(button);

        Assert.Equal(staysOpen, g.Game.PopBox.IsShowIng());
        // Comparing the whole list checks two things: the callback got the index of the pressed
        // button, and it ran exactly once.
        if (answer is not null) Assert.Equal(new[] { button == "PopBox/btn0" ? 0 : 1 }, pressed);
    }

    [Theory]
    [InlineData("500", 199)]
    [InlineData("-5", 1)]
    [InlineData("", 1)]
    [InlineData("42", 42)]
    public void TypedNumbersEndOnTheSlidersValue(string typed, long expected)
    {
        using var g = TestGame.NewGame();
        var reported = new List<long>();
        var info = Info("招聘几人？", "确定");
        info.IsShowNumBtn = true;
        info.curNum = 1;
        info.minNum = 1;
        info.maxNum = 199;
        info.onNumClickEvent = n =>
        {
            reported.Add(n);
            // The callback rewrites the message while the box is handling the number, so the last
            // check also proves that UpdateDes works from inside it.
            g.Game.PopBox.UpdateDes("共 " + n + " 人");
            return true;
        };
        g.Game.PopBox.Show(info);

        g.Click("PopBox/input");
        // Backspace removes the preset 1. Without it the typed digits would follow it, and 42
        // would be read as 142.
        g.Game.Ui.KeyDown(Key.Backspace, KeyModifiers.None);
        g.Game.Ui.TextInput(typed);
        g.Game.Ui.KeyDown(Key.Enter, KeyModifiers.None);

        Assert.Equal(expected, g.Game.PopBox.GetCurNum());
        Assert.Equal(expected.ToString(), g.Game.PopBox.NumInput.Text);
        Assert.Equal(expected, (long)g.Game.PopBox.Slider.Value);
        // Only the last report is compared, since typing may report numbers on the way. The list
        // must not be empty, so even the row that ends on the preset 1 needs at least one report.
        Assert.Equal(expected, reported[^1]);
        Assert.Equal("共 " + expected + " 人", g.Text("PopBox/des"));
    }

    [Fact]
    public void ANumberTypedWithoutEnterIsClampedBeforeTheConfirmingPress()
    {
        using var g = TestGame.NewGame();
        // The start value -1 lies outside the range, so a callback that never ran cannot pass for
        // a clamped number.
        long seen = -1;
        var info = Info("招聘几人？", "确定");
        info.IsShowNumBtn = true;
        info.onClickEvent = _ => { seen = g.Game.PopBox.GetCurNum(); return false; };
        g.Game.PopBox.Show(info);

        g.Click("PopBox/input");
        g.Game.Ui.TextInput("500"); // after the preset 1: 1500
        g.Click("PopBox/btn0");

        // No maxNum was set, so the record's default upper limit of 199 applies. The callback must
        // already see 199, which means the field is settled before the button's callback runs and
        // not after it.
        Assert.Equal(199, seen);
    }

    [Fact]
    public void DraggingTheSliderRewritesTheFieldAndReports()
    {
        using var g = TestGame.NewGame();
        var reported = new List<long>();
        var info = Info("买入股数", "确定");
        info.IsShowNumBtn = true;
        info.minNum = 1;
        info.maxNum = 101;
        info.onNumClickEvent = n => { reported.Add(n); return false; };
        g.Game.PopBox.Show(info);

        var r = g.W("PopBox/slider").ScreenRect;
        float y = r.Y + r.Height / 2;
        // The middle of a slider from 1 to 101 is 1 + 100 / 2 = 51. Move, press and release at
        // that one point must give a single report, so the list is compared as a whole.
        g.Game.Ui.PointerMove(r.X + r.Width / 2, y);
        g.Game.Ui.PointerDown(r.X + r.Width / 2, y);
        g.Game.Ui.PointerUp(r.X + r.Width / 2, y);

        Assert.Equal(51, g.Game.PopBox.GetCurNum());
        Assert.Equal("51", g.Game.PopBox.NumInput.Text);
        Assert.Equal(new long[] { 51 }, reported);
    }

    [Fact]
    public void EachBoxStartsOnItsOwnNumberWhateverTheLastBoxLeftOnTheSlider()
    {
        using var g = TestGame.NewGame();
        var reported = new List<long>();
        var first = Info("第一问", "确定");
        first.IsShowNumBtn = true;
        first.curNum = 150;
        first.onNumClickEvent = n => { reported.Add(n); return true; };
        g.Game.PopBox.Show(first);
        Assert.Equal(150, g.Game.PopBox.GetCurNum());

        // The second box keeps the first one's number callback, so reports caused by either Show
        // would land in the same list.
        var second = first;
        second.btnTitle = new[] { "确定", "", "" };
        second.curNum = 3;
        // The slider still stands at 150, above this new maximum. If the range were applied before
        // the new number and the cut to 10 counted as a choice, the wrong value or a stray report
        // would show up below.
        second.maxNum = 10;
        g.Game.PopBox.Show(second);

        Assert.Equal(3, g.Game.PopBox.GetCurNum());
        Assert.Equal("3", g.Game.PopBox.NumInput.Text);
        Assert.Equal(3, (long)g.Game.PopBox.Slider.Value);
        Assert.Empty(reported); // filling the box is not a choice of the player
    }

    [Fact]
    public void TheBoxKeepsItsOwnCopyOfTheRecord()
    {
        using var g = TestGame.NewGame();
        var info = Info("原来的话", "确定");
        info.IsShowNumBtn = true;
        info.curNum = 7;
        g.Game.PopBox.Show(info);

        info.des = "改过的话";
        // The captions sit in an array, so copying only the reference would let these writes reach
        // the box. That is why single elements are changed here and not the whole array.
        info.btnTitle[0] = "改过";
        info.btnTitle[1] = "多出来";
        info.curNum = 99;
        // Show without a record displays the box again from the one it stored, so the caller's
        // later edits must not appear.
        g.Game.PopBox.Show();

        Assert.Equal("原来的话", g.Game.PopBox.Info.des);
        Assert.Equal("确定", g.Game.PopBox.Info.btnTitle[0]);
        Assert.Equal("", g.Game.PopBox.Info.btnTitle[1]);
        Assert.Equal(7, g.Game.PopBox.GetCurNum());
        Assert.Equal("确定", Caption(g, "PopBox/btn0"));
        Assert.False(g.IsShowing("PopBox/btn1"));

        g.Game.PopBox.UpdateDes("新消息");
        Assert.Equal("新消息", g.Text("PopBox/des"));
        Assert.Equal("新消息", g.Game.PopBox.Info.des);
        // The separation holds the other way too: UpdateDes changes the box's record and leaves
        // the caller's untouched.
        Assert.Equal("改过的话", info.des);
    }

    [Fact]
    public void MoneyLineShowsTheHospitalsMoneyOnlyWhenAsked()
    {
        using var g = TestGame.NewGame();
        g.Data.HosptialMoney = new BigInteger(1234567);
        var info = Info("发工资", "支付");
        g.Game.PopBox.Show(info);
        Assert.False(g.IsShowing("PopBox/money"));

        // The same record is shown again with just this flag changed, so the money line can only
        // come from the flag.
        info.isShowMoney = true;
        g.Game.PopBox.Show(info);
        Assert.True(g.IsShowing("PopBox/money"));
        Assert.Equal("总资金: ¥1,234,567", g.Text("PopBox/money"));
    }

    [Fact]
    public void BankruptcyButtonIsHiddenByEveryShowAndShownOnRequest()
    {
        using var g = TestGame.NewGame();
        g.Game.PopBox.Show(Info("工资不够", "支付"));
        Assert.False(g.IsShowing("PopBox/pochan"));

        g.Game.PopBox.ShowPoChan();
        Assert.True(g.IsShowing("PopBox/pochan"));
        Assert.Equal("破  产", Caption(g, "PopBox/pochan"));

        // ShowPoChan lasts only until the next Show, so a caller that wants the button has to ask
        // for it after showing its box.
        g.Game.PopBox.Show(Info("下一个问题", "好"));
        Assert.False(g.IsShowing("PopBox/pochan"));
    }

    [Fact]
    public void EscapeClosesOnlyABoxThatOffersItsCloseButton()
    {
        using var g = TestGame.NewGame();
        var pressed = new List<int>();
        var info = Info("没有关闭按钮", "确定");
        info.onClickEvent = i => { pressed.Add(i); return false; };
        g.Game.PopBox.Show(info);
        Assert.False(g.IsShowing("PopBox/close"));

        // Without a close button Escape must neither close the box nor run the callback, so a
        // question that needs an answer cannot be skipped.
        g.Game.HandleKey(Key.Escape);
        Assert.True(g.Game.PopBox.IsShowIng());
        Assert.Empty(pressed);

        info.isShowClose = true;
        g.Game.PopBox.Show(info);
        Assert.True(g.IsShowing("PopBox/close"));
        g.Game.HandleKey(Key.Escape);
        Assert.False(g.Game.PopBox.IsShowIng());
        Assert.Single(pressed);
        // The exact index is left open. What counts is that it is not 0, the index of the first
        // button, so a callback that acts on 0 does not take closing for consent.
        Assert.NotEqual(0, pressed[0]); // closing declines
    }

    [Fact]
    public void CloseButtonReportsADecliningIndex()
    {
        using var g = TestGame.NewGame();
        var pressed = new List<int>();
        var info = Info("看广告领奖励？", "观  看");
        info.isShowClose = true;
        info.onClickEvent = i => { pressed.Add(i); return false; };
        g.Game.PopBox.Show(info);

        g.Click("PopBox/close");

        Assert.False(g.Game.PopBox.IsShowIng());
        Assert.Single(pressed);
        Assert.NotEqual(0, pressed[0]);
    }

    [Fact]
    public void TheOpenBoxHoldsTheEventQueue()
    {
        using var g = Running();
        var probe = new ProbeEvent("probe", EventPriority.high, g.Data.Day);
        g.Data.GameEventM.AddGameEvent(probe);
        g.Game.PopBox.Show(Info("请回答", "好"));

        // The probe is queued for the current day with high priority, yet 300 frames pass without
        // an update. One frame after the box closes it gets its first, so the open box was all
        // that held it back.
        g.Frames(300);
        Assert.Empty(probe.Updates);

        g.Click("PopBox/btn0");
        g.Frames(1);
        Assert.Single(probe.Updates);
    }

    [Fact]
    public void HelpPanelAndMessageLineLetTheEventQueueRun()
    {
        using var g = Running();
        var probe = new ProbeEvent("probe", EventPriority.high, g.Data.Day);
        g.Data.GameEventM.AddGameEvent(probe);
        g.Game.HelpUI.Show("门诊量与医生数量有关。");
        g.Game.LogTextUI.Show("获得声望", LogType.LogType_good);

        g.Frames(41);
        Assert.True(g.Game.HelpUI.IsShowIng());
        Assert.True(g.Game.LogTextUI.IsShowIng());
        // Both panels must still be open at this point, otherwise the update might have come only
        // after one of them had closed.
        Assert.Single(probe.Updates);
    }

    /// <summary>
    /// Gives a game whose clock is running, which the queue tests need before they add a probe. The
    /// time answer is set before the first frame, and the pause is lifted last.
    /// </summary>
    private static TestGame Running()
    {
        var g = TestGame.NewGame();
        TimeAnswers.Online(g); // no retry dialog of the title screen in the way
        g.Frames(1);
        g.Game.TurnBased.IsPause = false;
        return g;
    }
}
