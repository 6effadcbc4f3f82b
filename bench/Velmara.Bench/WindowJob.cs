namespace Velmara.Bench;

/// <summary>
/// One measurement in the window child. The window times whole frames (update, drawing and present)
/// from one update to the next and files each under the class the job gave the frame.
/// </summary>
public abstract class WindowJob
{
    private readonly Dictionary<string, List<double>> _samples = new();

    public abstract bool Done { get; }

    /// <summary>The renderer's counts of frames that drew the kept backdrop beneath a dialog anew and that reused it, so far (set by the window after each drawn frame).</summary>
    public (int Redrawn, int Reused) Backdrops { get; set; }

    /// <summary>Runs the game's part of one frame; returns the class the frame is recorded under, or null.</summary>
    public abstract string? Update(BenchGame g);

    /// <summary>The line printed for the parent: "result ID FLOOR SUBJECT NFLOOR NSUBJECT".</summary>
    public abstract string Result();

    /// <summary>The result line, then one "split ID CLASS WHOLE UPDATE DRAW PRESENT COUNT" line per recorded class.</summary>
    public virtual IEnumerable<string> Results()
    {
        yield return Result();
        var id = Result().Split(' ')[1];
        foreach (var cls in _samples.Keys.Where(k => !k.Contains(':')).ToList())
            yield return string.Format(System.Globalization.CultureInfo.InvariantCulture, "split {0} {1} {2:R} {3:R} {4:R} {5:R} {6}", id, cls,
                Stats.Median(Samples(cls)), Stats.Median(Samples(cls + ":update")), Stats.Median(Samples(cls + ":draw")),
                Stats.Median(Samples(cls + ":present")), Samples(cls).Count);
    }

    public virtual void Record(string cls, double ms)
    {
        if (!_samples.TryGetValue(cls, out var list)) _samples[cls] = list = new List<double>();
        list.Add(ms);
    }

    protected List<double> Samples(string cls) => _samples.TryGetValue(cls, out var l) ? l : new List<double>();

    protected string ResultLine(string id, string floorClass, string subjectClass)
    {
        var f = Samples(floorClass);
        var s = Samples(subjectClass);
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, "result {0} {1:R} {2:R} {3} {4}",
            id, Stats.Median(f), Stats.Median(s), f.Count, s.Count);
    }
}
