namespace Velmara.Save;

public sealed partial class GameDataManager
{
    public static string SlotFileName(int index) => "hospital_" + index + ".xml";

    public static string TempSlotFileName(int index) => "hospital_temp_" + index + ".xml";

    // A late-game file is most of a megabyte, most of it the staff and candidates. A save takes the
    // snapshot on the main thread into one of two buffers kept for the life of the game, taken in
    // turn: the file's bytes with every person's values in place of the person's element. The worker
    // then writes the whole file (the people's elements from those values) into a buffer of its own
    // and the disk from that, while the next save may fill the other snapshot buffer.
    // All made at the first save: a game that never saves holds none of them.
    private SlotBuffer[]? saveBuffers;
    private int nextSaveBuffer;
    // The float texts of the writers on the main thread, and the worker's own.
    private FloatTexts? floatTexts;
    private FloatTexts? workerFloatTexts;
    // The worker's: one save's write runs at a time, each after the one before has ended.
    private SlotWriter? wholeWriter;
    // The text of every slot file this game reads, one buffer kept for all of them.
    private readonly SlotTextBuffer slotText = new();
    // For the slot text asked for outside a save (the tests, the benchmark).
    private SlotWriter? copyWriter;

    private FloatTexts MainFloatTexts => floatTexts ??= new FloatTexts();

    /// <summary>
    /// The whole text of a slot file for the running game: the header (with the saving moment as a
    /// 12-hour local time and as a file-time count), hospital, event queue, luxury goods, publicity, tail.
    /// </summary>
    /// <remarks>Written into a writer of its own that is not kept: the game never asks for the text, so it holds no buffer for it.</remarks>
    public string BuildSlotText(DateTime localNow, DateTime utcNow)
    {
        var w = new SlotWriter(64 * 1024, MainFloatTexts);
        WriteSlot(w, localNow, utcNow);
        return w.ToString();
    }

    /// <summary>The slot file's bytes (UTF-8, no byte-order mark), built in one pass: a finished snapshot of the game.</summary>
    public byte[] BuildSlotBytes(DateTime localNow, DateTime utcNow)
    {
        var w = copyWriter ??= new SlotWriter(64 * 1024, MainFloatTexts);
        WriteSlot(w, localNow, utcNow);
        var bytes = w.ToArray();
        if (w.Capacity > LargestKeptBuffer) copyWriter = null;
        return bytes;
    }

    // A buffer grown by one unusually large file is not kept for the life of the game.
    private const int LargestKeptBuffer = 8 * 1024 * 1024;

    private void WriteSlot(SlotWriter w, DateTime localNow, DateTime utcNow, bool leavePeopleOut = false)
    {
        w.Clear();
        if (leavePeopleOut) w.LeavePeopleOut();
        WriteHeader(w, localNow, utcNow);
        w.Raw('\n');
        hosptialInfo.WriteTo(w);
        w.Raw('\n');
        gameEventM.WriteTo(w);
        w.Raw('\n');
        shechipinM.WriteTo(w);
        w.Raw('\n');
        xuanchuanM.WriteTo(w);
        w.Raw("\n<tail/>\n</nuvoro>"u8);
    }

    // The next save's snapshot, in the buffer whose last write has ended (it almost always has: the
    // save between waited for it); the buffer then belongs to that save's write until it ends.
    private SlotWriter BuildSaveSnapshot(DateTime localNow, DateTime utcNow, out SlotBuffer used)
    {
        saveBuffers ??= [new SlotBuffer(MainFloatTexts), new SlotBuffer(MainFloatTexts)];
        used = saveBuffers[nextSaveBuffer];
        used.LastWrite?.Wait();
        if (used.Writer.Capacity > LargestKeptBuffer) used.Writer = new SlotWriter(64 * 1024, MainFloatTexts);
        WriteSlot(used.Writer, localNow, utcNow, leavePeopleOut: true);
        nextSaveBuffer ^= 1;
        return used.Writer;
    }

    /// <summary>
    /// Makes the save buffers at once at the size of a slot file just loaded (when the game has none yet),
    /// so the first autosave after a load neither grows them step by step nor makes them in a frame of play.
    /// Called with no write running (a load waits for the saves first).
    /// </summary>
    private void PrepareSaveBuffers(string loadedName)
    {
        long fileBytes;
        try
        {
            fileBytes = new FileInfo(Data.PathOf(loadedName)).Length;
        }
        catch (IOException)
        {
            // Gone or unreadable since it was read: the first save makes its buffers as it goes.
            return;
        }
        int whole = (int)Math.Clamp(fileBytes + fileBytes / 8, 64 * 1024, LargestKeptBuffer);
        // The snapshot leaves the people out: they are most of a late-game file.
        if (saveBuffers is null)
        {
            saveBuffers = [new SlotBuffer(MainFloatTexts, whole / 2), new SlotBuffer(MainFloatTexts, whole / 2)];
            int people = PeopleCount(hosptialInfo);
            foreach (var b in saveBuffers) b.Writer.ReservePeople(people);
        }
        wholeWriter ??= new SlotWriter(whole, workerFloatTexts ??= new FloatTexts());
    }

