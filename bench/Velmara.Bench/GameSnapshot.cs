namespace Velmara.Bench;

/// <summary>
/// The running game kept in a spare slot while a measurement works on it part by part (settling the
/// same day again and again ages staff and runs countdowns down), then read back, so nothing a part
/// measures reaches the game the later figures play and save.
/// </summary>
public sealed class GameSnapshot : IDisposable
{
    public const int Slot = 19;
    private readonly BenchGame _g;
    private readonly int _day;

    private GameSnapshot(BenchGame g)
    {
        _g = g;
        _day = g.Data.Day;
        if (!g.Data.SaveFile(Slot).Wait().Ok) throw new InvalidOperationException("the snapshot of the game could not be saved");
    }

    /// <summary>Keeps the game as it is now; disposing puts it back.</summary>
    public static GameSnapshot Take(BenchGame g) => new(g);

    public void Dispose()
    {
        if (!_g.Data.OpenFile(Slot, out var error)) throw new InvalidOperationException("the snapshot of the game could not be read back: " + error);
        _g.Data.DeleteFile(Slot);
        if (_g.Data.Day != _day) throw new InvalidOperationException("the snapshot came back on another day");
        _g.Game.UpdateInfo();
    }
}
