using Velmara.Widgets;

namespace Velmara.UI;

/// <summary>
/// The keyboard in a dialog (a screen over a dimmed backdrop): Enter presses the button Tab moved
/// to, or else the dialog's confirming button — the one drawn as its accent; Tab and Shift+Tab walk
/// the dialog's fields, switches and buttons in the order they are laid out. A button Tab moved to
/// wears a white frame until the keyboard or the pointer goes elsewhere.
/// </summary>
public sealed class DialogKeys
{
    private const float MarkWidth = 5f;
    private readonly UiRoot _ui;
    private Selectable? _marked;
    private Color? _savedBorder;
    private float _savedBorderWidth;

    public DialogKeys(UiRoot ui) => _ui = ui;

    /// <summary>The switch or button Tab moved to, while it is still the keyboard's place.</summary>
    public Selectable? Marked => _marked;

    /// <summary>Whether a screen is a dialog: one drawn over its own backdrop.</summary>
    public static bool IsDialog(UIScreen screen)
    {
        foreach (var child in screen.Root.Children)
            if (child.Name == UiKit.BackdropName) return true;
        return false;
    }

    /// <summary>Enter: presses the marked control, else the confirming button; false when the dialog has neither.</summary>
    public bool Enter(UIScreen dialog)
    {
        Validate();
        var target = _marked is { } m && dialog.Root.IsAncestorOf(m) ? m : ConfirmButton(dialog);
        if (target is null) return false;
        target.Click();
        Validate();
        return true;
    }

    /// <summary>Tab: the next (or, going back, the previous) stop of the dialog; false when it has none.</summary>
    public bool Tab(UIScreen dialog, bool back)
    {
        Validate();
        var stops = Stops(dialog);
        if (stops.Count == 0) return false;
        Widget? current = _ui.Focused is { } f && dialog.Root.IsAncestorOf(f) ? f : _marked;
        int at = current is null ? -1 : stops.IndexOf(current);
        int next = at < 0 ? (back ? stops.Count - 1 : 0) : (at + (back ? stops.Count - 1 : 1)) % stops.Count;
        MoveTo(stops[next]);
        return true;
    }

    /// <summary>
    /// Once a frame: the frame leaves a control that was hidden, and gives way when a text field
    /// took the focus (a click into it).
    /// </summary>
    public void Frame() => Validate();

    /// <summary>The dialog's confirming button: its visible accent button, first in layout order.</summary>
    public static Button? ConfirmButton(UIScreen dialog)
    {
        foreach (var w in Walk(dialog.Root))
            if (w is Button b && UiKit.IsAccent(b) && IsLive(b)) return b;
        return null;
    }

    private void MoveTo(Widget stop)
    {
        Unmark();
        if (stop is InputField field)
        {
            _ui.SetFocus(field);
            return;
        }
        _ui.SetFocus(null);
        var s = (Selectable)stop;
        _marked = s;
        _savedBorder = s.BorderColor;
        _savedBorderWidth = s.BorderWidth;
        s.BorderColor = UiKit.White;
        s.BorderWidth = MarkWidth;
    }

    private void Validate()
    {
        if (_marked is { } m && (!IsLive(m) || _ui.Focused is not null)) Unmark();
    }

    private void Unmark()
    {
        if (_marked is not { } m) return;
        m.BorderColor = _savedBorder;
        m.BorderWidth = _savedBorderWidth;
        _marked = null;
    }

    private static List<Widget> Stops(UIScreen dialog)
    {
        var stops = new List<Widget>();
        foreach (var w in Walk(dialog.Root))
            if (w is InputField or Button or Toggle && IsLive(w)) stops.Add(w);
        return stops;
    }

    private static bool IsLive(Widget w) => w.IsVisibleInTree && w.IsInteractableInTree;

    // Depth first in child order: the order the dialog was laid out in.
    private static IEnumerable<Widget> Walk(Widget root)
    {
        foreach (var child in root.Children)
        {
            yield return child;
            foreach (var w in Walk(child)) yield return w;
        }
    }
}
