using Velmara.UI;

namespace Velmara.Core;

public sealed partial class Game
{
    /// <summary>
    /// Tells the player, once, what the data manager had to do with damaged files (an achievements
    /// file or a slot count that started over, a damaged automatic slot kept aside). They wait until
    /// the title screen is ready or a game runs, and until no other question is open.
    /// </summary>
    private void ShowPendingNotices()
    {
        var notices = GameDataManager.PendingNotices;
        if (notices.Count == 0 || PopBox.IsShowIng()) return;
        bool ready = State == GameState.GameState_funcUI
            || (State == GameState.GameState_mainUI && MainUI.LoadState == LoadState.LoadState_finish);
        if (!ready) return;
        var info = new PopBoxInfo("") { title = Text.LgManager.GetLgById(64), des = string.Join("\n\n", notices), isShowClose = false };
        info.btnTitle[0] = Text.LgManager.GetLgById(34);
        notices.Clear();
        PopBox.Show(info);
    }
}
