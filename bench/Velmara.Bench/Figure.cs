namespace Velmara.Bench;

/// <summary>One measured figure: the value against its floor from the same run, with its target ratio.</summary>
public sealed record Figure(string Id, string Title, double Value, double Floor, double Target, string Unit, string FloorName, string Basis)
{
    public double Ratio => Value / Floor;

    public bool Met => Informational || Ratio <= Target;

    /// <summary>A figure shown for what it tells, with no target of its own: never met or missed.</summary>
    public bool Informational { get; init; }
}
