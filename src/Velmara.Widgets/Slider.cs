namespace Velmara.Widgets;

/// <summary>
/// A horizontal slider from <see cref="Min"/> (left) to <see cref="Max"/> (right). Pressing or dragging on
/// it sets the value under the pointer; it keeps its drags even inside a scroll view.
/// </summary>
public class Slider : Selectable
{
    private double _min;
    private double _max = 1d;
    private double _value;
    private bool _wholeNumbers;

    /// <summary>Creates a slider over 0..1.</summary>
    public Slider(string name = "") : base(name) =>
        Colors = new StateColors(new Color(210, 212, 218), Color.White, new Color(170, 172, 178), new Color(90, 90, 96));

    /// <summary>Value at the left end; changing it re-clamps the value (raising <see cref="ValueChanged"/> if it moves).</summary>
    public double Min
    {
        get => _min;
        set
        {
            _min = value;
            SetValue(_value, notify: true);
        }
    }

    /// <summary>Value at the right end; changing it re-clamps the value (raising <see cref="ValueChanged"/> if it moves).</summary>
    public double Max
    {
        get => _max;
        set
        {
            _max = value;
            SetValue(_value, notify: true);
        }
    }

    /// <summary>Whether the value is rounded to whole numbers.</summary>
    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            SetValue(_value, notify: true);
        }
    }

    /// <summary>The value, always within the range (and whole when <see cref="WholeNumbers"/>).</summary>
    public double Value
    {
        get => _value;
        set => SetValue(value, notify: true);
    }

    /// <summary>Position of the value along the track, 0..1.</summary>
    public float NormalizedValue
    {
        get
        {
            var (lo, hi) = Range;
            return hi > lo ? (float)((_value - lo) / (hi - lo)) : 0f;
        }
    }

    /// <summary>Colour of the track.</summary>
    public Color TrackColor { get; set; } = new(60, 62, 70);

    /// <summary>Colour of the track left of the handle.</summary>
    public Color FillColor { get; set; } = new(215, 212, 3);

    /// <summary>Raised with the new value whenever it changes, except through <see cref="SetValueWithoutNotify"/>.</summary>
    public event Action<double>? ValueChanged;

    /// <inheritdoc/>
    public override bool CapturesDrag => true;

    /// <summary>Sets both ends at once and clamps the value once (raising <see cref="ValueChanged"/> only if asked and it moved).</summary>
    public void SetRange(double min, double max, bool notify = true)
    {
        _min = min;
        _max = max;
        SetValue(_value, notify);
    }

    /// <summary>Sets the value (clamped and rounded as usual) without raising <see cref="ValueChanged"/>.</summary>
    public void SetValueWithoutNotify(double value) => SetValue(value, notify: false);

    /// <inheritdoc/>
    protected internal override void OnPointerDown(Vector2F point) => SetFromPointer(point);

    /// <inheritdoc/>
    protected internal override void OnPointerDrag(Vector2F point) => SetFromPointer(point);

    /// <inheritdoc/>
    protected internal override void OnPointerUp(Vector2F point, bool inside)
    {
    }

    /// <inheritdoc/>
    protected internal override void OnDraw(IRenderer renderer, ITextMeasurer measurer, RectF r)
    {
        base.OnDraw(renderer, measurer, r);
        var trackHeight = r.Height / 3f;
        var track = new RectF(r.X, r.Y + (r.Height - trackHeight) / 2f, r.Width, trackHeight);
        renderer.FillRect(track, TrackColor);
        var handleX = r.X + NormalizedValue * r.Width;
        if (handleX > r.X)
            renderer.FillRect(track with { Width = handleX - r.X }, FillColor);
        var handleWidth = r.Height * 0.6f;
        renderer.FillRect(new RectF(handleX - handleWidth / 2f, r.Y, handleWidth, r.Height), StateColor);
    }

    private (double Lo, double Hi) Range => (Math.Min(_min, _max), Math.Max(_min, _max));

    private void SetFromPointer(Vector2F point)
    {
        var r = ScreenRect;
        var t = r.Width > 0f ? Math.Clamp((point.X - r.X) / r.Width, 0f, 1f) : 0f;
        var (lo, hi) = Range;
        SetValue(lo + t * (hi - lo), notify: true);
    }

    private void SetValue(double value, bool notify)
    {
        var (lo, hi) = Range;
        if (double.IsNaN(value))
            value = lo;
        if (_wholeNumbers)
            value = Math.Round(value, MidpointRounding.AwayFromZero);
        value = Math.Clamp(value, lo, hi);
        if (value == _value)
            return;
        _value = value;
        if (notify)
            ValueChanged?.Invoke(value);
    }
}
