/*
 * Checks loading against a slot text written by hand rather than by the game's own writer. Each
 * test calls LoadGolden, which starts a game under another hospital name and puts the golden text
 * in slot 4. The test then opens the slot or its header and compares the result with the text's
 * known values.
 */
using static Velmara.Tests.Save.SaveKit;

namespace Velmara.Tests.Save;

public class GoldenSlotTests
{
    /// <summary>
    /// Only writes the slot; the caller must still open it. The text is handed back because it is
    /// built from this game's LeaveText.
    /// </summary>
    private static TestGame LoadGolden(out string golden)
    {
        var g = TestGame.NewGame("别的医院");
        g.Game.NetWorkTime.UseLocalTime();
        golden = GoldenSlot.Text(LeaveText(g));
        WriteSlot(g, 4, golden);
        return g;
    }

    [Fact]
    public void A_hand_written_slot_loads_and_is_written_back_byte_for_byte_apart_from_the_moments()
    {
        using var g = LoadGolden(out var golden);

        Assert.True(g.Data.OpenFile(4, out var error), error);

        // SavedText is compared with the normalised golden text, so a value lost in either reading
        // or writing shows up here.
        Assert.Equal(Normalise(golden), SavedText(g));
    }

    [Fact]
    public void The_loaded_slot_is_the_game_of_the_file()
    {
        using var g = LoadGolden(out _);
        Assert.True(g.Data.OpenFile(4));

        var h = g.Hospital;
        var t = g.Data.GetTimeInfo();
        // Day 395 is 360 + 30 + 5, hence year 2, month 2, day 5 with months of 30 days.
        Assert.Equal((395, 2, 2, 5), (g.Data.Day, t.year, t.month, t.day));
        Assert.Equal((GoldenSlot.Name, 2, 1520L), (h.name, h.level, h.Prestige()));
        var guke = h.keshiInfoList[KeShiType.KeShiType_guke];
        Assert.Equal((2, 1, 1), (guke.GetDoctorSize(), guke.GetNurseSize(), guke.putongzhaopin_doctor.GetCurPeopleCount()));
        Assert.Equal(2, h.keshiInfoList[KeShiType.KeShiType_neike].putongzhaopin_nurse.GetCurPeopleCount());
        Assert.Equal(150, h.stockMarketinfo.GetPlayerCurGuPiaoNumByType(GuPiaoType.GuPiao_001));
        // The keys are not in numeric order, so this also checks that loading keeps their
        // sequence.
        Assert.Equal(new[] { 0, 501, 103 }, g.Data.ShechipinM.ownList.Keys);
        Assert.Equal(new[] { GameEventType.event_dailySettlement, GameEventType.event_payoff, GameEventType.event_zpzhushou, GameEventType.event_nextday },
            g.Data.GameEventM.Events.Select(e => e.EventType));
        Assert.Equal(40, g.Data.XuanChuanM.GetXuanChuanInfo(XuanChuanType.XuanChuanType_gongjiaocheads)!.Time());
    }

    [Fact]
    public void The_slot_list_reads_the_header_of_the_hand_written_slot()
    {
        using var g = LoadGolden(out _);
        var header = new FileInfox { Index = 4 };

        g.Data.OpenFileHeader(header);

        Assert.Equal((false, GoldenSlot.Name, 2, 395), (header.IsNull, header.name, header.lvl, header.day));
        Assert.Equal((new System.Numerics.BigInteger(123456789), 1520L), (header.money, header.shengwang));
        Assert.Equal(("2026-01-05 12:00:00", 134119872000000000L), (header.time, header.timeLong));
    }
}
