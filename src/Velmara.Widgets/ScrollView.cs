namespace Velmara.Widgets;

/// <summary>
/// A vertically scrolling viewport. Children go into <see cref="Content"/>, whose height is the scrolled
/// length; <see cref="ScrollOffset"/> is 0 at the top and grows as the player scrolls down. The wheel and
/// pointer drags scroll it; children are clipped to the viewport for drawing and hit testing.
/// </summary>
public class ScrollView : Widget
{
    private float _offset;
    private float _dragStartPointer;
    private float _dragStartOffset;

    /// <summary>Creates a scroll view with an empty content panel named "Content".</summary>
    public ScrollView(string name = "") : base(name)
    {
        ClipChildren = true;
        Content = Add(new ContentPanel(this));
    }

    /// <summary>The scrolled panel; its width follows the viewport, its height is <see cref="ContentHeight"/>.</summary>
    public Panel Content { get; }

    /// <summary>Height of the scrolled content; shrinking it pulls the offset back into range.</summary>
    public float ContentHeight
    {
        get => Content.Rect.Height;
        set => Content.Rect = new RectF(0f, 0f, Rect.Width, MathF.Max(0f, value));
    }

    /// <summary>Largest offset: how far the content reaches below the viewport.</summary>
    public float MaxOffset => MathF.Max(0f, ContentHeight - Rect.Height);

    /// <summary>Distance the content is scrolled up, 0..<see cref="MaxOffset"/>; every change raises <see cref="PositionChanged"/>.</summary>
    public float ScrollOffset
    {
        get => _offset;
        set
        {
            var clamped = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, MaxOffset);
            if (clamped == _offset)
                return;
            _offset = clamped;
            PositionChanged?.Invoke(clamped);
        }
    }

    /// <summary>Canvas units scrolled per wheel notch.</summary>
    public float WheelStep { get; set; } = 120f;

    /// <summary>Whether a pointer drag is scrolling the view now.</summary>
    public bool IsDragging { get; private set; }

    /// <summary>Raised with the new offset whenever <see cref="ScrollOffset"/> changes (wheel, drag or code).</summary>
    public event Action<float>? PositionChanged;

    /// <inheritdoc/>
    public override Vector2F ChildOffset => new(0f, -_offset);

    /// <inheritdoc/>
    protected override bool DefaultHitTestable => true;

    /// <summary>Jumps to the top.</summary>
    public void ScrollToTop() => ScrollOffset = 0f;

    /// <summary>Scrolls by a distance (positive moves the content up, showing what lies below).</summary>
    public void ScrollBy(float delta) => ScrollOffset = _offset + delta;

    internal void BeginDrag(float pointerY)
    {
        IsDragging = true;
        _dragStartPointer = pointerY;
        _dragStartOffset = _offset;
    }

    internal void DragTo(float pointerY)
    {
        if (IsDragging)
            ScrollOffset = _dragStartOffset - (pointerY - _dragStartPointer);
    }

    internal void EndDrag() => IsDragging = false;

    /// <inheritdoc/>
    protected override void OnRectChanged()
    {
        Content.Rect = Content.Rect with { Width = Rect.Width };
        ScrollOffset = _offset;
    }

    private sealed class ContentPanel(ScrollView owner) : Panel("Content")
    {
        protected override void OnRectChanged() => owner.ScrollOffset = owner.ScrollOffset;
    }
}
