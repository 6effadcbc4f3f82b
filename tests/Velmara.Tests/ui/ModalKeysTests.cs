using Velmara.Widgets;

namespace Velmara.Tests.UI;

/// <summary>
/// The hospital screen's keys under every screen that holds the clock: Space and 1–4 belong to the
/// hospital screen, so while a modal screen is in front they change neither the clock nor the speed
/// and open nothing. Loading from the settings panel closes the panel with the rest.
/// </summary>
public class ModalKeysTests
{
    // The names of every screen that holds the clock when it is the only one shown, found from a game
    // of its own (showing some screens moves the game on), so a modal screen added later is covered
    // too. Made before the test's game, which must be the running one.
    private static List<string> ModalScreenNames()
    {
        using var probe = TestGame.NewGame();
        var names = new List<string>();
        var screens = probe.Game.AllScreens.Where(s => s != probe.Game.FuncUI).ToList();
        foreach (var s in screens)
        {
            foreach (var other in screens) other.Hide();
            s.Show();
            if (probe.Game.IsClockHeld()) names.Add(s.ScreenName);
            s.Hide();
        }
        return names;
    }

    private static string Showing(TestGame g) =>
        string.Join(",", g.Game.AllScreens.Where(s => s.IsShowIng() && !s.IsOverlay).Select(s => s.Root.Name));

    [Theory]
    [InlineData(Key.Space, false)]
    [InlineData(Key.Space, true)]
    [InlineData(Key.D1, false)]
    [InlineData(Key.D2, false)]
    [InlineData(Key.D3, false)]
    [InlineData(Key.D4, true)]
    public void AKeyOfTheHospitalScreenDoesNothingUnderAModalScreen(Key key, bool paused)
    {
        var names = ModalScreenNames();
        using var g = TestGame.NewGame();
        g.Hospital.AddJiaSuDay(100); // so the fast levels would be taken if the key reached them
        var modal = g.Game.AllScreens.Where(s => names.Contains(s.ScreenName)).ToList();
        Assert.Contains(g.Game.PopBox, modal);
        Assert.Contains(g.Game.SetUI, modal);

        // a speed level the key would change: level 1 for the key of level 0, level 0 for the others
        int level = key == Key.D1 ? 1 : 0;
        var wrong = new List<string>();
        foreach (var screen in modal)
        {
            g.Game.TurnBased.IsPause = paused;
            g.Hospital.JiaSuIndex = level;
            screen.Show();
            var before = Showing(g);
            g.Game.KeyDown(key, KeyModifiers.None);
            if (g.Game.TurnBased.IsPause != paused) wrong.Add(screen.Root.Name + ": the clock " + (paused ? "ran" : "paused"));
            if (g.Hospital.JiaSuIndex != level) wrong.Add(screen.Root.Name + ": speed level " + g.Hospital.JiaSuIndex);
            if (Showing(g) != before) wrong.Add(screen.Root.Name + ": showing " + Showing(g));
            screen.Hide();
            g.Game.PopBox.Hide();
        }
        Assert.True(wrong.Count == 0, string.Join("; ", wrong));
    }

    [Theory]
    [InlineData(Key.Space, false, 1)]
    [InlineData(Key.D2, true, 1)]
    [InlineData(Key.D3, true, 2)]
    public void TheSameKeyWorksOnTheHospitalScreenItself(Key key, bool pausedAfter, int speedAfter)
    {
        using var g = TestGame.NewGame();
        g.Hospital.AddJiaSuDay(100);
        g.Hospital.JiaSuIndex = 1;
        Assert.True(g.Game.TurnBased.IsPause);
        Assert.False(g.Game.IsClockHeld());
        g.Game.KeyDown(key, KeyModifiers.None);
        Assert.Equal(pausedAfter, g.Game.TurnBased.IsPause);
        Assert.Equal(speedAfter, g.Hospital.JiaSuIndex);
    }

    [Fact]
    public void LoadingFromTheSettingsPanelClosesThePanel()
    {
        using var g = TestGame.NewGame("济世");
        g.Data.SaveFile(1).Wait();
        g.Game.BackToMainUI();
        g.Game.BeginGame("仁心");

        g.Click("FuncUI/settings");
        g.Click("SetUI/loadgame");
        g.Click("SaveFileUI/cell1/slot");
        g.Click("PopBox/btn0");

        Assert.Equal("济世医院", g.Text("FuncUI/name"));
        Assert.False(g.Game.SetUI.IsShowIng());
        Assert.False(g.Game.SaveFileUI.IsShowIng());
        Assert.False(g.Game.IsClockHeld());
        g.Click("FuncUI/run"); // the hospital screen is in front again, nothing covers it
        Assert.False(g.Game.TurnBased.IsPause);
    }
}
