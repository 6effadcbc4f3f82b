namespace Velmara.Widgets;

/// <summary>Draws a widget tree: each visible widget, then its children in order, clipped where a widget clips.</summary>
public static class WidgetRenderer
{
    /// <summary>Draws everything visible under the root, front-most last.</summary>
    public static void Draw(UiRoot root, IRenderer renderer, ITextMeasurer measurer)
    {
        ArgumentNullException.ThrowIfNull(root);
        var canvas = root.Rect;
        renderer.PushClip(canvas);
        root.OnDraw(renderer, measurer, canvas);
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
        for (var i = first; i < root.Children.Count; i++)
            DrawTree(root.Children[i], root.ChildOffset, canvas, renderer, measurer);
        root.OnDrawOverlay(renderer, measurer, canvas);
        renderer.PopClip();
    }

    /// <summary>A visible child whose own opaque fill covers the whole canvas.</summary>
    public static bool CoversCanvas(Widget child, RectF canvas)
    {
        if (!child.Visible || child.Opacity < 1f || child.Background is not { A: 255 }) return false;
        var r = child.Rect;
        return r.X <= canvas.X && r.Y <= canvas.Y && r.Right >= canvas.Right && r.Bottom >= canvas.Bottom;
    }

    private static void DrawTree(Widget w, Vector2F origin, RectF clip, IRenderer renderer, ITextMeasurer measurer)
    {
        if (!w.Visible || w.Opacity <= 0f)
            return;
        if (w.Opacity < 1f)
            renderer = new FadedRenderer { Inner = renderer, Alpha = w.Opacity };
        var screen = w.Rect.Offset(origin.X, origin.Y);
        w.OnDraw(renderer, measurer, screen);
        var childOrigin = screen.Position + w.ChildOffset;
        if (w.ClipChildren)
        {
            var inner = clip.Intersect(screen);
            if (!inner.IsEmpty && w.Children.Count > 0)
            {
                renderer.PushClip(inner);
                DrawChildren(w, childOrigin, inner, renderer, measurer);
                renderer.PopClip();
            }
        }
        else
        {
            DrawChildren(w, childOrigin, clip, renderer, measurer);
        }
        w.OnDrawOverlay(renderer, measurer, screen);
    }

    private static void DrawChildren(Widget w, Vector2F origin, RectF clip, IRenderer renderer, ITextMeasurer measurer)
    {
        // Indexing (not an enumerator) keeps a careless draw callback that edits the tree from breaking the walk.
        for (var i = 0; i < w.Children.Count; i++)
            DrawTree(w.Children[i], origin, clip, renderer, measurer);
    }
}
