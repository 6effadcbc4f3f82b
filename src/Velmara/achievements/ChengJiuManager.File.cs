using System.Globalization;
using System.Text;
using System.Xml.Linq;

namespace Velmara.Achievements;

public sealed partial class ChengJiuManager
{
    public const string FileName = "hotel_chengjiu" + ".xml";
    private const string TempFileName = "hotel_chengjiu_temp" + ".xml";

    /// <summary>The achievements file's full path in the data folder.</summary>
    public string GetChengJiuPath() => Data.Data.PathOf(FileName);

    /// <summary>The whole text of the achievements file: counters, then every finished achievement.</summary>
    public string BuildText()
    {
        var sb = new StringBuilder(1024);
        sb.Append("<nuvoro  官方QQ群=\"").Append(XmlText.Escape(GlobaleData.GetQQString()))
            .Append("\" 郑重声明=\"为了避免成就存档失效，请勿随意修改存档\">");
        sb.Append('\n');
        sb.Append(string.Format(CultureInfo.InvariantCulture,
            "<chengjiulist playadscount=\"{0}\" nzjcount=\"{1}\" txjcount=\"{2}\" txj_peocount=\"{3}\" > \n",
            GetPlayAdsCount(), GetNZJCount(), GetTXJCount(), GetTXJPeoCount()));
        foreach (var c in chengjiuList.Values)
            if (c.IsFinish) sb.Append('\n').Append(c.Save());
        sb.Append('\n').Append("</chengjiulist>").Append('\n');
        sb.Append('\n').Append("<tail/>");
        sb.Append('\n').Append("</nuvoro>");
        return sb.ToString();
    }

    // The text last written, so an unchanged state is not written again.
    private string? _written;

    // Set when the disk refused to read the file: it is not damaged, so it is neither kept aside nor overwritten.
    private WriteResult? _unreadable;

    /// <summary>
    /// Writes the whole file through a temporary file and a rename, so a crash never leaves half a
    /// file. Nothing is written while the list is empty (after a reset), which would wipe the file.
    /// A refused write is told to the player (once per cause) and tried again at the next call.
    /// </summary>
    public WriteResult Save()
    {
        if (chengjiuList.Count == 0)
        {
            Log.Info("成就未载入，不写文件");
            return WriteResult.Done;
        }
        if (_unreadable is { } refused)
        {
            // The file on disk holds what this run could not read; a fresh state must not replace it.
            Data.Notice.Report(WriteKind.WriteKind_achievements, "achievements file", refused);
            return refused;
        }
        var text = BuildText();
        // The daily check writes the file every game day; an unchanged state needs no new copy on disk.
        if (text == _written && Data.Data.Exists(FileName)) return WriteResult.Done;
        var result = Data.Data.Replace(FileName, TempFileName, DataFolder.Encode(text));
        if (result.Ok) _written = text;
        Data.Notice.Report(WriteKind.WriteKind_achievements, "achievements file", result);
        return result;
    }

    /// <summary>
    /// Reads the file into the list, if there is one. A damaged file is kept aside under another
    /// name, the fresh state stays and the player is told, so the next write starts a clean file.
    /// </summary>
    public void Open()
    {
        _unreadable = null;
        if (!Data.Data.Exists(FileName)) return;
        FileState state;
        try
        {
            state = Read(HostileFileLimits.ReadText(Data.Data, FileName));
            _unreadable = null;
        }
        catch (Exception e) when (WriteResult.IsFileError(e))
        {
            // The file is there but cannot be read now; it is left alone and nothing is written over it.
            SetFresh();
            _unreadable = WriteResult.Failed(e);
            Log.Error("achievements file unreadable, left as it is and not written this run: " + e.Message);
            return;
        }
        catch (Exception e) when (GameDataManager.IsDamage(e))
        {
            SetFresh();
            var aside = DamagedFiles.KeepAside(Data.Data, FileName);
            // A damaged file that could not be moved aside is not written over either.
            if (aside is null) _unreadable = new WriteResult(StorageFault.StorageFault_other, "the damaged achievements file could not be kept aside");
            Log.Error("achievements file damaged, " + (aside is null ? "not kept aside" : "kept as " + aside) + ": " + e.Message);
            Data.PendingNotices.Enqueue(string.Format(LgManager.GetLgById(1004), aside ?? FileName));
            return;
        }
        playadscount.SetValue(Saturate(state.Ads));
        nzjcount.SetValue(Saturate(state.Nzj));
        txjcount.SetValue(Saturate(state.Txj));
        txj_peocount.SetValue(Saturate(state.TxjPeople));
        foreach (var (type, finish, get) in state.Entries)
        {
            if (!chengjiuList.TryGetValue((ChengJiuType)type, out var c)) continue;
            c.IsGet = false;
            c.IsFinish = finish == 1;
            if (get is not null) c.IsGet = get == "1";
        }
    }

    private void SetFresh()
    {
        playadscount.ResetValue();
        nzjcount.ResetValue();
        txjcount.ResetValue();
        txj_peocount.ResetValue();
        foreach (var c in chengjiuList.Values)
        {
            c.IsFinish = false;
            c.IsGet = false;
        }
    }

    private static FileState Read(string text)
    {
        var root = XmlRead.Parse(text);
        if (root.Name.LocalName != "nuvoro") throw new SaveFormatException("root <" + root.Name + "> is not <nuvoro>");
        var list = XmlRead.Child(root, "chengjiulist");
        var state = new FileState(Counter(list, "playadscount"), Counter(list, "nzjcount"), Counter(list, "txjcount"), Counter(list, "txj_peocount"));
        foreach (var child in list.Elements())
        {
            int type = XmlRead.Int(child, "type");
            int finish = XmlRead.Int(child, "isfinish");
            state.Entries.Add((type, finish, XmlRead.OptStr(child, "isget")));
        }
        return state;
    }

    // The counters only ever grow from 0, so a negative one is damage.
    private static long Counter(XElement list, string name)
    {
        long v = XmlRead.Long(list, name);
        if (v < 0) throw new SaveFormatException("<chengjiulist> " + name + "=\"" + v + "\" is negative");
        return v;
    }

    // The file as read, applied only once all of it has been read.
    private sealed record FileState(long Ads, long Nzj, long Txj, long TxjPeople)
    {
        public List<(int type, int finish, string? get)> Entries { get; } = new();
    }
}
