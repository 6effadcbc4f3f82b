namespace Velmara.Widgets;

/// <summary>
/// An on/off switch with a caption: drawn as a tick box with the caption beside it, or, with
/// <see cref="ShowBox"/> off, as a tab that fills with <see cref="OnColor"/> while on.
/// </summary>
public class Toggle : Selectable
{
    private const float CaptionGap = 12f;
    private bool _isOn;

    /// <summary>Creates a toggle.</summary>
    public Toggle(string name = "", string caption = "") : base(name)
    {
        Caption = Add(new Label(Button.CaptionName, caption) { VerticalAlign = VerticalAlign.Middle });
        PlaceCaption();
    }

    /// <summary>The caption label.</summary>
    public Label Caption { get; }

    /// <summary>Whether the toggle is on.</summary>
    public bool IsOn
    {
        get => _isOn;
        set => SetIsOn(value, notify: true);
    }

    /// <summary>Radio group the toggle belongs to, if any.</summary>
    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Unregister(this);
            field = value;
            value?.Register(this);
            if (IsOn)
                value?.TurnOthersOff(this, notify: true);
        }
    }

    /// <summary>Whether a tick box is drawn (otherwise the toggle looks like a tab).</summary>
    public bool ShowBox
    {
        get;
        set
        {
            field = value;
            PlaceCaption();
        }
    } = true;

    /// <summary>Colour of the tick, or of the whole tab while on.</summary>
    public Color OnColor { get; set; } = new(215, 212, 3);

    /// <summary>Raised with the new value whenever <see cref="IsOn"/> changes, except through <see cref="SetIsOnWithoutNotify"/>.</summary>
    /// <summary>Caption colours per state while off; null keeps the caption's own colour.</summary>
    public StateColors? CaptionColors { get; set; }

    /// <summary>Caption colour while on (dark text on the gold fill); used together with <see cref="CaptionColors"/>.</summary>
    public Color? OnCaptionColor { get; set; }

    public event Action<bool>? ValueChanged;

    /// <summary>Sets the value without raising <see cref="ValueChanged"/> (group members turned off are not told either).</summary>
    public void SetIsOnWithoutNotify(bool value) => SetIsOn(value, notify: false);

    internal void SetIsOn(bool value, bool notify)
    {
        if (_isOn == value)
            return;
        _isOn = value;
        if (value)
            Group?.TurnOthersOff(this, notify);
        if (notify)
            ValueChanged?.Invoke(value);
    }

    /// <inheritdoc/>
    protected override void OnClick()
    {
        if (IsOn && Group is { AllowSwitchOff: false })
            return;
        IsOn = !IsOn;
    }

    /// <inheritdoc/>
    protected override void OnRectChanged() => PlaceCaption();

    /// <inheritdoc/>
    protected internal override void OnDraw(IRenderer renderer, ITextMeasurer measurer, RectF screenRect)
    {
        var state = State;
        if (CaptionColors is { } captions)
            Caption.Color = IsOn && state != InteractionState.Disabled && OnCaptionColor is { } on ? on : captions.For(state);
        if (!ShowBox)
        {
            var fill = IsOn && state != InteractionState.Disabled ? OnColor : StateColor;
            DrawBox(renderer, screenRect, fill);
            base.OnDraw(renderer, measurer, screenRect);
            return;
        }
        base.OnDraw(renderer, measurer, screenRect);
        var box = BoxRect(screenRect);
        FillBox(renderer, box, StateColor);
        if (IsOn)
            FillBox(renderer, box.Inset(box.Width / 4f), OnColor);
    }

    /// <summary>The tick box inside a rectangle: a square as high as the toggle, at its left.</summary>
    public static RectF BoxRect(RectF r) => new(r.X, r.Y, r.Height, r.Height);

    private void PlaceCaption()
    {
        var r = Rect;
        var left = ShowBox ? r.Height + CaptionGap : 0f;
        Caption.Rect = new RectF(left, 0f, MathF.Max(0f, r.Width - left), r.Height);
        Caption.HorizontalAlign = ShowBox ? HorizontalAlign.Left : HorizontalAlign.Center;
    }
}
