/*
 * Loads damaged, missing or incomplete slots into a running game and compares the game's own save
 * text before and after. Running builds a game unlike the golden slot and hands out that slot's
 * text; a test alters the text, puts it into slot 4 with WriteSlot and calls LoadGame. SavedText
 * serves as the snapshot: it is built for a fixed moment with the real times blanked, so two
 * snapshots differ only when the game's state does. It has to be taken before the load, since it
 * is the only record of the earlier state.
 */
using static Velmara.Tests.Save.SaveKit;

namespace Velmara.Tests.Save;

/// <summary>
/// Damaged slots: a load that cannot succeed leaves the running game exactly as it was and tells
/// the player; a slot without one of the optional parts keeps that part of the running game.
/// </summary>
public class SlotDamageTests
{
    // A running game that differs from the slot in every part.
    private static TestGame Running(out string golden)
    {
        // Name and day (40 here, 395 in the slot) are set apart from the golden slot, so a load
        // that took over even a part of it would show in the snapshot.
        var g = TestGame.NewGame("别的医院");
        g.Game.NetWorkTime.UseLocalTime();
        g.Data.Day = 40;
        g.Data.GameEventM.AddNextDayEvent();
        g.Data.ShechipinM.BuyGoods(200);
        // The branch of the slot stands on island 501, which the running game owns as well.
        g.Data.ShechipinM.BuyGoods(501);
        var campaign = new XuanChuanCellInfo(XuanChuanType.XuanChuanType_mingxindaiyan);
        campaign.BeginXuanChuan();
        g.Data.XuanChuanM.AddXuanChuanInfo(campaign);
        // Made last, because the leaving time in the slot is read from this game's clock, which
        // was switched to local time above.
        golden = GoldenSlot.Text(LeaveText(g));
        return g;
    }

