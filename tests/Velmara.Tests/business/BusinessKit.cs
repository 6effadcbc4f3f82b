using System.Numerics;
using System.Xml.Linq;
using Velmara.Hospital;
using Velmara.UI;

namespace Velmara.Tests.Business;

/// <summary>Small helpers for driving the businesses inside a running test game.</summary>
internal static class BusinessKit
{
    /// <summary>Makes the day's patients of the hospital exactly n (all in the first department).</summary>
    public static void SetPatients(TestGame g, long n)
    {
        foreach (var k in g.Hospital.keshiInfoList.Values) k.TodayPeo = 0;
        g.Hospital.keshiInfoList[KeShiType.KeShiType_guke].TodayPeo = n;
    }

    public static void SetMoney(TestGame g, BigInteger money) => g.Data.HosptialMoney = money;

    public static void SetPrestige(TestGame g, long prestige) => g.Hospital.prestige.SetValue(prestige);

    public static XElement Parse(string text) => XElement.Parse(text, LoadOptions.PreserveWhitespace);

    /// <summary>The message line as the player last saw it.</summary>
    public static (string text, LogType type) Message(TestGame g) => (g.Game.LogTextUI.Text, g.Game.LogTextUI.Type);

    public static void AssertMessage(TestGame g, int textId, LogType type, params object[] args)
    {
        var expected = LgManager.GetLgById(textId);
        if (args.Length > 0) expected = string.Format(expected, args);
        Assert.Equal((expected, type), Message(g));
    }

    /// <summary>Clears the message line so a test can see that nothing was said.</summary>
    public static void ClearMessage(TestGame g) => g.Game.LogTextUI.Show("", LogType.LogType_good);
}
