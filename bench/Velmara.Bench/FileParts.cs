
/*
 * Times the steps of saving and loading a game slot separately and sends the figures to the report
 * as detail lines. Save builds the slot's bytes once, then times building, writing, flushing,
 * renaming and the writing of single elements. Load does the same for an existing slot's text,
 * from reading the file to checking the rules, then measures allocations over whole loads and
 * saves. Most timings go through T, which warms an action before taking a median. Load works on
 * the running game and opens the slot into it, so FileBench.Slot has to be saved before it is
 * called.
 */
namespace Velmara.Bench;

/// <summary>The save and the load of figure 3 taken apart, each step timed on its own.</summary>
public static class FileParts
{
    /// <summary>
    /// Serves as the sample count of each median and as the divisor of the allocation averages, so
    /// changing it keeps both consistent.
    /// </summary>
    private const int Reps = 15;

    public static void Save(BenchGame g, Report report)
    {
        var data = g.Data;
        var clock = GlobaleData.Clock;
        // Built once up front so that the write, flush and rename timings below use ready bytes
        // and contain no building cost.
        byte[] bytes = data.BuildSlotBytes(clock.LocalNow, clock.UtcNow);
        var tmp = Path.Combine(g.DataDir, "parts_temp.xml");
        var target = Path.Combine(g.DataDir, "parts.xml");
        double build = T(() => data.BuildSlotBytes(clock.LocalNow, clock.UtcNow));
        // FileMode.Create truncates the file left by the previous run, so each repetition writes
        // the same length from the start.
        double write = T(() =>
        {
            using var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None);
            fs.Write(bytes, 0, bytes.Length);
        });
        FileStream? open = null;
        // The first delegate opens and fills the file, the second is the step being measured.
        // Flush(true) asks the system to push its own buffers to disk too, which a plain Flush
        // does not. The stream must be disposed in each round, because FileShare.None would make
        // the next open of the same path fail.
        double flush = Stats.MedianWithSetup(Reps, () =>
        {
            open = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None);
            open.Write(bytes, 0, bytes.Length);
        }, () =>
        {
            open!.Flush(true);
            open.Dispose();
        });
        // A move consumes the temporary file, so the setup writes it anew each round; overwriting
        // is needed from the second round on, when the target already exists.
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
        // One writer serves all the element timings, so each action clears it first; otherwise
        // output would pile up across repetitions.
        var w = new SlotWriter(bytes.Length);
        double pe = T(() => { w.Clear(); foreach (var p in people) p.WriteTo(w); });
        double depts = T(() => { w.Clear(); foreach (var k in h.keshiInfoList.Values) k.WriteTo(w); });
        // The hospital element contains the departments, so this time overlaps the previous one
        // and the two must not be added up.
        double hospital = T(() => { w.Clear(); h.WriteTo(w); });
        double stocks = T(() => { w.Clear(); h.stockMarketinfo.WriteTo(w); });
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        int gen2 = GC.CollectionCount(2);
        for (int i = 0; i < Reps; i++) data.BuildSlotBytes(clock.LocalNow, clock.UtcNow);
        // The counter covers this thread only. The cast keeps the fraction: 31,457,280 bytes over
        // 15 builds is 2,097,152 each, shown as 2.00 MB.
        double mb = (GC.GetAllocatedBytesForCurrentThread() - bytesBefore) / (double)Reps / (1024 * 1024);
        report.Detail($"of the bytes: the {people.Count} people's elements alone {Report.Ms(pe)}, " +
            $"the 13 departments' elements {Report.Ms(depts)}, the hospital element {Report.Ms(hospital)}, the stock market with its " +
            $"price histories {Report.Ms(stocks)}; building the bytes allocates {mb:0.00} MB ({GC.CollectionCount(2) - gen2} full collections in {Reps})");
        w.Clear();
        h.WriteTo(w);
        // Copied out before the writer is cleared and reused for the departments. The report
        // divides whole numbers, so sizes round down: 2,047 bytes show as 1 KB.
        int hospitalBytes = w.Length;
        w.Clear();
        foreach (var k in h.keshiInfoList.Values) k.WriteTo(w);
        report.Detail($"bytes of the parts: hospital {hospitalBytes / 1024} KB (of which departments {w.Length / 1024} KB), " +
            $"whole file {bytes.Length / 1024} KB");
    }

    public static void Load(BenchGame g, Report report)
    {
        var data = g.Data;
        var name = GameDataManager.SlotFileName(FileBench.Slot);
        string text = HostileFileLimits.ReadText(data.Data, name);
        var textBuffer = new SlotTextBuffer();
        // Disposing the result inside the action makes giving it up part of the timed step, and
        // the same text buffer is handed to each repetition.
        double read = T(() => HostileFileLimits.ReadPooled(data.Data, name, textBuffer).Dispose());
        double walk = T(() =>
        {
            using var r = SlotReader.OfText(text);
            r.Finish();
        });
        double hospital = T(() => ReadHospital(text, data.Day));
        // A hospital read once and kept, so the two checks below are timed without the cost of
        // reading it.
        var opened = ReadHospital(text, data.Day);
        double checkModel = T(() => SlotCheck.Hospital(opened, data.Day));
        double rules = T(() => Simulation.GameInvariants.Check(data.Day, opened, data.ShechipinM, data.XuanChuanM, data.GameEventM.Events));
        double achievements = T(() => data.ChengJiuM.InitInfo());
        double listed = T(() => data.OpenFileHeader(new FileInfox { Index = FileBench.Slot }));
        report.Detail($"the slot list's reading of this slot (OpenFileHeader, the whole file checked) {Report.Ms(listed)}");
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        int gen2 = GC.CollectionCount(2);
        for (int i = 0; i < Reps; i++) data.OpenFile(FileBench.Slot, out _);
        double mb = (GC.GetAllocatedBytesForCurrentThread() - bytesBefore) / (double)Reps / (1024 * 1024);
        string loadsLarge;
        using (var large = new LargeAllocations())
        {
            // These loads follow the 15 above, so what they report is the cost of repeated
            // loading; FirstLoadAndSave covers the first one.
            for (int i = 0; i < 5; i++) data.OpenFile(FileBench.Slot, out _);
            loadsLarge = large.Finish();
        }
        string savesLarge;
        using (var large = new LargeAllocations())
        {
            // Wait blocks until the save has ended, so its allocations fall before Finish is
            // called.
            for (int i = 0; i < 5; i++) data.SaveFile(FileBench.Slot).Wait();
            savesLarge = large.Finish();
        }
        report.Detail($"large objects made by 5 more loads after all those: {loadsLarge}; by 5 more saves: {savesLarge}");
        FirstLoadAndSave(g, name, report);
        report.Detail($"parts: reading the file (size and markup checks included) {Report.Ms(read)}, the slot reader's walk alone " +
            $"{Report.Ms(walk)}, reading the hospital from it {Report.Ms(hospital)}, checking it {Report.Ms(checkModel)}, " +
            $"the game's rules {Report.Ms(rules)}, reading the achievements again {Report.Ms(achievements)}; one load allocates {mb:0.0} MB " +
            $"({GC.CollectionCount(2) - gen2} full collections in {Reps} loads)");
    }

    // A game that has neither read nor written a slot yet, as after the title: what its first load and the save after it make.
    private static void FirstLoadAndSave(BenchGame g, string name, Report report)
    {
        using var fresh = new BenchGame(g.Measurer, 3);
        fresh.PassTitle();
        // The new game has its own path for the slot, so the file is copied there for it to open.
        File.Copy(g.Data.Data.PathOf(name), fresh.Data.Data.PathOf(name), true);
        string load, save;
        using (var large = new LargeAllocations())
        {
            fresh.Data.OpenFile(FileBench.Slot, out _);
            load = large.Finish();
        }
        // A second watcher keeps the save's figures apart from the load's. The load has to come
        // first, since the save is reported as the one following it.
        using (var large = new LargeAllocations())
        {
            fresh.Data.SaveFile(FileBench.Slot).Wait();
            save = large.Finish();
        }
        report.Detail($"large objects made by a game's first load (its text buffer, and the save buffers made at the loaded file's size): {load}; " +
            $"by the first save after it: {save}");
    }

    // The hospital part of the slot read the way a load reads it, the file's walk up to it included.
    private static HospitalInfo ReadHospital(string text, int day)
    {
        using var r = SlotReader.OfText(text);
        while (r.NextChild(0) && r.Name != "hospital") r.Skip();
        var h = new HospitalInfo();
        // The day is passed in by the caller, not taken from the text, and also sets the staff
        // limit given to Open.
        h.Open(r, day, SlotCheck.ReachableStaff(day));
        return h;
    }

    // Each part is warmed until the runtime has compiled it fully, then timed.
    private static double T(Action a)
    {
        // The action runs more often than the 15 timed repetitions, so whatever is passed in must
        // be repeatable.
        Stats.Warm(a, 3, 150);
        return Stats.MedianOf(0, Reps, a);
    }
}
