using Velmara.Widgets;

namespace Velmara.UI;

/// <summary>Which screen the player is looking at: the front-most visible one, passing over overlays.</summary>
internal static class FrontScreen
{
    /// <summary>Whether the widget belongs to the front-most screen, so nothing covers its screen.</summary>
    public static bool Holds(Core.Game game, Widget widget)
    {
        var children = game.Ui.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            if (!children[i].Visible) continue;
            // A loop, not a lambda: the badges and the guide ask every frame.
            UIScreen? screen = null;
            var screens = game.AllScreens;
            for (int k = 0; k < screens.Count && screen is null; k++)
                if (screens[k].Root == children[i]) screen = screens[k];
            if (screen is null || screen.IsOverlay) continue;
            return children[i].IsAncestorOf(widget);
        }
        return false;
    }
}
