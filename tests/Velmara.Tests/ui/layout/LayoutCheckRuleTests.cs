/*
 * Small widget trees are built by hand under a bare UiRoot and given to LayoutCheck.Findings, and
 * the strings it returns are matched by their prefix. The rows of Cases pair a tree that breaks a
 * rule with a repaired one, and a single theory runs both through the private Findings helper. Two
 * facts build their own trees because they need a scrolling list or a canvas. No game is started,
 * so what is judged can be read straight off the rectangles in the code.
 */
using Velmara.Widgets;

namespace Velmara.Tests.UI.Layout;

/// <summary>Each rule of the layout check on a small tree that breaks it, and on one that keeps it.</summary>
public class LayoutCheckRuleTests
{
    /// <summary>
    /// The colour defaults to null because a default argument must be a compile-time constant; null
    /// then becomes white. The new label is returned as well as added.
    /// </summary>
    private static Label Text(Widget parent, string name, float x, float y, float w, float h, string text, float size = 34, Color? color = null) =>
        parent.Add(new Label(name, text) { Rect = new RectF(x, y, w, h), FontSize = size, Color = color ?? UiKit.White });

    /// <summary>
    /// The caption is a widget of its own that exists only once the button does, so its size and
    /// colour are set after construction. The button is returned so that a case can go on to
    /// misplace its caption.
    /// </summary>
    private static Button Btn(Widget parent, string name, float x, float y, float w, float h, string caption = "")
    {
        var b = parent.Add(new Button(name, caption) { Rect = new RectF(x, y, w, h), Colors = UiKit.ButtonColors });
        b.Caption.FontSize = 34;
        b.Caption.Color = UiKit.White;
        return b;
    }

    /// <summary>
    /// A row holds the finding's prefix, the faulty tree and its repair, which differ by as little
    /// as the rule needs. In "overlap:" button a ends at 200 while b starts at 150, then at 216. In
    /// "row off-centre:" the pair spans 27 to 1043, leaving 27 and 37 on a width of 1080; the
    /// repair spans 32 to 1048, leaving 32 on both sides. In "text over text:" the repaired boxes
    /// still share 200 to 300, so that case passes only if the rule goes by the drawn text, not by
    /// the label's box.
    /// </summary>
    public static TheoryData<string, Action<Panel>, Action<Panel>> Cases() => new()
    {
        { "clipped:", p => Text(p, "t", 0, 0, 60, 50, "医院的病人"), p => Text(p, "t", 0, 0, 200, 50, "医院的病人") },
        { "tiny:", p => Text(p, "t", 0, 0, 300, 50, "本月接诊率", 22), p => Text(p, "t", 0, 0, 300, 50, "本月接诊率", 26) },
        { "contrast:", p => Text(p, "t", 0, 0, 300, 50, "繁忙度", 30, new Color(255, 0, 0)), p => Text(p, "t", 0, 0, 300, 50, "繁忙度", 30, UiKit.RedText) },
        { "overlap:", p => { Btn(p, "a", 0, 0, 200, 80); Btn(p, "b", 150, 0, 200, 80); }, p => { Btn(p, "a", 0, 0, 200, 80); Btn(p, "b", 216, 0, 200, 80); } },
        { "text over text:", p => { Text(p, "a", 0, 0, 300, 50, "维护费用"); Text(p, "b", 100, 0, 300, 50, "总人数"); },
            p => { Text(p, "a", 0, 0, 300, 50, "维护费用"); Text(p, "b", 200, 0, 300, 50, "总人数"); } },
        { "off-centre:", p => { var b = Btn(p, "b", 0, 0, 300, 120, "升级"); b.Caption.FillParent = false; b.Caption.Rect = new RectF(0, 0, 300, 60); },
            p => Btn(p, "b", 0, 0, 300, 120, "升级") },
        { "cramped:", p => Btn(p, "b", 0, 0, 40, 60, "性"), p => Btn(p, "b", 0, 0, 56, 60, "性") },
        { "row off-centre:", p => { Btn(p, "a", 27, 0, 500, 80); Btn(p, "b", 543, 0, 500, 80); }, p => { Btn(p, "a", 32, 0, 500, 80); Btn(p, "b", 548, 0, 500, 80); } },
        { "hole:", p => { Btn(p, "a", 20, 0, 300, 80); Btn(p, "b", 360, 0, 300, 80); Btn(p, "c", 700, 0, 300, 80); Btn(p, "d", 360, 100, 300, 80); Btn(p, "e", 700, 100, 300, 80); },
            p => { Btn(p, "a", 20, 0, 300, 80); Btn(p, "b", 360, 0, 300, 80); Btn(p, "c", 700, 0, 300, 80); Btn(p, "d", 20, 100, 300, 80); Btn(p, "e", 360, 100, 300, 80); } },
        { "edge:", p => { var card = p.Add(new Panel("card") { Rect = new RectF(20, 0, 1040, 200), Background = UiKit.Cell, BorderColor = UiKit.Border }); Text(card, "t", 2, 60, 600, 50, "描述"); },
            p => { var card = p.Add(new Panel("card") { Rect = new RectF(20, 0, 1040, 200), Background = UiKit.Cell, BorderColor = UiKit.Border }); Text(card, "t", 24, 60, 600, 50, "描述"); } },
        { "off grid:", p => { var card = p.Add(new Panel("card") { Rect = new RectF(24, 100, 1032, 200), Background = UiKit.Cell, BorderColor = UiKit.Border }); Btn(card, "b", 20, 20, 200, 80); },
            p => { var card = p.Add(new Panel("card") { Rect = new RectF(24, 100, 1032, 200), Background = UiKit.Cell, BorderColor = UiKit.Border }); Btn(card, "b", 24, 24, 200, 80); } },
        { "off grid:", p => { Btn(p, "a", 24, 0, 500, 80); Btn(p, "b", 544, 0, 500, 80); }, p => { Btn(p, "a", 24, 0, 508, 80); Btn(p, "b", 548, 0, 508, 80); } },
        { "juts out:", p => { var card = p.Add(new Panel("card") { Rect = new RectF(20, 100, 1040, 200), Background = UiKit.Cell, BorderColor = UiKit.Border }); card.Add(new Panel("marker") { Rect = new RectF(40, -20, 56, 56), Background = UiKit.Red }); },
            p => { var card = p.Add(new Panel("card") { Rect = new RectF(20, 100, 1040, 200), Background = UiKit.Cell, BorderColor = UiKit.Border }); card.Add(new Panel("marker") { Rect = new RectF(40, 20, 56, 56), Background = UiKit.Red }); } },
    };

