/*
 * Shows the stock market above and the player's holdings below, in two lists that share one row
 * layout. Build creates the widgets and Init connects the lists to their handlers. Show then calls
 * UpdateInfo, which refills both record lists from the market and sets the counts and visibilities
 * that depend on them. The lists fill their rows through OnUpdateShiChangCell and OnUpdateOwnCell,
 * and a click on a row leads to buying above and to selling below.
 */
using System.Globalization;
using Velmara.UI.Widgets;
using Velmara.Widgets;

namespace Velmara.UI;

/// <summary>
/// The stock trading screen: today's open stocks with their price and the day's change, the
/// player's holdings with their cost, and buying, selling, capacity, the paid refresh and the charts.
/// </summary>
public sealed partial class ChaoGuUI : UIScreen
{
    /// <summary>
    /// Height of the rows in both lists, and of the card button that fills each row.
    /// </summary>
    private const float CellH = 150;
    private ScroViewList shichangList = null!;
    private ScroViewList ownList = null!;
    private Label shichangsizetext = null!;
    private Label playersizetext = null!;
    private Label emptyOwnText = null!;
    private Button refreshbtn = null!;
    /// <summary>
    /// Set by a click on a row, before any popup: a market row stores the open stock, a holding row
    /// stores the player's own entry.
    /// </summary>
    private GuPiaoCellInfo? curgupiaocellinfo;
    /// <summary>
    /// Both record lists are cleared and refilled in place, so the objects given out by OpenRecords
    /// and OwnRecords stay the same while their contents change.
    /// </summary>
    private readonly List<CellDataInfo> openRecords = new();
    private readonly List<CellDataInfo> ownRecords = new();

    public ChaoGuUI() : base("ChaoGuUI") { }

    public override bool ClosesOnEscape => true;

    public override void OnEscape() => BackClick();

    /// <summary>Today's open stocks as listed now.</summary>
    public IReadOnlyList<CellDataInfo> OpenRecords => openRecords;

    /// <summary>The holdings as listed now.</summary>
    public IReadOnlyList<CellDataInfo> OwnRecords => ownRecords;

    /// <summary>
    /// Fetched anew at each use, so no reference to an earlier market is kept in the screen.
    /// </summary>
    private static StockMarketInfo Market => Game.Instance!.GameDataManager.HospitalInfo().stockMarketinfo;

    protected override void Build()
    {
        Root.Background = UiKit.Bg;
        UiKit.TitleBar(Root, LgManager.GetLgById(414), BackClick);
        Velmara.UI.Widgets.Pictures.TitleIcon(Root, "icons/stock");
        UiKit.Label(Root, "shichangtitle", 40, 160, 200, 80, LgManager.GetLgById(162), 40, UiKit.Gold);
        shichangsizetext = UiKit.Label(Root, "shichangsize", 240, 160, 200, 80, "", UiKit.BodySize, UiKit.Context);
        // Counted back from the right edge of the 1080 wide screen: the margin, two buttons of 240
        // and the gap between them, which puts it just left of the chart button.
        refreshbtn = UiKit.Button(Root, "refresh", 1080 - UiKit.Margin - 2 * 240 - UiKit.Gap, 160, 240, 80, LgManager.GetLgById(167), RefreshShiChangClick, UiKit.SmallSize);
        UiKit.Button(Root, "chart", 1080 - UiKit.Margin - 240, 160, 240, 80, LgManager.GetLgById(169), GuPiaoPriceCLick, UiKit.SmallSize, accent: true);
        var market = Root.Add(new ScrollView("shichang") { Rect = new RectF(0, 250, 1080, 800) });
        // The row builder is the same for both lists; the background colour is the one difference,
        // passed in through the lambda.
        shichangList = UiKit.OnGrid(new ScroViewList(market, CellH, cell => BuildCell(cell, UiKit.Cell)));

        UiKit.Panel(Root, "split", 40, 1062, 1000, 3, UiKit.CellLight);
        UiKit.Label(Root, "owntitle", 40, 1080, 200, 80, LgManager.GetLgById(163), 40, UiKit.Gold);
        UiKit.Label(Root, "sizetitle", 260, 1080, 170, 80, LgManager.GetLgById(171), UiKit.SmallSize, UiKit.Context, HorizontalAlign.Right);
        playersizetext = UiKit.Label(Root, "playersize", 445, 1080, 300, 80, "", UiKit.BodySize, UiKit.White);
        UiKit.Button(Root, "addsize", 1080 - UiKit.Margin - 240, 1080, 240, 80, LgManager.GetLgById(168), AddOwnSizeClick, UiKit.SmallSize);
        var own = Root.Add(new ScrollView("own") { Rect = new RectF(0, 1170, 1080, 750) });
        ownList = UiKit.OnGrid(new ScroViewList(own, CellH, cell => BuildCell(cell, new Color(36, 40, 48))));
        // Lies over the area of the holdings list, and UpdateInfo shows it only while that list is
        // empty.
        emptyOwnText = UiKit.Label(Root, "ownempty", 40, 1300, 1000, 100, LgManager.GetLgById(323), UiKit.BodySize, UiKit.Grey, HorizontalAlign.Center);
    }

