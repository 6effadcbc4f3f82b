/*
 * Checks the progress bars of department work and achievements, and the text colours of rating
 * terms. The work test starts a job on the data, opens the department's detail screen to see an
 * empty bar, lets days pass and opens it again. The other tests look at a single moment without
 * running the clock.
 */
using Velmara.UI.Widgets;

namespace Velmara.Tests.UI;

/// <summary>The bars under running work and achievements, and the rating's unmet terms.</summary>
public class ProgressBarsTests
{
    private static ProgressBar Bar(TestGame g, string button) => (ProgressBar)g.W("KeShiDetailUI/" + button + "/progress");

    [Theory]
    [InlineData("keshi/upgrade")]
    [InlineData("doctor/peixun")]
    [InlineData("nurse/zhaopin")]
    public void RunningWorkShowsABarThatFillsAsTheDaysPass(string button)
    {
        using var g = TestGame.NewGame();
        g.Game.Guide.Skip();
        var guke = MainScreenKit.GuKe(g);
        switch (button)
        {
            // The upgrade and training fields hold the time still to go: set to the full need,
            // they give a bar at 0. The work has to start before the cell is opened, so that the
            // screen finds it running.
            case "keshi/upgrade": guke.upgradetime.SetValue(guke.GetNeedUpgradeTime()); break;
            case "doctor/peixun": guke.doctor_peixuntime.SetValue(KeShiCellInfo.GetNeedPeiXunTime()); break;
            default: guke.GetZhaoPinInfo(PeoType.PeoType_nurse).BeginZhaoPin(2); break;
        }
        g.Click("FuncUI/cell0/open");
        Assert.True(Bar(g, button).IsVisibleInTree);
        Assert.Equal(0f, Bar(g, button).Fraction);

        g.Click("KeShiDetailUI/back");
        // The run button works as a switch: this press starts the clock and the next one stops it,
        // so the bar is read while the day stands still.
        g.Click("FuncUI/buttons/run");
        int day = g.Data.Day;
        g.Until(() => g.Data.Day >= day + 10, 5000);
        g.Click("FuncUI/buttons/run");
        g.Click("FuncUI/cell0/open");
        // The three kinds of work last differently long, so the range only asks that ten days
        // leave the bar neither empty nor full.
        Assert.InRange(Bar(g, button).Fraction, 0.05f, 0.95f);
    }

    [Fact]
    public void IdleWorkShowsNoBar()
    {
        using var g = TestGame.NewGame();
        g.Game.Guide.Skip();
        g.Click("FuncUI/cell0/open");
        foreach (var b in new[] { "keshi/upgrade", "doctor/peixun", "nurse/peixun", "doctor/zhaopin", "nurse/zhaopin" })
            Assert.False(Bar(g, b).IsVisibleInTree, b);
    }

    [Fact]
    public void EachAchievementShowsItsProgressTowardItsTarget()
    {
        using var g = TestGame.NewGame();
        for (int i = 0; i < 2; i++) g.Data.ChengJiuM.AddPlayAdsCount();
        g.Game.ChengJiuUI.Show();
        var first = (ProgressBar)g.W("ChengJiuUI/cell0/bar");
        // Two adverts counted toward a target of five give 0.4, compared to three decimals because
        // the fraction is a float.
        Assert.Equal(2f / 5f, first.Fraction, 3);
    }

    [Fact]
    public void TheNextLevelsUnmetTermsStandOutAndItsMetOnesDoNot()
    {
        using var g = TestGame.NewGame();
        g.Click("FuncUI/rating");
        var met = (Velmara.Widgets.Label)g.W("PingJiUI/lvl1/term0/text");
        var unmet = (Velmara.Widgets.Label)g.W("PingJiUI/lvl1/term1/text");
        Assert.Equal(UiKit.White, met.Color);
        // The unmet colour is not pinned to a value. It only has to differ from the white of met
        // terms and from UiKit.Context.
        Assert.NotEqual(UiKit.Context, unmet.Color);
        Assert.NotEqual(UiKit.White, unmet.Color);
    }
}
