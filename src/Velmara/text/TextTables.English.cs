/*
 * Builds the English text set by walking the Chinese one and replacing its texts with entries read
 * from the "en." tables. English first loads those tables into dictionaries keyed by position, id
 * or compound key, then looks up each Chinese entry. An entry without a translation keeps its
 * Chinese text and is noted in one list, which the lookups and PinyinNames share and which ends up
 * as Missing. The Chinese set must therefore be complete beforehand, as it fixes the array sizes,
 * ids and prices.
 */
namespace Velmara.Text;

internal sealed partial class TextTables
{
    /// <summary>Entries the English files lack ("table index"); each falls back to the Chinese text.</summary>
    public IReadOnlyList<string> Missing { get; init; } = Array.Empty<string>();

    /// <summary>The English tables, over the Chinese ones' sizes and numbers.</summary>
    public static TextTables English(TextTables zh)
    {
        var missing = new List<string>();
        var named = NamedRows();
        // A table with no rows in named.tsv gets an empty dictionary, so Fill keeps its Chinese
        // texts and reports each index.
        string[] Named(string table, string[] chinese) =>
            Fill(table, chinese, named.TryGetValue(table, out var t) ? t : new(), missing);

        var luxuryRows = KeyedRows("luxury.tsv", 2);
        // The key is kind, tab, item: the first item of the second kind is "1\t0". ToArray runs
        // the lookups here and once; a lazy sequence would add its misses again at each
        // enumeration.
        var luxury = zh.luxury.Select((kind, k) => kind.Select((item, i) =>
        {
            var en = Lookup(luxuryRows, k + "\t" + i, "luxury", missing);
            // Copying with "with" replaces the two texts and carries the Chinese item's price
            // over.
            return en is null ? item : item with { name = en[0], des = en[1] };
        }).ToArray()).ToArray();

        var charityRows = KeyedRows("charity.tsv", 1);
        var charity = zh.fupinInfo.Select((p, i) =>
        {
            var en = Lookup(charityRows, i.ToString(), "charity", missing);
            return en is null ? p : p with { name = en[0], des = en[1] };
        }).ToArray();

        var dishRows = KeyedRows("dishes.tsv", 1);
        // Dishes are matched by their type, not by their place in the array as the charity
        // projects are, so the type values in dishes.tsv must agree with the Chinese ones.
        var dishes = zh.dishes.Select(d =>
        {
            var en = Lookup(dishRows, d.type.ToString(), "dishes", missing);
            return en is null ? d : d with { name = en[0], des = en[1] };
        }).ToArray();

        // One file serves both OtherLg, by array index, and AddedLg, by dictionary key, so both
        // share a single range of ids.
        var numbered = Numbered("otherlg.tsv");
        var storage = Numbered("storage.tsv");
        var keyed = KeyedRows(Lines("keyedlg.tsv").Select(l => l.Split('\t').Select(TextData.Unescape).ToArray()));
        // Names are filled as an array first because the stock records below take theirs by index;
        // type and description stay as in the Chinese set.
        var stockNames = Named("stock", zh.gupiaoinfoarr_cn.Select(s => s.name).ToArray());
        var pinyin = new PinyinNames(Lines("surnames.txt"), Lines("pinyin.tsv"));
        var tables = new TextTables
        {
            Language = GameLanguage.English,
            OtherLg = Fill("otherlg", zh.OtherLg, numbered, missing),
            AddedLg = zh.AddedLg.ToDictionary(p => p.Key, p => Lookup(numbered, p.Key, p.Value, "otherlg", missing)),
            KeyedLg = zh.KeyedLg.ToDictionary(p => p.Key, p =>
            {
                if (keyed.TryGetValue(p.Key, out var text)) return text;
                missing.Add("keyedlg " + p.Key);
                return p.Value;
            }, StringComparer.Ordinal),
            StorageLg = zh.StorageLg.ToDictionary(p => p.Key, p => Lookup(storage, p.Key, p.Value, "storage", missing)),
            KeShiTypeName = Named("keshi", zh.KeShiTypeName),
            KeShiTypeDes = Fill("keshides", zh.KeShiTypeDes, Indexed(Lines("keshides.txt")), missing),
            xuanchuanname = Named("xuanchuan", zh.xuanchuanname),
            xuanchuandes = Named("xuanchuandes", zh.xuanchuandes),
            ChengJiuName = Named("chengjiu", zh.ChengJiuName),
            ChengJiuDes = Named("chengjiudes", zh.ChengJiuDes),
            studioName = Fill("studio", zh.studioName, Indexed(Lines("studionames.txt")), missing),
            XueLiTypeName = Named("xueli", zh.XueLiTypeName),
            ProduceName = Named("produce", zh.ProduceName),
            strunit = BuildPowerUnits(zh.strunit.Length),
            GameEventLg = Fill("gameevents", zh.GameEventLg, Numbered("gameevents.tsv"), missing),
            gupiaoinfoarr_cn = zh.gupiaoinfoarr_cn.Select((s, i) => s with { name = stockNames[i] }).ToArray(),
            luxury = luxury,
            fupinInfo = charity,
            dishes = dishes,
            surnameArr = pinyin.Surnames(zh.surnameArr, missing),
            boyNameArr = pinyin.GivenNames(zh.boyNameArr, "boynames", missing),
            girlNameArr = pinyin.GivenNames(zh.girlNameArr, "girlnames", missing),
            NameSeparator = " ",
            Missing = missing,
        };
        return tables;
    }

