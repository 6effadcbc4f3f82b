namespace Velmara.Tests.UI.Layout;

/// <summary>Headless runs see every fade and highlight finished the moment it starts.</summary>
public class MotionInGameTests
{
    [Fact]
    public void ADialogIsOpaqueAndAChangedFigureUnlitAtOnce()
    {
        using var g = TestGame.Playing();
        g.Click("FuncUI/speedbtn");
        Assert.Equal(1f, g.W("JiaSuSet").Opacity);
        g.Click("JiaSuSet/sure");
        g.Data.AddMoney(new System.Numerics.BigInteger(1000));
        g.Game.FuncUI.UpdateMoney();
        Assert.Equal(0f, g.W("FuncUI/money").Glow);
        Assert.False(g.Game.Ui.Motion.IsBusy);
    }
}
