namespace Velmara.Platform;

/// <summary>A write refused because another running game holds the data folder.</summary>
public sealed class FolderInUseException : IOException
{
    public FolderInUseException(string path) : base("the data folder " + path + " is in use by another running game") { }
}
