using Velmara.Widgets;

namespace Velmara.Tests.UI;

/// <summary>Fixtures for the hospital, department and panel screens, and a check that no label is cut off.</summary>
internal static class MainScreenKit
{
    /// <summary>Hires a freshly drawn candidate of a kind into a department.</summary>
    public static PeopleInfo Hire(KeShiCellInfo dept, PeoType kind)
    {
        var p = dept.GetZhaoPinInfo(kind).GeneralPeople(dept);
        dept.ZhaoPinPeo(kind, p);
        return p;
    }

    /// <summary>A new game whose advertising service the test plays by hand, with one video loaded.</summary>
    public static (TestGame g, Platform.FakeAdService ads) WithAdverts()
    {
        var ads = new Platform.FakeAdService();
        var g = Platform.PlatformKit.Running(ads);
        ads.Load();
        return (g, ads);
    }

    /// <summary>Plays the shown video to its end with a valid reward; the reward runs a frame later.</summary>
    public static void WatchVideo(TestGame g, Platform.FakeAdService ads)
    {
        g.Host.ManualClock.Advance(TimeSpan.FromMilliseconds(3000));
        ads.Showing!.Listener.OnRewardVerify(true, 0, "");
        ads.Showing.Listener.OnAdClose();
        g.Frames(2);
    }

    public static KeShiCellInfo GuKe(TestGame g) => g.Hospital.GetKeShiInfo(KeShiType.KeShiType_guke);

    /// <summary>
    /// Fails when a visible label below the widget does not fit its rectangle, measured the way the
    /// bundled font sets text: a full em per Chinese character, narrower Latin letters, digits and punctuation.
    /// </summary>
    public static void AssertNothingClipped(Widget top)
    {
        var clipped = new List<string>();
        Walk(top, clipped);
        Assert.True(clipped.Count == 0, "clipped: " + string.Join(" | ", clipped));
    }

    private static void Walk(Widget w, List<string> clipped)
    {
        if (!w.Visible) return;
        if (w is Label l && l.Text.Length > 0 && l.IsOverflowing(FontLikeMeasurer.Instance))
            clipped.Add(l.FullPath + " '" + l.PlainText.Replace("\n", "\\n") + "'");
        foreach (var c in w.Children) Walk(c, clipped);
    }

    private sealed class FontLikeMeasurer : ITextMeasurer
    {
        public static readonly FontLikeMeasurer Instance = new();

        // Advances of the bundled font in ems, a little rounded up.
        public float MeasureWidth(string text, float size)
        {
            float w = 0;
            foreach (var ch in text)
                w += size * ch switch
                {
                    >= '\u2E80' => 1f,
                    ' ' => 0.25f,
                    >= '0' and <= '9' or '¥' => 0.58f,
                    '.' or ',' or ':' or ';' or '!' or '|' => 0.28f,
                    '(' or ')' or '[' or ']' => 0.36f,
                    '/' or '-' => 0.42f,
                    '%' => 0.9f,
                    _ => 0.62f,
                };
            return w;
        }

        public float LineHeight(float size) => size * 1.448f;
    }
}
