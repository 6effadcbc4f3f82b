using Velmara.Widgets;

namespace Velmara.UI;

/// <summary>The house look: the palette and small builders for the widgets every screen uses.</summary>
public static class UiKit
{
    public static readonly Color Bg = new(31, 31, 35);
    public static readonly Color Cell = new(39, 40, 44);
    public static readonly Color CellLight = new(52, 54, 60);
    public static readonly Color White = new(231, 233, 238);
    public static readonly Color Context = new(160, 160, 167);
    public static readonly Color Red = new(220, 39, 69);
    public static readonly Color Grey = new(140, 147, 152);
    public static readonly Color Gold = new(215, 212, 3);
    public static readonly Color Dim = new(0, 0, 0, 170);

    public const float TitleSize = 46f;
    public const float BodySize = 34f;
    public const float SmallSize = 28f;

    /// <summary>A palette colour as a widget colour.</summary>
    public static Color Of(Core.UIColor c)
    {
        var (r, g, b) = Core.GlobaleData.GetUIColorBytes(c);
        return new Color(r, g, b);
    }

    public static StateColors ButtonColors => new(new Color(64, 66, 76), new Color(84, 86, 98), new Color(120, 118, 40), new Color(48, 48, 52));

    public static StateColors AccentColors => new(new Color(150, 140, 20), new Color(180, 170, 30), new Color(110, 100, 10), new Color(60, 60, 40));

    public static Panel Panel(Widget parent, string name, float x, float y, float w, float h, Color? bg = null) =>
        parent.Add(new Panel(name) { Rect = new RectF(x, y, w, h), Background = bg });

    public static Label Label(Widget parent, string name, float x, float y, float w, float h, string text = "",
        float size = BodySize, Color? color = null, HorizontalAlign align = HorizontalAlign.Left,
        VerticalAlign valign = VerticalAlign.Middle, bool wrap = false) =>
        parent.Add(new Label(name, text)
        {
            Rect = new RectF(x, y, w, h),
            FontSize = size,
            Color = color ?? White,
            HorizontalAlign = align,
            VerticalAlign = valign,
            Wrap = wrap,
        });

    public static Button Button(Widget parent, string name, float x, float y, float w, float h, string caption,
        Action onClick, float size = BodySize, bool accent = false)
    {
        var b = parent.Add(new Button(name, caption) { Rect = new RectF(x, y, w, h) });
        b.Colors = accent ? AccentColors : ButtonColors;
        b.Caption.FontSize = size;
        b.Caption.Color = White;
        b.Caption.HorizontalAlign = HorizontalAlign.Center;
        b.Caption.VerticalAlign = VerticalAlign.Middle;
        b.Clicked += _ =>
        {
            MusicManager.Instance?.PlayMusic(SoundType.SoundType_cell);
            onClick();
        };
        if (accent) Accents.AddOrUpdate(b, b);
        return b;
    }

    // The accent marks a screen's recommended action; Enter in a dialog presses it.
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Button, Button> Accents = new();

    /// <summary>Whether the button was built as its screen's accent (recommended) action.</summary>
    public static bool IsAccent(Button b) => Accents.TryGetValue(b, out _);

    /// <summary>An on/off switch with its caption beside the box, in the house look.</summary>
    public static Toggle Toggle(Widget parent, string name, float x, float y, float w, float h, string caption,
        Action<bool> onChange, float size = BodySize)
    {
        var t = parent.Add(new Toggle(name, caption) { Rect = new RectF(x, y, w, h) });
        t.Colors = ButtonColors;
        t.OnColor = Gold;
        t.Caption.FontSize = size;
        t.Caption.Color = White;
        t.ValueChanged += onChange;
        return t;
    }

    /// <summary>A horizontal slider over whole numbers, in the house look.</summary>
    public static Slider Slider(Widget parent, string name, float x, float y, float w, float h, double min, double max,
        Action<double> onChange)
    {
        var s = parent.Add(new Slider(name) { Rect = new RectF(x, y, w, h), WholeNumbers = true });
        s.SetRange(min, max, notify: false);
        s.TrackColor = CellLight;
        s.FillColor = Gold;
        s.ValueChanged += onChange;
        return s;
    }

    /// <summary>Name of a dialog's backdrop panel.</summary>
    public const string BackdropName = "backdrop";

    /// <summary>A full-canvas dimmer that keeps taps from reaching the screens behind.</summary>
    public static Panel Backdrop(Widget parent, Color? color = null) =>
        parent.Add(new Panel(BackdropName) { FillParent = true, Background = color ?? Dim, HitTestable = true });

    /// <summary>A screen's opaque background with a title bar and a back button at the top left.</summary>
    public static Label TitleBar(Widget parent, string title, Action onBack, string backName = "back")
    {
        Panel(parent, "titlebar", 0, 0, 1080, 140, Cell);
        Button(parent, backName, 20, 30, 180, 80, Text.LgManager.GetLgById(37), onBack);
        return Label(parent, "title", 200, 20, 680, 100, title, TitleSize, Gold, HorizontalAlign.Center);
    }
}
