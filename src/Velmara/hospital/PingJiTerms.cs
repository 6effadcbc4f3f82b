namespace Velmara.Hospital;

/// <summary>The terms of one star level.</summary>
public struct PingJiTerms
{
    public List<PingJiTerm> pingjitermlist;

    public PingJiTerms() => pingjitermlist = new List<PingJiTerm>();

    /// <summary>Starts an empty term list.</summary>
    public void InitInfo() => pingjitermlist = new List<PingJiTerm>();

    /// <summary>Appends a term.</summary>
    public readonly void AddTerm(PingJiTerm term) => pingjitermlist.Add(term);
}
