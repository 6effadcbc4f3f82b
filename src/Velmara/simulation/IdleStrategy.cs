namespace Velmara.Simulation;

/// <summary>Answers the dialogs and does nothing else.</summary>
public sealed class IdleStrategy : ISimStrategy
{
    public string Name => "idle";

    public void OnDay(Game game) { }
}
