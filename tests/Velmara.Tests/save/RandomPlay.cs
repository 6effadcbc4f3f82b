/*
 * Turns pairs of numbers into player operations, so that generated sequences drive a game into
 * varied states. Moves generates the pairs, and Apply carries out one pair: the action picks the
 * operation, and the argument picks its target, amount and variant. Nothing here draws random
 * numbers itself, so a move's choices follow from its pair and the game's current state. A move
 * with nothing to act on mostly does nothing, which lets moves come in any order.
 */
namespace Velmara.Tests.Save;

/// <summary>
/// Plays a game at random through the player's own operations (the model's and the businesses'
/// action classes) and through days of settlement, to reach the states a real game reaches.
/// </summary>
internal static class RandomPlay
{
    /// <summary>
    /// Actions run from 0 to 21, with 21 handled by the default case of Apply. A new case needs
    /// this raised, or Moves will not produce it. The even share in Moves has weight 11 of 20, so
    /// each number gets 2.5 percent from it; action 17 has a further 20 percent of its own.
    /// </summary>
    public const int ActionCount = 22;

    /// <summary>Moves weighted the way play goes: many days, campaigns and hiring between the rest.</summary>
    public static readonly CsCheck.Gen<(int action, int arg)> Moves = CsCheck.Gen.Select(
        CsCheck.Gen.Frequency((4, CsCheck.Gen.Const(17)), (2, CsCheck.Gen.Const(2)), (3, CsCheck.Gen.Const(3)), (11, CsCheck.Gen.Int[0, ActionCount - 1])),
        CsCheck.Gen.Int[0, 1000]);

    /// <summary>
    /// Quotes, ampersands and angle brackets have to be escaped in the slot's XML, so renamed
    /// branches put that to the test when the game is saved.
    /// </summary>
    private static readonly string[] BranchNames = { "碧波岛分院", "\"海&天\"分院", "<南山>分院", "杏林'二院'" };

    /// <summary>
    /// The argument must not be negative: it feeds remainders used as list indexes. Moves supplies
    /// 0 to 1000.
    /// </summary>
    public static void Apply(TestGame g, int action, int arg)
    {
        var data = g.Data;
        var h = g.Hospital;
        switch (action)
        {
            case 0:
                // Rewards and sponsors: money, and now and then prestige.
                data.AddMoney((long)arg * 10_000_000);
                if (arg % 2 == 1) data.AddPrestige(arg * 5);
                break;
            case 1:
                var locked = h.GetKeShiInfo((KeShiType)(arg % (int)KeShiType.KeShi_Count));
                if (!locked.IsOpen && KeShiActions.CanUnLock(locked)) KeShiActions.UnLock(locked);
                break;
            case 2:
                StaffActions.StartZhaoPin(Dept(h, arg), Kind(arg));
                break;
            case 3:
                var dept = Dept(h, arg);
                // Takes one to four candidates, or fewer if the list is shorter. ToList makes a
                // separate list, so the choice does not change if hiring alters peopleList.
                StaffActions.Hire(dept, Kind(arg), dept.GetZhaoPinInfo(Kind(arg)).peopleList.Take(arg % 4 + 1).ToList());
                break;
            case 4:
                var rejecting = Dept(h, arg);
                StaffActions.Reject(rejecting, Kind(arg), rejecting.GetZhaoPinInfo(Kind(arg)).peopleList.Take(1).ToList());
                break;
            case 5:
                var firing = Dept(h, arg);
                var staff = firing.GetPeoList(Kind(arg)).Take(arg % 2 + 1).ToList();
                // An argument divisible by three dismisses without severance, the others with it.
                if (arg % 3 == 0) StaffActions.FireWithoutSeverance(firing, Kind(arg), staff);
                else StaffActions.FireWithSeverance(firing, Kind(arg), staff);
                break;
            case 6:
                KeShiActions.QuickPeiXun(Dept(h, arg), Kind(arg));
                break;
            case 7:
                var upgrading = Dept(h, arg);
                if (KeShiActions.CanUpgrade(upgrading)) KeShiActions.Upgrade(upgrading, arg % 2 == 0);
                break;
            case 8:
                Parking(h.parklotinfo, arg);
                break;
            case 9:
                Canteen(h.canteeninfo, arg);
                break;
            case 10:
                var open = new List<CellDataInfo>();
                h.stockMarketinfo.GetCanUseShiChangGuPiaoList(open);
                // The count check also guards the remainder, which would throw on an empty list.
                // The amount is 1 to 500.
                if (open.Count > 0) StockActions.Buy(h.stockMarketinfo, (GuPiaoCellInfo)open[arg % open.Count], arg % 500 + 1);
                break;
            case 11:
                var held = h.stockMarketinfo.playergupiaolist;
                if (held.Count > 0) StockActions.Sell(h.stockMarketinfo, held[arg % held.Count], arg % 300 + 1);
                break;
            case 12:
                StockActions.BuyCapacity(h.stockMarketinfo);
                break;
            case 13:
                var kind = (SheChiType)(arg % (int)SheChiType.ShiChiType_count);
                // A goods number is the kind times 100 plus an index within the kind: kind 5,
                // index 1 is 501. Dividing by 7 first keeps the index from moving in step with the
                // kind.
                int goods = (int)kind * 100 + arg / 7 % SheChiPinCellInfo.GetSizeByType(kind);
                SheChiPinActions.Buy(data.ShechipinM, goods);
                break;
            case 14:
                Branch(h, arg);
                break;
            case 15:
                var projects = h.fupinList.Values.ToList();
                if (projects.Count > 0) FuPinActions.Fund(projects[arg % projects.Count]);
                break;
            case 16:
                var cells = new List<CellDataInfo>();
                data.XuanChuanM.GetXuanChuanList(cells);
                // Has no check for an empty list, so it relies on at least one campaign being
                // listed.
                XuanChuanActions.Buy(data.XuanChuanM, (XuanChuanCellInfo)cells[arg % cells.Count]);
                break;
            case 17:
                // Plays 1 to 30 days, advancing the clock before each. For argument 10, the third
                // day (d = 2) advances it by 4000 + 370 + 22 = 4392 milliseconds.
                for (int d = 0; d <= arg % 30; d++)
                {
                    // Real time passes between days; some rules reseed the shared generator from the clock.
                    g.Host.ManualClock.Advance(TimeSpan.FromMilliseconds(4000 + 37 * arg + 11 * d));
                    g.Game.DailySettlement();
                    // The day ends as its queued next-day event would end it, and the queue lets it go.
                    var queue = g.Data.GameEventM;
                    // NextDay is called directly below, so the queued next-day event is taken out;
                    // left in, it could end a day a second time. ToList completes the filtering
                    // before the queue is replaced.
                    queue.ReplaceWith(queue.Events.Where(e => e.EventType != GameEventType.event_nextday).ToList());
                    g.Game.NextDay();
                }
                break;
            case 18:
                for (int i = 0; i <= arg % 20; i++) data.GameEventM.UpdateEvent(data.Day);
                break;
            case 19:
                if (data.HospitalLvl < GlobaleData.MaxHospitalLvl())
                {
                    data.HospitalUpLvl();
                    // Comes after the level is raised, so the record holds the new level.
                    h.AddPingJiRecord2(data.HospitalLvl, data.Day);
                }
                break;
            case 20:
                // The first such move opens the assistant; later ones set its options. The line
                // after runs in both cases and turns its use off when the argument is divisible by
                // three.
                if (!h.IsOpenZHuSHou()) h.OpenZHuSHou();
                else h.SetZPXueLi(arg % 5, arg % 2 == 0);
                h.IsUseZhuSHou = arg % 3 != 0;
                break;
            default:
                // Runs first so that days added here count in the check below. Argument 2 adds two
                // days and may then choose level 2; argument 50 adds none, so level 2 depends on
                // days already held.
                if (arg % 2 == 0) h.AddJiaSuDay(arg % 50);
                // The two fast levels only while super speed days are left, as the speed panel allows.
                if (arg % 4 < 2 || h.GetJiaSuDay() >= 1) h.JiaSuIndex = arg % 4;
                break;
        }
    }

