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
        var findings = LayoutCheck.Findings(front);
        Assert.True(findings.Count == 0, $"{front.Name} ({state}):\n" + string.Join("\n", findings));
    }

    /// <summary>The front-most screen that is showing (the message line aside).</summary>
    internal static Widget FrontScreen(TestGame g)
    {
        var overlay = g.Game.LogTextUI.Root;
        return g.Game.Ui.Children.Last(c => c.Visible && !ReferenceEquals(c, overlay));
    }
}
