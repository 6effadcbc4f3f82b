/*
 * Covers the offline revenue dialog from its conditions to the money credited. Most tests write
 * the time away and the profit straight into the hospital and call BeginOffLineRevenueCheck; the
 * last one saves, moves the clock and loads, so the game works out both itself. The plain amount
 * is taken with btn1, the tripled one with btn0 through a FakeAdService whose callbacks the test
 * fires by hand.
 */
using System.Numerics;
using Velmara.Platform;

namespace Velmara.Tests.Platform;

/// <summary>The offline revenue dialog after loading a game: plain amount or three times as much after an advert.</summary>
public class OfflineRevenueTests
{
    private static void SetOffline(TestGame g, int seconds, long profit)
    {
        g.Hospital.offlinetime = seconds;
        g.Hospital.offlineProfit.SetValue(profit);
    }

    private static TestGame Offering(long profit, FakeAdService? ads = null)
    {
        // The 5,025 seconds are 1 hour, 23 minutes and 45 seconds, which the dialog text test
        // expects as 01:23:45. The dialog opens on the second frame, so tests using this start
        // with it already showing.
        var g = PlatformKit.Running(ads);
        SetOffline(g, 5025, profit);
        g.Game.BeginOffLineRevenueCheck();
        g.Frames(2);
        Assert.True(g.Game.PopBox.IsShowIng());
        return g;
    }

    /// <summary>
    /// Both conditions are needed: 5,000 earned in no time shows nothing, and the profit must be
    /// over 100, so exactly 100 is refused and 101 accepted.
    /// </summary>
    [Theory]
    [InlineData(0, 5000, false)]
    [InlineData(3600, 100, false)]
    [InlineData(3600, 101, true)]
    public void TheDialogNeedsTimeAwayAndMoreThan100(int seconds, long profit, bool shown)
    {
        using var g = PlatformKit.Running();
        SetOffline(g, seconds, profit);
        g.Game.BeginOffLineRevenueCheck();
        g.Frames(1); // the hospital screen is drawn first
        Assert.False(g.Game.PopBox.IsShowIng());
        g.Frames(1);
        Assert.Equal(shown, g.Game.PopBox.IsShowIng());
    }

    [Fact]
    public void TheDialogSaysHowLongAndHowMuch()
    {
        using var g = Offering(123456);
        Assert.Equal("离线收益", g.Text("PopBox/box/title"));
        Assert.Equal(string.Format(LgManager.GetLgById(464), "01:23:45", GlobaleData.MoneySplit(123456L)), g.Text("PopBox/box/des"));
        Assert.Equal("视频三倍", ((Velmara.Widgets.Button)g.W("PopBox/btn0")).Text);
        Assert.Equal("确  定", ((Velmara.Widgets.Button)g.W("PopBox/btn1")).Text);
        Assert.False(g.IsShowing("PopBox/btn2"));
        Assert.False(g.IsShowing("PopBox/close"));
    }

    [Fact]
    public void ConfirmingCreditsThePlainAmount()
    {
        using var g = Offering(5000);
        var before = g.Data.HosptialMoney;
        g.Click("PopBox/btn1");
        Assert.Equal(before + 5000, g.Data.HosptialMoney);
        Assert.False(g.Game.PopBox.IsShowIng());
        Assert.Equal("获得离线收益:「" + GlobaleData.MoneySplit(5000L) + "」", g.Game.LogTextUI.Text);
    }

    [Fact]
    public void AWatchedVideoCreditsThreeTimesExactlyOnce()
    {
        var ads = new FakeAdService();
        using var g = Offering(5000, ads);
        // Without a loaded advert btn0 would only report that adverts are still loading, as the
        // next test shows.
        ads.Load();
        var before = g.Data.HosptialMoney;
        g.Click("PopBox/btn0");
        Assert.True(g.Game.PopBox.IsShowIng()); // stays while the video plays
        g.Advance(3000);
        // The reward is confirmed first and the advert closed after it; the frames that follow let
        // the game act on the callbacks before the money is checked.
        ads.Showing!.Listener.OnRewardVerify(true, 0, "");
        ads.Showing.Listener.OnAdClose();
        g.Frames(2);

        Assert.Equal(before + 15000, g.Data.HosptialMoney);
        Assert.False(g.Game.PopBox.IsShowIng());
        Assert.Equal("获得离线收益:「" + GlobaleData.MoneySplit(15000L) + "」", g.Game.LogTextUI.Text);
        // A repeated call must add nothing, or one video could be credited twice.
        g.Game.OffLineSure(true); // nothing is left to credit
        g.Frames(10);
        Assert.Equal(before + 15000, g.Data.HosptialMoney);
    }

    [Fact]
    public void WithNoVideoReadyTheDialogStaysAndThePlainAmountIsStillThere()
    {
        var ads = new FakeAdService();
        using var g = Offering(5000, ads);
        // No advert is loaded, so btn0 must leave the offer untouched: the money stays the same
        // and btn1 still pays the plain 5,000.
        var before = g.Data.HosptialMoney;
        g.Click("PopBox/btn0");
        Assert.True(g.Game.PopBox.IsShowIng());
        Assert.Equal("广告加载中...请稍后重试", g.Game.LogTextUI.Text);
        Assert.Equal(before, g.Data.HosptialMoney);
        g.Click("PopBox/btn1");
        Assert.Equal(before + 5000, g.Data.HosptialMoney);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    public void LoadingASlotOffersWhatTheHoursAwayEarned(int hoursAway, bool offered)
    {
        using var g = PlatformKit.Running();
        g.Frames(1);
        // Waits for the save to finish before the clock moves, so that the slot holds the earlier
        // time and the whole advance counts as time away.
        Assert.True(g.Data.SaveFile(1).Wait().Ok);
        g.Host.ManualClock.Advance(TimeSpan.FromHours(hoursAway));
        Assert.True(g.Game.LoadGame(1));
        g.Frames(2);
        Assert.True(g.Game.TurnBased.IsPause);
        Assert.Equal(offered, g.Game.PopBox.IsShowIng());
        if (offered) Assert.True(g.Hospital.GetOfflineProfit() > 100);
        var money = g.Data.HosptialMoney;
        if (offered) g.Click("PopBox/btn1");
        // The profit is read after the click, so the expectation relies on GetOfflineProfit still
        // returning the amount once it has been credited. With no hours away the money must not
        // change.
        Assert.Equal(money + (offered ? new BigInteger(g.Hospital.GetOfflineProfit()) : 0), g.Data.HosptialMoney);
    }
}
