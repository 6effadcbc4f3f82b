namespace Velmara.Widgets;

/// <summary>Modifier keys held during a key press.</summary>
[Flags]
public enum KeyModifiers
{
    None = 0,
    Ctrl = 1,
    Shift = 2,
    Alt = 4,
}
