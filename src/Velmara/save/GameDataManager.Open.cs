using System.Xml;

namespace Velmara.Save;

public sealed partial class GameDataManager
{
    /// <summary>
    /// Reads a slot. The whole file is read and checked into fresh objects first; only a file that
    /// passes replaces the running game (and the achievements are read again). On any failure the
    /// running game stays exactly as it was and <paramref name="reason"/> says why: a malformed file
    /// or one with values the game never writes is damaged; anything else is a failure to read it,
    /// and an exception of the game's own code is logged with its stack.
    /// </summary>
    public SlotLoadResult OpenSlot(int index, out string? reason)
    {
        // A save still on its way to the disk is part of what the player may load.
        WaitForSaves();
        var name = SlotFileName(index);
        if (!Data.Exists(name))
        {
            Log.Info("File not exists");
            reason = "slot " + index + " holds no file";
            return SlotLoadResult.Missing;
        }
        var result = TryReadSlot(index, out var loaded, out reason);
        if (loaded is null) return result;
        Day = loaded.Day;
        hosptialInfo = loaded.Hospital;
        PrepareSaveBuffers(name);
        // A part the file does not carry stays as it was in the running game.
        if (loaded.Events is not null) gameEventM.ReplaceWith(loaded.Events);
        if (loaded.Goods is not null) shechipinM = loaded.Goods;
        if (loaded.Publicity is not null) xuanchuanM = loaded.Publicity;
        chengjiuM.InitInfo();
        return SlotLoadResult.Loaded;
    }

    /// <summary>Reads a slot into the running game; false (with the reason) when it is missing or cannot be read.</summary>
    public bool OpenFile(int index, out string? error) => OpenSlot(index, out error) == SlotLoadResult.Loaded;

    /// <summary>Reads a slot into the running game; false when it is missing or cannot be read.</summary>
    public bool OpenFile(int index) => OpenFile(index, out _);

    // Reads and checks a slot file without touching the running game.
    private SlotLoadResult TryReadSlot(int index, out SlotContent? loaded, out string? reason)
    {
        loaded = null;
        try
        {
            using var text = HostileFileLimits.ReadPooled(Data, SlotFileName(index), slotText);
            using var reader = SlotReader.OfText(text);
            loaded = ReadGame(reader);
            reason = null;
            return SlotLoadResult.Loaded;
        }
        catch (Exception e) when (IsDamage(e))
        {
            reason = e.Message;
            Log.Error("slot " + index + " unreadable: " + e.Message);
            return SlotLoadResult.Damaged;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = e.Message;
            Log.Error("slot " + index + " unreadable, the disk refused it: " + e.Message);
            return SlotLoadResult.Failed;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Not the file's fault: the game's own reading code broke. The running game is untouched.
            reason = e.GetType().Name + ": " + e.Message;
            Log.Error("fault while loading slot " + index + ": " + e);
            return SlotLoadResult.Failed;
        }
    }

    /// <summary>
    /// A malformed file, or one with a value out of the game's range: what the parser and the
    /// number readers raise, and the checks' own failures. Everything else is a fault, not damage.
    /// </summary>
    internal static bool IsDamage(Exception e) =>
        e is XmlException or SaveFormatException or FormatException or OverflowException;

    // The file is read in one pass, each part by its owner straight from the reader.
    private SlotContent ReadGame(SlotReader r)
    {
        if (r.Name != "nuvoro") throw new SaveFormatException("root <" + r.Name + "> is not <nuvoro>");
        int day = r.Int("gameday");
        SlotCheck.Range("<nuvoro> gameday", day, 1, SlotCheck.MaxGameDay);
        HospitalInfo? hospital = null;
        List<GameEvent>? events = null;
        SheChiPinManager? goods = null;
        XuanChuanManager? publicity = null;
        var seen = new HashSet<string>();
        int depth = r.Depth;
        while (r.NextChild(depth))
        {
            var tag = r.Name;
            PartReadHook?.Invoke(tag);
            if (tag is ("gameeventlist" or "hospital" or "shichipininfo" or "xuanchuaninfo") && !seen.Add(tag))
                throw new SaveFormatException("<" + tag + "> given twice");
            switch (tag)
            {
                case "gameeventlist":
                    var queue = new GameEventManager(this);
                    queue.Open(r.Subtree());
                    events = queue.Events.ToList();
                    break;
                case "hospital":
                    hospital = new HospitalInfo();
                    hospital.Open(r, day, SlotCheck.ReachableStaff(day));
                    break;
                case "shichipininfo":
                    goods = new SheChiPinManager();
                    goods.Open(r.Subtree());
                    break;
                case "xuanchuaninfo":
                    publicity = new XuanChuanManager();
                    publicity.Open(r.Subtree());
                    break;
                default:
                    Log.Info("other node :" + tag);
                    r.Skip();
                    break;
            }
        }
        r.Finish();
        if (hospital is null) throw new SaveFormatException("no <hospital>");
        SlotCheck.Hospital(hospital, day);
        if (events is not null) SlotCheck.Events(events);
        if (goods is not null) SlotCheck.Goods(goods);
        if (publicity is not null) SlotCheck.Publicity(publicity);
        // Last, the game's own rules on the game the load would leave (parts the file lacks stay as they are).
        var broken = Simulation.GameInvariants.Check(day, hospital, goods ?? shechipinM, publicity ?? xuanchuanM, events ?? gameEventM.Events);
        if (broken.Count > 0) throw new SaveFormatException("the game's rules do not hold: " + string.Join("; ", broken.Take(3)));
        return new SlotContent(day, hospital, events, goods, publicity);
    }

    /// <summary>Runs before each part of a slot is read; the tests use it to stand for a fault of the reading code.</summary>
    internal Action<string>? PartReadHook { get; set; }

    // A slot read whole; a part the file lacks is null.
    private sealed record SlotContent(int Day, HospitalInfo Hospital, List<GameEvent>? Events,
        SheChiPinManager? Goods, XuanChuanManager? Publicity);
}
