/*
 * The notice board is tested through a running game: something changes in the hospital, a day
 * passes, and the message line, the board's badge sets and the dots drawn on buttons are read. The
 * board compares a day with the one before, so each test starts from Running, which has one day
 * settled. NextDay drives the clock, and DotOn ties a badge to the button it sits on.
 */
using Velmara.UI.Notices;

namespace Velmara.Tests.UI.Notices;

public class NoticeBoardTests
{
    // A game past its guide, running, one day settled so the board has its base.
    private static TestGame Running()
    {
        var g = TestGame.NewGame();
        g.Game.Guide.Skip();
        g.Click("FuncUI/buttons/run");
        NextDay(g);
        return g;
    }

    private static void NextDay(TestGame g)
    {
        int day = g.Data.Day;
        g.Until(() => g.Data.Day > day, 2000);
        // One more frame after the day has turned, so that the dots and the message line are read
        // after an update.
        g.Frames(1);
    }

    /// <summary>
    /// A dot belongs to a button if the dot's top left corner lies inside the button's rectangle. A
    /// missing or hidden badge layer counts as no dot, so a false result does not prove that the
    /// layer was there.
    /// </summary>
    private static bool DotOn(TestGame g, string path)
    {
        var r = g.W(path).ScreenRect;
        return g.Game.Ui.Find("BadgeUI") is { IsVisibleInTree: true } layer
            && layer.Children.Any(d => d.Visible && r.Contains(d.ScreenRect.X, d.ScreenRect.Y));
    }

    /// <summary>
    /// Each row has a label for failure messages, the change that makes the news, and the id of the
    /// text that should announce it.
    /// </summary>
    public static TheoryData<string, Action<KeShiCellInfo>, int> DepartmentNews => new()
    {
        { "résumés", k => k.putongzhaopin_doctor.peopleList.Add(k.putongzhaopin_doctor.GeneralPeople(k)), NoticeBoard.ResumesTextId },
        { "training", k => k.doctor_peixuntime.SetValue(0), NoticeBoard.TrainedTextId },
        { "upgrade", k => k.upgradetime.SetValue(0), NoticeBoard.UpgradedTextId },
    };

    [Theory]
    [MemberData(nameof(DepartmentNews))]
    public void DepartmentNewsIsToldOnceAndItsRowBadgeClearsWhenTheDepartmentIsOpened(string what, Action<KeShiCellInfo> happen, int textId)
    {
        using var g = Running();
        var guke = MainScreenKit.GuKe(g);
        // Training and upgrades must be running first for their end to be news.
        guke.doctor_peixuntime.SetValue(5);
        guke.upgradetime.SetValue(5);
        NextDay(g);
        Assert.Empty(g.Game.Notices.RowBadges);

        // The change comes after a settled day on which both counters were running, so the board
        // can see them go from running to zero.
        happen(guke);
        NextDay(g);
        Assert.True(g.Game.LogTextUI.IsShowIng(), what);
        // The text may hold placeholders, so only the part before the first "{" is compared:
        // "Hired {0} people" would be matched on "Hired ".
        Assert.Equal(LgManager.GetLgById(textId).Split('{')[0], g.Game.LogTextUI.Text[..LgManager.GetLgById(textId).Split('{')[0].Length]);
        Assert.Contains(KeShiType.KeShiType_guke, g.Game.Notices.RowBadges);
        Assert.True(DotOn(g, "FuncUI/cell0/open"), "no dot on the row");

        g.Click("FuncUI/cell0/open");
        g.Frames(1);
        Assert.Empty(g.Game.Notices.RowBadges);
        g.Click("KeShiDetailUI/back");
        // The old message is hidden first, so a message showing after the next day can only be a
        // new one.
        g.Game.LogTextUI.Hide();
        NextDay(g);
        Assert.Empty(g.Game.Notices.RowBadges);
        Assert.False(g.Game.LogTextUI.IsShowIng(), what + " told twice");
    }

    [Fact]
    public void TheResumeBadgeStaysOn简历UntilTheListIsOpened()
    {
        using var g = Running();
        var guke = MainScreenKit.GuKe(g);
        guke.putongzhaopin_nurse.peopleList.Add(guke.putongzhaopin_nurse.GeneralPeople(guke));
        NextDay(g);
        g.Click("FuncUI/cell0/open");
        g.Frames(1);
        Assert.True(DotOn(g, "KeShiDetailUI/nurse/jianli"));
        // Only a nurse's résumé was added, so the doctors' button must stay without a dot: the
        // badge is kept per kind of staff.
        Assert.False(DotOn(g, "KeShiDetailUI/doctor/jianli"));
        g.Click("KeShiDetailUI/nurse/jianli");
        g.Frames(1);
        Assert.Empty(g.Game.Notices.ResumeBadges);
    }

    [Fact]
    public void AReachedAchievementIsToldAndBadgesTheWayToTheAchievementsUntilTheyAreSeen()
    {
        using var g = Running();
        for (int i = 0; i < 5; i++) g.Data.ChengJiuM.AddPlayAdsCount();
        NextDay(g);
        NextDay(g);
        Assert.True(g.Game.Notices.AchievementBadge);
        Assert.True(DotOn(g, "FuncUI/buttons/more"));
        // The dot leads on step by step, from the hospital screen's button to the one for
        // achievements. Opening the achievements is what clears it.
        g.Click("FuncUI/buttons/more");
        g.Frames(1);
        Assert.True(DotOn(g, "MoreFunUI/chengjiu"));
        g.Click("MoreFunUI/chengjiu");
        g.Frames(1);
        Assert.False(g.Game.Notices.AchievementBadge);
    }

    [Fact]
    public void RunningOutOfSuperSpeedDaysIsTold()
    {
        using var g = Running();
        // A day is settled with days still left, because the notice is about reaching zero, not
        // about being at zero.
        g.Hospital.jiasuday.SetValue(3);
        NextDay(g);
        g.Hospital.jiasuday.SetValue(0);
        NextDay(g);
        Assert.Equal(LgManager.GetLgById(NoticeBoard.SpeedOverTextId), g.Game.LogTextUI.Text);
    }
}
