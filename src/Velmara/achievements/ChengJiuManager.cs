using Velmara.Core;

namespace Velmara.Achievements;

/// <summary>The twenty achievements and their lifetime counters, kept in a file of their own.</summary>
public sealed class ChengJiuManager : IGameManager
{
    public void InitInfo() { }

    public void Reset() { }

    /// <summary>The daily check: finish what has been reached and write the file.</summary>
    public void DailySettlement(int day) { }

    public void Save() { }
}
