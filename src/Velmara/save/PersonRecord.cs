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
        w.Raw("<pe pt=\""u8).Int(_kind).Raw("\" sn=\""u8).Int(_surname).Raw("\" n=\""u8).Int(_name)
            .Raw("\"  sex=\""u8).Flag(_woman).Raw("\" age=\""u8).Int(_age)
            .Raw("\"  et=\""u8).Int(_entry).Raw("\" xl=\""u8).Int(_education).Raw("\" bw=\""u8).Int(_baseWages).Raw("\" gw=\""u8).Int(_growthWages)
            .Raw("\"  al=\""u8).Float(_ability).Raw("\" zc=\""u8).Int(_title).Raw("\" loyal=\""u8).Int(_loyal)
            .Raw("\"  ksy=\""u8).Int(_exam).Raw("\" ></pe>"u8);
    }
}
