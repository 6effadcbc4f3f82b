using System.Globalization;

namespace Velmara.Save;

public sealed partial class GameDataManager
{
    public const string BaseInfoFileName = "hotelbase" + ".xml";
    private const string TempBaseInfoFileName = "hotelbase_temp" + ".xml";
    private WriteResult? baseInfoUnreadable;

    /// <summary>The number of save slots; a count above 20 is lowered to 20 (in memory too).</summary>
    public int GetFileCount()
    {
        if (fileCount > GlobaleData.MaxFileCount) fileCount = GlobaleData.MaxFileCount;
        return fileCount;
    }

    internal void SetFileCount(int count) => fileCount = count;

    /// <summary>One more slot (at most 20), stored in the base-info file.</summary>
    public void AddFileCount()
    {
        fileCount = Math.Min(fileCount + 1, GlobaleData.MaxFileCount);
        SaveGameBaseInfo();
    }

    /// <summary>The whole text of the base-info file for a slot count.</summary>
    public static string BuildBaseInfoText(int count) =>
        string.Format(CultureInfo.InvariantCulture, "<nuvoro filecount=\"{0}\">", count) + "\n" + "\n" + "<tail/>" + "</nuvoro>";

    /// <summary>Rewrites the base-info file with the slot count (through a temporary file, like the slots).</summary>
    public WriteResult SaveGameBaseInfo()
    {
        // A file the disk would not let us read may hold more slots than this run knows of: it is not replaced.
        var result = baseInfoUnreadable ?? Data.Replace(BaseInfoFileName, TempBaseInfoFileName, DataFolder.Encode(BuildBaseInfoText(fileCount)));
        Notice.Report(WriteKind.WriteKind_baseInfo, "base info", result);
        Log.Info(" --------path = " + Data.PathOf(BaseInfoFileName));
        return result;
    }

    /// <summary>
    /// Reads the slot count if the base-info file exists. A damaged file, or a count below the two
    /// slots every player starts with, is kept aside; the count is then worked out from the slot files
    /// on disk (so no saved game is hidden), written back, and the player is told once.
    /// </summary>
    public void OpenGameBaseInfo()
    {
        if (!Data.Exists(BaseInfoFileName)) return;
        baseInfoUnreadable = null;
        try
        {
            int count = XmlRead.Int(XmlRead.Parse(HostileFileLimits.ReadText(Data, BaseInfoFileName)), "filecount");
            if (count < 2) throw new SaveFormatException("filecount " + count + " below 2");
            fileCount = count;
        }
        catch (Exception e) when (WriteResult.IsFileError(e))
        {
            baseInfoUnreadable = WriteResult.Failed(e);
            Log.Error("base info unreadable, not written this run: " + e.Message);
            fileCount = Math.Max(fileCount, SlotsOnDisk());
        }
        catch (Exception e) when (IsDamage(e))
        {
            Log.Error("base info unreadable: " + e.Message);
            var aside = DamagedFiles.KeepAside(Data, BaseInfoFileName);
            fileCount = Math.Max(fileCount, SlotsOnDisk());
            if (aside is not null) SaveGameBaseInfo();
            PendingNotices.Enqueue(string.Format(Text.LgManager.GetLgById(1005), fileCount, aside ?? BaseInfoFileName));
        }
    }

    // The fewest slots that show every slot file on disk: one past the highest numbered one.
    private int SlotsOnDisk()
    {
        int count = 2;
        for (int i = 2; i < GlobaleData.MaxFileCount; i++)
            if (Data.Exists(SlotFileName(i))) count = i + 1;
        return count;
    }
}
