namespace Velmara.Hospital;

/// <summary>What a rating term asks for.</summary>
public enum PingJiTermType
{
    PingJiTerm_unlock = 0,
    PingJiTerm_keshilvl = 1,
    PingJiTerm_money = 2,
    PingJiTerm_doctorlimit = 3,
    PingJiTerm_nurselimit = 4,
    PingJiTerm_carpos = 5,
    PingJiTerm_prestige = 6,
}
