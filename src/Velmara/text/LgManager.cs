/*
 * Turns ids, levels and indexes into the texts shown to the player, reading tables that are filled
 * before first use and not changed here. Numbered texts go through GetLgById, which tries the main
 * array, then the added texts, then falls back to "???"; many methods only add a fixed offset to
 * reach their block of ids. Named tables are indexed directly, and their methods differ on a bad
 * index: some clamp, some return a fallback and some throw. The random pickers draw from
 * GlobaleData.Rand, so each call advances that shared generator.
 */
using Velmara.Core;
using Velmara.Platform;

namespace Velmara.Text;

/// <summary>Every player-visible text: the numbered text table, the named tables and their formatting.</summary>
public sealed partial class LgManager
{
    /// <summary>Number of texts in the numbered table (ids 0 to 507).</summary>
    public const int TextCount = 508;

    /// <summary>The text of an id; "???" for any id outside the table.</summary>
    public static string GetLgById(int id) =>
        id >= 0 && id < OtherLg.Length ? OtherLg[id] : AddedLg.TryGetValue(id, out var added) ? added : unKnowStr;

    /// <summary>
    /// Text 282 is the template that joins the two parts; the other overloads end up here, so its
    /// wording sets the layout for them all. Braces inside key or value are harmless, as only the
    /// template is parsed for holes.
    /// </summary>
    public static string GetKeyValue(string key, string value) => string.Format(GetLgById(282), key, value);

    public static string GetKeyValue(string key, long value) => GetKeyValue(key, value.ToString());

    public static string GetKeyValue(int keyId, string value) => GetKeyValue(GetLgById(keyId), value);

    public static string GetKeyValue(int keyId, long value) => GetKeyValue(GetLgById(keyId), value.ToString());

    /// <summary>"cur/max", with the current value red once it has reached the maximum.</summary>
    public static string GetCurAndMax(long cur, long max) =>
        cur < max ? string.Format("{0}/{1}", cur, max) : string.Format("<color=red>{0}</color>/{1}", cur, max);

    public static string GetLvlStr(long lvl) => string.Format(GetLgById(283), lvl);

    /// <summary>A game day as year, two-digit month and two-digit day.</summary>
    public static string GetTimeStr(int day)
    {
        // The numbers are passed on unpadded, so the two-digit form has to come from the format
        // holes in text 441.
        var t = GlobaleData.GetTimeInfo(day);
        return string.Format(GetLgById(441), t.year, t.month, t.day);
    }

    /// <summary>
    /// The offset is not range-checked: 0 gives text 7 and 6 gives text 13, while a larger value
    /// returns whatever text comes next. The other plain offset lookups behave the same way.
    /// </summary>
    public static string GetWeekName(int weekDay) => GetLgById(weekDay + 7);

    public static string GetPauseStr(int index) => GetLgById(index + 15);

    public static string GetHosptialName(string name) => name + GetLgById(20);

    /// <summary>
    /// Level 1 is text 334 and each further level the next id. Levels above the maximum show the
    /// maximum's text, which keeps them from running on into unrelated ids; zero and below share
    /// text 344.
    /// </summary>
    public static string GetHospitalLvlStr(int lvl) =>
        lvl <= 0 ? GetLgById(344) : GetLgById(333 + Math.Min(lvl, GlobaleData.MaxHospitalLvl()));

    /// <summary>
    /// Levels 0 to 3 map to texts 312 to 315. Without the clamp, level 4 would read 316, the first
    /// of the nurse titles.
    /// </summary>
    public static string GetDoctorZhiCheng(int lvl) => GetLgById(312 + Math.Clamp(lvl, 0, 3));

    public static string GetNurseZhiCheng(int lvl) => GetLgById(316 + Math.Clamp(lvl, 0, 4));

    public static string GetPeoTypeStr(int peoType) => GetLgById(peoType == 0 ? 278 : 279);

    /// <summary>
    /// Only the lowest bit counts: 0 gives text 30 and 1 gives text 31. GetSexIcon uses the same
    /// test.
    /// </summary>
    public static string GetSex(int sex) => GetLgById((sex & 1) == 0 ? 30 : 31);

    public static string GetSexIcon(int sex) => GetLgById((sex & 1) == 0 ? 447 : 448);

    public static string GetZhaoPingStr(int type) => GetLgById(54 + type);

    /// <summary>
    /// No clamp here: an index outside the table throws IndexOutOfRangeException, as in the
    /// department, publicity and achievement lookups that follow.
    /// </summary>
    public static string GetXueLitName(int xueLi) => XueLiTypeName[xueLi];

    public static string GetKeShiName(Hospital.KeShiType type) => KeShiTypeName[(int)type];

    public static string GetKeShiDes(Hospital.KeShiType type) => KeShiTypeDes[(int)type];

    public static string GetXuanChuanName(int type) => xuanchuanname[type];

    public static string GetXuanChuanDes(int type) => xuanchuandes[type];

    public static string GetChenhgJiuName(int type) => ChengJiuName[type];

    public static string GetChenhgJiuDes(int type) => ChengJiuDes[type];

    /// <summary>
    /// Out-of-range values take the nearest end, so 12 gives entry 9, 国宴, and -1 gives entry 0.
    /// </summary>
    public static string GetProduceName(int type) => ProduceName[Math.Clamp(type, 0, ProduceName.Length - 1)];

    public static GuPiaoInfoStruct GetGuPiaoInfoStruct(int type) =>
        gupiaoinfoarr_cn[Math.Clamp(type, 0, gupiaoinfoarr_cn.Length - 1)];

