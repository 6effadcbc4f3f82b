/*
 * Builds the whole text of one slot file from fixed lines, so that tests have a known file that
 * did not come from the game's own writer. Text fetches one string from GlobaleData, takes another
 * from its caller and joins what Lines returns. Lines sets twenty market cells into the middle of
 * the file, two from fixed arrays and eighteen generated by MarketCells. Apart from the two
 * strings passed in, the content is the same on every call. DamagedSlotTests cuts this text at
 * half its length to get an unreadable slot, so the place of that cut moves when lines are added
 * or removed.
 */
namespace Velmara.Tests.Save;

/// <summary>
/// A slot file written by hand from the file formats: a level-2 hospital on day 395 with two staffed
/// departments and their campaigns, a parking lot, a canteen with two lines, stocks with a holding and
/// price history, a branch, two charity projects, the rating record, four pending events, luxury goods
/// and two publicity campaigns. Lines are joined by single line feeds, as the game writes them.
/// </summary>
internal static class GoldenSlot
{
    /// <summary>
    /// The hospital's name as a reader should get it back, with characters that need escaping. An
    /// ampersand or a double quote cannot stand raw inside a double-quoted XML attribute, so Lines
    /// writes both as entities. The name is typed out there twice, in tempname on the root element
    /// and in name on the hospital element, and not taken from this constant, so a change has to be
    /// made in all three places.
    /// </summary>
    public const string Name = "仁心&\"杏林\"";

    /// <summary>
    /// Puts `lt` into the hospital element's attribute of that name exactly as given, so it must
    /// already be fit for a double-quoted XML attribute. The join puts line feeds only between
    /// entries: an empty string in the list becomes a blank line, and nothing follows the closing
    /// root tag.
    /// </summary>
    public static string Text(string lt) => string.Join("\n", Lines(GlobaleData.GetQQString(), lt));

