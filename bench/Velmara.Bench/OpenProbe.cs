using System.Globalization;
using System.Runtime;
using Velmara.Widgets;

namespace Velmara.Bench;

/// <summary>
/// Takes apart the frame in which a screen is opened, for every open of every screen in the window: the
/// screen's show path, the rest of the update (the game's own frame), laying out the texts about to be drawn,
/// the drawing itself and the present, with the methods the runtime compiled in each (first-time work shows
/// there). The window fills it in; the screens' opens are numbered per screen, so a first open can be set
/// beside a second one of the same screen.
/// </summary>
public static class OpenProbe
{
    private static readonly List<Record> s_records = new();
    private static readonly Dictionary<string, int> s_opens = new();
    private static Record? s_pending;

    /// <summary>Set by the window: how far its warm-up of the screens is (noted at each open).</summary>
    public static Func<string>? WarmState { get; set; }

    /// <summary>One open's frame. Times in milliseconds; Jit* in milliseconds of compiling, *Methods in methods compiled.</summary>
    public sealed class Record(string id, int nth)
    {
        public string Id { get; } = id;
        public int Nth { get; } = nth;
        public double Show, ShowJit, Update, UpdateJit, Layout, LayoutJit, Draw, DrawJit, Present, PresentJit, Whole;
        /// <summary>What the window's warm-up of the screens had done when this open began.</summary>
        public string Warm = "-";
        public int ShowMethods, UpdateMethods, LayoutMethods, DrawMethods, PresentMethods, Labels, Pictures;

        /// <summary>The drawing's time by kind of call (<see cref="FilterRenderer.Kinds"/>), then the renderer's begin (pictures taken in) and end (the batch handed to GL).</summary>
        public double[] Kinds { get; } = new double[FilterRenderer.Kinds.Length + 2];

        public string Line() => string.Format(CultureInfo.InvariantCulture,
            "opened {0} {1} {2:R} {3:R} {4:R} {5:R} {6:R} {7:R} {8:R} {9:R} {10:R} {11:R} {12:R} {13} {14} {15} {16} {17} {18} {19} {20} {21}",
            Id, Nth, Whole, Show, ShowJit, Update, UpdateJit, Layout, LayoutJit, Draw, DrawJit, Present, PresentJit,
            ShowMethods, UpdateMethods, LayoutMethods, DrawMethods, PresentMethods, Labels, Pictures,
            string.Join(',', Kinds.Select(k => k.ToString("0.000", CultureInfo.InvariantCulture))), Warm);
    }

    /// <summary>Every open so far, in order.</summary>
    public static IReadOnlyList<Record> Records => s_records;

    /// <summary>Runs a screen's opening (its show path) and starts the record of its frame.</summary>
    public static void Open(string id, Action open)
    {
        int nth = s_opens[id] = s_opens.GetValueOrDefault(id) + 1;
        var r = new Record(id, nth) { Warm = WarmState?.Invoke() ?? "-" };
        var (t, jit, methods) = Now();
        open();
        var (t2, jit2, methods2) = Now();
        r.Show = Stats.Ms(t2 - t);
        r.ShowJit = (jit2 - jit).TotalMilliseconds;
        r.ShowMethods = (int)(methods2 - methods);
        s_pending = r;
        s_records.Add(r);
    }

    /// <summary>The open whose frame is being drawn now (null in every other frame).</summary>
    public static Record? Pending => s_pending;

    /// <summary>
    /// Before the open's frame is drawn: lays out every label the drawing will reach (what the drawing would
    /// otherwise do on its way), so the layout's part can be told from the drawing's.
    /// </summary>
    public static void LayOut(UiRoot root, ITextMeasurer measurer)
    {
        if (s_pending is not { } r) return;
        var (t, jit, methods) = Now();
        int first = 0;
        for (int i = root.Children.Count - 1; i > 0; i--)
            if (WidgetRenderer.CoversCanvas(root.Children[i], root.Rect)) { first = i; break; }
        int labels = 0;
        for (int i = first; i < root.Children.Count; i++) labels += LayOut(root.Children[i], measurer);
        var (t2, jit2, methods2) = Now();
        r.Layout = Stats.Ms(t2 - t);
        r.LayoutJit = (jit2 - jit).TotalMilliseconds;
        r.LayoutMethods = (int)(methods2 - methods);
        r.Labels = labels;
    }

    /// <summary>The open's frame is over: its parts as the window timed them (stamps with the compiler's totals at each).</summary>
    public static void Finish(double whole, Stamp update, Stamp draw, Stamp drawn, Stamp presented, int pictures)
    {
        if (s_pending is not { } r) return;
        s_pending = null;
        r.Whole = whole;
        r.Update = Stats.Ms(draw.Time - update.Time);
        r.UpdateJit = (draw.Jit - update.Jit).TotalMilliseconds - r.ShowJit;
        r.UpdateMethods = (int)(draw.Methods - update.Methods) - r.ShowMethods;
        r.Draw = Stats.Ms(drawn.Time - draw.Time) - r.Layout;
        r.DrawJit = (drawn.Jit - draw.Jit).TotalMilliseconds - r.LayoutJit;
        r.DrawMethods = (int)(drawn.Methods - draw.Methods) - r.LayoutMethods;
        r.Present = Stats.Ms(presented.Time - drawn.Time);
        r.PresentJit = (presented.Jit - drawn.Jit).TotalMilliseconds;
        r.PresentMethods = (int)(presented.Methods - drawn.Methods);
        r.Pictures = pictures;
    }

    /// <summary>A moment of the frame with the compiler's totals for the main thread.</summary>
    public readonly record struct Stamp(long Time, TimeSpan Jit, long Methods)
    {
        public static Stamp Now()
        {
            var (t, jit, methods) = OpenProbe.Now();
            return new Stamp(t, jit, methods);
        }
    }

    private static (long t, TimeSpan jit, long methods) Now() =>
        (System.Diagnostics.Stopwatch.GetTimestamp(), JitInfo.GetCompilationTime(currentThread: true), JitInfo.GetCompiledMethodCount(currentThread: true));

    private static int LayOut(Widget w, ITextMeasurer measurer)
    {
        if (!w.Visible || w.Opacity <= 0f) return 0;
        int n = 0;
        // As a button does when it draws: its caption's colour for its state first (the layout keeps the colour);
        // a stacked caption is placed by the button's own drawing, so it is left to that.
        if (w is Button b)
        {
            if (b.CaptionLayout != CaptionLayout.AsPlaced) return 0;
            if (b.CaptionColors is { } captions) b.Caption.Color = captions.For(b.State);
        }
        if (w is Label label)
        {
            label.GetLayout(measurer);
            n++;
        }
        for (int i = 0; i < w.Children.Count; i++) n += LayOut(w.Children[i], measurer);
        return n;
    }
}
