using Velmara.Widgets;

namespace Velmara.UI.Widgets;

/// <summary>A thin bar that fills from the left with a fraction in 0..1; it never takes the pointer.</summary>
public sealed class ProgressBar : Panel
{
    private readonly Panel _fill;
    private float _fraction;

    public ProgressBar(string name, Color fill) : base(name)
    {
        Background = new Color(16, 16, 20, 200);
        HitTestable = false;
        _fill = Add(new Panel("fill") { Background = fill, HitTestable = false });
    }

    /// <summary>How full the bar is, clamped to 0..1.</summary>
    public float Fraction
    {
        get => _fraction;
        set
        {
            _fraction = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f);
            _fill.Rect = new RectF(0, 0, Rect.Width * _fraction, Rect.Height);
        }
    }

    protected override void OnRectChanged()
    {
        base.OnRectChanged();
        _fill.Rect = new RectF(0, 0, Rect.Width * _fraction, Rect.Height);
    }

    /// <summary>The part done of a run of total days with left days to go.</summary>
    public static float Done(long left, long total) => total <= 0 ? 0f : 1f - (float)Math.Clamp(left, 0, total) / total;
}
