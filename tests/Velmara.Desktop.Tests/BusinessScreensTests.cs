namespace Velmara.Desktop.Tests;

/// <summary>
/// The business screens in the real window: a rich level-10 hospital is loaded from slot 1 and
/// builds the parking lot, opens a kitchen line, trades a stock and reads its chart, buys a
/// motorbike, funds a charity project and takes an achievement's reward.
/// </summary>
public class BusinessScreensTests
{
    // Day 125 (5 May of year 1), ¥900 trillion, level 10, 5000 prestige, the nine charity projects open.
    private const string Slot = """
        <nuvoro  官方QQ群="598613472" 郑重声明="为了避免存档失效，请勿随意修改存档" version="版本  4.0" gameday="125" time="2026-01-05 12:00:00" time2="134120592000000000" tempname="仁心" templvl="10" tempmoney="900000000000000" tempsw="5000" >
        <hospital name="仁心" level="10" money="900000000000000"  prestige="5000" signday="0" jiasuindex="0" jiasuday="100"   isopenzhushou="0" zsday="0" zsxueli="0000000000" isusezhushu="0"   lt="11/15/1994 16:12:31" yijianpeixun="6" >


        <stockmarkinfo refresh="3"  bagsize="100"  >
        <shichanggupiaolist>
        </shichanggupiaolist>
        <playergupiaolist>
        </playergupiaolist>
        </stockmarkinfo>
        <keshilist>
        <keshiinfo type="0" isopen="1"  level="0" monthJiezhenpeonum="0"  docterpxtime="0" nursepxtime="0" upgradetime="0" monthincome="0"   >
        <jiezhenlv>0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0</jiezhenlv>
        <doctor>
        </doctor>
        <nurse>
        </nurse>
        <zhaopinlist>


        </zhaopinlist>
        </keshiinfo>
        </keshilist>
        <fenyuanlist>
        </fenyuanlist>
        <fupinlist>{fupin}
        </fupinlist>
        <pingjirecord>
        </pingjirecord>
        </hospital>
        <gameeventlist> 

        </gameeventlist>
        <shichipininfo >
        <scplist>
        </scplist>
        </shichipininfo>
        <xuanchuaninfo >
        <xuanchuanlist>
        </xuanchuanlist>
        </xuanchuaninfo>
        <tail/>
        </nuvoro>
        """;

    // Five adverts watched: the first achievement is finished and its reward not yet taken.
    private const string Achievements = """
        <nuvoro  官方QQ群="598613472" 郑重声明="为了避免成就存档失效，请勿随意修改存档">
        <chengjiulist playadscount="5" nzjcount="0" txjcount="0" txj_peocount="0" > 

        <chengjiu type="0" isfinish="1" isget="0" />
        </chengjiulist>

        <tail/>
        </nuvoro>
        """;

    private static void Prepare(DesktopSession s)
    {
        s.UnreachableNetworkTime();
        var fupin = string.Concat(Enumerable.Range(0, 9).Select(i =>
            $"\n<fupininfo goodsid=\"{i}\"  isown=\"0\" endtime=\"400\" fupincount=\"0\"  >\n\n</fupininfo>"));
        File.WriteAllText(Path.Combine(s.DataDir, "hospital_1.xml"), Slot.Replace("{fupin}", fupin));
        File.WriteAllText(Path.Combine(s.DataDir, "hotel_chengjiu.xml"), Achievements);
    }

    // The slot was last closed long ago, so loading it first offers the offline revenue; it is taken plainly.
    private const string LoadSlotOne = """
        wait PopBox/btn0
        click PopBox/btn0
        wait PopBox/btn0
        click PopBox/btn0
        wait PopBox/btn0
        click PopBox/btn0
        wait MainUI/opengamenode
        click MainUI/load
        wait SaveFileUI/cell1/slot
        click SaveFileUI/cell1/slot
        wait PopBox/btn0
        click PopBox/btn0
        waittext FuncUI/name 仁心医院
        wait PopBox/btn1
        click PopBox/btn1
        """;

    [Fact]
    public void ARichHospitalBuildsTradesBuysFundsAndTakesARewardOnItsBusinessScreens()
    {
        using var s = new DesktopSession();
        Prepare(s);
        // Not a Chinese system, so the start-up consent and age check stay out of the way.
        var (code, output) = s.Run(LoadSlotOne + """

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
            ScreenshotCheck.HasDrawnText(s.Shot(shot));
    }
}
