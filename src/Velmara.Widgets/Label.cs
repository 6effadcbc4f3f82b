namespace Velmara.Widgets;

/// <summary>
/// A block of text in its rectangle, with colour and size markup (see <see cref="TextMarkup"/>),
/// alignment, wrapping and line spacing. The layout is computed through an <see cref="ITextMeasurer"/>
/// and kept until something it depends on changes.
/// </summary>
public class Label : Widget
{
    private string _text = "";
    private IReadOnlyList<TextSpan>? _spans;
    private TextLayout? _layout;
    private TextLayoutOptions _layoutOptions;
    private ITextMeasurer? _layoutMeasurer;
    private IReadOnlyList<TextSpan>? _layoutSpans;

    /// <summary>Creates a label.</summary>
    public Label(string name = "", string text = "") : base(name) => _text = text;

    /// <summary>The text, with markup unless <see cref="RichText"/> is off.</summary>
    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (_text == value)
                return;
            _text = value;
            _spans = null;
        }
    }

    /// <summary>Whether markup tags are interpreted (on) or shown literally (off, as text fields need).</summary>
    public bool RichText
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            _spans = null;
        }
    } = true;

    /// <summary>Em size of the text in canvas units (markup sizes override it).</summary>
    public float FontSize { get; set; } = 32f;

    /// <summary>Colour of text outside colour markup.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Horizontal placement of each line.</summary>
    public HorizontalAlign HorizontalAlign { get; set; } = HorizontalAlign.Left;

    /// <summary>Vertical placement of the text block.</summary>
    public VerticalAlign VerticalAlign { get; set; } = VerticalAlign.Top;

    /// <summary>Whether lines wrap at the rectangle's width.</summary>
    public bool Wrap { get; set; }

    /// <summary>Distance between line tops, in line heights.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>
    /// When set, colours given by markup are moved in lightness, hue kept, until they read at 4.5:1
    /// against this colour (see <see cref="ReadableColor"/>): a fixed colour in a text still reads on
    /// what the label is drawn on. The label's own <see cref="Color"/> is never changed.
    /// </summary>
    public Color? MarkupBackdrop
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            _spans = null;
        }
    }

    /// <summary>The styled spans of <see cref="Text"/>, markup colours made readable on <see cref="MarkupBackdrop"/>.</summary>
    public IReadOnlyList<TextSpan> Spans => _spans ??= ReadableSpans();

    private IReadOnlyList<TextSpan> ReadableSpans()
    {
        IReadOnlyList<TextSpan> spans = RichText ? TextMarkup.Parse(_text) : (_text.Length > 0 ? [new TextSpan(_text, null, null)] : []);
        return MarkupBackdrop is { } backdrop ? ReadableColor.Against(spans, backdrop) : spans;
    }

    /// <summary>The text as the player reads it, without markup.</summary>
    public string PlainText => string.Concat(Spans.Select(s => s.Text));

    /// <summary>
    /// When set, a text that does not fit at <see cref="FontSize"/> is set smaller, two units at a
    /// time, down to this size, rather than cut off (a long name in a fixed place).
    /// </summary>
    public float? MinFontSize { get; set; }

    /// <summary>How many times the text has been laid out: once, and again after each change it depends on.</summary>
    public int LayoutCount { get; private set; }

    /// <summary>The layout for the current text and rectangle (the same object each time, filled again after a change).</summary>
    public TextLayout GetLayout(ITextMeasurer measurer)
    {
        var r = Rect;
        var options = new TextLayoutOptions(r.Width, r.Height, FontSize, Color, HorizontalAlign, VerticalAlign, Wrap, LineSpacing);
        var spans = Spans;
        if (_layout is null || _layoutOptions != options || !ReferenceEquals(_layoutMeasurer, measurer) || !ReferenceEquals(_layoutSpans, spans))
        {
            // One layout kept for the label's life and filled again: its runs' list is not made anew.
            _layout ??= new TextLayout();
            TextLayouter.Layout(spans, options, measurer, _layout);
            for (float size = FontSize - 2; _layout.Overflows && MinFontSize is { } min && size >= min; size -= 2)
                TextLayouter.Layout(spans, options with { FontSize = size }, measurer, _layout);
            _layoutOptions = options;
            _layoutMeasurer = measurer;
            _layoutSpans = spans;
            LayoutCount++;
        }
        return _layout;
    }

    /// <summary>Whether the text does not fit the rectangle and would be cut off.</summary>
    public bool IsOverflowing(ITextMeasurer measurer) => GetLayout(measurer).Overflows;

    /// <inheritdoc/>
    protected internal override void OnDraw(IRenderer renderer, ITextMeasurer measurer, RectF screenRect)
    {
        base.OnDraw(renderer, measurer, screenRect);
        // Indexed: an enumerator of the read-only list would be allocated for every label every frame.
        var runs = GetLayout(measurer).Runs;
        for (var i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            if (!run.Color.IsTransparent)
                renderer.DrawText(run.Text, new Vector2F(screenRect.X + run.X, screenRect.Y + run.Y), run.Size, run.Color);
        }
    }
}
