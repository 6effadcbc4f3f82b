/*
 * Builds the terms of one star level from a fixed switch, in a new list on each call, so a caller
 * may change its result without touching another's. Most cases go through small helpers that turn
 * departments and head counts into PingJiTerm values; terms with a single amount are added
 * directly. The list keeps the order in which a case adds its terms. Nothing here tests whether a
 * hospital meets them.
 */
namespace Velmara.Hospital;

/// <summary>The terms each star level asks for; level 10's terms stand for any level outside 1–9.</summary>
public static class PingJiTable
{
    /// <summary>The terms of a star level.</summary>
    public static PingJiTerms GetTerms(int lvl)
    {
        var t = new PingJiTerms();
        // Has to come before the helpers: they receive a copy of this struct, and their additions
        // show up here only because the copy shares the list set by now.
        t.InitInfo();
        switch (lvl)
        {
            case 1:
                Unlock(t, KeShiType.KeShiType_guke, KeShiType.KeShiType_neike);
                break;
            case 2:
                Unlock(t, KeShiType.KeShiType_waike, KeShiType.KeShiType_erke);
                KeShiLvl(t, KeShiType.KeShiType_waike, 5);
                KeShiLvl(t, KeShiType.KeShiType_erke, 5);
                break;
            case 3:
                Unlock(t, KeShiType.KeShiType_jinshenxinli, KeShiType.KeShiType_fuchan);
                Staff(t, doctors: new[] { 1 }, nurses: new[] { 1 });
                break;
            case 4:
                Unlock(t, KeShiType.KeShiType_kouqiang, KeShiType.KeShiType_erbi);
                Staff(t, doctors: new[] { 2, 1 }, nurses: new[] { 2, 1 });
                break;
            case 5:
                Unlock(t, KeShiType.KeShiType_yanke);
                t.AddTerm(new PingJiTerm(PingJiTermType.PingJiTerm_carpos, 1000));
                // The nurse counts give two terms, 5 of title 2 and 1 of title 3, with none for
                // title 1.
                Staff(t, doctors: new[] { 5, 1 }, nurses: new[] { 0, 5, 1 });
                break;
            case 6:
                Unlock(t, KeShiType.KeShiType_yixue, KeShiType.KeShiType_mazui);
                Staff(t, doctors: new[] { 6, 2, 1 }, nurses: new[] { 0, 0, 2, 1 });
                break;
            case 7:
                KeShiLvl(t, KeShiType.KeShiType_neike, 20);
                Staff(t, doctors: new[] { 8, 3, 1 }, nurses: new[] { 0, 10, 3, 1 });
                break;
            case 8:
                Unlock(t, KeShiType.KeShiType_other, KeShiType.KeShiType_zhongliu);
                Staff(t, doctors: new[] { 12, 4, 2 }, nurses: new[] { 18, 12, 5, 2 });
                break;
            case 9:
                Staff(t, doctors: new[] { 30, 12, 6 }, nurses: new[] { 30, 20, 12, 6 });
                break;
            // Level 0 and negative levels land here too, so they get these terms, not an empty
            // list.
            default:
                Staff(t, doctors: new[] { 50, 20, 10 }, nurses: new[] { 60, 40, 20, 10 });
                t.AddTerm(new PingJiTerm(PingJiTermType.PingJiTerm_prestige, 8888));
                break;
        }
        return t;
    }

    private static void Unlock(PingJiTerms t, params KeShiType[] types)
    {
        // One term per department, with the enum value in data0 and data1 left at 0.
        foreach (var k in types) t.AddTerm(new PingJiTerm(PingJiTermType.PingJiTerm_unlock, (int)k));
    }

    private static void KeShiLvl(PingJiTerms t, KeShiType k, int lvl) =>
        t.AddTerm(new PingJiTerm(PingJiTermType.PingJiTerm_keshilvl, (int)k, lvl));

    // Counts by title from title 1 up; a count of 0 asks nothing for that title.
    private static void Staff(PingJiTerms t, int[] doctors, int[] nurses)
    {
        // Array positions start at 0 but titles at 1: doctors { 12, 4, 2 } become title 1 × 12,
        // title 2 × 4, title 3 × 2.
        for (int i = 0; i < doctors.Length; i++)
            if (doctors[i] > 0) t.AddTerm(new PingJiTerm(PingJiTermType.PingJiTerm_doctorlimit, i + 1, doctors[i]));
        for (int i = 0; i < nurses.Length; i++)
            if (nurses[i] > 0) t.AddTerm(new PingJiTerm(PingJiTermType.PingJiTerm_nurselimit, i + 1, nurses[i]));
    }
}
