using Velmara.Widgets;

namespace Velmara.UI;

/// <summary>The looks the list screens share: pressable rows and the opaque cover of locked rows.</summary>
internal static class ScreenLook
{
    /// <summary>A whole row that can be pressed: the cell colour, a shade lighter under the pointer.</summary>
    public static StateColors RowColors => new(UiKit.Cell, UiKit.CellLight, new Color(33, 34, 38), UiKit.Cell);

    /// <summary>The border of a row.</summary>
    public static Color RowBorder => UiKit.Border;

    /// <summary>The cover of a locked row; opaque, so nothing of the row shows through.</summary>
    public static StateColors LockedColors => new(new Color(24, 24, 28), new Color(34, 34, 40), new Color(18, 18, 20), new Color(24, 24, 28));
}
