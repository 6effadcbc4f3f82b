namespace Velmara.Widgets;

/// <summary>The keys the widgets and the game react to; the host maps everything else to <see cref="Other"/>.</summary>
public enum Key
{
    Other = 0,
    Enter = 1,
    Escape = 2,
    Backspace = 3,
    Delete = 4,
    Left = 5,
    Right = 6,
    Up = 7,
    Down = 8,
    Home = 9,
    End = 10,
    Space = 11,
    Tab = 12,
    PageUp = 13,
    PageDown = 14,
    F11 = 15,
    V = 16,
    C = 17,
    A = 18,
    D1 = 19,
    D2 = 20,
    D3 = 21,
    D4 = 22,
    M = 23,
}
