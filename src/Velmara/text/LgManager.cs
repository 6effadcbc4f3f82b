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
        id >= 0 && id < T.OtherLg.Length ? T.OtherLg[id] : T.AddedLg.TryGetValue(id, out var added) ? added : unKnowStr;

    /// <summary>Ids from here on are the texts the desktop game added beside the original table.</summary>
    public const int AddedTextsFrom = 1000;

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
        var t = GlobaleData.GetTimeInfo(day);
        return string.Format(GetLgById(441), t.year, t.month, t.day);
    }

    public static string GetWeekName(int weekDay) => GetLgById(weekDay + 7);

    public static string GetPauseStr(int index) => GetLgById(index + 15);

    public static string GetHosptialName(string name) => name + GetLgById(20);

    public static string GetHospitalLvlStr(int lvl) =>
        lvl <= 0 ? GetLgById(344) : GetLgById(333 + Math.Min(lvl, GlobaleData.MaxHospitalLvl()));

    public static string GetDoctorZhiCheng(int lvl) => GetLgById(312 + Math.Clamp(lvl, 0, 3));

    public static string GetNurseZhiCheng(int lvl) => GetLgById(316 + Math.Clamp(lvl, 0, 4));

    public static string GetPeoTypeStr(int peoType) => GetLgById(peoType == 0 ? 278 : 279);

    public static string GetSex(int sex) => GetLgById((sex & 1) == 0 ? 30 : 31);

    public static string GetSexIcon(int sex) => GetLgById((sex & 1) == 0 ? 447 : 448);

    public static string GetZhaoPingStr(int type) => GetLgById(54 + type);

    public static string GetXueLitName(int xueLi) => T.XueLiTypeName[xueLi];

    public static string GetKeShiName(Hospital.KeShiType type) => T.KeShiTypeName[(int)type];

    public static string GetKeShiDes(Hospital.KeShiType type) => T.KeShiTypeDes[(int)type];

    public static string GetXuanChuanName(int type) => T.xuanchuanname[type];

    public static string GetXuanChuanDes(int type) => T.xuanchuandes[type];

    public static string GetChenhgJiuName(int type) => T.ChengJiuName[type];

    public static string GetChenhgJiuDes(int type) => T.ChengJiuDes[type];

    public static string GetProduceName(int type) => T.ProduceName[Math.Clamp(type, 0, T.ProduceName.Length - 1)];

    public static GuPiaoInfoStruct GetGuPiaoInfoStruct(int type) =>
        T.gupiaoinfoarr_cn[Math.Clamp(type, 0, T.gupiaoinfoarr_cn.Length - 1)];

    public static SheChiPinStruct GetMTCInfo(int i) => Clamped(T.mTCInfo, i);
    public static SheChiPinStruct GetCarInfo(int i) => Clamped(T.CarInfo, i);
    public static SheChiPinStruct GetLunChuanInfo(int i) => Clamped(T.lunchuanInfo, i);
    public static SheChiPinStruct GetFeiJiInfo(int i) => Clamped(T.feijiInfo, i);
    public static SheChiPinStruct GetDaoYuinfo(int i) => Clamped(T.daoyuInfo, i);
    public static SheChiPinStruct GetBieShuInfo(int i) => Clamped(T.bieshuinfo, i);
    public static int GetMTCSize() => T.mTCInfo.Length;
    public static int GetCarSize() => T.CarInfo.Length;
    public static int GetLunChuanSize() => T.lunchuanInfo.Length;
    public static int GetFeiJiSize() => T.feijiInfo.Length;
    public static int GetDaoYuSize() => T.daoyuInfo.Length;
    public static int GetBieShuSize() => T.bieshuinfo.Length;

    public static FuPinStruct GetFuPinInfo(int i) => T.fupinInfo[Math.Min(Math.Max(i, 0), T.fupinInfo.Length - 1)];

    public static int GetFuPinSize() => T.fupinInfo.Length;

    /// <summary>The dish of a value 0..79 (clamped).</summary>
    public static CaiStructinfo GetCaiInfo(int type) => T.dishes[Math.Clamp(type, 0, T.dishes.Length - 1)];

    public static int GetCaiSize() => T.dishes.Length;

    /// <summary>The name of the power of ten; indexes above 255 give the last unit.</summary>
    public static string GetMoneyUnit(int power) => T.strunit[Math.Clamp(power, 0, T.strunit.Length - 1)];

    public static string GetEventDes(int nid)
    {
        if (nid >= 0 && nid < T.GameEventLg.Length) return T.GameEventLg[nid];
        Log.Error("GetEventDes nid = " + nid);
        return "xxx";
    }

    /// <summary>Draws a family-name index and a given-name index for the sex.</summary>
    public static void RandomName(int sex, out int surname, out int name)
    {
        surname = GlobaleData.Rand.Range(0, T.surnameArr.Length);
        name = GlobaleData.Rand.Range(0, sex != 0 ? T.girlNameArr.Length : T.boyNameArr.Length);
    }

    /// <summary>Family name immediately followed by the given name; out-of-range indexes as the rules say.</summary>
    public static string GetPeoName(int sex, int surname, int name)
    {
        var t = T;
        var family = surname >= 0 && surname < t.surnameArr.Length ? t.surnameArr[surname] : "NuvoRo";
        var given = sex != 0 ? t.girlNameArr : t.boyNameArr;
        return name >= 0 && name < given.Length ? family + t.NameSeparator + given[name] : family;
    }

    /// <summary>
    /// A person in a staff-list cell, with the sex mark and age on the second line. The column is
    /// sized for Chinese names; in pinyin the family name has the first line to itself and the
    /// given name shrinks to its initial beside the sex mark and age.
    /// </summary>
    public static string GetPeoListText(int sex, int surname, int name, int age)
    {
        var mark = GetSexIcon(sex);
        if (Language != GameLanguage.English) return string.Format("{0}\n{1} {2}", GetPeoName(sex, surname, name), mark, age);
        var t = T;
        var family = surname >= 0 && surname < t.surnameArr.Length ? t.surnameArr[surname] : "NuvoRo";
        var given = sex != 0 ? t.girlNameArr : t.boyNameArr;
        var initial = name >= 0 && name < given.Length && given[name].Length > 0 ? given[name][0] + ". " : "";
        return string.Format("{0}\n{1}{2} {3}", family, initial, mark, age);
    }

    public static string RandomStudioName() => T.studioName[GlobaleData.Rand.Range(0, T.studioName.Length)];

    /// <summary>Sizes of the content tables, for checks.</summary>
    public static int SurnameCount => T.surnameArr.Length;
    public static int BoyNameCount => T.boyNameArr.Length;
    public static int GirlNameCount => T.girlNameArr.Length;
    public static int StudioNameCount => T.studioName.Length;
    public static int EventTextCount => T.GameEventLg.Length;
    public static int TextTableCount => T.OtherLg.Length;
    public static int KeShiDesCount => T.KeShiTypeDes.Length;

    /// <summary>Every text of every table of the current language, for the font coverage check.</summary>
    public static IEnumerable<string> AllTexts() => T.AllTexts();

    private static SheChiPinStruct Clamped(SheChiPinStruct[] table, int i) => table[Math.Clamp(i, 0, table.Length - 1)];
}