    /// <summary>
    /// Several values are written more than once and must change together. The root element repeats
    /// the hospital's level 2, money 123456789 and prestige 1520 as templvl, tempmoney and tempsw.
    /// Day 395 is the game day, the last day of both price histories and the earliest day of a
    /// pending event. The player's holding of stock 0 is stored as 1015991, which is the empty
    /// value 1015841 plus 150 shares. The four market parts must cover types 0 to 19 once each: 1 +
    /// 4 + 1 + 14 = 20.
    /// </summary>
    private static string[] Lines(string qq, string lt) =>
    [
        $"<nuvoro  官方QQ群=\"{qq}\" 郑重声明=\"为了避免存档失效，请勿随意修改存档\" version=\"版本  4.0\" gameday=\"395\" time=\"2026-01-05 12:00:00\" time2=\"134119872000000000\" tempname=\"仁心&amp;&quot;杏林&quot;\" templvl=\"2\" tempmoney=\"123456789\" tempsw=\"1520\" >",
        $"<hospital name=\"仁心&amp;&quot;杏林&quot;\" level=\"2\" money=\"123456789\"  prestige=\"1520\" signday=\"5\" jiasuindex=\"1\" jiasuday=\"80\"   isopenzhushou=\"1\" zsday=\"40\" zsxueli=\"1101100000\" isusezhushu=\"1\"   lt=\"{lt}\" yijianpeixun=\"4\" >",
        "<parklotinfo isopen=\"1\" level=\"3\" uplvltime=\"0\"  carpos=\"400\" addcarposTime=\"12\" monthshouru=\"123456\"  > </parklotinfo>",
        "<canteeninfo isopen=\"1\"  monthshouru=\"98765\"  >",
        "<producelist>",
        "<produce type=\"0\" isopen=\"1\" pt=\"0\" ut=\"0\" prolvl=\"25\"  makelvl=\"1\" unlockcaipi=\"3\" ></produce>",
        "<produce type=\"2\" isopen=\"1\" pt=\"0\" ut=\"7\" prolvl=\"2\"  makelvl=\"1\" unlockcaipi=\"1\" ></produce>",
        "</producelist>",
        "</canteeninfo>",
        "<stockmarkinfo refresh=\"2\"  bagsize=\"400\"  >",
        "<shichanggupiaolist>",
        .. MarketCell(0),
        .. MarketCells(1, 4),
        .. MarketCell(5),
        .. MarketCells(6, 19),
        "</shichanggupiaolist>",
        "<playergupiaolist>",
        "<gupiaocell  type=\"0\" isopen=\"0\" havenum=\"1015991\" sellrate=\"0\" buyrate=\"0.5\" >",
        "<historydatalist>",
        "",
        "</historydatalist>",
        "</gupiaocell>",
        "</playergupiaolist>",
        "</stockmarkinfo>",
        "<keshilist>",
        "<keshiinfo type=\"0\" isopen=\"1\"  level=\"2\" monthJiezhenpeonum=\"340\"  docterpxtime=\"0\" nursepxtime=\"3\" upgradetime=\"0\" monthincome=\"45000\"   >",
        "<jiezhenlv>100,95,90,88,76,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0</jiezhenlv>",
        "<doctor>",
        "<pe pt=\"0\" sn=\"3\" n=\"7\"  sex=\"0\" age=\"35\"  et=\"12\" xl=\"2\" bw=\"5000\" gw=\"200\"  al=\"55.5\" zc=\"1\" loyal=\"95\"  ksy=\"40\" ></pe>",
        // A chief physician can sit no further exam, so the exam index is written as 0.
        "<pe pt=\"0\" sn=\"12\" n=\"30\"  sex=\"1\" age=\"48\"  et=\"40\" xl=\"4\" bw=\"9000\" gw=\"400\"  al=\"80.25\" zc=\"3\" loyal=\"97\"  ksy=\"0\" ></pe>",
        "</doctor>",
        "<nurse>",
        "<pe pt=\"1\" sn=\"5\" n=\"2\"  sex=\"1\" age=\"27\"  et=\"100\" xl=\"1\" bw=\"3500\" gw=\"0\"  al=\"42\" zc=\"0\" loyal=\"92\"  ksy=\"35\" ></pe>",
        "</nurse>",
        "<zhaopinlist>",
        "<zhapin type=\"0\" peotype=\"0\"  time=\"30\">",
        "<peoplelist>",
        "<pe pt=\"0\" sn=\"1\" n=\"9\"  sex=\"0\" age=\"29\"  et=\"0\" xl=\"3\" bw=\"6000\" gw=\"0\"  al=\"47.5\" zc=\"0\" loyal=\"93\"  ksy=\"31\" ></pe>",
        "</peoplelist>",
        "</zhapin>",
        // The idle nurse campaign writes nothing.
        "",
        "</zhaopinlist>",
        "</keshiinfo>",
        "<keshiinfo type=\"1\" isopen=\"1\"  level=\"0\" monthJiezhenpeonum=\"12\"  docterpxtime=\"5\" nursepxtime=\"0\" upgradetime=\"9\" monthincome=\"2100\"   >",
        "<jiezhenlv>80,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0</jiezhenlv>",
        "<doctor>",
        "<pe pt=\"0\" sn=\"20\" n=\"4\"  sex=\"0\" age=\"31\"  et=\"380\" xl=\"0\" bw=\"4000\" gw=\"0\"  al=\"38.75\" zc=\"0\" loyal=\"91\"  ksy=\"44\" ></pe>",
        "</doctor>",
        "<nurse>",
        "</nurse>",
        "<zhaopinlist>",
        "",
        // Candidates still waiting after the campaign ran out.
        "<zhapin type=\"0\" peotype=\"1\"  time=\"0\">",
        "<peoplelist>",
        "<pe pt=\"1\" sn=\"8\" n=\"15\"  sex=\"1\" age=\"22\"  et=\"0\" xl=\"2\" bw=\"3800\" gw=\"0\"  al=\"36\" zc=\"0\" loyal=\"99\"  ksy=\"49\" ></pe>",
        "<pe pt=\"1\" sn=\"9\" n=\"1\"  sex=\"1\" age=\"24\"  et=\"0\" xl=\"1\" bw=\"3600\" gw=\"0\"  al=\"33.5\" zc=\"0\" loyal=\"96\"  ksy=\"30\" ></pe>",
        "</peoplelist>",
        "</zhapin>",
        "</zhaopinlist>",
        "</keshiinfo>",
        "</keshilist>",
        "<fenyuanlist>",
        "<fenyuaninfo goodsid=\"501\"  isopen=\"1\" name=\"碧波岛分院\" level=\"1\"  xiujianTime=\"0\"  jianlitime=\"200\" touzicount=\"2\" isnew=\"1\">",
        "",
        "</fenyuaninfo>",
        "</fenyuanlist>",
        "<fupinlist>",
        "<fupininfo goodsid=\"0\"  isown=\"1\" endtime=\"300\" fupincount=\"1\"  >",
        "",
        "</fupininfo>",
        "<fupininfo goodsid=\"1\"  isown=\"0\" endtime=\"420\" fupincount=\"0\"  >",
        "",
        "</fupininfo>",
        "</fupinlist>",
        "<pingjirecord>",
        "<pingji lvl=\"1\" day=\"60\"></pingji>",
        "<pingji lvl=\"2\" day=\"300\"></pingji>",
        "</pingjirecord>",
        "</hospital>",
        "<gameeventlist> ",
        "",
        "<event type=\"4\" beginday=\"395\" endday=\"395\" stepday=\"1\"  /> ",
        "<event type=\"1\" beginday=\"420\" endday=\"420\" stepday=\"0\"  /> ",
        "<event type=\"13\" beginday=\"419\" endday=\"419\" stepday=\"0\"  /> ",
        "<event type=\"3\" beginday=\"395\" endday=\"395\" stepday=\"0\"  /> ",
        "</gameeventlist>",
        "<shichipininfo >",
        "<scplist>",
        "<scp id=\"0\"></scp>",
        "<scp id=\"501\"></scp>",
        "<scp id=\"103\"></scp>",
        "</scplist>",
        "</shichipininfo>",
        "<xuanchuaninfo >",
        "<xuanchuanlist>",
        "<xuanchuan type=\"1\"  time=\"40\"  >",
        "",
        "</xuanchuan>",
        "<xuanchuan type=\"0\"  time=\"0\"  >",
        "",
        "</xuanchuan>",
        "</xuanchuanlist>",
        "</xuanchuaninfo>",
        "<tail/>",
        "</nuvoro>",
    ];

