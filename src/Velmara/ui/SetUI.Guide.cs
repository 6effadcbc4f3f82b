using Velmara.Widgets;

namespace Velmara.UI;

public sealed partial class SetUI
{
    private const int GuideRowTextId = 1100, GuideRestartTextId = 1111;

    /// <summary>"新手引导" with the button that brings the first-game guide back.</summary>
    private void BuildGuideRow()
    {
        var row = AddRow("guiderow");
        UiKit.Label(row, "label", 24, 0, 300, RowH, LgManager.GetLgById(GuideRowTextId), UiKit.BodySize);
        UiKit.Button(row, "guide", 328, UiKit.Grid, row.Rect.Width - 328 - UiKit.Gap, RowH - 2 * UiKit.Grid, LgManager.GetLgById(GuideRestartTextId),
            GuideClick, UiKit.SmallSize);
    }

    /// <summary>Turns the guide back on: at once in a running game, else with the next new game; the panel closes so it can be seen.</summary>
    public void GuideClick()
    {
        var game = Game.Instance!;
        game.Guide.Restart();
        if (game.State == GameState.GameState_funcUI) Hide();
    }
}
