using System.Text;
using System.Xml;

namespace Velmara.Bench;

/// <summary>The save and the load of figure 3 taken apart, each step timed on its own.</summary>
public static class FileParts
{
    private const int Reps = 15;

    public static void Save(BenchGame g, Report report)
    {
        var data = g.Data;
        var clock = GlobaleData.Clock;
        byte[] bytes = data.BuildSlotBytes(clock.LocalNow, clock.UtcNow);
        var tmp = Path.Combine(g.DataDir, "parts_temp.xml");
        var target = Path.Combine(g.DataDir, "parts.xml");
        double build = T(() => data.BuildSlotBytes(clock.LocalNow, clock.UtcNow));
        double write = T(() =>
        {
            using var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None);
            fs.Write(bytes, 0, bytes.Length);
        });
        FileStream? open = null;
        double flush = Stats.MedianWithSetup(Reps, () =>
        {
            open = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None);
            open.Write(bytes, 0, bytes.Length);
        }, () =>
        {
            open!.Flush(true);
            open.Dispose();
        });
        double rename = Stats.MedianWithSetup(Reps, () => File.WriteAllBytes(tmp, bytes), () => File.Move(tmp, target, true));
        report.Detail($"parts: building the bytes {Report.Ms(build)}, writing the temporary file " +
            $"{Report.Ms(write)}, flushing it to disk {Report.Ms(flush)}, renaming over the slot {Report.Ms(rename)}");
        var h = data.HospitalInfo();
        var people = new List<PeopleInfo>();
        foreach (var k in h.keshiInfoList.Values)
        {
            people.AddRange(k.doctorList);
            people.AddRange(k.nurseList);
            k.GetJianLiPeo(PeoType.PeoType_doctor, people);
            k.GetJianLiPeo(PeoType.PeoType_nurse, people);
        }
        var w = new SlotWriter(bytes.Length);
        double pe = T(() => { w.Clear(); foreach (var p in people) p.WriteTo(w); });
        double depts = T(() => { w.Clear(); foreach (var k in h.keshiInfoList.Values) k.WriteTo(w); });
        double hospital = T(() => { w.Clear(); h.WriteTo(w); });
        double stocks = T(() => { w.Clear(); h.stockMarketinfo.WriteTo(w); });
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        int gen2 = GC.CollectionCount(2);
        for (int i = 0; i < Reps; i++) data.BuildSlotBytes(clock.LocalNow, clock.UtcNow);
        double mb = (GC.GetAllocatedBytesForCurrentThread() - bytesBefore) / (double)Reps / (1024 * 1024);
        report.Detail($"of the bytes: the {people.Count} people's elements alone {Report.Ms(pe)}, " +
            $"the 13 departments' elements {Report.Ms(depts)}, the hospital element {Report.Ms(hospital)}, the stock market with its " +
            $"price histories {Report.Ms(stocks)}; building the bytes allocates {mb:0.00} MB ({GC.CollectionCount(2) - gen2} full collections in {Reps})");
        w.Clear();
        h.WriteTo(w);
        int hospitalBytes = w.Length;
        w.Clear();
        foreach (var k in h.keshiInfoList.Values) k.WriteTo(w);
        report.Detail($"bytes of the parts: hospital {hospitalBytes / 1024} KB (of which departments {w.Length / 1024} KB), " +
            $"whole file {bytes.Length / 1024} KB");
    }

    public static void Load(BenchGame g, string path, Report report)
    {
        var data = g.Data;
        var name = GameDataManager.SlotFileName(FileBench.Slot);
        string text = HostileFileLimits.ReadText(data.Data, name);
        File.Copy(path, "/tmp/load-slot.xml", true);
        double read = T(() => HostileFileLimits.ReadPooled(data.Data, name).Dispose());
        double walk = T(() =>
        {
            using var r = SlotReader.OfText(text);
            r.Finish();
        });
        double hospital = T(() => ReadHospital(text, data.Day));
        var opened = ReadHospital(text, data.Day);
        double checkModel = T(() => SlotCheck.Hospital(opened, data.Day));
        double rules = T(() => Simulation.GameInvariants.Check(data.Day, opened, data.ShechipinM, data.XuanChuanM, data.GameEventM.Events));
        double achievements = T(() => data.ChengJiuM.InitInfo());
        double whole = T(() => data.OpenFile(FileBench.Slot, out _));
        double tryRead = T(() => data.TryReadSlot(FileBench.Slot, out _, out _));
        double gcd = Stats.MedianWithSetup(Reps, () => { GC.Collect(); GC.WaitForPendingFinalizers(); }, () => data.OpenFile(FileBench.Slot, out _));
        double capture = T(() => { using var r = SlotReader.OfText(text); Walk(r); });
        {
            var pause = GC.GetTotalPauseDuration(); int c0 = GC.CollectionCount(0), c1 = GC.CollectionCount(1), c2 = GC.CollectionCount(2);
            long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
            for (int i = 0; i < 20; i++) data.OpenFile(FileBench.Slot, out _);
            report.Detail($"EXPERIMENT 20 loads {Report.Ms(Stats.MsSince(t0) / 20)} each; GC pause per load {(GC.GetTotalPauseDuration() - pause).TotalMilliseconds / 20:0.00} ms; gen0 {GC.CollectionCount(0) - c0} gen1 {GC.CollectionCount(1) - c1} gen2 {GC.CollectionCount(2) - c2}");
        }
        foreach (var (label, act) in new (string, Action)[] { ("text", () => HostileFileLimits.ReadText(data.Data, name)), ("hospital", () => ReadHospital(text, data.Day)), ("capture", () => { using var r = SlotReader.OfText(text); Walk(r); }) })
        {
            var pause = GC.GetTotalPauseDuration(); int c0 = GC.CollectionCount(0), c1 = GC.CollectionCount(1), c2 = GC.CollectionCount(2);
            long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
            for (int i = 0; i < 20; i++) act();
            report.Detail($"EXPERIMENT 20 {label} {Report.Ms(Stats.MsSince(t0) / 20)} each; GC pause per {(GC.GetTotalPauseDuration() - pause).TotalMilliseconds / 20:0.00} ms; gen0 {GC.CollectionCount(0) - c0} gen1 {GC.CollectionCount(1) - c1} gen2 {GC.CollectionCount(2) - c2}");
        }
        foreach (var kind in new[] { GCKind.Ephemeral, GCKind.FullBlocking, GCKind.Background })
        {
            var info = GC.GetGCMemoryInfo(kind);
            report.Detail($"EXPERIMENT gc {kind}: index {info.Index} gen {info.Generation} heap {info.HeapSizeBytes / 1048576.0:0.0} MB promoted {info.PromotedBytes / 1048576.0:0.00} MB pause {string.Join(",", info.PauseDurations.ToArray().Select(x => x.TotalMilliseconds.ToString("0.00")))} concurrent {info.Concurrent} fragmented {info.FragmentedBytes / 1048576.0:0.0} pinned {info.PinnedObjectsCount}");
        }
        report.Detail($"EXPERIMENT capture walk {Report.Ms(capture)}");
        report.Detail($"EXPERIMENT whole {Report.Ms(whole)} tryRead {Report.Ms(tryRead)} after a GC {Report.Ms(gcd)}");
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        int gen2 = GC.CollectionCount(2);
        for (int i = 0; i < Reps; i++) data.OpenFile(FileBench.Slot, out _);
        double mb = (GC.GetAllocatedBytesForCurrentThread() - bytesBefore) / (double)Reps / (1024 * 1024);
        report.Detail($"parts: reading the file (size and markup checks included) {Report.Ms(read)}, the slot reader's walk alone " +
            $"{Report.Ms(walk)}, reading the hospital from it {Report.Ms(hospital)}, checking it {Report.Ms(checkModel)}, " +
            $"the game's rules {Report.Ms(rules)}, reading the achievements again {Report.Ms(achievements)}; one load allocates {mb:0.0} MB " +
            $"({GC.CollectionCount(2) - gen2} full collections in {Reps} loads)");
    }

    private static void Walk(SlotReader r)
    {
        for (int d = r.Depth; r.NextChild(d);) Walk(r);
    }

    // The hospital part of the slot read the way a load reads it, the file's walk up to it included.
    private static HospitalInfo ReadHospital(string text, int day)
    {
        using var r = SlotReader.OfText(text);
        while (r.NextChild(0) && r.Name != "hospital") r.Skip();
        var h = new HospitalInfo();
        h.Open(r, day, SlotCheck.ReachableStaff(day));
        return h;
    }

    // Each part is warmed until the runtime has compiled it fully, then timed.
    private static double T(Action a)
    {
        Stats.Warm(a, 3, 150);
        return Stats.MedianOf(0, Reps, a);
    }
}
