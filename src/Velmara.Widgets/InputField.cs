namespace Velmara.Widgets;

/// <summary>
/// A one-line text field. A press focuses it with the caret at the end; typed text arrives through
/// <see cref="UiRoot.TextInput"/>, editing keys through <see cref="UiRoot.KeyDown"/>, Ctrl+V pastes from
/// <see cref="UiRoot.Clipboard"/>. Enter, Escape or losing the focus ends the edit.
/// </summary>
public class InputField : Selectable
{
    private const float Padding = 12f;
    private string _text = "";
    private int _caret;
    private double _blinkClock;

    /// <summary>Creates an empty field.</summary>
    public InputField(string name = "") : base(name)
    {
        ClipChildren = true;
        Colors = new StateColors(new Color(26, 27, 31), new Color(33, 34, 39), new Color(33, 34, 39), new Color(26, 27, 31, 160));
        TextLabel = Add(new Label("text") { RichText = false, VerticalAlign = VerticalAlign.Middle });
        Placeholder = Add(new Label("placeholder") { RichText = false, VerticalAlign = VerticalAlign.Middle, Color = new Color(140, 147, 152) });
        PlaceLabels();
    }

    /// <summary>The label showing the text (style it for font size and colour).</summary>
    public Label TextLabel { get; }

    /// <summary>The label shown while the field is empty.</summary>
    public Label Placeholder { get; }

    /// <summary>Shortcut for the placeholder's text.</summary>
    public string PlaceholderText
    {
        get => Placeholder.Text;
        set => Placeholder.Text = value;
    }