    /// <summary>
    /// Connects the handlers to the lists. Both lists are created in Build, which must have run
    /// before these assignments, so the base call stays first.
    /// </summary>
    public override void Init()
    {
        base.Init();
        shichangList.onUpdateDelegate = OnUpdateShiChangCell;
        // The click number is dropped because a row has a single button, which sends 0.
        shichangList.onClickDelegate = (data, _) => BuyClick((GuPiaoCellInfo)data);
        ownList.onUpdateDelegate = OnUpdateOwnCell;
        ownList.onClickDelegate = (data, _) => SellClick((GuPiaoCellInfo)data);
    }

    /// <summary>
    /// Lays out a row for either list. The update methods look the parts up by these names, so a
    /// name changed here must change in both of them.
    /// </summary>
    private static void BuildCell(ScroViewCell cell, Color bgColor)
    {
        var w = cell.Widget;
        // The card itself is the button, so a click on the row's background starts the trade.
        var bg = UiKit.Button(w, "bg", UiKit.Margin, 0, UiKit.CardWidth, CellH, "", () => cell.ClickEvent(0));
        bg.Colors = new StateColors(bgColor, UiKit.CellLight, new Color(33, 34, 38), bgColor);
        bg.BorderColor = new Color(60, 62, 70);
        w.Add(new Image("trend") { Rect = new RectF(UiKit.Margin + UiKit.Padding, 33, 84, 84), PreserveAspect = true });
        UiKit.Label(w, "name", 140, 10, 550, 65, "", 36, UiKit.White);
        UiKit.Label(w, "price", 140, 78, 500, 60, "", 30, UiKit.Context);
        UiKit.Label(w, "num", 640, 78, 390, 60, "", 30, UiKit.White, HorizontalAlign.Right);
        // Its x puts the right edge one padding inside the card: card right edge, less the
        // padding, less its own width of 232. Shown on holdings whose stock is not open today.
        var bishi = UiKit.Panel(w, "bishi", UiKit.Margin + UiKit.CardWidth - UiKit.Padding - 232, 12, 232, 62);
        bishi.Add(new Image("icon", "newui/closed") { Rect = new RectF(64, 3, 56, 56), PreserveAspect = true });
        UiKit.Label(bishi, "text", 128, 0, 104, 62, LgManager.GetLgById(170), UiKit.SmallSize, UiKit.RedText);
    }

    /// <summary>
    /// The lists are read again at each opening, as stocks and prices may have changed while the
    /// screen was closed.
    /// </summary>
    public override void Show()
    {
        base.Show();
        UpdateInfo(0);
    }

    /// <summary>Reads both lists from the market again, scrolled to the top.</summary>
    public void UpdateInfo(int type)
    {
        var market = Market;
        // Cleared first because the market fills the list it is given; rows of the earlier set
        // would otherwise stay in it.
        openRecords.Clear();
        market.GetCanUseShiChangGuPiaoList(openRecords);
        ownRecords.Clear();
        market.GetPlayerGuPiaoList(ownRecords);
        shichangList.UpdateShow(openRecords, true);
        ownList.UpdateShow(ownRecords, true);
        emptyOwnText.Visible = ownRecords.Count == 0;
        shichangsizetext.Text = string.Format("({0}/{1})", openRecords.Count, market.GetShiChangShowGuPiaoSize());
        // Shares held against the capacity, the figure that the capacity button next to it raises.
        playersizetext.Text = string.Format("{0}/{1}", market.GetCurPlayerGuPiaoNum(), market.GpBagCapaticy());
        // Disappears once the refreshes are used up, so the question about a video cannot be
        // reached from here with none left.
        refreshbtn.Visible = market.CanUseRefreshGPSize > 0;
    }

