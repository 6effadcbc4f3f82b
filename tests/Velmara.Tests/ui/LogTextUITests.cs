using Velmara.Widgets;

namespace Velmara.Tests.UI;

/// <summary>The one-line message: its colours and its 2.5-second life on the real-time clock.</summary>
public class LogTextUITests
{
    private static void Wait(TestGame g, double seconds)
    {
        g.Host.ManualClock.Advance(TimeSpan.FromSeconds(seconds));
        g.Frames(1);
    }

    [Fact]
    public void ASecondMessageReplacesTheFirstAndHidesTwoAndAHalfSecondsAfterIt()
    {
        using var g = TestGame.NewGame();
        g.Game.LogTextUI.Show("获得奖励", LogType.LogType_good);
        g.Frames(1);
        Wait(g, 1.0);
        Assert.True(g.Game.LogTextUI.IsShowIng());

        g.Game.LogTextUI.Show("~当前资金不足~", LogType.LogType_error);
        Assert.Equal("~当前资金不足~", g.Text("LogTextUI/text"));

        Wait(g, 1.6); // past the first message's 2.5 s
        Assert.True(g.Game.LogTextUI.IsShowIng());
        Assert.Equal("~当前资金不足~", g.Text("LogTextUI/text"));

        Wait(g, 0.8); // 2.4 s after the second
        Assert.True(g.Game.LogTextUI.IsShowIng());

        Wait(g, 0.1); // 2.5 s after the second
        Assert.False(g.Game.LogTextUI.IsShowIng());
    }

    [Fact]
    public void FramesAloneDoNotHideTheLine()
    {
        using var g = TestGame.NewGame();
        g.Game.LogTextUI.Show("获得奖励", LogType.LogType_good);
        g.Frames(600);
        Assert.True(g.Game.LogTextUI.IsShowIng());
    }

    [Theory]
    [InlineData(LogType.LogType_error, 220, 39, 69)]
    [InlineData(LogType.LogType_good, 231, 233, 238)]
    public void MessageColourFollowsItsKind(LogType type, byte r, byte gr, byte b)
    {
        using var g = TestGame.NewGame();
        // the other kind first, so a colour left over from the last message would show
        g.Game.LogTextUI.Show("上一条", type == LogType.LogType_error ? LogType.LogType_good : LogType.LogType_error);
        g.Game.LogTextUI.Show("这一条", type);

        var label = (Label)g.W("LogTextUI/text");
        Assert.Equal(new Color(r, gr, b), label.Color);
        Assert.Equal("这一条", label.Text);
    }

    [Fact]
    public void TheLineIsDrawnInFrontButTapsGoThroughIt()
    {
        using var g = TestGame.NewGame();
        var info = new PopBoxInfo("") { des = "问题" };
        info.btnTitle[0] = "确定";
        g.Game.PopBox.Show(info);
        g.Game.LogTextUI.Show("提示一下", LogType.LogType_good);

        Assert.Same(g.Game.LogTextUI.Root, g.Game.Ui.Children[^1]);
        g.Click("PopBox/btn0"); // the button lies partly under the line
        Assert.False(g.Game.PopBox.IsShowIng());
    }
}
