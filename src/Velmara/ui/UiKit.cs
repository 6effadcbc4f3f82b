using Velmara.UI.Widgets;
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

    /// <summary>Text on gold: the background's near-black, about 10:1 against the gold.</summary>
    public static readonly Color OnGold = new(31, 31, 35);
    /// <summary>The thin border of panels, cards and buttons: a shade lighter than a cell.</summary>
    public static readonly Color Border = new(70, 73, 84);
    /// <summary>Secondary text on a button's fill: 5:1 there, where the palette's context grey reaches only 3.9:1.</summary>
    public static readonly Color Secondary = new(186, 188, 196);
    /// <summary>The palette's red lightened for text, so an alert reads at 4.5:1 on the dark cells.</summary>
    public static readonly Color RedText = new(255, 100, 120);
    /// <summary>Fills of a dangerous button (bankruptcy, quitting): a deeper red under white text.</summary>
    public static StateColors DangerColors => new(new Color(176, 28, 52), new Color(196, 36, 62), new Color(150, 20, 42), Grey);

    // The type scale: display (the title screen), title, heading, body, caption. Nothing is set below MinTextSize.
    public const float DisplaySize = 84f;
    public const float TitleSize = 46f;
    public const float HeadingSize = 38f;
    public const float BodySize = 34f;
    public const float SmallSize = 28f;
    public const float CaptionSize = SmallSize;
    /// <summary>The smallest text the game sets, in canvas units.</summary>
    public const float MinTextSize = 26f;

    // The spacing scale: every margin, gap and padding on the screens is a whole number of grid steps.
    public const float Grid = 8f;
    /// <summary>Between neighbouring cards, and between buttons side by side.</summary>
    public const float Gap = 2 * Grid;
    /// <summary>From the canvas's sides to a card or panel.</summary>
    public const float Margin = 3 * Grid;
    /// <summary>From the border of a card or dialog to what it holds.</summary>
    public const float Padding = 3 * Grid;
    /// <summary>A card's width between the side margins of the 1080-wide canvas.</summary>
    public const float CardWidth = 1080 - 2 * Margin;
    public const float ButtonRadius = 16f;
    public const float CardRadius = 16f;
    public const float DialogRadius = 24f;
    public const float DialogShadow = 40f;

    /// <summary>A palette colour as a widget colour.</summary>
    public static Color Of(Core.UIColor c)
    {
        var (r, g, b) = Core.GlobaleData.GetUIColorBytes(c);
        return new Color(r, g, b);
    }

    public static StateColors ButtonColors => new(new Color(62, 65, 76), new Color(82, 86, 100), new Color(48, 50, 58), new Color(46, 47, 52));

    /// <summary>Primary and selected buttons: the palette's gold, brighter under the pointer.</summary>
    public static StateColors AccentColors => new(Gold, new Color(236, 233, 62), new Color(178, 175, 0), new Color(88, 87, 30));

    /// <summary>Caption colours of ordinary buttons; disabled captions are dimmed.</summary>
    public static StateColors ButtonText => new(White, White, White, Grey);

    /// <summary>Caption colours of gold buttons: dark text.</summary>
    public static StateColors AccentText => new(OnGold, OnGold, OnGold, new Color(150, 150, 120));

    /// <summary>Gives a button the primary (gold, dark text) or the ordinary look.</summary>
    public static void SetAccent(Button b, bool accent)
    {
        b.Colors = accent ? AccentColors : ButtonColors;
        b.CaptionColors = accent ? AccentText : ButtonText;
    }

    /// <summary>The look of every dialog box: rounded, a thin border, a soft shadow over the dimmed screen.</summary>
    public static Panel StyleDialog(Panel box)
    {
        box.CornerRadius = DialogRadius;
        box.ShadowSize = DialogShadow;
        box.ShadowOffset = 12f;
        box.BorderColor = Border;
        box.BorderWidth = 2f;
        return box;
    }

    /// <summary>The look of a card: a cell with rounded corners and a thin border.</summary>
    public static T StyleCard<T>(T card) where T : Widget
    {
        card.CornerRadius = CardRadius;
        card.BorderColor = Border;
        card.BorderWidth = 2f;
        return card;
    }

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
        SetAccent(b, accent);
        b.CornerRadius = ButtonRadius;
        b.Caption.FontSize = size;
        b.Caption.Color = accent ? OnGold : White;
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

    /// <summary>Puts a list's rows on the spacing scale: a gap above the first card and between cards.</summary>
    public static ScroViewList OnGrid(ScroViewList list)
    {
        list.SpaceRow = (int)Gap;
        list.StartY = (int)Gap;
        return list;
    }

    /// <summary>Name of a dialog's backdrop panel.</summary>
    public const string BackdropName = "backdrop";

    /// <summary>Sets a figure's text and, when it changed from a shown value, lights it briefly.</summary>
    public static void SetFlashing(Label label, string text)
    {
        if (label.Text == text) return;
        bool changed = label.Text.Length > 0;
        label.Text = text;
        if (label.CornerRadius <= 0f) label.CornerRadius = Grid;
        if (changed && label.IsVisibleInTree) label.Root?.Motion.Flash(label);
    }

    /// <summary>Places the visible buttons of a row side by side, equally wide, across the given span.</summary>
    public static void SpreadRow(IReadOnlyList<Button> row, float left, float width, float gap)
    {
        var shown = row.Where(b => b.Visible).ToList();
        if (shown.Count == 0) return;
        float w = (width - gap * (shown.Count - 1)) / shown.Count;
        for (int i = 0; i < shown.Count; i++)
            shown[i].Rect = shown[i].Rect with { X = left + i * (w + gap), Width = w };
    }

    /// <summary>A full-canvas dimmer that keeps taps from reaching the screens behind.</summary>
    public static Panel Backdrop(Widget parent, Color? color = null) =>
        parent.Add(new Panel(BackdropName) { FillParent = true, Background = color ?? Dim, HitTestable = true });

    /// <summary>A screen's opaque background with a title bar and a back button at the top left.</summary>
    public static Label TitleBar(Widget parent, string title, Action onBack, string backName = "back")
    {
        Panel(parent, "titlebar", 0, 0, 1080, 140, Cell);
        Button(parent, backName, Margin, 4 * Grid, 180, 76, Text.LgManager.GetLgById(37), onBack);
        return Label(parent, "title", 200, 20, 680, 100, title, TitleSize, Gold, HorizontalAlign.Center);
    }
}
