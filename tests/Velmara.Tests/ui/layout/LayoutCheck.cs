using Velmara.Widgets;

namespace Velmara.Tests.UI.Layout;

/// <summary>
/// The house rules of the look, checked over a screen's widget tree with the bundled font's widths:
/// text fits its widget, is never under the minimum size or the contrast floor, keeps clear of its
/// card's edge; controls do not overlap; captions sit in the middle of their buttons; rows and grids
/// of controls are centred; list cards are never blank; a card's contents stay inside it; chart lines
/// stay at least a pixel thick at the smallest window.
/// </summary>
internal static class LayoutCheck
{
    /// <summary>How far a centre may be off, in canvas units.</summary>
    public const float Tolerance = 2f;

    /// <summary>Text from at least this size counts as large (3:1 is enough).</summary>
    public const float LargeText = UiKit.HeadingSize;

    /// <summary>The thinnest line a chart may draw: a pixel and a half at a 540-wide window, so no line falls between pixels.</summary>
    public const float ThinnestLine = 3f;

    public static List<string> Findings(Widget top)
    {
        var found = new List<string>();
        var m = BundledFontMeasurer.Instance;
        // One drawing pass first: buttons and toggles settle their caption colours as they draw.
        if (top.Root is { } root) WidgetRenderer.Draw(root, NullRenderer.Instance, m);
        foreach (var w in Visible(top))
        {
            if (w is Label l) CheckLabel(l, m, found);
            if (w is Button b) CheckCaption(b, m, found);
            if (w is QuadCanvas q) CheckLines(q, found);
            if (IsListCard(w)) CheckCard(w, found);
            CheckInside(w, found);
        }
        CheckOverlaps(top, found);
        CheckTextOverlaps(top, m, found);
        CheckRows(top, found);
        CheckGrid(top, found);
        return found;
    }

    /// <summary>Every widget whose whole chain up to the top is visible.</summary>
    public static IEnumerable<Widget> Visible(Widget top)
    {
        if (!top.Visible) yield break;
        yield return top;
        foreach (var c in top.Children)
            foreach (var w in Visible(c))
                yield return w;
    }

    private static string Where(Widget w) => w.FullPath;

    private static void CheckLabel(Label l, ITextMeasurer m, List<string> found)
    {
        if (l.PlainText.Trim().Length == 0) return;
        var layout = l.GetLayout(m);
        if (layout.Overflows) found.Add($"clipped: {Where(l)} '{l.PlainText}'");
        var behind = Backdrop.Behind(l);
        bool disabled = !l.IsInteractableInTree && Owner(l) is Selectable;
        foreach (var run in layout.Runs)
        {
            if (run.Text.Trim().Length == 0 || run.Color.IsTransparent) continue;
            if (run.Size < UiKit.MinTextSize) found.Add($"tiny: {Where(l)} '{run.Text}' at {run.Size}");
            var ratio = Contrast.Ratio(Backdrop.Over(run.Color, behind), behind);
            var floor = run.Size >= LargeText ? 3f : 4.5f;
            if (!disabled && ratio < floor) found.Add($"contrast: {Where(l)} '{run.Text}' {ratio:0.00}:1 on {behind}");
        }
        CheckInset(l, layout, found);
    }

    // Text inside a card or a dialog keeps a grid step from its edges.
    private static void CheckInset(Label l, TextLayout layout, List<string> found)
    {
        if (layout.Runs.Count == 0 || Owner(l) is not null || l.Parent is Button) return;
        var box = CardOf(l);
        if (box is null) return;
        var r = l.ScreenRect;
        var m = BundledFontMeasurer.Instance;
        float left = r.X + layout.Runs.Min(x => x.X), right = r.X + layout.Runs.Max(x => x.X + x.Width);
        float top = r.Y + layout.Runs.Min(x => x.Y), bottom = r.Y + layout.Runs.Max(x => x.Y + m.LineHeight(x.Size));
        var b = box.ScreenRect;
        float least = MathF.Min(MathF.Min(left - b.X, b.Right - right), MathF.Min(top - b.Y, b.Bottom - bottom));
        if (least < UiKit.Grid - 0.5f)
            found.Add($"edge: {Where(l)} '{l.PlainText}' {left - b.X:0} left, {b.Right - right:0} right, {top - b.Y:0} above, {b.Bottom - bottom:0} below in {Where(box)}");
    }

