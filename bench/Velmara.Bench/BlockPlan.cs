namespace Velmara.Bench;

/// <summary>
/// Frames alternate in blocks between the floor and the measured screen, so that drift of the machine
/// (clock speed, other load) falls on both alike; the first rounds and the first frames after every
/// switch are not recorded.
/// </summary>
public sealed class BlockPlan
{
    public BlockPlan(int warmupRounds, int rounds, int blockFrames, int settleFrames)
    {
        WarmupRounds = warmupRounds;
        Rounds = rounds;
        BlockFrames = blockFrames;
        SettleFrames = settleFrames;
    }

    public int WarmupRounds { get; }
    public int Rounds { get; }
    public int BlockFrames { get; }
    public int SettleFrames { get; }

    public int TotalFrames => (WarmupRounds + Rounds) * 2 * BlockFrames;

    /// <summary>Recorded frames per side.</summary>
    public int RecordedPerSide => Rounds * (BlockFrames - SettleFrames);

    public string Describe(string what) =>
        $"median of {RecordedPerSide} {what} each, alternating blocks of {BlockFrames}, after {WarmupRounds * 2 * BlockFrames} warm-up frames";

    public static BlockPlan For(BenchOptions o) => new(o.WarmupRounds, o.Rounds, o.BlockFrames, o.SettleFrames);

    /// <summary>Which side frame <paramref name="frame"/> belongs to, whether it starts a block, and whether it is recorded.</summary>
    public (bool subject, bool switches, bool record) At(int frame)
    {
        int round = frame / (2 * BlockFrames);
        bool subject = frame / BlockFrames % 2 == 1;
        int pos = frame % BlockFrames;
        return (subject, pos == 0, round >= WarmupRounds && pos >= SettleFrames);
    }
}
