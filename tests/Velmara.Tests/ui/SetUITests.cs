namespace Velmara.Tests.UI;

/// <summary>The settings panel: return to the title screen and quit, each asked and each saving first.</summary>
public class SetUITests
{
    [Fact]
    public void ReturningSavesSlotZeroThenShowsTheTitleScreen()
    {
        using var g = TestGame.NewGame();
        g.Click("FuncUI/settings");
        Assert.Equal(GlobaleData.GetGameVersion(), g.Text("SetUI/version"));
        g.Click("SetUI/backmain");
        Assert.Equal("是否「返回登陆界面」 ?", g.Game.PopBox.Info.des);
        Assert.False(g.Data.Data.Exists("hospital_0.xml"));
        g.Click("PopBox/btn0");
        g.AwaitSaves();
        Assert.True(g.Data.Data.Exists("hospital_0.xml"));
        Assert.Contains("tempname=\"仁心\"", g.Data.Data.ReadAllText("hospital_0.xml"));
        Assert.True(g.Game.MainUI.IsShowIng());
        Assert.False(g.Game.FuncUI.IsShowIng());
        Assert.False(g.Game.SetUI.IsShowIng());
        Assert.False(g.Game.PopBox.IsShowIng());
    }

    [Fact]
    public void QuittingSavesThenAsksTheHostToClose()
    {
        using var g = TestGame.NewGame();
        g.Click("FuncUI/settings");
        g.Click("SetUI/endgame");
        Assert.Equal("是否「退出游戏」 ?", g.Game.PopBox.Info.des);
        g.Click("PopBox/btn0");
        g.AwaitSaves();
        Assert.True(g.Data.Data.Exists("hospital_0.xml"));
        Assert.Equal(1, g.Host.FakeDevice.QuitCount);
    }

    [Theory]
    [InlineData("SetUI/backmain")]
    [InlineData("SetUI/endgame")]
    public void ClosingTheQuestionNeitherSavesNorLeaves(string button)
    {
        using var g = TestGame.NewGame();
        g.Click("FuncUI/settings");
        g.Click(button);
        g.Click("PopBox/close");
        Assert.False(g.Data.Data.Exists("hospital_0.xml"));
        Assert.Equal(0, g.Host.FakeDevice.QuitCount);
        Assert.True(g.Game.SetUI.IsShowIng());
        Assert.True(g.Game.FuncUI.IsShowIng());
    }

    [Theory]
    [InlineData("SetUI/savegame", "SaveFileUI", "存  档")]
    [InlineData("SetUI/loadgame", "SaveFileUI", "读  档")]
    [InlineData("SetUI/jiasu", "JiaSuSet", "加  速")]
    public void ThePanelOpensSaveLoadAndSpeed(string button, string screen, string title)
    {
        using var g = TestGame.NewGame();
        g.Click("FuncUI/settings");
        g.Click(button);
        Assert.True(g.IsShowing(screen));
        Assert.Equal(title, g.Text(screen + "/title"));
    }
}