    /// <summary>
    /// These six getters never reject an index; past the end they repeat the last item. A loop over
    /// a kind must therefore stop at the matching size method.
    /// </summary>
    public static SheChiPinStruct GetMTCInfo(int i) => Clamped(mTCInfo, i);
    public static SheChiPinStruct GetCarInfo(int i) => Clamped(CarInfo, i);
    public static SheChiPinStruct GetLunChuanInfo(int i) => Clamped(lunchuanInfo, i);
    public static SheChiPinStruct GetFeiJiInfo(int i) => Clamped(feijiInfo, i);
    public static SheChiPinStruct GetDaoYuinfo(int i) => Clamped(daoyuInfo, i);
    public static SheChiPinStruct GetBieShuInfo(int i) => Clamped(bieshuinfo, i);
    public static int GetMTCSize() => mTCInfo.Length;
    public static int GetCarSize() => CarInfo.Length;
    public static int GetLunChuanSize() => lunchuanInfo.Length;
    public static int GetFeiJiSize() => feijiInfo.Length;
    public static int GetDaoYuSize() => daoyuInfo.Length;
    public static int GetBieShuSize() => bieshuinfo.Length;

    public static FuPinStruct GetFuPinInfo(int i) => fupinInfo[Math.Min(Math.Max(i, 0), fupinInfo.Length - 1)];

    public static int GetFuPinSize() => fupinInfo.Length;

    /// <summary>The dish of a value 0..79 (clamped).</summary>
    public static CaiStructinfo GetCaiInfo(int type) => dishes[Math.Clamp(type, 0, dishes.Length - 1)];

    public static int GetCaiSize() => dishes.Length;

    /// <summary>The name of the power of ten; indexes above 255 give the last unit.</summary>
    public static string GetMoneyUnit(int power) => strunit[Math.Clamp(power, 0, strunit.Length - 1)];

    public static string GetEventDes(int nid)
    {
        // An unknown event is logged and shown as "xxx", so a bad id in the game's data does not
        // stop play.
        if (nid >= 0 && nid < GameEventLg.Length) return GameEventLg[nid];
        Log.Error("GetEventDes nid = " + nid);
        return "xxx";
    }

    /// <summary>Draws a family-name index and a given-name index for the sex.</summary>
    public static void RandomName(int sex, out int surname, out int name)
    {
        // Range excludes its upper bound, so both indexes are valid for GetPeoName. The surname is
        // drawn first; swapping the draws changes the names a given random sequence produces.
        surname = GlobaleData.Rand.Range(0, surnameArr.Length);
        // Any nonzero sex uses the girls' list. GetPeoName makes the same test, so it must be
        // given the same sex, or the index may point to another name or past the end.
        name = GlobaleData.Rand.Range(0, sex != 0 ? girlNameArr.Length : boyNameArr.Length);
    }

    /// <summary>Family name immediately followed by the given name; out-of-range indexes as the rules say.</summary>
    public static string GetPeoName(int sex, int surname, int name)
    {
        // A bad surname index becomes "NuvoRo" and a bad given-name index drops the given name, so
        // GetPeoName(0, -1, -1) returns just "NuvoRo".
        var family = surname >= 0 && surname < surnameArr.Length ? surnameArr[surname] : "NuvoRo";
        var given = sex != 0 ? girlNameArr : boyNameArr;
        return name >= 0 && name < given.Length ? family + given[name] : family;
    }

    public static string RandomStudioName() => studioName[GlobaleData.Rand.Range(0, studioName.Length)];

    /// <summary>Sizes of the content tables, for checks.</summary>
    public static int SurnameCount => surnameArr.Length;
    public static int BoyNameCount => boyNameArr.Length;
    public static int GirlNameCount => girlNameArr.Length;
    public static int StudioNameCount => studioName.Length;
    public static int EventTextCount => GameEventLg.Length;
    /// <summary>
    /// Counts the rows actually loaded, without the added texts, and so can be compared with the
    /// constant TextCount.
    /// </summary>
    public static int TextTableCount => OtherLg.Length;
    public static int KeShiDesCount => KeShiTypeDes.Length;

    /// <summary>Every text of every table, for the font coverage check.</summary>
    public static IEnumerable<string> AllTexts()
    {
        // Concat is lazy: the chain is walked only when the caller enumerates it, and again on
        // each enumeration. A new table must be joined here, or the font check will not see its
        // characters.
        IEnumerable<string> all = OtherLg.Concat(AddedLg.Values).Concat(KeShiTypeName).Concat(KeShiTypeDes).Concat(xuanchuanname)
            .Concat(xuanchuandes).Concat(ChengJiuName).Concat(ChengJiuDes).Concat(studioName).Concat(XueLiTypeName)
            .Concat(ProduceName).Concat(strunit).Concat(GameEventLg).Concat(surnameArr).Concat(boyNameArr)
            .Concat(girlNameArr).Concat(gupiaoinfoarr_cn.Select(s => s.name)).Concat(Captions).Concat(StorageTexts).Concat(KeyedLg.Values);
        // Going through luxury covers all six kinds at once, so the separate fields for each kind
        // are not listed.
        foreach (var kind in luxury) all = all.Concat(kind.SelectMany(x => new[] { x.name, x.des }));
        all = all.Concat(fupinInfo.SelectMany(x => new[] { x.name, x.des }));
        all = all.Concat(dishes.SelectMany(x => new[] { x.name, x.des }));
        return all;
    }

    /// <summary>
    /// An index of -3 gives the first item and 99 the last of a shorter table. The table needs at
    /// least one row, because Math.Clamp throws when the upper bound is below the lower.
    /// </summary>
    private static SheChiPinStruct Clamped(SheChiPinStruct[] table, int i) => table[Math.Clamp(i, 0, table.Length - 1)];
}
