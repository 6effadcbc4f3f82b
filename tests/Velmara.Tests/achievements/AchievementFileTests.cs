/*
 * Checks the achievements file in both directions: the exact text that settlements and taken
 * rewards write, and the state a manager rebuilds from a file on disk. Tests with prepared input
 * put the file into a FakeHost's data folder before TestGame.Start, because the manager has read
 * it by the time Start returns. FileText gives the text on disk and Info looks up one achievement
 * by its number.
 */
using static Velmara.Tests.Achievements.AchievementKit;

namespace Velmara.Tests.Achievements;

public class AchievementFileTests
{
    [Fact]
    public void A_state_with_nothing_finished_still_writes_the_counters_and_an_empty_list()
    {
        using var g = TestGame.NewGame();
        g.Data.ChengJiuM.AddNzjCount();
        g.Data.ChengJiuM.AddTXJPeoNum(3);

        g.Data.ChengJiuM.DailySettlement(1);

        // The text is spelled out here instead of built by Expected, so this test also pins the
        // layout which that helper assumes.
        Assert.Equal(
            "<nuvoro  官方QQ群=\"" + GlobaleData.GetQQString() + "\" 郑重声明=\"为了避免成就存档失效，请勿随意修改存档\">\n" +
            "<chengjiulist playadscount=\"0\" nzjcount=\"1\" txjcount=\"0\" txj_peocount=\"3\" > \n" +
            "\n" +
            "</chengjiulist>\n" +
            "\n" +
            "<tail/>\n" +
            "</nuvoro>",
            FileText(g));
        Assert.False(g.Host.Data.Exists("hotel_chengjiu_temp.xml"));
    }

    [Fact]
    public void Finished_achievements_are_written_in_value_order_with_their_taken_flag_and_read_back()
    {
        using var g = TestGame.NewGame();
        var m = g.Data.ChengJiuM;
        // Five ads and ten TXJ counts just reach the targets of types 0 and 8, and six million
        // passes type 10's five million, so one settlement finishes exactly these three.
        for (int i = 0; i < 5; i++) m.AddPlayAdsCount();
        for (int i = 0; i < 10; i++) m.AddTXJCount();
        g.Data.HosptialMoney = 6_000_000;
        m.DailySettlement(1);
        // Taking the reward rewrites the file without another settlement: the next check already
        // finds type 10 marked as taken.
        Assert.True(m.TakeReward(ChengJiuType.ChengJiuType_diyitongjin_500));

        Assert.Equal(Expected(5, 0, 10, 0, (0, false), (8, false), (10, true)), FileText(g));

        // Loads the state again, so the checks below cover what was read back from the file.
        m.InitInfo();
        Assert.Equal((5L, 10L), (m.GetPlayAdsCount(), m.GetTXJCount()));
        Assert.Equal(new[] { 0, 8, 10 }, Enumerable.Range(0, 20).Where(t => Info(g, t).IsFinish));
        Assert.Equal(new[] { 10 }, Enumerable.Range(0, 20).Where(t => Info(g, t).IsGet));
    }

    [Fact]
    public void An_achievement_finished_in_one_game_stays_finished_and_taken_after_a_new_game_and_a_restart()
    {
        var host = new FakeHost();
        using (var g = TestGame.NewGame())
        {
            g.Data.HosptialMoney = 5_000_000;
            g.Data.ChengJiuM.DailySettlement(1);
            g.Data.ChengJiuM.TakeReward(ChengJiuType.ChengJiuType_diyitongjin_500);
            // Disposing the first game deletes its data folder, so the file has to be copied to
            // the second host while that game is still alive.
            File.Copy(Path.Combine(g.Host.DataPath, ChengJiuManager.FileName), Path.Combine(host.DataPath, ChengJiuManager.FileName));

            g.Game.BackToMainUI();
            g.Game.BeginGame("新院");

            Assert.True(Info(g, 10).IsFinish && Info(g, 10).IsGet);
            Assert.Equal(1, g.Data.GetChengJiuList(new List<CellDataInfo>()));
        }
        using var restarted = TestGame.Start(host: host);
        restarted.Game.BeginGame("又一院");
        Assert.True(Info(restarted, 10).IsFinish && Info(restarted, 10).IsGet);
        // The taken flag survives the restart too, so the reward cannot be collected once per
        // game.
        Assert.False(restarted.Data.ChengJiuM.TakeReward(ChengJiuType.ChengJiuType_diyitongjin_500));
    }

