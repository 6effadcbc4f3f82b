namespace Velmara.Widgets;

// Captions and counters laid out as one centred block, measured with the real font as the button draws.
public partial class Button
{
    private int _stackKey;
    private readonly List<Label> _stacked = [];

    /// <summary>How the caption and any other labels of the button are placed.</summary>
    public CaptionLayout CaptionLayout { get; set; }

    /// <summary>Space kept between the labels of a stacked caption and from the button's edges.</summary>
    public float StackGap { get; set; } = 4f;

    private void StackLabels(ITextMeasurer measurer)
    {
        if (CaptionLayout == CaptionLayout.AsPlaced) return;
        // Laid out again only when a text, a size or the button changed: the steady frame allocates nothing.
        var r = Rect;
        var hash = new HashCode();
        hash.Add(r.Width);
        hash.Add(r.Height);
        hash.Add(CaptionLayout);
        // Indexed, and no lambda in this method: the check runs for every button every frame and allocates nothing.
        var children = Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i] is Label { Visible: true } l && l.Text.Length > 0)
            {
                hash.Add(l.Text);
                hash.Add(l.FontSize);
            }
        var key = hash.ToHashCode();
        if (key == _stackKey && _stacked.Count > 0) return;
        _stackKey = key;
        var labels = _stacked;
        labels.Clear();
        for (int i = 0; i < children.Count; i++)
            if (children[i] is Label { Visible: true } l && l.Text.Length > 0) labels.Add(l);
        float pad = 8f, inner = MathF.Max(0f, r.Width - 2 * pad);
        if (CaptionLayout == CaptionLayout.Column)
        {
            Span<float> heights = stackalloc float[labels.Count];
            foreach (var l in labels)
            {
                l.FillParent = false;
                l.Rect = new RectF(pad, 0f, inner, r.Height);
                l.HorizontalAlign = HorizontalAlign.Center;
                l.VerticalAlign = VerticalAlign.Top;
            }
            float total = StackGap * Math.Max(0, labels.Count - 1);
            for (int i = 0; i < labels.Count; i++)
            {
                heights[i] = labels[i].GetLayout(measurer).Height;
                total += heights[i];
            }
            float y = (r.Height - total) / 2f;
            for (int i = 0; i < labels.Count; i++)
            {
                labels[i].Rect = new RectF(pad, y, inner, heights[i]);
                y += heights[i] + StackGap;
            }
        }
        else
        {
            Span<float> widths = stackalloc float[labels.Count];
            float total = 2 * StackGap * Math.Max(0, labels.Count - 1);
            for (int i = 0; i < labels.Count; i++)
            {
                widths[i] = measurer.MeasureWidth(labels[i].PlainText, labels[i].FontSize);
                total += widths[i];
            }
            float x = (r.Width - total) / 2f;
            for (int i = 0; i < labels.Count; i++)
            {
                var l = labels[i];
                l.FillParent = false;
                l.Wrap = false;
                l.HorizontalAlign = HorizontalAlign.Center;
                l.VerticalAlign = VerticalAlign.Middle;
                l.Rect = new RectF(x, 0f, widths[i] + 1f, r.Height);
                x += widths[i] + 2 * StackGap;
            }
        }
    }
}
