/*
 * Collects fills front to back, from the widget up through its ancestors and the earlier siblings
 * that cover it, until an opaque one hides the rest. Behind then blends them from the back onto
 * UiKit.Bg, and LayoutCheck measures text contrast against the result.
 */
using Velmara.Widgets;

namespace Velmara.Tests.UI.Layout;

/// <summary>Finds the colour a widget is drawn over: its own fill, or the nearest fill drawn before it that covers it.</summary>
internal static class Backdrop
{
    public static Color Behind(Widget w)
    {
        var r = w.ScreenRect;
        var layers = new List<Color>();
        for (Widget? cur = w; cur is not null; cur = cur.Parent)
        {
            AddFill(cur, layers);
            if (layers.Count > 0 && layers[^1].A == 255) break;
            if (cur.Parent is { } p)
            {
                // Siblings drawn earlier that lie under the widget, front-most first.
                int index = IndexOf(p, cur);
                for (int i = index - 1; i >= 0; i--)
                {
                    var s = p.Children[i];
                    if (!s.Visible || !Covers(s.ScreenRect, r)) continue;
                    AddFill(s, layers);
                    if (layers.Count > 0 && layers[^1].A == 255) break;
                }
                // The break above leaves only the sibling loop, so the opaque test is repeated to
                // stop the climb.
                if (layers.Count > 0 && layers[^1].A == 255) break;
            }
        }
        var c = UiKit.Bg;
        for (int i = layers.Count - 1; i >= 0; i--) c = Over(layers[i], c);
        return c;
    }

    /// <summary>A colour laid over an opaque one.</summary>
    public static Color Over(Color top, Color under)
    {
        // White at alpha 128 over black comes to about 128 per channel; the byte casts drop the
        // fraction.
        float a = top.A / 255f;
        return new Color((byte)(top.R * a + under.R * (1 - a)), (byte)(top.G * a + under.G * (1 - a)), (byte)(top.B * a + under.B * (1 - a)));
    }

    private static void AddFill(Widget w, List<Color> layers)
    {
        // The state colour goes in before the background, so it counts as lying in front of it.
        if (w is Selectable s && !s.StateColor.IsTransparent)
        {
            var fill = s is Toggle { IsOn: true, ShowBox: false } t && s.State != InteractionState.Disabled ? t.OnColor : s.StateColor;
            layers.Add(fill);
        }
        if (w.Background is { IsTransparent: false } bg) layers.Add(bg);
    }

    private static int IndexOf(Widget parent, Widget child)
    {
        for (int i = 0; i < parent.Children.Count; i++)
            if (ReferenceEquals(parent.Children[i], child)) return i;
        return -1;
    }

    /// <summary>
    /// Half a unit of slack on each side keeps rounding from ruling out a sibling of the same size.
    /// </summary>
    private static bool Covers(RectF outer, RectF inner) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.Right <= outer.Right + 0.5f && inner.Bottom <= outer.Bottom + 0.5f;
}
