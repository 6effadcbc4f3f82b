/*
 * Opens the help panel with a text and checks what it shows and how it closes. The close button
 * covers the whole panel, so a tap on the text, the footer or the box lands on it, and Escape
 * closes the panel too.
 */
namespace Velmara.Tests.UI;

/// <summary>The help panel: its explanation, its fixed footer, and closing on any tap.</summary>
public class HelpUITests
{
    [Fact]
    public void ShowsTheExplanationAndTheCommunityFooter()
    {
        using var g = TestGame.NewGame();
        g.Game.HelpUI.Show("科室等级越高，接诊人数越多。");

        Assert.True(g.Game.HelpUI.IsShowIng());
        Assert.Equal("科室等级越高，接诊人数越多。", g.Text("HelpUI/des"));
        Assert.Equal("～点击关闭～\n欢迎加入Velmara官方qq群：" + GlobaleData.Settings.QQGroup, g.Text("HelpUI/tips"));
        // The last child of the UI root is the topmost one, so the panel must have moved there to
        // cover the other screens.
        Assert.Same(g.Game.HelpUI.Root, g.Game.Ui.Children[^1]);
    }

    [Theory]
    [InlineData("HelpUI/des")]
    [InlineData("HelpUI/tips")]
    [InlineData("HelpUI/box")]
    public void ATapAnywhereOnThePanelClosesIt(string where)
    {
        using var g = TestGame.NewGame();
        g.Game.HelpUI.Show("说明");
        var r = g.W(where).ScreenRect;
        float x = r.X + r.Width / 2, y = r.Y + r.Height / 2;
        // Hit-testing the middle of each widget must find the close button rather than the widget,
        // which is why the tap is sent by coordinates.
        Assert.Same(g.W("HelpUI/close"), g.Game.Ui.HitTest(x, y));
        g.Game.Ui.PointerMove(x, y);
        g.Game.Ui.PointerDown(x, y);
        g.Game.Ui.PointerUp(x, y);
        Assert.False(g.Game.HelpUI.IsShowIng());
    }

    [Fact]
    public void EscapeClosesIt()
    {
        using var g = TestGame.NewGame();
        g.Game.HelpUI.Show("说明");
        Assert.True(g.Game.HandleKey(Velmara.Widgets.Key.Escape));
        Assert.False(g.Game.HelpUI.IsShowIng());
    }
}
