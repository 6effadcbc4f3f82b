using System.Globalization;

namespace Velmara.Save;

public sealed partial class GameDataManager
{
    // The root's start tag: two blanks after the element name, one before the closing bracket.
    private void WriteHeader(SlotWriter w, DateTime localNow, DateTime utcNow)
    {
        var h = hosptialInfo;
        w.Raw("<nuvoro  官方QQ群=\""u8).Escaped(GlobaleData.GetQQString()).Raw("\" 郑重声明=\"为了避免存档失效，请勿随意修改存档\" version=\""u8)
            .Escaped(GlobaleData.GetGameVersion()).Raw("\" gameday=\""u8).Int(Day)
            .Raw("\" time=\""u8).Raw(localNow.ToString("yyyy-MM-dd hh:mm:ss", CultureInfo.InvariantCulture))
            .Raw("\" time2=\""u8).Int(DateTime.SpecifyKind(utcNow, DateTimeKind.Utc).ToFileTimeUtc())
            .Raw("\" tempname=\""u8).Escaped(h.name).Raw("\" templvl=\""u8).Int(h.level).Raw("\" tempmoney=\""u8).Big(h.money)
            .Raw("\" tempsw=\""u8).Int(h.Prestige()).Raw("\" >"u8);
    }

    /// <summary>
    /// Fills a slot's header for the slot list. A missing slot stays marked empty; a slot whose file
    /// cannot be read is marked empty and damaged, with the reason in the log, so it is never taken
    /// for a free slot.
    /// </summary>
    public void OpenFileHeader(FileInfox fileinfo)
    {
        fileinfo.timeLong = 0;
        fileinfo.IsNull = true;
        fileinfo.isNew = false;
        fileinfo.IsDamaged = false;
        fileinfo.DamageReason = null;
        var name = SlotFileName(fileinfo.Index);
        if (!Data.Exists(name)) return;
        try
        {
            // Only the root's attributes are shown, but a file that is not well formed to its end, or
            // holds more or deeper elements than any slot, is shown as damaged rather than offered for
            // loading: the rest is walked through without keeping anything of it.
            using var text = HostileFileLimits.ReadPooled(Data, name, slotText);
            using var root = SlotReader.OfText(text);
            var header = new FileInfox { Index = fileinfo.Index };
            header.name = root.Str("tempname");
            header.lvl = root.Int("templvl");
            header.day = root.Int("gameday");
            header.money = root.Big("tempmoney");
            header.shengwang = root.Long("tempsw");
            header.time = root.Str("time");
            header.timeLong = root.Long("time2");
            root.Finish();
            SlotCheck.Range("<nuvoro> templvl", header.lvl, 0, GlobaleData.MaxHospitalLvl());
            SlotCheck.Range("<nuvoro> gameday", header.day, 1, SlotCheck.MaxGameDay);
            if (header.money.Sign < 0) throw new SaveFormatException("<nuvoro> tempmoney " + header.money + " is negative");
            // Filled only once every value has been read, so a bad one leaves the slot shown as empty.
            fileinfo.name = header.name;
            fileinfo.lvl = header.lvl;
            fileinfo.day = header.day;
            fileinfo.money = header.money;
            fileinfo.shengwang = header.shengwang;
            fileinfo.time = header.time;
            fileinfo.timeLong = header.timeLong;
            fileinfo.IsNull = false;
        }
        catch (Exception e) when (IsDamage(e) || e is IOException or UnauthorizedAccessException)
        {
            fileinfo.IsDamaged = true;
            fileinfo.DamageReason = e.Message;
            Log.Error("slot " + fileinfo.Index + " header unreadable: " + e.Message);
        }
    }
}
