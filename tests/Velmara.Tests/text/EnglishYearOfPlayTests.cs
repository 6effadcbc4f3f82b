using Velmara.Simulation;
using Velmara.Widgets;

namespace Velmara.Tests.Text;

/// <summary>
/// A year of play in English through the real clock and screens: every dialog that comes up is
/// answered, and nothing the player is shown on the way is left in Chinese.
/// </summary>
public class EnglishYearOfPlayTests
{
    [Fact]
    public void AYearInEnglishAnswersEveryDialogAndShowsNoChinese()
    {
        using var _ = LgManager.UseLanguage(GameLanguage.English);
        using var g = TestGame.NewGame("Mercy", 2027);
        var game = g.Game;
        var answerer = new DialogAnswerer(game);
        var strategy = new GrowthStrategy();
        var chinese = new SortedSet<string>();
        var dialogs = new HashSet<string>();
        game.TurnBased.IsPause = false;
        int day = g.Data.Day;

        // The simulation's own loop, with a look at every dialog before the answerer presses a button.
        for (int frame = 0; g.Data.Day <= GlobaleData.YearNum; frame++)
        {
            Assert.True(frame < 400_000, "a dialog was never answered: " + string.Join(", ", Showing(game)));
            Assert.False(game.PoChanUI.IsShowIng(), "the hospital went bankrupt on day " + g.Data.Day);
            if (game.IsClockHeld() || frame % 97 == 0)
            {
                foreach (var screen in game.AllScreens.Where(s => s.IsShowIng()))
                {
                    if (screen != game.FuncUI) dialogs.Add(screen.ScreenName);
                    CollectChinese(screen.Root, chinese);
                }
            }
            answerer.Answer();
            g.Host.ManualClock.Advance(TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60));
            game.Frame();
            if (g.Data.Day != day)
            {
                day = g.Data.Day;
                strategy.OnDay(game);
            }
        }

        Assert.True(chinese.Count == 0, "shown in Chinese: " + string.Join(" | ", chinese.Take(30)));
        Assert.Contains("PayOffBox", dialogs);
        Assert.Contains("PopBox", dialogs);
    }

    private static IEnumerable<string> Showing(Game game) => game.AllScreens.Where(s => s.IsShowIng()).Select(s => s.ScreenName);

    private static void CollectChinese(Widget w, SortedSet<string> into)
    {
        if (!w.Visible) return;
        if (w is Label l && l.Text.Any(c => c >= '\u2E80' && c != '♂' && c != '♀')) into.Add(l.FullPath + " '" + l.Text.Replace("\n", "\\n") + "'");
        foreach (var c in w.Children) CollectChinese(c, into);
    }
}
