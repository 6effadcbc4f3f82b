using Velmara.Hospital;

namespace Velmara.Save;

public sealed partial class GameDataManager
{
    /// <summary>Collects this month's resignations from every open department (they leave their departments).</summary>
    public void LeaveJobEvent(List<PeopleInfo> leaveJobList)
    {
        foreach (var k in OpenKeShi()) k.LeaveJobEvent(leaveJobList);
    }

    /// <summary>Collects this month's retirements from every open department (they leave their departments).</summary>
    public void TuiXiuEvent(List<PeopleInfo> tuiixiuList)
    {
        foreach (var k in OpenKeShi()) k.TuiXiuEvent(tuiixiuList);
    }

    /// <summary>Runs the exam of one staff kind in every open department and collects who sat it, results applied.</summary>
    public void KaoShiEvent(List<PeopleInfo> peoList, PeoType peoType)
    {
        foreach (var k in OpenKeShi()) k.KaoShiEvent(peoList, peoType);
    }

    /// <summary>
    /// The recruit assistant's sweep over every open department: counts the candidates examined and
    /// hired; true when any department had a campaign with days or candidates.
    /// </summary>
    public bool AutoZhaoPinEvent(ref int totalpeo, ref int hegepeo)
    {
        totalpeo = 0;
        hegepeo = 0;
        bool any = false;
        foreach (var k in OpenKeShi())
        {
            if (!k.AutoYingPin(out int total, out int hired)) continue;
            totalpeo += total;
            hegepeo += hired;
            any = true;
        }
        return any;
    }

    private List<KeShiCellInfo> OpenKeShi()
    {
        var all = new List<KeShiCellInfo>((int)KeShiType.KeShi_Count);
        hosptialInfo.GetKeShiList(all);
        all.RemoveAll(k => !k.IsOpen);
        return all;
    }
}
