/*
 * Covers the save text of the whole hospital: the exact form for a new game, a full round trip,
 * which parts are written or may be absent, and which damage makes Open fail. The round trip
 * compares the text of a HospitalInfo with the text it gives after being read into a fresh one.
 * The last tests deal with the leaving time in the lt attribute, from which offline time and
 * profit are worked out after loading. They move the test host's manual clock, so that the time
 * away is an exact number.
 */
using System.Globalization;
using System.Numerics;
using System.Xml.Linq;
using Velmara.Business;
using Velmara.Hospital;
using static Velmara.Tests.Hospital.HospitalKit;

namespace Velmara.Tests.Hospital;

public class HospitalFormatTests
{
    /// <summary>
    /// The game's current time in the form a save uses, for building the expected lt value.
    /// </summary>
    private static string Now(TestGame g) => SaveTime.Write(g.Game.NetWorkTime.GetCurrentTime());

    private static HospitalInfo ReadBack(string text)
    {
        var h = new HospitalInfo();
        h.Open(XElement.Parse(text));
        return h;
    }

    [Fact]
    public void A_new_hospital_is_written_exactly_in_the_hospital_format()
    {
        using var g = TestGame.NewGame("仁心");
        g.Game.NetWorkTime.UseLocalTime();
        var h = g.Hospital;
        // The double spaces and blank lines belong to the compared text, so a change in spacing
        // fails here although an XML reader would accept it. The stock market and department
        // blocks come from their own Save, so this test checks their place and not their content.
        var expected =
            "<hospital name=\"仁心\" level=\"0\" money=\"1500000\"  prestige=\"25\" signday=\"0\" jiasuindex=\"0\" jiasuday=\"100\"   " +
            "isopenzhushou=\"0\" zsday=\"0\" zsxueli=\"0000000000\" isusezhushu=\"0\"   lt=\"" + Now(g) + "\" yijianpeixun=\"6\" >\n" +
            "\n\n" + h.stockMarketinfo.Save() + "\n" +
            "<keshilist>\n" + Guke(g).Save() + "\n</keshilist>\n" +
            "<fenyuanlist>\n</fenyuanlist>\n<fupinlist>\n</fupinlist>\n<pingjirecord>\n</pingjirecord>\n</hospital>";
        Assert.Equal(expected, h.Save());
    }

    [Fact]
    public void A_rich_hospital_read_back_is_written_the_same_again()
    {
        using var g = TestGame.NewGame("仁\"心<&>'", seed: 13);
        g.Game.NetWorkTime.UseLocalTime();
        var h = g.Hospital;
        // Far outside the range of long, and negative, so the amount has to pass through the text
        // as a BigInteger.
        h.money = BigInteger.Parse("-123456789012345678901234567890");
        h.level = 3;
        h.prestige.SetValue(4321);
        h.SetSignDay(17);
        h.JiaSuIndex = 2;
        h.OpenZHuSHou();
        // Has to follow OpenZHuSHou, which accepts all education levels and switches the assistant
        // on. Clearing index 1 afterwards gives 1011111111, and the next line leaves the assistant
        // open but unused.
        h.SetZPXueLi(1, false);
        h.IsUseZhuSHou = false;
        h.yijianpeixuncount.SetValue(11);
        h.parklotinfo.UnLock();
        h.canteeninfo.UnLock();
        var neike = Open(g, KeShiType.KeShiType_neike);
        AddDoctor(Guke(g), 80f, title: 1);
        AddNurse(neike, 70f, title: 3);
        neike.putongzhaopin_doctor.BeginZhaoPin(2);
        for (int i = 0; i < 3; i++) h.DailySettlement(g.Data.Day);
        h.UnLockFenYuan(new FenYuanInfo(503), false);
        // Added without being unlocked, so this branch stays closed and is left out of the text,
        // while 503 above is written.
        h.fenyuanList.Add(504, new FenYuanInfo(504));
        h.RefreshFuPinState();
        h.fupinList[4].IsOwn = true;
        h.AddPingJiRecord2(1, 40);
        h.AddPingJiRecord2(3, 400);
        h.AddPingJiRecord2(2, 200);

        var text = h.Save();
        var back = ReadBack(text);

        // Comparing the texts covers everything Save writes. The checks after it read values
        // directly, since something lost in the same way on both sides would not show in the text.
        Assert.Equal(text, back.Save());
        Assert.Equal("仁\"心<&>'", back.name);
        Assert.Equal(h.money, back.money);
        // The record keeps the order in which the levels were added, 1, 3, 2, and does not sort
        // them.
        Assert.Equal(new[] { 1, 3, 2 }, back.pingjiRocordList.Keys);
        Assert.Equal(new[] { KeShiType.KeShiType_guke, KeShiType.KeShiType_neike }, back.keshiInfoList.Keys);
        Assert.Equal("1011111111", back.zpxuelistr);
        Assert.False(back.IsUseZhuSHou);
        Assert.True(back.parklotinfo.IsOpen && back.canteeninfo.IsOpen);
    }

