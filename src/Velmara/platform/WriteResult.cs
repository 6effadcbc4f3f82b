namespace Velmara.Platform;

/// <summary>The outcome of a file write: done, or the cause it failed with and the system's own words.</summary>
public readonly record struct WriteResult(StorageFault Fault, string Detail)
{
    // errno values as .NET reports them in IOException.HResult on Linux and macOS, and the Windows codes.
    private const int ENOSPC = 28, EROFS = 30, EDQUOT = 122, EDQUOT_MAC = 69;
    private const int WinDiskFull = unchecked((int)0x80070070), WinHandleDiskFull = unchecked((int)0x80070027);
    private const int WinWriteProtect = unchecked((int)0x80070013), WinAccessDenied = unchecked((int)0x80070005);

    public static WriteResult Done { get; } = new(StorageFault.StorageFault_none, "");

    public bool Ok => Fault == StorageFault.StorageFault_none;

    public static WriteResult Failed(Exception e) => new(Classify(e), e.Message);

    /// <summary>True for the exceptions a file operation raises when the disk or the system refuses it.</summary>
    public static bool IsFileError(Exception e) => e is IOException or UnauthorizedAccessException;

    /// <summary>The cause of a failed file operation, as the player is told it.</summary>
    public static StorageFault Classify(Exception e)
    {
        switch (e)
        {
            case FolderInUseException:
                return StorageFault.StorageFault_inUse;
            case UnauthorizedAccessException:
                return StorageFault.StorageFault_noPermission;
            case DirectoryNotFoundException:
                return StorageFault.StorageFault_folderMissing;
            case IOException io:
                int code = io.HResult;
                if (code is ENOSPC or EDQUOT or WinDiskFull or WinHandleDiskFull) return StorageFault.StorageFault_diskFull;
                if (OperatingSystem.IsMacOS() && code == EDQUOT_MAC) return StorageFault.StorageFault_diskFull;
                if (code is EROFS or WinWriteProtect) return StorageFault.StorageFault_readOnly;
                if (code == WinAccessDenied) return StorageFault.StorageFault_noPermission;
                return StorageFault.StorageFault_other;
            default:
                return StorageFault.StorageFault_other;
        }
    }
}
