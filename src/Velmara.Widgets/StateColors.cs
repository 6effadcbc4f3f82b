namespace Velmara.Widgets;

/// <summary>Fill colours of a pressable widget for each <see cref="InteractionState"/>.</summary>
public readonly record struct StateColors(Color Normal, Color Hover, Color Pressed, Color Disabled)
{
    /// <summary>The house look: grey cells a shade lighter than the dark background.</summary>
    public static StateColors Default => new(
        new Color(58, 60, 68),
        new Color(76, 79, 90),
        new Color(44, 45, 51),
        new Color(48, 48, 52, 160));

    /// <summary>No fill in any state (for buttons drawn by their own images).</summary>
    public static StateColors None => new(Color.Transparent, Color.Transparent, Color.Transparent, Color.Transparent);

    /// <summary>The colour for a state.</summary>
    public Color For(InteractionState state) => state switch
    {
        InteractionState.Hover => Hover,
        InteractionState.Pressed => Pressed,
        InteractionState.Disabled => Disabled,
        _ => Normal,
    };
}
