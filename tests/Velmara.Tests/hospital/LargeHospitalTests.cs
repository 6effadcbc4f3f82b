/*
 * Builds a hospital with thirteen staffed and recruiting departments and checks that it copes at
 * that size. BuildLargeHospital fills the game it is given, and each test then works on that game.
 * One test measures what a daily settlement allocates after an earlier day has been settled; the
 * other saves, reads back and saves again.
 */
using Velmara.Hospital;
using static Velmara.Tests.Hospital.HospitalKit;

namespace Velmara.Tests.Hospital;

public class LargeHospitalTests
{
    // Thirteen departments with 60 doctors, 60 nurses and two full, running candidate pools each.
    private static KeShiCellInfo[] BuildLargeHospital(TestGame g)
    {
        var h = g.Hospital;
        var depts = new KeShiCellInfo[13];
        for (int t = 0; t < 13; t++)
        {
            var k = Open(g, (KeShiType)t);
            for (int i = 0; i < 60; i++)
            {
                AddDoctor(k, 40f + i, title: i % 4).EntryTime = 5;
                AddNurse(k, 35f + i, title: i % 5).EntryTime = 5;
            }
            foreach (var kind in new[] { PeoType.PeoType_doctor, PeoType.PeoType_nurse })
            {
                var c = k.GetZhaoPinInfo(kind);
                // Ten purchases of 30 days keep both campaigns running through the settled days.
                c.BeginZhaoPin(10);
                while (c.GetCurPeopleCount() < ZhaoPinInfo.GetZhaopinSaveCount()) c.peopleList.Add(c.GeneralPeople(k));
            }
            k.BeginPeiXun(PeoType.PeoType_doctor);
            k.BeginUpgrade(false);
            depts[t] = k;
        }
        h.prestige.SetValue(3000);
        g.Data.HosptialMoney = 0;
        return depts;
    }

    [Fact]
    public void A_day_of_a_full_hospital_allocates_nothing_per_person()
    {
        using var g = TestGame.NewGame();
        var depts = BuildLargeHospital(g);
        g.Data.Day = 20;
        // Day 20 is settled unmeasured, so memory allocated only on first use is not counted.
        foreach (var k in depts) k.DailySettlement();

        g.Data.Day = 21;
        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var k in depts) k.DailySettlement();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // 13 × 120 = 1560 staff, so the limit is below one byte each; even one small object per
        // person would break it.
        Assert.True(allocated < 1024, "allocated " + allocated + " bytes for 1560 staff");
        Assert.All(depts, k => Assert.True(k.GetMonthInCome() > 0));
        Assert.All(depts, k => Assert.Equal(25, k.putongzhaopin_nurse.GetCurPeopleCount()));
    }

    [Fact]
    public void A_full_hospital_is_written_and_read_back_unchanged()
    {
        using var g = TestGame.NewGame();
        g.Game.NetWorkTime.UseLocalTime();
        BuildLargeHospital(g);
        var text = g.Hospital.Save();
        var back = new HospitalInfo();
        back.Open(System.Xml.Linq.XElement.Parse(text));
        Assert.Equal(text, back.Save());
        // The 50 candidates waiting in each department are not part of this total.
        Assert.Equal(13 * 120, back.keshiInfoList.Values.Sum(k => k.GetTotalPeoSize()));
    }
}
