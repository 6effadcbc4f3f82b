/*
 * Feeds damaged or oversized files to the slot loader, the slot list and the achievements reader.
 * The slot tests take the golden text, spoil it through HostileSlots.Make or a text replacement,
 * write it straight into the data folder and then open it. The achievements tests put their file
 * in place before the game starts, because it is read during start-up. Errors a test provokes are
 * registered in ExpectedErrors before the step that logs them.
 */
using System.Text;
using static Velmara.Tests.Save.SaveKit;

namespace Velmara.Tests.Save;

/// <summary>
/// Files made to stall or break the game are refused as damaged: the slot list shows them damaged,
/// loading one leaves the running game as it was, and the achievements and slot-count files start
/// over with the damaged file kept aside and the player told once.
/// </summary>
public class HostileFileTests
{
    /// <summary>
    /// Taken from HostileSlots.Kinds, so a kind added to that array is tested here without further
    /// change.
    /// </summary>
    public static TheoryData<string> Kinds() => new(HostileSlots.Kinds);

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_hostile_slot_is_listed_as_damaged_and_refused_leaving_the_running_game(string kind)
    {
        using var g = TestGame.NewGame("别的医院");
        g.Game.NetWorkTime.UseLocalTime();
        // Both messages are registered, but only the first is asserted below.
        g.ExpectedErrors.Add("slot 4 unreadable");
        g.ExpectedErrors.Add("slot 4 header unreadable");
        var golden = GoldenSlot.Text(LeaveText(g));
        // Written as bytes because some kinds start with a broken or foreign byte-order mark that
        // writing text could not reproduce.
        File.WriteAllBytes(Path.Combine(g.Host.DataPath, GameDataManager.SlotFileName(4)), HostileSlots.Make(kind, golden));
        // Taken after the file is in place and before the load, so the comparison below covers
        // only what the refused load did.
        var before = SavedText(g);

        Assert.False(g.Game.LoadGame(4));

        Assert.Equal(before, SavedText(g));
        Assert.Equal((LgManager.GetLgById(115), LogType.LogType_error), (g.Game.LogTextUI.Text, g.Game.LogTextUI.Type));
        Assert.Single(g.Logs.Errors, e => e.StartsWith("slot 4 unreadable", StringComparison.Ordinal));
    }

