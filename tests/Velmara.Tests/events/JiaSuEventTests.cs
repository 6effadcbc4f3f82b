/*
 * Tests the gift dialog that JiaSuEvent.Step opens and its two answers. The direct button credits
 * 150 days, the other one first plays a sponsor video and then credits six times as much, 900.
 * Either answer closes the box and marks the event done.
 */
using static Velmara.Tests.Events.CalendarEventKit;

namespace Velmara.Tests.Events;

/// <summary>The gift of super speed days.</summary>
public class JiaSuEventTests
{
    /// <summary>
    /// Speeds 0 and 1 jump to 3, while a game already at 2 or 3 keeps its speed; 2 is not raised.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 3)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    public void TakingTheGiftAdds150DaysAndSpeedsASlowGameUp(int speedBefore, int speedAfter)
    {
        using var g = Game();
        g.Hospital.JiaSuIndex = speedBefore;
        long days = g.Hospital.GetJiaSuDay();
        var e = new JiaSuEvent(160);
        Assert.True(e.Step(160));
        Assert.Equal("一寸光阴一寸金，寸金难买寸光阴!\n故而开发者nuvoro送来「150」天超级加速。", Des(g));
        Assert.False(g.IsShowing("PopBox/close"));
        g.Click("PopBox/btn1"); // 直接领取
        Assert.Equal(days + 150, g.Hospital.GetJiaSuDay());
        Assert.Equal(speedAfter, g.Hospital.JiaSuIndex);
        Assert.Equal("超级加速 +150天", Message(g));
        Assert.True(e.IsDone);
        Assert.False(g.IsShowing("PopBox"));
    }

    [Fact]
    public void AfterTheVideoTheGiftIsSixfold()
    {
        using var g = Game();
        long days = g.Hospital.GetJiaSuDay();
        var e = new JiaSuEvent(160);
        e.Step(160);
        WatchVideo(g, "PopBox/btn0");
        Assert.Equal(days + 900, g.Hospital.GetJiaSuDay());
        Assert.Equal("超级加速 +900天", Message(g));
        Assert.False(g.IsShowing("PopBox"));
        Assert.True(e.IsDone);
    }
}
