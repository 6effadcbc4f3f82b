using CultureInfo = System.Globalization.CultureInfo;
using Velmara.UI.Widgets;
using Velmara.Widgets;

namespace Velmara.UI;

/// <summary>The month's profit of every open department, the parking lot, the canteen and the branches.</summary>
public sealed class MonthSettleUI : UIScreen
{
    private const float CellH = 208, HeadH = 48;
    private ScroViewList scroViewList = null!;

    public MonthSettleUI() : base("MonthSettleUI") { }

    /// <summary>The branches' profit of the current payroll, set before the screen opens.</summary>
    public long fenyuanprofit;

    public override bool ClosesOnEscape => true;

    protected override void Build()
    {
        Root.Background = UiKit.Bg;
        UiKit.TitleBar(Root, LgManager.GetLgById(92), BackClick);
        Velmara.UI.Widgets.Pictures.TitleIcon(Root, "dialog/payroll");
        var scroll = Root.Add(new ScrollView("list") { Rect = new RectF(0, 160, 1080, 1740) });
        scroViewList = UiKit.OnGrid(new ScroViewList(scroll, CellH, BuildCell) { onUpdateDelegate = OnUpdateCellInfo });
    }

    private static void BuildCell(ScroViewCell cell)
    {
        var w = cell.Widget;
        // A report card: the department or business as its heading, profit and costs in two columns under it.
        UiKit.StyleCard(UiKit.Panel(w, "bg", UiKit.Margin, 0, UiKit.CardWidth, CellH, UiKit.Cell));
        const float left = UiKit.Margin + UiKit.Padding, inner = UiKit.CardWidth - 2 * UiKit.Padding, column = (inner - UiKit.Gap) / 2;
        UiKit.Label(w, "str1", left, UiKit.Gap, inner, HeadH, "", UiKit.SmallSize, UiKit.Gold);
        UiKit.Label(w, "str2", left, UiKit.Gap + HeadH, column, CellH - HeadH - 2 * UiKit.Gap, "", UiKit.SmallSize, UiKit.White, valign: VerticalAlign.Top, wrap: true);
        UiKit.Label(w, "str3", left + column + UiKit.Gap, UiKit.Gap + HeadH, column, CellH - HeadH - 2 * UiKit.Gap, "", UiKit.SmallSize, UiKit.Secondary, valign: VerticalAlign.Top, wrap: true);
    }

    public override void Show()
    {
        base.Show();
        UpdateList();
    }

    public void BackClick() => Hide();

    public override void OnEscape() => BackClick();

    /// <summary>Builds the rows from the live figures and shows them from the top.</summary>
    public void UpdateList() => scroViewList.UpdateShow(InitDataList(), true);

    /// <summary>The rows shown now.</summary>
    public IReadOnlyList<CellDataInfo> Rows => scroViewList.Records;

    public static void OnUpdateCellInfo(ScroViewCell cell, CellDataInfo data)
    {
        if (data is not StringInfo row) return;
        // The empty row between the departments and the businesses is a gap, not a blank card.
        bool empty = row.str1.Length == 0 && row.str2.Length == 0 && row.str3.Length == 0;
        cell.Get<Panel>("bg").Visible = !empty;
        cell.Get<Label>("str1").Text = row.str1;
        cell.Get<Label>("str2").Text = row.str2;
        cell.Get<Label>("str3").Text = row.str3;
    }

    /// <summary>Departments, an empty row, the parking lot, the canteen and the branches.</summary>
    public List<CellDataInfo> InitDataList()
    {
        var h = Game.Instance!.GameDataManager.HospitalInfo();
        var rows = new List<CellDataInfo>();
        var depts = new List<KeShiCellInfo>();
        h.GetKeShiList(depts);
        foreach (var k in depts)
        {
            if (!k.IsOpen) continue;
            long s = k.GetTotalXinZi(), w = k.GetWeiHuCost(), i = k.GetMonthInCome();
            long profit = i - s - w;
            rows.Add(new StringInfo
            {
                str1 = LgManager.GetKeyValue(392, k.GetName()),
                str2 = Lines(Money(404, profit), Rate((float)profit / (s + w))),
                str3 = Lines(Money(329, w), Money(397, s), Money(406, i)),
            });
        }
        rows.Add(new StringInfo());
        rows.Add(Business(393, h.parklotinfo.IsOpen, h.parklotinfo.MonthShouRu, h.parklotinfo.GetWeiHuCost()));
        rows.Add(Business(394, h.canteeninfo.IsOpen, h.canteeninfo.MonthShouRu, h.canteeninfo.GetWeiHuCost()));
        rows.Add(new StringInfo
        {
            str1 = LgManager.GetKeyValue(407, LgManager.GetLgById(408)),
            str2 = Lines(Money(404, fenyuanprofit), Dashes),
            str3 = Lines(Dashes, Dashes),
        });
        return rows;
    }

    private const string Dashes = "---";

    private static StringInfo Business(int nameId, bool open, long income, long upkeep) => new()
    {
        str1 = LgManager.GetKeyValue(407, LgManager.GetLgById(nameId)),
        str2 = open ? Lines(Money(404, income - upkeep), Rate((float)(income - upkeep) / upkeep)) : Lines(Dashes, Dashes),
        str3 = open ? Lines(Money(329, upkeep), Money(406, income)) : Lines(Dashes, Dashes),
    };

    private static string Money(int keyId, long v) => LgManager.GetKeyValue(keyId, GlobaleData.MoneySplit(v));

    // The rate as a percentage with two decimals; a zero cost writes what the float division gives.
    private static string Rate(float ratio) =>
        LgManager.GetKeyValue(405, (ratio * 100f).ToString("F2", CultureInfo.InvariantCulture) + "%");

    private static string Lines(params string[] lines) => string.Join("\n", lines);
}
