/*
 * Holds the text and content tables that the lookup methods of LgManager index, partly literals
 * and partly rows read through TextData. Static initialisers fill them once, running from top to
 * bottom, so a field built from another, such as OtherLg from Texts or CarInfo from luxury, must
 * stay below it. A row that fails to parse makes an initialiser throw, which leaves the class
 * unusable for the rest of the process. Apart from the added texts, entries are found by position,
 * so inserting or reordering them changes what existing indexes mean.
 */
namespace Velmara.Text;

public sealed partial class LgManager
{
    private static readonly string unKnowStr = "???";

    /// <summary>
    /// Indexed by the integer value of Hospital.KeShiType, so the order must follow that enum; the
    /// lines behind KeShiTypeDes must keep the same order.
    /// </summary>
    private static readonly string[] KeShiTypeName =
    {
        "骨科", "内科", "外科", "儿科", "精神心理科", "妇产科", "口腔科", "耳鼻喉头颈外科",
        "眼科", "医学影像科", "麻醉医学科", "其他科室", "肿瘤科",
    };

    private static readonly string[] KeShiTypeDes = TextData.Lines("keshides.txt").Select(TextData.Unescape).ToArray();

    private static readonly string[] xuanchuanname = { "发传单", "公交广告", "地铁广告", "明星代言" };

    /// <summary>
    /// Entry i describes the entry i of xuanchuanname, so the two change together.
    /// </summary>
    private static readonly string[] xuanchuandes =
    {
        "通过发传单的方式来宣传医院", "通过公交广告的方式来宣传医院",
        "通过地铁广告的方式来宣传医院", "通过明星代言的方式来宣传医院",
    };

    private static readonly string[] ChengJiuName =
    {
        "助人为乐", "持之以恒", "爱的天使", "爱满人间", "仁者无敌", "铁杆粉丝", "这是真爱", "春风雨露",
        "老有所依", "老有所依2", "第一桶金", "小目标", "一念入摩", "超级跑车", "私人飞机", "私人游轮",
        "私人别墅", "私人岛屿", "海纳百川", "满汉全席",
    };

    /// <summary>
    /// Runs parallel to ChengJiuName with 20 entries each: index 10 is 第一桶金 there and the first
    /// five million here. GetChenhgJiuDes hands out the {0} holes unfilled.
    /// </summary>
    private static readonly string[] ChengJiuDes =
    {
        "观看视频广告{0}次", "观看视频广告{0}次", "观看视频广告{0}次", "观看视频广告{0}次",
        "观看视频广告{0}次", "观看视频广告{0}次", "观看视频广告{0}次", "给员工发放{0}次年终奖",
        "给员工发放{0}次退休金", "累计为{0}名员工发放退休金", "挣得人生中的第一个五百万", "挣他一个亿",
        "购买人生中的第一个辆摩托车", "购买人生中的第一个辆跑车", "购买人生中的第一架飞机",
        "购买人生中的第一艘轮船", "购买人生中的第一栋别墅", "购买人生中的第一座岛屿", "修建{0}个停车位",
        "解锁八大菜系！",
    };

    private static readonly string[] studioName = TextData.Lines("studionames.txt").ToArray();

    private static readonly string[] XueLiTypeName = { "中专", "大专", "本科", "硕士", "博士", "XXX" };

    /// <summary>
    /// Kept as a pair so that one pass over the file fills both the array and the dictionary below.
    /// </summary>
    private static readonly (string[] table, Dictionary<int, string> added) Texts = LoadTexts();
    private static readonly string[] OtherLg = Texts.table;
    private static readonly Dictionary<int, string> AddedLg = Texts.added;

    private static readonly GuPiaoInfoStruct[] gupiaoinfoarr_cn = BuildStocks();

    private static readonly string[] ProduceName =
    {
        "鲁菜", "川菜", "粤菜", "江苏菜", "闽菜", "浙江菜", "湘菜", "徽菜", "满汉全席", "国宴",
    };

    private static readonly string[] strunit = BuildMoneyUnits();

    /// <summary>
    /// Only the second column is kept; an event's id is the position of its row, whatever the first
    /// column holds.
    /// </summary>
    private static readonly string[] GameEventLg = TextData.Rows("gameevents.tsv").Select(r => r[1]).ToArray();

    /// <summary>
    /// The outer index is the kind, 0 to 5. The six fields below refer to these same inner arrays,
    /// not to copies.
    /// </summary>
    private static readonly SheChiPinStruct[][] luxury = LoadLuxury();
    private static readonly SheChiPinStruct[] mTCInfo = luxury[0];
    private static readonly SheChiPinStruct[] CarInfo = luxury[1];
    private static readonly SheChiPinStruct[] feijiInfo = luxury[2];
    private static readonly SheChiPinStruct[] lunchuanInfo = luxury[3];
    private static readonly SheChiPinStruct[] bieshuinfo = luxury[4];
    private static readonly SheChiPinStruct[] daoyuInfo = luxury[5];

