namespace Velmara.Widgets;

/// <summary>How a button places its caption and the other labels it carries (a counter under or beside the caption).</summary>
public enum CaptionLayout
{
    /// <summary>Every label keeps the rectangle it was given.</summary>
    AsPlaced = 0,

    /// <summary>The labels with text stack top to bottom as one block centred in the button.</summary>
    Column = 1,

    /// <summary>The labels with text sit side by side as one line centred in the button.</summary>
    Row = 2,
}