    // The caption, with any counter lines the button carries, sits in the button's middle.
    private static void CheckCaption(Button b, ITextMeasurer m, List<string> found)
    {
        var c = b.Caption;
        float left = float.MaxValue, right = float.MinValue, top = float.MaxValue, bottom = float.MinValue;
        foreach (var l in Visible(b).OfType<Label>())
        {
            var layout = l.GetLayout(m);
            var lr = l.ScreenRect;
            foreach (var run in layout.Runs)
            {
                if (run.Text.Trim().Length == 0) continue;
                left = MathF.Min(left, lr.X + run.X);
                right = MathF.Max(right, lr.X + run.X + run.Width);
                top = MathF.Min(top, lr.Y + run.Y);
                bottom = MathF.Max(bottom, lr.Y + run.Y + m.LineHeight(run.Size));
            }
        }
        foreach (var img in Visible(b).OfType<Image>())
        {
            var ir = img.ScreenRect;
            left = MathF.Min(left, ir.X);
            right = MathF.Max(right, ir.Right);
            top = MathF.Min(top, ir.Y);
            bottom = MathF.Max(bottom, ir.Bottom);
        }
        if (left > right) return;
        var r = b.ScreenRect;
        if (MathF.Abs((left + right) / 2 - (r.X + r.Width / 2)) > Tolerance || MathF.Abs((top + bottom) / 2 - (r.Y + r.Height / 2)) > Tolerance)
            found.Add($"off-centre: {Where(b)} '{string.Concat(Visible(b).OfType<Label>().Select(x => x.PlainText))}' ({left - r.X:0} left, {r.Right - right:0} right, {top - r.Y:0} above, {r.Bottom - bottom:0} below)");
        var text = c.GetLayout(m);
        float width = text.Runs.Count == 0 ? 0 : text.Runs.Max(x => x.X + x.Width) - text.Runs.Min(x => x.X);
        if (c.Visible && width > r.Width - 2 * UiKit.Grid + 0.5f)
            found.Add($"cramped: {Where(b)} '{c.PlainText}' {width:0} in {r.Width:0}");
    }

    private static void CheckLines(QuadCanvas q, List<string> found)
    {
        q.EnsureBuilt();
        foreach (var quad in q.Quads)
        {
            if (quad.Color.IsTransparent) continue;
            float w = MathF.Max(MathF.Max(quad.A.X, quad.B.X), MathF.Max(quad.C.X, quad.D.X)) - MathF.Min(MathF.Min(quad.A.X, quad.B.X), MathF.Min(quad.C.X, quad.D.X));
            float h = MathF.Max(MathF.Max(quad.A.Y, quad.B.Y), MathF.Max(quad.C.Y, quad.D.Y)) - MathF.Min(MathF.Min(quad.A.Y, quad.B.Y), MathF.Min(quad.C.Y, quad.D.Y));
            // An axis-parallel bar's thickness is its shorter side; a slanted segment is judged by its distance across.
            float thickness = MathF.Min(w, h);
            if (thickness < ThinnestLine - 0.01f && (w < 0.01f || h < 0.01f || IsAxisParallel(quad)))
            {
                found.Add($"thin line: {Where(q)} {thickness:0.##} units");
                return;
            }
        }
    }

    private static bool IsAxisParallel(Quad q) =>
        (MathF.Abs(q.A.X - q.D.X) < 0.01f || MathF.Abs(q.A.Y - q.D.Y) < 0.01f) && (MathF.Abs(q.A.X - q.B.X) < 0.01f || MathF.Abs(q.A.Y - q.B.Y) < 0.01f);

