namespace Velmara.UI;

public sealed class SheChiPingUI : UIScreen
{
    public SheChiPingUI() : base("SheChiPingUI") { }
}
