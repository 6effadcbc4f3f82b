namespace Velmara.Hospital;

public sealed partial class KeShiCellInfo
{
    /// <summary>Removes a person from the doctor list (kind 0) or the nurse list.</summary>
    public void FirePeo(PeoType kind, PeopleInfo person) => GetPeoList(kind).Remove(person);

    /// <summary>This month's resignations, doctors first: appended to the list and removed from the department.</summary>
    public void LeaveJobEvent(List<PeopleInfo> list)
    {
        Leavejob(doctorList, list);
        Leavejob(nurseList, list);
    }

    /// <summary>This month's retirements, doctors first: appended to the list and removed from the department.</summary>
    public void TuiXiuEvent(List<PeopleInfo> list)
    {
        TuiXiu(doctorList, list);
        TuiXiu(nurseList, list);
    }

    /// <summary>The exam for one kind, last hired first: everyone who sits it is appended with the result.</summary>
    public void KaoShiEvent(List<PeopleInfo> list, PeoType kind)
    {
        var staff = GetPeoList(kind);
        for (int i = staff.Count - 1; i >= 0; i--)
        {
            var p = staff[i];
            p.IsCanJiaKaoShi(out bool sits, out bool passed);
            if (!sits) continue;
            p.IsKaoGuo = passed;
            p.KeSHiType = KeShi;
            list.Add(p);
        }
    }

    /// <summary>The campaign of a kind: doctors for kind 0, nurses otherwise.</summary>
    public ZhaoPinInfo GetZhaoPinInfo(PeoType kind) =>
        kind == PeoType.PeoType_doctor ? putongzhaopin_doctor : putongzhaopin_nurse;

    /// <summary>Adds num purchases of days to the campaign of that kind.</summary>
    public void BeginZhaoPin(PeoType type, int num) => GetZhaoPinInfo(type).BeginZhaoPin(num);

    /// <summary>Adds num purchases of days to the given campaign.</summary>
    public void BeginZhaoPin(ZhaoPinInfo zhaopininfo, int num) => zhaopininfo.BeginZhaoPin(num);

    /// <summary>Appends that kind's candidates.</summary>
    public void GetJianLiPeo(PeoType kind, List<CellDataInfo> list) => GetZhaoPinInfo(kind).GetZhaoPingList(list);

    /// <summary>Appends that kind's candidates.</summary>
    public void GetJianLiPeo(PeoType kind, List<PeopleInfo> list) => GetZhaoPinInfo(kind).GetZhaoPingList(list);

    /// <summary>Hires a candidate of that kind today; nothing is charged.</summary>
    public void ZhaoPinPeo(PeoType kind, PeopleInfo person)
    {
        GetZhaoPinInfo(kind).RemovePeople(person);
        person.EntryTime = HospitalRules.Today;
        GetPeoList(kind).Add(person);
    }

    /// <summary>Rejects a candidate of that kind.</summary>
    public void RemoveJianLi(PeoType kind, PeopleInfo person) => GetZhaoPinInfo(kind).RemovePeople(person);

    /// <summary>
    /// The recruit assistant's sweep: hires every candidate whose education the filter accepts and
    /// rejects the rest. False, counting nothing, when neither campaign has days or candidates.
    /// </summary>
    public bool AutoYingPin(out int totalpeo, out int hegepeo)
    {
        totalpeo = 0;
        hegepeo = 0;
        var candidates = new List<PeopleInfo>(putongzhaopin_doctor.GetCurPeopleCount() + putongzhaopin_nurse.GetCurPeopleCount());
        putongzhaopin_doctor.GetZhaoPingList(candidates);
        putongzhaopin_nurse.GetZhaoPingList(candidates);
        if (!putongzhaopin_doctor.IsHaveData() && !putongzhaopin_nurse.IsHaveData()) return false;
        totalpeo = candidates.Count;
        var hospital = HospitalRules.Hospital;
        foreach (var p in candidates)
        {
            if (hospital.IsSetZPXueLi((int)p.XueLi))
            {
                ZhaoPinPeo(p.PeoType, p);
                hegepeo++;
            }
            else
            {
                RemoveJianLi(p.PeoType, p);
            }
        }
        return true;
    }

    // Resignations from one list: none in the game's first five months, at most a fifth (+1) per month.
    private void Leavejob(List<PeopleInfo> staff, List<PeopleInfo> leavers)
    {
        var t = HospitalRules.Calendar;
        if (t.year == 1 && t.month <= 5) return;
        int cap = (int)(staff.Count * 0.2f) + 1;
        int left = 0;
        for (int i = staff.Count - 1; i >= 0 && left < cap; i--)
        {
            var p = staff[i];
            float l = p.Loyal();
            float chance = l >= 90f
                ? GlobaleData.LinearFunc(90f, 100f, 0.002f, 0.0001f, l)
                : GlobaleData.LinearFunc(0f, 90f, 0.9f, 0.008f, l);
            float r = GlobaleData.Rand.Range(0f, 1f);
            if (p.Age < 50 && r < chance)
            {
                p.KeSHiType = KeShi;
                leavers.Add(p);
                staff.RemoveAt(i);
                left++;
            }
        }
    }

    // Retirements from one list: from the retirement age on, likelier with age and less happiness.
    private void TuiXiu(List<PeopleInfo> staff, List<PeopleInfo> retirees)
    {
        for (int i = staff.Count - 1; i >= 0; i--)
        {
            var p = staff[i];
            int a = GlobaleData.GetTuiXiuAge(p.Sex);
            if (p.Age < a) continue;
            p.KeSHiType = KeShi;
            float x = p.Age - a - MathF.Min((p.Loyal() - 100) / 5f, 20f);
            float chance = GlobaleData.LinearFunc(0f, 10f, 0.5f, 0.98f, x);
            if (GlobaleData.Rand.Range(0f, 1f) <= chance)
            {
                retirees.Add(p);
                staff.RemoveAt(i);
            }
        }
    }
}
