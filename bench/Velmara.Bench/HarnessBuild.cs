namespace Velmara.Bench;

/// <summary>The harness build the window children run from (compiled ahead when publishing worked), and how it was made.</summary>
public sealed record HarnessBuild(string Dll, string Note);
