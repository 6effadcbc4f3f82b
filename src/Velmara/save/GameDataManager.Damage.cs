using Velmara.Text;

namespace Velmara.Save;

public sealed partial class GameDataManager
{
    /// <summary>
    /// Things the player must be told once that happened while files were read: an achievements file
    /// or a slot count that had to start over, a damaged automatic slot kept aside. The screens show
    /// them when they can (the title screen, after a new game or a load) and empty the queue.
    /// </summary>
    public Queue<string> PendingNotices { get; } = new();

    /// <summary>
    /// Slot 0 is written without asking (the monthly autosave, the settings panel). If it holds a
    /// file that cannot be read, that file is kept aside first and the player is told, so a damaged
    /// game is never overwritten blindly. The file is read in full, the way loading would read it.
    /// False when a damaged file could not be kept aside: slot 0 must then not be written.
    /// </summary>
    public bool KeepDamagedAutoSlotAside()
    {
        const int index = 0;
        // This game's last write of slot 0 may still be on its way (a month of the top speed can pass
        // before a slow disk has flushed it); the save waits for it anyway, and its file needs no reading.
        TakeOwnAutoSlotWrite();
        if (!Data.Exists(SlotFileName(index))) return true;
        // The file this game wrote or found sound last time, unchanged since: no need to read it again.
        if (_soundAutoSlot is { } known && known == AutoSlotStamp()) return true;
        var result = TryReadSlot(index, out _, out _);
        if (result == SlotLoadResult.Loaded) _soundAutoSlot = AutoSlotStamp();
        if (result != SlotLoadResult.Damaged) return true;
        if (KeepSlotAside(index) is not { } aside) return false;
        PendingNotices.Enqueue(string.Format(LgManager.GetLgById(1006), aside));
        return true;
    }

    // Waits for this game's last write of slot 0 and, if it reached the disk, remembers the file it left.
    private void TakeOwnAutoSlotWrite()
    {
        if (lastOwnAutoSlotWrite is not { } own) return;
        lastOwnAutoSlotWrite = null;
        own.Write?.Wait();
        if (own.Stamp is { } stamp) _soundAutoSlot = stamp;
    }

    // The last write of slot 0 this game started, with the stamp its worker took of the written file.
    private OwnAutoSlotWrite? lastOwnAutoSlotWrite;

    private sealed class OwnAutoSlotWrite
    {
        public PendingWrite? Write { get; set; }
        // Set on the worker before the write ends; read only after waiting for it.
        public (long size, DateTime written)? Stamp { get; set; }
    }

    // The size and last writing time of slot 0's file, which any other change to it would alter.
    private (long size, DateTime written)? _soundAutoSlot;

    private (long size, DateTime written)? AutoSlotStamp() => AutoSlotStamp(Data);

    private static (long size, DateTime written)? AutoSlotStamp(Platform.DataFolder data) => SlotStamp(data, 0);

    /// <summary>Renames a slot's file aside; the new name, or null when it could not be moved.</summary>
    public string? KeepSlotAside(int index) => DamagedFiles.KeepAside(Data, SlotFileName(index));
}
