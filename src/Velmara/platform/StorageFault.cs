namespace Velmara.Platform;

/// <summary>Why the data folder refused a write (or why it cannot be used at all).</summary>
public enum StorageFault
{
    StorageFault_none = 0,
    StorageFault_diskFull = 1,
    StorageFault_noPermission = 2,
    StorageFault_readOnly = 3,
    StorageFault_folderMissing = 4,
    StorageFault_notFolder = 5,
    StorageFault_inUse = 6,
    StorageFault_other = 7,
    StorageFault_Count = 8,
}