    [Fact]
    public void Only_open_departments_and_open_branches_are_written_but_every_charity_project()
    {
        using var g = TestGame.NewGame();
        var h = g.Hospital;
        // Adding a department to the list does not open it, so type 1 must be missing below.
        // Charity projects follow another rule and are written whether owned or not.
        h.keshiInfoList.Add(KeShiType.KeShiType_neike, h.CreateKeShi(KeShiType.KeShiType_neike));
        h.UnLockFenYuan(new FenYuanInfo(500), false);
        h.fenyuanList.Add(501, new FenYuanInfo(501));
        h.fupinList.Add(0, new FuPinCellInfo(0));
        h.fupinList.Add(1, new FuPinCellInfo(1) { IsOwn = true });
        var e = XElement.Parse(h.Save());
        Assert.Equal(new[] { "0" }, e.Element("keshilist")!.Elements().Select(x => x.Attribute("type")!.Value));
        Assert.Equal(new[] { "500" }, e.Element("fenyuanlist")!.Elements().Select(x => x.Attribute("goodsid")!.Value));
        Assert.Equal(new[] { "0", "1" }, e.Element("fupinlist")!.Elements().Select(x => x.Attribute("goodsid")!.Value));
        Assert.Null(e.Element("parklotinfo"));
        Assert.Null(e.Element("canteeninfo"));
        Assert.NotNull(e.Element("stockmarkinfo"));
    }

    [Fact]
    public void An_old_file_without_assistant_days_or_one_click_count_gets_the_defaults()
    {
        using var g = TestGame.NewGame();
        var h = ReadBack(
            "<hospital name=\"旧\" level=\"1\" money=\"5\" prestige=\"3\" signday=\"0\" jiasuindex=\"0\" jiasuday=\"0\" " +
            "isopenzhushou=\"1\" zsxueli=\"1111111111\" lt=\"" + Now(g) + "\"><keshilist></keshilist><pingjirecord></pingjirecord></hospital>");
        // Without zsday the assistant counts as closed with no days and a cleared education
        // filter, even though the text says open and accepts all levels. The missing switch reads
        // as on, the missing training count as 6, and the absent branch and charity lists as
        // empty.
        Assert.False(h.IsOpenZHuSHou());
        Assert.Equal(0, h.GetZhuShouDay());
        Assert.Equal("0000000000", h.zpxuelistr);
        Assert.True(h.IsUseZhuSHou);
        Assert.Equal(6, h.GetYiJianPeiXunCount());
        Assert.Equal(0, h.fenyuanList.Count + h.fupinList.Count + h.keshiInfoList.Count);
    }

    [Theory]
    [InlineData("name")]
    [InlineData("level")]
    [InlineData("money")]
    [InlineData("prestige")]
    [InlineData("signday")]
    [InlineData("jiasuindex")]
    [InlineData("jiasuday")]
    [InlineData("lt")]
    public void A_hospital_without_a_required_attribute_fails(string attribute)
    {
        using var g = TestGame.NewGame();
        // Starting from a complete save makes the removed attribute the single cause of the
        // failure.
        var e = XElement.Parse(g.Hospital.Save());
        e.Attribute(attribute)!.Remove();
        Assert.Throws<SaveFormatException>(() => new HospitalInfo().Open(e));
    }

    [Theory]
    [InlineData("keshilist")]
    [InlineData("pingjirecord")]
    public void A_hospital_without_its_department_list_or_rating_record_fails(string element)
    {
        using var g = TestGame.NewGame();
        var e = XElement.Parse(g.Hospital.Save());
        // Unlike the branch and charity lists, these two elements are required, even if they hold
        // nothing.
        e.Element(element)!.Remove();
        Assert.Throws<SaveFormatException>(() => new HospitalInfo().Open(e));
    }

