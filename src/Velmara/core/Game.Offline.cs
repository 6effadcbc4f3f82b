namespace Velmara.Core;

public sealed partial class Game
{
    /// <summary>Text shown when a slot cannot be loaded.</summary>
    internal const int LoadFailedTextId = 115;

    private void BeginOffLineRevenueCheck() { }
}
