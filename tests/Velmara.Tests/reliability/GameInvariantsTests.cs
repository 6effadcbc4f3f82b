/*
 * Tests the rule checker from both sides: sound games must give an empty list, and a game with one
 * fault put in must give a line that names it. EachBrokenCountIsNamed starts a new game, lets
 * Break damage its state, and looks for the expected text in what GameInvariants.Check returns.
 * The fault names in the test data and the cases in Break must match.
 */
using Velmara.Simulation;

namespace Velmara.Tests.Reliability;

/// <summary>The rule checker names each kind of broken count, and a sound game, fresh or many years on, breaks none.</summary>
public sealed class GameInvariantsTests
{
    [Fact]
    public void AFreshGameAndADevelopedHospitalBreakNoRule()
    {
        // SlotText plays and disposes a whole game of its own, so it runs before this test's game
        // is started.
        string slot = DevelopedHospital.SlotText(3);
        using var g = TestGame.NewGame();
        Assert.Empty(GameInvariants.Check(g.Game));
        // The text goes into this game's own data folder, under the file name LoadGame looks for.
        g.Host.Data.WriteAllText(GameDataManager.SlotFileName(DevelopedHospital.Slot), slot);
        Assert.True(g.Game.LoadGame(DevelopedHospital.Slot));
        // Shows that the developed state was really loaded; otherwise the last check might only
        // see a fresh game again.
        Assert.Equal(7, g.Hospital.level);
        Assert.True(g.Hospital.fenyuanList.Count == 1 && g.Hospital.canteeninfo.IsOpen && g.Hospital.parklotinfo.IsOpen);
        Assert.Empty(GameInvariants.Check(g.Game));
    }

    [Theory]
    [InlineData("money", "money -1 < 0")]
    [InlineData("level", "hospital level 11 outside 0..10")]
    [InlineData("speed", "super speed level 3 with no days left")]
    [InlineData("upgrade", "department KeShiType_guke upgrade days -1 outside 0..30")]
    [InlineData("training", "department KeShiType_guke doctor training days 31 outside 0..30")]
    [InlineData("pool", "department KeShiType_guke PeoType_doctor campaign pool 26 > capacity 25")]
    [InlineData("twice", "is listed twice in the hospital")]
    [InlineData("kind", "campaign pool: ")]
    [InlineData("closed", "department KeShiType_neike is in the map but closed")]
    [InlineData("parking", "parking spaces 300 are not 100 doubled")]
    [InlineData("dishes", "kitchen line ProduceType_0 dishes 2 outside 1..1")]
    [InlineData("open", "9 stocks open, not 10")]
    [InlineData("holdings", "held shares 150 > capacity 100")]
    [InlineData("island", "branch 500 stands on an island the player does not own")]
    [InlineData("nextday", "2 next-day events queued")]
    public void EachBrokenCountIsNamed(string fault, string expected)
    {
        using var g = TestGame.NewGame();
        Break(g, fault);
        var found = GameInvariants.Check(g.Game);
        // One matching line is enough, as a fault may break other rules too; a failure prints the
        // whole list.
        Assert.True(found.Any(l => l.Contains(expected, StringComparison.Ordinal)), "expected '" + expected + "' in:" + ReliabilityKit.Lines(found));
    }

    /// <summary>
    /// Puts one named fault into a new game by changing its state directly, with whatever setup the
    /// rule needs before it can be broken.
    /// </summary>
    private static void Break(TestGame g, string fault)
    {
        var h = g.Hospital;
        var guke = h.keshiInfoList[KeShiType.KeShiType_guke];
        var pool = guke.GetZhaoPinInfo(PeoType.PeoType_doctor).peopleList;
        var market = h.stockMarketinfo;
        switch (fault)
        {
            case "money": g.Data.HosptialMoney = -1; break;
            case "level": g.Data.HospitalLvl = 11; break;
            case "speed":
                // The rule joins two values, so both are set: the level is wrong only because no
                // days are left.
                h.jiasuday.SetValue(0);
                h.JiaSuIndex = 3;
                break;
            case "upgrade": guke.upgradetime.SetValue(-1); break;
            case "training": guke.doctor_peixuntime.SetValue(31); break;
            case "pool":
                // One person more than the capacity of 25.
                for (int i = 0; i < 26; i++) pool.Add(guke.GetZhaoPinInfo(PeoType.PeoType_doctor).GeneralPeople(guke));
                break;
            case "twice":
                // The same person object goes into the campaign pool and the staff list.
                var p = guke.GetZhaoPinInfo(PeoType.PeoType_doctor).GeneralPeople(guke);
                pool.Add(p);
                guke.doctorList.Add(p);
                break;
            // A nurse placed in the doctors' pool.
            case "kind": pool.Add(guke.GetZhaoPinInfo(PeoType.PeoType_nurse).GeneralPeople(guke)); break;
            // The department is created and put in the map without being unlocked, so it is listed
            // while still closed.
            case "closed": h.keshiInfoList.Add(KeShiType.KeShiType_neike, h.CreateKeShi(KeShiType.KeShiType_neike)); break;
            case "parking":
                // Three unlocks make 300 spaces, which falls between the allowed 200 and 400 of
                // the doubling series.
                for (int i = 0; i < 3; i++) h.parklotinfo.UnLock();
                break;
            case "dishes":
                // The canteen and the line are unlocked first, so that the dish count of 2 is the
                // fault, against an allowed range of 1..1.
                h.canteeninfo.UnLock();
                var line = h.canteeninfo.CreateProduce(ProduceType.ProduceType_0);
                h.canteeninfo.UnLockProduce(line);
                line.UnLockCaiPuIndex = 2;
                break;
            case "open":
                // The refresh fills the market with its 10 open stocks; closing one leaves 9.
                market.RefreshShiChangGuPiaoList();
                market.shichanggupiaolist.First(c => c.IsOpen).IsOpen = false;
                break;
            case "holdings":
                market.RefreshShiChangGuPiaoList();
                // Bought on the market object itself, where 150 shares go through although the
                // capacity is 100.
                market.BuyGuPiao(150, market.shichanggupiaolist.First(c => c.IsOpen));
                break;
            case "island": h.fenyuanList.Add(500, new FenYuanInfo(500) { IsOpen = true }); break;
            case "nextday":
                g.Data.GameEventM.AddNextDayEvent();
                g.Data.GameEventM.AddNextDayEvent();
                break;
            // A misspelt fault name stops here with that name, instead of looking like a rule the
            // checker missed.
            default: throw new ArgumentException(fault);
        }
    }
}
