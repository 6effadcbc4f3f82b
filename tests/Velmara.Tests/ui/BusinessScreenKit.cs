using System.Numerics;
using Velmara.Widgets;

namespace Velmara.Tests.UI;

/// <summary>Fixtures for the business screens: a rich hospital, the rows of a list, the message line and a watched video.</summary>
public static class BusinessScreenKit
{
    /// <summary>A new game at the given level with the given money, begun from the title screen (clock paused).</summary>
    public static TestGame Rich(int level = 10, long money = 0)
    {
        var g = TestGame.Playing();
        g.Data.HospitalLvl = level;
        g.Data.HosptialMoney = new BigInteger(money);
        return g;
    }

    /// <summary>The rows a list shows now, top first.</summary>
    public static List<Widget> Rows(TestGame g, string scrollPath) =>
        ((ScrollView)g.W(scrollPath)).Content.Children.Where(c => c.Visible).OrderBy(c => c.Rect.Y).ToList();

    /// <summary>The path of a child of the row-th row, for clicking.</summary>
    public static string In(TestGame g, string scrollPath, int row, string child) => Rows(g, scrollPath)[row].FullPath + "/" + child;

    /// <summary>The text of a label in a row.</summary>
    public static string RowText(Widget row, string child) =>
        (row.Find(child) as Label ?? throw new Xunit.Sdk.XunitException("no label " + child)).Text;

    public static bool RowShows(Widget row, string child) => row.Find(child) is { Visible: true };

    /// <summary>The message line as the player last saw it.</summary>
    public static (string text, LogType type) Message(TestGame g) => (g.Game.LogTextUI.Text, g.Game.LogTextUI.Type);

    public static void AssertMessage(TestGame g, LogType type, int textId, params object[] args)
    {
        var expected = LgManager.GetLgById(textId);
        if (args.Length > 0) expected = string.Format(expected, args);
        Assert.Equal((expected, type), Message(g));
    }

    /// <summary>Empties the message line so a test can tell that nothing was said.</summary>
    public static void ClearMessage(TestGame g) => g.Game.LogTextUI.Show("", LogType.LogType_good);

    public static string Des(TestGame g) => g.Text("PopBox/des");

    /// <summary>Starts the advert service and lets its sponsor video load.</summary>
    public static void LoadAdverts(TestGame g)
    {
        g.Game.Ads.InitAdsSdk();
        g.Host.ManualClock.Advance(TimeSpan.FromSeconds(GlobaleData.Settings.AdLoadSeconds + 1));
        g.Frames(2);
    }

    /// <summary>The sponsor video that is playing: watched to the end, or closed early.</summary>
    public static void FinishVideo(TestGame g, bool toTheEnd)
    {
        Assert.True(g.Game.SponsorVideoUI.IsShowIng(), "no video is playing");
        g.Host.ManualClock.Advance(TimeSpan.FromSeconds(toTheEnd ? GlobaleData.Settings.SponsorVideoSeconds + 1 : 1));
        g.Frames(1);
        g.Click("SponsorVideoUI/close");
        g.Frames(3);
    }
}