    private void OnUpdateShiChangCell(ScroViewCell cell, CellDataInfo data)
    {
        var stock = (GuPiaoCellInfo)data;
        cell.Get<Label>("name").Text = stock.GetName();
        cell.Get<Label>("price").Text = LgManager.GetKeyValue(409, GlobaleData.MoneySplit(stock.GetCurSellPrice()));
        float change = stock.GetSellChangeRate(Game.Instance!.GameDataManager.Day - 1);
        cell.Get<Label>("num").Text = ChangeText(change);
        cell.Get<Image>("trend").Source = change < 0 ? "icons/stockdown" : "icons/stock";
        // Stocks in this list are open by definition, so the closed mark from the shared layout is
        // switched off.
        cell.Get<Panel>("bishi").Visible = false;
    }

    private void OnUpdateOwnCell(ScroViewCell cell, CellDataInfo data)
    {
        var holding = (GuPiaoCellInfo)data;
        // Looks for today's open stock of the same type; null means the holding cannot be priced
        // today. SellClick makes the same lookup, so the row's closed mark and the refusal to sell
        // agree.
        var open = Market.GetCanUseShiChangGuPiaoInfo(holding.GupiaoType);
        long cost = holding.GetBuyPrice();
        var price = LgManager.GetKeyValue(410, GlobaleData.MoneySplit(cost));
        // Adds the difference per share, not for the whole holding. A cost of 100 and a price of
        // 120 add a red ↑ with 20; a closed stock shows its cost alone.
        if (open is not null) price += DiffText(open.GetCurSellPrice() - cost);
        cell.Get<Label>("name").Text = holding.GetName();
        cell.Get<Image>("trend").Source = "icons/bank";
        cell.Get<Label>("price").Text = price;
        cell.Get<Label>("num").Text = LgManager.GetKeyValue(411, holding.GetShowNum());
        cell.Get<Panel>("bishi").Visible = open is null;
    }

    /// <summary>The day's change: red with a plus sign when it rose or stayed, green when it fell, nothing when unknown.</summary>
    public static string ChangeText(float rate)
    {
        // -999 is the marker for an unknown change. It is compared exactly, so whatever supplies
        // the rate must return this very value.
        if (rate == -999f) return "";
        // The invariant culture keeps the decimal point whatever the system language. 0.0512
        // becomes "5.12".
        var percent = (rate * 100f).ToString("F2", CultureInfo.InvariantCulture);
        // The plus sign is written into the first format because numbers do not print one; a
        // negative number brings its own minus. So 0.0512 gives (+5.12%), 0 gives (+0.00%) and
        // -0.03 gives (-3.00%).
        return rate >= 0
            ? string.Format("<color=#db0a0aff>(+{0}%)</color>", percent)
            : string.Format("<color=#74bc45ff>({0}%)</color>", percent);
    }

    /// <summary>Today's price against the average cost: green ↓ when not above it, red ↑ when above.</summary>
    public static string DiffText(long d) => d <= 0
        ? string.Format("<color=#74bc45ff> (↓{0})</color>", GlobaleData.MoneySplit(-d))
        : string.Format("<color=#db0a0aff> (↑{0})</color>", GlobaleData.MoneySplit(d));

    /// <summary>The chart screen for today's open stocks.</summary>
    public void GuPiaoPriceCLick()
    {
        // A list of its own goes to the chart screen; openRecords is cleared at each update, which
        // would empty the chart's data if it were shared.
        var list = new List<CellDataInfo>();
        Market.GetCanUseShiChangGuPiaoList(list);
        Game.Instance!.GuPiaoPriceUI.Show(list);
    }

    /// <summary>
    /// Reached from the title bar and from Escape; updates the game's display, then hides the
    /// screen.
    /// </summary>
    public void BackClick()
    {
        Game.Instance!.UpdateInfo();
        Hide();
    }
}
