using System.Xml;

namespace Velmara.Bench;

/// <summary>
/// Figure 3: saving the late-game slot (<c>GameDataManager.SaveFile</c>) against writing the very bytes
/// it wrote the same way (a temporary file, flushed to disk, renamed over the target), with what one
/// save allocates against the file's size; and loading it (<c>OpenFile</c>) against a plain
/// <c>XmlReader</c> walk of the same file (every node and attribute visited, nothing built).
/// </summary>
public static class FileBench
{
    public const double SaveTarget = 3.0;
    public const double AllocTarget = 2.0;
    public const double LoadTarget = 2.0;
    public const int Slot = 7;

    public static void Run(BenchGame g, BenchOptions o, Report report)
    {
        report.Section("3. Saving and loading the late-game slot");
        var data = g.Data;
        var path = data.Data.PathOf(GameDataManager.SlotFileName(Slot));
        var plainTemp = Path.Combine(g.DataDir, "plain_temp.xml");
        var plainPath = Path.Combine(g.DataDir, "plain.xml");
        Save(data);
        var bytes = File.ReadAllBytes(path);
        Stats.Warm(() =>
        {
            Save(data);
            Require(data.OpenFile(Slot, out _), "load");
        }, o.FileWarmup);
        var save = new List<double>();
        var plain = new List<double>();
        for (int i = 0; i < o.FileWarmup + o.FileReps; i++)
        {
            double a = Stats.Time(() => Save(data));
            double b = Stats.Time(() => WriteFlushRename(plainTemp, plainPath, bytes));
            if (i < o.FileWarmup) continue;
            save.Add(a);
            plain.Add(b);
        }
        string basis = $"median of {o.FileReps} each, alternating, after a second of warm-up saves and loads; slot file {bytes.Length / 1024} KB";
        report.Add(new Figure("3a", "a whole save of the late-game slot", Stats.Median(save), Stats.Median(plain), SaveTarget, "ms",
            "same bytes written, flushed, renamed", basis));
        long allocated = AllocatedBy(() => Save(data));
        report.Add(new Figure("3b", "bytes one save allocates", allocated, bytes.Length, AllocTarget, "B", "the file's size",
            "GC.GetTotalAllocatedBytes(precise) around one SaveFile, every thread counted, median of 5"));
        FileParts.Save(g, report);

        var open = new List<double>();
        var walk = new List<double>();
        for (int i = 0; i < o.FileWarmup + o.FileReps; i++)
        {
            double a = Stats.Time(() => Require(data.OpenFile(Slot, out _), "load"));
            double b = Stats.Time(() => Walk(path));
            if (i < o.FileWarmup) continue;
            open.Add(a);
            walk.Add(b);
        }
        report.Add(new Figure("3c", "a load of the late-game slot", Stats.Median(open), Stats.Median(walk), LoadTarget, "ms",
            "plain XmlReader walk", basis + "; the walk opens the file and visits every node and attribute value"));
        FileParts.Load(g, report);
        g.Game.UpdateInfo();
    }

    /// <summary>The floor of a save: the bytes into a temporary file, flushed to disk, renamed over the target.</summary>
    public static void WriteFlushRename(string temp, string target, byte[] bytes)
    {
        using (var fs = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            fs.Write(bytes, 0, bytes.Length);
            fs.Flush(true);
        }
        File.Move(temp, target, true);
    }

    /// <summary>The floor of a load: the file read by a plain <c>XmlReader</c>, every node and attribute value visited.</summary>
    public static int Walk(string path)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
        using var reader = XmlReader.Create(path, settings);
        int n = 0;
        while (reader.Read())
        {
            if (reader.NodeType != XmlNodeType.Element || !reader.MoveToFirstAttribute()) continue;
            do n += reader.Value.Length; while (reader.MoveToNextAttribute());
        }
        return n;
    }

    /// <summary>The median, over five runs, of the bytes an action allocates on every thread.</summary>
    public static long AllocatedBy(Action a)
    {
        var samples = new List<double>();
        for (int i = 0; i < 5; i++)
        {
            long before = GC.GetTotalAllocatedBytes(true);
            a();
            samples.Add(GC.GetTotalAllocatedBytes(true) - before);
        }
        return (long)Stats.Median(samples);
    }

    /// <summary>
    /// One whole save of the slot, to the moment its bytes are on disk under the slot's name (a save
    /// whose writing runs on a task is waited for here, so the figure stays the whole save).
    /// </summary>
    public static void Save(GameDataManager data) => Require(data.SaveFile(Slot).Wait().Ok, "save");

    private static void Require(bool done, string what)
    {
        if (!done) throw new InvalidOperationException("the " + what + " of slot " + Slot + " failed");
    }
}