    /// <summary>
    /// Runs once per row of Cases. The prefix "off grid:" stands in two rows, one for a margin
    /// inside a card and one for the gap between buttons, so a failure has to be told apart by its
    /// row.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void TheCheckFindsTheFaultAndPassesItsRepair(string finding, Action<Panel> broken, Action<Panel> mended)
    {
        Assert.Contains(Findings(broken), f => f.StartsWith(finding, StringComparison.Ordinal));
        // Only the named rule must be silent on the repaired tree. These trees are minimal and may
        // break other rules, which does not fail the case.
        Assert.DoesNotContain(Findings(mended), f => f.StartsWith(finding, StringComparison.Ordinal));
    }

    [Fact]
    public void AnEmptyListCardIsBlankAndAQuadThinnerThanAPixelAndAHalfIsTooThin()
    {
        var root = new UiRoot();
        var screen = root.Add(new Panel("screen") { FillParent = true, Background = UiKit.Bg });
        var list = screen.Add(new ScrollView("list") { Rect = new RectF(0, 0, 1080, 1000) });
        // Cells go under list.Content, not under the list itself, which is why Content appears in
        // the expected path. The cell has a background but no children, and that makes it blank.
        list.Content.Add(new Panel("cell0") { Rect = new RectF(0, 0, 1080, 120), Background = UiKit.Cell });
        var chart = screen.Add(new QuadCanvas("chart") { Rect = new RectF(0, 1000, 400, 200) });
        // The canvas gets its quads from this callback. The one quad is 400 wide and 2 units high,
        // from y 0 to y 2.
        chart.Rebuild = (_, quads) => quads.Add(new Quad(new(0, 0), new(400, 0), new(400, 2), new(0, 2), UiKit.Grey));
        var found = LayoutCheck.Findings(screen);
        // Paths in findings begin at the widget that was passed in, here screen, and leave out the
        // root above it.
        Assert.Contains(found, f => f.StartsWith("blank card: screen/list/Content/cell0", StringComparison.Ordinal));
        Assert.Contains(found, f => f.StartsWith("thin line: screen/chart", StringComparison.Ordinal));
    }

    [Fact]
    public void ListCardsOffTheGridAreFoundAndCentredOrTextOnesAreNot()
    {
        var root = new UiRoot();
        var screen = root.Add(new Panel("screen") { FillParent = true, Background = UiKit.Bg });
        var list = screen.Add(new ScrollView("list") { Rect = new RectF(0, 0, 1080, 1000) });
        for (int i = 0; i < 2; i++)
        {
            // The rows start at 16 and 236 and are 200 high, so the first ends at 216 and the gap
            // is 20. The card inside starts 20 from the side. Both distances are expected as
            // findings below.
            var row = list.Content.Add(new Panel("cell" + i) { Rect = new RectF(0, 16 + i * 220, 1080, 200) });
            row.Add(new Panel("bg") { Rect = new RectF(20, 0, 1040, 200), Background = UiKit.Cell, BorderColor = UiKit.Border });
            // A centred picture and a label 21 in are not margins the grid judges.
            row.Add(new Image("pic", "icons/fupin") { Rect = new RectF(490, 50, 100, 100) });
            // The label starts at 41 and the card at 20, which gives the 21 named above. The
            // picture spans 490 to 590, centred on 540 like the card from 20 to 1060.
            Text(row, "t", 41, 70, 300, 60, "描述");
        }
        var found = LayoutCheck.Findings(screen).Where(f => f.StartsWith("off grid:", StringComparison.Ordinal)).ToList();
        // The first card is reported for its distance from the list's side, the second for its
        // distance from the card before it, so both measurements are covered by one list.
        Assert.Contains(found, f => f.StartsWith("off grid: screen/list/Content/cell0/bg 20 from the side of its list", StringComparison.Ordinal));
        Assert.Contains(found, f => f.StartsWith("off grid: screen/list/Content/cell1/bg 20 below the card before it", StringComparison.Ordinal));
        // The space after the name matters: a finding puts a space after the path, so "/t "
        // matches only a path that ends in t.
        Assert.DoesNotContain(found, f => f.Contains("/pic ") || f.Contains("/t "));
    }

    /// <summary>
    /// A new root is made on every call, so the faulty and the repaired tree of a case cannot
    /// influence each other.
    /// </summary>
    private static List<string> Findings(Action<Panel> build)
    {
        var root = new UiRoot();
        var screen = root.Add(new Panel("screen") { FillParent = true, Background = UiKit.Bg });
        build(screen);
        return LayoutCheck.Findings(screen);
    }
}
