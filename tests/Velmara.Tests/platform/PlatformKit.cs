using Velmara.Platform;

namespace Velmara.Tests.Platform;

/// <summary>Starting the game for the platform tests.</summary>
internal static class PlatformKit
{
    /// <summary>
    /// Past the start-up check and the title screen (which starts the advert service) into a new
    /// game; the network time answers at once, so no retry dialog gets in the way.
    /// </summary>
    public static TestGame Running(IAdService? ads = null, params string[] unitIds)
    {
        var g = TestGame.Start();
        g.Host.FakeHttp.Default = new HttpHeaderResult(new Dictionary<string, string> { ["Date"] = "Tue, 15 Nov 1994 08:12:31 GMT" }, null);
        if (unitIds.Length > 0) GlobaleData.Settings.AdsUnitIds = unitIds;
        if (ads is not null) g.Game.Ads.Service = ads;
        g.Frames(1);
        g.Game.BeginGame("仁心");
        return g;
    }

    public static void Advance(this TestGame g, double milliseconds) =>
        g.Host.ManualClock.Advance(TimeSpan.FromMilliseconds(milliseconds));
}
