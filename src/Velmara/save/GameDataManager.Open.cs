using System.Xml;
using System.Xml.Linq;

namespace Velmara.Save;

public sealed partial class GameDataManager
{
    /// <summary>
    /// Reads a slot. The whole file is read and checked into fresh objects first; only a file that
    /// passes replaces the running game (and the achievements are read again). On any failure the
    /// running game stays exactly as it was, false is returned and <paramref name="error"/> says why.
    /// </summary>
    public bool OpenFile(int index, out string? error)
    {
        // A save still on its way to the disk is part of what the player may load.
        WaitForSaves();
        var name = SlotFileName(index);
        if (!Data.Exists(name))
        {
            Log.Info("File not exists");
            error = "slot " + index + " holds no file";
            return false;
        }
        SlotContent loaded;
        try
        {
            loaded = ReadGame(XmlRead.Parse(Data.ReadAllText(name)));
        }
        catch (Exception e) when (IsDamage(e))
        {
            error = e.Message;
            Log.Error("slot " + index + " unreadable: " + e.Message);
            return false;
        }
        Day = loaded.Day;
        hosptialInfo = loaded.Hospital;
        // A part the file does not carry stays as it was in the running game.
        if (loaded.Events is not null) gameEventM.ReplaceWith(loaded.Events);
        if (loaded.Goods is not null) shechipinM = loaded.Goods;
        if (loaded.Publicity is not null) xuanchuanM = loaded.Publicity;
        chengjiuM.InitInfo();
        error = null;
        return true;
    }

    /// <summary>Reads a slot into the running game; false when it is missing or cannot be read.</summary>
    public bool OpenFile(int index) => OpenFile(index, out _);

    // Everything a damaged file can raise while it is parsed, read by the owners and checked.
    private static bool IsDamage(Exception e) =>
        e is XmlException or SaveFormatException or ArgumentException or FormatException or OverflowException
            or InvalidCastException or IndexOutOfRangeException or KeyNotFoundException or InvalidOperationException
            or IOException or UnauthorizedAccessException;

    private SlotContent ReadGame(XElement root)
    {
        if (root.Name.LocalName != "nuvoro") throw new SaveFormatException("root <" + root.Name + "> is not <nuvoro>");
        int day = XmlRead.Int(root, "gameday");
        SlotCheck.Range("<nuvoro> gameday", day, 1, SlotCheck.MaxGameDay);
        HospitalInfo? hospital = null;
        List<GameEvent>? events = null;
        SheChiPinManager? goods = null;
        XuanChuanManager? publicity = null;
        var seen = new HashSet<string>();
        foreach (var child in root.Elements())
        {
            var tag = child.Name.LocalName;
            if (tag is ("gameeventlist" or "hospital" or "shichipininfo" or "xuanchuaninfo") && !seen.Add(tag))
                throw new SaveFormatException("<" + tag + "> given twice");
            switch (tag)
            {
                case "gameeventlist":
                    var queue = new GameEventManager(this);
                    queue.Open(child);
                    events = queue.Events.ToList();
                    break;
                case "hospital":
                    SlotCheck.HospitalElement(child);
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
                    Log.Info("other node :" + tag);
                    break;
            }
        }
        if (hospital is null) throw new SaveFormatException("no <hospital>");
        SlotCheck.Hospital(hospital);
        if (events is not null) SlotCheck.Events(events);
        if (goods is not null) SlotCheck.Goods(goods);
        if (publicity is not null) SlotCheck.Publicity(publicity);
        return new SlotContent(day, hospital, events, goods, publicity);
    }

    // A slot read whole; a part the file lacks is null.
    private sealed record SlotContent(int Day, HospitalInfo Hospital, List<GameEvent>? Events,
        SheChiPinManager? Goods, XuanChuanManager? Publicity);
}
