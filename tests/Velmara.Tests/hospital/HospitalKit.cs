/*
 * Puts people straight into a department's staff lists, opens departments, sets the date and reads
 * the message line, so a test can reach a wanted state without playing through it. Person builds
 * the staff, and AddDoctor and AddNurse place them and return the same object for further changes.
 */
using System.Xml.Linq;
using Velmara.Hospital;
using Velmara.UI;

namespace Velmara.Tests.Hospital;

/// <summary>Small fixtures for the hospital tests: staff with chosen attributes, the message line, parsing.</summary>
internal static class HospitalKit
{
    /// <summary>
    /// Needs guke to be stored, which holds for a new game but not after ResetAllData.
    /// </summary>
    public static KeShiCellInfo Guke(TestGame g) => g.Hospital.keshiInfoList[KeShiType.KeShiType_guke];

    /// <summary>Opens a department of that type in the running hospital.</summary>
    public static KeShiCellInfo Open(TestGame g, KeShiType type)
    {
        // For a type not stored yet this is a new object, which UnLockKeShi then stores and opens.
        var k = g.Hospital.GetKeShiInfo(type);
        g.Hospital.UnLockKeShi(k);
        return k;
    }

    public static PeopleInfo Person(PeoType kind, float ability = 50f, int title = 0, XueLiType xueli = XueLiType.XueLi_benke,
        int age = 30, bool woman = false, int loyal = 95, int ksy = 40, int baseWages = 5000, int entry = 1)
    {
        // The name numbers are fixed, so people built with the same arguments share an exam seed;
        // tests wanting different results must change them.
        var p = new PeopleInfo
        {
            PeoType = kind, Ability = ability, ZhiCheng = title, XueLi = xueli, Age = age, Sex = woman,
            BaseWages = baseWages, EntryTime = entry, SurnameId = 3, NameId = 7,
        };
        p.SetLoyal(loyal);
        p.SetKaoShiYu(ksy);
        return p;
    }

    public static PeopleInfo AddDoctor(KeShiCellInfo k, float ability = 50f, int title = 0, XueLiType xueli = XueLiType.XueLi_benke, int age = 30, int loyal = 95)
    {
        var p = Person(PeoType.PeoType_doctor, ability, title, xueli, age, loyal: loyal);
        k.doctorList.Add(p);
        return p;
    }

    public static PeopleInfo AddNurse(KeShiCellInfo k, float ability = 50f, int title = 0, XueLiType xueli = XueLiType.XueLi_benke, int age = 30, int loyal = 95)
    {
        var p = Person(PeoType.PeoType_nurse, ability, title, xueli, age, woman: true, loyal: loyal);
        k.nurseList.Add(p);
        return p;
    }

    /// <summary>
    /// Keeps the line breaks between elements as text nodes, which a plain XElement.Parse would
    /// drop.
    /// </summary>
    public static XElement Parse(string text) => XElement.Parse(text, LoadOptions.PreserveWhitespace);

    public static (string text, LogType type) Message(TestGame g) => (g.Game.LogTextUI.Text, g.Game.LogTextUI.Type);

    /// <summary>
    /// Skips string.Format without arguments, since a placeholder in the text would make it throw.
    /// </summary>
    public static string Lg(int id, params object[] args) =>
        args.Length == 0 ? LgManager.GetLgById(id) : string.Format(LgManager.GetLgById(id), args);

    public static void ClearMessage(TestGame g) => g.Game.LogTextUI.Show("", LogType.LogType_good);

    /// <summary>Moves the game to a day of the calendar (year 1 unless given).</summary>
    public static void SetDate(TestGame g, int month, int day, int year = 1) =>
        g.Data.Day = (year - 1) * 360 + (month - 1) * 30 + day;
}
