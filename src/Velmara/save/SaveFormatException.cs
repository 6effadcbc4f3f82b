namespace Velmara.Save;

/// <summary>A saved element that cannot be read: a missing attribute, a bad number, a repeated entry.</summary>
public sealed class SaveFormatException : Exception
{
    public SaveFormatException(string message) : base(message) { }
}
