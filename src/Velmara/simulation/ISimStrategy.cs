namespace Velmara.Simulation;

/// <summary>A way of running the hospital between dialogs, once per game day.</summary>
public interface ISimStrategy
{
    string Name { get; }

    /// <summary>The strategy's decisions for the day that just settled.</summary>
    void OnDay(Game game);
}
