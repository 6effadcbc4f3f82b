using System.Xml.Linq;

namespace Velmara.Hospital;

public sealed partial class HospitalInfo
{
    public string Save() => "<hospital >\n</hospital>";

    public void Open(XElement element) { }

    public void HandleOffLineTimeEvent(DateTime newtime, DateTime oldtime) { }

    public bool IsOffLineProfit() => false;
}
