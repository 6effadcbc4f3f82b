/*
 * Builds save text from random values, loads it into a fresh object and saves that object again.
 * The generated text is itself the expected result, so each literal must match the writer down to
 * its spaces and line breaks. RoundTrip does the comparison, and each test hands it a delegate
 * that opens and saves one kind of element. The stock cell test goes the other way: it fills an
 * object first and compares it with the copy read from its save.
 */
using CsCheck;
using Velmara.Business;
using static Velmara.Tests.Business.BusinessKit;

namespace Velmara.Tests.Business;

/// <summary>
/// For random contents, each business element written by its format reads back and is written again
/// character for character the same.
/// </summary>
public class SaveRoundTripTests
{
    /// <summary>
    /// Starts at zero and stops at a quarter of the long range, so a value read back can still be
    /// doubled without overflow.
    /// </summary>
    private static readonly Gen<long> Counter = Gen.Long[0, long.MaxValue / 4];

    private static void RoundTrip(string text, Func<string, string> openAndSave)
    {
        Assert.Equal(text, openAndSave(text));
    }

    [Fact]
    public void Parking_lot()
    {
        // The monthly total is drawn from the full long range, negatives included, while the other
        // numbers are never negative.
        Gen.Select(Gen.Bool, Counter, Counter, Counter, Counter, Gen.Long).Sample((open, lvl, up, pos, add, month) =>
        {
            var text = $"<parklotinfo isopen=\"{(open ? 1 : 0)}\" level=\"{lvl}\" uplvltime=\"{up}\"  carpos=\"{pos}\" addcarposTime=\"{add}\" monthshouru=\"{month}\"  > </parklotinfo>";
            RoundTrip(text, t => { var x = new ParkLotInfo(); x.Open(Parse(t)); return x.Save(); });
        }, iter: 200, threads: 1);
    }

    [Fact]
    public void Canteen()
    {
        var line = Gen.Select(Counter, Counter, Gen.Int[1, 10]);
        // The types are a set, so no type appears twice in the list. Eight lines are drawn
        // whatever the size of the set, so lines[t] exists for each type from 0 to 7, and lines of
        // absent types go unused.
        Gen.Select(Gen.Long, Gen.Int[0, 7].HashSet[0, 8], line.Array[8]).Sample((month, types, lines) =>
        {
            var body = string.Concat(types.Select(t =>
                $"\n<produce type=\"{t}\" isopen=\"1\" pt=\"0\" ut=\"{lines[t].Item1}\" prolvl=\"{lines[t].Item2}\"  makelvl=\"1\" unlockcaipi=\"{lines[t].Item3}\" ></produce>"));
            var text = $"<canteeninfo isopen=\"1\"  monthshouru=\"{month}\"  >\n<producelist>{body}\n</producelist>\n</canteeninfo>";
            RoundTrip(text, t => { var x = new CanTeenInfo(); x.Open(Parse(t)); return x.Save(); });
        }, iter: 200, threads: 1);
    }

    [Fact]
    public void Branch()
    {
        // The alphabet mixes Chinese text with a space and the five characters that XML escapes,
        // and the name may be empty.
        var name = Gen.String[Gen.Char["分院仁心海岛abc &<>\"'"], 0, 12];
        Gen.Select(Gen.Int[500, 509], name, Gen.Int[0, 10], Counter, Gen.Int, Counter).Sample((id, n, lvl, days, built, inv) =>
        {
            var text = $"<fenyuaninfo goodsid=\"{id}\"  isopen=\"1\" name=\"{Velmara.Save.XmlText.Escape(n)}\" level=\"{lvl}\"  xiujianTime=\"{days}\"  jianlitime=\"{built}\" touzicount=\"{inv}\" isnew=\"1\">\n\n</fenyuaninfo>";
            RoundTrip(text, t => { var x = new FenYuanInfo(id); x.Open(Parse(t)); return x.Save(); });
            // The text comparison alone would also pass if the name were kept in its escaped form.
            // This checks that the loaded name is the plain one.
            var back = new FenYuanInfo(id);
            back.Open(Parse(text));
            Assert.Equal(n, back.name);
        }, iter: 200, threads: 1);
    }

