using static Velmara.Tests.Save.StorageFaults;

namespace Velmara.Tests.UI;

/// <summary>
/// Returning to the title screen or quitting after a save the disk refused asks whether to leave
/// anyway: leaving is the first button, anything else stays in the running game.
/// </summary>
public class SetUILeaveTests
{
    private static (TestGame g, Velmara.Tests.Platform.FaultyDisk disk) ConfirmedOnAFullDisk(string button)
    {
        var (g, disk) = Playing();
        g.ExpectedErrors.Add("slot 0 not written (StorageFault_diskFull)");
        g.ExpectedErrors.Add("achievements file not written (StorageFault_diskFull)");
        g.Data.Day = 45;
        disk.FullAfter(0);
        g.Click("FuncUI/settings");
        g.Click(button);
        g.Click("PopBox/btn0");
        g.AwaitSaves();
        return (g, disk);
    }

    private static bool Left(TestGame g, string button) =>
        button == "SetUI/backmain" ? g.Game.MainUI.IsShowIng() : g.Host.FakeDevice.QuitCount == 1;

    [Theory]
    [InlineData("SetUI/backmain", "返回登陆界面")]
    [InlineData("SetUI/endgame", "退出游戏")]
    public void After_a_failed_save_the_player_is_asked_and_no_stays(string button, string action)
    {
        var (g, _) = ConfirmedOnAFullDisk(button);
        using var _g = g;

        Assert.True(g.Game.PopBox.IsShowIng());
        Assert.Equal("存档写入失败：磁盘空间已满，请清理磁盘后再试～\n\n现在离开，上次成功存档之后的进度将会丢失。\n是否仍然「" + action + "」？",
            g.Game.PopBox.Info.des);
        Assert.Equal("仍然离开", ((Velmara.Widgets.Button)g.W("PopBox/btn0")).Text);
        g.Click("PopBox/btn1");

        Assert.False(Left(g, button));
        Assert.True(g.Game.FuncUI.IsShowIng());
        Assert.Equal(45, g.Data.Day); // the running game is untouched
        Assert.NotEmpty(g.Hospital.keshiInfoList.Values);
    }

    [Theory]
    [InlineData("SetUI/backmain")]
    [InlineData("SetUI/endgame")]
    public void After_a_failed_save_the_close_button_stays_too(string button)
    {
        var (g, _) = ConfirmedOnAFullDisk(button);
        using var _g = g;
        g.Click("PopBox/close");
        Assert.False(Left(g, button));
    }

    [Theory]
    [InlineData("SetUI/backmain")]
    [InlineData("SetUI/endgame")]
    public void Leaving_anyway_leaves(string button)
    {
        var (g, _) = ConfirmedOnAFullDisk(button);
        using var _g = g;
        g.Click("PopBox/btn0");
        Assert.True(Left(g, button));
    }

    [Fact]
    public void Once_space_returns_the_next_try_saves_and_leaves_without_a_question()
    {
        var (g, disk) = ConfirmedOnAFullDisk("SetUI/endgame");
        using var _g = g;
        g.Click("PopBox/btn1");
        disk.Heal();

        g.Click("SetUI/endgame");
        g.Click("PopBox/btn0");
        g.AwaitSaves();

        Assert.Equal(1, g.Host.FakeDevice.QuitCount);
        Assert.Contains("gameday=\"45\"", g.Data.Data.ReadAllText("hospital_0.xml"));
    }
}