    /// <summary>
    /// Each row replaces a piece of the golden slot, at every place it occurs, and the result must
    /// be refused. Some rows break the markup, such as the lost &lt;/nuvoro&gt;; others keep it
    /// well formed and spoil a name, a number or a range. The second pair is for renaming an
    /// element: &lt;hospital and &lt;/hospital&gt; change together, so the part is missing rather
    /// than the markup broken. The lt row only inserts text after the opening quote, so the old
    /// time stays behind it and the whole value is no longer a time.
    /// </summary>
    [Theory]
    [InlineData("</nuvoro>", "")]
    [InlineData("<tail/>", "<tail>")]
    [InlineData(" gameday=\"395\"", "")]
    [InlineData("gameday=\"395\"", "gameday=\"三九五\"")]
    [InlineData("gameday=\"395\"", "gameday=\"0\"")]
    [InlineData("<nuvoro  ", "<nuvorx  ", "</nuvoro>", "</nuvorx>")]
    [InlineData("<hospital ", "<hospitalx ", "</hospital>", "</hospitalx>")]
    [InlineData("</gameeventlist>", "</gameeventlist>\n<gameeventlist> \n\n</gameeventlist>")]
    [InlineData(" level=\"2\" money=", " money=")]
    [InlineData("money=\"123456789\"  prestige", "money=\"12x\"  prestige")]
    [InlineData(" lt=\"", " lt=\"明天", null, null)]
    [InlineData("level=\"2\" money=", "level=\"11\" money=")]
    [InlineData("jiasuindex=\"1\"", "jiasuindex=\"7\"")]
    [InlineData("zsxueli=\"1101100000\"", "zsxueli=\"11x\"")]
    [InlineData("<pingjirecord>", "<pingji2>", "</pingjirecord>", "</pingji2>")]
    [InlineData("<keshilist>", "<keshi>", "</keshilist>", "</keshi>")]
    [InlineData("<keshiinfo type=\"1\"", "<keshiinfo type=\"0\"")]
    [InlineData("<keshiinfo type=\"1\"", "<keshiinfo type=\"13\"")]
    [InlineData("isopen=\"1\"  level=\"2\"", "isopen=\"1\"  level=\"-1\"")]
    [InlineData("monthincome=\"45000\"", "monthincome=\"-1\"")]
    [InlineData("<jiezhenlv>100,", "<jiezhenlv>101,")]
    [InlineData("<jiezhenlv>100,", "<jiezhenlv>1x0,")]
    [InlineData("al=\"80.25\" zc=\"3\"", "al=\"80.25\" zc=\"4\"")]
    [InlineData("<pe pt=\"0\" sn=\"3\"", "<pe pt=\"1\" sn=\"3\"")]
    [InlineData("sex=\"0\" age=\"35\"", "sex=\"0\" age=\"-35\"")]
    [InlineData("sex=\"0\" age=\"35\"", "sex=\"0\"")]
    [InlineData("et=\"12\" xl=\"2\"", "et=\"12\" xl=\"5\"")]
    [InlineData("al=\"55.5\"", "al=\"NaN\"")]
    [InlineData("</zhapin>\n\n</zhaopinlist>", "</zhapin>\n<zhapin type=\"0\" peotype=\"0\"  time=\"5\">\n<peoplelist>\n</peoplelist>\n</zhapin>\n</zhaopinlist>")]
    [InlineData("peotype=\"0\"  time=\"30\"", "peotype=\"0\"  time=\"-30\"")]
    [InlineData("uplvltime=\"0\"", "uplvltime=\"99999999999999999999\"")]
    [InlineData("addcarposTime=\"12\"", "addcarposTime=\"1501\"")]
    [InlineData("<produce type=\"2\"", "<produce type=\"9\"")]
    [InlineData("<produce type=\"2\"", "<produce type=\"0\"")]
    [InlineData("unlockcaipi=\"3\"", "unlockcaipi=\"0\"")]
    [InlineData("refresh=\"2\"", "refresh=\"4\"")]
    [InlineData("<gupiaocell  type=\"5\"", "<gupiaocell  type=\"20\"")]
    [InlineData("<gupiaocell  type=\"5\"", "<gupiaocell  type=\"0\"")]
    [InlineData("sellrate=\"0.25\"", "sellrate=\"1e999\"")]
    [InlineData("<historydatalist>\n\n</historydatalist>", "")]
    [InlineData("goodsid=\"501\"", "goodsid=\"101\"")]
    [InlineData("goodsid=\"501\"  isopen=\"1\" name=\"碧波岛分院\" level=\"1\"", "goodsid=\"501\"  isopen=\"1\" name=\"碧波岛分院\" level=\"12\"")]
    [InlineData("<fupininfo goodsid=\"1\"", "<fupininfo goodsid=\"0\"")]
    [InlineData("<fupininfo goodsid=\"1\"", "<fupininfo goodsid=\"9\"")]
    [InlineData("beginday=\"420\"", "beginday=\"abc\"")]
    [InlineData("stepday=\"1\"", "stepday=\"-1\"")]
    [InlineData("<scp id=\"103\">", "<scp id=\"0\">")]
    [InlineData("<scp id=\"103\">", "<scp id=\"199\">")]
    [InlineData("<xuanchuan type=\"0\"", "<xuanchuan type=\"1\"")]
    [InlineData("<xuanchuan type=\"0\"", "<xuanchuan type=\"9\"")]
    [InlineData("type=\"1\"  time=\"40\"", "type=\"1\"  time=\"-40\"")]
    // Values the game never reaches: its rule checker calls such states broken.
    [InlineData("money=\"123456789\"  prestige", "money=\"-1\"  prestige")]
    [InlineData("prestige=\"1520\"", "prestige=\"9223372036854775807\"")]
    [InlineData("prestige=\"1520\"", "prestige=\"-2000000000000000000\"")]
    [InlineData("carpos=\"400\"", "carpos=\"9223372036854775807\"")]
    [InlineData("carpos=\"400\"", "carpos=\"300\"")]
    [InlineData("carpos=\"400\"", "carpos=\"0\"")]
    [InlineData("<parklotinfo isopen=\"1\"", "<parklotinfo isopen=\"0\"")]
    // Numbers of more digits than their type holds.
    [InlineData("gameday=\"395\"", "gameday=\"00000000000000000000000000395\"")]
    [InlineData("sellrate=\"0.25\"", "sellrate=\"0.2500000000000000000000000000000000000000000000000000000000000000000001\"")]
    public void A_slot_that_cannot_be_loaded_leaves_the_running_game_as_it_was(string find, string replace, string? find2 = null, string? replace2 = null)
    {
        using var g = Running(out var golden);
        g.ExpectedErrors.Add("slot 4 unreadable");
        // Replace does nothing when the text isn't found. Without this check, a row that no longer
        // matches the golden slot would load an undamaged file and fail for a misleading reason.
        Assert.Contains(find, golden, StringComparison.Ordinal);
        var damaged = golden.Replace(find, replace, StringComparison.Ordinal);
        if (find2 is not null) damaged = damaged.Replace(find2, replace2, StringComparison.Ordinal);
        WriteSlot(g, 4, damaged);
        var before = SavedText(g);
        // The achievements have a text of their own, so they are compared separately from the slot
        // text.
        var achievements = g.Data.ChengJiuM.BuildText();

        Assert.False(g.Game.LoadGame(4));

        Assert.Equal(before, SavedText(g));
        Assert.Equal(achievements, g.Data.ChengJiuM.BuildText());
        // Text and type are compared as one pair, so a failure shows both.
        Assert.Equal((LgManager.GetLgById(115), LogType.LogType_error), (g.Game.LogTextUI.Text, g.Game.LogTextUI.Type));
        Assert.Single(g.Logs.Errors, e => e.StartsWith("slot 4 unreadable", StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_slot_leaves_the_running_game_and_tells_the_player()
    {
        // The golden text isn't needed: nothing is written to slot 9, so the load finds no file.
        using var g = Running(out _);
        var before = SavedText(g);

        Assert.False(g.Game.LoadGame(9));

        Assert.Equal(before, SavedText(g));
        Assert.Equal(LgManager.GetLgById(115), g.Game.LogTextUI.Text);
        // A missing file is logged as an info, while a damaged one is an error; that is why this
        // test registers no expected error.
        Assert.Contains("File not exists", g.Logs.Infos);
    }

    /// <summary>
    /// Cuts one whole part out of a good slot. The load must then succeed, take the other parts
    /// from the slot and leave the missing one as the running game had it.
    /// </summary>
    [Theory]
    [InlineData("gameeventlist")]
    [InlineData("shichipininfo")]
    [InlineData("xuanchuaninfo")]
    public void A_slot_without_an_optional_part_keeps_that_part_of_the_running_game(string part)
    {
        using var g = Running(out var golden);
        // Starts at the line break before the tag, so the cut leaves no empty line. The tag is
        // left open in the search because attributes may follow the name.
        int start = golden.IndexOf("\n<" + part, StringComparison.Ordinal);
        // The 3 counts the characters of "</" and ">": for gameeventlist, 13 letters and 3 more
        // put the end just behind the closing tag.
        int end = golden.IndexOf("</" + part + ">", StringComparison.Ordinal) + part.Length + 3;
        WriteSlot(g, 4, golden[..start] + golden[end..]);
        // Read before the load, while the part still holds the running game's values.
        var kept = Part(SavedText(g), part);

        Assert.True(g.Game.LoadGame(4));

        Assert.Equal(kept, Part(SavedText(g), part));
        // SavedText blanks the saving and leaving times, so the golden text needs the same
        // treatment before its hospital part can match.
        var loaded = Normalise(golden);
        // The parts that were in the file must now equal the slot's. Without this, a load that
        // changed nothing would pass the check above.
        foreach (var other in new[] { "hospital", "gameeventlist", "shichipininfo", "xuanchuaninfo" }.Where(p => p != part))
            Assert.Equal(Part(loaded, other), Part(SavedText(g), other));
        Assert.Equal(395, g.Data.Day);
    }

    /// <summary>
    /// Cuts a part out of a save text, from the line break before its start tag up to, but not
    /// including, its end tag. Both must be present: IndexOf gives -1 for a missing one and the
    /// slice throws, so two absent parts can't pass as equal.
    /// </summary>
    private static string Part(string text, string part)
    {
        int start = text.IndexOf("\n<" + part, StringComparison.Ordinal);
        int end = text.IndexOf("</" + part + ">", StringComparison.Ordinal);
        return text[start..end];
    }
}
