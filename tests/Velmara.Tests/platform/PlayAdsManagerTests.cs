/*
 * Drives the advert front of a headless game through a fake advert service whose loads, failures
 * and listener calls are triggered by hand. A test starts the game, lets a slot load, asks for a
 * view with PlayAds, moves the manual clock with Advance and reports through the shown advert's
 * listener. Frames must run after that, because the reward is paid from a frame and not inside the
 * callback. The clock has to be moved before OnRewardVerify, since the length of a view is taken
 * at that report.
 */
using Velmara.Platform;

namespace Velmara.Tests.Platform;

/// <summary>The advert front: a reward is paid only for a real, long enough view, once, one frame after the close.</summary>
public class PlayAdsManagerTests
{
    /// <summary>
    /// Expected word for word on the message line whenever PlayAds finds no loaded slot: a failed
    /// load, a service that is not ready, or the only slot busy playing.
    /// </summary>
    private const string NotLoaded = "广告加载中...请稍后重试";

    /// <summary>
    /// Load without a unit name completes the requests made at the start, so a slot is ready to
    /// play on return. With no units given the game still has one slot. The caller owns the
    /// returned game and must dispose it.
    /// </summary>
    private static (TestGame g, FakeAdService ads) Loaded(params string[] units)
    {
        var ads = new FakeAdService();
        var g = PlatformKit.Running(ads, units);
        ads.Load();
        return (g, ads);
    }

    [Fact]
    public void WithNothingLoadedThePlayerIsToldAndTheRewardNeverRuns()
    {
        var ads = new FakeAdService();
        using var g = PlatformKit.Running(ads);
        g.ExpectedErrors.Add("advert load error");
        ads.Fail(40001, "no fill");
        Assert.Equal(AdsState.none, g.Game.Ads.adsCellInfoList[0].AdsState);
        int paid = 0;

        g.Game.Ads.PlayAds(() => paid++);

        Assert.True(g.Game.LogTextUI.IsShowIng());
        Assert.Equal(NotLoaded, g.Game.LogTextUI.Text);
        Assert.Equal(Velmara.UI.LogType.LogType_error, g.Game.LogTextUI.Type);
        Assert.Equal(2, ads.Requested.Count); // the failed slot is asked again at once
        Assert.Empty(ads.Shown);
        // The second request now succeeds, but the refused PlayAds was not kept waiting for it: 30
        // frames later the reward has still not run.
        ads.Load();
        g.Frames(30);
        Assert.Equal(0, paid);
    }

    [Fact]
    public void AServiceThatIsNotReadyLoadsNothingUntilItIs()
    {
        var ads = new FakeAdService { ReadyOnStart = false };
        using var g = PlatformKit.Running(ads);
        Assert.Empty(ads.Requested);
        // Unlike the call after a failed load, this one sends no request, because the service
        // itself is not ready.
        g.Game.Ads.PlayAds(() => { });
        Assert.Empty(ads.Requested);
        Assert.Equal(NotLoaded, g.Game.LogTextUI.Text);

        ads.IsReady = true;
        // Called by hand once the flag is set; it sends the request that neither the start nor
        // PlayAds could send.
        g.Game.Ads.Ready();
        Assert.Single(ads.Requested);
        Assert.Equal(AdsState.load_ing, g.Game.Ads.adsCellInfoList[0].AdsState);
    }

    [Theory]
    [InlineData(-1, false, false)]   // closed without any reward
    [InlineData(4000, false, false)] // the service said the reward is not valid
    [InlineData(2500, true, false)]  // valid but too soon: counts as no view
    [InlineData(2998, true, false)]
    [InlineData(2999, true, true)]
    [InlineData(3000, true, true)]
    public void TheRewardNeedsAValidRewardAtLeast2999MsAfterTheShow(int rewardAtMs, bool valid, bool paid)
    {
        var (g, ads) = Loaded();
        using var _ = g;
        int runs = 0;
        g.Game.Ads.PlayAds(() => runs++);
        var ad = ads.Showing!;
        Assert.Equal(AdsState.play_ing, g.Game.Ads.adsCellInfoList[0].AdsState);
        // A negative time stands for no reward report at all, so the view goes straight to its
        // close.
        if (rewardAtMs >= 0)
        {
            g.Advance(rewardAtMs);
            g.Frames(1);
            ad.Listener.OnRewardVerify(valid, 0, "");
        }
        // This second passes after the reward report and does not count: with 2998 the close comes
        // at 3998 ms and the view is still unpaid.
        g.Advance(1000);
        ad.Listener.OnAdClose();

        g.Frames(5);
        Assert.Equal(paid ? 1 : 0, runs);
        Assert.Equal(paid ? 1 : 0, g.Data.ChengJiuM.GetPlayAdsCount());
        Assert.True(ad.Disposed);
        // A rewarded view reloads its slot at once; any other end waits for the next Ready.
        Assert.Equal(paid ? 2 : 1, ads.Requested.Count);
        // Both outcomes meet at two requests. An unpaid view had one and Ready adds the second; a
        // paid view already has its reload under way, and Ready must not ask for it twice.
        g.Game.Ads.Ready();
        Assert.Equal(2, ads.Requested.Count);
    }

