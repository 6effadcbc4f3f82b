using Velmara.Platform;
using static Velmara.Tests.Save.SaveKit;
using static Velmara.Tests.Save.StorageFaults;

namespace Velmara.Tests.Save;

/// <summary>
/// The slot's bytes are written off the main thread: a save returns before they are on disk, its
/// result reaches the main thread with the next frame, and the next save waits for a running one.
/// </summary>
public class BackgroundSaveTests
{
    [Fact]
    public void A_save_returns_at_once_and_its_result_arrives_with_the_next_frame()
    {
        var (g, disk) = Playing();
        using var _ = g;
        disk.Hold();
        var told = new List<WriteResult>();

        var save = g.Data.SaveFile(1).Then(told.Add);

        Assert.False(save.IsDone);
        Assert.False(g.Data.Data.Exists(GameDataManager.SlotFileName(1)));
        disk.Release();
        Assert.True(save.Wait().Ok);
        Assert.Empty(told); // handed over by the frame, not by the worker
        g.Frames(1);
        Assert.Equal(new[] { WriteResult.Done }, told);
        Assert.Contains("tempname=\"仁心\"", ReadSlot(g, 1));
    }

    [Fact]
    public void The_next_save_waits_for_the_running_one_and_the_slot_holds_the_later_game()
    {
        var (g, disk) = Playing();
        using var _ = g;
        disk.Hold();
        g.Data.Day = 10;
        var first = g.Data.SaveFile(1);
        var release = new Thread(() =>
        {
            Thread.Sleep(100);
            disk.Release();
        });
        release.Start();
        g.Data.Day = 20;

        var second = g.Data.SaveFile(1);

        Assert.True(first.IsDone);
        Assert.True(second.Wait().Ok);
        Assert.Contains("gameday=\"20\"", ReadSlot(g, 1));
        release.Join();
    }

    [Fact]
    public void Saves_in_a_row_each_write_the_very_bytes_of_the_game_at_their_moment()
    {
        // The saves take two buffers in turn; the first save's write is held while the next ones fill theirs.
        var (g, disk) = Playing();
        using var _ = g;
        var clock = g.Host.Clock;
        disk.Hold();
        var release = new Thread(() =>
        {
            Thread.Sleep(100);
            disk.Release();
        });
        // The people's elements are written by the worker from the values taken at the save.
        var staff = g.Hospital.keshiInfoList.Values.First(k => k.IsOpen).doctorList;
        var doctor = new PeopleInfo { PeoType = PeoType.PeoType_doctor, Age = 30, Ability = 47.123455f };
        staff.Add(doctor);
        var expected = new List<string>();
        var saves = new List<PendingWrite>();
        for (int slot = 1; slot <= 4; slot++)
        {
            g.Data.Day = 10 * slot;
            g.Data.HospitalName = "第" + slot + "院";
            doctor.Age = 30 + slot;
            expected.Add(g.Data.BuildSlotText(clock.LocalNow, clock.UtcNow));
            if (slot == 2) release.Start();
            saves.Add(g.Data.SaveFile(slot));
        }
        g.Data.HospitalName = "后来";
        doctor.Age = 99;
        staff.Clear();

        Assert.All(saves, s => Assert.True(s.Wait().Ok));
        Assert.Equal(expected, Enumerable.Range(1, 4).Select(slot => ReadSlot(g, slot)));
        release.Join();
    }

    [Fact]
    public void The_saved_text_is_the_game_at_the_moment_of_saving_not_at_the_moment_of_writing()
    {
        var (g, disk) = Playing();
        using var _ = g;
        disk.Hold();
        g.Data.Day = 10;
        var save = g.Data.SaveFile(1);
        g.Data.Day = 99;
        g.Data.HospitalName = "后来";
        disk.Release();
        Assert.True(save.Wait().Ok);
        var text = ReadSlot(g, 1);
        Assert.Contains("gameday=\"10\"", text);
        Assert.Contains("tempname=\"仁心\"", text);
    }
}