    private static void CheckCard(Widget card, List<string> found)
    {
        // A bar or a rule is decoration; a card is big enough to hold a line of text.
        if (MathF.Min(card.Rect.Width, card.Rect.Height) < UiKit.MinTextSize * 1.5f) return;
        bool shows = Visible(card).Any(w => w is Label { PlainText.Length: > 0 } l && l.PlainText.Trim().Length > 0 || w is Image { Source.Length: > 0 });
        if (!shows) found.Add($"blank card: {Where(card)}");
    }

    // What a card or dialog holds stays within it.
    private static void CheckInside(Widget w, List<string> found)
    {
        if (w.Parent is not { } p || !IsBox(p) || !Draws(w)) return;
        var r = w.ScreenRect;
        var b = p.ScreenRect;
        if (r.X < b.X - 1 || r.Y < b.Y - 1 || r.Right > b.Right + 1 || r.Bottom > b.Bottom + 1)
            found.Add($"juts out: {Where(w)} from {Where(p)}");
    }

    private static void CheckOverlaps(Widget top, List<string> found)
    {
        var controls = Visible(top).OfType<Selectable>().Where(s => s.IsInteractableInTree && s.Rect.Width > 0 && s.Rect.Height > 0).ToList();
        for (int i = 0; i < controls.Count; i++)
            for (int j = i + 1; j < controls.Count; j++)
            {
                var a = Shown(controls[i]);
                var b = Shown(controls[j]);
                var x = a.Intersect(b);
                if (x.IsEmpty || x.Width < 1 || x.Height < 1) continue;
                if (Contains(a, b) || Contains(b, a)) continue; // a button on a pressable card
                found.Add($"overlap: {Where(controls[i])} and {Where(controls[j])}");
            }
    }

    // No two texts are set over each other; a text under a dialog's dimmed backdrop is covered, not crossed.
    private static void CheckTextOverlaps(Widget top, ITextMeasurer m, List<string> found)
    {
        var order = Visible(top).Select((w, i) => (w, i)).ToDictionary(x => x.w, x => x.i);
        var backdrops = order.Where(x => x.Key.Name == UiKit.BackdropName).Select(x => x.Value).ToList();
        bool Between(Label x, Label y) => backdrops.Any(k => Math.Min(order[x], order[y]) < k && k < Math.Max(order[x], order[y]));
        var boxes = new List<(Label label, RectF box)>();
        foreach (var l in Visible(top).OfType<Label>())
        {
            var layout = l.GetLayout(m);
            var r = l.ScreenRect;
            foreach (var run in layout.Runs)
            {
                if (run.Text.Trim().Length == 0 || run.Color.IsTransparent) continue;
                var box = Shown(l).Intersect(new RectF(r.X + run.X, r.Y + run.Y, run.Width, m.LineHeight(run.Size) * 0.8f).Offset(0, m.LineHeight(run.Size) * 0.1f));
                if (!box.IsEmpty) boxes.Add((l, box));
            }
        }
        var seen = new HashSet<(Label, Label)>();
        for (int i = 0; i < boxes.Count; i++)
            for (int j = i + 1; j < boxes.Count; j++)
            {
                var (a, ra) = boxes[i];
                var (b, rb) = boxes[j];
                if (ReferenceEquals(a, b) || !ra.Intersects(rb) || Between(a, b)) continue;
                var x = ra.Intersect(rb);
                if (x.Width < 1 || x.Height < 1 || !seen.Add((a, b))) continue;
                found.Add($"text over text: {Where(a)} '{a.PlainText}' and {Where(b)} '{b.PlainText}'");
            }
    }

    // The part of a widget the player can see: its rectangle inside every clipping ancestor.
    private static RectF Shown(Widget w)
    {
        var r = w.ScreenRect;
        for (var p = w.Parent; p is not null; p = p.Parent)
            if (p.ClipChildren) r = r.Intersect(p.ScreenRect);
        return r;
    }