    /// <summary>
    /// Wraps the argument round the departments in keshiInfoList: with four of them, 9 gives index
    /// 1. The list must not be empty.
    /// </summary>
    private static KeShiCellInfo Dept(HospitalInfo h, int arg)
    {
        var open = h.keshiInfoList.Values.ToList();
        return open[arg % open.Count];
    }

    /// <summary>
    /// Changes every seven arguments: 0 to 6 give doctors, 7 to 13 nurses, 14 doctors again. This
    /// varies the kind apart from the department, which follows the plain remainder.
    /// </summary>
    private static PeoType Kind(int arg) => arg / 7 % 2 == 0 ? PeoType.PeoType_doctor : PeoType.PeoType_nurse;

    private static void Parking(ParkLotInfo lot, int arg)
    {
        if (!lot.IsOpen) ParkLotActions.Build(lot);
        else if (arg % 2 == 0) ParkLotActions.UpLvl(lot);
        else ParkLotActions.AddCarPos(lot);
    }

    private static void Canteen(CanTeenInfo canteen, int arg)
    {
        if (!canteen.IsOpen)
        {
            CanTeenActions.Build(canteen);
            return;
        }
        var lines = canteen.produceInfoList.Values.ToList();
        switch (arg % 3)
        {
            case 0:
                // The number of open lines serves as the next line's type: with two open, type 2
                // is asked for. This relies on lines being opened in the order of their numbers.
                CanTeenActions.UnLockLine(canteen, (ProduceType)lines.Count);
                break;
            // With no line open the condition fails and the move does nothing, which avoids a
            // remainder by zero.
            case 1 when lines.Count > 0:
                CanTeenActions.Upgrade(lines[arg % lines.Count]);
                break;
            case 2 when lines.Count > 0:
                CanTeenActions.UnLockCaiPu(lines[arg % lines.Count]);
                break;
        }
    }

    private static void Branch(HospitalInfo h, int arg)
    {
        var sites = new List<FenYuanInfo>();
        h.GetCanFenYuanList(sites);
        if (sites.Count == 0)
        {
            // A branch needs an island first.
            var data = Game.Instance!.GameDataManager;
            // Island goods start at 500. The move ends after the purchase, so a branch can be
            // founded only by a later one.
            SheChiPinActions.Buy(data.ShechipinM, 500 + arg % SheChiPinCellInfo.GetSizeByType(SheChiType.ShiChiType_daoyu));
            return;
        }
        var branch = sites[arg % sites.Count];
        if (!branch.IsOpen) FenYuanActions.Found(branch);
        else if (arg % 3 == 0) FenYuanActions.Rename(branch, BranchNames[arg % BranchNames.Length], run => run());
        else FenYuanActions.TouZi(branch);
    }
}