    [Fact]
    public void Reading_follows_the_file_types_not_in_the_list_are_skipped_and_isget_needs_its_attribute()
    {
        var host = new FakeHost();
        // Type 2 omits isget and reads as not taken, type 4 carries zeros and stays unfinished,
        // and type 77 matches no achievement and must not add an entry.
        host.Data.WriteAllText(ChengJiuManager.FileName,
            "<nuvoro  官方QQ群=\"1\" 郑重声明=\"x\">\n<chengjiulist playadscount=\"41\" nzjcount=\"2\" txjcount=\"3\" txj_peocount=\"4\" > \n" +
            "\n<chengjiu type=\"2\" isfinish=\"1\" />\n<chengjiu type=\"3\" isfinish=\"1\" isget=\"1\" />\n<chengjiu type=\"4\" isfinish=\"0\" isget=\"0\" />" +
            "\n<chengjiu type=\"77\" isfinish=\"1\" isget=\"1\" />\n</chengjiulist>\n\n<tail/>\n</nuvoro>");
        using var g = TestGame.Start(host: host);
        var m = g.Data.ChengJiuM;

        Assert.Equal((41L, 2L, 3L, 4L), (m.GetPlayAdsCount(), m.GetNZJCount(), m.GetTXJCount(), m.GetTXJPeoCount()));
        Assert.Equal(new[] { (true, false), (true, true), (false, false) }, new[] { 2, 3, 4 }.Select(t => (Info(g, t).IsFinish, Info(g, t).IsGet)));
        var list = new List<CellDataInfo>();
        // The return value counts finished entries whether taken or not, here types 2 and 3, while
        // the list receives all 20 achievements.
        Assert.Equal((2, 20), (m.GetChengJiuList(list), list.Count));
    }

    /// <summary>
    /// The cases in order: text cut off, a counter that is no number, a negative counter, a missing
    /// counter, a type that is no number, an entry without isfinish, no list element, a different
    /// root element, and an empty file.
    /// </summary>
    [Theory]
    [InlineData("<nuvoro  官方QQ群=\"1\"><chengjiulist playadscount=\"3\"")]
    [InlineData("<nuvoro><chengjiulist playadscount=\"x\" nzjcount=\"0\" txjcount=\"0\" txj_peocount=\"0\" ></chengjiulist><tail/></nuvoro>")]
    [InlineData("<nuvoro><chengjiulist playadscount=\"-4\" nzjcount=\"0\" txjcount=\"0\" txj_peocount=\"0\" ></chengjiulist><tail/></nuvoro>")]
    [InlineData("<nuvoro><chengjiulist playadscount=\"1\" nzjcount=\"0\" txjcount=\"0\" ></chengjiulist><tail/></nuvoro>")]
    [InlineData("<nuvoro><chengjiulist playadscount=\"1\" nzjcount=\"0\" txjcount=\"0\" txj_peocount=\"0\" ><chengjiu type=\"十\" isfinish=\"1\" /></chengjiulist></nuvoro>")]
    [InlineData("<nuvoro><chengjiulist playadscount=\"1\" nzjcount=\"0\" txjcount=\"0\" txj_peocount=\"0\" ><chengjiu type=\"10\" /></chengjiulist></nuvoro>")]
    [InlineData("<nuvoro><tail/></nuvoro>")]
    [InlineData("<hospital/>")]
    [InlineData("")]
    public void A_damaged_file_is_kept_aside_and_a_fresh_state_is_used(string damaged)
    {
        var host = new FakeHost();
        // The name ending in 1 is already in use, so the damaged file must be kept under number 2
        // instead of replacing the earlier one.
        host.Data.WriteAllText("hotel_chengjiu.damaged-1.xml", "an earlier damaged file");
        host.Data.WriteAllText(ChengJiuManager.FileName, damaged);
        using var g = TestGame.Start(host: host);
        // Error lines are recorded during Start but judged only when the game is disposed, so it
        // is early enough to announce this one here.
        g.ExpectedErrors.Add("achievements file damaged");
        var m = g.Data.ChengJiuM;

        Assert.Single(g.Logs.Errors);
        Assert.Equal(damaged, host.Data.ReadAllText("hotel_chengjiu.damaged-2.xml"));
        // The damaged file is moved away, not copied, which leaves the usual name free until the
        // settlement below writes a fresh file.
        Assert.False(host.Data.Exists(ChengJiuManager.FileName));
        Assert.Equal(0, m.GetChengJiuList(new List<CellDataInfo>()));
        Assert.Equal(0L, m.GetPlayAdsCount());

        g.Game.BeginGame("新院");
        m.DailySettlement(1);
        Assert.Equal(Expected(0, 0, 0, 0), FileText(g));
        // Still a single error: beginning a game and saving must not report the damage again.
        Assert.Single(g.Logs.Errors);
    }

    [Fact]
    public void A_reset_manager_does_not_wipe_the_file()
    {
        using var g = TestGame.NewGame();
        g.Data.HosptialMoney = 5_000_000;
        g.Data.ChengJiuM.DailySettlement(1);
        var text = FileText(g);

        g.Game.BackToMainUI();
        // After the return to the title screen, neither a settlement nor a direct Save may replace
        // the finished entry on disk with the reset state.
        g.Data.ChengJiuM.DailySettlement(2);
        g.Data.ChengJiuM.Save();

        Assert.Equal(text, FileText(g));
    }
}
