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
    /// Writes the whole game to a slot: first to the slot's temporary file, then renamed over the slot
    /// in one step, so the slot holds the old game or the new one whenever the program stops.
    /// False (with an error line, the old slot untouched) when the disk refused.
    /// </summary>
    public bool SaveFile(int index)
    {
        if (index == 0 && !KeepDamagedAutoSlotAside()) return false;
        var clock = GlobaleData.Clock;
        var text = BuildSlotText(clock.LocalNow, clock.UtcNow);
        Log.Info("filePath = " + Data.PathOf(SlotFileName(index)));
        try
        {
            Data.WriteAllText(TempSlotFileName(index), text);
            // The rename replaces the old slot atomically; deleting it first would leave a moment with no slot at all.
            Data.Rename(TempSlotFileName(index), SlotFileName(index));
            if (index == 0) RememberSoundAutoSlot();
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
