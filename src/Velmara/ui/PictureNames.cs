using Velmara.Business;
using Velmara.Hospital;

namespace Velmara.UI;

/// <summary>Which picture stands for which thing of the game: departments, people, dialogs, achievements, goods.</summary>
public static class PictureNames
{
    private static readonly string[] KeShi =
    {
        "guke", "neike", "waike", "erke", "jinshenxinli", "fuchan", "kouqiang", "erbi", "yanke", "yixue", "mazui", "other", "zhongliu",
    };

    /// <summary>The picture of a department (13 distinct: the bone for 骨科, the stethoscope for 内科, …).</summary>
    public static string KeShiPicture(KeShiType type) => "keshi/" + KeShi[Math.Clamp((int)type, 0, KeShi.Length - 1)];

    /// <summary>Skin tones of the health-worker pictures: default, light … dark.</summary>
    public const int SkinTones = 6;

    /// <summary>
    /// A doctor's or nurse's avatar: the health worker of their sex, with a skin tone that follows from
    /// the ids of their name, so the same person looks the same after a reload.
    /// </summary>
    public static string Avatar(PeopleInfo p) =>
        (p.Sex ? "people/woman-" : "people/man-") + SkinTone(p);

    public static int SkinTone(PeopleInfo p)
    {
        unchecked
        {
            uint h = 2166136261;
            h = (h ^ (uint)p.SurnameId) * 16777619;
            h = (h ^ (uint)p.NameId) * 16777619;
            h = (h ^ (p.Sex ? 1u : 0u)) * 16777619;
            return (int)(h % SkinTones);
        }
    }

    /// <summary>An achievement's picture by its kind: videos, bonuses, pensions, money, each luxury kind, parking, cuisines.</summary>
    public static string ChengJiu(Velmara.Achievements.ChengJiuType type)
    {
        int t = (int)type;
        if (t <= 6) return "chengjiu/ads";
        return t switch
        {
            7 => "chengjiu/bonus",
            8 or 9 => "chengjiu/pension",
            10 or 11 => "chengjiu/money",
            >= 12 and <= 17 => "icons/" + SheChiPingUI.KindIcon(t - 12),
            18 => "chengjiu/parking",
            _ => "chengjiu/food",
        };
    }

    private static readonly string[] FuPin =
    {
        "fupin/elderly", "fupin/package", "fupin/school", "fupin/soap", "fupin/puzzle", "fupin/books", "fupin/desk", "fupin/sun", "fupin/shield",
    };

    /// <summary>The picture of a charity project (each of the nine its own).</summary>
    public static string FuPinProject(int goodsId) => goodsId >= 0 && goodsId < FuPin.Length ? FuPin[goodsId] : "icons/fupin";

    /// <summary>The badge of a title (higher titles, finer medals).</summary>
    public static string TitleBadge(int zhicheng) => "people/title-" + Math.Clamp(zhicheng, 0, 4);

    private static readonly string[][] LuxuryAlternatives =
    {
        new[] { "lux/motorcycle", "lux/motor-scooter" },
        new[] { "lux/racing-car", "lux/automobile", "lux/suv" },
        new[] { "lux/airplane", "lux/small-airplane", "lux/helicopter" },
        new[] { "lux/passenger-ship", "lux/ship", "lux/motor-boat", "lux/speedboat" },
        new[] { "lux/house", "lux/house-with-garden", "lux/houses", "lux/castle", "lux/classical-building" },
        new[] { "lux/desert-island", "lux/beach", "lux/volcano", "lux/mountain" },
    };

    /// <summary>
    /// The picture of one luxury item (goods id = kind × 100 + index): one of its kind's pictures, taken in
    /// turn, with the hue turned further on each round, so no two items of a kind look alike.
    /// </summary>
    public static string LuxuryItem(int goodsId, int kindSize)
    {
        int kind = Math.Clamp(goodsId / 100, 0, LuxuryAlternatives.Length - 1), index = Math.Max(0, goodsId % 100);
        var alts = LuxuryAlternatives[kind];
        int rounds = Math.Max(1, (kindSize + alts.Length - 1) / alts.Length);
        int round = index / alts.Length;
        return Widgets.Pictures.Hue(alts[index % alts.Length], round * 360 / rounds);
    }

    /// <summary>The price tier 0–3 (bronze, silver, gold, diamond) of an item by its place in its kind's list, cheapest first.</summary>
    public static int LuxuryTier(int index, int kindSize) => kindSize <= 0 ? 0 : Math.Clamp(index * 4 / kindSize, 0, 3);

    /// <summary>The frame colour of a price tier.</summary>
    public static Velmara.Widgets.Color TierColor(int tier) => tier switch
    {
        0 => new(176, 116, 66),
        1 => new(176, 184, 196),
        2 => new(226, 190, 60),
        _ => new(120, 206, 236),
    };
}
