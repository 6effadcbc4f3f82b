namespace Velmara.Widgets;

/// <summary>
/// A pressable rectangle with a caption. <see cref="Clicked"/> fires when a press that began on the
/// button is released on it (or through <see cref="Selectable.Click"/>).
/// </summary>
public class Button : Selectable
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

    /// <summary>Raised on every completed tap.</summary>
    public event Action<Button>? Clicked;

    /// <inheritdoc/>
    protected override void OnClick() => Clicked?.Invoke(this);

    /// <inheritdoc/>
    protected internal override void OnDraw(IRenderer renderer, ITextMeasurer measurer, RectF screenRect)
    {
        var fill = StateColor;
        if (!fill.IsTransparent)
            renderer.FillRect(screenRect, fill);
        base.OnDraw(renderer, measurer, screenRect);
    }
}
