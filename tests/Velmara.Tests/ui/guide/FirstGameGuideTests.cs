/*
 * Plays the guide through a test game by clicking widgets by path, then checks the current step's
 * id and whether its card is on screen. One test walks the steps in order, one covers the card
 * with the settings dialog, and one starts a second game on a copy of the first game's files to
 * see what was remembered. After acting, a test runs frames before it asserts, so the guide can
 * catch up with the game state.
 */
using Velmara.UI.Guide;

namespace Velmara.Tests.UI.Guide;

public class FirstGameGuideTests
{
    /// <summary>
    /// Null once no step is current, which is how the tests recognise a finished or skipped guide.
    /// </summary>
    private static string? Step(TestGame g) => g.Game.Guide.Current?.Id;

    private static TestGame OnFolder(string dir)
    {
        var g = TestGame.Start(host: new FakeHost(dir));
        // The canned reply, with its fixed Date, is in place before the two frames below run.
        g.Host.FakeHttp.Default = new Velmara.Platform.HttpHeaderResult(
            new Dictionary<string, string> { ["Date"] = "Tue, 15 Nov 1994 08:12:31 GMT" }, null);
        g.Frames(2);
        return g;
    }

    [Fact]
    public void APlayerWhoDoesEachStepIsLedFromRunningTheClockToTheRating()
    {
        using var g = TestGame.NewGame();
        g.Frames(1);
        Assert.Equal("run", Step(g));
        Assert.True(g.IsShowing("GuideUI/card"));
        Assert.Equal(LgManager.GetLgById(1103), g.Text("GuideUI/card/text"));

        g.Click("FuncUI/buttons/run");
        g.Frames(1);
        Assert.Equal("open", Step(g));

        g.Click("FuncUI/cell0/open");
        g.Frames(1);
        Assert.Equal("campaign", Step(g));
        g.Click("KeShiDetailUI/doctor/zhaopin");
        g.Click("PopBox/btn0");
        g.Frames(1);
        Assert.Equal("wait", Step(g));

        // The department screen holds the clock: back at the hospital the résumés come in.
        g.Click("KeShiDetailUI/back");
        var guke = MainScreenKit.GuKe(g);
        // Ninety frames pass and the step is still wait; it becomes hire after an applicant is put
        // straight into the campaign's list, so the test need not wait for one.
        g.Frames(90);
        Assert.Equal("wait", Step(g));
        var campaign = guke.GetZhaoPinInfo(PeoType.PeoType_doctor);
        campaign.peopleList.Add(campaign.GeneralPeople(guke));
        g.Frames(1);
        Assert.Equal("hire", Step(g));
        g.Click("FuncUI/cell0/open");
        g.Click("KeShiDetailUI/doctor/jianli");
        g.Click("PeopleListUI/cell0/row");
        g.Click("PopBox/btn0");
        g.Click("PeopleListUI/back");
        g.Frames(1);
        Assert.Equal("payroll", Step(g));
        g.Click("KeShiDetailUI/back");
        g.Frames(1);
        Assert.True(g.IsShowing("GuideUI/card/ok"));
        // Payroll is left through the card's own ok button, not through a click on a game screen.
        g.Click("GuideUI/card/ok");
        g.Frames(1);
        Assert.Equal("unlock", Step(g));

        // The unlock callout only shows once the money allows it.
        g.Hospital.money = 100;
        // Only the card is checked here: having a current step does not mean that its card shows.
        g.Frames(1);
        Assert.False(g.IsShowing("GuideUI/card"));
        g.Hospital.money = 50_000_000;
        g.Game.UpdateInfo();
        g.Frames(1);
        Assert.True(g.IsShowing("GuideUI/card"));
        g.Click("FuncUI/cell1/lock");
        g.Click("PopBox/btn0");
        g.Frames(1);
        Assert.Equal("rating", Step(g));

        g.Click("FuncUI/buttons/rating");
        g.Frames(1);
        Assert.Null(Step(g));
        Assert.Equal(LgManager.GetLgById(FirstGameGuide.FinishedTextId), g.Game.LogTextUI.Text);
        Assert.True(g.Game.Guide.Seen);
    }

    [Fact]
    public void TheCalloutWaitsWhileADialogCoversItsScreenAndNeverTakesTheClick()
    {
        using var g = TestGame.NewGame();
        g.Frames(1);
        g.Click("FuncUI/buttons/settings");
        g.Frames(1);
        Assert.False(g.IsShowing("GuideUI/card"));
        g.Game.SetUI.Hide();
        g.Frames(1);
        Assert.True(g.IsShowing("GuideUI/card"));
        // The dimmed bands and the card let the pointer through; only the card's buttons take it.
        var dim = g.W("GuideUI/dim0").ScreenRect;
        // The first path segment names the screen that was hit, such as FuncUI in
        // FuncUI/cell0/open. A hit on nothing gives null, which passes too.
        Assert.NotEqual("GuideUI", g.Game.Ui.HitTest(dim.X + dim.Width / 2, dim.Y + dim.Height / 2)?.FullPath.Split('/')[0]);
        Assert.False(g.Game.TurnBased.IsPause && g.Game.Guide.Current is null);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFinishedOrSkippedGuideStaysAwayAfterARestartUntilSettingsTurnsItOn(bool skip)
    {
        // A fresh GUID keeps the two theory cases from reading each other's saved files.
        var first = Path.Combine(Path.GetTempPath(), "velmara-guide-" + Guid.NewGuid().ToString("N"));
        var dir = first + "-again";
        try
        {
            using (var g = OnFolder(first))
            {
                g.Game.BeginGame("仁心");
                g.Frames(1);
                if (skip) g.Click("GuideUI/card/skip");
                else
                {
                    // Ends the guide by direct calls instead of clicks, and leaves the loop when
                    // Current is null.
                    while (g.Game.Guide.Current is { } s)
                    {
                        if (s.Acknowledge) g.Game.Guide.Acknowledge();
                        else g.Game.Guide.Skip();
                    }
                }
                g.Frames(1);
                Assert.Null(Step(g));
                Assert.False(g.IsShowing("GuideUI/card"));
                // The next start reads the same files; this game's folder goes when it ends.
                Directory.CreateDirectory(dir);
                // GetFiles lists the top level only, so subfolders are not carried over.
                foreach (var f in Directory.GetFiles(first)) File.Copy(f, Path.Combine(dir, Path.GetFileName(f)));
            }
            using (var again = OnFolder(dir))
            {
                again.Game.BeginGame("仁心");
                again.Frames(1);
                Assert.Null(Step(again));
                again.Game.Guide.Restart();
                again.Frames(1);
                Assert.Equal("run", Step(again));
            }
        }
        finally
        {
            // If the test failed before this folder was made, Delete throws
            // DirectoryNotFoundException, an IOException, so the first failure is not masked.
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }
}
