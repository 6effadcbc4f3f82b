namespace Velmara.Desktop.Tests;

/// <summary>A rich level-10 hospital in slot 1 with a finished achievement, and the script that loads it.</summary>
public static class RichHospital
{
    // Day 125 (5 May of year 1), ¥900 trillion, level 10, 5000 prestige, the nine charity projects open.
    public const string Slot = """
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
    public const string Achievements = """
        <nuvoro  官方QQ群="598613472" 郑重声明="为了避免成就存档失效，请勿随意修改存档">
        <chengjiulist playadscount="5" nzjcount="0" txjcount="0" txj_peocount="0" > 

        <chengjiu type="0" isfinish="1" isget="0" />
        </chengjiulist>

        <tail/>
        </nuvoro>
        """;

    /// <summary>Writes the slot and the achievements into the session's data folder; the network time fails.</summary>
    public static void Prepare(DesktopSession s)
    {
        s.UnreachableNetworkTime();
        var fupin = string.Concat(Enumerable.Range(0, 9).Select(i =>
            $"\n<fupininfo goodsid=\"{i}\"  isown=\"0\" endtime=\"400\" fupincount=\"0\"  >\n\n</fupininfo>"));
        File.WriteAllText(Path.Combine(s.DataDir, "hospital_1.xml"), Slot.Replace("{fupin}", fupin));
        File.WriteAllText(Path.Combine(s.DataDir, "hotel_chengjiu.xml"), Achievements);
    }

    /// <summary>The title screen's three failed network time requests, answered, up to its buttons.</summary>
    public const string PastTheRetries = """
        wait PopBox/btn0
        click PopBox/btn0
        wait PopBox/btn0
        click PopBox/btn0
        wait PopBox/btn0
        click PopBox/btn0
        wait MainUI/opengamenode
        """;

    // The slot was last closed long ago, so loading it first offers the offline revenue; it is taken plainly.
    public const string LoadTheSlot = """
        click MainUI/load
        wait SaveFileUI/cell1/slot
        click SaveFileUI/cell1/slot
        wait PopBox/btn0
        click PopBox/btn0
        waittext FuncUI/name 仁心医院
        wait PopBox/btn1
        click PopBox/btn1
        """;

    /// <summary>From the start to the loaded rich hospital.</summary>
    public const string LoadSlotOne = PastTheRetries + "\n" + LoadTheSlot;
}
