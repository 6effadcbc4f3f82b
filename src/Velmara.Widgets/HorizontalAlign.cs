namespace Velmara.Widgets;

/// <summary>Horizontal placement of each text line inside a label.</summary>
public enum HorizontalAlign
{
    Left = 0,
    Center = 1,
    Right = 2,
}
