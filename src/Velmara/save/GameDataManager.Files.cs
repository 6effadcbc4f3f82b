using System.Globalization;
using System.Text;

namespace Velmara.Save;

public sealed partial class GameDataManager
{
    public static string SlotFileName(int index) => "hospital_" + index + ".xml";

    public static string TempSlotFileName(int index) => "hospital_temp_" + index + ".xml";

    private const string HeaderFormat =
        "<nuvoro  官方QQ群=\"{0}\" 郑重声明=\"为了避免存档失效，请勿随意修改存档\" version=\"{1}\" gameday=\"{2}\" time=\"{3}\" time2=\"{4}\" tempname=\"{5}\" templvl=\"{6}\" tempmoney=\"{7}\" tempsw=\"{8}\" >";

    /// <summary>
    /// The whole text of a slot file for the running game: the header (with the saving moment as a
    /// 12-hour local time and as a file-time count), hospital, event queue, luxury goods, publicity, tail.
    /// </summary>
    public string BuildSlotText(DateTime localNow, DateTime utcNow)
    {
        var h = hosptialInfo;
        var sb = new StringBuilder(64 * 1024);
        sb.Append(string.Format(CultureInfo.InvariantCulture, HeaderFormat,
            XmlText.Escape(GlobaleData.GetQQString()), XmlText.Escape(GlobaleData.GetGameVersion()), Day,
            localNow.ToString("yyyy-MM-dd hh:mm:ss", CultureInfo.InvariantCulture),
            DateTime.SpecifyKind(utcNow, DateTimeKind.Utc).ToFileTimeUtc(),
            XmlText.Escape(h.name), h.level, h.money.ToString(CultureInfo.InvariantCulture), h.Prestige()));
        sb.Append('\n').Append(h.Save());
        sb.Append('\n').Append(gameEventM.Save());
        sb.Append('\n').Append(shechipinM.Save());
        sb.Append('\n').Append(xuanchuanM.Save());
        sb.Append('\n').Append("<tail/>");
        sb.Append('\n').Append("</nuvoro>");
        return sb.ToString();
    }

    /// <summary>
    /// Saves the whole game to a slot. The slot text is built here, on the main thread, as a
    /// finished snapshot; writing it to the slot's temporary file, flushing it and renaming it over
    /// the slot happen on a worker task (after any save still running), so the slot holds the old
    /// game or the new one whenever the program stops. The result names the cause of a failure;
    /// the player and the log are told of it on the main thread: every time for a save the player
    /// asked for, once per cause for the monthly autosave (slot 0 unless told otherwise).
    /// </summary>
    public PendingWrite SaveFile(int index, WriteKind? kind = null)
    {
        var clock = GlobaleData.Clock;
        var bytes = DataFolder.Encode(BuildSlotText(clock.LocalNow, clock.UtcNow));
        var path = Data.PathOf(SlotFileName(index));
        Log.Info("filePath = " + path);
        var told = kind ?? (index == 0 ? WriteKind.WriteKind_autosave : WriteKind.WriteKind_slot);
        var folder = Data;
        return writer.Start(() => folder.Replace(SlotFileName(index), TempSlotFileName(index), bytes))
            .Then(result => Notice.Report(told, "slot " + index, result));
    }

    /// <summary>Blocks until the slot save still running (if any) has reached the disk; quitting calls it.</summary>
    public void WaitForSaves() => writer.WaitForRunning();

    /// <summary>Deletes the slot's file if there is one; a refusal is told to the player.</summary>
    public WriteResult DeleteFile(int index)
    {
        writer.WaitForRunning();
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
