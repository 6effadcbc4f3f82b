/*
 * Tests the rating's prestige formula alone, then the event in a game. Step decides the outcome
 * and shows it in PopBox; the level and prestige change on the button press. An event at level 10
 * ends without a dialog.
 */
using static Velmara.Tests.Events.CalendarEventKit;

namespace Velmara.Tests.Events;

/// <summary>The yearly hospital rating: the level rises on the button press, with prestige.</summary>
public class UpdateStarEventTests
{
    /// <summary>
    /// Fractions are cut: 954 / 5 + 9 = 199.8 gives 199. The large rows check int limits:
    /// 10,737,418,240 / 5 is 2,147,483,648, one above int.MaxValue, and must still give 200. There
    /// is no such cap downwards, so the result bottoms out at int.MinValue.
    /// </summary>
    [Theory]
    [InlineData(2000, 1, 200)]
    [InlineData(2000, 9, 200)]
    [InlineData(100, 1, 21)]
    [InlineData(100, 9, 29)]
    [InlineData(0, 5, 5)]
    [InlineData(954, 9, 199)]
    [InlineData(10_737_418_240, 1, 200)]
    [InlineData(20_000_000_000, 1, 200)]
    [InlineData(long.MaxValue, 9, 200)]
    [InlineData(-100, 1, -19)]
    [InlineData(-20_000_000_000, 1, int.MinValue)]
    public void TheGainIsADrawPlusAFifthOfThePrestigeAtMost200(long prestige, int draw, int gain) =>
        Assert.Equal(gain, UpdateStarEvent.GetGain(prestige, draw));

    [Fact]
    public void MetTermsRaiseTheLevelOnlyWhenThePlayerAnswers()
    {
        using var g = Game();
        g.Hospital.UnLockKeShi(g.Hospital.CreateKeShi(KeShiType.KeShiType_neike)); // level 1 asks for 骨科 and 内科
        g.Data.Day = 297;
        long prestige = g.Data.Prestige();
        var e = new UpdateStarEvent(297);
        Assert.True(e.Step(297));
        Assert.Equal("恭喜升级为「一级丙等」级「仁心医院」\n医院声望增加", Des(g));
        Assert.Equal(0, g.Data.HospitalLvl);
        g.Click("PopBox/btn0");
        Assert.Equal(1, g.Data.HospitalLvl);
        Assert.InRange(g.Data.Prestige() - prestige, 1 + 5, 9 + 5); // prestige 25 adds 5
        // The day of reaching level 1 is recorded too.
        Assert.Equal(297, g.Hospital.GetPingJiTime(1));
        Assert.StartsWith("声望提升 ", Message(g));
        Assert.True(e.IsDone);
    }

    [Fact]
    public void UnmetTermsLeaveEverythingAsItWas()
    {
        using var g = Game();
        long prestige = g.Data.Prestige();
        var e = new UpdateStarEvent(297);
        e.Step(297);
        Assert.StartsWith("今年医院评级保持不变！", Des(g));
        g.Click("PopBox/btn0");
        Assert.Equal((0, prestige), (g.Data.HospitalLvl, g.Data.Prestige()));
        Assert.True(e.IsDone);
    }

    [Fact]
    public void ATopLevelHospitalIsNotRated()
    {
        using var g = Game();
        g.Data.HospitalLvl = 10;
        var e = new UpdateStarEvent(297);
        // Unlike a rating that keeps the level, this one returns false from Step and is done at
        // once.
        Assert.False(e.Step(297));
        Assert.True(e.IsDone);
        Assert.False(g.IsShowing("PopBox"));
    }
}