    /// <summary>Each hostile file is stopped by the limit meant for it, not only by its damage further on.</summary>
    [Theory]
    [InlineData("deep", "hold no quote mark")]
    [InlineData("deep-quoted", "hold no quote mark")]
    [InlineData("deep-40", "nested deeper than 32")]
    [InlineData("many-elements", "more than 60000 elements")]
    [InlineData("many-tags", "tags, more than 60000 elements can have")]
    [InlineData("entities", "DTD is prohibited")]
    [InlineData("doctype", "DTD is prohibited")]
    [InlineData("oversize", "more than 16777216")]
    [InlineData("money-digits", "hold no quote mark")]
    [InlineData("staff", "staff, more than")]
    [InlineData("candidates", "<zhapin> candidates")]
    public void A_hostile_slot_is_stopped_by_its_own_limit(string kind, string reason)
    {
        // Several kinds share one limit. "deep" has 600,000 characters of opening tags without a
        // quote mark; "deep-quoted" has quotes in its opening tags, but its 200,000 closing tags
        // form a run of 800,000 without one; "money-digits" has 200,000 zeros in a row. "deep-40"
        // is too short for that limit and so reaches the depth limit of 32.
        using var g = TestGame.NewGame();
        g.Game.NetWorkTime.UseLocalTime();
        g.ExpectedErrors.Add("slot 4 unreadable");
        File.WriteAllBytes(Path.Combine(g.Host.DataPath, GameDataManager.SlotFileName(4)), HostileSlots.Make(kind, GoldenSlot.Text(LeaveText(g))));

        Assert.Equal(SlotLoadResult.Damaged, g.Data.OpenSlot(4, out var why));

        // Only a fragment of the reason is matched, enough to tell which limit refused the file.
        Assert.Contains(reason, why, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("deep")]
    [InlineData("entities")]
    [InlineData("oversize")]
    [InlineData("bom-half")]
    public void A_hostile_slot_header_shows_the_slot_as_damaged_not_empty(string kind)
    {
        using var g = TestGame.NewGame();
        g.Game.NetWorkTime.UseLocalTime();
        g.ExpectedErrors.Add("slot 1 header unreadable");
        File.WriteAllBytes(Path.Combine(g.Host.DataPath, GameDataManager.SlotFileName(1)), HostileSlots.Make(kind, GoldenSlot.Text(LeaveText(g))));
        var header = new FileInfox { Index = 1 };

        g.Data.OpenFileHeader(header);

        // A damaged slot has both flags set. IsNull alone does not tell it from an empty slot, so
        // code that shows the list has to look at IsDamaged as well.
        Assert.True(header.IsDamaged);
        Assert.True(header.IsNull);
        Assert.Single(g.Logs.Errors, e => e.StartsWith("slot 1 header unreadable", StringComparison.Ordinal));
    }

    /// <summary>
    /// The cases are a misspelt closing tag, a missing root end, a second root element and a
    /// control character XML does not allow. Each leaves the root's opening tag intact, so reading
    /// the header values alone would not notice it.
    /// </summary>
    [Theory]
    [InlineData("</keshilist>", "</keshilst>")]
    [InlineData("</nuvoro>", "")]
    [InlineData("</nuvoro>", "</nuvoro><nuvoro/>")]
    [InlineData("</hospital>", "</hospital>\u0001")]
    public void The_list_shows_a_slot_damaged_far_from_its_head_as_damaged(string sound, string damaged)
    {
        // The list shows only the root's values, but reads the whole file to know it can be loaded.
        using var g = TestGame.NewGame();
        g.Game.NetWorkTime.UseLocalTime();
        g.ExpectedErrors.Add("slot 1 header unreadable");
        var text = GoldenSlot.Text(LeaveText(g));
        // If the fragment were missing, Replace would change nothing and the test would run on a
        // sound slot.
        Assert.Contains(sound, text, StringComparison.Ordinal);
        File.WriteAllText(Path.Combine(g.Host.DataPath, GameDataManager.SlotFileName(1)), text.Replace(sound, damaged, StringComparison.Ordinal));
        var header = new FileInfox { Index = 1 };

        g.Data.OpenFileHeader(header);

        Assert.Equal((true, true), (header.IsDamaged, header.IsNull));
    }

    /// <summary>
    /// The entity case expands to only 100 characters (ten references of ten), so it has to be
    /// refused without relying on its size. The negative case is well-formed XML whose fault lies
    /// only in the value -1.
    /// </summary>
    public static TheoryData<string, string> HostileAchievements() => new()
    {
        { "deep", "<nuvoro>" + string.Concat(Enumerable.Repeat("<chengjiulist playadscount=\"0\" nzjcount=\"0\" txjcount=\"0\" txj_peocount=\"0\" >", 200_000)) },
        { "entities", "<!DOCTYPE nuvoro [<!ENTITY a \"aaaaaaaaaa\"><!ENTITY b \"&a;&a;&a;&a;&a;&a;&a;&a;&a;&a;\">]><nuvoro><chengjiulist playadscount=\"&b;\" /></nuvoro>" },
        { "digits", "<nuvoro><chengjiulist playadscount=\"" + new string('9', 100_000) + "\" nzjcount=\"0\" txjcount=\"0\" txj_peocount=\"0\" ></chengjiulist><tail/></nuvoro>" },
        { "negative", "<nuvoro><chengjiulist playadscount=\"0\" nzjcount=\"-1\" txjcount=\"0\" txj_peocount=\"0\" ></chengjiulist><tail/></nuvoro>" },
        { "bom", "\uFEFF\uFEFF<nuvoro><chengjiulist playadscount=\"0\" nzjcount=\"0\" txjcount=\"0\" txj_peocount=\"0\" ></chengjiulist><tail/></nuvoro>" },
    };

    [Theory]
    [MemberData(nameof(HostileAchievements))]
    public void A_hostile_achievements_file_is_kept_aside_and_the_reset_told_once(string kind, string text)
    {
        var host = new FakeHost();
        // Must come before Start, which reads the file; written later, it would not be seen as
        // damaged at start-up.
        host.Data.WriteAllText(ChengJiuManager.FileName, text);
        using var g = TestGame.Start(host: host);
        g.ExpectedErrors.Add("achievements file damaged");
        Velmara.Tests.UI.TimeAnswers.Online(g);
        // Waits up to 200 frames for the opening menu; the message box is looked for one frame
        // after that.
        g.Until(() => g.IsShowing("MainUI/opengamenode"), 200);
        g.Frames(1);

        Assert.True(g.IsShowing("PopBox"), kind);
        Assert.Equal(string.Format(LgManager.GetLgById(1004), "hotel_chengjiu.damaged-1.xml"), g.Text("PopBox/box/des"));
        // The file kept aside must match byte for byte, including the two byte-order marks of the
        // "bom" case.
        Assert.Equal(new UTF8Encoding(false).GetBytes(text), File.ReadAllBytes(Path.Combine(host.DataPath, "hotel_chengjiu.damaged-1.xml")));
        Assert.Equal(0, g.Data.ChengJiuM.GetNZJCount());
        g.Click("PopBox/box/btn0");
        Assert.False(g.IsShowing("PopBox"));

        // The fresh state is written; reading it again (a new game, the next start) tells nothing more.
        g.Data.ChengJiuM.DailySettlement(g.Data.Day);
        g.Data.ChengJiuM.InitInfo();
        g.Frames(2);
        Assert.False(g.IsShowing("PopBox"));
        Assert.Single(g.Logs.Errors, e => e.StartsWith("achievements file damaged", StringComparison.Ordinal));
        // A second aside file would mean that the freshly written state had itself been taken for
        // damaged.
        Assert.False(File.Exists(Path.Combine(host.DataPath, "hotel_chengjiu.damaged-2.xml")));
    }

    [Fact]
    public void A_damaged_achievements_file_that_cannot_be_kept_aside_is_not_written_over()
    {
        var host = new FakeHost();
        const string damaged = "<nuvoro><chengjiulist playadscount=\"5\"";
        host.Data.WriteAllText(ChengJiuManager.FileName, damaged);
        // Something in the way of the aside name makes the rename fail.
        Directory.CreateDirectory(Path.Combine(host.DataPath, "hotel_chengjiu.damaged-1.xml"));
        using var g = TestGame.Start(host: host);
        g.ExpectedErrors.Add("achievements file damaged");
        g.ExpectedErrors.Add("could not be kept aside");

        // The settlement would normally write the achievements. With no copy kept aside, that
        // write would destroy the only one, so the file must stay as it was.
        g.Data.ChengJiuM.DailySettlement(1);

        Assert.Equal(damaged, host.Data.ReadAllText(ChengJiuManager.FileName));
    }
}
