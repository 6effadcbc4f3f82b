namespace Velmara.Widgets;

/// <summary>The system clipboard as the host provides it.</summary>
public interface IClipboard
{
    /// <summary>The clipboard's text, or null when it holds none.</summary>
    string? GetText();
}
