using System.Xml;
using System.Xml.Linq;

namespace Velmara.Save;

public sealed partial class GameDataManager
{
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
            var header = new FileInfox { Index = fileinfo.Index };
            header.name = XmlRead.Str(root, "tempname");
            header.lvl = XmlRead.Int(root, "templvl");
            header.day = XmlRead.Int(root, "gameday");
            header.money = XmlRead.Big(root, "tempmoney");
            header.shengwang = XmlRead.Long(root, "tempsw");
            header.time = XmlRead.Str(root, "time");
            header.timeLong = XmlRead.Long(root, "time2");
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
        catch (Exception e) when (IsDamage(e))
        {
            Log.Error("slot " + fileinfo.Index + " header unreadable: " + e.Message);
        }
    }

    // The slot list needs only the root's attributes, but a file that is not well formed to its end
    // is shown as empty rather than offered for loading.
    private static XElement ReadHeaderElement(string text)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
        using var reader = XmlReader.Create(new StringReader(text), settings);
        reader.MoveToContent();
        var e = new XElement(reader.LocalName);
        if (reader.MoveToFirstAttribute())
            do e.SetAttributeValue(reader.LocalName, reader.Value); while (reader.MoveToNextAttribute());
        reader.MoveToElement();
        while (reader.Read()) { }
        return e;
    }
}
