using Velmara.Text;
using Velmara.UI;
using Velmara.Widgets;

namespace Velmara.Core;

public sealed partial class Game
{
    private DialogKeys? _dialogKeys;

    /// <summary>Enter and Tab in the front-most dialog.</summary>
    public DialogKeys DialogKeys => _dialogKeys ??= new DialogKeys(Ui);

    /// <summary>
    /// A key from the keyboard: the focused widget first; Esc and Enter also always reach the
    /// screens, so one press both ends an edit and closes or confirms the dialog around it.
    /// </summary>
    public bool KeyDown(Key key, KeyModifiers mods)
    {
        bool used = Ui.KeyDown(key, mods);
        if (!used || key is Key.Escape or Key.Enter) used |= HandleKey(key, mods);
        return used;
    }

    /// <summary>
    /// Desktop keys the widgets did not take: Esc closes the front-most closable screen, Enter and
    /// Tab work the front-most dialog, Space runs or pauses the clock, 1–4 choose a speed level
    /// through the speed panel's rules, M mutes and unmutes the sound. Space and 1–4 are the hospital
    /// screen's own keys: under any screen that holds the clock they do nothing, as the covered run
    /// and speed buttons cannot be pressed either.
    /// </summary>
    public bool HandleKey(Key key, KeyModifiers mods = KeyModifiers.None)
    {
        switch (key)
        {
            case Key.Escape:
                var top = FrontMostClosable();
                if (top is null) return false;
                top.OnEscape();
                return true;
            case Key.Enter:
                // A notice with nothing to confirm (the help panel) is closed by Enter as by Esc;
                // any other dialog without a confirming button (a sponsor video still running)
                // ignores it.
                if (FrontMostScreen() is not { } dialog || !DialogKeys.IsDialog(dialog)) return false;
                if (DialogKeys.Enter(dialog)) return true;
                if (!dialog.ClosesOnEnter) return false;
                dialog.OnEscape();
                return true;
            case Key.Tab:
                return FrontMostScreen() is { } d && DialogKeys.IsDialog(d) && DialogKeys.Tab(d, mods.HasFlag(KeyModifiers.Shift));
            case Key.Space when IsHospitalScreenInFront():
                TurnBased.IsPause = !TurnBased.IsPause;
                return true;
            case Key.D1 or Key.D2 or Key.D3 or Key.D4 when IsHospitalScreenInFront():
                JiaSuSet.ChooseSpeed(key - Key.D1);
                return true;
            case Key.M:
                Music.ToggleMute();
                LogTextUI.Show(LgManager.GetLgByKey(Music.IsPlaySound ? LgKey.Unmuted : LgKey.Muted), LogType.LogType_good);
                SetUI.OnMuteChanged();
                return true;
            default:
                return false;
        }
    }

    private bool IsHospitalScreenInFront() => State == GameState.GameState_funcUI && !IsClockHeld();

    // Esc only closes the front-most screen when that screen itself is closable, never a screen
    // behind a modal one.
    private UIScreen? FrontMostClosable() => FrontMostScreen() is { ClosesOnEscape: true } s ? s : null;

    // The front-most visible screen, passing over overlays such as the message line.
    private UIScreen? FrontMostScreen()
    {
        var children = Ui.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            if (!children[i].Visible) continue;
            foreach (var s in AllScreens)
            {
                if (s.Root != children[i] || s.IsOverlay) continue;
                return s;
            }
        }
        return null;
    }
}
