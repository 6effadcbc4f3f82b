using System.Text;
using System.Text.RegularExpressions;
using static Velmara.Tests.Save.SaveKit;

namespace Velmara.Tests.Save;

/// <summary>
/// A developed game (every department staffed, candidates, every business, stock histories, pending
/// events) kept as the slot file an earlier build of the game wrote. Read and written again, it must
/// come out byte for byte the same, apart from the moments of saving.
/// </summary>
public partial class SlotFixtureTests
{
    private static readonly string FixturePath = Path.Combine(AppContext.BaseDirectory, "save", "fixtures", "developed_slot.xml");

    [Fact]
    public void A_slot_written_by_an_earlier_build_is_written_back_byte_for_byte()
    {
        using var g = TestGame.NewGame("别的医院");
        g.Game.NetWorkTime.UseLocalTime();
        var before = LeaveAttr().Replace(File.ReadAllText(FixturePath, Encoding.UTF8), " lt=\"" + LeaveText(g) + "\"", 1);
        WriteSlot(g, 5, before);
        Assert.True(g.Data.OpenFile(5, out var error), error);

        Assert.True(g.Data.SaveFile(6).Wait().Ok);

        var after = File.ReadAllBytes(g.Host.Data.PathOf(GameDataManager.SlotFileName(6)));
        Assert.Equal(Normalise(before), Normalise(new UTF8Encoding(false, true).GetString(after)));
        Assert.False(after.AsSpan().StartsWith(Encoding.UTF8.Preamble), "the slot file has no byte-order mark");
    }

    [GeneratedRegex(" lt=\"[^\"]*\"")]
    private static partial Regex LeaveAttr();
}
