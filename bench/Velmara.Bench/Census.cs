/*
 * Takes a snapshot of a running game's size as plain numbers, which BenchRun prints beside the
 * time the late game took to build. Of reads everything from the game's data manager and its
 * hospital, and Describe formats the result as one line. The record keeps no reference to the
 * game, so a census stays as it was while the game moves on. RatingRecords is collected but does
 * not appear in the line.
 */
namespace Velmara.Bench;

/// <summary>A count of what the running game holds: what the late game consists of, and what grows with time.</summary>
public sealed record Census(
    int Day, int Level, int OpenDepartments, int Doctors, int Nurses, int Candidates, int CandidateCap,
    long ParkSpaces, int KitchenLines, int Branches, int BranchesBuilt, int CharityFunded, int Publicity,
    int Holdings, long Shares, int HistoryPoints, int QueuedEvents, int RatingRecords, int Goods, int SaveChars)
{
    public static Census Of(Game game)
    {
        var data = game.GameDataManager;
        var h = data.HospitalInfo();
        int doctors = 0, nurses = 0, candidates = 0, open = 0;
        foreach (var k in h.keshiInfoList.Values)
        {
            // A closed department adds nothing, neither its staff nor its candidates.
            if (!k.IsOpen) continue;
            open++;
            doctors += k.GetDoctorSize();
            nurses += k.GetNurseSize();
            candidates += k.putongzhaopin_doctor.GetCurPeopleCount() + k.putongzhaopin_nurse.GetCurPeopleCount();
        }
        var m = h.stockMarketinfo;
        // Arguments are positional and nearly all integers, so a swapped pair would still compile;
        // keep them in the record's order. The candidate cap counts two lists, doctors and nurses,
        // per open department: 10 open with a save count of 5 give 100. The last argument builds
        // the complete slot text just to take its length, in characters rather than bytes.
        return new Census(
            data.Day, h.level, open, doctors, nurses, candidates, 2 * open * ZhaoPinInfo.GetZhaopinSaveCount(),
            h.parklotinfo.CarPos(), h.canteeninfo.GetUnLockNum(),
            h.fenyuanList.Count, h.fenyuanList.Values.Count(b => b.IsOpen && b.IsXiuJianFinish()),
            h.fupinList.Values.Count(p => p.IsOwn), data.XuanChuanM.playerXuanChuanCellInfo.Count(c => c.Time() > 0),
            m.playergupiaolist.Count, m.GetCurPlayerGuPiaoNum(), m.shichanggupiaolist.Sum(c => c.historydatalist.Count),
            data.GameEventM.Events.Count, h.pingjiRocordList.Count, data.ShechipinM.ownList.Count,
            data.BuildSlotText(GlobaleData.Clock.LocalNow, GlobaleData.Clock.UtcNow).Length);
    }

    /// <summary>One line for the report.</summary>
    public string Describe() =>
        $"day {Day}, star level {Level}, {OpenDepartments} departments, {Doctors} doctors + {Nurses} nurses, " +
        $"{Candidates}/{CandidateCap} candidates, parking {ParkSpaces} spaces, {KitchenLines} kitchen lines, " +
        $"{Branches} branches ({BranchesBuilt} built), {CharityFunded} charity projects funded, {Publicity} publicity campaigns, " +
        $"{Holdings} stocks held ({Shares} shares), {HistoryPoints} price points, {Goods} luxury items, " +
        $"{QueuedEvents} queued events, slot file {SaveChars / 1024} K characters";
}