    /// <summary>The text; setting it applies the content type and limit, puts the caret at the end and raises <see cref="ValueChanged"/> on change.</summary>
    public string Text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    /// <summary>Most characters the field holds; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get;
        set
        {
            field = Math.Max(0, value);
            SetText(_text, notify: true);
        }
    }

    /// <summary>Which characters the field accepts.</summary>
    public InputContentType ContentType
    {
        get;
        set
        {
            field = value;
            SetText(_text, notify: true);
        }
    }

    /// <summary>Caret index into <see cref="Text"/> (0 = before the first character).</summary>
    public int CaretPosition
    {
        get => _caret;
        set
        {
            _caret = Math.Clamp(value, 0, _text.Length);
            _blinkClock = 0d;
        }
    }

    /// <summary>Whether the field has the keyboard focus.</summary>
    public bool IsFocused => Root is { } root && ReferenceEquals(root.Focused, this);

    /// <summary>Seconds the caret stays shown, and then hidden, while blinking.</summary>
    public double CaretBlinkPeriod { get; set; } = 0.5d;

    /// <summary>Whether the caret is to be drawn now.</summary>
    public bool CaretVisible => IsFocused && (CaretBlinkPeriod <= 0d || _blinkClock % (2d * CaretBlinkPeriod) < CaretBlinkPeriod);

    /// <summary>Colour of the caret.</summary>
    public Color CaretColor { get; set; } = new(231, 233, 238);

    /// <summary>Border drawn while focused.</summary>
    public Color FocusBorderColor { get; set; } = new(215, 212, 3);

    /// <summary>Raised with the text after every change, except through <see cref="SetTextWithoutNotify"/>.</summary>
    public event Action<string>? ValueChanged;

    /// <summary>Raised with the text when editing ends (Enter, Escape or focus loss).</summary>
    public event Action<string>? EndEdit;

    /// <inheritdoc/>
    public override bool IsFocusable => true;

    /// <summary>Sets the text like <see cref="Text"/> without raising <see cref="ValueChanged"/>.</summary>
    public void SetTextWithoutNotify(string text) => SetText(text, notify: false);

    /// <summary>The caret's rectangle in canvas coordinates.</summary>
    public RectF GetCaretRect(ITextMeasurer measurer) => CaretRect(measurer, ScreenRect);

    /// <inheritdoc/>
    protected override void OnClick() => Root?.SetFocus(this);

    /// <inheritdoc/>
    protected override void OnRectChanged() => PlaceLabels();

    /// <inheritdoc/>
    protected internal override void OnFocusGained() => CaretPosition = _text.Length;

    /// <inheritdoc/>
    protected internal override void OnFocusLost() => EndEdit?.Invoke(_text);

    /// <inheritdoc/>
    protected internal override void OnTick(double seconds) => _blinkClock += seconds;

    /// <inheritdoc/>
    protected internal override bool OnTextInput(string text)
    {
        var caret = _caret;
        var changed = InputFilter.Insert(_text, ref caret, text ?? "", ContentType, CharacterLimit);
        Apply(changed, caret);
        return true;
    }

    /// <inheritdoc/>
    protected internal override bool OnKeyDown(Key key, KeyModifiers modifiers)
    {
        switch (key)
        {
            case Key.Left: CaretPosition = InputFilter.Previous(_text, _caret); break;
            case Key.Right: CaretPosition = InputFilter.Next(_text, _caret); break;
            case Key.Home: CaretPosition = 0; break;
            case Key.End: CaretPosition = _text.Length; break;
            case Key.Backspace when _caret > 0:
                var from = InputFilter.Previous(_text, _caret);
                Apply(_text.Remove(from, _caret - from), from);
                break;
            case Key.Delete when _caret < _text.Length:
                Apply(_text.Remove(_caret, InputFilter.Next(_text, _caret) - _caret), _caret);
                break;
            case Key.Enter or Key.Escape:
                if (Root is { } root)
                    root.SetFocus(null);
                else
                    EndEdit?.Invoke(_text);
                break;
            case Key.V when modifiers.HasFlag(KeyModifiers.Ctrl):
                if (Root?.Clipboard?.GetText() is { } pasted)
                    OnTextInput(pasted);
                break;
            case Key.Tab or Key.F11 or Key.Up or Key.Down or Key.PageUp or Key.PageDown:
                return false;
        }
        // Keys that type text (Space, digits, letters) also arrive as text input; keep them from the game.
        return true;
    }

    /// <inheritdoc/>
    protected internal override void OnDraw(IRenderer renderer, ITextMeasurer measurer, RectF screenRect)
    {
        var fill = StateColor;
        if (!fill.IsTransparent)
            renderer.FillRect(screenRect, fill);
        base.OnDraw(renderer, measurer, screenRect);
        if (IsFocused && !FocusBorderColor.IsTransparent)
            DrawFrame(renderer, screenRect, FocusBorderColor, 2f);
    }

    /// <inheritdoc/>
    protected internal override void OnDrawOverlay(IRenderer renderer, ITextMeasurer measurer, RectF screenRect)
    {
        if (CaretVisible)
            renderer.FillRect(CaretRect(measurer, screenRect), CaretColor);
    }

    private RectF CaretRect(ITextMeasurer m, RectF fieldRect)
    {
        var label = TextLabel.Rect.Offset(fieldRect.X, fieldRect.Y);
        var layout = TextLabel.GetLayout(m);
        var lineX = layout.Runs.Count > 0 ? layout.Runs[0].X : TextLabel.HorizontalAlign switch
        {
            HorizontalAlign.Center => label.Width / 2f,
            HorizontalAlign.Right => label.Width,
            _ => 0f,
        };
        var x = label.X + lineX + m.MeasureWidth(_text[.._caret], TextLabel.FontSize);
        var h = m.LineHeight(TextLabel.FontSize);
        return new RectF(x, label.Y + (label.Height - h) / 2f, 2f, h);
    }

    private void SetText(string text, bool notify)
    {
        var clean = InputFilter.Sanitize(text ?? "", ContentType, CharacterLimit);
        Apply(clean, clean.Length, notify);
    }

    private void Apply(string text, int caret, bool notify = true)
    {
        var changed = text != _text;
        _text = text;
        TextLabel.Text = text;
        Placeholder.Visible = text.Length == 0;
        CaretPosition = caret;
        if (changed && notify)
            ValueChanged?.Invoke(text);
    }

    private void PlaceLabels()
    {
        var r = Rect;
        var inner = new RectF(Padding, 0f, MathF.Max(0f, r.Width - 2f * Padding), r.Height);
        TextLabel.Rect = inner;
        Placeholder.Rect = inner;
    }
}
