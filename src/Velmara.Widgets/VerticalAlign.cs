namespace Velmara.Widgets;

/// <summary>Vertical placement of the block of text lines inside a label.</summary>
public enum VerticalAlign
{
    Top = 0,
    Middle = 1,
    Bottom = 2,
}
