/*
 * Checks the bankruptcy notice in two ways: shown directly, for its wording, captions and hold on
 * the clock, and reached from the payroll box, for the way back. Both tests start from
 * CalendarEventKit.Game and set the day on the data before the notice or the payroll appears.
 */
using Velmara.Tests.Events;

namespace Velmara.Tests.UI;

/// <summary>The bankruptcy notice: its text, "再试试" back to the payroll, the first button to the title screen.</summary>
public class PoChanUITests
{
    [Fact]
    public void TheNoticeNamesHospitalDateAndGroupAndFits()
    {
        using var g = CalendarEventKit.Game();
        g.Data.Day = 395; // year 2, month 2, day 5
        g.Game.PoChanUI.Show();
        Assert.Equal("破产宣告", g.Text("PoChanUI/title"));
        Assert.Equal("《仁心医院》因不能清偿到期债务，且资产不足以清偿全部债务，\n于2年2月5日向 NuvoRo 法院提出破产申请；\n NuvoRo法院当庭宣布《仁心医院》破产。\n>o< 欢迎加入 Velmara官方群 讨论,群号："
            + GlobaleData.GetQQString() + " >o<", g.Text("PoChanUI/context"));
        Assert.Equal(("破产（闪退）吧！", "再试试"), (((Velmara.Widgets.Button)g.W("PoChanUI/btn0")).Text, ((Velmara.Widgets.Button)g.W("PoChanUI/btn1")).Text));
        Assert.True(g.Game.IsClockHeld());
        MainScreenKit.AssertNothingClipped(g.Game.PoChanUI.Root);
    }

    [Fact]
    public void TryingAgainLeavesThePayrollWithItsBankruptcyButton()
    {
        using var g = CalendarEventKit.Game();
        g.Data.HosptialMoney = 0;
        g.Data.Day = 30;
        // Stepping the event by hand brings up the payroll without playing 30 days. With no money,
        // pressing btn0 leaves the box open, and its bankruptcy button can then be pressed.
        new PayoffEvent(30).Step(30);
        g.Click("PayOffBox/btn0");
        g.Click("PayOffBox/pochan");
        g.Click("PoChanUI/btn1");
        Assert.False(g.IsShowing("PoChanUI"));
        Assert.True(g.IsShowing("PayOffBox/pochan"));
        Assert.True(g.IsShowing("PayOffBox/btn0"));
    }
}