    [Fact]
    public void Charity_project()
    {
        Gen.Select(Gen.Int[0, 8], Gen.Bool, Gen.Int, Counter).Sample((id, own, end, count) =>
        {
            var text = $"<fupininfo goodsid=\"{id}\"  isown=\"{(own ? 1 : 0)}\" endtime=\"{end}\" fupincount=\"{count}\"  >\n\n</fupininfo>";
            // The object starts with id 0 while the text carries ids from 0 to 8, so the id has to
            // be taken from the text.
            RoundTrip(text, t => { var x = new FuPinCellInfo(0); x.Open(Parse(t)); return x.Save(); });
        }, iter: 200, threads: 1);
    }

    [Fact]
    public void Publicity()
    {
        // Types may repeat, and with five or six campaigns over four types they must. Duplicates
        // and their order have to survive the load.
        Gen.Select(Gen.Int[0, 3], Counter).Array[0, 6].Sample(campaigns =>
        {
            var body = string.Concat(campaigns.Select(c => $"\n<xuanchuan type=\"{c.Item1}\"  time=\"{c.Item2}\"  >\n\n</xuanchuan>"));
            var text = $"<xuanchuaninfo >\n<xuanchuanlist>{body}\n</xuanchuanlist>\n</xuanchuaninfo>";
            RoundTrip(text, t => { var x = new XuanChuanManager(); x.Open(Parse(t)); return x.Save(); });
        }, iter: 200, threads: 1);
    }

    [Fact]
    public void Luxury_goods()
    {
        // A set is used because a repeated id makes the load fail. The ids are written in the
        // set's own order, which the manager must keep.
        Gen.Int[0, 599].HashSet[0, 30].Sample(ids =>
        {
            var body = string.Concat(ids.Select(id => $"\n<scp id=\"{id}\"></scp>"));
            var text = $"<shichipininfo >\n<scplist>{body}\n</scplist>\n</shichipininfo>";
            RoundTrip(text, t => { var x = new SheChiPinManager(); x.Open(Parse(t)); return x.Save(); });
        }, iter: 200, threads: 1);
    }

    [Fact]
    public void Stock_cells_keep_every_float_exactly()
    {
        // The point count starts at 0, so an empty history is covered too. Rates begin at -0.9,
        // the lowest rate the market produces.
        Gen.Select(Gen.Int[0, 19], Gen.Float[-0.9f, 50f], Gen.Float[-0.9f, 50f], Gen.Select(Gen.Int[1, 9999], Gen.Float[-0.9f, 50f], Gen.Bool, Gen.Bool).Array[0, 5])
            .Sample((type, sell, buy, points) =>
            {
                var cell = new GuPiaoCellInfo((GuPiaoType)type) { sellrate = sell, buyrate = buy, IsOpen = type % 2 == 0 };
                foreach (var (day, v, b, s) in points) cell.historydatalist.Add(new GuPiaoPriceInfo(day, v) { isbuy = b, issell = s });
                cell.AddHaveNum(type * 1000);
                // Starts from the error type, so the right type in the second save can only have
                // come from the text.
                var back = new GuPiaoCellInfo(GuPiaoType.GuPiao_error);
                back.Open(Parse(cell.Save()));
                Assert.Equal(cell.Save(), back.Save());
                // The floats are compared without a tolerance, so the saved digits must be enough
                // to restore the same float.
                Assert.Equal((sell, buy, type * 1000L), (back.sellrate, back.buyrate, back.GetShowNum()));
                Assert.Equal(cell.historydatalist, back.historydatalist);
            }, iter: 300, threads: 1);
    }
}
