using Velmara.Hospital;

namespace Velmara.Save;

public sealed partial class GameDataManager
{
    /// <summary>Appends the term list of one star level.</summary>
    public void GetPingJiTermsList(int lvl, List<PingJiTerms> list) => list.Add(PingJiTable.GetTerms(lvl));

    /// <summary>Appends the term lists of levels 1 to 10 in order.</summary>
    public void GetPingJiTermsList(List<PingJiTerms> list)
    {
        for (int lvl = 1; lvl <= GlobaleData.MaxHospitalLvl(); lvl++) GetPingJiTermsList(lvl, list);
    }

    /// <summary>Whether one rating term is met now.</summary>
    public bool IsFinishPingJiTerm(PingJiTerm term)
    {
        var h = hosptialInfo;
        switch ((PingJiTermType)term.termtype)
        {
            case PingJiTermType.PingJiTerm_unlock:
                return IsKeShiType(term.data0) && h.GetKeShiInfo((KeShiType)term.data0).IsOpen;
            case PingJiTermType.PingJiTerm_keshilvl:
                return IsKeShiType(term.data0) && h.GetKeShiInfo((KeShiType)term.data0).GetShowLvl() >= term.data1;
            case PingJiTermType.PingJiTerm_money:
                return h.money >= term.data0;
            case PingJiTermType.PingJiTerm_doctorlimit:
                return EveryOpenKeShiHas(term, doctors: true);
            case PingJiTermType.PingJiTerm_nurselimit:
                return EveryOpenKeShiHas(term, doctors: false);
            case PingJiTermType.PingJiTerm_carpos:
                return h.parklotinfo.CarPos() >= term.data0;
            case PingJiTermType.PingJiTerm_prestige:
                return h.Prestige() >= term.data0;
            default:
                return false;
        }
    }

    /// <summary>Whether every term of a level is met (true for none); stops at the first unmet one.</summary>
    public bool IsFinishPingJiTerms(PingJiTerms terms)
    {
        if (terms.pingjitermlist is null) return true;
        foreach (var t in terms.pingjitermlist)
            if (!IsFinishPingJiTerm(t)) return false;
        return true;
    }

    private static bool IsKeShiType(long type) => type >= 0 && type < (int)KeShiType.KeShi_Count;

    // Staff of exactly the term's title count; a higher title does not count toward a lower one.
    private bool EveryOpenKeShiHas(PingJiTerm term, bool doctors)
    {
        var counts = new int[doctors ? GlobaleData.MaxDoctorLvl() : GlobaleData.MaxNurseLvl()];
        var depts = new List<KeShiCellInfo>((int)KeShiType.KeShi_Count);
        hosptialInfo.GetKeShiList(depts);
        foreach (var k in depts)
        {
            if (!k.IsOpen) continue;
            if (doctors) k.GetDoctorDetailNum(counts);
            else k.GetNurseDetailNum(counts);
            long have = term.data0 >= 0 && term.data0 < counts.Length ? counts[term.data0] : 0;
            if (have < term.data1) return false;
        }
        return true;
    }
}
