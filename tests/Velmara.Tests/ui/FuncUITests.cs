/*
 * Plays the hospital screen as a user would: a test starts a new game, sets money, star level or
 * staff directly, clicks widgets by path and reads texts, dialogs and the log line. Figures set
 * directly reach the cells only through UpdateInfo, so tests that read a cell call it after the
 * change. Actions that cost something differ in their path: a department's own training button
 * acts at once, while unlocking and one-click training go through PopBox. Renaming goes through
 * InputUI, then PopBox, then a finished video.
 */
using Velmara.Widgets;

namespace Velmara.Tests.UI;

/// <summary>The hospital screen: the department list, its cells and clicks, and the buttons with level checks.</summary>
public class FuncUITests
{
    [Fact]
    public void ANewGameListsGuKeOpenAndNeiKeToUnlockAndNothingElse()
    {
        using var g = TestGame.NewGame();
        var records = g.Game.FuncUI.KeShiRecords.Cast<KeShiCellInfo>().ToList();
        // The list ends with one locked department, the next to unlock, so a new game has two
        // records and cell2 stays hidden.
        Assert.Equal(new[] { KeShiType.KeShiType_guke, KeShiType.KeShiType_neike }, records.Select(k => k.KeShi));
        Assert.True(records[0].IsOpen);
        Assert.False(records[1].IsOpen);

        Assert.False(g.IsShowing("FuncUI/cell0/lock"));
        Assert.Equal("科室: 骨科\n等级: Lv.0\n医生: 0\n护士: 0\n本月接诊人数: 0", g.Text("FuncUI/cell0/des"));
        // The two leading line breaks push the percentages to the third and fourth lines, the same
        // lines that hold the doctor and nurse counts in the des text.
        Assert.Equal("\n\n繁忙度: <color=red>0%</color>\n繁忙度: <color=red>0%</color>\n", g.Text("FuncUI/cell0/fmd"));
        Assert.True(g.IsShowing("FuncUI/cell1/lock"));
        Assert.Equal("点击解锁「内科」", ((Button)g.W("FuncUI/cell1/lock")).Text);
        Assert.False(g.IsShowing("FuncUI/cell2"));
        MainScreenKit.AssertNothingClipped(g.Game.FuncUI.Root);
    }

    /// <summary>
    /// The price is checked only where the button shows. One doctor is hired first, because the
    /// price contains a part per head, here 1 × 32,000 on top of 600,000.
    /// </summary>
    [Theory]
    [InlineData(0, false, "")]
    [InlineData(1, true, "¥632,000")] // 30 × 20,000 + 1 × (8,000 + 12,000 + 12,000)
    public void TrainingPricesShowFromStarLevelOne(int level, bool shown, string doctorPrice)
    {
        using var g = TestGame.NewGame();
        MainScreenKit.Hire(MainScreenKit.GuKe(g), PeoType.PeoType_doctor);
        g.Data.HospitalLvl = level;
        g.Game.UpdateInfo();
        Assert.Equal(shown, g.IsShowing("FuncUI/cell0/doctorpx"));
        Assert.Equal(shown, g.IsShowing("FuncUI/cell0/nursepx"));
        if (shown) Assert.EndsWith("\n" + doctorPrice, ((Button)g.W("FuncUI/cell0/doctorpx")).Text);
    }

    [Fact]
    public void TheDoctorPriceButtonTrainsAtOnceAndThenShowsTheDaysLeft()
    {
        using var g = TestGame.NewGame();
        MainScreenKit.Hire(MainScreenKit.GuKe(g), PeoType.PeoType_doctor);
        g.Data.HospitalLvl = 1;
        g.Game.UpdateInfo();
        g.Click("FuncUI/cell0/doctorpx");
        Assert.False(g.Game.PopBox.IsShowIng());
        // The price is taken by the click itself, with no question box: 1,500,000 - 632,000 leaves
        // 868,000.
        Assert.Equal(1_500_000 - 632_000, (long)g.Data.HosptialMoney);
        Assert.Equal(40, MainScreenKit.GuKe(g).GetPeiXun_DoctorTime());
        Assert.EndsWith("\n还剩40天", ((Button)g.W("FuncUI/cell0/doctorpx")).Text);
        Assert.Equal("开始培训", g.Game.LogTextUI.Text);

        g.Click("FuncUI/cell0/nursepx"); // no nurses
        Assert.Equal("暂无员工", g.Game.LogTextUI.Text);
        Assert.Equal(LogType.LogType_error, g.Game.LogTextUI.Type);
    }