    // A row of two or more like controls (or list cards) that spans most of its parent sits in its middle.
    private static void CheckRows(Widget top, List<string> found)
    {
        foreach (var parent in Visible(top))
        {
            var items = parent.Children.Where(c => c.Visible && (c is Selectable || IsListCard(c))).ToList();
            // Like-sized items form a row or a grid; a short last row of a grid does not move its columns.
            foreach (var row in items.GroupBy(c => (MathF.Round(c.Rect.Width), MathF.Round(c.Rect.Height))))
            {
                if (row.Count() < 2) continue;
                float left = row.Min(c => c.Rect.X), right = row.Max(c => c.Rect.Right);
                float width = WidthOf(parent);
                if (right - left < width / 2) continue;
                float off = (left + right) / 2 - width / 2;
                if (MathF.Abs(off) > Tolerance)
                    found.Add($"row off-centre: {Where(row.First())} … ({left:0} left, {width - right:0} right)");
                // Each line of the grid starts at its first column: no hole where an item is hidden.
                foreach (var line in row.GroupBy(c => MathF.Round(c.Rect.Y)).Where(l => l.Count() > 1))
                    if (line.Min(c => c.Rect.X) > left + Tolerance)
                        found.Add($"hole: {Where(line.OrderBy(c => c.Rect.X).First())} starts {line.Min(c => c.Rect.X) - left:0} right of its grid");
            }
        }
    }

    // The spacing grid. A control, picture or inner panel near the border of the card, dialog or opaque
    // screen it sits in (within MarginZone) keeps a whole number of grid steps from it, on the nearer side of each axis
    // (sizes need not be on the grid, so the far side may fall anywhere; things further in are placed
    // against their neighbours, not the border); neighbouring list cards, and like controls side by side
    // in a row, are a whole number of steps apart. Text is not judged (its ink sits where its line height
    // puts it), nor anything centred on that axis, nor a button's own insides.
    private static void CheckGrid(Widget top, List<string> found)
    {
        foreach (var w in Visible(top))
        {
            if (w.Parent is Selectable || w is Label || w.FillParent || !Draws(w) || IsListCard(w) || IsCellCard(w)) continue;
            // An opaque screen's own controls keep the grid from the canvas's sides as well.
            var box = CardOf(w) ?? (ReferenceEquals(w.Parent, top) && top.Background is { IsTransparent: false } ? top : null);
            // Only what the box itself holds: a picture's badge keeps to its picture, not to the card.
            if (box is null || box.Parent is Selectable || !(ReferenceEquals(w.Parent, box) || ReferenceEquals(w.Parent, box.Parent))) continue;
            var r = w.ScreenRect;
            var b = box.ScreenRect;
            float? x = Nearer(r.X - b.X, b.Right - r.Right);
            float? y = Nearer(r.Y - b.Y, b.Bottom - r.Bottom);
            if (x is { } dx && !OnGrid(dx)) found.Add($"off grid: {Where(w)} {dx:0.#} from the side of {Where(box)}");
            if (y is { } dy && !OnGrid(dy)) found.Add($"off grid: {Where(w)} {dy:0.#} from the top or bottom of {Where(box)}");
        }
        foreach (var sv in Visible(top).OfType<ScrollView>())
        {
            var cards = sv.Content.Children.Where(c => c.Visible).Select(CardIn).Where(c => c is not null).Select(c => c!)
                .OrderBy(c => c.ScreenRect.Y).ToList();
            foreach (var c in cards)
                if (!OnGrid(c.ScreenRect.X - sv.ScreenRect.X)) found.Add($"off grid: {Where(c)} {c.ScreenRect.X - sv.ScreenRect.X:0.#} from the side of its list");
            for (int i = 1; i < cards.Count; i++)
            {
                var (a, b) = (cards[i - 1].ScreenRect, cards[i].ScreenRect);
                if (MathF.Abs(a.X - b.X) < 0.5f && b.Y >= a.Bottom - 0.5f && !OnGrid(b.Y - a.Bottom))
                    found.Add($"off grid: {Where(cards[i])} {b.Y - a.Bottom:0.#} below the card before it");
            }
        }
        foreach (var parent in Visible(top))
        {
            var items = parent.Children.Where(c => c.Visible && c is Selectable && c.Rect.Width >= 1).ToList();
            foreach (var line in items.GroupBy(c => (MathF.Round(c.Rect.Width), MathF.Round(c.Rect.Height), MathF.Round(c.Rect.Y))).Where(l => l.Count() > 1))
            {
                var row = line.OrderBy(c => c.Rect.X).ToList();
                for (int i = 1; i < row.Count; i++)
                {
                    float gap = row[i].Rect.X - row[i - 1].Rect.Right;
                    if (gap >= -0.5f && !OnGrid(gap)) found.Add($"off grid: {Where(row[i])} {gap:0.#} right of {row[i - 1].Name}");
                }
            }
        }
    }

