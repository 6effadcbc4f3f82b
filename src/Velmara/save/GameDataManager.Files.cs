using System.Text;

namespace Velmara.Save;

public sealed partial class GameDataManager
{
    public static string SlotFileName(int index) => "hospital_" + index + ".xml";

    public static string TempSlotFileName(int index) => "hospital_temp_" + index + ".xml";

    // Kept between saves: a late-game file is most of a megabyte, and building it again each month
    // into the same buffer leaves the finished bytes as the one large allocation of a save.
    private readonly SlotWriter slotWriter = new(64 * 1024);

    /// <summary>
    /// The whole text of a slot file for the running game: the header (with the saving moment as a
    /// 12-hour local time and as a file-time count), hospital, event queue, luxury goods, publicity, tail.
    /// </summary>
    public string BuildSlotText(DateTime localNow, DateTime utcNow) => Encoding.UTF8.GetString(BuildSlotBytes(localNow, utcNow));

    /// <summary>The slot file's bytes (UTF-8, no byte-order mark), built in one pass: a finished snapshot of the game.</summary>
    public byte[] BuildSlotBytes(DateTime localNow, DateTime utcNow)
    {
        var w = slotWriter;
        w.Clear();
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
        var bytes = w.ToArray();
        // A buffer grown by one unusually large file is not kept for the life of the game.
        if (w.Length > 8 * 1024 * 1024) slotWriter.Clear();
        return bytes;
    }

    /// <summary>
    /// Writes the whole game to a slot: first to the slot's temporary file, then renamed over the slot
    /// in one step, so the slot holds the old game or the new one whenever the program stops.
    /// False (with an error line, the old slot untouched) when the disk refused.
    /// </summary>
    public bool SaveFile(int index)
    {
        var clock = GlobaleData.Clock;
        var bytes = BuildSlotBytes(clock.LocalNow, clock.UtcNow);
        Log.Info("filePath = " + Data.PathOf(SlotFileName(index)));
        try
        {
            Data.WriteAllBytes(TempSlotFileName(index), bytes);
            // The rename replaces the old slot atomically; deleting it first would leave a moment with no slot at all.
            Data.Rename(TempSlotFileName(index), SlotFileName(index));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("slot " + index + " not saved: " + e.Message);
            TryDelete(TempSlotFileName(index));
            return false;
        }
    }

    /// <summary>Deletes the slot's file if there is one.</summary>
    public void DeleteFile(int index) => Data.Delete(SlotFileName(index));

    /// <summary>Writes slot 0 and the achievements file (the settings panel's save).</summary>
    public void SaveGame()
    {
        SaveFile(0);
        chengjiuM.Save();
    }

    private void TryDelete(string name)
    {
        try
        {
            Data.Delete(name);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Info("temporary file left: " + e.Message);
        }
    }
}
