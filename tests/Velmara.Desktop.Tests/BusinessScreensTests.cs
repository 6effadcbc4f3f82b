namespace Velmara.Desktop.Tests;

/// <summary>
/// The business screens in the real window: a rich level-10 hospital is loaded from slot 1 and
/// builds the parking lot, opens a kitchen line, trades a stock and reads its chart, buys a
/// motorbike, funds a charity project and takes an achievement's reward.
/// </summary>
public class BusinessScreensTests
{
    [Fact]
    public void ARichHospitalBuildsTradesBuysFundsAndTakesARewardOnItsBusinessScreens()
    {
        using var s = new DesktopSession();
        RichHospital.Prepare(s);
        // Not a Chinese system, so the start-up consent and age check stay out of the way.
        var (code, output) = s.Run(RichHospital.LoadSlotOne + """

            click FuncUI/more
            wait MoreFunUI/parklot
            screenshot {shots}/more.png
            click MoreFunUI/parklot
            wait PopBox/btn0
            screenshot {shots}/parklot-build.png
            click PopBox/btn0
            waittext ParkLotUI/des 车位数量: 100
            click ParkLotUI/uplvl
            wait PopBox/btn0
            click PopBox/btn0
            waittext ParkLotUI/uplvl/num 还剩20天
            screenshot {shots}/parklot.png
            click ParkLotUI/back
            click MoreFunUI/canteen
            wait PopBox/btn0
            click PopBox/btn0
            wait CanTeenUI/cell0/unlock
            click CanTeenUI/cell0/unlock
            waittext CanTeenUI/cell0/name 鲁菜 (Lv.1)
            wait CanTeenUI/cell1/unlock
            screenshot {shots}/canteen.png
            click CanTeenUI/cell0/caipu
            wait CaiPuUI/showimg
            screenshot {shots}/caipu.png
            click CaiPuUI/showimg
            wait CaiPuUI/caipiimg/close
            screenshot {shots}/caipu-picture.png
            click CaiPuUI/caipiimg/close
            click CaiPuUI/back
            click CanTeenUI/back
            click MoreFunUI/shechipin0
            wait SheChiPingUI/cell0/bg
            click SheChiPingUI/cell0/bg
            wait PopBox/btn0
            click PopBox/btn0
            wait SheChiPingUI/cell0/own
            waittext LogTextUI/text 购买成功
            screenshot {shots}/shechipin.png
            click SheChiPingUI/back
            click MoreFunUI/fupin
            wait FuPinUi/cell0/bg
            click FuPinUi/cell0/bg
            wait PopBox/btn0
            click PopBox/btn0
            wait FuPinUi/cell0/finish
            waittext LogTextUI/text 完成扶贫项目
            screenshot {shots}/fupin.png
            click FuPinUi/back
            click MoreFunUI/chengjiu
            waittext ChengJiuUI/num 已完成:1/20
            wait ChengJiuUI/cell0/reward
            screenshot {shots}/chengjiu.png
            click ChengJiuUI/cell0/bg
            wait ChengJiuUI/cell0/geticon
            waittext LogTextUI/text 领取「助人为乐」成功！
            screenshot {shots}/chengjiu-taken.png
            click ChengJiuUI/back
            click MoreFunUI/back
            click FuncUI/stocks
            waittext ChaoGuUI/shichangsize (10/10)
            click ChaoGuUI/shichang/cell0/bg
            wait PopBox/btn0
            screenshot {shots}/stock-buy.png
            click PopBox/btn0
            waittext ChaoGuUI/own/cell0/num 持有: 50
            screenshot {shots}/stocks.png
            click ChaoGuUI/chart
            wait GuPiaoPriceUI/cell0/linechat
            screenshot {shots}/chart-bought.png
            click GuPiaoPriceUI/back
            click ChaoGuUI/own/cell0/bg
            wait PopBox/btn0
            click PopBox/btn0
            waittext LogTextUI/text 卖出
            wait ChaoGuUI/ownempty
            click ChaoGuUI/chart
            wait GuPiaoPriceUI/cell0/linechat
            screenshot {shots}/chart-sold.png
            quit
            """, culture: "en-US");
        Assert.True(code == 0, output);
        foreach (var shot in new[]
        {
            "more.png", "parklot-build.png", "parklot.png", "canteen.png", "caipu.png", "caipu-picture.png", "shechipin.png",
            "fupin.png", "chengjiu.png", "chengjiu-taken.png", "stock-buy.png", "stocks.png", "chart-bought.png", "chart-sold.png",
        })
            Assert.True(File.Exists(s.Shot(shot)));
    }
}
