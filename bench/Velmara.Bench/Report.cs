using System.Globalization;

namespace Velmara.Bench;

/// <summary>Prints each figure as it is measured, the details under it, and a summary table at the end.</summary>
public sealed class Report
{
    private readonly List<Figure> _figures = new();

    public IReadOnlyList<Figure> Figures => _figures;

    public void Section(string title)
    {
        Console.WriteLine();
        Console.WriteLine("== " + title);
    }

    public void Add(Figure f)
    {
        _figures.Add(f);
        Console.WriteLine(Line(f));
        Detail(f.Basis);
    }

    /// <summary>An indented line under the last figure: how it was measured, or what its parts cost.</summary>
    public void Detail(string text) => Console.WriteLine("       " + text);

    public void Summary()
    {
        Console.WriteLine();
        Console.WriteLine("== Summary (ratio against the floor of the same run; absolute figures beside it)");
        foreach (var f in _figures.OrderBy(f => f.Id, StringComparer.Ordinal)) Console.WriteLine(Line(f));
        int missed = _figures.Count(f => !f.Met), targets = _figures.Count(f => !f.Informational);
        Console.WriteLine(missed == 0 ? "all targets met" : missed + " of " + targets + " targets missed");
    }

    private static string Line(Figure f) => f.Informational ? string.Format(CultureInfo.InvariantCulture,
        "{0,-5}{1,-52} {2,6:0.00}×  no target        {3} vs {4} {5}", f.Id, f.Title, f.Ratio, Value(f.Value, f.Unit), f.FloorName, Value(f.Floor, f.Unit))
        : f.Target == 0 ? string.Format(CultureInfo.InvariantCulture,
        "{0,-5}{1,-52} {2,6}   target 0   {3,-6}  {4}", f.Id, f.Title, f.Value, f.Met ? "met" : "MISSED", f.Unit) : string.Format(CultureInfo.InvariantCulture,
        "{0,-5}{1,-52} {2,6:0.00}×  target ≤{3}×  {4,-6}  {5} vs {6} {7}",
        f.Id, f.Title, f.Ratio, f.Target, f.Met ? "met" : "MISSED", Value(f.Value, f.Unit), f.FloorName, Value(f.Floor, f.Unit));

    /// <summary>An absolute figure with its unit, to a sensible number of places.</summary>
    public static string Value(double v, string unit) => unit switch
    {
        "ms" when v < 0.1 => (v * 1000).ToString(v < 0.01 ? "0.00" : "0.0", CultureInfo.InvariantCulture) + " µs",
        "ms" => v.ToString(v < 1 ? "0.000" : v < 100 ? "0.00" : "0", CultureInfo.InvariantCulture) + " ms",
        "MB" => v.ToString("0.0", CultureInfo.InvariantCulture) + " MB",
        _ => v.ToString("0.###", CultureInfo.InvariantCulture) + " " + unit,
    };

    public static string Ms(double v) => Value(v, "ms");
}
