namespace Velmara.Save;

/// <summary>
/// Tells the player, and the log, every write the disk refused. What the player asked for (a slot
/// save, a delete) is told every time; what the game writes by itself (the monthly autosave, the
/// daily achievements file, preferences) is told once per cause, and again only when the cause
/// changes or after a write has succeeded.
/// </summary>
public sealed class StorageNotice
{
    private readonly StorageFault[] _told = new StorageFault[(int)WriteKind.WriteKind_Count];

    /// <summary>
    /// The folder was found held by another game at start, which the player has been told: the
    /// automatic writes it refuses need no word of their own.
    /// </summary>
    public void ToldAtStart(StorageFault fault)
    {
        if (fault != StorageFault.StorageFault_inUse) return;
        for (int i = 0; i < _told.Length; i++)
            if (!IsPlayerAction((WriteKind)i)) _told[i] = fault;
    }

    /// <summary>Takes the result of one write of the named file.</summary>
    public void Report(WriteKind kind, string file, WriteResult result)
    {
        int i = (int)kind;
        if (result.Ok)
        {
            if (_told[i] != StorageFault.StorageFault_none && _told[i] != StorageFault.StorageFault_inUse) Log.Info(file + " written again");
            _told[i] = StorageFault.StorageFault_none;
            return;
        }
        bool repeated = !IsPlayerAction(kind) && _told[i] == result.Fault;
        _told[i] = result.Fault;
        if (repeated)
        {
            // The autosave is monthly, so its line costs little; the daily files stay quiet until the cause changes.
            if (kind == WriteKind.WriteKind_autosave) Log.Info(file + " still not written (" + result.Fault + ")");
            return;
        }
        Log.Error(file + " not written (" + result.Fault + "): " + result.Detail);
        Game.Instance?.LogTextUI.Show(Message(kind, result.Fault), LogType.LogType_error);
    }

    /// <summary>The message line of a failed write.</summary>
    public static string Message(WriteKind kind, StorageFault fault)
    {
        // The game's own "check the disk space" line stands for a slot save that failed for a cause it cannot name.
        if (kind == WriteKind.WriteKind_slot && fault == StorageFault.StorageFault_other) return LgManager.GetLgById(265);
        var subject = LgManager.GetStorageLg((int)kind);
        var format = LgManager.GetStorageLg(kind == WriteKind.WriteKind_delete ? 7 : 6);
        return string.Format(format, subject, LgManager.GetStorageFaultStr(fault));
    }

    private static bool IsPlayerAction(WriteKind kind) => kind is WriteKind.WriteKind_slot or WriteKind.WriteKind_delete;
}
