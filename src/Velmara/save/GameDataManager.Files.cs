using System.Globalization;
using System.Numerics;
using System.Text;
using System.Xml;
using System.Xml.Linq;
using Velmara.Business;
using Velmara.Core;
using Velmara.Events;
using Velmara.Hospital;
using Velmara.Platform;

namespace Velmara.Save;

public sealed partial class GameDataManager
{
    public static string SlotFileName(int index) => "hospital_" + index + ".xml";

    public static string TempSlotFileName(int index) => "hospital_temp_" + index + ".xml";

    public const string BaseInfoFileName = "hotelbase" + ".xml";

    /// <summary>The whole text of a slot file for the running game at the given moment.</summary>
    public string BuildSlotText(DateTime localNow, DateTime utcNow)
    {
        var h = hosptialInfo;
        var sb = new StringBuilder(64 * 1024);
        sb.Append(string.Format(CultureInfo.InvariantCulture,
            "<nuvoro  官方QQ群=\"{0}\" 郑重声明=\"为了避免存档失效，请勿随意修改存档\" version=\"{1}\" gameday=\"{2}\" time=\"{3}\" time2=\"{4}\" tempname=\"{5}\" templvl=\"{6}\" tempmoney=\"{7}\" tempsw=\"{8}\" >",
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
    /// Writes the whole game to a slot through its temporary file and a rename, so the old slot
    /// stays whole until the new one is complete. False (with an error line) when the disk refused.
    /// </summary>
    public bool SaveFile(int index)
    {
        var clock = GlobaleData.Clock;
        var text = BuildSlotText(clock.LocalNow, clock.UtcNow);
        Log.Info("filePath = " + Data.PathOf(SlotFileName(index)));
        try
        {
            Data.WriteAllText(TempSlotFileName(index), text);
            Data.Rename(TempSlotFileName(index), SlotFileName(index));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("save failed: " + e.Message);
            return false;
        }
    }

    /// <summary>
    /// Reads a slot into a fresh state and only then replaces the running game. False, with the
    /// running game untouched, when the file is missing or cannot be read; <paramref name="error"/> says why.
    /// </summary>
    public bool OpenFile(int index, out string? error)
    {
        error = null;
        if (!Data.Exists(SlotFileName(index)))
        {
            Log.Info("File not exists");
            error = "missing";
            return false;
        }
        try
        {
            var root = Parse(Data.ReadAllText(SlotFileName(index)));
            var loaded = ReadGame(root);
            Day = loaded.day;
            hosptialInfo = loaded.hospital;
            if (loaded.events is not null) gameEventM.ReplaceWith(loaded.events);
            if (loaded.goods is not null) shechipinM = loaded.goods;
            if (loaded.publicity is not null) xuanchuanM = loaded.publicity;
            chengjiuM.InitInfo();
            return true;
        }
        catch (Exception e) when (e is XmlException or SaveFormatException or ArgumentException or FormatException or OverflowException or IOException or InvalidOperationException)
        {
            Log.Error("slot " + index + " unreadable: " + e.Message);
            error = e.Message;
            return false;
        }
    }

    public bool OpenFile(int index) => OpenFile(index, out _);

    private static XElement Parse(string text)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
        using var reader = XmlReader.Create(new StringReader(text), settings);
        return XDocument.Load(reader).Root ?? throw new SaveFormatException("empty file");
    }

    private (int day, HospitalInfo hospital, List<GameEvent>? events, SheChiPinManager? goods, XuanChuanManager? publicity) ReadGame(XElement root)
    {
        int day = XmlRead.Int(root, "gameday");
        if (day < 1) throw new SaveFormatException("gameday out of range");
        HospitalInfo? hospital = null;
        List<GameEvent>? events = null;
        SheChiPinManager? goods = null;
        XuanChuanManager? publicity = null;
        foreach (var child in root.Elements())
        {
            switch (child.Name.LocalName)
            {
                case "gameeventlist":
                    var queue = new GameEventManager(this);
                    queue.Open(child);
                    events = queue.Events.ToList();
                    break;
                case "hospital":
                    hospital = new HospitalInfo();
                    hospital.Open(child);
                    break;
                case "shichipininfo":
                    goods = new SheChiPinManager();
                    goods.Open(child);
                    break;
                case "xuanchuaninfo":
                    publicity = new XuanChuanManager();
                    publicity.Open(child);
                    break;
                default:
                    Log.Info("other node :" + child.Name.LocalName);
                    break;
            }
        }
        if (hospital is null) throw new SaveFormatException("no <hospital>");
        return (day, hospital, events, goods, publicity);
    }

    /// <summary>Fills a slot's header for the slot list; a missing or unreadable slot stays marked empty.</summary>
    public void OpenFileHeader(FileInfox fileinfo)
    {
        fileinfo.timeLong = 0;
        fileinfo.IsNull = true;
        fileinfo.isNew = false;
        var name = SlotFileName(fileinfo.Index);
        if (!Data.Exists(name)) return;
        try
        {
            var root = ReadHeaderElement(Data.ReadAllText(name));
            fileinfo.name = XmlRead.Str(root, "tempname");
            fileinfo.lvl = XmlRead.Int(root, "templvl");
            fileinfo.day = XmlRead.Int(root, "gameday");
            fileinfo.money = XmlRead.Big(root, "tempmoney");
            fileinfo.shengwang = XmlRead.Long(root, "tempsw");
            fileinfo.time = XmlRead.Str(root, "time");
            fileinfo.timeLong = XmlRead.Long(root, "time2");
            fileinfo.IsNull = false;
        }
        catch (Exception e) when (e is XmlException or SaveFormatException or IOException)
        {
            Log.Error("slot " + fileinfo.Index + " header unreadable: " + e.Message);
            fileinfo.timeLong = 0;
            fileinfo.IsNull = true;
        }
    }

    // The slot list only needs the root's attributes, so the reader stops after the start tag.
    private static XElement ReadHeaderElement(string text)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
        using var reader = XmlReader.Create(new StringReader(text), settings);
        reader.MoveToContent();
        var e = new XElement(reader.LocalName);
        if (reader.MoveToFirstAttribute())
            do e.SetAttributeValue(reader.LocalName, reader.Value); while (reader.MoveToNextAttribute());
        // The rest of the file must be well formed too, or the slot is shown as empty.
        reader.MoveToElement();
        while (reader.Read()) { }
        return e;
    }

    public void DeleteFile(int index) => Data.Delete(SlotFileName(index));

    /// <summary>One more slot (at most 20), stored in the base-info file.</summary>
    public void AddFileCount()
    {
        fileCount = Math.Min(fileCount + 1, GlobaleData.MaxFileCount);
        SaveGameBaseInfo();
    }

    public void SaveGameBaseInfo()
    {
        Data.WriteAllText(BaseInfoFileName, string.Format("<nuvoro filecount=\"{0}\">\n\n<tail/></nuvoro>", fileCount));
        Log.Info(" --------path = " + Data.PathOf(BaseInfoFileName));
    }

    /// <summary>Reads the slot count if the base-info file exists; a damaged file keeps the count.</summary>
    public void OpenGameBaseInfo()
    {
        if (!Data.Exists(BaseInfoFileName)) return;
        try
        {
            var root = Parse(Data.ReadAllText(BaseInfoFileName));
            fileCount = Math.Max(1, XmlRead.Int(root, "filecount"));
        }
        catch (Exception e) when (e is XmlException or SaveFormatException or IOException)
        {
            Log.Error("base info unreadable: " + e.Message);
        }
    }

    /// <summary>Writes slot 0 and the achievements file (settings panel's save).</summary>
    public void SaveGame()
    {
        SaveFile(0);
        chengjiuM.Save();
    }
}
