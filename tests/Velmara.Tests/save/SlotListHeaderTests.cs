namespace Velmara.Tests.Save;

// The slot list keeps the headers of the files it read or the game wrote, and reads a file again once it changed.
public class SlotListHeaderTests
{
    [Theory]
    [InlineData("仁心")]
    [InlineData("\"仁&心\" & 'A<B>'")]
    public void A_kept_header_is_the_one_reading_the_file_gives(string name)
    {
        using var g = TestGame.NewGame(name);
        g.Data.Day = 95;
        Assert.True(g.Data.SaveFile(4).Wait().Ok);
        var kept = Header(g, 4);
        // Another writing time makes the list read the file itself.
        var path = Path.Combine(g.Host.DataPath, GameDataManager.SlotFileName(4));
        File.SetLastWriteTimeUtc(path, File.GetLastWriteTimeUtc(path).AddSeconds(-5));
        var read = Header(g, 4);

        Assert.Equal(Fields(read), Fields(kept));
        Assert.Equal((name, 95, false), (kept.name, kept.day, kept.IsNull));
    }

    [Fact]
    public void A_file_changed_behind_the_games_back_is_read_again()
    {
        using var g = TestGame.NewGame();
        g.Data.Day = 10;
        Assert.True(g.Data.SaveFile(4).Wait().Ok);
        g.Data.Day = 200;
        Assert.True(g.Data.SaveFile(5).Wait().Ok);
        Assert.Equal(10, Header(g, 4).day);
        // Slot 5's file copied over slot 4's, as a player might do by hand.
        File.Copy(Path.Combine(g.Host.DataPath, GameDataManager.SlotFileName(5)), Path.Combine(g.Host.DataPath, GameDataManager.SlotFileName(4)), true);
        File.SetLastWriteTimeUtc(Path.Combine(g.Host.DataPath, GameDataManager.SlotFileName(4)), new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc));

        Assert.Equal(200, Header(g, 4).day);
    }

    [Fact]
    public void A_saved_then_deleted_slot_shows_empty()
    {
        using var g = TestGame.NewGame();
        Assert.True(g.Data.SaveFile(6).Wait().Ok);
        Assert.False(Header(g, 6).IsNull);

        g.Data.DeleteFile(6);

        Assert.True(Header(g, 6).IsNull);
    }

    private static FileInfox Header(TestGame g, int index)
    {
        var header = new FileInfox { Index = index };
        g.Data.OpenFileHeader(header);
        return header;
    }

    private static object Fields(FileInfox h) => (h.name, h.lvl, h.day, h.money, h.shengwang, h.time, h.timeLong, h.IsNull, h.IsDamaged);
}
