namespace Velmara.Widgets;

/// <summary>
/// The canvas root: owns hover, press and keyboard focus, hit tests the tree and routes the host's input.
/// Pointer coordinates are canvas units (the host undoes its letterbox scaling first).
/// </summary>
public class UiRoot : Widget
{
    /// <summary>Width of the virtual canvas.</summary>
    public const float CanvasWidth = 1080f;

    /// <summary>Height of the virtual canvas.</summary>
    public const float CanvasHeight = 1920f;

    private Vector2F _downPoint;

    /// <summary>Creates a root covering the canvas.</summary>
    public UiRoot(float width = CanvasWidth, float height = CanvasHeight) : base("") =>
        Rect = new RectF(0f, 0f, width, height);

    /// <summary>The widget with the keyboard focus.</summary>
    public Widget? Focused { get; private set; }

    /// <summary>The widget under the pointer at the last pointer event.</summary>
    public Widget? Hovered { get; private set; }

    /// <summary>The widget holding the current press, if any.</summary>
    public Widget? Pressed { get; private set; }

    /// <summary>The scroll view being dragged, if any.</summary>
    public ScrollView? DraggingScrollView { get; private set; }

    /// <summary>Last known pointer position.</summary>
    public Vector2F PointerPosition { get; private set; }

    /// <summary>The host's clipboard, used by text fields for Ctrl+V.</summary>
    public IClipboard? Clipboard { get; set; }

    /// <summary>How far a press may move before an enclosing scroll view takes it over as a drag.</summary>
    public float DragThreshold { get; set; } = 12f;

    /// <summary>The front-most visible, interactable, hit-testable widget at a point, honouring clipping.</summary>
    public Widget? HitTest(float x, float y) => HitTest(this, Vector2F.Zero, new Vector2F(x, y), Rect);

    /// <summary>Pointer moved (hover, drags); coordinates in canvas units.</summary>
    public void PointerMove(float x, float y)
    {
        var p = new Vector2F(x, y);
        PointerPosition = p;
        DropStalePress();
        Hovered = HitTest(x, y);
        if (DraggingScrollView is { } dragging)
        {
            dragging.DragTo(p.Y);
            return;
        }
        if (Pressed is not { } pressed)
            return;
        if (pressed.CapturesDrag)
        {
            pressed.OnPointerDrag(p);
            return;
        }
        if ((p - _downPoint).Length > DragThreshold && NearestScrollView(pressed) is { } scroll)
        {
            Pressed = null;
            pressed.OnPointerCancel();
            DraggingScrollView = scroll;
            scroll.BeginDrag(_downPoint.Y);
            scroll.DragTo(p.Y);
        }
    }

    /// <summary>Pointer pressed; moves the focus; returns whether a widget was hit.</summary>
    public bool PointerDown(float x, float y)
    {
        var p = new Vector2F(x, y);
        PointerPosition = p;
        CancelPointer();
        var target = HitTest(x, y);
        Hovered = target;
        SetFocus(target is { IsFocusable: true } ? target : null);
        if (target is null)
            return false;
        Pressed = target;
        _downPoint = p;
        target.OnPointerDown(p);
        return true;
    }

    /// <summary>Pointer released; completes a tap or a drag; returns whether anything took the release.</summary>
    public bool PointerUp(float x, float y)
    {
        var p = new Vector2F(x, y);
        PointerPosition = p;
        if (DraggingScrollView is { } dragging)
        {
            dragging.DragTo(p.Y);
            dragging.EndDrag();
            DraggingScrollView = null;
            Hovered = HitTest(x, y);
            return true;
        }
        DropStalePress();
        var pressed = Pressed;
        Pressed = null;
        var hit = HitTest(x, y);
        Hovered = hit;
        if (pressed is null)
            return false;
        var inside = hit is not null && (ReferenceEquals(hit, pressed) || pressed.IsAncestorOf(hit));
        pressed.OnPointerUp(p, inside);
        return true;
    }

