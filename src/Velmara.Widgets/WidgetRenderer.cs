namespace Velmara.Widgets;

/// <summary>
/// Draws a widget tree: each visible widget, then its children in order, clipped where a widget clips.
/// A widget that lies wholly under an opaque panel of a screen in front of it is not drawn (its
/// children are still visited, since they may reach outside it).
/// </summary>
public static class WidgetRenderer
{
    // Rounded corners of a panel are not opaque; only what lies this far inside its edges counts as covered.
    private const float CoverInset = 24f;

    // The opaque panels of the screens in front of the one being drawn; reused from draw to draw, one
    // set per thread (the game draws on one thread, tests draw on several at once).
    [ThreadStatic] private static List<RectF>? s_covers;
    [ThreadStatic] private static List<int>? s_coversFrom;

    // Fading renderers by nesting depth, reused from frame to frame (a dialog fades in over many frames).
    [ThreadStatic] private static List<FadedRenderer>? s_faders;
    [ThreadStatic] private static int s_fadeDepth;

    // The veil whose fill ends the part beneath the front screen, while that part is being drawn.
    [ThreadStatic] private static Widget? s_veil;
    [ThreadStatic] private static IRenderer? s_beneath;

    private static List<RectF> Covers => s_covers ??= new();
    private static List<int> CoversFrom => s_coversFrom ??= new();

    /// <summary>Draws everything visible under the root, front-most last.</summary>
    public static void Draw(UiRoot root, IRenderer renderer, ITextMeasurer measurer)
    {
        ArgumentNullException.ThrowIfNull(root);
        var canvas = root.Rect;
        renderer.PushClip(canvas);
        // Whatever lies under an opaque child that covers the whole canvas cannot be seen, so the
        // walk starts at the front-most such child.
        int first = 0;
        for (var i = root.Children.Count - 1; i > 0; i--)
        {
            if (CoversCanvas(root.Children[i], canvas))
            {
                first = i;
                break;
            }
        }
        int veiled = FindVeiled(root, first, canvas, out var veil);
        if (veiled > first)
        {
            s_veil = veil;
            s_beneath = renderer;
            renderer.BeginBeneath();
        }
        try
        {
            root.OnDraw(renderer, measurer, canvas);
            GatherCovers(root, first);
            for (var i = first; i < root.Children.Count; i++)
            {
                // Only panels of screens drawn later can hide this screen's widgets.
                DrawTree(root.Children[i], root.ChildOffset, canvas, renderer, measurer, CoversFrom[i - first]);
                if (i == veiled && s_veil is not null) EndBeneath();
            }
        }
        finally
        {
            // Only a draw that threw leaves these set; the renderer ends its own part at the frame's end.
            s_veil = null;
            s_beneath = null;
        }
        root.OnDrawOverlay(renderer, measurer, canvas);
        renderer.PopClip();
    }

    private static void EndBeneath()
    {
        var renderer = s_beneath!;
        s_veil = null;
        s_beneath = null;
        renderer.EndBeneath();
    }

    /// <summary>
    /// The front-most screen that veils what lies beneath it (a dialog's see-through backdrop over the
    /// whole canvas), and the veil: everything drawn before the veil's own fill, the veil included, is
    /// the part beneath that a renderer may keep drawn (<see cref="IRenderer.BeginBeneath"/>), while the
    /// veiled screen itself and any screen in front of it (a tooltip over the dialog) are drawn live. A
    /// screen without a veil never splits the frame: the hospital under the message line or the guide is
    /// the screen being played, its idle frames must cost what they cost, not the price of a kept picture
    /// of it. Returns -1 when no screen veils.
    /// </summary>
    public static int FindVeiled(UiRoot root, int first, RectF canvas, out Widget? veil)
    {
        ArgumentNullException.ThrowIfNull(root);
        var children = root.Children;
        for (var i = children.Count - 1; i > first; i--)
        {
            var screen = children[i];
            if (!screen.Visible || screen.Opacity <= 0f) continue;
            var rect = screen.Rect.Offset(root.ChildOffset.X, root.ChildOffset.Y);
            if (IsVeil(screen, rect, canvas))
            {
                veil = screen;
                return i;
            }
            var origin = rect.Position + screen.ChildOffset;
            foreach (var child in screen.Children)
            {
                if (child.Children.Count == 0 && IsVeil(child, child.Rect.Offset(origin.X, origin.Y), canvas))
                {
                    veil = child;
                    return i;
                }
            }
        }
        veil = null;
        return -1;
    }

