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

    // The header the slot list will read back from the file being written now, as WriteHeader writes it;
    // null for a name the file's markup would not give back unchanged (control characters).
    private FileInfox? HeaderOf(int index, DateTime localNow, DateTime utcNow)
    {
        var h = hosptialInfo;
        // What reading would refuse is left to reading.
        if (h.name.Any(char.IsControl) || h.level < 0 || h.level > GlobaleData.MaxHospitalLvl() || Day < 1 || Day > SlotCheck.MaxGameDay
            || h.money.Sign < 0) return null;
        return new FileInfox
        {
            Index = index, name = h.name, lvl = h.level, day = Day, money = h.money, shengwang = h.Prestige(),
            time = localNow.ToString("yyyy-MM-dd hh:mm:ss", CultureInfo.InvariantCulture),
            timeLong = DateTime.SpecifyKind(utcNow, DateTimeKind.Utc).ToFileTimeUtc(),
        };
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
        var stamp = SlotStamp(Data, fileinfo.Index);
        if (stamp is { } now && KnownHeader(fileinfo.Index, now) is { } known)
        {
            Fill(fileinfo, known);
            return;
        }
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
            Fill(fileinfo, header);
            if (stamp is { } read) RememberHeader(fileinfo.Index, read, header);
        }
        catch (Exception e) when (IsDamage(e) || e is IOException or UnauthorizedAccessException)
        {
            fileinfo.IsDamaged = true;
            fileinfo.DamageReason = e.Message;
            Log.Error("slot " + fileinfo.Index + " header unreadable: " + e.Message);
        }
    }

    // The headers of sound slot files as last read or written, with the file's size and writing time: the
    // slot list reads every file to its end to tell a damaged one, milliseconds for a late game's slot each
    // time the list opens, and a file unchanged since needs no second reading. A damaged file is read (and
    // reported) again every time; a file changed behind the game's back has another size or time.
    private readonly Dictionary<int, ((long size, DateTime written) stamp, FileInfox header)> _soundHeaders = new();

    private FileInfox? KnownHeader(int index, (long size, DateTime written) stamp)
    {
        lock (_soundHeaders)
            return _soundHeaders.TryGetValue(index, out var kept) && kept.stamp == stamp ? kept.header : null;
    }

    private void RememberHeader(int index, (long size, DateTime written) stamp, FileInfox header)
    {
        lock (_soundHeaders) _soundHeaders[index] = (stamp, header);
    }

    private void ForgetHeader(int index)
    {
        lock (_soundHeaders) _soundHeaders.Remove(index);
    }

    private static void Fill(FileInfox fileinfo, FileInfox header)
    {
        fileinfo.name = header.name;
        fileinfo.lvl = header.lvl;
        fileinfo.day = header.day;
        fileinfo.money = header.money;
        fileinfo.shengwang = header.shengwang;
        fileinfo.time = header.time;
        fileinfo.timeLong = header.timeLong;
        fileinfo.IsNull = false;
    }

    // A slot file's size and last writing time, which any change to it would alter; null when it is not on the disk.
    private static (long size, DateTime written)? SlotStamp(Platform.DataFolder data, int index)
    {
        var file = new FileInfo(data.PathOf(SlotFileName(index)));
        return file.Exists ? (file.Length, file.LastWriteTimeUtc) : null;
    }
}