    /// <summary>Mouse wheel at the pointer; positive notches scroll up (toward the top). Returns whether a scroll view took it.</summary>
    public bool Wheel(float deltaNotches)
    {
        if (NearestScrollView(HitTest(PointerPosition.X, PointerPosition.Y)) is not { } scroll)
            return false;
        scroll.ScrollBy(-deltaNotches * scroll.WheelStep);
        return true;
    }

    /// <summary>A key press for the focused widget; returns whether it was consumed (otherwise the game may use it).</summary>
    public bool KeyDown(Key key, KeyModifiers modifiers)
    {
        DropStaleFocus();
        return Focused is { } focused && focused.OnKeyDown(key, modifiers);
    }

    /// <summary>Typed text for the focused widget; returns whether it was consumed.</summary>
    public bool TextInput(string text)
    {
        DropStaleFocus();
        return Focused is { } focused && focused.OnTextInput(text);
    }

    /// <summary>Advances time-based looks (the caret's blink).</summary>
    public void Tick(double seconds)
    {
        DropStaleFocus();
        DropStalePress();
        Focused?.OnTick(seconds);
    }

    /// <summary>Gives the keyboard focus to a focusable widget of this root, or clears it with null; false when refused.</summary>
    public bool SetFocus(Widget? widget)
    {
        if (widget is not null && (!widget.IsFocusable || !ReferenceEquals(widget.Root, this)))
            return false;
        if (ReferenceEquals(Focused, widget))
            return true;
        var old = Focused;
        Focused = widget;
        old?.OnFocusLost();
        widget?.OnFocusGained();
        return true;
    }

    /// <summary>
    /// Taps a widget the way a player would: presses and releases at the centre of its visible part.
    /// False, with nothing pressed, when that point is hidden, clipped away, covered or filtered out.
    /// </summary>
    public bool Tap(Widget widget)
    {
        ArgumentNullException.ThrowIfNull(widget);
        if (!IsLive(widget))
            return false;
        var visible = widget.ScreenRect.Intersect(Rect);
        for (var w = widget.Parent; w is not null; w = w.Parent)
        {
            if (w.ClipChildren)
                visible = visible.Intersect(w.ScreenRect);
        }
        if (visible.IsEmpty)
            return false;
        var p = visible.Center;
        var hit = HitTest(p.X, p.Y);
        if (hit is null || !(ReferenceEquals(hit, widget) || widget.IsAncestorOf(hit)))
            return false;
        PointerMove(p.X, p.Y);
        PointerDown(p.X, p.Y);
        PointerUp(p.X, p.Y);
        return true;
    }

    /// <summary>Ends any press or drag without a click.</summary>
    public void CancelPointer()
    {
        DraggingScrollView?.EndDrag();
        DraggingScrollView = null;
        var pressed = Pressed;
        Pressed = null;
        pressed?.OnPointerCancel();
    }

    private Widget? HitTest(Widget w, Vector2F origin, Vector2F p, RectF clip)
    {
        if (!w.Visible || !w.Interactable)
            return null;
        var screen = w.Rect.Offset(origin.X, origin.Y);
        var childClip = w.ClipChildren ? clip.Intersect(screen) : clip;
        if (childClip.Contains(p))
        {
            var childOrigin = screen.Position + w.ChildOffset;
            for (var i = w.Children.Count - 1; i >= 0; i--)
            {
                if (HitTest(w.Children[i], childOrigin, p, childClip) is { } hit)
                    return hit;
            }
        }
        var accepted = w.HitTestable && clip.Contains(p) && screen.Contains(p);
        return accepted ? w : null;
    }

    private static ScrollView? NearestScrollView(Widget? w)
    {
        for (; w is not null; w = w.Parent)
        {
            if (w is ScrollView scroll)
                return scroll;
        }
        return null;
    }

    private bool IsLive(Widget w) => ReferenceEquals(w.Root, this) && w.IsVisibleInTree && w.IsInteractableInTree;

    private void DropStalePress()
    {
        if (Pressed is { } pressed && !IsLive(pressed))
            CancelPointer();
    }

    private void DropStaleFocus()
    {
        if (Focused is { } focused && !IsLive(focused))
            SetFocus(null);
    }
}
