using Velmara.Simulation;

namespace Velmara.Tests.Reliability;

/// <summary>Another strategy's days, with the game's rules checked after each and the speed level counted.</summary>
internal sealed class CheckedStrategy : ISimStrategy
{
    private readonly ISimStrategy _inner;

    public CheckedStrategy(ISimStrategy inner) => _inner = inner;

    public string Name => _inner.Name;

    /// <summary>The first broken rules and the day they were found, or null.</summary>
    public (int day, List<string> rules)? Broken { get; private set; }

    public int Days { get; private set; }

    /// <summary>Days that settled at the highest speed level.</summary>
    public int TopSpeedDays { get; private set; }

    public void OnDay(Game game)
    {
        Days++;
        if (game.GameDataManager.HospitalInfo().JiaSuIndex == 3) TopSpeedDays++;
        if (Broken is null && GameInvariants.Check(game) is { Count: > 0 } v) Broken = (game.GameDataManager.Day, v);
        _inner.OnDay(game);
    }
}
