namespace Velmara.Desktop.Tests;

/// <summary>Keys are sent from outside, alone on the display, so the keyboard focus is the game's.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RealKeyboardCollection
{
    public const string Name = "real keyboard";
}
