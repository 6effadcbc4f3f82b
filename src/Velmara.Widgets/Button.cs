namespace Velmara.Widgets;

/// <summary>
/// A pressable rectangle with a caption. <see cref="Clicked"/> fires when a press that began on the
/// button is released on it (or through <see cref="Selectable.Click"/>).
/// </summary>
public partial class Button : Selectable
{
    /// <summary>Name of the caption label inside every button.</summary>
    public const string CaptionName = "caption";

    /// <summary>Creates a button with a centred caption.</summary>
    public Button(string name = "", string caption = "") : base(name)
    {
        Caption = Add(new Label(CaptionName, caption)
        {
            FillParent = true,
            HorizontalAlign = HorizontalAlign.Center,
            VerticalAlign = VerticalAlign.Middle,
        });
    }

    /// <summary>The caption label (fills the button).</summary>
    public Label Caption { get; }

    /// <summary>Shortcut for the caption's text.</summary>
    public string Text
    {
        get => Caption.Text;
        set => Caption.Text = value;
    }

    /// <summary>Caption colours per state (dark on a gold button, dimmed when disabled); null keeps the caption's own colour.</summary>
    public StateColors? CaptionColors { get; set; }

    /// <summary>How far a pressed button's box shrinks on each side, so a press is felt.</summary>
    public float PressInset { get; set; } = 3f;

    /// <summary>Raised on every completed tap.</summary>
    public event Action<Button>? Clicked;

    /// <inheritdoc/>
    protected override void OnClick() => Clicked?.Invoke(this);

    /// <inheritdoc/>
    protected internal override void OnDraw(IRenderer renderer, ITextMeasurer measurer, RectF screenRect)
    {
        StackLabels(measurer);
        var state = State;
        if (CaptionColors is { } captions)
            Caption.Color = captions.For(state);
        var box = state == InteractionState.Pressed ? screenRect.Inset(PressInset) : screenRect;
        DrawBox(renderer, box, StateColor);
        if (Background is { IsTransparent: false } bg)
            FillBox(renderer, box, bg);
        DrawBorder(renderer, box);
    }
}
