namespace Velmara.Bench;

/// <summary>The harness's command line and the repetition counts it implies.</summary>
public sealed class BenchOptions
{
    /// <summary>Fewer repetitions: a rough run in well under a minute or two.</summary>
    public bool Quick { get; private set; }

    /// <summary>Skip everything that needs a display (the window frames and the start-up times).</summary>
    public bool NoWindow { get; private set; }

    /// <summary>The figures to run (1 … 5); empty means all.</summary>
    public HashSet<int> Only { get; } = new();

    /// <summary>Internal: this process is the window child that renders the prepared screens.</summary>
    public bool WindowChild { get; private set; }

    /// <summary>Internal: this process times the game's start-up steps cold and prints them.</summary>
    public bool StartupPartsChild { get; private set; }

    /// <summary>Internal: this process runs the memory figure's years and prints its figures (see <see cref="MemoryBench"/>).</summary>
    public bool MemoryChild { get; private set; }
    /// <summary>The start-up parts child times the floor (the empty window with the font) instead of the game.</summary>
    public bool StartupFloorChild { get; private set; }

    /// <summary>Frames per block when a screen and its floor alternate in blocks.</summary>
    public int BlockFrames => Quick ? 50 : 100;

    /// <summary>Alternating rounds (one floor block and one screen block each) that are recorded.</summary>
    public int Rounds => Quick ? 4 : 10;

    /// <summary>Unrecorded rounds first.</summary>
    public int WarmupRounds => Quick ? 1 : 2;

    /// <summary>Frames at the start of every block left out (the first frames after a switch relayout).</summary>
    public int SettleFrames => 5;

    /// <summary>Game days whose settlement frames are recorded for the day figure.</summary>
    public int SettleDays => Quick ? 30 : 120;

    /// <summary>Autosave frames (next-day frames into the first of a month) recorded at least.</summary>
    public int AutosaveFrames => Quick ? 2 : 5;

    /// <summary>Measured saves and loads (after the warm-up ones).</summary>
    public int FileReps => Quick ? 10 : 40;

    public int FileWarmup => 3;

    /// <summary>Child processes started per side for the start-up figure (after one warm-up each).</summary>
    public int StartupReps => Quick ? 3 : 10;

    /// <summary>Internal, for profiling: the window child only draws this screen for <see cref="HoldSeconds"/>.</summary>
    public string? Hold { get; private set; }

    public double HoldSeconds { get; private set; }

    public bool Runs(int figure) => Only.Count == 0 || Only.Contains(figure);

    public static BenchOptions Parse(string[] args)
    {
        var o = new BenchOptions();
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--quick": o.Quick = true; break;
                case "--no-window": o.NoWindow = true; break;
                case "--window-child": o.WindowChild = true; break;
                case "--startup-parts": o.StartupPartsChild = true; break;
                case MemoryBench.ChildOption: o.MemoryChild = true; break;
                case "--startup-floor": o.StartupPartsChild = o.StartupFloorChild = true; break;
                case "--hold" when i + 2 < args.Length:
                    o.Hold = args[++i];
                    o.HoldSeconds = double.Parse(args[++i], System.Globalization.CultureInfo.InvariantCulture);
                    break;
                case "--only":
                    if (i + 1 >= args.Length) throw new ArgumentException("missing value after --only");
                    foreach (var part in args[++i].Split(',', StringSplitOptions.RemoveEmptyEntries))
                    {
                        if (!int.TryParse(part, out int n) || n < 1 || n > 5) throw new ArgumentException("--only takes figures 1 to 5");
                        o.Only.Add(n);
                    }
                    break;
                default: throw new ArgumentException("unknown option " + args[i]);
            }
        }
        return o;
    }
}