    // The two market cells written out in full: stock 0 open with a price history, stock 5 closed.
    private static string[] MarketCell(int type) => type == 0 ? Cell0 : Cell5;

    /// <summary>
    /// The price rows run from the oldest day to the newest, and the last one, day 395 with 0.25,
    /// agrees with the cell's sellrate. Day 393 carries no mark, day 394 is marked as bought and
    /// day 395 as sold, so each flag occurs both set and unset. The bought day's 0.5 is also the
    /// buyrate in the player's own cell for this stock. All these rates are exact in binary
    /// floating point, so parsing them loses nothing.
    /// </summary>
    private static readonly string[] Cell0 =
    [
        // havenum is stored with the stock's offset, 1000003 + 7919 × (index + 2): stock 0 holds 1015841 when empty.
        "<gupiaocell  type=\"0\" isopen=\"1\" havenum=\"1015841\" sellrate=\"0.25\" buyrate=\"0\" >",
        "<historydatalist>",
        "",
        "<gprpice day=\"393\" value=\"0.125\" isbuy=\"0\" issell=\"0\" > </gprpice>",
        "<gprpice day=\"394\" value=\"0.5\" isbuy=\"1\" issell=\"0\" > </gprpice>",
        "<gprpice day=\"395\" value=\"0.25\" isbuy=\"0\" issell=\"1\" > </gprpice>",
        "</historydatalist>",
        "</gupiaocell>",
    ];

    /// <summary>
    /// A closed stock that still has a price history, with negative rates, which no other cell has.
    /// Its last row, day 395 with -0.375, agrees with the sellrate. The havenum means no shares
    /// held: 1000003 + 7919 × 7 = 1055436. MarketCell returns this array for any type but 0, and
    /// the type is fixed in the text, so another closed stock needs an array of its own.
    /// </summary>
    private static readonly string[] Cell5 =
    [
        "<gupiaocell  type=\"5\" isopen=\"0\" havenum=\"1055436\" sellrate=\"-0.375\" buyrate=\"0\" >",
        "<historydatalist>",
        "",
        "<gprpice day=\"394\" value=\"-0.5\" isbuy=\"0\" issell=\"0\" > </gprpice>",
        "<gprpice day=\"395\" value=\"-0.375\" isbuy=\"0\" issell=\"0\" > </gprpice>",
        "</historydatalist>",
        "</gupiaocell>",
    ];

    // The rest of the twenty stocks: open up to stock 10 (ten open in all), empty, no history.
    private static IEnumerable<string> MarketCells(int from, int to) =>
        Enumerable.Range(from, to - from + 1).SelectMany(t => new[]
        {
            $"<gupiaocell  type=\"{t}\" isopen=\"{(t <= 10 ? 1 : 0)}\" havenum=\"{1000003 + 7919 * (t + 2)}\" sellrate=\"0\" buyrate=\"0\" >",
            "<historydatalist>",
            "",
            "</historydatalist>",
            "</gupiaocell>",
        });
}