    // Everyone a save writes a person element for: the staff and the candidates of every department.
    private static int PeopleCount(HospitalInfo h)
    {
        int n = 0;
        foreach (var k in h.keshiInfoList.Values)
            n += k.doctorList.Count + k.nurseList.Count + k.putongzhaopin_doctor.GetCurPeopleCount() + k.putongzhaopin_nurse.GetCurPeopleCount();
        return n;
    }

    // On the worker: the snapshot's whole file, in the worker's buffer.
    private ReadOnlyMemory<byte> WholeFile(SlotWriter snapshot)
    {
        if (wholeWriter is null || wholeWriter.Capacity > LargestKeptBuffer)
            wholeWriter = new SlotWriter(64 * 1024, workerFloatTexts ??= new FloatTexts());
        snapshot.WriteWhole(wholeWriter);
        return wholeWriter.WrittenMemory;
    }

    // One of the save buffers, with the write that last took its bytes to the disk.
    private sealed class SlotBuffer(FloatTexts floats, int capacity = 64 * 1024)
    {
        public SlotWriter Writer { get; set; } = new(capacity, floats);
        public PendingWrite? LastWrite { get; set; }
    }

    /// <summary>
    /// Saves the whole game to a slot. The snapshot is taken here, on the main thread: the slot text
    /// with the people's values in place of their elements. Writing the people's elements from those
    /// values, writing the file to the slot's temporary file, flushing it and renaming it over the
    /// slot happen on a worker task (after any save still running), so the slot holds the old
    /// game or the new one whenever the program stops. The result names the cause of a failure;
    /// the player and the log are told of it on the main thread: every time for a save the player
    /// asked for, once per cause for the monthly autosave (slot 0 unless told otherwise).
    /// </summary>
    public PendingWrite SaveFile(int index, WriteKind? kind = null)
    {
        var clock = GlobaleData.Clock;
        if (index == 0 && !KeepDamagedAutoSlotAside())
        {
            // A damaged autosave that cannot be moved aside is not written over.
            var kept = new WriteResult(StorageFault.StorageFault_other, "the damaged slot 0 could not be kept aside");
            Notice.Report(WriteKind.WriteKind_autosave, "slot 0", kept);
            return PendingWrite.Finished(kept);
        }
        DateTime localNow = clock.LocalNow, utcNow = clock.UtcNow;
        var snapshot = BuildSaveSnapshot(localNow, utcNow, out var buffer);
        // The slot list reads the file again until the written one is known (its header and stamp, below).
        ForgetHeader(index);
        var header = HeaderOf(index, localNow, utcNow);
        var path = Data.PathOf(SlotFileName(index));
        Log.Info("filePath = " + path);
        var told = kind ?? (index == 0 ? WriteKind.WriteKind_autosave : WriteKind.WriteKind_slot);
        var folder = Data;
        // The written file's size and time are taken on the worker right after the rename, so a change
        // made to slot 0 behind the game's back before the next autosave still shows.
        var own = index == 0 ? new OwnAutoSlotWrite() : null;
        (long, DateTime)? written = null;
        var write = writer.Start(() =>
        {
            var result = folder.Replace(SlotFileName(index), TempSlotFileName(index), WholeFile(snapshot));
            if (result.Ok)
            {
                written = SlotStamp(folder, index);
                if (own is not null) own.Stamp = written;
            }
            return result;
        });
        buffer.LastWrite = write;
        if (own is not null)
        {
            own.Write = write;
            lastOwnAutoSlotWrite = own;
        }
        return write.Then(result =>
        {
            if (written is { } stamp && header is not null) RememberHeader(index, stamp, header);
            Notice.Report(told, "slot " + index, result);
        });
    }

    /// <summary>Blocks until the slot save still running (if any) has reached the disk; quitting calls it.</summary>
    public void WaitForSaves() => writer.WaitForRunning();

    /// <summary>Deletes the slot's file if there is one; a refusal is told to the player.</summary>
    public WriteResult DeleteFile(int index)
    {
        writer.WaitForRunning();
        ForgetHeader(index);
        var result = Data.TryDelete(SlotFileName(index));
        Notice.Report(WriteKind.WriteKind_delete, "slot " + index + " delete", result);
        return result;
    }

    /// <summary>
    /// Writes slot 0 and the achievements file (the settings panel's save before leaving). The
    /// callback gets, on the main thread, the first failure of the two, or Done.
    /// </summary>
    public void SaveGame(Action<WriteResult>? done = null)
    {
        var achievements = chengjiuM.Save();
        SaveFile(0, WriteKind.WriteKind_slot).Then(slot => done?.Invoke(slot.Ok ? achievements : slot));
    }
}
