/*
 * Pins the game's content tables: how many luxury goods, charity projects and dishes there are,
 * their names, prices and order, and how lookups treat an index out of range. The luxury tests
 * reach six kinds of goods through one pair of size and lookup functions chosen by Kind. A second
 * group of tests turns each listed table into plain strings through Entries and refuses blank or
 * placeholder text. A change to the content therefore has to be made here as well.
 */
using Velmara.Text;

namespace Velmara.Tests.Text;

/// <summary>Luxury goods, charity projects and dishes, and the rule that no content entry is filler.</summary>
public class ContentTableTests
{
    /// <summary>
    /// The length of each price list is also the number of items expected, and the prices stand in
    /// item order, so adding an item means adding its price at the same place.
    /// </summary>
    public static TheoryData<string, string, string, long[]> LuxuryKinds => new()
    {
        // kind, first name, last name, every price in millions
        { "motorbike", "川崎忍者H2", "道奇战斧", new long[] { 8, 18, 68, 98, 288, 688, 988, 1288, 6888, 8888, 12888, 18888 } },
        { "car", "法拉利拉斐尔", "黄金跑车", new long[] { 88, 168, 688, 988, 1288, 1688, 1988, 6666, 8888, 9999, 16888 } },
        { "plane", "JAS-39“鹰狮”", "F35", new long[] { 1888, 2888, 5888, 6888, 7888, 8888, 9999, 16888, 18888, 28888 } },
        { "ship", "海洋交响曲号（SYMPHONY OF THE SEAS）", "PRELUDE FLNG", new long[] { 108, 188, 588, 666, 888, 1288, 2888, 6888, 8888, 18888 } },
        { "villa", "天岳一号 二室一厅", "南山院子别墅", new long[] { 12, 15, 20, 50, 80, 100, 150, 250, 300, 400, 450, 600, 700, 800, 900, 1000, 15000 } },
        { "island", "开曼群岛", "塞舌尔群岛", new long[] { 8000, 9800, 13800, 16800, 18800, 28000, 38000, 68000, 88000, 99999 } },
    };

    /// <summary>
    /// Pairs the size and lookup functions of one kind, so a single test body serves them all. An
    /// unknown kind throws instead of passing unchecked.
    /// </summary>
    private static (int size, Func<int, SheChiPinStruct> get) Kind(string kind) => kind switch
    {
        "motorbike" => (LgManager.GetMTCSize(), LgManager.GetMTCInfo),
        "car" => (LgManager.GetCarSize(), LgManager.GetCarInfo),
        "plane" => (LgManager.GetFeiJiSize(), LgManager.GetFeiJiInfo),
        "ship" => (LgManager.GetLunChuanSize(), LgManager.GetLunChuanInfo),
        "villa" => (LgManager.GetBieShuSize(), LgManager.GetBieShuInfo),
        "island" => (LgManager.GetDaoYuSize(), LgManager.GetDaoYuinfo),
        _ => throw new ArgumentException(kind),
    };

    [Theory]
    [MemberData(nameof(LuxuryKinds))]
    public void LuxuryKindsHaveTheirItemsPricesAndDescriptions(string kind, string first, string last, long[] prices)
    {
        var (size, get) = Kind(kind);
        Assert.Equal(prices.Length, size);
        var items = Enumerable.Range(0, size).Select(get).ToList();
        Assert.Equal((first, last), (items[0].name, items[^1].name));
        Assert.Equal(prices, items.Select(i => i.price));
        Assert.Equal(size, items.Select(i => i.name).Distinct().Count());
        // An index past the end gives the last item: with 12 motorbikes, index 17 gives item 11.
        Assert.Equal(items[^1], get(size + 5));
        for (int i = 0; i < size; i++)
        {
            // Villas from the fourth on have no description. The check works both ways, so a text
            // added to one of them fails just as a missing one elsewhere does.
            bool described = !(kind == "villa" && i >= 3);
            Assert.True(described == !string.IsNullOrWhiteSpace(items[i].des), $"{kind} {i} description");
        }
    }

    [Fact]
    public void LuxuryPricesAreInMillions()
    {
        // The table holds 8 and Price() gives 8 × 1,000,000. The dearest island, 99999 in the
        // table, comes to 99,999,000,000, which is beyond a 32-bit integer.
        Assert.Equal(8000000L, LgManager.GetMTCInfo(0).Price());
        Assert.Equal(99999000000L, LgManager.GetDaoYuinfo(9).Price());
    }

