namespace Velmara.Widgets;

/// <summary>
/// The short animations of the kit: widgets fading in and highlights dying away. They run on the
/// time the host passes to <see cref="UiRoot.Tick"/> and never hold input or the game; while
/// <see cref="Enabled"/> is off (headless runs, fast scripted runs) every animation is finished at once.
/// </summary>
public sealed class Motion
{
    /// <summary>Length of a fade-in, in seconds.</summary>
    public const double FadeSeconds = 0.12;

    /// <summary>Length of a highlight, in seconds.</summary>
    public const double FlashSeconds = 0.6;

    private readonly List<Running> _running = [];

    /// <summary>Whether animations play; off, they end the moment they start.</summary>
    public bool Enabled { get; set; }

    /// <summary>Whether any animation is still playing.</summary>
    public bool IsBusy => _running.Count > 0;

    /// <summary>Fades a widget (with its children) in from transparent.</summary>
    public void FadeIn(Widget widget) => Start(widget, Kind.Fade, FadeSeconds);

    /// <summary>Lights a widget's highlight, which then dies away.</summary>
    public void Flash(Widget widget) => Start(widget, Kind.Flash, FlashSeconds);

    /// <summary>Moves every animation on by the time that passed.</summary>
    public void Advance(double seconds)
    {
        for (var i = _running.Count - 1; i >= 0; i--)
        {
            var r = _running[i];
            r.Elapsed += Math.Max(0, seconds);
            var done = r.Elapsed >= r.Length;
            Apply(r, done ? 1f : (float)(r.Elapsed / r.Length));
            if (done) _running.RemoveAt(i);
        }
    }

    private void Start(Widget widget, Kind kind, double length)
    {
        _running.RemoveAll(r => ReferenceEquals(r.Widget, widget) && r.Kind == kind);
        var run = new Running(widget, kind, length);
        if (!Enabled)
        {
            Apply(run, 1f);
            return;
        }
        Apply(run, 0f);
        _running.Add(run);
    }

    private static void Apply(Running r, float t)
    {
        // Ease out: quick at first, settling gently.
        var eased = 1f - (1f - t) * (1f - t);
        if (r.Kind == Kind.Fade) r.Widget.Opacity = eased;
        else r.Widget.Glow = 1f - eased;
    }

    private enum Kind
    {
        Fade,
        Flash,
    }

    private sealed class Running(Widget widget, Kind kind, double length)
    {
        public Widget Widget { get; } = widget;
        public Kind Kind { get; } = kind;
        public double Length { get; } = length;
        public double Elapsed { get; set; }
    }
}