    /// <summary>
    /// The columns are starting money, the dialog button, the money left and whether the department
    /// opens. The price is 900,000, so 1,500,000 leaves 600,000, exactly 900,000 is enough and
    /// leaves 0, and 899,999 is refused with nothing taken. Button 1 cancels, so even enough money
    /// stays untouched.
    /// </summary>
    [Theory]
    [InlineData(1_500_000, 0, 600_000, true)]
    [InlineData(900_000, 0, 0, true)]
    [InlineData(899_999, 0, 899_999, false)]
    [InlineData(1_500_000, 1, 1_500_000, false)]
    public void UnlockingNeiKeChargesItsPriceThroughTheDialog(long money, int button, long left, bool unlocked)
    {
        using var g = TestGame.NewGame();
        g.Data.HosptialMoney = money;
        g.Click("FuncUI/cell1/lock");
        Assert.Equal("你是否决定解锁\n「内科」\n预计花费:¥900,000", g.Game.PopBox.Info.des);
        Assert.False(g.IsShowing("PopBox/close"));
        g.Click("PopBox/btn" + button);
        Assert.Equal(left, (long)g.Data.HosptialMoney);
        Assert.Equal(unlocked, g.Hospital.GetKeShiInfo(KeShiType.KeShiType_neike).IsOpen);
        // Confirming with too little money is the one case that leaves the dialog open, so it is
        // checked here and returns before the checks for a closed box.
        if (!unlocked && button == 0)
        {
            Assert.True(g.Game.PopBox.IsShowIng());
            Assert.Equal("~当前资金不足~", g.Game.LogTextUI.Text);
            return;
        }
        Assert.False(g.Game.PopBox.IsShowIng());
        if (!unlocked) return;
        // Opening the second department brings the next locked one into the list, hence three
        // records. Its button names the star level it needs instead of offering a click to unlock.
        Assert.Equal(3, g.Game.FuncUI.KeShiRecords.Count);
        Assert.False(g.IsShowing("FuncUI/cell1/lock"));
        Assert.Equal("「一级丙等」医院 可解锁「外科」", ((Button)g.W("FuncUI/cell2/lock")).Text);
    }

    [Fact]
    public void ADepartmentAboveTheStarLevelIsRefusedWithoutADialog()
    {
        using var g = TestGame.NewGame();
        // Unlocks the second department directly on the hospital, skipping the dialog, so that
        // after UpdateInfo cell2 holds a department the star level does not yet allow.
        g.Hospital.UnLockKeShi(g.Hospital.CreateKeShi(KeShiType.KeShiType_neike));
        g.Game.UpdateInfo();
        g.Click("FuncUI/cell2/lock");
        Assert.False(g.Game.PopBox.IsShowIng());
        Assert.Equal("「一级丙等」医院 可解锁「外科」", g.Game.LogTextUI.Text);
        Assert.Equal(LogType.LogType_error, g.Game.LogTextUI.Type);
    }

    [Fact]
    public void TheReceptionChartHoldsOnePointPerDayOfTheMonth()
    {
        using var g = TestGame.NewGame();
        var guke = MainScreenKit.GuKe(g);
        // Five days are filled but the day is set to 4, so the chart must stop after four points,
        // (0, 10) to (3, 40); the 50 at index 4 is left out.
        for (int d = 0; d < 5; d++) guke.jiezhenRate[d] = 10 * (d + 1);
        g.Data.Day = 4;
        g.Game.UpdateInfo();
        var chart = (Velmara.UI.Widgets.LineChat)g.W("FuncUI/cell0/linechat");
        var series = Assert.Single(chart.Geometry.datas);
        Assert.Equal(new[] { new Vector2F(0, 10), new Vector2F(1, 20), new Vector2F(2, 30), new Vector2F(3, 40) }, series);
    }

    /// <summary>
    /// Each button is tried one star level below the one it needs, and the message names the needed
    /// level. The assistant and one-click training open at level 1, as the tests below show, so
    /// they are tried at 0.
    /// </summary>
    [Theory]
    [InlineData("FuncUI/stocks", 1, "医院「一级乙等」开放")]
    [InlineData("FuncUI/assistant", 0, "医院「一级丙等」开放")]
    [InlineData("FuncUI/yijian", 0, "医院「一级丙等」开放")]
    public void ButtonsBelowTheirStarLevelSaySoAndOpenNothing(string button, int level, string message)
    {
        using var g = TestGame.NewGame();
        g.Data.HospitalLvl = level;
        g.Click(button);
        Assert.Equal(message, g.Game.LogTextUI.Text);
        Assert.False(g.Game.ChaoGuUI.IsShowIng() || g.Game.ZhaoPinSetUI.IsShowIng() || g.Game.PopBox.IsShowIng());
    }

    [Fact]
    public void TheAssistantButtonOpensTheAssistantWithAHundredDaysTheFirstTime()
    {
        using var g = TestGame.NewGame();
        g.Data.HospitalLvl = 1;
        // The label is empty until the first click, which both opens the assistant and grants the
        // hundred days shown.
        Assert.Equal("", g.Text("FuncUI/zsday"));
        g.Click("FuncUI/assistant");
        Assert.True(g.Hospital.IsOpenZHuSHou());
        Assert.Equal(100, g.Hospital.GetZhuShouDay());
        Assert.Equal("100天", g.Text("FuncUI/zsday"));
        Assert.True(g.Game.ZhaoPinSetUI.IsShowIng());
    }

