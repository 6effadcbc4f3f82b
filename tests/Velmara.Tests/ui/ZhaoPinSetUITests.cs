using Velmara.Widgets;

namespace Velmara.Tests.UI;

/// <summary>The recruit assistant's panel: its switches, the education filter and campaigns by department.</summary>
public class ZhaoPinSetUITests
{
    private static TestGame OpenAssistant(int daysLeft)
    {
        var g = TestGame.NewGame();
        g.Data.HospitalLvl = 1;
        g.Click("FuncUI/assistant");
        g.Hospital.AddZhuShouDay(daysLeft - 100);
        g.Game.ZhaoPinSetUI.UpdateInfo();
        return g;
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(-3, true)]
    [InlineData(40, false)]
    public void AnEducationToggleStoresItsChangeAndWarnsWithoutDays(int days, bool warned)
    {
        using var g = OpenAssistant(days);
        Assert.True(((Toggle)g.W("ZhaoPinSetUI/xueli2")).IsOn);
        g.Click("ZhaoPinSetUI/xueli2");
        Assert.False(g.Hospital.IsSetZPXueLi(2));
        Assert.Equal("1101111111", g.Hospital.zpxuelistr);
        Assert.Equal(warned, g.Game.LogTextUI.IsShowIng() && g.Game.LogTextUI.Text == "招聘小助手天数不足");
        if (warned) Assert.Equal(LogType.LogType_error, g.Game.LogTextUI.Type);
    }

    [Fact]
    public void ThePanelShowsTheAssistantAndTheOpenDepartments()
    {
        using var g = OpenAssistant(100);
        Assert.Equal("小助手剩余生命天数：100天", g.Text("ZhaoPinSetUI/days"));
        Assert.Equal("总资金: ¥1,500,000", g.Text("ZhaoPinSetUI/money"));
        Assert.True(((Toggle)g.W("ZhaoPinSetUI/use")).IsOn);
        var row = Assert.Single(g.Game.ZhaoPinSetUI.Records);
        Assert.Equal(KeShiType.KeShiType_guke, ((KeShiCellInfo)row).KeShi);
        Assert.Equal("科室: 骨科", g.Text("ZhaoPinSetUI/cell0/name"));
        Assert.Equal("花费: ¥176,000\n时间: 60天", g.Text("ZhaoPinSetUI/cell0/cost"));
        Assert.Equal("( 0/37 )", g.Text("ZhaoPinSetUI/cell0/doctor/num"));
        MainScreenKit.AssertNothingClipped(g.Game.ZhaoPinSetUI.Root);

        g.Click("ZhaoPinSetUI/use");
        Assert.False(g.Hospital.IsUseZhuSHou);
    }

    [Theory]
    [InlineData("doctor", PeoType.PeoType_doctor, "医生招聘启动～")]
    [InlineData("nurse", PeoType.PeoType_nurse, "护士招聘启动～")]
    public void ARowButtonStartsThatCampaign(string button, PeoType kind, string message)
    {
        using var g = OpenAssistant(100);
        g.Click($"ZhaoPinSetUI/cell0/{button}");
        var guke = MainScreenKit.GuKe(g);
        Assert.Equal(60, guke.GetZhaoPinInfo(kind).Time());
        Assert.Equal(0, guke.GetZhaoPinInfo(kind == PeoType.PeoType_doctor ? PeoType.PeoType_nurse : PeoType.PeoType_doctor).Time());
        Assert.Equal(1_500_000 - 176_000, (long)g.Data.HosptialMoney);
        Assert.Equal(message, g.Game.LogTextUI.Text);
        Assert.Equal("( 还剩60天 ) ( 0/37 )", g.Text($"ZhaoPinSetUI/cell0/{button}/num"));
    }
}