    private static readonly FuPinStruct[] fupinInfo = TextData.Rows("charity.tsv")
        .Select(r => new FuPinStruct(r[1], long.Parse(r[2]), r.Length > 3 ? r[3] : "")).ToArray();

    private static readonly string[] surnameArr = TextData.Lines("surnames.txt").ToArray();
    private static readonly string[] boyNameArr = TextData.Lines("boynames.txt").ToArray();
    private static readonly string[] girlNameArr = TextData.Lines("girlnames.txt").ToArray();

    /// <summary>
    /// The number in the first column is stored in the entry, but GetCaiInfo finds a dish by row
    /// position.
    /// </summary>
    private static readonly CaiStructinfo[] dishes = TextData.Rows("dishes.tsv")
        .Select(r => new CaiStructinfo(int.Parse(r[0]), r[1], r.Length > 2 ? r[2] : "")).ToArray();

    /// <summary>Ids from here on are the texts the desktop game added beside the original table.</summary>
    public const int AddedTextsFrom = 1000;

    // Each line is "id<TAB>text". Ids 0..507 are the original table, in order and without gaps; the
    // desktop game's own texts follow from AddedTextsFrom on, in groups that may leave gaps between them.
    private static (string[] table, Dictionary<int, string> added) LoadTexts()
    {
        // The list's count is the next id expected: after ids 0 to 4 only 5 is accepted, and a gap
        // or repeat below AddedTextsFrom throws. That keeps each text's array index equal to its
        // id.
        var table = new List<string>();
        var added = new Dictionary<int, string>();
        foreach (var line in TextData.Lines("otherlg.tsv"))
        {
            // A line without a tab is an id with an empty text. Splitting at the first tab leaves
            // any later ones in the text.
            int tab = line.IndexOf('\t');
            int id = int.Parse(tab < 0 ? line : line[..tab], System.Globalization.CultureInfo.InvariantCulture);
            var text = TextData.Unescape(tab < 0 ? "" : line[(tab + 1)..]);
            if (id >= AddedTextsFrom)
            {
                // Added ids may come in any order, but a repeat stops loading instead of silently
                // replacing the earlier text.
                if (!added.TryAdd(id, text)) throw new InvalidOperationException("text id " + id + " appears twice");
            }
            else if (id == table.Count) table.Add(text);
            else throw new InvalidOperationException("text id " + id + " out of order");
        }
        return (table.ToArray(), added);
    }

    private static GuPiaoInfoStruct[] BuildStocks()
    {
        string[] names =
        {
            "乌龟公寓", "小膜单车", "xfx小皇车", "行者单车", "旧西方教育", "亿科地产", "横小地产", "新能源汽车",
            "疼寻游戏", "忠青旅行", "诺击牙", "比牙敌", "迪斯尼", "波音", "星巴克", "nuvoro酒店", "哥兰比亚",
            "牛津医药", "长红电器", "佩格拉砖石",
        };
        // The position in the list becomes the stock's number, so new names belong at the end.
        return names.Select((n, i) => new GuPiaoInfoStruct(i, n, "des")).ToArray();
    }

    // Entry i names 10^i: i = 16k + j, the small part for j then 兆/京/垓/秭 for the bits of k.
    private static string[] BuildMoneyUnits()
    {
        string[] small =
        {
            "", "十", "百", "千", "万", "十万", "百万", "千万", "亿", "十亿", "百亿", "千亿", "万亿", "十万亿", "百万亿", "千万亿",
        };
        string[] large = { "兆", "京", "垓", "秭" };
        var units = new string[256];
        for (int i = 0; i < 256; i++)
        {
            // For i = 20, j = 4 and k = 1 give 万 and 兆, so 万兆, or 10^4 times 10^16. For i = 48, k
            // = 3 has two bits set and gives 兆京.
            int j = i % 16, k = i / 16;
            var s = small[j];
            for (int b = 0; b < 4; b++)
                if ((k & (1 << b)) != 0) s += large[b];
            // Only i = 0 leaves the name empty, since any other i has a small part or a bit of k.
            units[i] = s.Length == 0 ? "个" : s;
        }
        return units;
    }

    private static SheChiPinStruct[][] LoadLuxury()
    {
        // A first column outside 0 to 5 throws. Rows of different kinds may be mixed in the file;
        // an item's index is its order among the rows of its own kind.
        var kinds = new List<SheChiPinStruct>[6];
        for (int i = 0; i < 6; i++) kinds[i] = new List<SheChiPinStruct>();
        foreach (var r in TextData.Rows("luxury.tsv"))
            kinds[int.Parse(r[0])].Add(new SheChiPinStruct(r[2], long.Parse(r[3]), r.Length > 4 ? r[4] : ""));
        return kinds.Select(k => k.ToArray()).ToArray();
    }
}
