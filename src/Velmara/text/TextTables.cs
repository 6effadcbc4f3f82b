namespace Velmara.Text;

/// <summary>
/// Every table of one language: the numbered texts and the named content tables. The Chinese set is
/// the original; the English one is read from the files under data/en and keeps the Chinese set's
/// numbers (prices, kinds), so a language changes only what the player reads.
/// </summary>
internal sealed partial class TextTables
{
    public required GameLanguage Language { get; init; }
    public required string[] OtherLg { get; init; }

    /// <summary>The desktop game's own texts, from <see cref="LgManager.AddedTextsFrom"/> on.</summary>
    public required Dictionary<int, string> AddedLg { get; init; }
    /// <summary>The texts of failed writes and of a data folder that cannot be used, by id.</summary>
    public required Dictionary<int, string> StorageLg { get; init; }

    /// <summary>Texts looked up by name rather than number (keyedlg.tsv, where the game has one).</summary>
    public required Dictionary<string, string> KeyedLg { get; init; }

    public required string[] KeShiTypeName { get; init; }
    public required string[] KeShiTypeDes { get; init; }
    public required string[] xuanchuanname { get; init; }
    public required string[] xuanchuandes { get; init; }
    public required string[] ChengJiuName { get; init; }
    public required string[] ChengJiuDes { get; init; }
    public required string[] studioName { get; init; }
    public required string[] XueLiTypeName { get; init; }
    public required string[] ProduceName { get; init; }
    public required string[] strunit { get; init; }
    public required string[] GameEventLg { get; init; }
    public required GuPiaoInfoStruct[] gupiaoinfoarr_cn { get; init; }

    /// <summary>Luxury goods by kind: motorbikes, cars, planes, ships, villas, islands.</summary>
    public required SheChiPinStruct[][] luxury { get; init; }
    public required FuPinStruct[] fupinInfo { get; init; }
    public required CaiStructinfo[] dishes { get; init; }

    /// <summary>Family and given names as shown; the indexes are the same in every language.</summary>
    public required string[] surnameArr { get; init; }
    public required string[] boyNameArr { get; init; }
    public required string[] girlNameArr { get; init; }

    /// <summary>What stands between family and given name ("" in Chinese, a blank in pinyin).</summary>
    public required string NameSeparator { get; init; }

    public SheChiPinStruct[] mTCInfo => luxury[0];
    public SheChiPinStruct[] CarInfo => luxury[1];
    public SheChiPinStruct[] feijiInfo => luxury[2];
    public SheChiPinStruct[] lunchuanInfo => luxury[3];
    public SheChiPinStruct[] bieshuinfo => luxury[4];
    public SheChiPinStruct[] daoyuInfo => luxury[5];

    /// <summary>Every text of every table, for the font and completeness checks.</summary>
    public IEnumerable<string> AllTexts()
    {
        IEnumerable<string> all = OtherLg.Concat(AddedLg.OrderBy(p => p.Key).Select(p => p.Value)).Concat(KeShiTypeName).Concat(KeShiTypeDes).Concat(xuanchuanname)
            .Concat(xuanchuandes).Concat(ChengJiuName).Concat(ChengJiuDes).Concat(studioName).Concat(XueLiTypeName)
            .Concat(ProduceName).Concat(strunit).Concat(GameEventLg).Concat(surnameArr).Concat(boyNameArr)
            .Concat(girlNameArr).Concat(gupiaoinfoarr_cn.Select(s => s.name))
            .Concat(StorageLg.OrderBy(p => p.Key).Select(p => p.Value))
            .Concat(KeyedLg.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => p.Value));
        foreach (var kind in luxury) all = all.Concat(kind.SelectMany(x => new[] { x.name, x.des }));
        all = all.Concat(fupinInfo.SelectMany(x => new[] { x.name, x.des }));
        all = all.Concat(dishes.SelectMany(x => new[] { x.name, x.des }));
        return all;
    }
}
