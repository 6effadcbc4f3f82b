using Velmara.Widgets;

namespace Velmara.Tests.UI.Layout;

/// <summary>The layout check over every screen and dialog, in a new and in a late game, in both languages.</summary>
public class LayoutCheckTests
{
    public static TheoryData<string, string, GameLanguage> Screens()
    {
        var data = new TheoryData<string, string, GameLanguage>();
        foreach (var language in new[] { GameLanguage.Chinese, GameLanguage.English })
            foreach (var state in new[] { LayoutStates.NewGame, LayoutStates.LateGame })
                foreach (var screen in ScreenOpeners.All.Keys)
                    data.Add(state, screen, language);
        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void EveryScreenKeepsTheLayoutRules(string state, string screen, GameLanguage language)
    {
        using var _ = LgManager.UseLanguage(language);
        using var g = LayoutStates.Make(state);
        ScreenOpeners.All[screen](g);
        var front = FrontScreen(g);
        var findings = FindingsThroughLists(g, front);
        Assert.True(findings.Count == 0, $"{front.Name} ({state}):\n" + string.Join("\n", findings));
    }

    /// <summary>
    /// The check's findings with every list of the screen scrolled from top to bottom: a list builds
    /// cells only for the rows in view, so the rows further down are only seen when scrolled to.
    /// </summary>
    internal static List<string> FindingsThroughLists(TestGame g, Widget front)
    {
        var found = LayoutCheck.Findings(front);
        foreach (var list in LayoutCheck.Visible(front).OfType<ScrollView>().ToList())
        {
            for (float offset = list.Rect.Height / 2; offset < list.MaxOffset + list.Rect.Height / 2; offset += list.Rect.Height / 2)
            {
                list.ScrollOffset = offset;
                g.Frames(1);
                found.AddRange(LayoutCheck.Findings(front).Where(f => !found.Contains(f)));
            }
            list.ScrollOffset = 0;
            g.Frames(1);
        }
        return found;
    }

    /// <summary>The front-most screen that is showing (the message line aside).</summary>
    internal static Widget FrontScreen(TestGame g)
    {
        var overlay = g.Game.LogTextUI.Root;
        return g.Game.Ui.Children.Last(c => c.Visible && !ReferenceEquals(c, overlay));
    }
}
