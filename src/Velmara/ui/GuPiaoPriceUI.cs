using System.Globalization;
using Velmara.UI.Widgets;
using Velmara.Widgets;

namespace Velmara.UI;

/// <summary>
/// The price charts: one line chart per open stock with its price history in percent, the days on
/// the horizontal axis, and markers on the days the player bought or sold.
/// </summary>
public sealed class GuPiaoPriceUI : UIScreen
{
    private const float CellH = 610, ChartX = 150, ChartY = 140, ChartW = 880, ChartH = 400;
    private const float AxisX = 6, AxisY = 6, AxisW = 850, AxisH = 370;
    private static readonly Color BuyColor = new(64, 156, 255);
    private static readonly Color SellColor = new(116, 188, 69);

    private ScroViewList dateScroList = null!;
    private List<CellDataInfo> records = new();

    public GuPiaoPriceUI() : base("GuPiaoPriceUI") { }

    public override bool ClosesOnEscape => true;

    public override void OnEscape() => BackClick();

    protected override void Build()
    {
        Root.Background = UiKit.Bg;
        // The screen's three bands: background, title and the chart list.
        UiKit.Panel(Root, "bgnode", 0, 0, 1080, 1920);
        var topnode = UiKit.Panel(Root, "topnode", 0, 0, 1080, 140);
        UiKit.TitleBar(topnode, LgManager.GetLgById(169), BackClick);
        Velmara.UI.Widgets.Pictures.TitleIcon(topnode, "icons/stock");
        var downnode = UiKit.Panel(Root, "downnode", 0, 150, 1080, 1770);
        var scroll = downnode.Add(new ScrollView("list") { Rect = new RectF(0, 0, 1080, 1770) });
        dateScroList = UiKit.OnGrid(new ScroViewList(scroll, CellH, BuildCell));
        dateScroList.onUpdateDelegate = OnUpdateCellInfo;
        // A chart is only looked at.
        dateScroList.onClickDelegate = (_, _) => { };
    }

    private static void BuildCell(ScroViewCell cell)
    {
        var w = cell.Widget;
        var bg = UiKit.Panel(w, "bg", UiKit.Margin, 0, UiKit.CardWidth, CellH, UiKit.Cell);
        UiKit.StyleCard(bg);
        bg.BorderColor = new Color(60, 62, 70);
        UiKit.Label(w, "title", 40, 15, 1000, 60, "", 36, UiKit.Gold, HorizontalAlign.Center);
        Legend(w, "buy", 640, BuyColor, 325);
        Legend(w, "sell", 830, SellColor, 326);
        // The chart and its labels share one panel, where the chart looks its labels up.
        var area = UiKit.Panel(w, "area", 0, 0, 1080, CellH);
        var chart = area.Add(new LineChatChaoGu("linechat") { Rect = new RectF(ChartX, ChartY, ChartW, ChartH) });
        var g = chart.Geometry;
        g.width = AxisW;
        g.height = AxisH;
        g.offset = new Vector2F(AxisX, AxisY);
        g.axlelineWidth = 3;
        g.datalineWidth = 3;
        g.scaleLineHeight = 5;
        g.subdivisions = new Vector2F(100, 4);
        g.axleColor = UiKit.Grey;
        g.lineColor = UiKit.Gold;
        g.buyColor = BuyColor;
        g.sellColor = SellColor;
        for (int i = 0; i < 5; i++)
        {
            float y = ChartY + ChartH - (AxisY + AxisH * i / 4);
            UiKit.Label(area, "y" + i, 8, y - 20, 132, 40, "", UiKit.MinTextSize, UiKit.Context, HorizontalAlign.Right);
        }
        for (int i = 0; i < 6; i++)
        {
            float x = ChartX + AxisX + AxisW * (20 * i) / 100;
            UiKit.Label(area, "x" + i, x - 60, ChartY + ChartH + 10, 120, 40, "", UiKit.MinTextSize, UiKit.Context, HorizontalAlign.Center);
        }
    }

    private static void Legend(Widget parent, string name, float x, Color color, int textId)
    {
        UiKit.Panel(parent, name + "mark", x, 95, 28, 28, color);
        UiKit.Label(parent, name, x + 40, 85, 120, 48, LgManager.GetLgById(textId), 26, UiKit.Context);
    }

    /// <summary>Shows one chart per given stock, scrolled to the top.</summary>
    public void Show(List<CellDataInfo> showlist)
    {
        records = showlist;
        dateScroList.UpdateShow(records, true);
        Show();
    }

    private void OnUpdateCellInfo(ScroViewCell cell, CellDataInfo data)
    {
        var stock = (GuPiaoCellInfo)data;
        cell.Get<Label>("title").Text = string.Format(LgManager.GetLgById(417), stock.GetName());
        var history = new List<GuPiaoPriceInfo>();
        stock.GetHistorydatalist(history);
        if (history.Count == 0) history.Add(new GuPiaoPriceInfo(1, 0f));
        Log.Info(stock.GetName() + ": " + string.Join(" ", history.Select(p => p.day + "=" + p.value.ToString(CultureInfo.InvariantCulture) + "%")));

        var points = new Vector2F[history.Count];
        var buy = new List<int>(history.Count);
        var sell = new List<int>(history.Count);
        for (int k = 0; k < history.Count; k++)
        {
            points[k] = new Vector2F(k, history[k].value);
            buy.Add(history[k].isbuy ? 1 : 0);
            sell.Add(history[k].issell ? 1 : 0);
        }
        var (min, max) = AxisRange(history.Select(p => p.value));
        var chart = cell.Get<LineChatChaoGu>("linechat");
        chart.Geometry.axleMinValue = new Vector2F(0, min);
        chart.Geometry.axleMaxValue = new Vector2F(100, max);
        chart.UpdateTitle(DayLabels(history[0].day), ValueLabels(min, max));
        chart.Clear();
        chart.AddDatas(points, buy, sell);
    }

    /// <summary>
    /// The vertical range: the values' extremes, widened by 20 each way when they lie within 10,
    /// then 20 more each way, rounded down to fives; 1 to 100 when there is nothing to span.
    /// </summary>
    public static (float min, float max) AxisRange(IEnumerable<float> values)
    {
        float lo = 99999f, hi = -1f;
        foreach (var v in values)
        {
            lo = MathF.Min(lo, v);
            hi = MathF.Max(hi, v);
        }
        if (hi - lo < 10f)
        {
            lo -= 20f;
            hi += 20f;
        }
        if (lo > hi) return (1f, 100f);
        return (MathF.Floor((lo - 20f) / 5f) * 5f, MathF.Floor((hi + 20f) / 5f) * 5f);
    }

    /// <summary>Month and day ("05-21") of the first day and every twentieth day after it, six in all.</summary>
    public static List<string> DayLabels(int firstDay)
    {
        var labels = new List<string>(6);
        for (int i = 0; i < 6; i++)
        {
            var t = GlobaleData.GetTimeInfo(firstDay + 20 * i);
            labels.Add(string.Format(CultureInfo.InvariantCulture, "{0:D2}-{1:D2}", t.month, t.day));
        }
        return labels;
    }

    /// <summary>Five whole percentages from the bottom of the axis to its top.</summary>
    public static List<string> ValueLabels(float min, float max)
    {
        var labels = new List<string>(5);
        for (int i = 0; i < 5; i++) labels.Add((int)(min + (max - min) * i / 4) + "%");
        return labels;
    }

    public void BackClick() => Hide();
}
