using Velmara.UI;
using Velmara.Widgets;

namespace Velmara.Core;

public sealed partial class Game
{
    /// <summary>
    /// A key from the keyboard: the focused widget first; Esc also always reaches the screens,
    /// so one press both ends an edit and closes the dialog around it.
    /// </summary>
    public bool KeyDown(Key key, KeyModifiers mods)
    {
        bool used = Ui.KeyDown(key, mods);
        if (!used || key == Key.Escape) used |= HandleKey(key);
        return used;
    }

    /// <summary>
    /// Desktop keys the widgets did not take: Esc closes the front-most closable screen, Space runs
    /// or pauses the clock, 1–4 choose a speed level through the speed panel's rules. Space and 1–4
    /// are the hospital screen's own keys: under any screen that holds the clock they do nothing,
    /// as the covered run and speed buttons cannot be pressed either.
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
            case Key.Space when IsHospitalScreenInFront():
                TurnBased.IsPause = !TurnBased.IsPause;
                return true;
            case Key.D1 or Key.D2 or Key.D3 or Key.D4 when IsHospitalScreenInFront():
                JiaSuSet.ChooseSpeed(key - Key.D1);
                return true;
            default:
                return false;
        }
    }

    private bool IsHospitalScreenInFront() => State == GameState.GameState_funcUI && !IsClockHeld();

    // The front-most visible screen, passing over overlays such as the message line; Esc only
    // closes it when that screen itself is closable, never a screen behind a modal one.
    private UIScreen? FrontMostClosable()
    {
        var children = Ui.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            if (!children[i].Visible) continue;
            foreach (var s in AllScreens)
            {
                if (s.Root != children[i] || s.IsOverlay) continue;
                return s.ClosesOnEscape ? s : null;
            }
        }
        return null;
    }
}
