using Velmara.Hospital;

namespace Velmara.Save;

/// <summary>
/// A person's saved values, taken at the moment of saving, and the <c>pe</c> element they make. A
/// save takes these on the main thread and leaves their elements (most of a late-game file) to the
/// worker that writes the disk, which writes them from the values taken, not from the running game.
/// </summary>
public readonly struct PersonRecord
{
    private readonly int _kind, _surname, _name, _age, _entry, _education, _baseWages, _growthWages, _title, _loyal, _exam;
    private readonly float _ability;
    private readonly bool _woman;

    private PersonRecord(PeopleInfo p)
    {
        _kind = (int)p.PeoType;
        _surname = p.SurnameId;
        _name = p.NameId;
        _woman = p.Sex;
        _age = p.Age;
        _entry = p.EntryTime;
        _education = (int)p.XueLi;
        _baseWages = p.BaseWages;
        _growthWages = p.GrowthWages;
        _ability = p.Ability;
        _title = p.ZhiCheng;
        _loyal = p.Loyal();
        _exam = p.KaoShiYu();
    }

    public static PersonRecord Of(PeopleInfo p) => new(p);

    /// <summary>Writes the <c>pe</c> element.</summary>
    public void WriteTo(SlotWriter w)
    {
        // A file holds thousands of these: each half is written in place, into room made once.
        var room = w.Room(192);
        int n = Put(room, 0, "<pe pt=\""u8, _kind);
        n = Put(room, n, "\" sn=\""u8, _surname);
        n = Put(room, n, "\" n=\""u8, _name);
        n = Put(room, n, "\"  sex=\""u8, _woman ? 1 : 0);
        n = Put(room, n, "\" age=\""u8, _age);
        n = Put(room, n, "\"  et=\""u8, _entry);
        n = Put(room, n, "\" xl=\""u8, _education);
        n = Put(room, n, "\" bw=\""u8, _baseWages);
        n = Put(room, n, "\" gw=\""u8, _growthWages);
        w.Advance(Put(room, n, "\"  al=\""u8));
        w.Float(_ability);
        room = w.Room(128);
        n = Put(room, 0, "\" zc=\""u8, _title);
        n = Put(room, n, "\" loyal=\""u8, _loyal);
        n = Put(room, n, "\"  ksy=\""u8, _exam);
        w.Advance(Put(room, n, "\" ></pe>"u8));
    }

    // The markup before a value, then the value; returns where the next write goes.
    private static int Put(Span<byte> room, int at, ReadOnlySpan<byte> markup, int value)
    {
        at = Put(room, at, markup);
        return at + SlotWriter.IntInto(room[at..], value);
    }

    private static int Put(Span<byte> room, int at, ReadOnlySpan<byte> markup)
    {
        markup.CopyTo(room[at..]);
        return at + markup.Length;
    }
}
