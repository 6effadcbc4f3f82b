namespace Velmara.Core;

/// <summary>The game's palette; <see cref="GlobaleData.GetUIColor"/> gives the colour of each member.</summary>
public enum UIColor
{
    UIColor_bg = 0,
    UIColor_cell = 1,
    UIColor_baise = 2,
    UIColor_context = 3,
    UIColor_red = 4,
    UIColor_huise = 5,
    UIColor_jinse = 6,
    UIColor_count = 7,
}
