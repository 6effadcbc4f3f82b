/*
 * Tests the rule that the two fast levels, x4 and x5, need super speed days, by way of the panel's
 * toggles, a watched video and the number keys. A refused choice falls back to the level in force
 * and logs a message.
 */
using Velmara.Widgets;

namespace Velmara.Tests.UI;

/// <summary>The speed panel: the four levels, super speed days, and refusing the fast levels without days.</summary>
public class JiaSuSetTests
{
    [Theory]
    [InlineData(100, 2, 2, "x4")]
    [InlineData(100, 3, 3, "x5")]
    [InlineData(0, 1, 1, "x2")]
    [InlineData(0, 2, 0, "x1")]
    [InlineData(0, 3, 0, "x1")]
    public void FastLevelsNeedSuperSpeedDays(int days, int chosen, int expected, string speed)
    {
        using var g = TestGame.NewGame();
        // A new game starts with 100 days, so adding days - 100 leaves exactly the wanted number;
        // for 0 it takes all 100 away.
        g.Hospital.AddJiaSuDay(days - 100);
        g.Click("FuncUI/speedbtn");
        Assert.Equal($"超级加速天数：{days}天", g.Text("JiaSuSet/days"));
        Assert.Equal("4倍速", ((Toggle)g.W("JiaSuSet/speed2")).Caption.Text);
        g.Click("JiaSuSet/speed" + chosen);
        Assert.Equal(expected, g.Hospital.JiaSuIndex);
        // Just one toggle may be on, and after a refusal it is the old level's, not the one
        // clicked.
        for (int i = 0; i < 4; i++) Assert.Equal(i == expected, ((Toggle)g.W("JiaSuSet/speed" + i)).IsOn);
        if (expected != chosen) Assert.Equal("超级加速已经耗尽～", g.Game.LogTextUI.Text);
        g.Click("JiaSuSet/sure");
        Assert.False(g.Game.JiaSuSet.IsShowIng());
        Assert.Equal(speed, g.Text("FuncUI/speed"));
    }

    [Fact]
    public void AWatchedVideoAddsFiveHundredDaysAndTheFastLevelsOpen()
    {
        var (g, ads) = MainScreenKit.WithAdverts();
        using var _ = g;
        g.Hospital.AddJiaSuDay(-100);
        g.Click("FuncUI/speedbtn");
        g.Click("JiaSuSet/ads");
        MainScreenKit.WatchVideo(g, ads);
        Assert.Equal("超级加速天数：500天", g.Text("JiaSuSet/days"));
        Assert.Equal("超级加速 +500天", g.Game.LogTextUI.Text);
        g.Click("JiaSuSet/speed2");
        Assert.Equal(2, g.Hospital.JiaSuIndex);
    }

    [Fact]
    public void TheNumberKeysGoThroughTheSameRule()
    {
        using var g = TestGame.NewGame();
        g.Hospital.AddJiaSuDay(-100);
        // The keys count from 1 and the levels from 0: D4 asks for level 3 and is refused without
        // days, while D2 asks for level 1, which needs none.
        g.Game.HandleKey(Key.D4);
        Assert.Equal(0, g.Hospital.JiaSuIndex);
        Assert.Equal("超级加速已经耗尽～", g.Game.LogTextUI.Text);
        g.Game.HandleKey(Key.D2);
        Assert.Equal(1, g.Hospital.JiaSuIndex);
    }
}
