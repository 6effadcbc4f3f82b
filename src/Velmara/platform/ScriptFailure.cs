namespace Velmara.Platform;

/// <summary>A script line that cannot be done; the runner reports its message.</summary>
public sealed class ScriptFailure : Exception
{
    public ScriptFailure(string message) : base(message) { }
}