    /// <summary>How far in from a border a thing's distance to it counts as a margin.</summary>
    public const float MarginZone = 10 * UiKit.Grid;

    // The margin that counts on one axis: the nearer side, or none when the thing is centred or far in.
    private static float? Nearer(float before, float after) =>
        MathF.Abs(before - after) <= 2 * Tolerance || MathF.Min(before, after) >= MarginZone ? null : MathF.Min(before, after);

    private static bool OnGrid(float v)
    {
        float steps = v / UiKit.Grid;
        return MathF.Abs(steps - MathF.Round(steps)) * UiKit.Grid <= 0.5f;
    }

    // The card of a list row: the row itself when it is one, else the bordered or filled panel or
    // button it draws first, the size of the row.
    private static Widget? CardIn(Widget row) =>
        IsListCard(row) && (row.Background is { IsTransparent: false } || row.BorderColor is { IsTransparent: false }) ? row
        : row.Children.FirstOrDefault(c => c.Visible && IsCellCard(c));

    private static bool IsCellCard(Widget w) =>
        w.Parent is { } row && row.Parent is { } content && content.Parent is ScrollView sv && ReferenceEquals(sv.Content, content)
        && (w.Background is { IsTransparent: false } || w.BorderColor is { IsTransparent: false } || w is Selectable)
        && w.Rect.Height >= row.Rect.Height - 0.5f && w.Rect.Width >= row.Rect.Width / 2;

    private static float WidthOf(Widget w) => w.Parent is ScrollView sv && ReferenceEquals(sv.Content, w) ? sv.Rect.Width : w.Rect.Width;

    /// <summary>A row or tile of a list: a filled, bordered or pressable child of a scroll view's content.</summary>
    public static bool IsListCard(Widget w) =>
        w.Parent is { } p && p.Parent is ScrollView sv && ReferenceEquals(sv.Content, p) && w.Rect.Width >= 1 && w.Rect.Height >= 1
        && (w.Background is { IsTransparent: false } || w.BorderColor is { IsTransparent: false } || w is Selectable
            || w.Children.Any(c => c.Visible && c is Selectable { FillParent: true }));

    private static bool IsBox(Widget w) => IsListCard(w) || (w.BorderColor is { IsTransparent: false } && w.Background is { IsTransparent: false });

    private static bool Draws(Widget w) =>
        w is Label { Text.Length: > 0 } or Image or Selectable || w.Background is { IsTransparent: false };

    private static Widget? Owner(Label l) => l.Parent is Selectable s && (s is Button b ? ReferenceEquals(b.Caption, l) : s is Toggle t && ReferenceEquals(t.Caption, l)) ? s : null;

    // The card or dialog drawn behind a widget: the nearest bordered box (or list card) among its
    // ancestors and the siblings drawn before them that cover it.
    private static Widget? CardOf(Widget w)
    {
        var r = w.ScreenRect;
        for (var cur = w; cur.Parent is { } p; cur = p)
        {
            for (int i = IndexOf(p, cur) - 1; i >= 0; i--)
            {
                var s = p.Children[i];
                if (s.Visible && IsCardLike(s) && Contains(s.ScreenRect, r)) return s;
            }
            if (IsCardLike(p)) return p;
        }
        return null;
    }

    private static bool IsCardLike(Widget w) => IsListCard(w) || w.BorderColor is { IsTransparent: false };

    private static int IndexOf(Widget parent, Widget child)
    {
        for (int i = 0; i < parent.Children.Count; i++)
            if (ReferenceEquals(parent.Children[i], child)) return i;
        return -1;
    }

    private static bool Contains(RectF outer, RectF inner) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.Right <= outer.Right + 0.5f && inner.Bottom <= outer.Bottom + 0.5f;
}
