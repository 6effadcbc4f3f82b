/*
 * Pins the sizes and selected entries of the text tables for departments, education, cuisines,
 * publicity, achievements, stocks and names. Tables are reached in two ways: through the LgManager
 * lookups that take an index or enum value, and through LgTables.Texts, which fetches a raw table
 * by its property name. The second way lets a test check a whole table, such as its length or
 * whether its entries are distinct.
 */
using Velmara.Hospital;
using Velmara.Text;

namespace Velmara.Tests.Text;

/// <summary>Sizes and fixed entries of the named tables.</summary>
public class NamedTableTests
{
    [Fact]
    public void ContentTablesHaveTheirSizes()
    {
        // Compared as tuples, so a failure shows all seven counts at once.
        Assert.Equal(
            (515, 13, 77, 439, 222, 855, 67),
            (LgManager.TextTableCount, LgManager.KeShiDesCount, LgManager.StudioNameCount, LgManager.SurnameCount,
             LgManager.BoyNameCount, LgManager.GirlNameCount, LgManager.EventTextCount));
        Assert.Equal(13, LgTables.Texts("KeShiTypeName").Length);
        Assert.Equal(6, LgTables.Texts("XueLiTypeName").Length);
        Assert.Equal(10, LgTables.Texts("ProduceName").Length);
        Assert.Equal((4, 4, 20, 20), (LgTables.Texts("xuanchuanname").Length, LgTables.Texts("xuanchuandes").Length,
            LgTables.Texts("ChengJiuName").Length, LgTables.Texts("ChengJiuDes").Length));
    }

    [Theory]
    [InlineData(KeShiType.KeShiType_guke, "骨科")]
    [InlineData(KeShiType.KeShiType_neike, "内科")]
    [InlineData(KeShiType.KeShiType_waike, "外科")]
    [InlineData(KeShiType.KeShiType_erke, "儿科")]
    [InlineData(KeShiType.KeShiType_jinshenxinli, "精神心理科")]
    [InlineData(KeShiType.KeShiType_fuchan, "妇产科")]
    [InlineData(KeShiType.KeShiType_kouqiang, "口腔科")]
    [InlineData(KeShiType.KeShiType_erbi, "耳鼻喉头颈外科")]
    [InlineData(KeShiType.KeShiType_yanke, "眼科")]
    [InlineData(KeShiType.KeShiType_yixue, "医学影像科")]
    [InlineData(KeShiType.KeShiType_mazui, "麻醉医学科")]
    [InlineData(KeShiType.KeShiType_other, "其他科室")]
    [InlineData(KeShiType.KeShiType_zhongliu, "肿瘤科")]
    public void EveryDepartmentHasItsNameAndAParagraph(KeShiType type, string name)
    {
        Assert.Equal(name, LgManager.GetKeShiName(type));
        var des = LgManager.GetKeShiDes(type);
        // Length is counted in text elements, that is characters as a reader sees them, not in
        // UTF-16 units.
        Assert.InRange(new System.Globalization.StringInfo(des).LengthInTextElements, 42, 182);
        // The enum value is also the index into the paragraph table. The department's own entry is
        // left out, so the check fails if another department has the same paragraph.
        Assert.DoesNotContain(des, LgTables.Texts("KeShiTypeDes").Where((_, i) => i != (int)type));
    }

    [Fact]
    public void DepartmentParagraphsBeginAsQuoted()
    {
        Assert.StartsWith("包括骨科，脊柱外科中心科等科室，又称矫形外科。", LgManager.GetKeShiDes(KeShiType.KeShiType_guke));
        Assert.StartsWith("包括", LgManager.GetKeShiDes(KeShiType.KeShiType_erke));
    }

    [Fact]
    public void EducationCuisineAndPublicityTables()
    {
        // The sixth education entry is the filler XXX, which is why the table has six entries for
        // five real levels.
        Assert.Equal(new[] { "中专", "大专", "本科", "硕士", "博士", "XXX" }, Enumerable.Range(0, 6).Select(LgManager.GetXueLitName));
        Assert.Equal(new[] { "鲁菜", "川菜", "粤菜", "江苏菜", "闽菜", "浙江菜", "湘菜", "徽菜", "满汉全席", "国宴" },
            Enumerable.Range(0, 10).Select(LgManager.GetProduceName));
        // Indexes outside 0 to 9 are clamped to the nearest end: -4 gives entry 0 and 10 gives
        // entry 9.
        Assert.Equal(("鲁菜", "国宴"), (LgManager.GetProduceName(-4), LgManager.GetProduceName(10)));
        Assert.Equal(("明星代言", "通过明星代言的方式来宣传医院"), (LgManager.GetXuanChuanName(3), LgManager.GetXuanChuanDes(3)));
    }

    [Theory]
    [InlineData(0, "助人为乐", "观看视频广告{0}次")]
    [InlineData(6, "这是真爱", "观看视频广告{0}次")]
    [InlineData(7, "春风雨露", "给员工发放{0}次年终奖")]
    [InlineData(9, "老有所依2", "累计为{0}名员工发放退休金")]
    [InlineData(11, "小目标", "挣他一个亿")]
    [InlineData(18, "海纳百川", "修建{0}个停车位")]
    [InlineData(19, "满汉全席", "解锁八大菜系！")]
    public void AchievementNamesAndDescriptions(int type, string name, string des)
    {
        // Descriptions come back with {0} still in place, so the caller has to fill in the number.
        // Types 11 and 19 have no placeholder.
        Assert.Equal((name, des), (LgManager.GetChenhgJiuName(type), LgManager.GetChenhgJiuDes(type)));
    }

    [Fact]
    public void TwentyStocksWithClampedLookup()
    {
        var stocks = Enumerable.Range(0, 20).Select(LgManager.GetGuPiaoInfoStruct).ToList();
        // Each stock's type equals its position in the table.
        Assert.Equal(Enumerable.Range(0, 20), stocks.Select(s => s.type));
        Assert.All(stocks, s => Assert.Equal("des", s.des));
        Assert.Equal(20, stocks.Select(s => s.name).Distinct().Count());
        // Lookups past either end return the end entry: -1 gives stock 0 and 20 gives stock 19.
        Assert.Equal(stocks[0], LgManager.GetGuPiaoInfoStruct(-1));
        Assert.Equal(stocks[19], LgManager.GetGuPiaoInfoStruct(20));
    }

    [Fact]
    public void NameTablesHoldTheQuotedExamples()
    {
        var surnames = LgTables.Texts("surnameArr");
        Assert.Equal("赵", surnames[0]);
        Assert.Contains("上官", surnames);
        // Length counts UTF-16 units, so this allows one- and two-character surnames such as 赵 and
        // 上官.
        Assert.All(surnames, s => Assert.InRange(s.Length, 1, 2));
        Assert.Equal(surnames.Length, surnames.Distinct().Count());
        Assert.Contains("嵩", LgTables.Texts("boyNameArr"));
        Assert.Contains("晓莉", LgTables.Texts("girlNameArr"));
        var studios = LgTables.Texts("studioName");
        // Assert.Subset takes the larger set first, so this requires all three quoted names to be
        // in the table.
        Assert.Subset(studios.ToHashSet(), new HashSet<string> { "某不正经", "真不戳", "月之精灵" });
        Assert.Equal(studios.Length, studios.Distinct().Count());
    }
}
