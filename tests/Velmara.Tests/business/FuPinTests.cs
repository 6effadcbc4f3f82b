/*
 * Pins the rules of the charity projects: when one is open, what funding costs and earns, and how
 * it is saved. FuPinActions.Fund refuses a project already funded, past its closing day or too
 * expensive, and otherwise takes the price, adds a random prestige gain and marks the project as
 * owned. The gain comes from the shared GlobaleData.Rand, so the range test seeds it for each
 * sample.
 */
using CsCheck;
using Velmara.Business;
using Velmara.Save;
using Velmara.UI;
using static Velmara.Tests.Business.BusinessKit;

namespace Velmara.Tests.Business;

public class FuPinTests
{
    private static FuPinCellInfo Project(int id, int endTime, bool own = false) =>
        new(id) { EndTime = endTime, IsOwn = own };

    [Theory]
    [InlineData(0, "空巢老人救助行动", 1_000_000_000)]
    [InlineData(4, "障碍儿童专注力", 5_000_000_000)]
    [InlineData(8, "给困境儿童爱的保障", 10_000_000_000)]
    public void Projects_read_their_name_and_price(int id, string name, long price)
    {
        var p = new FuPinCellInfo(id);
        Assert.Equal((name, price), (p.GetName(), p.GetPrice()));
        Assert.False(string.IsNullOrWhiteSpace(p.GetDes()));
    }

    /// <summary>
    /// EndTime is the last open day, not the first closed one.
    /// </summary>
    [Fact]
    public void A_project_is_open_on_its_closing_day_and_closed_the_day_after()
    {
        using var g = TestGame.NewGame();
        var p = Project(2, 50);
        g.Data.Day = 50;
        Assert.False(p.IsOut());
        g.Data.Day = 51;
        Assert.True(p.IsOut());
    }

    /// <summary>
    /// The gain takes ten values starting at 10 + 2 × id, so project 8 gives 26 to 35.
    /// </summary>
    [Theory]
    // project, lowest and highest prestige gain
    [InlineData(0, 10, 19)]
    [InlineData(8, 26, 35)]
    public void Funding_costs_the_price_and_earns_prestige_in_range(int id, int low, int high)
    {
        using var g = TestGame.NewGame();
        var seen = new HashSet<long>();
        Gen.Int.Sample(seed =>
        {
            GlobaleData.Rand.Seed(seed);
            var p = Project(id, 100);
            long price = p.GetPrice();
            // Money equals the price and prestige starts at 0, so what is left afterwards is
            // exactly the cost and the gain.
            SetMoney(g, price);
            SetPrestige(g, 0);
            Assert.True(FuPinActions.Fund(p));
            Assert.Equal(0, g.Data.HosptialMoney);
            long gain = g.Data.Prestige();
            Assert.InRange(gain, low, high);
            AssertMessage(g, 502, LogType.LogType_good, gain);
            seen.Add(gain);
        }, iter: 300, threads: 1);
        // Checks that each of the ten values turned up, both ends included; 300 seeds are ample
        // for that.
        Assert.Equal(high - low + 1, seen.Count);
    }

    [Fact]
    public void A_funded_or_closed_project_only_says_so()
    {
        using var g = TestGame.NewGame();
        SetMoney(g, 100_000_000_000);
        g.Data.Day = 10;
        // An owned project answers with an ordinary message and a closed one with an error.
        // Neither takes money, though there is enough for both.
        Assert.False(FuPinActions.Fund(Project(1, 100, own: true)));
        AssertMessage(g, 499, LogType.LogType_good);
        Assert.False(FuPinActions.Fund(Project(1, 9)));
        AssertMessage(g, 500, LogType.LogType_error);
        Assert.Equal(100_000_000_000, g.Data.HosptialMoney);
    }

    [Fact]
    public void Funding_without_the_money_changes_nothing()
    {
        using var g = TestGame.NewGame();
        SetMoney(g, 999_999_999);
        var p = Project(0, 100);
        Assert.False(FuPinActions.Fund(p));
        AssertMessage(g, 69, LogType.LogType_error);
        // One short of the price leaves the project as it was, and prestige stays at the 25 a new
        // game starts with.
        Assert.Equal((false, 0L, 25L), (p.IsOwn, p.GetFuPinCount(), g.Data.Prestige()));
    }

    [Fact]
    public void A_project_reopened_the_next_year_can_be_funded_again()
    {
        using var g = TestGame.NewGame();
        SetMoney(g, 2_000_000_000);
        var p = Project(0, 100);
        Assert.True(FuPinActions.Fund(p));
        // Reopening means clearing IsOwn and moving EndTime; the funding count is kept, so it
        // reaches 2.
        p.IsOwn = false;
        p.EndTime = 400;
        Assert.True(FuPinActions.Fund(p));
        Assert.Equal((true, 2L), (p.IsOwn, p.GetFuPinCount()));
    }

    [Fact]
    public void The_saved_element_reads_back()
    {
        var p = Project(6, 321, own: true);
        p.BeginFuPin();
        const string expected = "<fupininfo goodsid=\"6\"  isown=\"1\" endtime=\"321\" fupincount=\"1\"  >\n\n</fupininfo>";
        Assert.Equal(expected, p.Save());
        // Starts as project 0 to show that the goodsid in the file replaces the constructor's.
        var back = new FuPinCellInfo(0);
        back.Open(Parse(expected));
        Assert.Equal((6, expected), (back.GoodsId, back.Save()));
    }

    /// <summary>
    /// Only fupincount is missing; the load must fail and not take it as 0.
    /// </summary>
    [Fact]
    public void A_missing_count_fails_the_load()
    {
        Assert.Throws<SaveFormatException>(() => new FuPinCellInfo(0).Open(Parse("<fupininfo goodsid=\"0\" isown=\"1\" endtime=\"3\"></fupininfo>")));
    }
}
