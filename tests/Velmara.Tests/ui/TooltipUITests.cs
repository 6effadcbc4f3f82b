namespace Velmara.Tests.UI;

public class TooltipUITests
{
    private static void HoverOn(TestGame g, string path)
    {
        var r = g.W(path).ScreenRect;
        g.Game.Ui.PointerMove(r.X + r.Width / 2, r.Y + r.Height / 2);
        g.Frames(1);
    }

    private static void Wait(TestGame g, double seconds)
    {
        g.Host.ManualClock.Advance(TimeSpan.FromSeconds(seconds));
        g.Frames(1);
    }

    [Theory]
    [InlineData("FuncUI/buttons/run", 1141)]
    [InlineData("FuncUI/buttons/yijian", 1140)]
    [InlineData("FuncUI/top/money", 1143)]
    [InlineData("FuncUI/top/prestige", 1144)]
    [InlineData("FuncUI/cell0/open", 1157)]
    public void HalfASecondOnAButtonOrFigureShowsWhatItDoes(string path, int textId)
    {
        using var g = TestGame.NewGame();
        g.Game.Guide.Skip();
        g.Game.UpdateInfo();
        HoverOn(g, path);
        Wait(g, 0.3);
        Assert.Equal("", g.Game.TooltipUI.Text);
        Wait(g, 0.3);
        Assert.Equal(LgManager.GetLgById(textId), g.Game.TooltipUI.Text);
        var box = g.W("TooltipUI/box").ScreenRect;
        Assert.True(box.X >= 0 && box.Right <= 1080 && box.Y >= 0 && box.Bottom <= 1920, "tooltip off the canvas");
    }

    [Fact]
    public void MovingAwayOrPressingHidesItAndACoveredScreenShowsNone()
    {
        using var g = TestGame.NewGame();
        g.Game.Guide.Skip();
        HoverOn(g, "FuncUI/buttons/save");
        Wait(g, 0.6);
        Assert.NotEqual("", g.Game.TooltipUI.Text);
        g.Game.Ui.PointerMove(540, 1000);
        g.Frames(1);
        Assert.Equal("", g.Game.TooltipUI.Text);

        g.Click("FuncUI/buttons/settings");
        HoverOn(g, "FuncUI/buttons/save");
        Wait(g, 0.6);
        Assert.Equal("", g.Game.TooltipUI.Text);
    }
}
