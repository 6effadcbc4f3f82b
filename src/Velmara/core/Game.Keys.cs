using Velmara.UI;
using Velmara.Widgets;

namespace Velmara.Core;

public sealed partial class Game
{
    /// <summary>
    /// Desktop keys the widgets did not take: Esc closes the front-most closable screen, Space runs
    /// or pauses the clock, 1–4 choose a speed level through the speed panel's rules.
    /// </summary>
    public bool HandleKey(Key key)
    {
        switch (key)
        {
            case Key.Escape:
                var top = FrontMostClosable();
                if (top is null) return false;
                top.OnEscape();
                return true;
            case Key.Space when State == GameState.GameState_funcUI && !PopBox.IsShowIng():
                TurnBased.IsPause = !TurnBased.IsPause;
                return true;
            case Key.D1 or Key.D2 or Key.D3 or Key.D4 when State == GameState.GameState_funcUI:
                JiaSuSet.ChooseSpeed(key - Key.D1);
                return true;
            default:
                return false;
        }
    }

    private UIScreen? FrontMostClosable()
    {
        var children = Ui.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            if (!children[i].Visible) continue;
            foreach (var s in AllScreens)
                if (s.Root == children[i] && s.ClosesOnEscape) return s;
        }
        return null;
    }
}
