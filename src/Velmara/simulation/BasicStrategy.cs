/*
 * Each OnDay call refills the department list and walks it in order, staffing open departments
 * until it meets a closed one. Spending goes through DeductMoney, tested last in each condition,
 * so money is asked for only once the other tests pass and the purchase follows only when it
 * returns true.
 */
namespace Velmara.Simulation;

/// <summary>
/// A simple manager: unlocks the next department when it can afford it three times over,
/// keeps recruitment running, hires every candidate up to sixty of each kind, and trains when rich.
/// </summary>
public sealed class BasicStrategy : ISimStrategy
{
    private const int StaffCap = 60;
    private readonly List<KeShiCellInfo> _depts = new();
    private readonly List<PeopleInfo> _pool = new();

    public string Name => "basic";

    public void OnDay(Game game)
    {
        var data = game.GameDataManager;
        var h = data.HospitalInfo();
        _depts.Clear();
        h.GetKeShiList(_depts);
        foreach (var d in _depts)
        {
            if (!d.IsOpen)
            {
                if (h.level >= d.GetLockLvl() && data.HosptialMoney > 3 * (System.Numerics.BigInteger)d.GetLockCost()
                    && data.DeductMoney(d.GetLockCost(), false))
                    h.UnLockKeShi(d);
                // Ends the walk whether or not the unlock went through, so one call opens at most
                // one department, and those after it in the list wait.
                break;
            }
            foreach (var kind in new[] { PeoType.PeoType_doctor, PeoType.PeoType_nurse })
                Staff(data, d, kind);
        }
    }

    private void Staff(GameDataManager data, KeShiCellInfo d, PeoType kind)
    {
        var campaign = d.GetZhaoPinInfo(kind);
        int have = kind == PeoType.PeoType_doctor ? d.GetDoctorSize() : d.GetNurseSize();
        long price = ZhaoPinInfo.GetZPCost(ZhaoPingType.ZhaoPingType_putong);
        if (have < StaffCap && campaign.Time() <= 0 && data.HosptialMoney > 5 * (System.Numerics.BigInteger)price
            && data.DeductMoney(price, false))
            d.BeginZhaoPin(kind, 1);
        // The list is shared by all calls, so the last department's candidates must be cleared
        // first.
        _pool.Clear();
        d.GetJianLiPeo(kind, _pool);
        foreach (var p in _pool)
        {
            // The count rises with each hire: starting at 58 with three candidates, two are hired
            // and the third is removed.
            if (have >= StaffCap) d.RemoveJianLi(kind, p);
            else
            {
                d.ZhaoPinPeo(kind, p);
                have++;
            }
        }
        d.PeiXunCost(kind, out var cost, out _);
        if (cost > 0 && data.HosptialMoney > 20 * cost && data.DeductMoney(cost, false)) d.BeginPeiXun(kind);
    }
}