    // Long amounts are abbreviated with the power of ten itself: no word list to learn.
    private static string[] BuildPowerUnits(int count) =>
        Enumerable.Range(0, count).Select(i => i == 0 ? "×1" : "×10^" + i).ToArray();

    /// <summary>
    /// The Chinese array sets the length. With three Chinese texts and English ids 0, 2 and 5,
    /// entry 1 stays Chinese and is reported, and id 5 is ignored. An English text that is present
    /// but empty still counts as found.
    /// </summary>
    private static string[] Fill(string table, string[] chinese, Dictionary<int, string> english, List<string> missing)
    {
        var result = new string[chinese.Length];
        for (int i = 0; i < chinese.Length; i++)
        {
            if (english.TryGetValue(i, out var text)) result[i] = text;
            else { result[i] = chinese[i]; missing.Add(table + " " + i); }
        }
        return result;
    }

    private static string Lookup(Dictionary<int, string> english, int id, string chinese, string table, List<string> missing)
    {
        if (english.TryGetValue(id, out var text)) return text;
        missing.Add(table + " " + id);
        return chinese;
    }

    /// <summary>
    /// Returns null on a miss, and the caller then keeps its whole Chinese record.
    /// </summary>
    private static string[]? Lookup(Dictionary<string, string[]> rows, string key, string table, List<string> missing)
    {
        if (rows.TryGetValue(key, out var r)) return r;
        // The tab inside a compound key becomes a blank, so a miss reads "luxury 1 0".
        missing.Add(table + " " + key.Replace('\t', ' '));
        return null;
    }

    // A file that is not there leaves its whole table to the Chinese fallback (and the missing list).
    private static List<string> Lines(string file) =>
        TextData.Has("en." + file) ? TextData.Lines("en." + file, skipHeadings: true) : new List<string>();

    /// <summary>
    /// The index is the line's place after blank and heading lines are dropped. A blank line
    /// therefore can't hold a place, and removing a line shifts all later texts by one.
    /// </summary>
    private static Dictionary<int, string> Indexed(List<string> lines) =>
        lines.Select((l, i) => (l, i)).ToDictionary(x => x.i, x => TextData.Unescape(x.l));

    // "id<TAB>text" lines.
    private static Dictionary<int, string> Numbered(string file)
    {
        var result = new Dictionary<int, string>();
        foreach (var line in Lines(file))
        {
            int tab = line.IndexOf('\t');
            // Lines without a tab, or without a whole number before it, are skipped. Only the
            // first tab divides, so later ones belong to the text, and a repeated id keeps its
            // last text.
            if (tab > 0 && int.TryParse(line[..tab], out int id)) result[id] = TextData.Unescape(line[(tab + 1)..]);
        }
        return result;
    }

    // Rows whose first keyFields fields are the key and whose next two are name and description.
    private static Dictionary<string, string[]> KeyedRows(string file, int keyFields)
    {
        var result = new Dictionary<string, string[]>();
        foreach (var line in Lines(file))
        {
            var f = line.Split('\t').Select(TextData.Unescape).ToArray();
            // A row needs its key and a name; a missing description becomes empty. With two key
            // fields, the name is field 2 and the description field 3.
            if (f.Length < keyFields + 1) continue;
            // The key parts are joined with a tab, just as English builds its luxury keys; change
            // both together.
            result[string.Join("\t", f.Take(keyFields))] =
                new[] { f[keyFields], f.Length > keyFields + 1 ? f[keyFields + 1] : "" };
        }
        return result;
    }

    // "table<TAB>index<TAB>text": the short tables that the Chinese set keeps in code.
    private static Dictionary<string, Dictionary<int, string>> NamedRows()
    {
        var result = new Dictionary<string, Dictionary<int, string>>();
        foreach (var line in Lines("named.tsv"))
        {
            var f = line.Split('\t');
            // Rows with too few fields or an index that isn't a number are dropped, so their
            // entries fall back to Chinese.
            if (f.Length < 3 || !int.TryParse(f[1], out int i)) continue;
            if (!result.TryGetValue(f[0], out var t)) result[f[0]] = t = new();
            t[i] = TextData.Unescape(f[2]);
        }
        return result;
    }
}
