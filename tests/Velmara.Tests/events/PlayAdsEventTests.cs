/*
 * Checks the video offer in two parts: GetRange as a pure calculation, then PlayAdsEvent stepped
 * in a game. Step draws Money within the range and opens PopBox; from there a watched video pays
 * that sum, while the close button ends the event unpaid.
 */
using System.Numerics;
using static Velmara.Tests.Events.CalendarEventKit;

namespace Velmara.Tests.Events;

/// <summary>The money-for-a-video offer: its range, the dialog and declining it.</summary>
public class PlayAdsEventTests
{
    /// <summary>
    /// The rows fit money held between 1,000,000 and 100,000,000, divided by 15 and by 10, each
    /// less half the level rounded down. At level 4 that is 50,000,000 / 13 = 3,846,153 and
    /// 50,000,000 / 8 = 6,250,000. Amounts travel as strings because one exceeds 64 bits.
    /// </summary>
    public static TheoryData<string, int, long, long> Ranges => new()
    {
        { "500000", 0, 66_666, 100_000 },
        { "3000000000", 10, 10_000_000, 20_000_000 },
        { "50000000", 4, 3_846_153, 6_250_000 },
        { "-20", 1, 66_666, 100_000 },
        { "123456789012345678901234567890", 0, 6_666_666, 10_000_000 }, // beyond 64 bits
    };

    [Theory]
    [MemberData(nameof(Ranges))]
    public void TheOfferScalesWithMoneyAndLevel(string money, int level, long low, long high) =>
        Assert.Equal((low, high), PlayAdsEvent.GetRange(BigInteger.Parse(money), level));

    [Fact]
    public void TheDialogShowsTheRangeAndTheOfferLiesInIt()
    {
        using var g = Game();
        g.Data.HosptialMoney = 500_000;
        var e = new PlayAdsEvent(200);
        Assert.True(e.Step(200));
        Assert.EndsWith("\n( ¥66,666 ~ ¥100,000 )", Des(g));
        // The opening line may come from any of the descriptions 5 to 12.
        Assert.Contains(Des(g).Split('\n')[0], Enumerable.Range(5, 8).Select(i => LgManager.GetEventDes(i).Split('\n')[0]));
        Assert.InRange(e.Money, 66_666, 100_000);
        Assert.Equal("视频获取", ((Velmara.Widgets.Button)g.W("PopBox/btn0")).Text);
        Assert.True(g.IsShowing("PopBox/close"));
    }

    [Fact]
    public void AWatchedVideoPaysTheOffer()
    {
        using var g = Game();
        var e = new PlayAdsEvent(200);
        e.Step(200);
        var money = g.Data.HosptialMoney;
        WatchVideo(g, "PopBox/btn0");
        // The payout must equal the sum drawn in Step, not a new draw.
        Assert.Equal(money + e.Money, g.Data.HosptialMoney);
        Assert.Equal($"获得 {GlobaleData.MoneySplit(e.Money)} 资金", Message(g));
        Assert.True(e.IsDone);
        Assert.False(g.IsShowing("PopBox"));
    }

    [Fact]
    public void ClosingDeclinesTheOffer()
    {
        using var g = Game();
        var e = new PlayAdsEvent(200);
        e.Step(200);
        var money = g.Data.HosptialMoney;
        g.Click("PopBox/close");
        Assert.True(e.IsDone);
        Assert.False(g.IsShowing("PopBox"));
        Assert.Equal(money, g.Data.HosptialMoney);
    }
}