    [Theory]
    [InlineData("money", "12a")]
    [InlineData("lt", "昨天")]
    [InlineData("prestige", "")]
    public void A_hospital_with_a_bad_value_fails(string attribute, string value)
    {
        using var g = TestGame.NewGame();
        var e = XElement.Parse(g.Hospital.Save());
        e.SetAttributeValue(attribute, value);
        // A value that is present but unreadable raises the same exception type as a missing one,
        // so a caller has one type to handle.
        Assert.Throws<SaveFormatException>(() => new HospitalInfo().Open(e));
    }

    [Fact]
    public void A_department_type_given_twice_fails()
    {
        using var g = TestGame.NewGame();
        var e = XElement.Parse(g.Hospital.Save());
        var list = e.Element("keshilist")!;
        // A copy of the first department repeats its type. Reading must refuse it rather than let
        // one entry silently replace the other.
        list.Add(new XElement(list.Elements().First()));
        Assert.Throws<SaveFormatException>(() => new HospitalInfo().Open(e));
    }

    /// <summary>
    /// The leaving time is written in one form whatever the system language, and a save written under
    /// one language loads under another — also the older saves that wrote it in their language's form.
    /// </summary>
    [Theory]
    [InlineData("", "de-DE")]
    [InlineData("", "en-GB")]
    [InlineData("de-DE", "")]
    [InlineData("en-GB", "")]
    [InlineData("zh-CN", "en-US")]
    [InlineData("en-US", "zh-CN")]
    [InlineData("ar-SA", "")]
    [InlineData("hi-IN", "de-DE")]
    [InlineData("ja-JP", "ru-RU")]
    public void The_leaving_time_written_under_one_language_is_read_under_another(string writer, string reader)
    {
        // Restored in the finally block, so that a failing assertion does not leave another
        // culture behind for later tests.
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(writer);
            using var g = TestGame.NewGame();
            // A day of month above 12, so the older forms cannot be read with day and month swapped.
            g.Host.ManualClock.SetLocal(new DateTime(2026, 12, 25, 15, 4, 5));
            g.Game.NetWorkTime.UseLocalTime();
            var now = g.Game.NetWorkTime.GetCurrentTime();
            // The lt text has whole seconds, so the fraction is cut off before comparing;
            // otherwise the time read back could differ by less than a second.
            now = now.AddTicks(-(now.Ticks % TimeSpan.TicksPerSecond));
            var text = g.Hospital.Save();
            Assert.Equal(now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture), XElement.Parse(text).Attribute("lt")!.Value);
            // The form older saves wrote: the writing system's general date and time.
            var older = text.Replace("lt=\"" + SaveTime.Write(now) + "\"", "lt=\"" + now.ToString("G", CultureInfo.CurrentCulture) + "\"", StringComparison.Ordinal);
            // Proves that the replacement took place. If the lt text had not been found, both
            // passes of the loop would read the same file.
            Assert.NotEqual(text, older);

            // Changed after both texts exist, so the reader cannot rely on the culture that wrote
            // them. For ar-SA this includes the calendar, since its default one is not Gregorian
            // and the older form has another year number.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(reader);
            g.Host.ManualClock.Advance(TimeSpan.FromMinutes(90));
            foreach (var file in new[] { text, older })
            {
                var back = ReadBack(file);
                Assert.Equal(now, back.lastExitTime);
                Assert.Equal(90 * 60, back.GetOfflinetime());
                // This hospital has no income this month, and the expected profit is then 500 a
                // minute: 500 × 90 = 45000.
                Assert.Equal(500 * 90, back.GetOfflineProfit());
            }
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void Loading_a_slot_works_out_the_offline_profit_with_the_day_the_slot_was_saved_on()
    {
        using var g = TestGame.NewGame();
        g.Game.NetWorkTime.UseLocalTime();
        SetDate(g, 3, 10);
        Guke(g).monthIncome.SetValue(600_000);
        Assert.True(g.Data.SaveFile(1).Wait().Ok);
        g.Host.ManualClock.Advance(TimeSpan.FromHours(2));
        // Makes the running game's day differ from the saved day 70, the 10th of month 3. A profit
        // worked out with the day in memory, before the slot's own day is restored, would come out
        // differently.
        g.Data.Day = 1;

        Assert.True(g.Data.OpenFile(1));

        Assert.Equal(2 * 3600, g.Hospital.GetOfflinetime());
        // An income of 600000 by the 10th gives 6000 a minute, and two hours are 120 minutes, so
        // 720000 in all.
        Assert.Equal(6_000L * 120, g.Hospital.GetOfflineProfit());
        Assert.True(g.Hospital.IsOffLineProfit());
    }
}
