using System.Xml.Linq;

namespace Velmara.Bench;

/// <summary>
/// Figure 3: saving the late-game slot (<c>GameDataManager.SaveFile</c>) against one plain
/// <c>File.WriteAllBytes</c> of the very bytes it wrote, and loading it (<c>OpenFile</c>) against
/// reading the file and parsing it with <c>XDocument.Parse</c> alone.
/// </summary>
public static class FileBench
{
    public const double SaveTarget = 3.0;
    public const double LoadTarget = 2.0;
    public const int Slot = 7;

    public static void Run(BenchGame g, BenchOptions o, Report report)
    {
        report.Section("3. Saving and loading the late-game slot");
        var data = g.Data;
        var path = data.Data.PathOf(GameDataManager.SlotFileName(Slot));
        var plainPath = Path.Combine(g.DataDir, "plain.xml");
        Require(data.SaveFile(Slot).Wait().Ok, "save");
        var bytes = File.ReadAllBytes(path);
        Stats.Warm(() =>
        {
            Require(data.SaveFile(Slot).Wait().Ok, "save");
            Require(data.OpenFile(Slot, out _), "load");
        }, o.FileWarmup);
        var save = new List<double>();
        var plain = new List<double>();
        for (int i = 0; i < o.FileWarmup + o.FileReps; i++)
        {
            double a = Stats.Time(() => Require(data.SaveFile(Slot).Wait().Ok, "save"));
            double b = Stats.Time(() => File.WriteAllBytes(plainPath, bytes));
            if (i < o.FileWarmup) continue;
            save.Add(a);
            plain.Add(b);
        }
        string basis = $"median of {o.FileReps} each, alternating, after a second of warm-up saves and loads; slot file {bytes.Length / 1024} KB";
        report.Add(new Figure("3a", "saving the late-game slot", Stats.Median(save), Stats.Median(plain), SaveTarget, "ms",
            "File.WriteAllBytes", basis));
        FileParts.Save(g, report);

        var open = new List<double>();
        var parse = new List<double>();
        for (int i = 0; i < o.FileWarmup + o.FileReps; i++)
        {
            double a = Stats.Time(() => Require(data.OpenFile(Slot, out _), "load"));
            double b = Stats.Time(() => XDocument.Parse(File.ReadAllText(path)));
            if (i < o.FileWarmup) continue;
            open.Add(a);
            parse.Add(b);
        }
        report.Add(new Figure("3b", "loading the late-game slot", Stats.Median(open), Stats.Median(parse), LoadTarget, "ms",
            "File.ReadAllText + XDocument.Parse", basis));
        FileParts.Load(g, path, report);
        g.Game.UpdateInfo();
    }

    private static void Require(bool done, string what)
    {
        if (!done) throw new InvalidOperationException("the " + what + " of slot " + Slot + " failed");
    }
}
