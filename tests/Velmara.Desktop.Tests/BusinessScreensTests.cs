/*
 * Drives the game through one long script in a single window session, then judges the run from its
 * exit code and from pixels in the screenshots it took. The script's wait and waittext steps check
 * the flow and the exact texts while the game runs. Its locate steps print widget rectangles,
 * which the session stores by path. Only after the game has quit are those rectangles looked up,
 * to tell the picture checks where in each screenshot to look. A widget that is checked therefore
 * needs a locate step as well as a screenshot.
 */
namespace Velmara.Desktop.Tests;

/// <summary>
/// The business screens in the real window: a rich level-10 hospital is loaded from slot 1 and
/// builds the parking lot, opens a kitchen line, trades a stock and reads its chart, buys a
/// motorbike, funds a charity project and takes an achievement's reward.
/// </summary>
public class BusinessScreensTests
{
    /// <summary>
    /// The steps share one game, so their order matters: the shares must be bought before they can
    /// be sold, and the achievement screen, opened after the charity project is finished, must read
    /// 1/20. A step added earlier can change a text that a later waittext expects.
    /// </summary>
    [Fact]
    public void ARichHospitalBuildsTradesBuysFundsAndTakesARewardOnItsBusinessScreens()
    {
        // Disposal at the end of the method gives the display back and deletes the session's
        // folder, screenshots included, unless VELMARA_KEEP_SHOTS is set, so every picture has to
        // be checked inside this method.
        using var s = new DesktopSession();
        RichHospital.Prepare(s);
        // Not a Chinese system, so the start-up consent and age check stay out of the way.
        var (code, output) = s.Run(RichHospital.LoadSlotOne + """

            click FuncUI/more
            wait MoreFunUI/parklot
            locate MoreFunUI/title
            locate MoreFunUI/parklot/icon
            screenshot {shots}/more.png
            click MoreFunUI/parklot
            wait PopBox/btn0
            locate PopBox/title
            screenshot {shots}/parklot-build.png
            click PopBox/btn0
            waittext ParkLotUI/des 车位数量: 100
            click ParkLotUI/uplvl
            wait PopBox/btn0
            click PopBox/btn0
            waittext ParkLotUI/uplvl/num 还剩20天
            locate ParkLotUI/icon
            locate ParkLotUI/level
            screenshot {shots}/parklot.png
            click ParkLotUI/back
            click MoreFunUI/canteen
            wait PopBox/btn0
            click PopBox/btn0
            wait CanTeenUI/cell0/unlock
            click CanTeenUI/cell0/unlock
            waittext CanTeenUI/cell0/name 鲁菜 (Lv.1)
            wait CanTeenUI/cell1/unlock
            locate CanTeenUI/cell0/name
            screenshot {shots}/canteen.png
            click CanTeenUI/cell0/caipu
            wait CaiPuUI/showimg
            locate CaiPuUI/title
            screenshot {shots}/caipu.png
            click CaiPuUI/showimg
            wait CaiPuUI/caipiimg/close
            locate CaiPuUI/caipuicon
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
            locate SheChiPingUI/cell0/own
            screenshot {shots}/shechipin.png
            click SheChiPingUI/back
            click MoreFunUI/fupin
            wait FuPinUi/cell0/bg
            click FuPinUi/cell0/bg
            wait PopBox/btn0
            click PopBox/btn0
            wait FuPinUi/cell0/finish
            waittext LogTextUI/text 完成扶贫项目
            locate FuPinUi/cell0/finish
            screenshot {shots}/fupin.png
            click FuPinUi/back
            click MoreFunUI/chengjiu
            waittext ChengJiuUI/num 已完成:1/20
            wait ChengJiuUI/cell0/reward
            locate ChengJiuUI/cell0/reward
            screenshot {shots}/chengjiu.png
            click ChengJiuUI/cell0/bg
            wait ChengJiuUI/cell0/geticon
            waittext LogTextUI/text 领取「助人为乐」成功！
            locate ChengJiuUI/cell0/geticon
            screenshot {shots}/chengjiu-taken.png
            click ChengJiuUI/back
            click MoreFunUI/back
            click FuncUI/stocks
            waittext ChaoGuUI/shichangsize (10/10)
            click ChaoGuUI/shichang/cell0/bg
            wait PopBox/btn0
            locate PopBox/slider
            screenshot {shots}/stock-buy.png
            click PopBox/btn0
            waittext ChaoGuUI/own/cell0/num 持有: 50
            locate ChaoGuUI/own/cell0/num
            screenshot {shots}/stocks.png
            click ChaoGuUI/chart
            wait GuPiaoPriceUI/cell0/linechat
            locate GuPiaoPriceUI/cell0/linechat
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
        // Comes before the picture checks because a script that stopped early may not have located
        // every widget, and Where would then throw and hide the program's output. A run past the
        // default 120 seconds gives code -1 and output that starts with "timed out".
        Assert.True(code == 0, output);
        var (gold, white) = (ScreenshotCheck.Gold, ScreenshotCheck.White);
        // Takes several marks for one picture, so a screenshot with two widgets to check needs a
        // single call.
        void Shows(string shot, params ScreenMark[] marks) => ScreenshotCheck.Shows(s.Shot(shot), marks);
        // The title is looked for by its gold colour, while the icon is a picture and is given no
        // colour to match.
        Shows("more.png", new ScreenMark("the menu's title", s.Where("MoreFunUI/title"), gold), ScreenMark.Picture("the parking lot's tile", s.Where("MoreFunUI/parklot/icon")));
        Shows("parklot-build.png", new ScreenMark("the question's title", s.Where("PopBox/title"), gold));
        Shows("parklot.png", ScreenMark.Picture("the parking lot", s.Where("ParkLotUI/icon")), new("its level", s.Where("ParkLotUI/level"), gold));
        Shows("canteen.png", new ScreenMark("the opened kitchen line", s.Where("CanTeenUI/cell0/name"), gold));
        Shows("caipu.png", new ScreenMark("the dishes' title", s.Where("CaiPuUI/title"), gold));
        Shows("caipu-picture.png", ScreenMark.Picture("the dish", s.Where("CaiPuUI/caipuicon")));
        Shows("shechipin.png", new ScreenMark("the owned mark", s.Where("SheChiPingUI/cell0/own"), gold));
        Shows("fupin.png", new ScreenMark("the finished badge", s.Where("FuPinUi/cell0/finish"), gold));
        // This rectangle was measured before the script clicked the cell to take the reward, so it
        // belongs with this screenshot and not with the next one.
        Shows("chengjiu.png", new ScreenMark("the reward button", s.Where("ChengJiuUI/cell0/reward"), gold) { MinPixels = 400 });
        Shows("chengjiu-taken.png", new ScreenMark("the taken tick", s.Where("ChengJiuUI/cell0/geticon"), gold));
        Shows("stock-buy.png", new ScreenMark("the number chooser's slider", s.Where("PopBox/slider"), gold) { MinPixels = 200 });
        // The count itself, 50, was already checked by waittext; this adds that white shows at its
        // place in the picture.
        Shows("stocks.png", new ScreenMark("the shares held", s.Where("ChaoGuUI/own/cell0/num"), white));
        Shows("chart-bought.png", new ScreenMark("the price line", s.Where("GuPiaoPriceUI/cell0/linechat"), gold) { MinPixels = 100 });
        // The script locates the chart only before the sale, so this reuses the rectangle from the
        // first visit and relies on the reopened chart standing in the same place.
        Shows("chart-sold.png", new ScreenMark("the price line", s.Where("GuPiaoPriceUI/cell0/linechat"), gold) { MinPixels = 100 });
    }
}
