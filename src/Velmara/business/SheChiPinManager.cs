namespace Velmara.Business;

/// <summary>The luxury goods the player owns.</summary>
public sealed class SheChiPinManager
{
    public string Save() => "<shichipininfo >\n<scplist>\n</scplist>\n</shichipininfo>";

    public void Open(System.Xml.Linq.XElement element) { }
}
