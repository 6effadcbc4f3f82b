/*
 * Plays the sponsor video through its real screen, with no fake service passed to the game. Loaded
 * waits out the load time, PlayAds opens the screen, and the close button or Escape ends the view.
 * Time moved with Advance is noticed only when a frame runs, so the two go in pairs, and the
 * payout needs two frames after the close.
 */
using Velmara.Platform;

namespace Velmara.Tests.Platform;

/// <summary>The desktop's sponsor video behind the advert front, played through its screen.</summary>
public class SponsorVideoTests
{
    /// <summary>
    /// Returns a running game whose only slot has just loaded, and checks the edge on the way:
    /// still load_ing 100 ms before AdLoadSeconds is up, load_ok once it is. The caller disposes
    /// the game.
    /// </summary>
    private static TestGame Loaded(double videoSeconds = 5)
    {
        var g = PlatformKit.Running();
        GlobaleData.Settings.SponsorVideoSeconds = videoSeconds;
        var slot = g.Game.Ads.adsCellInfoList.Single();
        Assert.Equal(AdsState.load_ing, slot.AdsState);
        g.Advance(GlobaleData.Settings.AdLoadSeconds * 1000 - 100);
        g.Frames(1);
        Assert.Equal(AdsState.load_ing, slot.AdsState);
        g.Advance(100);
        g.Frames(1);
        Assert.Equal(AdsState.load_ok, slot.AdsState);
        return g;
    }

    [Theory]
    [InlineData(5, 5, true)]  // watched to the end
    [InlineData(5, 2, false)] // closed early
    [InlineData(2, 2, false)] // a clip shorter than 2999 ms earns nothing even when watched
    public void TheRewardFollowsAVideoWatchedToTheEnd(double videoSeconds, double watched, bool paid)
    {
        using var g = Loaded(videoSeconds);
        int runs = 0;
        g.Game.Ads.PlayAds(() => runs++);
        Assert.True(g.IsShowing("SponsorVideoUI/close"));
        Assert.Equal(string.Format(LgManager.GetLgById(252), (int)videoSeconds), g.Text("SponsorVideoUI/status"));
        Assert.Equal(AdsState.play_ing, g.Game.Ads.adsCellInfoList[0].AdsState);

        // Steps of 100 ms with a frame each: 5 seconds watched makes 50 steps, 2 seconds makes 20.
        for (int i = 0; i < watched * 10; i++)
        {
            g.Advance(100);
            g.Frames(1);
        }
        // Rewarded tells only that the clip ran out. The 2 second clip sets it too, but its 2000
        // ms are below the 2999 ms the advert front asks for, so runs stays 0.
        Assert.Equal(watched >= videoSeconds, g.Game.SponsorVideoUI.Rewarded);
        if (watched >= videoSeconds) Assert.Equal(LgManager.GetLgById(253), g.Text("SponsorVideoUI/status"));
        g.Click("SponsorVideoUI/close");
        Assert.False(g.Game.SponsorVideoUI.IsShowIng());

        g.Frames(2);
        Assert.Equal(paid ? 1 : 0, runs);
        // Half a minute's worth of nothing is not needed; 30 more frames are enough to show a late
        // or repeated payout.
        g.Frames(30);
        Assert.Equal(paid ? 1 : 0, runs);
    }

    [Fact]
    public void EscapeClosesTheVideoLikeItsButton()
    {
        using var g = Loaded();
        int runs = 0;
        g.Game.Ads.PlayAds(() => runs++);
        g.Advance(5000);
        g.Frames(1);
        Assert.True(g.Game.HandleKey(Velmara.Widgets.Key.Escape));
        Assert.False(g.Game.SponsorVideoUI.IsShowIng());
        g.Frames(2);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void EnterDoesNotCutTheVideoShort()
    {
        using var g = Loaded();
        int runs = 0;
        g.Game.Ads.PlayAds(() => runs++);
        g.Advance(1000);
        g.Frames(1);
        // False means the key was not taken. The remaining 4000 ms then complete the 5 seconds,
        // and the view pays as usual.
        Assert.False(g.Game.KeyDown(Velmara.Widgets.Key.Enter, Velmara.Widgets.KeyModifiers.None));
        Assert.True(g.Game.SponsorVideoUI.IsShowIng());
        g.Advance(4000);
        g.Frames(1);
        g.Click("SponsorVideoUI/close");
        g.Frames(2);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void AfterAViewTheNextVideoLoadsAgain()
    {
        using var g = Loaded();
        g.Game.Ads.PlayAds(() => { });
        g.Advance(5000);
        g.Frames(1);
        g.Click("SponsorVideoUI/close");
        g.Frames(2);
        var slot = g.Game.Ads.adsCellInfoList[0];
        Assert.Equal(AdsState.load_ing, slot.AdsState);
        // The second load takes the same AdLoadSeconds as the first.
        g.Advance(GlobaleData.Settings.AdLoadSeconds * 1000);
        g.Frames(1);
        Assert.Equal(AdsState.load_ok, slot.AdsState);
    }
}
