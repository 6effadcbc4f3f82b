namespace Velmara.Widgets;

/// <summary>The visual state of a pressable widget.</summary>
public enum InteractionState
{
    Normal = 0,
    Hover = 1,
    Pressed = 2,
    Disabled = 3,
}