    [Fact]
    public void OneClickTrainingTrainsWhatCanTrainForOneUse()
    {
        using var g = TestGame.NewGame();
        MainScreenKit.Hire(MainScreenKit.GuKe(g), PeoType.PeoType_doctor);
        g.Data.HospitalLvl = 1;
        g.Click("FuncUI/yijian");
        Assert.Equal(string.Format(LgManager.GetLgById(507), 1, 2, "¥632,000"), g.Game.PopBox.Info.des);
        g.Click("PopBox/btn0");
        Assert.Equal(5, g.Hospital.GetYiJianPeiXunCount());
        // The same 40 days as from the department's own price button, so both ways lead to the
        // same training.
        Assert.Equal(40, MainScreenKit.GuKe(g).GetPeiXun_DoctorTime());
        Assert.Equal("5次", g.Text("FuncUI/yjpx"));
    }

    [Fact]
    public void WithNoOneClickTrainingsLeftAVideoIsOffered()
    {
        using var g = TestGame.NewGame();
        // Below star level one the button would only name the level it needs. The loop then spends
        // the one-click trainings until none are left, so the test does not depend on how many a
        // new game starts with.
        g.Data.HospitalLvl = 1;
        while (g.Hospital.GetYiJianPeiXunCount() > 0) g.Hospital.UsePeiXunCount();
        g.Click("FuncUI/yijian");
        Assert.Equal(string.Format(LgManager.GetLgById(505), 15), g.Game.PopBox.Info.des);
        Assert.Equal("观看视频", ((Button)g.W("PopBox/btn0")).Text);
        g.Click("PopBox/btn0"); // no video ready: the box stays for another try
        Assert.True(g.Game.PopBox.IsShowIng());
        Assert.Equal(0, g.Hospital.GetYiJianPeiXunCount());
    }

    [Fact]
    public void AWatchedVideoGivesTheHospitalItsNewName()
    {
        var (g, ads) = MainScreenKit.WithAdverts();
        // A deconstructed tuple cannot be declared with using, so the game gets a second variable
        // here that disposes it at the end of the test.
        using var _ = g;
        g.Click("FuncUI/editname");
        g.Game.InputUI.RandomName();
        // The dialog hands its caller the cleaned name, so the expected value goes through the
        // same GetNewStr before the click.
        var typed = InputUI.GetNewStr(g.Game.InputUI.FieldText);
        g.Click("InputUI/btn0");
        g.Click("PopBox/btn0");
        // Confirming only asks for the video; the old name has to stay until the video has been
        // watched.
        Assert.Equal("仁心", g.Data.HospitalName);
        MainScreenKit.WatchVideo(g, ads);
        Assert.Equal(typed, g.Data.HospitalName);
        Assert.Equal(typed + "医院", g.Text("FuncUI/name"));
        Assert.False(g.Game.PopBox.IsShowIng());
        Assert.False(g.Game.InputUI.IsShowIng());
    }

    [Fact]
    public void RenamingWithoutAFinishedVideoKeepsTheOldName()
    {
        using var g = TestGame.NewGame();
        // Time is set running first, so that the IsPause check below shows that opening the rename
        // dialog pauses the game.
        g.Click("FuncUI/run");
        g.Click("FuncUI/editname");
        Assert.True(g.Game.TurnBased.IsPause);
        Assert.Equal("仁心", g.Game.InputUI.FieldText);
        g.Game.InputUI.RandomName();
        g.Click("InputUI/btn0");
        Assert.Equal(LgManager.GetLgById(156), g.Game.PopBox.Info.des);
        // With no video ready the box stays open, and the name dialog stays open beneath it. Both
        // have to be closed in turn, the box by its close button and the dialog by cancel.
        g.Click("PopBox/btn0");
        g.Click("PopBox/close");
        g.Click("InputUI/btn1");
        Assert.Equal("仁心", g.Data.HospitalName);
        Assert.Equal("仁心医院", g.Text("FuncUI/name"));
        Assert.False(g.Game.InputUI.IsShowIng());
    }

    [Theory]
    [InlineData("FuncUI/rating", "PingJiUI")]
    [InlineData("FuncUI/settings", "SetUI")]
    [InlineData("FuncUI/speedbtn", "JiaSuSet")]
    [InlineData("FuncUI/save", "SaveFileUI")]
    [InlineData("FuncUI/load", "SaveFileUI")]
    [InlineData("FuncUI/cell0/open", "KeShiDetailUI")]
    public void ButtonsOpenTheirScreensAndEscCloses(string button, string screen)
    {
        using var g = TestGame.NewGame();
        g.Click(button);
        Assert.True(g.IsShowing(screen));
        // Escape must close just the screen on top and leave the hospital screen showing.
        g.Game.HandleKey(Key.Escape);
        Assert.False(g.IsShowing(screen));
        Assert.True(g.IsShowing("FuncUI"));
    }
}
