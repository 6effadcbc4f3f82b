using Velmara.Widgets;

namespace Velmara.Tests.UI;

/// <summary>The sign-in panel: the day's amounts by star level, with and without the video, and signing in.</summary>
public class SignInUITests
{
    [Theory]
    [InlineData(0, "资金+ ¥20,000", "资金+ ¥400,000", "声望+ 20", 20)]
    [InlineData(5, "资金+ ¥120,000", "资金+ ¥3,600,000", "声望+ 330", 30)]
    public void TheAmountsGrowWithTheStarLevelAndTheVideo(int level, string plain, string withVideo, string prestige, int rate)
    {
        using var g = TestGame.NewGame();
        g.Data.HospitalLvl = level;
        g.Game.SignInUI.Show();
        Assert.True(((Toggle)g.W("SignInUI/ads")).IsOn);
        Assert.Equal(withVideo, g.Text("SignInUI/money"));
        Assert.Equal(prestige, g.Text("SignInUI/sw"));
        Assert.Equal(string.Format(LgManager.GetLgById(446), rate), g.Text("SignInUI/ads/caption"));
        MainScreenKit.AssertNothingClipped(g.Game.SignInUI.Root);
        g.Click("SignInUI/ads");
        Assert.Equal(plain, g.Text("SignInUI/money"));
        Assert.False(g.IsShowing("SignInUI/sw"));
    }

    [Fact]
    public void SigningInWithoutTheVideoPaysTheBaseAndHidesTheButtonForToday()
    {
        using var g = TestGame.NewGame();
        g.Data.Day = 30;
        g.Game.FuncUI.UpdateTime();
        g.Click("FuncUI/signin");
        g.Click("SignInUI/ads");
        g.Click("SignInUI/sure");
        Assert.Equal(1_520_000, (long)g.Data.HosptialMoney);
        Assert.Equal(25, g.Data.Prestige());
        Assert.Equal("普通签到成功", g.Game.LogTextUI.Text);
        Assert.True(g.Hospital.IsSign());
        Assert.False(g.Game.SignInUI.IsShowIng());
        Assert.False(g.IsShowing("FuncUI/signin"));
        g.Game.SignInUI.Show();
        Assert.False(g.Game.SignInUI.IsShowIng());
    }

    [Fact]
    public void AWatchedVideoPaysTheMultipliedMoneyAndThePrestige()
    {
        var (g, ads) = MainScreenKit.WithAdverts();
        using var _ = g;
        g.Game.SignInUI.Show();
        g.Click("SignInUI/sure");
        MainScreenKit.WatchVideo(g, ads);
        Assert.Equal(1_900_000, (long)g.Data.HosptialMoney);
        Assert.Equal(45, g.Data.Prestige());
        Assert.Equal("超级签到成功！！！", g.Game.LogTextUI.Text);
        Assert.True(g.Hospital.IsSign());
        Assert.False(g.Game.SignInUI.IsShowIng());
    }

    [Fact]
    public void WithTheVideoNothingIsPaidUntilAVideoIsWatched()
    {
        using var g = TestGame.NewGame();
        g.Game.SignInUI.Show();
        g.Click("SignInUI/sure");
        Assert.Equal(1_500_000, (long)g.Data.HosptialMoney);
        Assert.False(g.Hospital.IsSign());
        Assert.True(g.Game.SignInUI.IsShowIng());
    }
}
