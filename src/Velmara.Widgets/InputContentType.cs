namespace Velmara.Widgets;

/// <summary>What a text field accepts.</summary>
public enum InputContentType
{
    /// <summary>Any printable text.</summary>
    Standard = 0,

    /// <summary>Decimal digits with an optional leading minus.</summary>
    Integer = 1,
}
