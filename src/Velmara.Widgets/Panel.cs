namespace Velmara.Widgets;

/// <summary>
/// A plain container. A panel with a visible <see cref="Widget.Background"/> catches the pointer,
/// so a screen's backdrop keeps taps from reaching the screens behind it; set
/// <see cref="Widget.HitTestable"/> to override.
/// </summary>
public class Panel : Widget
{
    /// <summary>Creates an empty panel.</summary>
    public Panel(string name = "") : base(name)
    {
    }

    /// <inheritdoc/>
    protected override bool DefaultHitTestable => Background is { IsTransparent: false };
}
