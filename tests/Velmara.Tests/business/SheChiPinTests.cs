/*
 * Checks the luxury goods: how an id leads to an item, what is listed as owned, what a purchase
 * does and how ownership is saved. SheChiPinManager keeps the owned ids in the order they were
 * added. Some tests add ids directly with BuyGoods to set up a state, while others go through
 * SheChiPinActions.Buy, which may refuse and reports through a message. The purchase tests need a
 * TestGame for its money and prestige, whereas the listing and saving tests use a bare manager.
 */
using Velmara.Business;
using Velmara.Save;
using Velmara.UI;
using static Velmara.Tests.Business.BusinessKit;

namespace Velmara.Tests.Business;

public class SheChiPinTests
{
    /// <summary>
    /// The hundreds of an id select the kind and the rest is the index in that kind's table: 416 is
    /// kind 4, index 16, the last of its 17 items. Kind 7 is reached by id 700.
    /// </summary>
    [Theory]
    // goods id, name, price
    [InlineData(0, "川崎忍者H2", 8_000_000)]
    [InlineData(110, "黄金跑车", 16_888_000_000)]
    [InlineData(209, "F35", 28_888_000_000)]
    [InlineData(300, "海洋交响曲号（SYMPHONY OF THE SEAS）", 108_000_000)]
    [InlineData(416, "南山院子别墅", 15_000_000_000)]
    [InlineData(500, "开曼群岛", 8_000_000_000)]
    [InlineData(509, "塞舌尔群岛", 99_999_000_000)]
    [InlineData(700, "法拉利拉斐尔", 88_000_000)]
    public void Goods_ids_pick_the_kind_table_and_the_index(int goodsid, string name, long price)
    {
        var cell = new SheChiPinCellInfo(goodsid);
        Assert.Equal((name, price), (cell.GetName(), cell.GetPrice()));
    }

    [Theory]
    [InlineData(0, 12)]
    [InlineData(1, 11)]
    [InlineData(2, 10)]
    [InlineData(3, 10)]
    [InlineData(4, 17)]
    [InlineData(5, 10)]
    public void A_kind_lists_all_its_items_with_ownership(int kind, int count)
    {
        var m = new SheChiPinManager();
        // Owns the second item of the kind, so for kind 4 the list must run from 400 to 416 with
        // only 401 marked as owned. Adding an item to a table means changing its count above.
        m.BuyGoods(kind * 100 + 1);
        var list = new List<Velmara.Core.CellDataInfo>();
        m.GetSheChiPin(kind, list);
        var cells = list.Cast<SheChiPinCellInfo>().ToList();
        Assert.Equal(Enumerable.Range(kind * 100, count), cells.Select(c => c.GoodsId));
        Assert.Equal(new[] { kind * 100 + 1 }, cells.Where(c => c.IsOwn).Select(c => c.GoodsId));
        Assert.Equal(1, m.GetOwnNumByType(kind));
    }

    [Fact]
    public void Buying_takes_the_price_and_adds_five_to_ten_prestige()
    {
        using var g = TestGame.NewGame();
        var m = g.Data.ShechipinM;
        var gains = new HashSet<long>();
        for (int seed = 0; seed < 200; seed++)
        {
            // Clears the ownership left by the previous round. Without it the second purchase
            // would be refused.
            m.InitInfo();
            GlobaleData.Rand.Seed(seed);
            SetMoney(g, 8_000_000);
            // Starting from zero makes the prestige after the purchase equal to the gain, which is
            // also the value the message must carry.
            SetPrestige(g, 0);
            Assert.True(SheChiPinActions.Buy(m, 0));
            Assert.Equal((0, true), ((int)g.Data.HosptialMoney, m.IsOwn(0)));
            AssertMessage(g, 430, LogType.LogType_good, g.Data.Prestige());
            gains.Add(g.Data.Prestige());
        }
        // Range(5, 6) is 5 to 10 with both ends included. The 200 seeds together must produce each
        // of the six gains and no other.
        Assert.Equal(Enumerable.Range(5, 6).Select(x => (long)x), gains.Order());
    }

    [Fact]
    public void An_owned_item_cannot_be_bought_twice()
    {
        using var g = TestGame.NewGame();
        var m = g.Data.ShechipinM;
        m.BuyGoods(500);
        // Far above the price of 8,000,000,000, so the refusal comes from ownership and not from
        // money. The message has the good type although the purchase returns false.
        SetMoney(g, 100_000_000_000);
        Assert.False(SheChiPinActions.Buy(m, 500));
        AssertMessage(g, 431, LogType.LogType_good);
        Assert.Equal(100_000_000_000, g.Data.HosptialMoney);
        Assert.Equal(1, m.ownList.Count);
    }

    [Fact]
    public void An_owned_island_becomes_a_branch_site()
    {
        using var g = TestGame.NewGame();
        var m = g.Data.ShechipinM;
        m.InitInfo();
        SetMoney(g, 8_000_000_000);
        Assert.True(SheChiPinActions.Buy(m, 500));
        var sites = new List<Velmara.Core.CellDataInfo>();
        g.Hospital.GetCanFenYuanList(sites);
        var site = Assert.IsType<FenYuanInfo>(Assert.Single(sites));
        // Owning the island only offers it as a site. The branch there is not open yet.
        Assert.Equal((500, false), (site.GoodsId, site.IsOpen));
    }

    [Fact]
    public void Buying_without_the_money_changes_nothing()
    {
        using var g = TestGame.NewGame();
        var m = g.Data.ShechipinM;
        // One below the price of item 0.
        SetMoney(g, 7_999_999);
        Assert.False(SheChiPinActions.Buy(m, 0));
        AssertMessage(g, 69, LogType.LogType_error);
        Assert.False(m.IsOwn(0));
    }

    [Fact]
    public void The_saved_element_keeps_the_purchase_order()
    {
        var m = new SheChiPinManager();
        // The ids are deliberately out of numeric order, so a sorted list would fail the
        // comparison.
        foreach (var id in new[] { 502, 3, 100 }) m.BuyGoods(id);
        const string expected = "<shichipininfo >\n<scplist>\n<scp id=\"502\"></scp>\n<scp id=\"3\"></scp>\n<scp id=\"100\"></scp>\n</scplist>\n</shichipininfo>";
        Assert.Equal(expected, m.Save());
        var back = new SheChiPinManager();
        // Item 7 is owned before the load and absent from the text, so Open must replace the old
        // list rather than add to it.
        back.BuyGoods(7);
        back.Open(Parse(expected));
        Assert.Equal(expected, back.Save());
        // With nothing owned, the empty list is still written with both of its tags.
        Assert.Equal("<shichipininfo >\n<scplist>\n</scplist>\n</shichipininfo>", new SheChiPinManager().Save());
    }

    /// <summary>
    /// An id listed twice is rejected like one that is no number, instead of being merged.
    /// </summary>
    [Theory]
    [InlineData("<shichipininfo><scplist><scp id=\"5\"></scp><scp id=\"5\"></scp></scplist></shichipininfo>")]
    [InlineData("<shichipininfo><scplist><scp id=\"five\"></scp></scplist></shichipininfo>")]
    public void A_repeated_or_malformed_id_fails_the_load(string xml)
    {
        Assert.Throws<SaveFormatException>(() => new SheChiPinManager().Open(Parse(xml)));
    }
}