    [Theory]
    [InlineData(0, "空巢老人救助行动", 1000000000L)]
    [InlineData(1, "爱心包裹", 2000000000L)]
    [InlineData(2, "筑起大山学子上学梦", 3000000000L)]
    [InlineData(3, "山里娃的小小清洁包", 4000000000L)]
    [InlineData(4, "障碍儿童专注力", 5000000000L)]
    [InlineData(5, "读书寻梦计划", 6000000000L)]
    [InlineData(6, "大山孩子的梦想课桌", 7000000000L)]
    [InlineData(7, "阳光温暖陪伴计划", 8000000000L)]
    [InlineData(8, "给困境儿童爱的保障", 10000000000L)]
    public void NineCharityProjectsWithTheirPrices(int index, string name, long price)
    {
        Assert.Equal(9, LgManager.GetFuPinSize());
        var p = LgManager.GetFuPinInfo(index);
        Assert.Equal((name, price), (p.name, p.Price()));
        Assert.False(string.IsNullOrWhiteSpace(p.des));
    }

    [Fact]
    public void CharityLookupIsClamped()
    {
        // With nine projects the valid indexes are 0 to 8; 9 falls back to the last and -1 to the
        // first.
        Assert.Equal(LgManager.GetFuPinInfo(8), LgManager.GetFuPinInfo(9));
        Assert.Equal(LgManager.GetFuPinInfo(0), LgManager.GetFuPinInfo(-1));
    }

    [Theory]
    [InlineData(0, "九转大肠")]
    [InlineData(1, "爆炒腰花")]
    [InlineData(10, "麻婆豆腐")]
    [InlineData(79, "徽式剁椒蒸鱼头")]
    public void QuotedDishes(int type, string name)
    {
        Assert.Equal(name, LgManager.GetCaiInfo(type).name);
    }

    [Fact]
    public void EightyDishesInValueOrderEachDescribed()
    {
        Assert.Equal(80, LgManager.GetCaiSize());
        var dishes = Enumerable.Range(0, 80).Select(LgManager.GetCaiInfo).ToList();
        // Each dish's type equals its index, so a dish moved without renumbering fails here.
        Assert.Equal(Enumerable.Range(0, 80), dishes.Select(d => d.type));
        Assert.Equal(80, dishes.Select(d => d.name).Distinct().Count());
        Assert.All(dishes, d => Assert.False(string.IsNullOrWhiteSpace(d.des)));
    }

    /// <summary>
    /// Names without a case of their own in Entries are read as plain text tables, so a new table
    /// of records needs a case there too. XueLiTypeName is left out because its last entry is
    /// filler, which has its own test below.
    /// </summary>
    public static TheoryData<string> ContentTables => new()
    {
        "OtherLg", "KeShiTypeDes", "studioName", "surnameArr", "boyNameArr", "girlNameArr", "GameEventLg",
        "KeShiTypeName", "xuanchuanname", "xuanchuandes", "ChengJiuName", "ChengJiuDes", "ProduceName", "strunit",
        "luxury", "fupinInfo", "dishes", "gupiaoinfoarr_cn",
    };

    /// <summary>
    /// Luxury names come first, followed by the descriptions. Empty descriptions are dropped
    /// because some villas have none, but one made only of spaces stays in and fails. An index in a
    /// failure message counts along this joined list, not within the table.
    /// </summary>
    private static IEnumerable<string> Entries(string table) => table switch
    {
        "luxury" => LgTables.Table<SheChiPinStruct[]>("luxury").SelectMany(k => k).Select(x => x.name)
            .Concat(LgTables.Table<SheChiPinStruct[]>("luxury").SelectMany(k => k).Select(x => x.des).Where(d => d.Length > 0)),
        "fupinInfo" => LgTables.Table<FuPinStruct>(table).SelectMany(x => new[] { x.name, x.des }),
        "dishes" => LgTables.Table<CaiStructinfo>(table).SelectMany(x => new[] { x.name, x.des }),
        "gupiaoinfoarr_cn" => LgTables.Table<GuPiaoInfoStruct>(table).Select(x => x.name),
        _ => LgTables.Texts(table),
    };

    [Theory]
    [MemberData(nameof(ContentTables))]
    public void NoEntryIsEmptyOrFiller(string table)
    {
        var entries = Entries(table).ToList();
        // Without this an empty table would pass, as the loop would have nothing to check.
        Assert.NotEmpty(entries);
        for (int i = 0; i < entries.Count; i++)
        {
            Assert.False(string.IsNullOrWhiteSpace(entries[i]), $"{table}[{i}] is empty");
            // Only an entry that is nothing but xxx, in either case and with spaces trimmed,
            // counts as filler; the same letters inside a longer text pass.
            Assert.False(entries[i].Trim().Equals("xxx", StringComparison.OrdinalIgnoreCase), $"{table}[{i}] is filler");
        }
    }

    [Fact]
    public void TheOnlyFillerIsTheEducationCountEntry()
    {
        var education = LgTables.Texts("XueLiTypeName");
        // The last entry must be exactly XXX in capitals, while the entries before it may not be
        // xxx in any case.
        Assert.Equal("XXX", education[^1]);
        Assert.DoesNotContain(education[..^1], e => e.Equals("xxx", StringComparison.OrdinalIgnoreCase));
    }
}
