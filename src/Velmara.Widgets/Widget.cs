namespace Velmara.Widgets;

/// <summary>
/// Base of every element of the retained tree. A widget's <see cref="Rect"/> is local to its parent's
/// top-left corner (moved by the parent's <see cref="ChildOffset"/>, which is how scroll views scroll),
/// in canvas units with y growing downward. Children draw after their parent and in list order, so the
/// last child is drawn on top and hit first.
/// </summary>
public abstract partial class Widget
{
    private readonly List<Widget> _children = [];
    private RectF _rect;
    private bool? _hitTestable;

    protected Widget(string name = "") => Name = name;

    /// <summary>Name used by <see cref="Find"/> and <see cref="FullPath"/>.</summary>
    public string Name { get; set; }

    /// <summary>The containing widget, or null for a root or a detached widget.</summary>
    public Widget? Parent { get; private set; }

    /// <summary>Children in drawing order (front-most last).</summary>
    public IReadOnlyList<Widget> Children => _children;

    /// <summary>Local rectangle relative to the parent; while <see cref="FillParent"/> is set it is the parent's full size.</summary>
    public RectF Rect
    {
        get => FillParent && Parent is { } p ? new RectF(0f, 0f, p.Rect.Width, p.Rect.Height) : _rect;
        set
        {
            if (_rect == value)
                return;
            _rect = value;
            OnRectChanged();
        }
    }

    /// <summary>Makes the widget cover its parent exactly, whatever its own rectangle says.</summary>
    public bool FillParent { get; set; }

    /// <summary>The widget's own visibility flag; see <see cref="IsVisibleInTree"/>.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>The widget's own interactable flag; a non-interactable widget and its descendants take no pointer input.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Optional fill drawn over the whole rectangle before the widget's content.</summary>
    public Color? Background { get; set; }

    /// <summary>Optional border drawn inside the rectangle's edges.</summary>
    public Color? BorderColor { get; set; }

    /// <summary>Thickness of the border in canvas units.</summary>
    public float BorderWidth { get; set; } = 2f;

    /// <summary>Whether the pointer can land on this widget; widgets that do not are transparent to it (their children still count).</summary>
    public bool HitTestable
    {
        get => _hitTestable ?? DefaultHitTestable;
        set => _hitTestable = value;
    }

    /// <summary>Whether children are clipped to this widget's rectangle for drawing and hit testing.</summary>
    public bool ClipChildren { get; set; }

    /// <summary>True when this widget and every ancestor are visible.</summary>
    public bool IsVisibleInTree => Visible && (Parent?.IsVisibleInTree ?? true);

    /// <summary>True when this widget and every ancestor are interactable.</summary>
    public bool IsInteractableInTree => Interactable && (Parent?.IsInteractableInTree ?? true);

    /// <summary>The canvas root this widget is attached to, or null.</summary>
    public UiRoot? Root
    {
        get
        {
            var w = this;
            while (w.Parent is { } p)
                w = p;
            return w as UiRoot;
        }
    }

    /// <summary>Names from the top (excluding a <see cref="UiRoot"/>) down to this widget, joined by "/".</summary>
    public string FullPath
    {
        get
        {
            var names = new List<string>();
            for (var w = this; w is not null && w is not UiRoot; w = w.Parent)
                names.Add(w.Name);
            names.Reverse();
            return string.Join('/', names);
        }
    }

    /// <summary>The rectangle in canvas coordinates, after every parent's position and scroll offset.</summary>
    public RectF ScreenRect
    {
        get
        {
            var r = Rect;
            if (Parent is not { } p)
                return r;
            var origin = p.ScreenRect.Position + p.ChildOffset;
            return r.Offset(origin.X, origin.Y);
        }
    }

    /// <summary>Offset added to every child's position (a scroll view moves its content by it).</summary>
    public virtual Vector2F ChildOffset => Vector2F.Zero;

    /// <summary>Hit-testability when <see cref="HitTestable"/> was never set.</summary>
    protected virtual bool DefaultHitTestable => false;

    /// <summary>Whether a pointer press gives this widget the keyboard focus.</summary>
    public virtual bool IsFocusable => false;

    /// <summary>Whether this widget keeps pointer drags for itself instead of handing them to an enclosing scroll view.</summary>
    public virtual bool CapturesDrag => false;

    /// <summary>Appends a child (taking it from its old parent) and returns it.</summary>
    public T Add<T>(T child) where T : Widget
    {
        ArgumentNullException.ThrowIfNull(child);
        for (Widget? w = this; w is not null; w = w.Parent)
        {
            if (ReferenceEquals(w, child))
                throw new InvalidOperationException($"Cannot add '{child.Name}' inside itself.");
        }
        child.Parent?.Remove(child);
        _children.Add(child);
        child.Parent = this;
        return child;
    }

    /// <summary>Removes a direct child; false when it was not one.</summary>
    public bool Remove(Widget child)
    {
        if (!_children.Remove(child))
            return false;
        child.Parent = null;
        return true;
    }

    /// <summary>Moves this widget to the end of its parent's children, so it draws last and is hit first.</summary>
    public void BringToFront()
    {
        if (Parent is not { } p)
            return;
        p._children.Remove(this);
        p._children.Add(this);
    }

    /// <summary>
    /// Resolves "a/b/c": each segment names a descendant (direct or deeper, the first one found depth-first
    /// in child order) of the widget the previous segment found. Null when a segment matches nothing.
    /// </summary>
    public Widget? Find(string path)
    {
        // Walked segment by segment without splitting: screens look their widgets up every frame.
        Widget? current = this;
        var rest = path.AsSpan();
        while (rest.Length > 0)
        {
            int slash = rest.IndexOf('/');
            var segment = slash < 0 ? rest : rest[..slash];
            rest = slash < 0 ? default : rest[(slash + 1)..];
            if (segment.IsEmpty)
                continue;
            current = current.FindDescendant(segment);
            if (current is null)
                return null;
        }
        return ReferenceEquals(current, this) ? null : current;
    }

    /// <summary>Like <see cref="Find(string)"/>, typed; null when the widget is missing or of another type.</summary>
    public T? Find<T>(string path) where T : Widget => Find(path) as T;

    /// <summary>Whether the widget lies somewhere below this one.</summary>
    public bool IsAncestorOf(Widget widget)
    {
        for (var w = widget.Parent; w is not null; w = w.Parent)
        {
            if (ReferenceEquals(w, this))
                return true;
        }
        return false;
    }

    private Widget? FindDescendant(ReadOnlySpan<char> name)
    {
        foreach (var child in _children)
        {
            if (name.SequenceEqual(child.Name))
                return child;
            if (child.FindDescendant(name) is { } found)
                return found;
        }
        return null;
    }
}
