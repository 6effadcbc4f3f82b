/*
 * Holds one requirement as a type code and two numbers that cannot change after construction, and
 * words it for display. The code decides how GetDes reads the numbers, so whoever builds a term
 * must fill them in the matching order.
 */
namespace Velmara.Hospital;

/// <summary>One rating term: its type and up to two numbers (department, level, title, count, amount).</summary>
public readonly struct PingJiTerm
{
    public readonly int termtype;
    /// <summary>
    /// The department for unlock and level terms, the title for staff terms, otherwise the amount.
    /// </summary>
    public readonly long data0;
    /// <summary>
    /// The level or head count; GetDes ignores it for the other types.
    /// </summary>
    public readonly long data1;

    public PingJiTerm(PingJiTermType type, long data0, long data1 = 0)
    {
        termtype = (int)type;
        this.data0 = data0;
        this.data1 = data1;
    }

    /// <summary>
    /// Takes the code unchecked; one without a case in GetDes is worded "xxxxx".
    /// </summary>
    public PingJiTerm(int type, long data0, long data1)
    {
        termtype = type;
        this.data0 = data0;
        this.data1 = data1;
    }

    /// <summary>The term as the rating screen words it.</summary>
    public string GetDes() => (PingJiTermType)termtype switch
    {
        PingJiTermType.PingJiTerm_unlock => HospitalRules.Text(345, KeShiName(data0)),
        PingJiTermType.PingJiTerm_keshilvl => HospitalRules.Text(346, KeShiName(data0), LgManager.GetLvlStr(data1)),
        PingJiTermType.PingJiTerm_money => HospitalRules.Text(347, GlobaleData.MoneySplit(data0)),
        PingJiTermType.PingJiTerm_doctorlimit => HospitalRules.Text(436, data1, LgManager.GetDoctorZhiCheng((int)data0)),
        PingJiTermType.PingJiTerm_nurselimit => HospitalRules.Text(437, data1, LgManager.GetNurseZhiCheng((int)data0)),
        PingJiTermType.PingJiTerm_carpos => HospitalRules.Text(438, data0),
        PingJiTermType.PingJiTerm_prestige => HospitalRules.Text(439, data0),
        _ => "xxxxx",
    };

    /// <summary>
    /// Tests the range before the cast, so -1 or 13 gives the placeholder without a name lookup.
    /// </summary>
    private static string KeShiName(long type) =>
        type >= 0 && type < (int)KeShiType.KeShi_Count ? LgManager.GetKeShiName((KeShiType)type) : "xxxxx";
}