    // A plain panel whose see-through fill covers the canvas.
    private static bool IsVeil(Widget w, RectF rect, RectF canvas) =>
        w.Visible && w.Opacity >= 1f && w is Panel && w.GetType() == typeof(Panel) && w.Background is { A: > 0 and < 255 }
        && rect.X <= canvas.X && rect.Y <= canvas.Y && rect.Right >= canvas.Right && rect.Bottom >= canvas.Bottom;

    // For each screen from `first`, how many of the covers (gathered front first) belong to screens in front of it.
    private static void GatherCovers(UiRoot root, int first)
    {
        Covers.Clear();
        CoversFrom.Clear();
        var children = root.Children;
        for (var i = children.Count - 1; i >= first; i--)
        {
            CoversFrom.Add(Covers.Count);
            var screen = children[i];
            if (!screen.Visible) continue;
            var rect = screen.Rect.Offset(root.ChildOffset.X, root.ChildOffset.Y);
            AddCover(screen, rect);
            var origin = rect.Position + screen.ChildOffset;
            var panels = screen.Children;
            for (var k = 0; k < panels.Count; k++)
                if (panels[k].Visible) AddCover(panels[k], panels[k].Rect.Offset(origin.X, origin.Y));
        }
        // Gathered front to back, so the covers counted for a screen are those of the screens in front of it.
        CoversFrom.Reverse();
    }

    private static void AddCover(Widget w, RectF rect)
    {
        // Only plain panels: a button's or a field's own look may replace its background with a see-through state colour.
        if (w.GetType() != typeof(Panel) || w.Background is not { A: 255 } || rect.Width <= 2 * CoverInset || rect.Height <= 2 * CoverInset) return;
        Covers.Add(new RectF(rect.X + CoverInset, rect.Y + CoverInset, rect.Width - 2 * CoverInset, rect.Height - 2 * CoverInset));
    }

    // Covered by one of the first `count` covers (those of screens in front).
    private static bool IsCovered(RectF r, int count)
    {
        for (var k = 0; k < count; k++)
        {
            var c = Covers[k];
            if (r.X >= c.X && r.Y >= c.Y && r.Right <= c.Right && r.Bottom <= c.Bottom) return true;
        }
        return false;
    }

    /// <summary>A visible child whose own opaque fill covers the whole canvas.</summary>
    public static bool CoversCanvas(Widget child, RectF canvas)
    {
        if (!child.Visible || child.Opacity < 1f || child.Background is not { A: 255 }) return false;
        var r = child.Rect;
        return r.X <= canvas.X && r.Y <= canvas.Y && r.Right >= canvas.Right && r.Bottom >= canvas.Bottom;
    }

    private static void DrawTree(Widget w, Vector2F origin, RectF clip, IRenderer renderer, ITextMeasurer measurer, int covers = 0)
    {
        if (!w.Visible || w.Opacity <= 0f)
            return;
        if (w.Opacity < 1f)
        {
            var faders = s_faders ??= new();
            if (s_fadeDepth == faders.Count) faders.Add(new FadedRenderer());
            var fader = faders[s_fadeDepth++];
            fader.Inner = renderer;
            fader.Alpha = w.Opacity;
            try
            {
                DrawVisible(w, origin, clip, fader, measurer, covers);
            }
            finally
            {
                s_fadeDepth--;
            }
            return;
        }
        DrawVisible(w, origin, clip, renderer, measurer, covers);
    }

    private static void DrawVisible(Widget w, Vector2F origin, RectF clip, IRenderer renderer, ITextMeasurer measurer, int covers)
    {
        var screen = w.Rect.Offset(origin.X, origin.Y);
        bool covered = covers > 0 && IsCovered(screen, covers);
        if (!covered)
            w.OnDraw(renderer, measurer, screen);
        if (ReferenceEquals(w, s_veil)) EndBeneath();
        var childOrigin = screen.Position + w.ChildOffset;
        if (w.ClipChildren)
        {
            var inner = clip.Intersect(screen);
            if (!inner.IsEmpty && w.Children.Count > 0)
            {
                renderer.PushClip(inner);
                DrawChildren(w, childOrigin, inner, renderer, measurer, covers);
                renderer.PopClip();
            }
        }
        else
        {
            DrawChildren(w, childOrigin, clip, renderer, measurer, covers);
        }
        if (!covered)
            w.OnDrawOverlay(renderer, measurer, screen);
    }

    private static void DrawChildren(Widget w, Vector2F origin, RectF clip, IRenderer renderer, ITextMeasurer measurer, int covers)
    {
        // Indexing (not an enumerator) keeps a careless draw callback that edits the tree from breaking the walk.
        for (var i = 0; i < w.Children.Count; i++)
            DrawTree(w.Children[i], origin, clip, renderer, measurer, covers);
    }
}