    [Fact]
    public void TheRewardRunsOnceOneFrameAfterTheCloseAndTheSlotReloads()
    {
        var (g, ads) = Loaded();
        using var _ = g;
        int runs = 0, granted = 0;
        g.Game.Ads.RewardGranted += () => granted++;
        g.Game.Ads.PlayAds(() => runs++);
        g.Advance(3000);
        ads.Showing!.Listener.OnRewardVerify(true, 0, "");
        ads.Showing.Listener.OnAdClose();

        g.Frames(1); // the frame of the close
        Assert.Equal(0, runs);
        // The reload comes with the payout, not with the close: still one request after this
        // frame, two after the next.
        Assert.Single(ads.Requested);
        g.Frames(1);
        Assert.Equal(1, runs);
        Assert.Equal(1, granted);
        Assert.Equal(1, g.Data.ChengJiuM.GetPlayAdsCount());
        Assert.Equal(2, ads.Requested.Count);

        ads.Showing.Listener.OnAdClose(); // a second close from a confused service pays nothing
        g.Frames(10);
        Assert.Equal(1, runs);
        Assert.Equal(1, granted);
        Assert.Equal(1, g.Data.ChengJiuM.GetPlayAdsCount());
    }

    [Fact]
    public void AVideoErrorPaysNothing()
    {
        var (g, ads) = Loaded();
        using var _ = g;
        int runs = 0;
        g.Game.Ads.PlayAds(() => runs++);
        g.Advance(1000);
        ads.Showing!.Listener.OnVideoError();
        g.Advance(3000);
        // At the close 4000 ms have passed since the show, so it is not a short view that keeps
        // the reward back.
        ads.Showing.Listener.OnAdClose();
        g.Frames(5);
        Assert.Equal(0, runs);
    }

    [Fact]
    public void TheFirstLoadedSlotInListOrderIsPlayed()
    {
        var ads = new FakeAdService();
        using var g = PlatformKit.Running(ads, "unit-a", "unit-b");
        Assert.Equal(new[] { "unit-a", "unit-b" }, ads.Requested);

        // Only the later slot is loaded, so the search has to pass over unit-a, which is still
        // waiting.
        ads.Load("unit-b");
        g.Game.Ads.PlayAds(() => { });
        Assert.Equal("unit-b", ads.Showing!.UnitId);
        ads.Showing.Listener.OnAdClose();

        // The unrewarded view of unit-b did not reload by itself, so Ready has to ask again before
        // Load can bring both slots to load_ok.
        g.Game.Ads.Ready();
        ads.Load();
        Assert.All(g.Game.Ads.adsCellInfoList, s => Assert.Equal(AdsState.load_ok, s.AdsState));
        g.Game.Ads.PlayAds(() => { });
        Assert.Equal("unit-a", ads.Showing!.UnitId);
    }

    [Fact]
    public void ASecondPlayBeforeTheViewEndsReplacesTheReward()
    {
        var (g, ads) = Loaded();
        using var _ = g;
        var paid = new List<string>();
        g.Game.Ads.PlayAds(() => paid.Add("first"));
        var ad = ads.Showing!;
        // This call shows no advert and gives the player the error message, yet its callback takes
        // the place of the first, so the running view pays "second" only.
        g.Game.Ads.PlayAds(() => paid.Add("second"));
        Assert.Single(ads.Shown); // the only slot is busy playing
        Assert.Equal(NotLoaded, g.Game.LogTextUI.Text);

        g.Advance(3000);
        ad.Listener.OnRewardVerify(true, 0, "");
        ad.Listener.OnAdClose();
        g.Frames(3);
        Assert.Equal(new[] { "second" }, paid);
    }

    [Fact]
    public void TheServiceIsStartedOnceWithTheSettingsAndItsSlots()
    {
        var ads = new FakeAdService();
        using var g = PlatformKit.Running(ads, "unit-a");
        // A repeated start must leave the slot list and the requests as they were; a second set of
        // slots would break both counts below.
        g.Game.Ads.InitAdsSdk(); // the title screen may open again
        Assert.Single(g.Game.Ads.adsCellInfoList);
        Assert.Equal(GlobaleData.Settings.AdsAppId, ads.Config!.AppId);
        Assert.Equal("Velmara", ads.Config.AppName);
        Assert.Single(ads.Requested);
    }
}
